namespace Roadhaul.Platform.Audio;

/// <summary>The global volume every source is multiplied by.</summary>
public sealed class AudioMixer
{
    private float volume = 1f;

    /// <summary>0 (silent) to 1; other values are clamped into that range.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False when no audio device opened; the game plays on silently.</summary>
    public bool DeviceAvailable { get; set; }
}
