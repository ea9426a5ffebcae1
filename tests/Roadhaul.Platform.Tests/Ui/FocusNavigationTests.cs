/*
 * Drives the UI's keyboard and gamepad focus through a headless engine and checks where the focus
 * ring lands and which buttons get pressed. Each test builds its own scene with Screen or Grid,
 * feeds input through the host, then reads the result through Focus or the clicks list that the
 * buttons write to. Input is cumulative within a test: each key starts from where the last one
 * left the ring, so the order of taps matters.
 */
namespace Roadhaul.Platform.Tests.Ui;

public class FocusNavigationTests
{
    // Two rows: A B on top, C below; a field under them; D hidden under a cover is never reached.
    private static (HeadlessHost Host, List<string> Clicks, TextField Field) Screen()
    {
        var clicks = new List<string>();
        TextField? field = null;
        var host = EngineFixture.Host(s =>
        {
            // OnClick records the name, so clicks holds the presses in order; only C is a back
            // button.
            Button Add(string op, Rect r, GameObject? parent = null) =>
                s.Create(op, parent).AddComponent(new Button { Rect = r, Operation = op, OnClick = () => clicks.Add(op), IsBack = op == "C" });
            // Created as D, B, A, C, so the expected A, B, C cannot come from creation order. B's
            // top is also 10 above A's, yet A must come first: a small height difference still
            // counts as one row, read left to right.
            Add("D", new Rect(1100, 600, 100, 60));
            Add("B", new Rect(400, 100, 200, 60));
            Add("A", new Rect(100, 110, 200, 60));
            Add("C", new Rect(100, 300, 200, 60));
            field = s.Create("Name").AddComponent(new TextField { Rect = new Rect(100, 450, 300, 60) });
            s.Create("Cover").AddComponent(new Image { Rect = new Rect(1000, 500, 280, 220) });
        });
        return (host, clicks, field!);
    }

    /// <summary>
    /// The Button arm must precede the general one; the text field falls to the second and reports
    /// its object's name, "Name".
    /// </summary>
    private static string? Focus(HeadlessHost host) => host.Engine.Ui.KeyboardFocus switch
    {
        Button b => b.Operation,
        { } w => w.GameObject.Name,
        null => null,
    };

    // The key that starts the typing on a text field the ring has reached.
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Tab_goes_in_reading_order_Shift_Tab_goes_back_and_a_field_types_once_told(Key startTyping)
    {
        var (host, _, field) = Screen();
        var seen = new List<string?>();
        // Four stops and five taps: the last one proves that Tab wraps from the field to A.
        for (var i = 0; i < 5; i++) { host.Tap(Key.Tab); seen.Add(Focus(host)); }
        Assert.Equal(new[] { "A", "B", "C", "Name", "A" }, seen);
        host.Key(Key.LeftShift, true);
        host.Tap(Key.Tab);
        host.Key(Key.LeftShift, false);
        Assert.Equal("Name", Focus(host));
        // Having the ring and taking text are separate states: KeyboardFocus is already the field
        // here, while Focused stays false until Enter or Space.
        Assert.False(field.Focused);
        host.Tap(startTyping);
        Assert.True(field.Focused);
        host.Type("Zoë");
        // Exact equality also shows that the Space which started the typing is not entered as
        // text.
        Assert.Equal("Zoë", field.Text);
        host.Key(Key.LeftShift, true);
        host.Tap(Key.Tab);
        Assert.Equal("C", Focus(host));
        Assert.False(field.Focused);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Down, false)]
    public void Enter_and_Space_press_the_focused_button(Key key, bool presses)
    {
        var (host, clicks, _) = Screen();
        host.Tap(Key.Tab);
        host.Tap(key);
        Assert.Equal(presses ? new[] { "A" } : Array.Empty<string>(), clicks);
    }

    [Fact]
    public void Arrows_the_d_pad_and_the_stick_move_the_focus_A_presses_and_B_goes_back()
    {
        var (host, clicks, _) = Screen();
        // With no focus yet, the first arrow only places the ring on A; the next one moves it.
        host.Tap(Key.Down);
        Assert.Equal("A", Focus(host));
        host.TapPad(PadInput.DpadDown);
        Assert.Equal("C", Focus(host));
        // Negative y is up, so the ring goes from C to A.
        host.Input.GamepadStick = new System.Numerics.Vector2(0, -0.9f);
        host.Step(3);
        host.Input.GamepadStick = default;
        host.Step();
        Assert.Equal("A", Focus(host));
        host.Tap(Key.Right);
        Assert.Equal("B", Focus(host));
        host.TapPad(PadInput.A);
        // Pad B presses C, the back button, although the ring is on button B.
        host.Input.SetPadButton(PadInput.B, true);
        host.Step();
        Assert.Equal(new[] { "B", "C" }, clicks);
    }

    [Fact]
    public void A_click_puts_the_ring_away_and_a_waiting_binding_takes_the_keys()
    {
        var (host, clicks, _) = Screen();
        host.Tap(Key.Tab);
        // The point lies inside B (x 400 to 600, y 100 to 160), so the click presses B as well as
        // clearing the ring.
        host.Click(new System.Numerics.Vector2(500, 130));
        Assert.Null(Focus(host));
        host.Engine.Ui.Capturing = true;
        host.Tap(Key.Tab);
        host.Tap(Key.Escape);
        Assert.Null(Focus(host));
        Assert.Equal(new[] { "B" }, clicks);
    }

    [Fact]
    public void Keys_do_not_reach_the_buttons_under_an_open_interstitial()
    {
        var (host, clicks, _) = Screen();
        host.Tap(Key.Tab);
        var ads = new HouseAds(host.Engine.Clock) { Promos = new[] { new HousePromo("A", "", Color.White, "", "Test") }, Policy = new(0, 0, 5) };
        host.Engine.UseAds(ads);
        ads.ShowInterstitial();
        // A held the ring before the ad opened, so this Enter would press it if keys got through;
        // Tab and Enter then check that no new ring can be started.
        host.Tap(Key.Enter);
        host.Tap(Key.Tab);
        host.Tap(Key.Enter);
        Assert.Null(Focus(host));
        Assert.Empty(clicks);
    }

    // Two rows of three tiles, then Exit at the left and the main action Go low in the middle, as on a menu.
    private static HeadlessHost Grid()
    {
        return EngineFixture.Host(s =>
        {
            // Column is i % 3 and row is i / 3: T4 gets column 1, row 1, so its corner is (460,
            // 400).
            for (var i = 0; i < 6; i++)
                s.Create("T" + i).AddComponent(new Button { Rect = new Rect(80 + i % 3 * 380, 190 + i / 3 * 210, 360, 190), Operation = "T" + i });
            s.Create("Exit").AddComponent(new Button { Rect = new Rect(40, 620, 180, 64), Operation = "Exit" });
            // Go's top, 570, lies above the lower tiles' bottom edge, 590, so moving between T4
            // and Go must work although they overlap by 20.
            s.Create("Go").AddComponent(new Button { Rect = new Rect(480, 570, 320, 110), Operation = "Go", IsMainAction = true });
        });
    }

    /// <summary>
    /// The first Tab or arrow lands on Go, and the next Tab on T0. Five Tabs give Go, T0, T1, T2,
    /// T3; Up then reaches T0, and Left stays there because arrows do not wrap.
    /// </summary>
    [Theory]
    [InlineData("Tab", "Go")]
    [InlineData("Tab Tab", "T0")]
    [InlineData("Down", "Go")]
    [InlineData("Down Left", "Exit")]
    [InlineData("Down Up", "T4")]
    [InlineData("Tab Tab Down Right", "T4")]
    [InlineData("Tab Tab Right Right Right", "T2")]
    [InlineData("Tab Tab Right Down Down", "Go")]
    [InlineData("Tab Tab Down Down", "Exit")]
    [InlineData("Tab Tab Down Down Right", "Go")]
    [InlineData("Tab Tab Tab Tab Tab Up Left", "T0")]
    [InlineData("Tab Tab Tab Tab Up Left", "T1")]
    public void Arrows_move_to_the_nearest_button_that_way_and_Tab_starts_at_the_main_action(string presses, string expected)
    {
        var host = Grid();
        foreach (var key in presses.Split(' ')) host.Tap(Enum.Parse<Key>(key));
        Assert.Equal(expected, Focus(host));
    }
}
