namespace Roadhaul.Platform.Hosting;

/// <summary>
/// One frame as every host runs it, the window and the headless host alike: held while the window is away, else
/// input, the engine's frame, drawing, then the end of the frame (removals, a scene load, the frame's save).
/// </summary>
public sealed class FrameLoop
{
    private readonly Engine engine;
    private readonly IFrameHost host;

    /// <summary>The frame loop of that engine for that host.</summary>
    public FrameLoop(Engine engine, IFrameHost host)
    {
        this.engine = engine;
        this.host = host;
    }

    /// <summary>Holds the game while the window is away, if the player wants that.</summary>
    public FocusPause FocusPause { get; } = new();

    /// <summary>Runs one frame of that much real time in seconds; true when the game was held and did not step.</summary>
    public bool Run(float realDelta)
    {
        var held = FocusPause.Hold(engine, host.Focused, FocusPause.Holding && host.PressedToResume());
        if (!held)
        {
            host.ReadInput();
            engine.Frame(realDelta);
        }
        host.Draw(held);
        if (!held) engine.EndFrame();
        return held;
    }
}
