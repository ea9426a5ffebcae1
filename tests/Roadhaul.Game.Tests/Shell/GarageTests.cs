/*
 * Checks the garage: browsing the vehicles, buying, the badge and messages, and which vehicle
 * counts as chosen on the way out. Open builds the menu fixture and presses the menu's garage
 * button, so the screen goes through its normal opening. The tests share their Prefs with the game
 * and both write to it and read it back: "TotalCash" is the money, "Vehicle" plus a number marks
 * ownership, and "Garage_Index" is the choice. Where an arrow or button is hidden, the tests call
 * the Garage method directly instead of pressing it.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class GarageTests
{
    private static (MenuFixture Menu, Garage Garage) Open(Prefs? prefs = null)
    {
        var m = new MenuFixture(prefs);
        m.Press("Garge");
        return (m, m.Screen<Garage>());
    }

    /// <summary>
    /// Gives the first active vehicle, or -1 if none is; it does not notice a second one.
    /// </summary>
    private static int ShownVehicle(Garage g) => g.Vehicle.FindIndex(v => v.ActiveSelf);

    [Fact]
    public void Fresh_install_shows_the_free_vehicle_owned_and_keeps_no_choice()
    {
        var (m, g) = Open();
        Assert.Equal(0, Garage._index);
        Assert.Equal(0, ShownVehicle(g));
        // ShownVehicle stops at the first match, so this makes sure no other vehicle is showing as
        // well.
        Assert.Single(g.Vehicle, v => v.ActiveSelf);
        Assert.Equal("Owned", g.price.Text);
        Assert.True(g.selectButton.ActiveSelf);
        Assert.False(g.buyButton.ActiveSelf);
        Assert.False(g.lockimage.ActiveSelf);
        Assert.False(g.BtnLeft.ActiveSelf);
        // Opening the garage is enough to record the free vehicle as owned.
        Assert.Equal(1, m.Prefs.GetInt("Vehicle0"));
        Assert.Equal(0, m.Prefs.GetInt("Garage_Index"));
        Assert.True(m.Host.Engine.Device.KeepAwake);
    }

    [Fact]
    public void Exact_price_buys_the_vehicle_and_leaves_no_cash()
    {
        var prefs = Prefs.InMemory();
        var (m, g) = Open(prefs);
        // The cash is written after the garage has opened, so the purchase must go by the stored
        // amount and not by one read on opening.
        prefs.SetInt("TotalCash", g.VehiclePrice[1]);
        m.Press("Right");
        Assert.True(g.lockimage.ActiveSelf);
        Assert.Equal(g.VehiclePrice[1].ToString(), g.price.Text);
        m.Press("Buy");
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        Assert.Equal(1, prefs.GetInt("Vehicle1"));
        Assert.True(g.Panel[1].ActiveSelf);
        Assert.Equal("Owned", g.price.Text);
        Assert.Equal("0", g.totalCoins.Text);
        Assert.True(g.selectButton.ActiveSelf);
        // The two waits put the end of the message between 3.9 s and 4.05 s after the purchase.
        m.Host.Advance(3.9f);
        Assert.True(g.Panel[1].ActiveSelf);
        m.Host.Advance(0.15f);
        Assert.False(g.Panel[1].ActiveSelf);
    }

    [Fact]
    public void One_below_the_price_shows_the_warning_for_three_seconds_and_writes_nothing()
    {
        var prefs = Prefs.InMemory();
        var (m, g) = Open(prefs);
        prefs.SetInt("TotalCash", g.VehiclePrice[1] - 1);
        m.Press("Right", "Buy");
        Assert.True(g.Panel[0].ActiveSelf);
        Assert.Equal(g.VehiclePrice[1] - 1, prefs.GetInt("TotalCash"));
        Assert.Equal(0, prefs.GetInt("Vehicle1"));
        Assert.True(g.buyButton.ActiveSelf);
        // The warning must go between 2.9 s and 3.05 s, sooner than the message for a purchase.
        m.Host.Advance(2.9f);
        Assert.True(g.Panel[0].ActiveSelf);
        m.Host.Advance(0.15f);
        Assert.False(g.Panel[0].ActiveSelf);
    }

    [Fact]
    public void Buying_an_owned_vehicle_changes_nothing()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Vehicle1", 1);
        prefs.SetInt("TotalCash", 99999);
        var (m, g) = Open(prefs);
        m.Press("Right");
        Assert.False(g.buyButton.ActiveSelf);
        // The button is hidden for an owned vehicle, so the method is called directly to show that
        // it refuses by itself. The ample cash rules out a lack of money as the reason, and
        // neither message may appear.
        g.Buy();
        Assert.Equal(99999, prefs.GetInt("TotalCash"));
        Assert.False(g.Panel[0].ActiveSelf);
        Assert.False(g.Panel[1].ActiveSelf);
    }

    // vehicles owned besides the free one, the steps taken in the garage, the way out, the vehicle chosen after
    [Theory]
    [InlineData(new int[0], "Right", "Mode_Back", 0)]
    [InlineData(new[] { 1 }, "Right", "Garge_Select", 1)]
    [InlineData(new[] { 1 }, "Right Right", "Mode_Back", 1)]
    [InlineData(new[] { 2 }, "Right Right Left", "Mode_Back", 2)]
    [InlineData(new[] { 1, 2 }, "Right Right Left Left", "Garge_Select", 0)]
    public void Leaving_the_garage_keeps_the_choice_on_the_last_vehicle_shown_that_the_player_owns(int[] owned, string steps, string leave, int chosen)
    {
        var prefs = Prefs.InMemory();
        foreach (var n in owned) prefs.SetInt("Vehicle" + n, 1);
        var (m, _) = Open(prefs);
        var written = new List<int>();
        foreach (var step in steps.Split(' '))
        {
            m.Press(step);
            written.Add(prefs.GetInt("Garage_Index"));
        }
        // Each step still writes the vehicle it shows.
        Assert.Equal(written, Steps(steps));
        // Until now the stored choice is the vehicle on show, owned or not; leaving puts it back
        // to an owned one. With only 2 owned besides the free one, "Right Right Left" shows 1, 2,
        // 1, and leaving stores 2.
        m.Press(leave);
        Assert.Equal(chosen, prefs.GetInt("Garage_Index"));
    }

    /// <summary>
    /// Works out the vehicles a walk should show, starting at 0 and held between 0 and 2: "Right
    /// Right Left" gives 1, 2, 1. Any word other than "Right" counts as a step left.
    /// </summary>
    private static List<int> Steps(string steps)
    {
        var at = 0;
        var shown = new List<int>();
        foreach (var step in steps.Split(' ')) shown.Add(at = Math.Clamp(at + (step == "Right" ? 1 : -1), 0, 2));
        return shown;
    }

    [Fact]
    public void A_vehicle_just_bought_is_the_one_chosen()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 20000);
        var (m, _) = Open(prefs);
        // Vehicle 2 is bought and Left then shows vehicle 1, which is not owned, so leaving must
        // fall back to 2 and not to the free vehicle.
        m.Press("Right", "Right", "Buy", "Left", "Mode_Back");
        Assert.Equal(2, prefs.GetInt("Garage_Index"));
    }

    // cash against the 5000 of vehicle 1, what the badge beside BUY says
    [Theory]
    [InlineData(4999, "LOCKED")]
    [InlineData(5000, "FOR SALE")]
    public void The_badge_beside_buy_says_locked_only_while_the_cash_falls_short(int cash, string says)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", cash);
        var (m, g) = Open(prefs);
        m.Press("Right");
        var badge = m.Host.Scene.All<PriceBadge>().Single();
        Assert.Equal(says, badge.Text.Text);
        Assert.Equal(says == "LOCKED", badge.LockPicture.ActiveSelf);
        // The button stays in both cases; only the badge tells whether the cash is enough.
        Assert.True(g.buyButton.ActiveSelf);
    }

    [Fact]
    public void Left_on_the_first_vehicle_stays_there_and_still_writes_the_choice()
    {
        var prefs = Prefs.InMemory();
        // Starting from 2 makes the write visible: with fresh prefs, a 0 read afterwards would
        // look the same as nothing written.
        prefs.SetInt("Garage_Index", 2);
        var (_, g) = Open(prefs);
        g.Left();
        Assert.Equal(0, Garage._index);
        Assert.Equal(0, prefs.GetInt("Garage_Index"));
        Assert.False(g.BtnLeft.ActiveSelf);
        Assert.True(g.BtnRight.ActiveSelf);
    }

    [Fact]
    public void Arrows_stop_at_the_last_vehicle()
    {
        var (m, g) = Open();
        m.Press("Right", "Right");
        // Two presses reach the last vehicle, where the arrow hides, so the third step calls the
        // method directly to test the limit itself.
        g.Right();
        Assert.Equal(2, Garage._index);
        Assert.Equal(2, ShownVehicle(g));
        Assert.False(g.BtnRight.ActiveSelf);
        Assert.True(g.BtnLeft.ActiveSelf);
    }

    [Fact]
    public void Reopened_garage_shows_the_cash_earned_since_it_last_showed()
    {
        var (m, g) = Open();
        m.Press("Mode_Back", "Intersetial");
        m.Host.Advance(3f);
        m.Press("Garge");
        Assert.Equal("50", m.Menu.totalCoins.Text);
        // This is the same Garage object as at the first opening, so its label has to be refreshed
        // each time the screen opens.
        Assert.Equal("50", g.totalCoins.Text);
    }

    [Fact]
    public void Select_returns_through_the_menu_cover_to_a_fresh_menu()
    {
        var (m, _) = Open();
        m.Host.Press("Garge_Select");
        Assert.True(m.Panels[MenuSlots.RewardCover].ActiveSelf);
        Assert.True(m.Panels[MenuSlots.Main].ActiveSelf);
        m.Host.Step(3);
        // The way back goes through the "MainMenu" scene and loads the menu again, so the menu has
        // to be looked up afresh below to see that its cover is down.
        Assert.Equal(new[] { "MianMenu", "MainMenu", "MianMenu" }, m.Host.Engine.Scenes.History);
        Assert.False(m.Screen<MianMenu>().Panels[MenuSlots.RewardCover].ActiveSelf);
    }

    [Fact]
    public void Dragging_turns_the_vehicle_on_its_turntable()
    {
        var (m, g) = Open();
        var turntable = g.Vehicle[0].Transform.Parent!;
        var before = turntable.LocalRotation;
        // The press gets a frame of its own before the pointer moves. The drag then runs from 640
        // to 890 in steps of 10, 250 units in all.
        m.Host.MovePointer(new(640, 400), true);
        m.Host.Step();
        for (var x = 650; x < 900; x += 10)
        {
            m.Host.MovePointer(new(x, 400), true);
            m.Host.Step();
        }
        // The angle between two rotations is twice the arc cosine of their dot product: 0.906
        // gives 2 x 25 = 50 degrees. Abs is needed because a quaternion and its negative are the
        // same rotation, and Clamp because rounding just above 1 would make Acos return NaN.
        var angle = 2 * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(before, turntable.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(angle, 40, 60);
    }
}
