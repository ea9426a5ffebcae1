using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Panels, labels and buttons in the game's style.</summary>
public static class UiKit
{
    public static GameObject Panel(Scene scene, GameObject? parent, string name, Rect rect, Color? color = null, float radius = 18)
    {
        var o = scene.Create(name, parent);
        o.AddComponent(new Image { Rect = rect, Color = color ?? Palette.Panel, CornerRadius = radius });
        return o;
    }

    /// <summary>An invisible full-screen holder for a screen's widgets; it does not take the pointer.</summary>
    public static GameObject Group(Scene scene, GameObject? parent, string name, Rect? rect = null)
    {
        var o = scene.Create(name, parent);
        o.AddComponent(new Image { Rect = rect ?? new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Color = Color.Clear, BlocksPointer = false });
        return o;
    }

    public static Label Text(Scene scene, GameObject parent, string text, Rect rect, float size = 28, TextAlign align = TextAlign.Center, Color? color = null, string name = "Label")
    {
        var o = scene.Create(name, parent);
        return o.AddComponent(new Label { Rect = rect, Text = text, Size = size, Align = align, Color = color ?? Palette.Text });
    }

    /// <summary>A rounded button with a caption; the operation text is how tests and logs name it.</summary>
    /// <summary>A button; one without <paramref name="onClick"/> only holds (a pedal, a turn) and makes no click.</summary>
    public static Button Button(Scene scene, GameObject parent, string caption, Rect rect, string operation, Action? onClick,
        Color? color = null, float textSize = 28, bool isBack = false)
    {
        var o = scene.Create("Button " + operation, parent);
        o.AddComponent(new Image { Rect = rect, Color = color ?? Palette.Accent, CornerRadius = Math.Min(rect.Height / 2, 16) });
        var button = o.AddComponent(new Button { Rect = rect, Operation = operation, OnClick = onClick, IsBack = isBack });
        if (caption.Length > 0)
            Text(scene, o, caption, new Rect(0, 0, rect.Width, rect.Height), textSize, TextAlign.Center, Palette.Text, "Caption");
        return button;
    }

    /// <summary>
    /// A dim full-screen cover with its message on a card of its own, shown while something is prepared: the message
    /// never lands on the words of the screen beneath.
    /// </summary>
    public static GameObject Cover(Scene scene, GameObject? parent, string name, string message)
    {
        var o = Panel(scene, parent, name, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var card = Panel(scene, o, "Card", new Rect(320, 410, 640, 100), Palette.Panel with { A = 1f });
        Text(scene, card, message, new Rect(0, 10, 640, 80), 40);
        return o;
    }
}
