/*
 * Checks that no widget of the driving screen lies over the vehicle, or over a parking bay that is
 * showing. Each entry of Setups starts a run, holds a key for a while and hands back the host with
 * the vehicle. The test then projects the corners of the vehicle's boxes and of the bay through
 * the current camera into canvas rectangles, and compares them with the ink of each widget that
 * Shown yields. Canvas units are used on both sides, so the two can be compared directly.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>
/// Nothing the driving screen shows covers the vehicle, nor in the parking course the bay: their boxes seen through the
/// camera of the moment, against every widget shown then, driving on, slow and reversing, in the chase view and from above.
/// </summary>
public class VehicleInSightTests
{
    /// <summary>
    /// A property and not a field: static fields are filled in the order they are written, so a
    /// field here would read Setups before it exists.
    /// </summary>
    public static TheoryData<string> Moments => new(Setups.Keys);

    [Theory]
    [MemberData(nameof(Moments))]
    public void No_widget_shown_covers_the_vehicle_or_the_bay(string moment)
    {
        var (host, vehicle) = Setups[moment]();
        var camera = Camera.Current(host.Scene)!;
        // The rectangle round the corners is larger than the outline of the vehicle, so a widget
        // that touches only an empty corner of it fails too.
        var seen = new List<(string What, Rect Rect)> { ("the vehicle", OnScreen(camera, Corners(vehicle.GameObject))) };
        foreach (var bay in host.Scene.All<BayOutline>())
            if (bay.IsActiveAndEnabled) seen.Add(("the bay", OnScreen(camera, Corners(bay))));
        // Each widget is measured by its ink, so a label counts with its letters and not with its
        // whole, often wider, rectangle.
        foreach (var w in Shown(host.Scene))
            foreach (var (what, rect) in seen)
                Assert.False(AdClearanceTests.Overlap(OverlapTests.Ink(w), rect),
                    $"{moment}: '{AdClearanceTests.Describe(w)}' at {OverlapTests.Ink(w)} covers {what} at {rect}");
    }

    private static readonly Dictionary<string, Func<(HeadlessHost, VehicleController)>> Setups = new()
    {
        ["career 1 driving on"] = () => Career(Key.Up, 3f),
        ["career 1 reversing"] = () => Career(Key.Down, 3f),
        ["parking 1 slow"] = () => Parking(0, fromAbove: false, Key.Up, 0.6f),
        ["parking 1 reversing"] = () => Parking(0, fromAbove: false, Key.Down, 2.5f),
        ["parking 1 from above, slow"] = () => Parking(0, fromAbove: true, Key.Up, 0.6f),
        ["parking 1 from above, reversing"] = () => Parking(0, fromAbove: true, Key.Down, 2.5f),
        ["parking turn-in from above"] = () => Parking(1, fromAbove: true, Key.Up, 0.6f),
        ["transport job 1 driving on"] = () => Transport(Key.Up, 3f),
        ["transport job 1 reversing"] = () => Transport(Key.Down, 3f),
    };

    private static (HeadlessHost, VehicleController) Career(Key key, float seconds)
    {
        var c = CareerRun.Start(0, 1);
        Hold(c.Host, key, seconds);
        return (c.Host, c.Controller);
    }

    /// <summary>
    /// Level picks the course and fromAbove the view. The view is changed before the key is held,
    /// so the whole drive is seen through the camera that is measured.
    /// </summary>
    private static (HeadlessHost, VehicleController) Parking(int level, bool fromAbove, Key key, float seconds)
    {
        var run = ParkingRun.Start(level);
        run.Host.Advance(1f);
        // The view button goes chase, cab, wheel, then from above.
        for (var i = 0; fromAbove && i < 3; i++)
        {
            run.Host.Press("CameraView");
            run.Host.Step();
        }
        Hold(run.Host, key, seconds);
        return (run.Host, run.Car);
    }

    private static (HeadlessHost, VehicleController) Transport(Key key, float seconds)
    {
        var run = TransportRun.Start(0);
        run.Host.Advance(2f);
        Hold(run.Host, key, seconds);
        return (run.Host, run.Controller);
    }

    // The key held, then the view given a moment to settle where it now wants to be.
    private static void Hold(HeadlessHost host, Key key, float seconds)
    {
        // The key is let go before the last 0.3 s, so the moment measured comes shortly after the
        // release and not with the key still down.
        host.Key(key, true);
        host.Advance(seconds);
        host.Key(key, false);
        host.Advance(0.3f);
    }

    private static IEnumerable<Vector3> Corners(GameObject vehicle)
    {
        foreach (var box in vehicle.GetComponentsInChildren<BoxCollider>())
        {
            if (box.IsTrigger || !box.IsActiveAndEnabled) continue;
            // The three low bits of i pick the side on each axis: i = 5, binary 101, gives +x, -y,
            // +z. The corners are built in the box's own space and then moved by its world matrix,
            // so a turned or tilted vehicle is measured as it stands.
            for (var i = 0; i < 8; i++)
                yield return Vector3.Transform(box.Center + box.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1),
                    box.Transform.WorldMatrix);
        }
    }

    private static IEnumerable<Vector3> Corners(BayOutline bay)
    {
        var t = bay.Transform;
        // The bay is flat, so four corners do: Size.X runs along Right and Size.Y along Forward. A
        // size of 3 by 6 puts them 1.5 to either side and 3 ahead and behind.
        for (var i = 0; i < 4; i++)
            yield return t.Position + t.Right * bay.Size.X / 2 * ((i & 1) == 0 ? -1 : 1) + t.Forward * bay.Size.Y / 2 * ((i & 2) == 0 ? -1 : 1);
    }

    /// <summary>The canvas rectangle round the points as the camera shows them.</summary>
    private static Rect OnScreen(Camera camera, IEnumerable<Vector3> points)
    {
        // The bounds start inside out, so the first point sets both of them; at least one point is
        // needed for a meaningful rectangle.
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in points)
        {
            // A point behind the camera has no place in the picture and would spoil the bounds, so
            // it fails the test at once. The position comes as a fraction of the picture: 0.5
            // across becomes half the canvas width.
            Assert.True(camera.ToPicture(p, (float)Widget.CanvasWidth / Widget.CanvasHeight, out var at), $"{p} is behind the camera");
            var canvas = at * new Vector2(Widget.CanvasWidth, Widget.CanvasHeight);
            lo = Vector2.Min(lo, canvas);
            hi = Vector2.Max(hi, canvas);
        }
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>What of the driving screen is drawn now: pictures and cards that show, buttons, lines of text, views.</summary>
    private static IEnumerable<Widget> Shown(Scene scene)
    {
        foreach (var o in scene.Objects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var w in o.Components.OfType<Widget>())
            {
                // Anything as wide as the canvas is left out whatever its height, since it would
                // overlap the vehicle's rectangle wherever it shares its height.
                if (!w.Enabled || w.ScreenRect.Width >= Widget.CanvasWidth) continue;
                // A plain image counts only above an alpha of 0.05, but one with a picture counts
                // at any alpha. Buttons count even when they can't be pressed, as they may still
                // hide the road.
                var drawn = w switch
                {
                    Label label => label.Text.Trim().Length > 0,
                    Image image => image.Picture is not null || image.Color.A > 0.05f,
                    _ => true,
                };
                if (drawn) yield return w;
            }
        }
    }
}
