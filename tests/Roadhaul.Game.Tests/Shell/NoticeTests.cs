/*
 * Raises notices through the engine's log on screens reached by real presses, then compares their
 * boxes with what the player needs to see and reach. A notice is raised, a frame is stepped, and
 * only then does the notice board hold it with its place on the screen. Open brings a screen up,
 * and AssertClear does the layout checks and hands back the notices shown, so that a test can go
 * on to click them. The remaining tests cover the pointer, the limit on the stack and the reading
 * time.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>Notices over the real screens: where they stand, how they stack, which clicks they take.</summary>
public class NoticeTests
{
    private const string Long = "Your saved progress could not be read, so the game starts from a fresh profile; the old file is kept beside it as progress.broken-2026.json.";
    private const string Short = "Gamepad connected: Pad One";

    // where the game starts, the presses that open the screen (a leading "Esc" pauses the level)
    public static TheoryData<string, string[]> Screens => new()
    {
        { "MianMenu", Array.Empty<string>() },
        { "MianMenu", new[] { "Setting" } },
        { "MianMenu", new[] { "Play" } },
        { "MianMenu", new[] { "Play", "Mode1_Slect" } },
        { "MianMenu", new[] { "Garge" } },
        { "ModeSelectionBus", Array.Empty<string>() },
        { "SampleScene", Array.Empty<string>() },
        { "SampleScene", new[] { "Esc" } },
        { "Parking_ModeNew", new[] { "Esc" } },
        { "Transport_MP", Array.Empty<string>() },
    };

    private static HeadlessHost Open(string scene, string[] presses)
    {
        var host = GameHost.Start(scene);
        host.Advance(1);
        foreach (var press in presses)
        {
            // The pause panel gets 2.5 seconds to come up, where an ordinary press gets half a
            // second.
            if (press == "Esc") { host.Tap(Key.Escape); host.Advance(2.5f); continue; }
            host.Press(press);
            host.Advance(0.5f);
        }
        return host;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Notices_stack_or_take_turns_clear_of_every_title_button_and_banner(string scene, string[] presses)
    {
        var host = Open(scene, presses);
        host.Engine.Log.Warning(Long, visible: true);
        host.Engine.Log.Notice(Short);
        host.Step();
        var first = AssertClear(host);
        // Two notices shown means there was room to stack them, and the check above has already
        // covered both.
        if (first.Length == 2) return;
        // A crowded screen shows the newest in the top banner's place; the other follows once it is put away.
        Assert.Equal(Short, first.Single().Text);
        // Clicking the newest away frees its place, and the warning raised before it must then
        // appear, equally clear of everything.
        host.Click(first.Single().Box.Center);
        host.Step();
        Assert.Equal(Long, AssertClear(host).Single().Text);
    }

    private static NoticeBoard.Shown[] AssertClear(HeadlessHost host)
    {
        var shown = host.Engine.Notices.Notices.ToArray();
        Assert.NotEmpty(shown);
        if (shown.Length == 2) Assert.False(Overlap(shown[0].Box, shown[1].Box), "the second notice stacks under the first");
        var reachable = new List<Widget>();
        host.Engine.Ui.Navigable(host.Scene, reachable);
        // A title is a label of size 40 or more that has text and is not hidden behind something
        // else; smaller text may be covered.
        var titles = host.Scene.All<Label>().Where(l => l.Size >= 40 && l.Text.Length > 0 && l.GameObject.ActiveInHierarchy && Visible(l)).ToList();
        var ads = host.Engine.HouseAds!;
        // Each banner's on or off state is paired with its area, and only the areas of banners now
        // showing are kept.
        var banners = new[] { (ads.TopBanner, AdAreas.TopBanner), (ads.TopRightBanner, AdAreas.TopRightBanner), (ads.BottomLeftRectangle, AdAreas.BottomLeftRectangle) }
            .Where(b => b.Item1).Select(b => b.Item2).ToList();
        foreach (var notice in shown)
        {
            var box = notice.Box;
            Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= Widget.CanvasWidth && box.Y + box.Height <= Widget.CanvasHeight, $"{box} inside the screen");
            foreach (var w in reachable) Assert.False(Overlap(box, w.ScreenRect), $"a notice covers {w.GameObject.Name}");
            foreach (var l in titles) Assert.False(Overlap(box, l.ScreenRect), $"a notice covers the title '{l.Text}'");
            // Only in the banner's own place may a notice stand over it.
            foreach (var b in banners) Assert.False(Overlap(box, b) && !(notice.Compact && b == AdAreas.TopBanner), "a notice covers a banner");
        }
        return shown;
    }

    [Fact]
    public void A_notice_takes_only_the_clicks_that_land_on_it()
    {
        var host = Open("MianMenu", Array.Empty<string>());
        host.Engine.Log.Warning(Long, visible: true);
        host.Step();
        var play = host.Scene.All<Button>().Single(b => b.Operation == "Play" && b.CanPress);
        var notice = host.Engine.Notices.Notices.Single();
        // A click beside the notice reaches the button at the first try, and the notice stays.
        host.Click(play.ScreenRect.Center);
        Assert.Contains(host.Scene.All<Behaviour>(), b => b.GetType().Name == "Moeds" && b.GameObject.ActiveInHierarchy);
        // Same and not merely equal: the very notice that was up before the click must still be
        // there, not a new one with the same text.
        Assert.Same(notice, host.Engine.Notices.Notices.Single());

        // A click on the notice puts it away and presses nothing under it, even once let go elsewhere.
        var before = host.Scene.All<Button>().Count(b => b.CanPress);
        // Pressing and letting go are separate steps. The notice is gone after the press, so the
        // release lands where only the screen beneath is left and must still press nothing; the
        // number of pressable buttons would be expected to change if a panel opened.
        host.MovePointer(notice.Box.Center, down: true);
        host.Step();
        Assert.Empty(host.Engine.Notices.Notices);
        host.MovePointer(notice.Box.Center, down: false);
        host.Step(2);
        Assert.Equal(before, host.Scene.All<Button>().Count(b => b.CanPress));

        // A tap quicker than a frame on a notice does the same.
        host.Engine.Log.Notice(Short);
        host.Step();
        host.QuickClick(host.Engine.Notices.Notices.Single().Box.Center);
        Assert.Empty(host.Engine.Notices.Notices);
    }

    [Fact]
    public void A_new_notice_joins_the_stack_the_oldest_gives_way_and_each_stays_long_enough_to_read()
    {
        var host = Open("MianMenu", Array.Empty<string>());
        // One notice more than fits is raised, so number 1 has to go and numbers 2 to MostShown +
        // 1 stay, oldest first.
        for (var i = 1; i <= NoticeBoard.MostShown + 1; i++) host.Engine.Log.Notice($"Gamepad {i} connected");
        host.Step();
        Assert.Equal(Enumerable.Range(2, NoticeBoard.MostShown).Select(i => $"Gamepad {i} connected"), host.Engine.Notices.Notices.Select(n => n.Text));
        var seconds = NoticeBoard.ReadingSeconds("Gamepad 2 connected");
        Assert.InRange(seconds, 6, 20);
        // The survivors were raised in the same frame with texts that differ only in their number,
        // so they leave together: all are there 0.2 seconds before the reading time ends, none 0.2
        // seconds after it.
        host.Advance((float)seconds - 0.2f);
        Assert.Equal(NoticeBoard.MostShown, host.Engine.Notices.Notices.Count);
        host.Advance(0.4f);
        Assert.Empty(host.Engine.Notices.Notices);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at
    /// 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Visible(Widget w)
    {
        // What lies on top at the widget's centre decides. The widget counts as visible if that is
        // itself, something inside it or something that holds it, such as the button around a
        // label; an unrelated widget on top, such as another panel, hides it.
        var top = UiEvents.TopmostAt(w.Scene, w.ScreenRect.Center);
        for (var t = top?.Transform; t is not null; t = t.Parent)
            if (t == w.Transform) return true;
        for (var t = w.Transform; t is not null; t = t.Parent)
            if (t == top?.Transform) return true;
        // With nothing found at the centre there is nothing to hide the widget, so it counts as
        // visible.
        return top is null;
    }
}
