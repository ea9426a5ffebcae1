/*
 * Checks that the banners which are up leave buttons and text readable and pressable, on the menu,
 * depot, driving, career and transport screens. Each test starts a headless host, puts banners up
 * or takes those the menu shows, reaches a screen by presses or direct calls, lets time pass and
 * calls AssertClear. That method compares the fixed area of each banner now up with each widget
 * the player can see, using Shown to drop hidden widgets and Ink to shrink labels to their
 * letters. With no banner up it passes, so a test that depends on one has to ask for it.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>No banner the game shows may cover a button the player can press or a line of text on the screen beneath it.</summary>
public class AdClearanceTests
{
    // scene, presses; the title screens and the depot are reached from the menu, which leaves the top banner up
    public static TheoryData<string, string[]> Screens => new()
    {
        { "Startup", Array.Empty<string>() },
        { "ConsentSplash", Array.Empty<string>() },
        { "MianMenu", Array.Empty<string>() },
        { "MianMenu", new[] { "Play" } },
        { "MianMenu", new[] { "Play", "Mode1_Slect" } },
        { "MianMenu", new[] { "Play", "Mode3_Slect" } },
        { "MianMenu", new[] { "Play", "Mode5_levelsPanel" } },
        { "MianMenu", new[] { "Play", "Mode6" } },
        { "MianMenu", new[] { "Garge" } },
        { "MianMenu", new[] { "Garge", "Right" } },
        { "MianMenu", new[] { "Profile" } },
        { "MianMenu", new[] { "Setting" } },
        { "MianMenu", new[] { "Setting", "OpenSettings" } },
        { "MianMenu", new[] { "Setting", "OpenSettings", "Settings Sound" } },
        { "MianMenu", new[] { "Setting", "OpenSettings", "Settings Controls" } },
        { "MianMenu", new[] { "Setting", "OpenSettings", "Settings Controls", "Key NextVehicle" } },
        { "MianMenu", new[] { "Setting", "OpenSettings", "Settings Game" } },
        { "MianMenu", new[] { "Exit" } },
        { "ModeSelectionBus", Array.Empty<string>() },
        { "ModeSelectionBus", new[] { "Open CARGO TRANSPORT" } },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Banners_keep_clear_of_what_the_player_reads_and_presses(string sceneName, string[] presses)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        // Only the menu is relied on to put a banner up by itself; the other scenes are given one
        // here.
        if (sceneName != "MianMenu") host.Engine.HouseAds!.ShowAdaptiveTopBanner();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        // Without this check a screen that shows no banner would pass, as there would be nothing
        // to overlap.
        Assert.NotEmpty(Banners(host));
        AssertClear(host, string.Join(" > ", presses.Prepend(sceneName)));
    }

    // scene, the "ModeIndex" it is entered with: careers 1 to 3 share the career scene
    public static TheoryData<string, int> DrivingScenes => new()
    {
        { "GamePlay", 0 },
        { "SampleScene", 0 },
        { "SampleScene", 1 },
        { "SampleScene", 2 },
        { "SampleScene", 3 },
        { "Parking_ModeNew", 0 },
        { "Transport_MP", 0 },
    };

    // A driving scene may be reached with any banner left up by the screen before it; what it keeps showing must miss
    // its HUD, through the introduction and into play.
    [Theory]
    [MemberData(nameof(DrivingScenes))]
    public void Banners_keep_clear_of_a_driving_hud(string sceneName, int mode)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        var host = GameHost.Start("MianMenu", prefs, frameTime: 0.05f);
        host.Step();
        // Both banners go up in the menu and the scene is loaded straight after, so the driving
        // scene starts with them and decides itself which to keep.
        host.Engine.HouseAds!.ShowTopRightBanner();
        host.Engine.HouseAds.ShowBottomLeftRectangle();
        host.Engine.Scenes.Load(sceneName);
        host.Step();
        for (var at = 2; at <= 22; at += 4)
        {
            // The label at counts seconds: 2 s for the first round and 4 s more for each later
            // one, which gives checks at 2, 6, 10, 14, 18 and 22 s.
            host.Advance(at == 2 ? 2f : 4f);
            // If the scene had moved on, the check below would be looking at another screen under
            // this scene's name.
            Assert.Equal(sceneName, host.Scene.Name);
            AssertClear(host, $"{sceneName} (mode {mode}) at {at} s");
        }
    }

    // mode, level, presses, seconds to wait after them
    public static TheoryData<int, int, string[], float> CareerScreens => new()
    {
        { 0, 1, Array.Empty<string>(), 1f },
        { 0, 0, Array.Empty<string>(), 7f },
        { 1, 0, Array.Empty<string>(), 1f },
        { 2, 0, Array.Empty<string>(), 1f },
        { 0, 1, new[] { "paus" }, 2.2f },
        { 2, 0, new[] { "comp2" }, 2.2f },
    };

    [Theory]
    [MemberData(nameof(CareerScreens))]
    public void Banners_keep_clear_of_the_career_screens(int mode, int level, string[] presses, float wait)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        // The career mode travels in the prefs, but the level number is a static member of
        // LevelSelection, so the choose callback sets it.
        var host = GameHost.Start("SampleScene", prefs, choose: () => Roadhaul.Game.Shell.LevelSelection.LevelNo = level);
        host.Step();
        host.Engine.HouseAds!.ShowAdaptiveTopBanner();
        foreach (var press in presses)
        {
            host.Press(press);
            host.Step();
        }
        host.Advance(wait);
        AssertClear(host, $"mode {mode} level {level} {string.Join(" > ", presses)}");
    }

    [Theory]
    [InlineData(0, "comp")]
    [InlineData(1, "comp1")]
    [InlineData(1, "fail")]
    public void Banners_keep_clear_of_the_career_end_panels(int mode, string end)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", mode);
        var host = GameHost.Start("SampleScene", prefs);
        host.Step();
        var game = host.Scene.All<Roadhaul.Game.Modes.Career.Gameplay>().Single();
        // The end panels are opened by calling the game directly, which saves driving a level to
        // its end. fail() hands back a sequence, so it has to go through StartSequence to run.
        switch (end)
        {
            case "comp": game.comp(); break;
            case "comp1": game.comp1(); break;
            default: game.StartSequence(game.fail()); break;
        }
        // Checked twice, at 6.5 s and 8.5 s after the end, because the panel swaps its content in
        // between and the new content has its own layout.
        host.Advance(6.5f);
        AssertClear(host, end + " panel");
        host.Advance(2f);
        AssertClear(host, end + " panel, its content swapped");
    }

    // the transport scene's pre-play card, its driving screen, its pause panel
    public static TheoryData<string[]> TransportScreens => new()
    {
        Array.Empty<string>(),
        new[] { "Play" },
        new[] { "Play", "Pause" },
    };

    [Theory]
    [MemberData(nameof(TransportScreens))]
    public void Banners_keep_clear_of_the_transport_screens(string[] presses)
    {
        var host = GameHost.Start("MianMenu", frameTime: 0.05f);
        host.Step();
        host.Engine.HouseAds!.ShowTopRightBanner();
        host.Engine.HouseAds.ShowBottomLeftRectangle();
        host.Engine.Scenes.Load("Transport_MP");
        host.Step();
        host.Advance(2f);
        Assert.Equal("Transport_MP", host.Scene.Name);
        foreach (var press in presses)
        {
            host.Press(press);
            // Each press gets 2.5 s, so the check after the loop sees the last panel once it has
            // had time to settle.
            host.Advance(2.5f);
        }
        AssertClear(host, string.Join(" > ", presses.Prepend("Transport_MP")));
    }

    /// <summary>
    /// Turns the service's three flags into the screen areas of the banners that are up now. The
    /// list is empty when none is.
    /// </summary>
    private static List<Rect> Banners(HeadlessHost host)
    {
        var ads = host.Engine.HouseAds!;
        var banners = new List<Rect>();
        if (ads.TopBanner) banners.Add(AdAreas.TopBanner);
        if (ads.TopRightBanner) banners.Add(AdAreas.TopRightBanner);
        if (ads.BottomLeftRectangle) banners.Add(AdAreas.BottomLeftRectangle);
        return banners;
    }

    /// <summary>
    /// Goes through each visible widget and each banner and fails on the first pair that overlaps;
    /// where names the screen in the failure message.
    /// </summary>
    internal static void AssertClear(HeadlessHost host, string where)
    {
        foreach (var widget in Shown(host.Scene))
            foreach (var banner in Banners(host))
                Assert.False(Overlap(Ink(widget), banner), $"{where}: '{Describe(widget)}' lies under the banner at {banner}");
    }

    // Pressable buttons and non-empty labels that no panel drawn after them hides.
    private static IEnumerable<Widget> Shown(Scene scene)
    {
        // Maps each object to its place in the scene's list, which stands for drawing order: a
        // higher number is drawn later, and so on top.
        var order = scene.Objects().Select((o, i) => (o, i)).ToDictionary(p => p.o, p => p.i);
        foreach (var o in scene.Objects().Where(o => o.ActiveInHierarchy))
            foreach (var w in o.Components.OfType<Widget>())
            {
                if (!w.Enabled) continue;
                if (w is Button { CanPress: false }) continue;
                if (w is Label label && label.Text.Trim().Length == 0) continue;
                if (w is not Button and not Label and not ViewInset) continue;
                // Only the widget's centre is probed. It counts as hidden when the topmost object
                // there is drawn later and is not its own child. A button at place 10 with its
                // label at 11 still counts: the label is on top, but IsWithin finds the button
                // among its parents.
                var top = UiEvents.TopmostAt(scene, w.ScreenRect.Center);
                if (top is null || order[top.GameObject] <= order[o] || IsWithin(top.GameObject, o)) yield return w;
            }
    }

    // A label's letters take less room than its rectangle: about 0.62 of its size per letter, placed by its alignment.
    private static Rect Ink(Widget w)
    {
        // For example, a centred label of size 20 with 10 letters in a 300 by 40 rectangle at
        // (100, 50) gives 10 x 0.62 x 20 = 124 wide and 20 high, placed at (188, 60). Neither side
        // can grow past the rectangle, and widgets other than labels keep their whole rectangle.
        var r = w.ScreenRect;
        if (w is not Label label) return r;
        var width = Math.Min(r.Width, label.Size * 0.62f * label.Text.Length);
        var height = Math.Min(r.Height, label.Size);
        var x = label.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.X + r.Width - width,
            _ => r.X + (r.Width - width) / 2,
        };
        return new Rect(x, r.Y + (r.Height - height) / 2, width, height);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: a button
    /// may start exactly where a banner ends.
    /// </summary>
    internal static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The walk starts at the object itself, so an object is within itself, and it ends with false
    /// once the top of the tree is passed.
    /// </summary>
    internal static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    internal static string Describe(Widget w) => w switch { Label l => l.Text, Button b => b.Operation, _ => w.GameObject.Name };
}
