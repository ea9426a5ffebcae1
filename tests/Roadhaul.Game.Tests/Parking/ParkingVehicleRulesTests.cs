/*
 * Checks what the car's own rules do on contact: hits from obstacles, failing, finishing and being
 * taken along by a carrier. A hit is made by placing the car into an obstacle's volume and then
 * moving it clear long enough for the next contact to count. The results are read from the chance
 * counter, the health text, the panels and the marks under the car. The counter and the text are
 * checked separately because they can differ for a while. Fail and finish shut each other out,
 * whichever begins first.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

public class ParkingVehicleRulesTests
{
    /// <summary>
    /// Takes the first trigger tagged as an obstacle; First throws if the course has none, so
    /// callers start a level that does.
    /// </summary>
    private static GameObject NoGoZone(ParkingRun run) =>
        run.Course.GameObject.GetComponentsInChildren<BoxCollider>().First(c => c.IsTrigger && c.Tag == ParkTags.Obstacle).GameObject;

    /// <summary>One hit from a no-go zone: in, then out again so the next entry counts.</summary>
    private static void Hit(ParkingRun run, GameObject zone)
    {
        run.PlaceInto(zone);
        // Without this pause the next entry would count as the same contact and cost nothing.
        run.StandClear();
    }

    [Fact]
    public void Hits_count_down_dent_the_car_at_three_and_fail_once_at_zero()
    {
        var prefs = Prefs.InMemory();
        var run = ParkingRun.Start(4, prefs);
        var zone = NoGoZone(run);
        // The marks are found by child position: 1 is the flash, 2 the dent.
        var flash = run.Car.GameObject.GetChild(1);
        var dent = run.Car.GameObject.GetChild(2);
        Assert.Equal("10", run.Park.txt_Health.Text);

        Hit(run, zone);
        Assert.Equal("9", run.Park.txt_Health.Text);
        Assert.True(flash.ActiveSelf);
        Assert.Equal(1, run.Park.Sound_pk[ParkSlots.BumpSound].PlayCount);
        // The flash goes out by itself, within 2.1 s and the clear time already spent in Hit.
        run.Host.Advance(2.1f);
        Assert.False(flash.ActiveSelf);

        // One hit plus these five leaves four chances, one short of the dent.
        for (var i = 0; i < 5; i++) Hit(run, zone);
        Assert.False(dent.ActiveSelf);
        // The seventh hit brings the count from 4 to 3, where the dent appears.
        Hit(run, zone);
        Assert.Equal("3", run.Park.txt_Health.Text);
        Assert.True(dent.ActiveSelf);

        Hit(run, zone);
        Hit(run, zone);
        Hit(run, zone);
        Assert.Equal(0, run.Rules.chance);
        // The tenth hit takes the counter to 0, but the text still reads 1 until the crash banner
        // closes about 2 s later.
        Assert.Equal("1", run.Park.txt_Health.Text);
        Assert.True(run.Park.Panels_PK[ParkSlots.CrashBanner].ActiveSelf);
        Assert.Equal(12f, run.Car.Body.Drag);
        run.Host.Advance(2.02f);
        Assert.False(run.Park.Panels_PK[ParkSlots.CrashBanner].ActiveSelf);
        Assert.Equal("0", run.Park.txt_Health.Text);
        Assert.True(run.Park.Panels_PK[ParkSlots.Cover].ActiveSelf);

        Hit(run, zone);
        // A hit during the failure still lowers the counter, here to -1, yet the text stays at 0
        // and the failure does not start over: a single interstitial is counted below.
        Assert.Equal(-1, run.Rules.chance);
        Assert.Equal("0", run.Park.txt_Health.Text);
        run.Host.Advance(3);
        Assert.True(run.Park.Panels_PK[ParkSlots.FailPanel].ActiveSelf);
        Assert.Equal(1, run.Host.Engine.HouseAds!.Calls.Count(c => c.Name == "ShowInterstitial"));
        Assert.True(dent.ActiveSelf);
        Assert.Equal(0, prefs.GetInt("TotalCash"));
    }

    [Fact]
    public void A_failing_run_does_not_finish_and_a_finished_run_does_not_fail()
    {
        var prefs = Prefs.InMemory();
        var failing = ParkingRun.Start(4, prefs);
        var zone = NoGoZone(failing);
        for (var i = 0; i < 10; i++) Hit(failing, zone);
        // The car does count as parked here, as ParkInBay asserts, but a run that is already
        // failing must show no finish and pay nothing.
        failing.ParkInBay();
        Assert.False(failing.Park.Panels_PK[ParkSlots.FinishBanner].ActiveSelf);
        failing.Host.Advance(8);
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        Assert.True(failing.Park.Panels_PK[ParkSlots.FailPanel].ActiveSelf);

        // The same prefs are used again. They hold no money after the failed run, so the 500 below
        // comes from this finish alone.
        var finished = ParkingRun.Start(4, prefs);
        zone = NoGoZone(finished);
        finished.ParkInBay();
        Assert.True(finished.Park.Panels_PK[ParkSlots.FinishBanner].ActiveSelf);
        finished.StandClear();
        for (var i = 0; i < 10; i++) Hit(finished, zone);
        // After a finish the hits are still counted and the text goes straight to 0, with no crash
        // banner to hold it at 1.
        Assert.Equal("0", finished.Park.txt_Health.Text);
        Assert.False(finished.Park.Panels_PK[ParkSlots.CrashBanner].ActiveSelf);
        // Eight seconds are longer than either ending takes, so a late fail panel would be seen.
        finished.Host.Advance(8);
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        Assert.True(finished.Park.Panels_PK[ParkSlots.CompletePanel].ActiveSelf);
        Assert.False(finished.Park.Panels_PK[ParkSlots.FailPanel].ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solid_and_trigger_obstacles_count_the_same(bool solid)
    {
        var run = ParkingRun.Start(4);
        // IsTrigger != solid picks a solid collider for true and a trigger for false. Obstacles
        // with a rigid body of their own are passed over, so the one chosen stays put.
        var obstacle = run.Course.GameObject.GetComponentsInChildren<BoxCollider>()
            .First(c => c.IsTrigger != solid && c.Tag == ParkTags.Obstacle && c.GetComponent<RigidBody>() is null).GameObject;
        run.PlaceInto(obstacle);
        run.Host.Step();
        Assert.Equal("9", run.Park.txt_Health.Text);
    }

    [Fact]
    public void Bumping_into_something_that_is_no_obstacle_costs_nothing()
    {
        var run = ParkingRun.Start(3);
        // Looks for a solid, untagged collider more than 4 units high, so the contact is real but
        // has no obstacle tag.
        var pillar = run.Course.GameObject.GetComponentsInChildren<BoxCollider>().First(c => !c.IsTrigger && c.Tag == "Untagged" && c.Size.Y > 4).GameObject;
        run.Car.PlaceAt(pillar.Transform.Position with { Y = 0.3f }, Quaternion.Identity);
        run.Host.Step(5);
        Assert.Equal("10", run.Park.txt_Health.Text);
    }

    // level, where the car should stand: the lift spot, the carrier's child 0, or nowhere new
    [Theory]
    [InlineData(3, "spot")]
    [InlineData(5, "child")]
    [InlineData(6, "child")]
    [InlineData(4, "none")]
    public void Carriers_take_the_car_on_their_own_levels_only(int level, string expected)
    {
        var run = ParkingRun.Start(level);
        var lift = run.Park.Levels_park[3];
        // The lift belongs to course 3, which is inactive while level 4 runs, so it is switched on
        // to give the car a carrier to enter.
        if (expected == "none") lift.SetActive(true);
        var volume = expected == "none" ? lift.GetComponent<Roadhaul.Game.Modes.Parking.Content.ParkingCourse>()!.Carrier! : run.Course.Carrier!;
        run.PlaceInto(volume);
        if (expected == "none")
        {
            // On a level without a carrier of its own, nothing happens: no parent, controls shown,
            // car free, volume still enabled.
            Assert.Null(run.Car.Transform.Parent);
            Assert.True(run.Controls.ActiveSelf);
            Assert.Equal(0.01f, run.Car.Body.Drag);
            Assert.True(volume.GetComponent<BoxCollider>()!.Enabled);
            return;
        }
        // The position is copied before the ride, so it can later be compared with where the spot
        // has gone.
        var start = (expected == "spot" ? run.Park.Pos_Other[0] : volume.GetChild(0).Transform).Position;
        // The car becomes a child of the carrier, and so moves and turns with it.
        Assert.Equal(volume.Transform, run.Car.Transform.Parent);
        Assert.True(Vector3.Distance(start, run.Car.Transform.Position) < 0.3f, $"{run.Car.Transform.Position} vs {start}");
        Assert.False(run.Controls.ActiveSelf);
        Assert.Equal(12f, run.Car.Body.Drag);
        Assert.False(volume.GetComponent<BoxCollider>()!.Enabled);
        // Level 5 rides for 5.3 s, levels 3 and 6 for 6.3 s. The two waits below end 0.1 s before
        // and 0.1 s after that moment.
        var ride = level == 5 ? 5.3f : 6.3f;
        run.Host.Advance(ride - 0.1f);
        Assert.False(run.Controls.ActiveSelf);
        run.Host.Advance(0.2f);
        Assert.True(run.Controls.ActiveSelf);
        Assert.Equal(0.01f, run.Car.Body.Drag);
        // The ride's end gives back the controls but leaves the car parented to the carrier.
        Assert.Equal(volume.Transform, run.Car.Transform.Parent);
        // The car came along: it stands where the carrier's spot is now.
        var now = expected == "spot" ? volume.Transform.Position : volume.GetChild(0).Transform.Position;
        Assert.True(Vector3.Distance(now with { Y = 0 }, run.Car.Transform.Position with { Y = 0 }) < 1.5f, $"{run.Car.Transform.Position} vs {now}");
        // The ride must have moved the spot more than 4 m; level 6 is exempt because it turns the
        // car.
        Assert.True(Vector3.Distance(start, now) > 4f || level == 6);
        // The turntable turned the car about; the others kept its heading.
        var heading = Vector3.Dot(run.Car.Transform.Forward, Vector3.UnitZ);
        // Forward dotted with Z is 1 facing on and -1 facing back, so 0.95 allows about 18 degrees
        // of error.
        Assert.True(level == 6 ? heading < -0.95f : heading > 0.95f, $"heading {run.Car.Transform.Forward}");
        Assert.Equal("10", run.Park.txt_Health.Text);
    }
}
