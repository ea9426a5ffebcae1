namespace Roadhaul.Platform.Audio;

/// <summary>Mono samples in -1..1, synthesised by the game at start-up.</summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> samples;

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

    public string Name { get; }
    /// <summary>Music follows the music volume; World and Interface the effects volume.</summary>
    public SoundGroup Group { get; init; }
    public int SampleRate { get; }
    public float Seconds { get; }
    public float[] Samples => samples.Value;
}
