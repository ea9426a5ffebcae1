namespace Roadhaul.Platform.Ui;

/// <summary>
/// The notices on screen: each player-facing message once, long enough to be read, a new one stacked under those
/// still showing (the oldest gives way beyond <see cref="MostShown"/>). The stack stands where it covers no title,
/// no button and no banner of the screen under it, as near the top as it can. Where a crowded screen leaves no such
/// room, the newest notice alone takes the top banner's place in smaller type (every screen keeps that place clear)
/// and the others wait their turn. A click on a notice puts it away.
/// </summary>
public sealed class NoticeBoard
{
    /// <summary>Most notices on screen at once.</summary>
    public const int MostShown = 3;
    /// <summary>The highest the stack stands, canvas units from the top: below the top banner.</summary>
    public const float Top = 92f;
    /// <summary>Where a notice's text starts, canvas units from its left edge, after its icon.</summary>
    public const float TextLeft = 62f;
    /// <summary>Space above and below a notice's text, canvas units.</summary>
    public const float Pad = 14f;
    private const float Gap = 8f;
    private const float Margin = 12f;
    /// <summary>Labels this large and more are titles and headings, which a notice keeps clear of.</summary>
    private const float TitleSize = 36f;
    private readonly List<Shown> shown = new();
    private readonly List<Shown> onScreen = new();
    private readonly List<Rect> keepClear = new();
    private int taken;

    /// <summary>Width in canvas units of a line of notice text at a text size in canvas units; the window measures with its font.</summary>
    public Func<string, float, float> Measure { get; set; } = static (s, size) => s.Length * size * 0.55f;

    /// <summary>The notices now on screen, oldest first; those waiting their turn are not among them.</summary>
    public IReadOnlyList<Shown> Notices => onScreen;

    /// <summary>About three words a second after a moment to notice it, in seconds from 6 to 20.</summary>
    public static double ReadingSeconds(string notice) =>
        Math.Clamp(3.0 + notice.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length * 0.35, 6.0, 20.0);

    /// <summary>The notice under a canvas point, if one is.</summary>
    public Shown? At(System.Numerics.Vector2 point)
    {
        foreach (var n in onScreen)
            if (n.Box.Contains(point)) return n;
        return null;
    }

    /// <summary>Puts a notice away at once.</summary>
    public void Dismiss(Shown notice)
    {
        shown.Remove(notice);
        onScreen.Remove(notice);
    }

    /// <summary>Once a frame with the real seconds since the last (0 or more): new notices come in, old ones go, the stack finds its place.</summary>
    internal void Tick(float realDelta, IReadOnlyList<string> notices, Scene scene, HouseAds? ads)
    {
        // Only what is on screen counts its time: a notice waiting its turn has not been read yet.
        foreach (var n in onScreen) n.Age += realDelta;
        for (var i = shown.Count - 1; i >= 0; i--)
            if (shown[i].Age > shown[i].Seconds) shown.RemoveAt(i);
        while (taken < notices.Count)
        {
            if (shown.Count == MostShown) shown.RemoveAt(0);
            shown.Add(new Shown(notices[taken++], Measure));
        }
        onScreen.Clear();
        if (shown.Count > 0) Place(scene, ads);
    }

    private void Place(Scene scene, HouseAds? ads)
    {
        var width = 0f;
        var height = -Gap;
        foreach (var n in shown)
        {
            width = MathF.Max(width, n.Width);
            height += n.Height + Gap;
        }
        KeepClearOf(scene, ads);
        var x = (Widget.CanvasWidth - width) / 2;
        for (var y = Top; y + height <= Widget.CanvasHeight - Margin; y += 4)
        {
            if (!IsClear(new Rect(x - Margin, y - Margin, width + 2 * Margin, height + 2 * Margin))) continue;
            foreach (var n in shown)
            {
                n.Place(new Rect((Widget.CanvasWidth - n.Width) / 2, y, n.Width, n.Height), compact: false);
                onScreen.Add(n);
                y += n.Height + Gap;
            }
            return;
        }
        var newest = shown[^1];
        var band = AdAreas.TopBanner;
        newest.Place(band with { Height = MathF.Max(band.Height, newest.CompactHeight) }, compact: true);
        onScreen.Add(newest);
    }

    private void KeepClearOf(Scene scene, HouseAds? ads)
    {
        keepClear.Clear();
        if (ads is { TopBanner: true }) keepClear.Add(AdAreas.TopBanner);
        if (ads is { TopRightBanner: true }) keepClear.Add(AdAreas.TopRightBanner);
        if (ads is { BottomLeftRectangle: true }) keepClear.Add(AdAreas.BottomLeftRectangle);
        var widgets = scene.WidgetsInOrder();
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            var counts = w is Button { CanPress: true } || (w is Label { Size: >= TitleSize } label && label.Text.Length > 0);
            if (counts && w.GameObject.ActiveInHierarchy && Seen(w)) keepClear.Add(w.ScreenRect);
        }
    }

    // On top where it stands: nothing unrelated is drawn over its middle.
    private static bool Seen(Widget w)
    {
        var top = UiEvents.TopmostAt(w.Scene, w.ScreenRect.Center);
        if (top is null) return true;
        return Related(top.Transform, w.Transform) || Related(w.Transform, top.Transform);
    }

    private static bool Related(Transform inner, Transform outer)
    {
        for (var t = inner; t is not null; t = t.Parent)
            if (t == outer) return true;
        return false;
    }

    private bool IsClear(Rect r)
    {
        foreach (var k in keepClear)
            if (r.X < k.X + k.Width && k.X < r.X + r.Width && r.Y < k.Y + k.Height && k.Y < r.Y + r.Height) return false;
        return true;
    }

    /// <summary>One notice: its text in lines, its box on the canvas, how long it has shown and will show, in seconds.</summary>
    public sealed class Shown
    {
        private readonly List<string> lines;
        private readonly List<string> compactLines;

        internal Shown(string text, Func<string, float, float> measure)
        {
            Text = text;
            Seconds = ReadingSeconds(text);
            lines = NoticeLayout.Lines(text, s => measure(s, NoticeLayout.TextSize));
            foreach (var line in lines) Width = MathF.Max(Width, measure(line, NoticeLayout.TextSize));
            Width += TextLeft + 40;
            Height = lines.Count * NoticeLayout.LineHeight + 2 * Pad;
            compactLines = NoticeLayout.Lines(text, s => measure(s, NoticeLayout.CompactTextSize), AdAreas.TopBanner.Width - CompactTextLeft - 34);
            CompactHeight = compactLines.Count * NoticeLayout.CompactLineHeight + 2 * CompactPad;
        }

        /// <summary>Where a compact notice's text starts, canvas units from its left edge.</summary>
        public const float CompactTextLeft = 50f;
        /// <summary>Space above and below a compact notice's text, canvas units.</summary>
        public const float CompactPad = 4f;

        /// <summary>The message.</summary>
        public string Text { get; }
        /// <summary>Whether it stands in the top banner's place, in the smaller type.</summary>
        public bool Compact { get; private set; }
        /// <summary>The message wrapped as it is drawn now.</summary>
        public IReadOnlyList<string> Lines => Compact ? compactLines : lines;
        /// <summary>How long it stays, seconds of real time.</summary>
        public double Seconds { get; }
        /// <summary>How long it has shown, seconds of real time.</summary>
        public double Age { get; internal set; }
        /// <summary>Its width in its full size, canvas units.</summary>
        public float Width { get; }
        /// <summary>Its height in its full size, canvas units.</summary>
        public float Height { get; }
        internal float CompactHeight { get; }
        /// <summary>Where it stands now, in canvas units.</summary>
        public Rect Box { get; private set; }

        internal void Place(Rect box, bool compact) => (Box, Compact) = (box, compact);
    }
}
