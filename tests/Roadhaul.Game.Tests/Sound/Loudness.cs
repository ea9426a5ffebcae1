using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Sound;

/// <summary>How loud a stretch of the mix sounds: A-weighted, as an ear hears a low engine against a bright tick.</summary>
internal static class Loudness
{
    // The A curve at 48 kHz (within a dB of the standard from 100 Hz to 8 kHz).
    private static readonly double[] B = { 0.234301792299513, -0.468603584599026, -0.234301792299513, 0.937207168598051, -0.234301792299515, -0.468603584599025, 0.234301792299513 };
    private static readonly double[] A = { 1.0, -4.113043408775871, 6.553121752655047, -4.990849294163381, 1.785737302937573, -0.246190595319487, 0.011224250033231 };

    /// <summary>Both channels together, A-weighted, from one time to another.</summary>
    public static double[] Weighted(ReadOnlySpan<float> stereo, float from, float to)
    {
        int a = (int)(from * MixTape.Rate), b = Math.Min(stereo.Length / 2, (int)(to * MixTape.Rate));
        var x = new double[7];
        var y = new double[7];
        var result = new double[Math.Max(0, b - a)];
        for (var i = 0; i < b; i++)
        {
            Array.Copy(x, 0, x, 1, 6);
            Array.Copy(y, 0, y, 1, 6);
            x[0] = 0.5 * (stereo[2 * i] + stereo[2 * i + 1]);
            var v = 0.0;
            for (var k = 0; k < 7; k++) v += B[k] * x[k];
            for (var k = 1; k < 7; k++) v -= A[k] * y[k];
            y[0] = v;
            if (i >= a) result[i - a] = v;
        }
        return result;
    }

    public static double Mean(double[] samples) => Db(samples, 0, samples.Length);

    /// <summary>The loudest 50 ms of the stretch.</summary>
    public static double Loudest(double[] samples)
    {
        const int window = MixTape.Rate / 20;
        var loudest = -200.0;
        for (var i = 0; i + window <= samples.Length; i += window / 4) loudest = Math.Max(loudest, Db(samples, i, i + window));
        return loudest;
    }

    private static double Db(double[] samples, int a, int b)
    {
        var sum = 0.0;
        for (var i = a; i < b; i++) sum += samples[i] * samples[i];
        return b > a ? 10 * Math.Log10(Math.Max(sum / (b - a), 1e-20)) : -200;
    }
}
