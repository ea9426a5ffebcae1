namespace Roadhaul.Platform.Audio;

/// <summary>Plays one clip, or a synthesised sound made as it plays; the engine's mixer hears every source that is playing.</summary>
public sealed class AudioSource : Component
{
    public SoundClip? Clip { get; set; }
    /// <summary>Made block by block while it plays instead of read from a clip (an engine that follows its revs); it plays in the World group.</summary>
    public ISoundSynth? Synth { get; set; }
    /// <summary>Loudness as a factor of the clip's own, 0 (silent) to 1; the mixer's volumes multiply it.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed as a factor, 1 as recorded, 0.05 to 4 (2 is an octave up).</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Heard in the middle at its own level wherever the listener is: what the player's own vehicle makes.</summary>
    public bool Centred { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Counts every start, so the mixer restarts a clip that was played again.</summary>
    public int PlayCount { get; private set; }

    public SoundGroup Group => Clip?.Group ?? SoundGroup.World;

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Called by the mixer when a one-shot clip has ended.</summary>
    public void Finished()
    {
        if (!Loop) IsPlaying = false;
    }

    internal override void ActivationChanged(bool nowActive)
    {
        if (nowActive && PlayOnAwake && Enabled) Play();
        if (!nowActive) Stop();
    }
}
