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
            Button Add(string op, Rect r, GameObject? parent = null) =>
                s.Create(op, parent).AddComponent(new Button { Rect = r, Operation = op, OnClick = () => clicks.Add(op), IsBack = op == "C" });
            Add("D", new Rect(1100, 600, 100, 60));
            Add("B", new Rect(400, 100, 200, 60));
            Add("A", new Rect(100, 110, 200, 60));
            Add("C", new Rect(100, 300, 200, 60));
            field = s.Create("Name").AddComponent(new TextField { Rect = new Rect(100, 450, 300, 60) });
            s.Create("Cover").AddComponent(new Image { Rect = new Rect(1000, 500, 280, 220) });
        });
        return (host, clicks, field!);
    }

    private static string? Focus(HeadlessHost host) => host.Engine.Ui.KeyboardFocus switch
    {
        Button b => b.Operation,
        { } w => w.GameObject.Name,
        null => null,
    };

    [Fact]
    public void Tab_goes_in_reading_order_over_what_can_be_reached_and_Shift_Tab_goes_back()
    {
        var (host, _, field) = Screen();
        var seen = new List<string?>();
        for (var i = 0; i < 5; i++) { host.Tap(Key.Tab); seen.Add(Focus(host)); }
        Assert.Equal(new[] { "A", "B", "C", "Name", "A" }, seen);
        host.Key(Key.LeftShift, true);
        host.Tap(Key.Tab);
        Assert.Equal("Name", Focus(host));
        Assert.True(field.Focused);
        host.Type("Zoë");
        Assert.Equal("Zoë", field.Text);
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
        host.Tap(Key.Down);
        Assert.Equal("A", Focus(host));
        host.Tap(Key.Right);
        Assert.Equal("B", Focus(host));
        host.Input.SetPadButton(PadInput.DpadDown, true);
        host.Step();
        host.Input.SetPadButton(PadInput.DpadDown, false);
        Assert.Equal("C", Focus(host));
        host.Input.GamepadStick = new System.Numerics.Vector2(0, -0.9f);
        host.Step(3);
        host.Input.GamepadStick = default;
        host.Step();
        Assert.Equal("B", Focus(host));
        host.Input.SetPadButton(PadInput.A, true);
        host.Step();
        host.Input.SetPadButton(PadInput.A, false);
        host.Input.SetPadButton(PadInput.B, true);
        host.Step();
        Assert.Equal(new[] { "B", "C" }, clicks);
    }

    [Fact]
    public void A_click_puts_the_ring_away_and_a_waiting_binding_takes_the_keys()
    {
        var (host, clicks, _) = Screen();
        host.Tap(Key.Tab);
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
        host.Tap(Key.Enter);
        host.Tap(Key.Tab);
        host.Tap(Key.Enter);
        Assert.Null(Focus(host));
        Assert.Empty(clicks);
    }
}
