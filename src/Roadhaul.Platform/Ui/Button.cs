namespace Roadhaul.Platform;

/// <summary>A clickable widget bound to one operation; tests press it by the operation's text.</summary>
public sealed class Button : Widget
{
    public string Operation { get; set; } = "";
    public Action? OnClick { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Escape presses the topmost active back button.</summary>
    public bool IsBack { get; set; }
    /// <summary>Set by the window while the pointer is over it.</summary>
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }

    public bool CanPress => Interactable && IsActiveAndEnabled;

    public void Click()
    {
        if (!CanPress) return;
        OnClick?.Invoke();
    }
}
