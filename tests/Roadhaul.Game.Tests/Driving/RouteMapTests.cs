/*
 * Checks the route map in play: the small corner picture, the full map opened with M, and the
 * route line, target ring and position arrow drawn on them. Each test starts a headless game in
 * one mode, steps its clock, and reads the RouteMap component found in the scene. The route tests
 * compare what is drawn with GuidePointer's WayAhead and with the last point of the level's own
 * route. Project and ToSegment support that comparison by moving world points onto the canvas and
 * measuring how far a dot lies from the line.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Tests.Career;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

public class RouteMapTests
{
    [Fact]
    public void The_full_map_holds_the_game_until_the_map_key_or_escape_closes_it()
    {
        var (host, _) = TestGround.Start();
        var map = host.Scene.All<RouteMap>().Single();
        var vehicle = VehicleController.CurrentPlayer(host.Scene)!;
        // The key stays down for the whole test, so the vehicle would keep moving under the open
        // map if the game were not held.
        host.Key(Key.Up, true);
        host.Advance(1.5f);
        Assert.True(map.Small.GameObject.ActiveSelf);
        host.Tap(Key.M);
        Assert.True(map.IsOpen);
        Assert.False(map.Small.GameObject.ActiveSelf);
        // Taken after the map has opened, so the two exact comparisons below cover only held time.
        var (time, at) = (host.Engine.Clock.Time, vehicle.Transform.Position);
        host.Advance(2f);
        Assert.Equal(time, host.Engine.Clock.Time);
        Assert.Equal(at, vehicle.Transform.Position);
        host.Tap(Key.Escape);
        Assert.False(map.IsOpen);
        host.Advance(0.5f);
        Assert.True(host.Engine.Clock.Time > time);
        host.Tap(Key.M);
        host.Tap(Key.M);
        Assert.False(map.IsOpen);
        Assert.Equal(1f, host.Engine.Clock.Rate);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void The_parking_map_fills_with_the_yard_and_its_arrow_points_the_way_the_car_heads(float heading)
    {
        var run = Parking.ParkingRun.Start(0);
        run.Host.Step(2);
        var map = run.Host.Scene.All<RouteMap>().Single();
        // The car stands about 22 m from the yard's middle, so a map centred on the car instead of
        // the yard would fail the 1 m check below.
        run.Car.PlaceAt(new Vector3(10, 0.3f, -20), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f));
        run.Host.Step(2);
        run.Host.Tap(Key.M);
        run.Host.Step();
        var camera = map.FullPicture.Camera!;
        // The 100 m yard from edge to edge, not the town round it.
        Assert.InRange(camera.OrthographicHeight, 100f, 125f);
        Assert.True(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z).Length() < 1f, $"map over {camera.Transform.Position}");
        // The arrow is drawn pointing up at -90: it turns clockwise with the heading, north up.
        Assert.Equal((heading - 90f + 360f) % 360f, (map.FullHere.Rotation + 720f) % 360f, 1f);
    }

    [Fact]
    public void The_map_hides_while_a_panel_is_up_and_cannot_be_opened_then()
    {
        var c = Career.Career.Start(mode: 0, noAds: true);
        Assert.DoesNotContain(c.Host.Scene.All<RouteMap>(), m => m.Small.GameObject.ActiveInHierarchy);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveInHierarchy, 20f));
        c.Host.Step();
        var map = c.Host.Scene.All<RouteMap>().Single(m => m.IsActiveAndEnabled);
        Assert.True(map.Small.GameObject.ActiveInHierarchy);
        c.Host.Press("paus");
        c.Host.Advance(2f);
        Assert.False(map.Small.GameObject.ActiveInHierarchy);
        // The pause panel is still up here, so the key that opens the map elsewhere must do
        // nothing.
        c.Host.Tap(Key.M);
        Assert.False(map.IsOpen);
    }

    [Fact]
    public void The_map_draws_the_way_the_pointer_follows_to_the_levels_own_end()
    {
        var c = Career.Career.Start(mode: 0, noAds: true);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveInHierarchy, 20f));
        c.Host.Key(Key.Up, true);
        c.Host.Advance(2f);
        var map = c.Host.Scene.All<RouteMap>().Single(m => m.IsActiveAndEnabled);
        var pointer = c.Host.Scene.All<GuidePointer>().Single(p => p.IsActiveAndEnabled);
        var way = pointer.WayAhead;
        var end = c.Routes.Levels[0].Points[^1].Position;
        // Height is left out: only X and Z have to agree to within a metre.
        Assert.True(Vector2.Distance(new(way[^1].X, way[^1].Z), new(end.X, end.Z)) < 1f);
        var line = way.Select(p => map.Small.ToCanvas(p, out var at) ? at : (Vector2?)null).ToList();
        var shown = map.SmallLine.Where(d => d.Enabled).ToList();
        Assert.True(shown.Count > 5, $"{shown.Count} dots");
        foreach (var dot in shown)
        {
            var centre = dot.ScreenRect.Center;
            // Each dot is measured against every stretch between neighbouring way points and the
            // smallest distance counts, since a dot may lie anywhere between two points.
            var nearest = Enumerable.Range(1, way.Count - 1).Min(i => ToSegment(centre, Project(map, way[i - 1]), Project(map, way[i])));
            Assert.True(nearest < 3f, $"a dot {nearest:0.0} px off the way");
        }
        // The ring stands on the target, or on the map's edge the way the target lies.
        Assert.True(map.SmallTarget.Enabled);
        var target = Project(map, pointer.NextTarget!.Value);
        var r = map.Small.ScreenRect;
        var ring = map.SmallTarget.ScreenRect.Center;
        // A target inside the picture is left as it is; one outside is pulled to a border 9 units
        // in. With a picture from X = 20 and 200 wide, a target at X = 500 gives 211.
        var onEdge = new Vector2(Math.Clamp(target.X, r.X + 9, r.X + r.Width - 9), Math.Clamp(target.Y, r.Y + 9, r.Y + r.Height - 9));
        Assert.True(Vector2.Distance(onEdge, ring) < 1f, $"ring at {ring}, target at {target}");
    }

    // Where a point falls in the map's picture plane, on the canvas, whether or not inside the picture.
    private static Vector2 Project(RouteMap map, Vector3 p)
    {
        map.Small.ToCanvas(p, out var at);
        return at;
    }

    /// <summary>
    /// Projects p onto the line through a and b, and clamps the share t so that the nearest point
    /// stays between them. From (0,0) to (10,0), the point (3,4) gives t = 0.3 and distance 4,
    /// while (13,4) is clamped to t = 1 and gives 5. Points that practically coincide use t = 0,
    /// which avoids dividing by zero.
    /// </summary>
    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    [Fact]
    public void A_transport_job_is_led_and_mapped_along_its_own_route()
    {
        var run = TransportRun.Start(0, noAds: true);
        run.Host.Advance(3f);
        var pointer = run.Host.Scene.All<GuidePointer>().Single(p => p.IsActiveAndEnabled);
        var end = run.Routes.Levels[0].Points[^1].Position;
        // At least two points are needed for the way to have a stretch that can be drawn.
        Assert.True(pointer.WayAhead.Count > 1);
        Assert.True(Vector2.Distance(new(pointer.WayAhead[^1].X, pointer.WayAhead[^1].Z), new(end.X, end.Z)) < 1f);
        var map = run.Host.Scene.All<RouteMap>().Single(m => m.IsActiveAndEnabled);
        Assert.Contains(map.SmallLine, d => d.Enabled);
    }
}
