using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>The ring round the button or field the keyboard or gamepad has reached: bright, with a dark edge so it shows on any colour.</summary>
internal static class FocusRing
{
    private static readonly RlColor Edge = new(20, 24, 32, 220);
    private static readonly RlColor Ring = new(255, 214, 64, 255);

    public static void Draw(Widget? focus)
    {
        if (focus is null || !focus.IsActiveAndEnabled) return;
        var r = focus.ScreenRect;
        Shapes.Outline(new Rect(r.X - 7, r.Y - 7, r.Width + 14, r.Height + 14), 14, 3, Edge);
        Shapes.Outline(new Rect(r.X - 5, r.Y - 5, r.Width + 10, r.Height + 10), 12, 4, Ring);
    }
}
