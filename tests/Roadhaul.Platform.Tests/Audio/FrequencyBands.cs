namespace Roadhaul.Platform.Tests.Audio;

/// <summary>Power in bands of a mono stretch at the mixer's rate, by a plain discrete Fourier sum in 5 Hz bins.</summary>
internal static class FrequencyBands
{
    private const int Rate = AudioMixer.SampleRate;
    private const float Bin = 5f;

    public static double Power(float[] samples, float from, float to)
    {
        var sum = 0.0;
        for (var f = from; f <= to; f += Bin) sum += At(samples, f);
        return sum;
    }

    /// <summary>How often the wave repeats: the shortest lag whose autocorrelation comes near the best.</summary>
    public static float Fundamental(float[] samples, float lowest, float highest)
    {
        var (shortest, longest) = ((int)(Rate / highest), (int)(Rate / lowest));
        var n = Math.Min(samples.Length - longest, Rate / 5);
        var scores = new double[longest + 1];
        var best = 0.0;
        for (var lag = shortest; lag <= longest; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i < n; i++) sum += samples[i] * samples[i + lag];
            scores[lag] = sum;
            best = Math.Max(best, sum);
        }
        for (var lag = shortest + 1; lag < longest; lag++)
            if (scores[lag] >= 0.9 * best && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1]) return Rate / (float)lag;
        return 0;
    }

    public static double Centroid(float[] samples)
    {
        double sum = 0, weighted = 0;
        for (var f = 10f; f <= 8000; f += Bin)
        {
            var p = At(samples, f);
            sum += p;
            weighted += p * f;
        }
        return weighted / sum;
    }

    // Over a window of 0.2 s, so a bin is 5 Hz wide.
    private static double At(float[] samples, float hz)
    {
        var n = Math.Min(samples.Length, Rate / 5);
        double re = 0, im = 0;
        var w = 2 * Math.PI * hz / Rate;
        for (var i = 0; i < n; i++)
        {
            re += samples[i] * Math.Cos(w * i);
            im -= samples[i] * Math.Sin(w * i);
        }
        return (re * re + im * im) / n;
    }
}
