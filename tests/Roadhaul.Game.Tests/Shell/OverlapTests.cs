using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>
/// Every driving screen and every panel over it, laid out as a window of each size draws it: no two buttons or lines
/// of text or mirror pictures the player can see overlap, and nothing of the driving screen is drawn over a panel.
/// </summary>
public class OverlapTests
{
    // The window sizes the canvas is drawn at: text has whole pixel sizes, so its width differs a little between them.
    public static readonly float[] Scales = { 1f, 1024f / 1280f };

    public static TheoryData<string, int> DrivingScenes => AdClearanceTests.DrivingScenes;

    [Theory]
    [MemberData(nameof(DrivingScenes))]
    public void A_driving_screen_overlaps_nothing_through_its_introduction_and_into_play(string sceneName, int mode)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        var host = GameHost.Start("MianMenu", prefs, frameTime: 0.05f);
        host.Step();
        host.Engine.Scenes.Load(sceneName);
        host.Step();
        for (var at = 2; at <= 22; at += 4)
        {
            host.Advance(at == 2 ? 2f : 4f);
            AssertNoOverlap(host, $"{sceneName} (mode {mode}) at {at} s");
        }
    }

    public static TheoryData<string, string[]> MenuScreens => AdClearanceTests.Screens;

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void A_menu_screen_overlaps_nothing(string sceneName, string[] presses)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        AssertNoOverlap(host, string.Join(" > ", presses.Prepend(sceneName)));
    }

    public static TheoryData<string> Panels => new(PanelSetups.Keys);

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_overlaps_nothing_and_no_driving_screen_shows_over_it(string panel)
    {
        var host = PanelSetups[panel]();
        AssertNoOverlap(host, panel);
        AssertNothingDrivenOver(host, panel);
    }

    public static TheoryData<string> Moments => new(MomentSetups.Keys);

    // What shows on its way to a panel: the waiting cover with what was up when it came.
    [Theory]
    [MemberData(nameof(Moments))]
    public void What_waits_for_a_panel_overlaps_nothing(string moment) => AssertNoOverlap(MomentSetups[moment](), moment);

    private static readonly Dictionary<string, Func<HeadlessHost>> MomentSetups = new()
    {
        ["career 1 loading panel"] = () => Loading("MianMenu", "Play", "Mode1_Slect", "selectlevel(0)"),
        ["test ground loading panel"] = () => Loading("ModeSelectionBus", "Open TEST GROUND"),
        ["career 1 pause, waiting"] = () => Career(0, 1, c => c.paus(), 1f),
        ["driving school pause, waiting"] = () => School(gm => gm.Pause(), 1f),
        ["transport delivered, waiting"] = () => Transport(gp =>
        {
            gp.PNG_[0].SetActive(true);
            gp.Complete();
        }, 1f),
    };

    // Each panel of each mode, shown the way the player reaches it, with the driving screen still up beneath it.
    internal static readonly Dictionary<string, Func<HeadlessHost>> PanelSetups = new()
    {
        ["career 1 pause"] = () => Career(0, 1, c => c.paus(), 2.2f),
        ["career 1 complete"] = () => Career(0, 1, c => c.comp(), 3.5f),
        ["career 1 complete, its content swapped"] = () => Career(0, 1, c => c.comp(), 5.5f),
        ["career 2 pause"] = () => Career(1, 0, c => c.paus(), 2.2f),
        ["career 2 complete"] = () => Career(1, 0, c => c.comp1(), 4.2f),
        ["career 2 fail"] = () => Career(1, 0, c => c.StartSequence(c.fail()), 4.2f),
        ["career 3 pause"] = () => Career(2, 0, c => c.paus(), 2.2f),
        ["career 3 tour panel"] = () => Career(2, 0, c => c.comp2(), 2.2f),
        ["driving school pause"] = () => School(gm => gm.Pause(), 2.7f),
        ["driving school complete"] = () => School(gm => gm.Complet_M5(), 2.7f),
        ["driving school complete, its results"] = () => School(gm => gm.Complet_M5(), 4.7f),
        ["parking pause"] = () => Parking(p => p.Pause()),
        ["parking complete"] = () => Parking(p => p.Complete_PK()),
        ["parking fail"] = () => Parking(p => p.Fail_PK()),
        ["transport pause"] = () => Transport(gp => gp.Pause(), 2.2f),
        ["test ground pause"] = () =>
        {
            var host = GameHost.Start("GamePlay", frameTime: 0.05f);
            host.Advance(1f);
            host.Press("Pause");
            host.Step();
            return host;
        },
        ["transport fail"] = () => Transport(gp => gp.Fail(), 2.7f),
        ["transport complete"] = () => Transport(gp => gp.Complete(), 2.2f),
    };

    // A loading panel with the banners it brings: they too keep clear of its lines.
    private static HeadlessHost Loading(string scene, params string[] presses)
    {
        var host = GameHost.Start(scene, frameTime: 0.05f);
        host.Step();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        host.Advance(2.5f);
        AdClearanceTests.AssertClear(host, string.Join(" > ", presses));
        return host;
    }

    internal static HeadlessHost Career(int mode, int level, Action<Gameplay> open, float wait)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        var host = GameHost.Start("SampleScene", prefs, choose: () => LevelSelection.LevelNo = level);
        host.Step();
        host.Advance(1f);
        open(host.Scene.All<Gameplay>().Single());
        host.Advance(wait);
        return host;
    }

    internal static HeadlessHost School(Action<GamePlay_M5> open, float wait)
    {
        var (host, gm) = RulesMode.School.Start(0);
        RulesMode.School.UntilPlay(host, gm);
        open(gm);
        host.Advance(wait);
        return host;
    }

    internal static HeadlessHost Parking(Action<Game_Park> open)
    {
        var run = Roadhaul.Game.Tests.Parking.ParkingRun.Start(0);
        run.Host.Advance(1f);
        open(run.Host.Scene.All<Game_Park>().Single());
        run.Host.Advance(2.7f);
        return run.Host;
    }

    internal static HeadlessHost Transport(Action<GameMP> open, float wait)
    {
        var run = Roadhaul.Game.Tests.Transport.TransportRun.Start(0);
        run.Host.Advance(1f);
        open(run.Gp);
        run.Host.Advance(wait);
        return run.Host;
    }

    internal static void AssertNoOverlap(HeadlessHost host, string where)
    {
        var shown = Visible(host.Scene).ToList();
        foreach (var scale in Scales)
            for (var i = 0; i < shown.Count; i++)
                for (var j = i + 1; j < shown.Count; j++)
                {
                    var (a, b) = (shown[i], shown[j]);
                    if (AdClearanceTests.IsWithin(a.GameObject, b.GameObject) || AdClearanceTests.IsWithin(b.GameObject, a.GameObject) || Covers(a, b) || Covers(b, a)) continue;
                    Assert.False(AdClearanceTests.Overlap(Ink(a, scale), Ink(b, scale)),
                        $"{where} at {Widget.CanvasWidth * scale:0}x{Widget.CanvasHeight * scale:0}: '{AdClearanceTests.Describe(a)}' overlaps '{AdClearanceTests.Describe(b)}'");
                }
    }

    /// <summary>While a panel is up, every button or line of text the player can see is the panel's, or was there before it.</summary>
    private static void AssertNothingDrivenOver(HeadlessHost host, string where)
    {
        var panel = host.Scene.Objects().LastOrDefault(o => o.ActiveInHierarchy && o.GetComponent<Image>() is { } i && IsFullScreen(i) && i.Color.A > 0.3f);
        Assert.True(panel is not null, $"{where}: no panel is up");
        var order = host.Scene.Objects().Select((o, i) => (o, i)).ToDictionary(p => p.o, p => p.i);
        foreach (var w in Visible(host.Scene))
            Assert.False(order[w.GameObject] > order[panel!] && !AdClearanceTests.IsWithin(w.GameObject, panel!),
                $"{where}: '{AdClearanceTests.Describe(w)}' of '{w.GameObject.Transform.Parent?.GameObject.Name}' is drawn over the panel '{panel!.Name}'");
    }

    /// <summary>
    /// Buttons that can be pressed, lines with text and the mirrors' pictures that no panel's card drawn after them covers
    /// and no panel drawn after them shades: what lies beneath a panel's shade is dimmed and out of the pointer's reach.
    /// </summary>
    private static IEnumerable<Widget> Visible(Scene scene)
    {
        var objects = scene.Objects();
        var covers = new List<(int Order, Image Image)>();
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && objects[i].GetComponent<Image>() is { Enabled: true } image && (IsShade(image) || IsCard(image)))
                covers.Add((i, image));
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            foreach (var w in o.Components.OfType<Widget>())
            {
                if (!w.Enabled) continue;
                if (w is Button { CanPress: false }) continue;
                if (w is Label label && label.Text.Trim().Length == 0) continue;
                if (w is not Button and not Label and not ViewInset) continue;
                var ink = Ink(w);
                var covered = covers.Any(c => c.Order > i && !AdClearanceTests.IsWithin(o, c.Image.GameObject) && Contains(c.Image.ScreenRect, ink));
                if (!covered) yield return w;
            }
        }
    }

    // A button laid exactly over the widget it belongs to (a level's lock) takes that widget's presses: the widget's
    // own words lie under it on purpose.
    private static bool Covers(Widget cover, Widget other)
    {
        if (cover is not Button || cover.Transform.Parent?.GameObject is not { } owner) return false;
        return owner.GetComponent<Widget>() is { } under && under.ScreenRect == cover.ScreenRect && AdClearanceTests.IsWithin(other.GameObject, owner);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private static bool IsShade(Image i) => IsFullScreen(i) && i.BlocksPointer && i.Color.A > 0.3f;

    // An opaque card of a panel hides what lies beneath it; one of the driving screen's own overlaps it.
    private static bool IsCard(Image i)
    {
        if (i.Picture is not null || i.Color.A < 0.9f) return false;
        for (var t = i.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } holder && IsFullScreen(holder) && holder.Color.A > 0.3f) return true;
        return false;
    }

    private static bool IsFullScreen(Image i) => i.ScreenRect.Width >= Widget.CanvasWidth && i.ScreenRect.Height >= Widget.CanvasHeight;

    /// <summary>
    /// What a widget takes on a window drawn at that scale: a button its rectangle, a label its letters, about 0.62 of
    /// its size wide and 0.8 high (capitals and descenders) at the whole number of pixels the window draws them with,
    /// placed by its alignment.
    /// </summary>
    internal static Rect Ink(Widget w, float scale = 1f)
    {
        var r = w.ScreenRect;
        if (w is not Label label) return r;
        var size = MathF.Max(6, MathF.Round(label.Size * scale)) / scale;
        var width = Math.Min(r.Width, size * 0.62f * label.Text.Length);
        var height = Math.Min(r.Height, size * 0.8f);
        var x = label.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - width,
            _ => r.X + (r.Width - width) / 2,
        };
        return new Rect(x, r.Y + (r.Height - height) / 2, width, height);
    }


}
