/*
 * Turns the state of the scene's audio sources into raylib calls, once per Update. The constructor
 * opens the device and tells the engine whether that worked; without one, Update and Dispose
 * return at once. Update gives each audible source a voice, stamps it with the frame number, then
 * releases the voices left unstamped. A clip's sound is loaded on first use and kept until
 * Dispose, while the voices that alias it come and go.
 */
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Audio;

/// <summary>
/// Plays what the scene's audio sources say is playing. Each clip becomes one sound; each source plays its own alias
/// of it, so two sources can play one clip at once. Without an audio device the game plays on silently.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>
    /// Keyed by object identity: two clips with equal samples are still loaded as two sounds.
    /// </summary>
    private readonly Dictionary<SoundClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private Scene? scene;
    private int frame;

    private sealed class Voice(Sound sound, SoundClip clip)
    {
        public Sound Sound { get; } = sound;
        public SoundClip Clip { get; } = clip;
        /// <summary>
        /// Starts at -1 so that a new voice differs from its source's count and plays on its first
        /// update.
        /// </summary>
        public int PlayCount { get; set; } = -1;
        public bool Started { get; set; }
        public int SeenFrame { get; set; }
    }

    public AudioPlayer(Engine engine)
    {
        // The one line below says it better than the library's own warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = Raylib.IsAudioDeviceReady();
        engine.Audio.DeviceAvailable = Available;
        if (!Available) engine.Log.Line("audio: no audio device could be opened; playing silently");
    }

    public bool Available { get; }

    /// <summary>Mixes this frame; while the game is <paramref name="held"/>, everything playing falls silent.</summary>
    public void Update(Engine engine, bool held)
    {
        if (!Available) return;
        if (held)
        {
            // Releasing drops each voice's PlayCount too, so a source still playing after the hold
            // starts again from the beginning.
            StopAll();
            return;
        }
        var active = engine.Scene;
        if (active != scene)
        {
            StopAll();
            scene = active;
        }
        frame++;
        foreach (var source in active.All<AudioSource>())
        {
            // A source skipped here keeps an old SeenFrame, which is what gets its voice released
            // below.
            if (!source.IsPlaying || source.Clip is not { Samples.Length: > 0 } || !source.IsActiveAndEnabled) continue;
            var voice = VoiceFor(source);
            voice.SeenFrame = frame;
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(source.Volume * engine.VolumeOf(voice.Clip), 0f, 1f));
            Raylib.SetSoundPitch(voice.Sound, Math.Clamp(source.Pitch, 0.05f, 4f));
            // A changed count means the source was played again, so the sound restarts even if it
            // is still sounding.
            if (voice.PlayCount != source.PlayCount)
            {
                voice.PlayCount = source.PlayCount;
                Raylib.PlaySound(voice.Sound);
                voice.Started = true;
            }
            else if (voice.Started && !Raylib.IsSoundPlaying(voice.Sound))
            {
                // The sound has run out: a loop is started again on the update that notices, and a
                // one-shot reports back once, since Started is now false.
                if (source.Loop) Raylib.PlaySound(voice.Sound);
                else
                {
                    voice.Started = false;
                    source.Finished();
                }
            }
        }
        // Sources that stopped, were switched off or destroyed fall silent.
        foreach (var (source, voice) in voices)
            if (voice.SeenFrame != frame) gone.Add(source);
        // Released from a separate list because Release removes entries from the dictionary walked
        // above.
        foreach (var source in gone) Release(source);
        gone.Clear();
    }

    public void Dispose()
    {
        if (!Available) return;
        // Aliases share their sound's sample data, so they must go before the sounds are unloaded.
        StopAll();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(AudioSource source)
    {
        var clip = source.Clip!;
        if (voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip) return voice;
            // The source changed clips; its alias belongs to the old one and cannot be reused.
            Release(source);
        }
        voice = new Voice(Raylib.LoadSoundAlias(SoundOf(clip)), clip);
        voices[source] = voice;
        return voice;
    }

    private Sound SoundOf(SoundClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        // Pinned only for the load, as raylib copies the samples into its own buffer. They are
        // 32-bit floats on one channel, so the array length is also the frame count.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    private void Release(AudioSource source)
    {
        var voice = voices[source];
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        voices.Remove(source);
    }

    private void StopAll()
    {
        // Walks a copy of the keys, since Release removes from voices.
        foreach (var source in voices.Keys.ToArray()) Release(source);
    }
}
