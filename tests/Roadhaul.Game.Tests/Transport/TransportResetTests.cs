/*
 * Checks the ResetVehicle button in the trailer job, level 2, before and after coupling. Each test
 * drives the authored route to a set point, puts the truck or trailer in a bad place by hand,
 * presses reset and checks where things stand. It then drives the rest of the route until the
 * completion canvas shows, because a tidy position is not enough if the job can no longer be
 * finished.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Transport.Content;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>A reset in a trailer job keeps it possible: short of the coupling before it, in line with the trailer after.</summary>
public class TransportResetTests
{
    /// <summary>
    /// Builds a new route from the given point index onwards and leaves the authored one untouched.
    /// With PointsReached as the index, the second drive carries on where the first stopped instead
    /// of heading back to the start.
    /// </summary>
    private static Route From(Route route, int point)
    {
        var rest = new Route(route.Name + " after the reset");
        rest.Points.AddRange(route.Points.Skip(point));
        return rest;
    }

    [Fact]
    public void A_reset_before_coupling_stands_the_truck_short_of_the_coupling_and_the_job_still_completes()
    {
        var run = TransportRun.Start(2, frameTime: 0.02f);
        var route = run.Routes.Levels[2];
        var truck = run.Vehicle.Transform;
        // Into the yard road, then past the coupling volume by a reset's mistake: on the trailer itself.
        var drive = new RouteDriver(run.Host, run.Controller).Drive(route, until: () => truck.Position.X < -155 && truck.Position.Z > -36, timeLimit: 120f);
        Assert.True(drive.Completed, drive.ToString());
        // Puts the truck 12 units along Z from the trailer's own spot and slightly above the
        // ground, a place from which it could not simply drive on and couple.
        run.Controller.PlaceAt(TransportLevels.TrailerAt + new Vector3(2, 0.3f, 12), Quaternion.Identity);
        run.Host.Step();
        run.Host.Press("ResetVehicle");
        run.Host.Step(2);
        // Height is left out, so the truck need only be within 1 unit of the spot on the ground.
        Assert.True(Vector3.Distance(truck.Position with { Y = 0 }, TransportLevels.BeforeCoupling with { Y = 0 }) < 1f, $"truck at {truck.Position}");
        Assert.True(truck.Forward.Z > 0.99f, $"facing {truck.Forward}");
        // Coupling is triggered by this volume, so it must still be enabled after the truck was
        // put down near it.
        Assert.True(run.Volume("attach").GetComponent<BoxCollider>()!.Enabled);

        var rest = new RouteDriver(run.Host, run.Controller).Drive(From(route, drive.PointsReached), until: () => run.Gp.CANV_FX.ActiveSelf, timeLimit: 200f);
        Assert.True(rest.Completed, rest.ToString());
    }

    [Fact]
    public void A_reset_with_the_trailer_folded_stands_it_in_line_and_the_job_still_completes()
    {
        var run = TransportRun.Start(2, frameTime: 0.02f);
        var route = run.Routes.Levels[2];
        var truck = run.Vehicle.Transform;
        var hitch = run.Vehicle.GetChild(1).GetComponent<Hitch>()!;
        // Waits for the coupling and then for the truck to be clear of the yard, so that the reset
        // happens out on the road.
        var drive = new RouteDriver(run.Host, run.Controller).Drive(route, until: () => hitch.Coupled && truck.Position.X > -150, timeLimit: 150f);
        Assert.True(drive.Completed, drive.ToString());
        var trailer = hitch.Trailer!;
        // Standing on the road where a reset finds it, so the reset does not move the truck.
        var (onRoad, along) = RoadPath.Nearest(run.Host.Scene, truck.Position, truck.Forward)!.Value;
        run.Controller.PlaceAt(onRoad + Vector3.UnitY * 0.3f, along);
        run.Host.Step(10);
        // Folded about the hitch, as a jackknife leaves it.
        var folded = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.0f) * truck.Rotation;
        // The trailer's origin is set back from the hitch by the rotated eye offset, so the eye
        // still lands on the hitch and only the angle is wrong.
        trailer.Teleport(hitch.Transform.Position - Vector3.Transform(hitch.TrailerEye, folded), folded);
        run.Host.Step(3);
        // Confirms that the fold outlasted three frames. The cosine of 1 radian is about 0.54,
        // well under 0.9; without this check the test could pass on a trailer that was straight
        // already.
        Assert.True(Vector3.Dot(trailer.Transform.Forward, truck.Forward) < 0.9f);
        run.Host.Press("ResetVehicle");
        run.Host.Step(5);
        Assert.True(hitch.Coupled);
        // Above 0.99 the two headings differ by less than about 8 degrees.
        Assert.True(Vector3.Dot(trailer.Transform.Forward, truck.Forward) > 0.99f, $"trailer {trailer.Transform.Forward} truck {truck.Forward}");
        // Being in line is not enough: the eye, taken to world space, must also be back at the
        // hitch, or the trailer would stand straight but apart from the truck.
        var eye = Vector3.Transform(hitch.TrailerEye, trailer.Transform.WorldMatrix);
        Assert.True((eye - hitch.Transform.Position).Length() < 0.3f, $"eye {eye} hitch {hitch.Transform.Position}");

        var rest = new RouteDriver(run.Host, run.Controller).Drive(From(route, drive.PointsReached), until: () => run.Gp.CANV_FX.ActiveSelf, timeLimit: 200f);
        Assert.True(rest.Completed, rest.ToString());
    }
}
