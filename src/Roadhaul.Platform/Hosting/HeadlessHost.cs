using System.Numerics;

namespace Roadhaul.Platform.Hosting;

/// <summary>Runs the engine without a window at a fixed frame time; tests, tools and the benchmark drive it.</summary>
public sealed class HeadlessHost : IFrameHost
{
    private readonly FrameLoop loop;
    private Vector2 pointer = new(Widget.CanvasWidth / 2, Widget.CanvasHeight / 2);
    private bool pointerDown;
    private bool tapped;
    private bool windowFocused = true;
    private bool pressWhileHeld;

    /// <summary>
    /// A host for that engine stepping <paramref name="frameTime"/> seconds of real time a frame, a sixtieth by
    /// default; its log echoes nothing.
    /// </summary>
    public HeadlessHost(Engine engine, float frameTime = 1f / 60f)
    {
        Engine = engine;
        FrameTime = frameTime;
        engine.Log.Echo = LogEcho.None;
        loop = new FrameLoop(engine, this);
    }

    /// <summary>The engine it runs.</summary>
    public Engine Engine { get; }
    /// <summary>Seconds of real time each frame stands for.</summary>
    public float FrameTime { get; }
    /// <summary>The engine's active scene.</summary>
    public Scene Scene => Engine.Scene;
    /// <summary>The engine's input, for a test to set.</summary>
    public InputState Input => Engine.Input;
    /// <summary>Holds the game while the window is away, as the window does.</summary>
    public FocusPause FocusPause => loop.FocusPause;

    /// <summary>The window gains or loses focus, as when the player switches to another program and back.</summary>
    public void SetFocus(bool focused) => windowFocused = focused;

    /// <summary>A key, button or click that wakes a game held by <see cref="FocusPause"/>.</summary>
    public void PressToResume() => pressWhileHeld = true;

    /// <summary>Runs whole frames: input, physics, update, sequences, end of frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Run(FrameTime);
            pressWhileHeld = false;
        }
    }

    bool IFrameHost.Focused => windowFocused;

    bool IFrameHost.PressedToResume() => pressWhileHeld;

    void IFrameHost.ReadInput()
    {
        Engine.Input.SetPointer(pointer, pointerDown, tapped);
        tapped = false;
    }

    void IFrameHost.Draw(bool held) { }

    /// <summary>Runs frames until that much real time has passed (game time follows the clock's rate).</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds; false if it did not within that many seconds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the active button bound to that operation, between frames.</summary>
    public void Press(string operation)
    {
        Engine.Run.MakeCurrent();
        Engine.Ui.Press(Scene, operation);
    }

    /// <summary>A real click at a canvas point: pointer down for one frame, up the next.</summary>
    public void Click(Vector2 at)
    {
        pointer = at;
        pointerDown = true;
        Step();
        pointerDown = false;
        Step();
    }

    /// <summary>A click whose press and release both fall between two frames, as a touchpad tap often does; runs one frame.</summary>
    public void QuickClick(Vector2 at)
    {
        pointer = at;
        tapped = true;
        Step();
    }

    /// <summary>Puts the pointer at that canvas point, its button down or up, for the next frames.</summary>
    public void MovePointer(Vector2 to, bool down)
    {
        pointer = to;
        pointerDown = down;
    }

    /// <summary>Holds a key down or lets it go, for the next frames.</summary>
    public void Key(Key key, bool down) => Engine.Input.SetKey(key, down);

    /// <summary>Presses and releases a key over one frame.</summary>
    public void Tap(Key key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
    }

    /// <summary>Presses and releases a gamepad button over one frame.</summary>
    public void TapPad(PadInput button)
    {
        Engine.Input.SetPadButton(button, true);
        Step();
        Engine.Input.SetPadButton(button, false);
    }

    /// <summary>Types the text in the next frame.</summary>
    public void Type(string text)
    {
        Engine.Input.TypedText = text;
        Step();
    }
}
