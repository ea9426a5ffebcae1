using System.Numerics;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>What looks solid on the test ground stops a vehicle driven at it flat out: no driving through into empty land.</summary>
public class TestGroundSolidsTests
{
    public enum Obstacle { Tree, CatchFence, PerimeterFence }

    [Theory]
    [InlineData(Obstacle.Tree)]
    [InlineData(Obstacle.CatchFence)]
    [InlineData(Obstacle.PerimeterFence)]
    public void Driving_flat_out_at_it_ends_in_front_of_it(Obstacle obstacle)
    {
        var (host, drive) = TestGround.Start();
        // Where the vehicle starts, the way it drives, and how far along that way the obstacle's near face stands.
        var (start, heading, face) = obstacle switch
        {
            Obstacle.Tree => TreeRun(host.Scene),
            // Through the hairpin's top, between its trees and boards, to the catch fence 21 m beyond the road.
            Obstacle.CatchFence => (new Vector3(9, 0.3f, 290), Vector3.UnitZ, 329.6f - 290f),
            _ => (new Vector3(Landscape.FenceHalf - 60, 0.3f, 0), Vector3.UnitX, 59.7f),
        };
        var v = drive.Vehicle;
        v.PlaceAt(start, RoadPath.Facing(heading));
        var nose = v.GetComponent<BoxCollider>()!.Size.Z / 2;
        var furthest = 0f;
        for (var i = 0; i < 400; i++)
        {
            v.Drive(1, 0, false, 0);
            host.Step();
            furthest = MathF.Max(furthest, Vector3.Dot(v.Transform.Position - start, heading) + nose);
        }
        Assert.True(furthest > face - 3f, $"the {obstacle} was reached (the nose came {furthest:0.0} m of {face:0.0})");
        Assert.True(furthest < face + 1f, $"the {v.GameObject.Name}'s nose went {furthest:0.0} m, through the {obstacle} at {face:0.0} m");
    }

    // A trunk of the row outside the back straight, the vehicle 25 m west of it on the trunk's line.
    private static (Vector3 Start, Vector3 Heading, float Face) TreeRun(Scene scene)
    {
        var trunk = scene.All<BoxCollider>().First(c => c.Size.X < 0.8f && c.Size.Y > 1.8f && c.Size.Y < 3.5f
            && c.Transform.Position.X is > 125 and < 140 && MathF.Abs(c.Transform.Position.Z) < 100);
        var at = trunk.Transform.Position;
        return (new Vector3(at.X - 25, 0.3f, at.Z), Vector3.UnitX, 25f - trunk.Size.X / 2);
    }
}
