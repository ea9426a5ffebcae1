namespace Roadhaul.Platform.Audio;

/// <summary>
/// Mixes every playing source of the active scene into one interleaved stereo stream: World sources placed around the
/// active camera, Music and Interface in the middle. Gains slide rather than jump, so nothing clicks: a sound starts and
/// stops with a short fade, a new scene fades in as the last fades out, and the World group fades out while the game
/// is held (paused, a promotion or the full map open) and back in after. The game thread updates it each frame;
/// rendering may run on the device's thread. Without a device the game runs on silently all the same.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Samples per second of the mix, per channel.</summary>
    public const int SampleRate = 48000;
    /// <summary>Most sounds at once; a source beyond them stays silent until one ends.</summary>
    public const int MaxVoices = 128;
    // Targets are worked out once a call; gains slide toward them every sample, the groups' fades every block.
    private const int Block = 64;
    private const float RampSeconds = 0.004f;
    private const float StopSeconds = 0.01f;
    private const float SceneFadeSeconds = 0.2f;
    private const float HoldFadeSeconds = 0.15f;
    private const float ResumeFadeSeconds = 0.3f;

    private readonly Engine engine;
    private readonly MixVoice[] voices = new MixVoice[MaxVoices];
    private readonly Dictionary<AudioSource, MixVoice> bySource = new(MaxVoices, ReferenceEqualityComparer.Instance);
    private readonly float[] scratch = new float[Block];
    // The game thread updates, the device's thread may render; each holds this while it works.
    private readonly object gate = new();
    private bool held;
    private Scene? scene;
    private int pass;
    private float volume = 1f;
    private float sceneGain = 1f, worldGain = 1f, master = 1f;
    private bool fadingOut;

    internal AudioMixer(Engine engine)
    {
        this.engine = engine;
        for (var i = 0; i < voices.Length; i++) voices[i] = new MixVoice();
    }

    /// <summary>0 (silent) to 1; other values are clamped into that range.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False when no audio device opened; the game plays on silently.</summary>
    public bool DeviceAvailable { get; set; }

    /// <summary>Set by the host while it holds the game (its window away): the world falls silent as when paused.</summary>
    public bool HostHolding { get; set; }

    /// <summary>True while the World group is to be silent: the clock stopped, a pause, a promotion or the host holding the game.</summary>
    public bool WorldHeld => HostHolding || engine.Holding || engine.Clock.Rate <= 0 || Paused();

    private bool Paused()
    {
        if (scene is null) return false;
        foreach (var hold in scene.All<IHoldsWorld>())
            if (hold.HoldsWorld && ((Component)hold).IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Sounds playing or fading out now.</summary>
    public int Sounding
    {
        get
        {
            var n = 0;
            foreach (var v in voices) if (!v.Free) n++;
            return n;
        }
    }

    /// <summary>Fades everything out for the end of the run; <see cref="FadedOut"/> says when it is quiet.</summary>
    public void FadeOut() => fadingOut = true;

    /// <summary>True once a fade-out has brought the mix to silence.</summary>
    public bool FadedOut => fadingOut && master == 0;

    /// <summary>Works out this moment's sounds and fills the buffer with what follows: <see cref="Update"/> then <see cref="Render"/>, for a host on one thread.</summary>
    public void Mix(Span<float> stereo)
    {
        Update();
        Render(stereo);
    }

    /// <summary>
    /// Game thread, once a frame: reads the scene's sources into the voices (new ones, their gains and places, those
    /// let go), reports the one-shots that ended, and decides whether the world is held.
    /// </summary>
    public void Update()
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (v.Ended) End(v);
            Gather();
            held = WorldHeld;
        }
    }

    /// <summary>
    /// Fills the interleaved stereo buffer (left, right, ...) with the next stretch of the mix at <see cref="SampleRate"/>,
    /// from what the last <see cref="Update"/> found. It may run on the device's thread: between updates, loops and
    /// engines simply go on.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            var frames = stereo.Length / 2;
            for (var start = 0; start < frames; start += Block)
            {
                var n = Math.Min(Block, frames - start);
                var block = stereo.Slice(2 * start, 2 * n);
                var masterFrom = master;
                sceneGain = Toward(sceneGain, 1, n / (SceneFadeSeconds * SampleRate));
                worldGain = held ? Toward(worldGain, 0, n / (HoldFadeSeconds * SampleRate)) : Toward(worldGain, 1, n / (ResumeFadeSeconds * SampleRate));
                master = Toward(master, fadingOut ? 0 : 1, n / (SceneFadeSeconds * SampleRate));
                foreach (var v in voices)
                {
                    if (v.Free || v.Ended) continue;
                    if (v.Source is not null)
                    {
                        var bus = sceneGain * (v.Group == SoundGroup.World ? worldGain : 1);
                        v.TargetLeft = v.BaseLeft * bus;
                        v.TargetRight = v.BaseRight * bus;
                    }
                    if (v.Silent) v.Skip(n);
                    else v.MixInto(block, n, scratch);
                    if (v.Releasing && v.Silent && !v.Ended) v.Clear();
                }
                if (masterFrom != 1 || master != 1) Fade(block, masterFrom, master);
            }
        }
    }

    /// <summary>Works out what each playing source should sound like now: new voices, gains, places, and voices let go.</summary>
    private void Gather()
    {
        pass++;
        var active = engine.Scenes.Active;
        if (active != scene)
        {
            // The old scene fades out under the new one fading in.
            foreach (var v in voices)
                if (v.Source is not null) Let(v, SceneFadeSeconds);
            scene = active;
            sceneGain = 0;
        }
        if (active is null) return;
        var camera = Camera.Current(active);
        foreach (var source in active.All<AudioSource>())
        {
            if (!source.IsPlaying || !source.IsActiveAndEnabled || (source.Synth is null && source.Clip is not { Samples.Length: > 0 })) continue;
            if (bySource.TryGetValue(source, out var voice)
                && (voice.PlayCount != source.PlayCount || voice.Synth != source.Synth || (voice.Synth is null && voice.Clip != source.Clip)))
            {
                Let(voice, StopSeconds);
                voice = null;
            }
            if (voice is null)
            {
                voice = FreeVoice();
                if (voice is null) continue;
                voice.Begin(source, 1 / (RampSeconds * SampleRate));
                bySource[source] = voice;
            }
            voice.SeenPass = pass;
            voice.Loop = source.Loop;
            if (voice.Clip is { } clip) voice.Step = clip.SampleRate / (double)SampleRate * Math.Clamp(source.Pitch, 0.05f, 4f);
            var level = Math.Clamp(source.Volume * engine.VolumeOf(source), 0f, 1f);
            var (left, right) = Place(source, camera);
            voice.BaseLeft = level * left;
            voice.BaseRight = level * right;
        }
        // Sources that stopped, were switched off or destroyed fade out.
        foreach (var v in voices)
            if (v.Source is not null && v.SeenPass != pass) Let(v, StopSeconds);
    }

    private static (float Left, float Right) Place(AudioSource source, Camera? listener)
    {
        if (source.Group != SoundGroup.World || source.Centred || listener is null)
            return (SoundPlacement.CentreGain, SoundPlacement.CentreGain);
        var ear = listener.Transform;
        return SoundPlacement.Gains(source.Transform.Position, ear.Position, ear.Right);
    }

    private void Let(MixVoice v, float seconds)
    {
        bySource.Remove(v.Source!);
        v.Release(1 / (seconds * SampleRate));
    }

    private void End(MixVoice v)
    {
        if (v.Source is { } source)
        {
            bySource.Remove(source);
            source.Finished();
        }
        v.Clear();
    }


    private MixVoice? FreeVoice()
    {
        foreach (var v in voices)
            if (v.Free) return v;
        return null;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    private static void Fade(Span<float> block, float from, float to)
    {
        var frames = block.Length / 2;
        var step = (to - from) / frames;
        for (var i = 0; i < frames; i++)
        {
            var g = from + step * (i + 1);
            block[2 * i] *= g;
            block[2 * i + 1] *= g;
        }
    }
}
