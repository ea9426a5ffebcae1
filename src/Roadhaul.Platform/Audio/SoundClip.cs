namespace Roadhaul.Platform.Audio;

/// <summary>Mono samples in -1..1, synthesised by the game at start-up.</summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> samples;

    /// <summary>
    /// A clip <paramref name="seconds"/> long, its samples worked out from <paramref name="wave"/> (time in seconds to
    /// -1..1) the first time they are read.
    /// </summary>
    public SoundClip(string name, float seconds, Func<float, float> wave, int sampleRate = 22050)
    {
        Name = name;
        SampleRate = sampleRate;
        Seconds = seconds;
        samples = new Lazy<float[]>(() =>
        {
            var data = new float[(int)(seconds * sampleRate)];
            for (var i = 0; i < data.Length; i++) data[i] = Math.Clamp(wave(i / (float)sampleRate), -1f, 1f);
            return data;
        });
    }

    /// <summary>The clip's name, for logs and tests.</summary>
    public string Name { get; }
    /// <summary>Music follows the music volume; World and Interface the effects volume.</summary>
    public SoundGroup Group { get; init; }
    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }
    /// <summary>Length in seconds.</summary>
    public float Seconds { get; }
    /// <summary>The mono samples, -1..1, made on first use.</summary>
    public float[] Samples => samples.Value;
}
