/*
 * Puts one pause rule to four game modes. Modes maps each name to a factory that starts the mode
 * and wraps its host, vehicle, pause and resume calls and panel check in a Run, so the single test
 * needs no knowledge of the mode. The test drives off, pauses, waits for the panel, then resumes.
 */
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Tests.Career;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>From the press of pause the vehicle brakes to a stand, whatever the player still holds, and drives again on resume.</summary>
public class PauseHoldTests
{
    private sealed record Run(HeadlessHost Host, VehicleController Vehicle, Action Pause, Action Resume, Func<bool> PanelUp);

    /// <summary>
    /// The factories run only when a test calls them, so each case starts its own game instead of
    /// sharing one.
    /// </summary>
    private static readonly Dictionary<string, Func<bool, Run>> Modes = new()
    {
        ["career"] = noAds =>
        {
            var c = CareerRun.Start(0, 1, noAds: noAds);
            return new Run(c.Host, c.Controller, c.Game.paus, c.Game.resum, () => c.Game.pause.ActiveSelf);
        },
        ["driving school"] = noAds =>
        {
            var (host, gm) = School.Start(4, noAds: noAds);
            host.UntilPlay(gm);
            return new Run(host, gm.Vehicle(), gm.Pause, gm.Resume, () => gm.Panels[1].ActiveSelf);
        },
        ["parking"] = noAds =>
        {
            var run = ParkingRun.Start(0, noAds: noAds);
            return new Run(run.Host, run.Car, run.Park.Pause, run.Park.Resume, () => run.Park.Panels_PK[1].ActiveSelf);
        },
        ["transport"] = noAds =>
        {
            var run = TransportRun.Start(0, noAds: noAds);
            // The first row of the level table holds the index of the job's vehicle within
            // Player_MP.
            var vehicle = run.Gp.Player_MP[GameMP.LevelTable[0].Vehicle].GetComponent<VehicleController>()!;
            return new Run(run.Host, vehicle, run.Gp.Pause, run.Gp.Resume, () => run.Gp.Panels_[1].ActiveSelf);
        },
    };

    public static TheoryData<string, bool> ModeNames()
    {
        var data = new TheoryData<string, bool>();
        // Two cases for each mode, without and with noAds, which makes eight.
        foreach (var mode in Modes.Keys) { data.Add(mode, false); data.Add(mode, true); }
        return data;
    }

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void Pause_brakes_the_vehicle_to_a_stand_before_its_panel_shows_and_resume_lets_it_drive(string mode, bool noAds)
    {
        var run = Modes[mode](noAds);
        // Up is never let go, so the pause has to brake against it, and after resume the same
        // press must drive again.
        run.Host.Key(Key.Up, true);
        run.Host.Advance(3f);
        var speed = run.Vehicle.CurrentSpeed;
        Assert.True(speed > 15f, $"reached only {speed:0.0} km/h");

        run.Pause();
        var from = run.Vehicle.Transform.Position;
        Assert.True(run.Host.RunUntil(run.PanelUp, 3f), "the pause panel never showed");
        Assert.True(run.Vehicle.CurrentSpeed < 1f, $"still at {run.Vehicle.CurrentSpeed:0.0} km/h when the panel showed");
        // Braking from the speed it had, never rolling on at it.
        var rolled = System.Numerics.Vector3.Distance(from, run.Vehicle.Transform.Position);
        // Speed over 3.6 is the distance covered in one second at that speed, so from 36 km/h the
        // vehicle may roll less than 10 m.
        Assert.True(rolled < speed / 3.6f, $"rolled {rolled:0.0} m from {speed:0} km/h");

        run.Resume();
        run.Host.Advance(2f);
        Assert.True(run.Vehicle.CurrentSpeed > 5f, "the throttle does not drive after resume");
    }
}
