using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Ui;

/// <summary>Draws the notices where the engine's notice board placed them, each fading in and out.</summary>
internal sealed class NoticeToasts(TextPainter text)
{
    public void Draw(NoticeBoard board)
    {
        foreach (var notice in board.Notices) Draw(notice);
    }

    /// <summary>A notice fades in over a quarter of a second and out over its last half.</summary>
    public static float Alpha(NoticeBoard.Shown notice) => (float)Math.Clamp(Math.Min(notice.Age / 0.25, (notice.Seconds - notice.Age) / 0.5), 0, 1);

    private void Draw(NoticeBoard.Shown notice)
    {
        var box = notice.Box;
        var alpha = Alpha(notice);
        var (left, pad, size, lineHeight) = notice.Compact
            ? (NoticeBoard.Shown.CompactTextLeft, NoticeBoard.Shown.CompactPad, NoticeLayout.CompactTextSize, NoticeLayout.CompactLineHeight)
            : (NoticeBoard.TextLeft, NoticeBoard.Pad, NoticeLayout.TextSize, NoticeLayout.LineHeight);
        Shapes.Shadow(box, 16, alpha);
        // In the top banner's place it hides the banner under it whole.
        if (notice.Compact) Shapes.Fill(box, 16, Palette.Night.ToRl(alpha));
        Shapes.Fill(box, 16, Palette.Panel.ToRl(alpha));
        Shapes.Fill(new Rect(box.X, box.Y, 8, box.Height), 4, Palette.Stop.ToRl(alpha));
        var radius = notice.Compact ? 11f : 14f;
        var icon = new System.Numerics.Vector2(box.X + left / 2 + 4, box.Y + (notice.Compact ? box.Height / 2 : pad + lineHeight / 2));
        Raylib.DrawCircleV(icon, radius, Palette.Stop.ToRl(alpha));
        text.Draw("!", new Rect(icon.X - radius, icon.Y - radius - 1, 2 * radius, 2 * radius), radius * 1.5f, Palette.Text, TextAlign.Center, true, false, alpha);
        var top = box.Y + (box.Height - notice.Lines.Count * lineHeight) / 2;
        for (var i = 0; i < notice.Lines.Count; i++)
            text.Draw(notice.Lines[i], new Rect(box.X + left, top + i * lineHeight, box.Width - left - 34, lineHeight),
                size, Palette.Text, TextAlign.Left, false, false, alpha);
        text.Draw("✕", new Rect(box.X + box.Width - 32, box.Y + 4, 28, 28), 18, Palette.MutedText, TextAlign.Center, false, false, alpha);
    }
}
