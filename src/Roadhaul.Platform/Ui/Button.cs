namespace Roadhaul.Platform.Ui;

/// <summary>A clickable widget bound to one operation; tests press it by the operation's text.</summary>
public sealed class Button : Widget
{
    /// <summary>The operation's name: tests press the button by it and logs name it.</summary>
    public string Operation { get; set; } = "";
    /// <summary>Runs when the button is clicked.</summary>
    public Action? OnClick { get; set; }
    /// <summary>Runs when a press on the button begins (pointer down on it, or its hold key down): hold-to-turn starts.</summary>
    public Action? OnPress { get; set; }
    /// <summary>Runs when that press ends, however it ends: released, slid off, the key let go, the button hidden.</summary>
    public Action? OnRelease { get; set; }
    /// <summary>A driving action whose keys and pad input hold the button down as the pointer does, so hold buttons work from the keyboard.</summary>
    public DrivingAction? HoldAction { get; set; }
    /// <summary>A driving action whose key or pad press clicks the button, as a click of the pointer does.</summary>
    public DrivingAction? PressAction { get; set; }
    /// <summary>False greys the button out and lets nothing press it.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>The screen's main action: Tab, and the first arrow press, reach it before the others.</summary>
    public bool IsMainAction { get; set; }
    /// <summary>Escape presses the topmost active back button.</summary>
    public bool IsBack { get; set; }
    /// <summary>Set by the window while the pointer is over it.</summary>
    public bool Hovered { get; internal set; }
    /// <summary>True from the frame a press begins to the frame it ends.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Whether something holds the button down this frame; <see cref="UiEvents"/> turns changes into press and release.</summary>
    internal bool HeldThisFrame;

    /// <summary>Whether a press or click would reach it now: interactable, switched on and its object active.</summary>
    public bool CanPress => Interactable && IsActiveAndEnabled;

    /// <summary>A click is heard on every button a click does something on; a pedal or a hold-to-turn button is silent.</summary>
    public bool ClickHeard => OnClick is not null;

    /// <summary>Clicks the button as the pointer would, when it can be pressed.</summary>
    public void Click()
    {
        if (!CanPress) return;
        if (ClickHeard) Engine.Ui.CountClick();
        Run(OnClick);
    }

    internal void SetPressed(bool value)
    {
        if (Pressed == value) return;
        Pressed = value;
        Run(value ? OnPress : OnRelease);
    }

    /// <summary>A handler that throws is charged to the behaviour it belongs to, or to the button when it has none.</summary>
    private void Run(Action? handler)
    {
        if (handler is null || (handler.Target is Behaviour owner && Engine.Faults.HasFailed(owner))) return;
        try
        {
            handler();
        }
        catch (Exception fault) when (Engine.Faults.Isolate)
        {
            Engine.Faults.Report(handler.Target as Behaviour ?? (Component)this, fault);
        }
    }
}
