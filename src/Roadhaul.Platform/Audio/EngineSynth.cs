namespace Roadhaul.Platform.Audio;

/// <summary>
/// An engine made sample by sample from what the vehicle is doing, so it never loops or restarts: a firing note that
/// follows the revs, its harmonics brightening with the throttle, a pulse per firing rung through the engine body
/// (most of what a small speaker plays), a diesel's clatter under load, and the limiter cutting the fuel in bursts.
/// What the vehicle sets is followed smoothly, block by block.
/// </summary>
public sealed class EngineSynth : ISoundSynth
{
    private const int TableSize = 2048;
    private const float Rate = AudioMixer.SampleRate;
    private const float PitchSeconds = 0.03f, ThrottleSeconds = 0.04f;
    // The limiter's bursts: fuel off for half of each period.
    private const float LimiterPeriod = 0.09f;
    // Full throttle peaks near -6 dBFS at full volume.
    private const float Level = 0.55f;

    private readonly EngineCharacter character;
    // One cycle of the note: a dark one for a closed throttle and a bright one for an open one.
    private readonly float[] dark = new float[TableSize + 1], bright = new float[TableSize + 1];
    private readonly float b0, b2, a1, a2;
    private float x1, x2, y1, y2;
    private double phase;
    private int cycle;
    private uint noise = 0x9E3779B9u;
    private float hz, throttle, load, fuel = 1;
    private float limiterClock;

    /// <summary>An engine of that character, idling.</summary>
    public EngineSynth(EngineCharacter character)
    {
        this.character = character;
        for (var i = 0; i <= TableSize; i++)
        {
            var x = i / (float)TableSize;
            var firing = 0.75f + 0.25f * Sin(4 * x);
            dark[i] = 0.45f * firing * (0.45f * Sin(x) + 0.3f * MathF.Sin(MathF.Tau * 2 * x + 0.4f) + 0.12f * Sin(3 * x) + 0.06f * Sin(5 * x));
            var rasp = 0f;
            for (var k = 3; k <= 24; k++) rasp += Sin(k * x + 0.37f * k * k) / k;
            bright[i] = 0.45f * firing * (0.5f * Sin(x) + 0.3f * MathF.Sin(MathF.Tau * 2 * x + 0.4f) + (0.25f + character.Rasp) * rasp);
        }
        // The body's ring: a band-pass around its note (RBJ, 0 dB at the peak).
        var w = MathF.Tau * character.BodyHz / Rate;
        var alpha = MathF.Sin(w) / (2 * 0.9f);
        var a0 = 1 + alpha;
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2 * MathF.Cos(w) / a0;
        a2 = (1 - alpha) / a0;
        hz = TargetHz = character.Hz;
    }

    /// <summary>The firing note now, in hertz.</summary>
    public float TargetHz { get; set; }
    /// <summary>The pedal, 0 to 1: brightens the note.</summary>
    public float Throttle { get; set; }
    /// <summary>How hard the engine works, 0 (coasting, a shift) to 1: the knock and the body's ring.</summary>
    public float Load { get; set; }
    /// <summary>At the rev limit with the pedal down: the fuel cuts in and out.</summary>
    public bool Limiting { get; set; }

    /// <summary>Writes the next block of the engine's sound, mono samples in -1..1 at the mixer's rate.</summary>
    public void Render(Span<float> mono)
    {
        var n = mono.Length;
        if (n == 0) return;
        var hzFrom = hz;
        var brightFrom = Brightness;
        hz += (Math.Clamp(TargetHz, 5f, 400f) - hz) * Follow(n, PitchSeconds);
        throttle += (Math.Clamp(Throttle, 0, 1) - throttle) * Follow(n, ThrottleSeconds);
        load += (Math.Clamp(Load, 0, 1) - load) * Follow(n, ThrottleSeconds);
        var brightTo = Brightness;
        var ring = (1.6f + 0.6f * load + 0.3f * throttle) * (1 + character.Rasp);
        var knock = character.Knock * (0.5f + load);
        limiterClock = Limiting ? (limiterClock + n / Rate) % LimiterPeriod : 0;
        var fuelTarget = Limiting && limiterClock > LimiterPeriod / 2 ? 0.25f : 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (i + 1) / (float)n;
            phase += (hzFrom + (hz - hzFrom) * t) / Rate;
            if (phase >= 1) { phase -= 1; cycle++; }
            var x = (float)phase;
            var tone = Lerp(Table(dark, x), Table(bright, x), brightFrom + (brightTo - brightFrom) * t);
            // The pulse each firing gives, sharp at its start and gone by a third of the cycle.
            var p = x < 0.3f ? (1 - x / 0.3f) * (1 - x / 0.3f) : 0;
            var hiss = Noise();
            var excite = p * (0.6f + 0.4f * hiss * (0.3f + character.Knock));
            var body = b0 * excite + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = excite; y2 = y1; y1 = body;
            // Every other firing stronger: a sine at half the firing rate, continuous across the cycles.
            var uneven = character.Burble > 0 ? 1 + character.Burble * MathF.Sin(MathF.PI * ((cycle & 1) + x)) : 1;
            fuel += (fuelTarget - fuel) * 0.004f;
            mono[i] = Level * fuel * uneven * (tone + ring * body + knock * 0.3f * hiss * p * p);
        }
    }

    private float Brightness => 0.15f + 0.6f * throttle + 0.25f * load;

    private static float Follow(int samples, float seconds) => 1 - MathF.Exp(-samples / (seconds * Rate));

    private float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2 - 1;
    }

    private static float Table(float[] table, float x)
    {
        var at = x * TableSize;
        var i = (int)at;
        if (i >= TableSize) i = TableSize - 1;
        var f = at - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Sin(float cycles) => MathF.Sin(MathF.Tau * cycles);
}
