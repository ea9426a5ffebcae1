namespace Roadhaul.Platform.Audio;

/// <summary>Plays one clip, or a synthesised sound made as it plays; the engine's mixer hears every source that is playing.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The recorded sound it plays; unused while <see cref="Synth"/> is set.</summary>
    public SoundClip? Clip { get; set; }
    /// <summary>Made block by block while it plays instead of read from a clip (an engine that follows its revs); it plays in the World group.</summary>
    public ISoundSynth? Synth { get; set; }
    /// <summary>Loudness as a factor of the clip's own, 0 (silent) to 1; the mixer's volumes multiply it.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed as a factor, 1 as recorded, 0.05 to 4 (2 is an octave up).</summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>Starts the clip again from its beginning when it ends, until stopped.</summary>
    public bool Loop { get; set; }
    /// <summary>Starts playing when its scene starts.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Heard in the middle at its own level wherever the listener is: what the player's own vehicle makes.</summary>
    public bool Centred { get; set; }
    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>, or until a clip that does not loop ends.
    /// </summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Counts every start, so the mixer restarts a clip that was played again.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume setting it follows: its clip's group, World without one.</summary>
    public SoundGroup Group => Clip?.Group ?? SoundGroup.World;

    /// <summary>Starts the sound from its beginning, even if it was already playing.</summary>
    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    /// <summary>Stops the sound; the next <see cref="Play"/> starts it from the beginning.</summary>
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
