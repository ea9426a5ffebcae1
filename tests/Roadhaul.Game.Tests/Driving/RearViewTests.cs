/*
 * Covers the door mirrors, the wide mirror, the reversing picture and its guide lines, on the test
 * ground and with a coupled trailer in the transport mode. Drive and BackingCoupled bring a scene
 * to a known state, and CrateBehind supplies something for a mirror to show. The tests then steer
 * with real keys and ask the views where a point falls or what is visible. A step or a short
 * advance follows each change before the views are read, since they are updated as the host runs.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

public class RearViewTests
{
    /// <summary>
    /// One second is run first so that the scene has settled; exactly one RearViews must exist, or
    /// Single throws.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Vehicle, RearViews Views) Drive()
    {
        var (host, _) = TestGround.Start();
        host.Advance(1f);
        var vehicle = VehicleController.CurrentPlayer(host.Scene)!;
        return (host, vehicle, host.Scene.All<RearViews>().Single());
    }

    // A crate standing behind the vehicle, to one side, in the vehicle's own frame (x right, z forward).
    private static GameObject CrateBehind(HeadlessHost host, VehicleController vehicle, float side)
    {
        // The world matrix turns the local offset into a place 14 m behind the vehicle and 1.2 m
        // up, whatever way it faces at that moment. The crate is not attached, so it stays there
        // when the vehicle moves on.
        var at = Vector3.Transform(new Vector3(side, 1.2f, -14f), vehicle.Transform.WorldMatrix);
        var crate = host.Scene.Create("Crate");
        crate.Transform.Position = at;
        // The collider is what the ray in the mirror test hits.
        crate.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 1.5f, 1.5f) });
        return crate;
    }

    [Theory]
    [InlineData(-3.5f, true, false)]
    [InlineData(3.5f, false, true)]
    public void A_door_mirror_shows_what_stands_behind_on_its_side_unhidden_by_the_vehicle(float side, bool inLeft, bool inRight)
    {
        var (host, vehicle, views) = Drive();
        var crate = CrateBehind(host, vehicle, side);
        host.Step();
        var at = crate.Transform.Position;
        Assert.Equal(inLeft, views.LeftMirror.ToCanvas(at, out _));
        Assert.Equal(inRight, views.RightMirror.ToCanvas(at, out _));
        // Exactly one of the two flags is true in each case, so this picks the mirror that should
        // see the crate.
        var mirror = (inLeft ? views.LeftMirror : views.RightMirror).Camera!.Transform.Position;
        var towards = at - mirror;
        // The ray runs one metre past the crate's centre. The first thing it meets must be the
        // crate, which fails if the vehicle's own body stands between mirror and crate.
        Assert.True(host.Scene.Physics.Raycast(mirror, Vector3.Normalize(towards), towards.Length() + 1, out var hit));
        Assert.Same(crate, hit.Collider.GameObject);
    }

    [Fact]
    public void Every_truck_and_the_bus_have_the_wide_mirror_and_the_cars_do_not()
    {
        var (host, drive) = TestGround.Start();
        // Mirrors are forced on, so the wide mirror's state depends on the vehicle and not on the
        // mirror setting.
        host.Engine.Settings.Mirrors = MirrorMode.On;
        var views = host.Scene.All<RearViews>().Single();
        foreach (var design in Roadhaul.Game.Scenes.Kit.VehicleDesign.All)
        {
            host.Advance(0.3f);
            // Guards the loop's assumption that the button steps through the vehicles in the order
            // of the design list.
            Assert.Equal(design.Name, drive.Vehicle.GameObject.Name);
            // The pattern test binds tighter than the equality, so this reads as: shown equals
            // (truck or bus). A car must therefore have it hidden.
            Assert.True(views.WideMirror.GameObject.ActiveSelf == design.Style is Roadhaul.Game.Scenes.Kit.VehicleStyle.Truck or Roadhaul.Game.Scenes.Kit.VehicleStyle.Bus,
                $"{design.Name}: wide mirror {views.WideMirror.GameObject.ActiveSelf}");
            // Pressed at the end of the pass, so the first design is checked on the vehicle the
            // scene starts with.
            host.Press("NextVehicle");
        }
    }

    [Fact]
    public void The_mirrors_turn_with_the_vehicle()
    {
        var (host, vehicle, views) = Drive();
        var crate = CrateBehind(host, vehicle, -3.5f);
        host.Step();
        Assert.True(views.LeftMirror.ToCanvas(crate.Transform.Position, out _));
        // A quarter turn on the spot: the old crate, once behind, now lies off to one side.
        vehicle.PlaceAt(vehicle.Transform.Position, vehicle.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        host.Advance(0.5f);
        Assert.False(views.LeftMirror.ToCanvas(crate.Transform.Position, out _));
        // A new crate placed behind the turned vehicle shows again, proving that the mirror turned
        // and did not merely go blank.
        Assert.True(views.LeftMirror.ToCanvas(CrateBehind(host, vehicle, -3.5f).Transform.Position, out _));
    }

    [Fact]
    public void The_reversing_camera_shows_while_backing_and_goes_when_driving_on()
    {
        var (host, vehicle, views) = Drive();
        Assert.False(views.ReversingViewShown);
        host.Key(Key.Down, true);
        // Waits for real backward speed, since pressing Down alone need not mean the vehicle is
        // reversing yet.
        Assert.True(host.RunUntil(() => vehicle.ForwardSpeed < -1f, 10f));
        host.Step();
        Assert.True(views.ReversingViewShown);
        host.Key(Key.Down, false);
        // Down is let go before Up is pressed, so the two keys never oppose each other.
        host.Key(Key.Up, true);
        Assert.True(host.RunUntil(() => vehicle.ForwardSpeed > 2f, 10f));
        host.Step();
        Assert.False(views.ReversingViewShown);
    }

    [Fact]
    public void The_guide_lines_bend_the_way_the_wheel_is_turned()
    {
        var (host, vehicle, views) = Drive();
        host.Key(Key.Down, true);
        Assert.True(host.RunUntil(() => vehicle.ForwardSpeed < -1f, 10f));
        // Steers for 0.6 s while Down stays held and returns where the last, farthest dot stands.
        // That dot is used because a bend shows most at the far end of the line.
        float FarDotX(Key steer)
        {
            host.Key(steer, true);
            host.Advance(0.6f);
            host.Key(steer, false);
            var far = views.LeftGuide[^1];
            Assert.True(far.Enabled);
            return far.ScreenRect.X;
        }
        var right = FarDotX(Key.Right);
        // Taken straight after the right-hand reading in the same run, so the wheel has to come
        // across from the other side.
        var left = FarDotX(Key.Left);
        // The picture is a mirror's: the side a reversing vehicle swings to is the side it shows on.
        Assert.True(right > left + 10, $"far dot at {right} steering right, {left} steering left");
    }

    [Theory]
    [InlineData(MirrorMode.On, true, true)]
    [InlineData(MirrorMode.WhenReversing, false, true)]
    [InlineData(MirrorMode.Off, false, false)]
    public void The_mirror_setting_says_when_the_door_mirrors_show(MirrorMode mode, bool forwards, bool backing)
    {
        var (host, vehicle, views) = Drive();
        host.Engine.Settings.Mirrors = mode;
        host.Step();
        Assert.Equal(forwards, views.LeftMirror.GameObject.ActiveSelf);
        host.Key(Key.Down, true);
        Assert.True(host.RunUntil(() => vehicle.ForwardSpeed < -1f, 10f));
        host.Step();
        Assert.Equal(backing, views.RightMirror.GameObject.ActiveSelf);
        // Asserted for every mode, so the mirror setting must not switch off the reversing
        // picture.
        Assert.True(views.ReversingViewShown);
    }

    [Fact]
    public void In_the_cab_view_the_left_mirror_shows_on_its_glass_and_goes_home_again_outside()
    {
        var (host, _, views) = Drive();
        // Kept to prove later that the picture returns to exactly this rectangle.
        var home = views.LeftMirror.Rect;
        views.Chase!.NextView();
        host.Advance(0.5f);
        Assert.Equal(CameraView.FirstPerson, views.Chase.View);
        var cab = Camera.Current(host.Scene)!;
        // Projects the mirror's own position through the cab camera. The result is a fraction of
        // the picture, which is why it is multiplied by the canvas width below.
        Assert.True(cab.ToPicture(views.LeftMirror.Camera!.Transform.Position, Widget.CanvasWidth / Widget.CanvasHeight, out var glass));
        var shown = views.LeftMirror.Rect.Center;
        Assert.NotEqual(home, views.LeftMirror.Rect);
        // Less than one picture width of sideways error is allowed, so the picture need only lie
        // near the glass, not exactly on it.
        Assert.True(MathF.Abs(shown.X - glass.X * Widget.CanvasWidth) < views.LeftMirror.Rect.Width, $"picture at {shown}, glass at {glass}");
        views.Chase.NextView();
        // Two more changes after the cab view bring the camera back to one where the mirror has
        // its home place.
        views.Chase.NextView();
        host.Advance(0.5f);
        Assert.Equal(home, views.LeftMirror.Rect);
    }

    // Cargo job 3's truck coupled in the yard and backing.
    private static (TransportRun Run, Hitch Hitch, RearViews Views) BackingCoupled()
    {
        // Jobs count from zero, so index 2 is job 3.
        var run = TransportRun.Start(2);
        run.PlaceInto(run.Volume(TransportTags.Attach));
        // The truck has to stand in the attach volume for a while before it couples; the assertion
        // below stops the test early if it has not.
        run.RunFor(3.2f);
        var hitch = run.Vehicle.GetComponentInChildren<Hitch>()!;
        Assert.True(hitch.Coupled);
        // Filtered to the active one, as the scene may hold further RearViews that are switched
        // off.
        var views = run.Host.Scene.All<RearViews>().Single(v => v.IsActiveAndEnabled);
        run.Host.Key(Key.Down, true);
        Assert.True(run.Host.RunUntil(() => run.Controller.ForwardSpeed < -0.5f, 10f));
        run.Host.Step();
        return (run, hitch, views);
    }

    [Fact]
    public void Backing_a_coupled_trailer_the_rear_camera_looks_from_the_trailers_back()
    {
        var (run, hitch, views) = BackingCoupled();
        Assert.True(views.ReversingViewShown);
        var eye = views.RearCamera.Camera!.Transform.Position;
        // The dot product with the trailer's forward direction is the distance along its length;
        // below -2 means more than 2 m behind its origin.
        var trailer = hitch.Trailer!.Transform;
        // Behind the trailer, not the truck: further back along the trailer than its middle, and far from the cab.
        Assert.True(Vector3.Dot(eye - trailer.Position, trailer.Forward) < -2f);
        Assert.True(Vector3.Distance(eye, run.Vehicle.Transform.Position) > Vector3.Distance(trailer.Position, run.Vehicle.Transform.Position));
    }

    [Fact]
    public void Backing_a_coupled_trailer_the_guide_lines_follow_the_trailer_and_bend_the_way_it_is_angled()
    {
        var (run, hitch, views) = BackingCoupled();
        // The lines start behind the trailer, not under it where the truck's own wheels would go; from the camera high
        // on its back only the nearest dot falls below the picture.
        Assert.All(views.LeftGuide.Skip(1), dot => Assert.True(dot.Enabled));
        // Steering while backing angles the trailer; its wheels then swing further the way its back stands out.
        run.Host.Key(Key.Left, true);
        run.Host.Advance(2.5f);
        run.Host.Key(Key.Left, false);
        var (truck, trailer) = (run.Vehicle.Transform.Forward, hitch.Trailer!.Transform.Forward);
        // The signed angle from truck to trailer about the vertical. With the truck facing (x 0, z
        // 1) and the trailer (x 0.1, z 0.995), it is atan2(0.1, 0.995), about +0.1 rad: the
        // trailer's nose points to +X and its back stands out to the other side.
        var angle = MathF.Atan2(truck.Z * trailer.X - truck.X * trailer.Z, truck.X * trailer.X + truck.Z * trailer.Z);
        // A trailer almost in line would make the sign below meaningless, so a clear angle is
        // required first.
        Assert.True(MathF.Abs(angle) > 0.05f, $"the trailer stays in line ({angle} rad)");
        var (near, far) = (views.LeftGuide[0].ScreenRect.X, views.LeftGuide[^1].ScreenRect.X);
        // The picture is a mirror's: the side the trailer swings to is the side the far dots show on.
        Assert.True(MathF.Sign(far - near) == -MathF.Sign(angle), $"dots from {near} to {far} with the trailer at {angle} rad");
    }
}
