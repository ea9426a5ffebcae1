/*
 * Steps the test ground's traffic for a long stretch and checks that cars neither jam nor run into
 * what is ahead. Followers picks the cars and pedestrians by tag, Nose gives a point in front of a
 * car, and Inside tells whether that point has entered another object's box. One test watches the
 * traffic alone, the other parks the player's vehicle in a lane.
 */
using System.Numerics;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Waypoints;

public class AmbientTrafficTests
{
    private static List<WaypointMover1> Followers(HeadlessHost host) =>
        host.Scene.All<WaypointMover1>().Where(f => f.GameObject.Tag is AmbientTags.Car or AmbientTags.Pedestrian).ToList();

    /// <summary>Whether a point lies inside an object's box collider.</summary>
    private static bool Inside(GameObject o, Vector3 point)
    {
        // The point is taken into the object's own space, so rotation and scale are accounted for.
        // A point exactly on a face counts as outside.
        var box = o.GetComponent<BoxCollider>()!;
        Matrix4x4.Invert(o.Transform.WorldMatrix, out var toLocal);
        var p = Vector3.Transform(point, toLocal) - box.Center;
        var h = box.Size / 2;
        return MathF.Abs(p.X) < h.X && MathF.Abs(p.Y) < h.Y && MathF.Abs(p.Z) < h.Z;
    }

    private static Vector3 Nose(WaypointMover1 car) => car.Transform.Position + car.Transform.Forward * AmbientFigures.NoseAhead;

    [Fact]
    public void The_test_grounds_traffic_keeps_moving_for_minutes_and_no_car_drives_into_another_follower()
    {
        var (host, _) = Tests.Driving.TestGround.Start();
        var followers = Followers(host);
        var lanes = TestGroundTown.Lanes();
        Assert.Equal(lanes.Sum(l => l.Count), followers.Count);
        var cars = followers.Where(f => f.GameObject.Tag == AmbientTags.Car).ToList();
        var walked = followers.ToDictionary(f => f, _ => 0f);
        // Runs 7,500 frames and adds up distance only from frame 4,500, the last minute at 50
        // frames a second. Summing per frame credits a follower that circles back to where it
        // began.
        for (var frame = 0; frame < 50 * 150; frame++)
        {
            var before = followers.Select(f => f.Transform.Position).ToArray();
            host.Step();
            for (var i = 0; i < followers.Count; i++)
                if (frame >= 50 * 90) walked[followers[i]] += Vector3.Distance(before[i], followers[i].Transform.Position);
            if (frame % 5 != 0) continue;
            foreach (var car in cars)
                foreach (var other in followers)
                    if (other != car) Assert.False(Inside(other.GameObject, Nose(car)), $"{car.GameObject.Name} ran into {other.GameObject.Name} at {car.Transform.Position}");
        }
        // A jam that never clears would leave someone standing for the whole last minute.
        Assert.All(followers, f => Assert.True(walked[f] > 10f, $"{f.GameObject.Name} on {f.waypointsHolder!.Name} moved {walked[f]} m in the last minute"));
    }

    [Fact]
    public void Cars_slow_and_stop_behind_the_players_vehicle_standing_in_their_lane_and_never_drive_into_it()
    {
        var (host, drive) = Tests.Driving.TestGround.Start();
        var vehicle = drive.Vehicle;
        vehicle.PlaceAt(new Vector3(-118, 0.3f, 0), Quaternion.Identity);
        var cars = Followers(host).Where(f => f.GameObject.Tag == AmbientTags.Car && f.waypointsHolder!.Name == "Lane Outer lane").ToList();
        for (var frame = 0; frame < 50 * 90; frame++)
        {
            host.Step();
            if (frame % 5 == 0)
                Assert.All(cars, car => Assert.False(Inside(vehicle.GameObject, Nose(car)), $"a car ran into the vehicle at {car.Transform.Position}"));
        }
        var box = vehicle.GetComponent<BoxCollider>()!;
        // The vehicle faces +Z, so its rear is at the low end: centred at 0 and 6 m long, the rear
        // is -3 and the first nose must lie between -5.5 and -3.2.
        var rear = vehicle.Transform.Position.Z + box.Center.Z - box.Size.Z / 2;
        var queued = cars.Where(c => MathF.Abs(c.Transform.Position.X + 118) < 1f && c.Transform.Position.Z < vehicle.Transform.Position.Z).ToList();
        // Needs the whole lane to have caught up, so the run must last long enough for the
        // farthest car to arrive.
        Assert.Equal(cars.Count, queued.Count);
        Assert.All(queued, c => Assert.False(c.isMoving()));
        // The first in the queue stops with its nose a metre or two short of the vehicle.
        Assert.InRange(queued.Max(c => Nose(c).Z), rear - 2.5f, rear - 0.2f);
    }
}
