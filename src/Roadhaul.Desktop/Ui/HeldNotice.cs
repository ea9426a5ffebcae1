using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Ui;

/// <summary>What the player sees over a drive held while the window was away.</summary>
internal static class HeldNotice
{
    public static void Draw(TextPainter text)
    {
        Shapes.Fill(new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), 0, new Raylib_cs.Color(0, 0, 0, 150));
        text.Draw("Paused", new Rect(0, 280, Widget.CanvasWidth, 70), 56, Platform.Core.Color.White, TextAlign.Center, bold: true, shadow: true);
        text.Draw("Press any key or click to drive on", new Rect(0, 360, Widget.CanvasWidth, 40), 28, Platform.Core.Color.White, TextAlign.Center, bold: false, shadow: true);
    }
}
