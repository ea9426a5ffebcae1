/*
 * Drives each mode for three seconds, pauses it for ten, then resumes, comparing speed, position,
 * recorded time and advert counts at each stage. A table of start functions turns every mode into
 * the same Run of host, vehicle, actions and panel check, so one theory body serves them all. Each
 * mode runs both with and without adverts. The readings taken just before the pause are the
 * baseline for all later checks, so their order matters.
 */
using Roadhaul.Game.Modes.Parking;
using System.Numerics;
using Roadhaul.Game.Results;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>
/// In every mode a pause shows its panel at once, holds the vehicle and stops the level's time, however long the
/// player stays on the panel; resume lets both run again.
/// </summary>
public class PauseHoldTests
{
    /// <summary>
    /// Records is null where no level is being timed; the time checks are then skipped or compare
    /// zero with zero.
    /// </summary>
    private sealed record Run(HeadlessHost Host, VehicleController Vehicle, Action Pause, Action Resume, Func<bool> PanelUp, LevelRecorder? Records);

    private static readonly Dictionary<string, Func<bool, Run>> Modes = new()
    {
        ["career"] = noAds =>
        {
            var c = CareerRun.Start(0, 1, noAds: noAds);
            return new Run(c.Host, c.Controller, c.Game.paus, c.Game.resum, () => c.Game.pause.ActiveSelf, c.Game.Records);
        },
        ["course"] = noAds =>
        {
            var c = CareerRun.Start(1, course: 2, noAds: noAds);
            return new Run(c.Host, c.Controller, c.Game.paus, c.Game.resum, () => c.Game.pause.ActiveSelf, c.Game.Records);
        },
        ["driving school"] = noAds =>
        {
            var (host, gm) = School.Start(4, noAds: noAds);
            // The lesson does not start in play, so the host is run on until it does; otherwise
            // the throttle test would begin too early.
            host.UntilPlay(gm);
            return new Run(host, gm.Vehicle(), gm.Pause, gm.Resume, () => gm.Panels[1].ActiveSelf, gm.Records);
        },
        ["parking"] = noAds =>
        {
            var run = ParkingRun.Start(0, noAds: noAds);
            return new Run(run.Host, run.Car, run.Park.Pause, run.Park.Resume, () => run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf, run.Park.Records);
        },
        ["transport"] = noAds =>
        {
            var run = TransportRun.Start(0, noAds: noAds);
            // The job names its vehicle by index into the player's vehicles, so the controller is
            // looked up through the first job.
            var vehicle = run.Gp.Player_MP[run.Gp.Jobs[0].Vehicle].GetComponent<VehicleController>()!;
            return new Run(run.Host, vehicle, run.Gp.Pause, run.Gp.Resume, () => run.Gp.Panels_[1].ActiveSelf, run.Gp.Records);
        },
        ["test ground"] = _ =>
        {
            var (host, drive) = TestGround.Start();
            return new Run(host, drive.Vehicle, drive.Pause, drive.Resume, () => drive.PausePanel!.ActiveSelf, null);
        },
    };

    public static TheoryData<string, bool> ModeNames()
    {
        var data = new TheoryData<string, bool>();
        foreach (var mode in Modes.Keys) { data.Add(mode, false); data.Add(mode, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void Pause_shows_its_panel_at_once_holds_the_vehicle_and_stops_the_level_time_until_resume(string mode, bool noAds)
    {
        var run = Modes[mode](noAds);
        var ads = run.Host.Engine.HouseAds;
        // Promotions could show at any moment: only the pause itself may keep its one back.
        if (ads is not null) ads.Policy = new InterstitialPolicy(0, 0, 5);
        // The key stays down through the pause and after it, so the hold has to overcome a live
        // throttle and the resume needs no new key press.
        run.Host.Key(Key.Up, true);
        run.Host.Advance(3f);
        var speed = run.Vehicle.CurrentSpeed;
        Assert.True(speed > 15f, $"reached only {speed:0.0} km/h");
        // Read before pausing, to be matched exactly after ten paused seconds.
        var driven = run.Records?.Seconds ?? 0;
        if (run.Records is not null) Assert.True(driven > 1f, $"the level's time counted only {driven:0.0} s of driving");

        var shown = ads?.InterstitialsShown ?? 0;
        var asked = ads?.Calls.Count(c => c.Name == "ShowInterstitial") ?? 0;
        run.Pause();
        // Checked before the host steps again, so the panel may not wait even one frame.
        Assert.True(run.PanelUp(), "the pause panel did not come at once");
        var from = run.Vehicle.Transform.Position;
        run.Host.Advance(5f);
        // The first five seconds allow for coming to rest; the next five must show no movement
        // beyond 5 cm.
        var stood = run.Vehicle.Transform.Position;
        run.Host.Advance(5f);
        Assert.True(run.Vehicle.Held);
        Assert.True(Vector3.Distance(stood, run.Vehicle.Transform.Position) < 0.05f, "the held vehicle still moves");
        // Dividing km/h by 3.6 gives metres per second, so the vehicle may roll at most what it
        // covered in one second: 10 m from 36 km/h.
        Assert.True(Vector3.Distance(from, stood) < speed / 3.6f, $"rolled {Vector3.Distance(from, stood):0.0} m from {speed:0} km/h");
        Assert.Equal(driven, run.Records?.Seconds ?? 0);
        if (ads is not null)
        {
            // The modes' pauses ask for one as they always did; the test ground never asks.
            Assert.Equal(asked + (run.Records is null ? 0 : 1), ads.Calls.Count(c => c.Name == "ShowInterstitial"));
            // The request was counted, yet nothing was shown, so the pause held the promotion
            // back.
            Assert.Equal(shown, ads.InterstitialsShown);
        }

        run.Resume();
        Assert.False(run.PanelUp());
        run.Host.Advance(2f);
        Assert.True(run.Vehicle.CurrentSpeed > 5f, "the throttle does not drive after resume");
        // Two seconds were driven since the resume; asking for more than 1.5 leaves room for a
        // short delay.
        if (run.Records is not null) Assert.True(run.Records.Seconds > driven + 1.5f, "the level's time does not run after resume");
    }
}
