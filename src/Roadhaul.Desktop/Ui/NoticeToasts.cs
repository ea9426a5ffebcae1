using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Ui;

/// <summary>
/// Shows each player-facing notice once, one after another, wrapped inside the screen just below where the top banner
/// shows: over a title rather than over the buttons and loading bars lower down.
/// A notice stays long enough to be read at an easy pace; a click on it puts it away sooner.
/// </summary>
internal sealed class NoticeToasts(TextPainter text)
{
    public const float Top = 92f;
    private const float TextLeft = 62f;
    private const float Pad = 14f;
    private int shown;
    private string? current;
    private List<string> lines = new();
    private double since;
    private double duration;
    private Rect box;

    /// <summary>Where the notice on screen is, if one is.</summary>
    public Rect? Box => current is null ? null : box;

    public void Dismiss() => current = null;

    /// <summary>About three words a second after a moment to notice it.</summary>
    public static double ReadingSeconds(string notice) =>
        Math.Clamp(3.0 + notice.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length * 0.35, 6.0, 20.0);

    public void Draw(IReadOnlyList<string> notices, double now)
    {
        if (current is not null && now - since > duration) current = null;
        if (current is null && shown < notices.Count) Begin(notices[shown++], now);
        if (current is null) return;
        var age = now - since;
        var alpha = (float)Math.Min(1.0, Math.Min(age / 0.25, (duration - age) / 0.5));
        Shapes.Shadow(box, 16, alpha);
        Shapes.Fill(box, 16, Palette.Panel.ToRl(alpha));
        Shapes.Fill(new Rect(box.X, box.Y, 8, box.Height), 4, Palette.Stop.ToRl(alpha));
        var icon = new System.Numerics.Vector2(box.X + 36, box.Y + Pad + NoticeLayout.LineHeight / 2);
        Raylib.DrawCircleV(icon, 14, Palette.Stop.ToRl(alpha));
        text.Draw("!", new Rect(icon.X - 14, icon.Y - 15, 28, 30), 22, Palette.Text, TextAlign.Center, true, false, alpha);
        for (var i = 0; i < lines.Count; i++)
            text.Draw(lines[i], new Rect(box.X + TextLeft, box.Y + Pad + i * NoticeLayout.LineHeight, box.Width - TextLeft - 40, NoticeLayout.LineHeight),
                NoticeLayout.TextSize, Palette.Text, TextAlign.Left, false, false, alpha);
        text.Draw("✕", new Rect(box.X + box.Width - 34, box.Y + 6, 28, 28), 18, Palette.MutedText, TextAlign.Center, false, false, alpha);
    }

    private void Begin(string notice, double now)
    {
        current = notice;
        since = now;
        duration = ReadingSeconds(notice);
        lines = NoticeLayout.Lines(notice, s => text.Measure(s, NoticeLayout.TextSize, false));
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, text.Measure(line, NoticeLayout.TextSize, false));
        var width = widest + TextLeft + 40;
        var height = lines.Count * NoticeLayout.LineHeight + 2 * Pad;
        box = new Rect((Widget.CanvasWidth - width) / 2, Top, width, height);
    }
}
