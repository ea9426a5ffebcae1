using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Sound;

/// <summary>The 1 to 8 kHz band of a recording, where knocks, crashes and squeals stand out over engines and bass.</summary>
internal static class Treble
{
    /// <summary>RMS of both channels together in that band between two times, in dBFS.</summary>
    public static double Level(MixTape tape, float from, float to)
    {
        var samples = tape.Samples;
        var highPass = Biquad.HighPass(1000);
        var lowPass = Biquad.LowPass(8000);
        int a = (int)(from * MixTape.Rate), b = Math.Min(tape.Frames, (int)(to * MixTape.Rate));
        var sum = 0.0;
        // The filters settle over the 50 ms before the span.
        for (var i = Math.Max(0, a - MixTape.Rate / 20); i < b; i++)
        {
            var y = lowPass.Next(highPass.Next(0.5f * (samples[2 * i] + samples[2 * i + 1])));
            if (i >= a) sum += y * y;
        }
        return b > a ? 10 * Math.Log10(Math.Max(sum / (b - a), 1e-20)) : -200;
    }

    /// <summary>A second-order Butterworth section.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public static Biquad LowPass(double hz) => Make(hz, low: true);

        public static Biquad HighPass(double hz) => Make(hz, low: false);

        private static Biquad Make(double hz, bool low)
        {
            var w = 2 * Math.PI * hz / MixTape.Rate;
            var alpha = Math.Sin(w) / Math.Sqrt(2);
            var cos = Math.Cos(w);
            var a0 = 1 + alpha;
            var b1 = low ? 1 - cos : -(1 + cos);
            var b0 = low ? b1 / 2 : -b1 / 2;
            return new Biquad(b0 / a0, b1 / a0, b0 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
