/*
 * Follows the parking controller through a level: start, completion, the next level, pause and
 * resume, the way home and the choice of controls. Each test starts its own run, acts through
 * buttons, keys or direct calls, and reads panels, prefs, ad calls and the car's drag. Drag tells
 * whether the car is held: 0.01 while it may drive, 12 while it is stopped. The host runs 50
 * frames a second, so waits such as 3.02 s end one frame past a timer. A scene change shows only
 * after a further step.
 */
using Roadhaul.Game.Modes.Parking;
using System.Numerics;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

public class ParkingControllerTests
{
    [Theory]
    [InlineData(0, 0.21f, -0.67f, false)]
    [InlineData(4, 0.21f, -0.67f, false)]
    [InlineData(9, -0.16f, 1.48f, true)]
    public void Start_places_the_car_and_sets_the_chase_camera(int level, float x, float y, bool ownDistance)
    {
        var run = ParkingRun.Start(level);
        var camera = run.Park.Others_PK[0].GetComponent<ChaseCamera>()!;
        Assert.Equal(x, camera.XOffset);
        Assert.Equal(y, camera.YOffset);
        // A fresh camera framed on the same car gives the expected distance and height, so the
        // test does not break when the car's size changes. Level 9 has its own fixed values.
        var framed = new ChaseCamera();
        framed.Frame(run.Car);
        Assert.Equal(ownDistance ? 7.5f : framed.Distance, camera.Distance);
        Assert.Equal(ownDistance ? 3.57f : framed.Height, camera.Height);
        Assert.True(run.Park.Levels_park[level].ActiveSelf);
        Assert.Single(run.Park.Levels_park, l => l.ActiveSelf);
        Assert.True(Vector3.Distance(run.Car.Transform.Position, run.Park.Pos_start[level].Position) < 0.5f);
        Assert.Equal(0.01f, run.Car.Body.Drag);
        Assert.Equal("10", run.Park.txt_Health.Text);
        var ads = run.Host.Engine.HouseAds!;
        // Only the last three calls are compared, in order, as loading may make others before
        // them.
        Assert.Equal(new[] { "ShowTopRightBanner", "HideBottomLeftBanner", "HideTopBanner" }, ads.Calls.Select(c => c.Name).TakeLast(3));
        // Even with a look point low on the car, the camera stays above the yard and behind the car.
        run.Host.Advance(1);
        Assert.True(camera.Transform.Position.Y > 1f, $"camera at {camera.Transform.Position}");
        Assert.True(Vector3.Distance(camera.Transform.Position, run.Car.Transform.Position) > 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Completion_pays_500_opens_the_next_level_and_shows_the_panel_after_the_interstitial(bool noAds)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", 200);
        // The 9999 is there to show that TotalCash2 is overwritten and not added to: it ends at
        // 750, whereas TotalCash grows from 200 to 700.
        prefs.SetInt("TotalCash2", 9999);
        var run = ParkingRun.Start(4, prefs, noAds);
        run.ParkInBay();
        Assert.True(run.Park.Panels_PK[ParkSlots.FinishBanner].ActiveSelf);
        Assert.False(run.Controls.ActiveSelf);
        Assert.True(run.Car.GameObject.GetChild(0).ActiveSelf);
        Assert.Equal(12f, run.Car.Body.Drag);
        // The banner stays for 3 s, and money and unlock are in the prefs by the time it closes.
        run.Host.Advance(3.02f);
        Assert.False(run.Park.Panels_PK[ParkSlots.FinishBanner].ActiveSelf);
        Assert.Equal(700, prefs.GetInt("TotalCash"));
        Assert.Equal(750, prefs.GetInt("TotalCash2"));
        Assert.Equal(720, prefs.GetInt("TotalCash3"));
        Assert.Equal(1, prefs.GetInt("UnlockLevel_M64"));
        Assert.True(run.Park.Panels_PK[ParkSlots.Cover].ActiveSelf);
        // The cover stands in between: at 2.4 s the complete panel is still hidden, at 2.6 s it is
        // shown and the cover is gone.
        run.Host.Advance(2.4f);
        Assert.False(run.Park.Panels_PK[ParkSlots.CompletePanel].ActiveSelf);
        run.Host.Advance(0.2f);
        Assert.True(run.Park.Panels_PK[ParkSlots.CompletePanel].ActiveSelf);
        Assert.False(run.Park.Panels_PK[ParkSlots.Cover].ActiveSelf);
        // Pay, unlock and timing must be the same without ads; only the ad checks are left out.
        if (noAds) return;
        var ads = run.Host.Engine.HouseAds!;
        Assert.Equal(1, ads.Calls.Count(c => c.Name == "ShowInterstitial"));
        Assert.True(ads.TopBanner && ads.BottomLeftRectangle && !ads.TopRightBanner);
    }

    [Fact]
    public void A_second_entry_into_the_finish_after_a_pause_pays_nothing()
    {
        var prefs = Prefs.InMemory();
        var run = ParkingRun.Start(0, prefs);
        run.ParkInBay();
        // Six seconds outlast the whole finish, about 5.6 s, so the first payment is complete
        // before the pause.
        run.Host.Advance(6);
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        run.Park.Pause();
        run.Host.Advance(3);
        run.Host.Press("Resume");
        // Resuming releases the car even after the finish, which is what makes a second entry
        // possible.
        Assert.Equal(0.01f, run.Car.Body.Drag);
        // The car has to leave the bay first, or ParkInBay would not be a new entry.
        run.StandClear();
        run.ParkInBay();
        run.Host.Advance(6);
        Assert.Equal(500, prefs.GetInt("TotalCash"));
    }

    [Fact]
    public void Next_reloads_one_level_higher_and_after_the_last_goes_home()
    {
        var run = ParkingRun.Start(2);
        run.Park.Next_M6();
        // The reload takes effect in the steps after the call, so the scene is read only then.
        run.Host.Step(2);
        Assert.Equal(3, LevelSelection_M6.LevelNo);
        Assert.Equal("Parking_ModeNew", run.Host.Scene.Name);
        // run.Park belongs to the scene that was left, so the controller is looked up again.
        Assert.True(run.Host.Scene.All<Roadhaul.Game.Modes.Parking.Game_Park>().Single().Levels_park[3].ActiveSelf);

        var last = ParkingRun.Start(9);
        var ads = last.Host.Engine.HouseAds!;
        last.Park.Next_M6();
        // The banner calls are made at once, before the step that changes the scene.
        Assert.Equal(new[] { "HideTopRightBanner", "ShowAdaptiveTopBanner" }, ads.Calls.Select(c => c.Name).TakeLast(2));
        last.Host.Step();
        // Nine is the last of the ten courses, so the selected level stays where it is.
        Assert.Equal(9, LevelSelection_M6.LevelNo);
        Assert.Equal("MianMenu", last.Host.Scene.Name);
    }

    [Fact]
    public void Pause_holds_the_car_and_resume_releases_it_and_sets_the_rate_to_one()
    {
        var run = ParkingRun.Start(1);
        run.Host.Advance(1f);
        var ads = run.Host.Engine.HouseAds!;
        // Calls made before the pause are counted so that they can be skipped when the order is
        // compared.
        var calls = ads.Calls.Count;
        run.Host.Press("Pause");
        Assert.Equal(12f, run.Car.Body.Drag);
        var driven = run.Park.Records.Seconds;
        Assert.True(run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf);
        Assert.False(run.Park.Panels_PK[ParkSlots.Cover].ActiveSelf);
        Assert.Equal(new[] { "HideTopRightBanner", "ShowInterstitial", "ShowAdaptiveTopBanner", "ShowBottomLeftRectangle" },
            ads.Calls.Skip(calls).Select(c => c.Name));
        run.Host.Advance(2.6f);
        // The recorded driving time must not grow during the 2.6 s spent paused.
        Assert.Equal(driven, run.Park.Records.Seconds);
        // A rate other than one is set on purpose; without it the check after resuming would prove
        // nothing.
        run.Host.Engine.Clock.Rate = 0.25f;
        run.Host.Press("Resume");
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
        Assert.Equal(0.01f, run.Car.Body.Drag);
        Assert.False(run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf);
        Assert.True(ads.TopRightBanner && !ads.TopBanner && !ads.BottomLeftRectangle);
    }

    [Fact]
    public void Escape_pauses_while_driving_and_resumes_from_the_pause_panel()
    {
        var run = ParkingRun.Start(0);
        run.Host.Tap(Key.Escape);
        Assert.True(run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf);
        Assert.Equal(12f, run.Car.Body.Drag);
        // The second press comes without waiting out the 2.6 s that the button tests allow.
        run.Host.Tap(Key.Escape);
        Assert.False(run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf);
        Assert.Equal(0.01f, run.Car.Body.Drag);
    }

    [Fact]
    public void Home_loads_the_menu_and_leaves_the_rate_and_the_banners_alone()
    {
        var run = ParkingRun.Start(1);
        run.Host.Press("Pause");
        run.Host.Advance(2.6f);
        // Half speed would show up a reset to one: going home must leave the rate as it is, unlike
        // resuming.
        run.Host.Engine.Clock.Rate = 0.5f;
        var ads = run.Host.Engine.HouseAds!;
        var calls = ads.Calls.Count;
        run.Host.Press("Home_Park");
        Assert.Equal(0.5f, run.Host.Engine.Clock.Rate);
        // The call count is compared before the step, while the parking scene is still the current
        // one.
        Assert.Equal(calls, ads.Calls.Count);
        run.Host.Step();
        Assert.Equal("MianMenu", run.Host.Scene.Name);
    }

    [Theory]
    [InlineData("Steering", 0, MobileInputKind.SteeringWheel)]
    [InlineData("Touch", 1, MobileInputKind.TouchButtons)]
    [InlineData("Tilt", 2, MobileInputKind.Tilt)]
    public void Control_buttons_store_and_select_the_scheme(string button, int stored, MobileInputKind kind)
    {
        var run = ParkingRun.Start(0);
        run.Host.Press("Pause");
        // The scheme buttons are on the pause panel, so the game is paused and given time before
        // one is pressed.
        run.Host.Advance(2.6f);
        run.Host.Press(button);
        Assert.Equal(stored, run.Prefs.GetInt("MyControl"));
        // The choice has to take effect at once as well as being stored for later.
        Assert.Equal(kind, MobileInput.Current);
    }
}
