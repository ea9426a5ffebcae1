using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Ui;

/// <summary>Shows each player-facing notice once, as a toast near the bottom of the screen, one after another.</summary>
internal sealed class NoticeToasts(TextPainter text)
{
    private const double Duration = 5.0;
    private int shown;
    private string? current;
    private double since;

    public void Draw(IReadOnlyList<string> notices, double now)
    {
        if (current is not null && now - since > Duration) current = null;
        if (current is null && shown < notices.Count)
        {
            current = notices[shown++];
            since = now;
        }
        if (current is null) return;
        var age = now - since;
        var alpha = (float)Math.Min(1.0, Math.Min(age / 0.25, (Duration - age) / 0.5));
        var width = Math.Min(1100, text.Width(current, 22, false) + 90);
        var r = new Rect((Widget.CanvasWidth - width) / 2, Widget.CanvasHeight - 110, width, 58);
        Shapes.Shadow(r, 16, alpha);
        Shapes.Fill(r, 16, Palette.Panel.ToRl(alpha));
        Shapes.Fill(new Rect(r.X, r.Y, 8, r.Height), 4, Palette.Stop.ToRl(alpha));
        Raylib.DrawCircleV(new System.Numerics.Vector2(r.X + 36, r.Y + r.Height / 2), 14, Palette.Stop.ToRl(alpha));
        text.Draw("!", new Rect(r.X + 22, r.Y, 28, r.Height), 22, Palette.Text, TextAlign.Center, true, false, alpha);
        text.Draw(current, new Rect(r.X + 62, r.Y, r.Width - 76, r.Height), 22, Palette.Text, TextAlign.Left, false, false, alpha);
    }
}
