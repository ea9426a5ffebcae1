namespace Roadhaul.Platform.Audio;

/// <summary>Plays one clip; the window mixes what is playing, the headless host only keeps the state.</summary>
public sealed class AudioSource : Component
{
    public SoundClip? Clip { get; set; }
    /// <summary>Loudness as a factor of the clip's own, 0 (silent) to 1; the mixer's volumes multiply it.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed as a factor, 1 as recorded, 0.05 to 4 (2 is an octave up).</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Counts every start, so a host can restart a clip that was played again.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Called by the window when a one-shot clip has ended.</summary>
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
