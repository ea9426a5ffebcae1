namespace Roadhaul.Platform.Core;

/// <summary>Game time: a settable rate scales real frame time; physics steps at a fixed 0.02 s of game time.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedStep = 0.02f;
    private const int MaxStepsPerFrame = 8;
    private float rate = 1f;
    private double accumulator;
    private long stamps;

    /// <summary>Multiplier of real time; 0 freezes waits, physics and game time.</summary>
    public float Rate
    {
        get => rate;
        set => rate = value < 0 ? 0 : value;
    }

    /// <summary>Seconds of game time since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Game time of the current frame (real frame time × rate); the fixed step inside physics callbacks.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of game time per physics step, <see cref="FixedStep"/>.</summary>
    public float FixedDeltaTime => FixedStep;
    /// <summary>How many frames have run.</summary>
    public long Frame { get; private set; }
    /// <summary>Seconds of real time the last frame took, whatever the rate.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>An ever-growing number for ordering waits and calls scheduled for the same game time.</summary>
    internal long NextStamp() => ++stamps;

    /// <summary>Advances one frame and returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        Frame++;
        RealDeltaTime = realDelta;
        var scaled = realDelta * rate;
        DeltaTime = scaled;
        Time += scaled;
        accumulator += scaled;
        var steps = 0;
        while (accumulator >= FixedStep - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame) accumulator = 0;
        return steps;
    }
}
