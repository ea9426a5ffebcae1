using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// What a driver sees behind: two door mirrors (and a wide one on a bus or truck) and, while reversing, a rear camera
/// with guide lines that bend with the steering. In the cab view the mirrors sit on their glass; in the other views
/// they keep the places they were authored at. They hide with the driving controls (introductions, panels) and while the game is paused.
/// </summary>
public sealed class RearViews : Behaviour
{
    /// <summary>Below this speed, in km/h, a slow-showing rear camera (the parking course's) is on.</summary>
    public const float SlowSpeed = 12f;
    /// <summary>A vehicle longer than this, in metres, is a bus or truck and gets the wide mirror.</summary>
    public const float LongVehicle = 6f;
    private const float GuideStart = 0.6f, GuideEnd = 7f;
    // Where in the cab view a mirror's picture may sit, in canvas units from the top.
    private const float CabViewTop = 150f, CabViewBottom = 440f;

    /// <summary>
    /// The chase camera whose view decides where the mirrors sit; the cab view puts them on their glass.
    /// </summary>
    public ChaseCamera? Chase;
    /// <summary>The left door mirror.</summary>
    public ViewInset LeftMirror = null!;
    /// <summary>The right door mirror.</summary>
    public ViewInset RightMirror = null!;
    /// <summary>The wide mirror of a bus or truck.</summary>
    public ViewInset WideMirror = null!;
    /// <summary>The rear camera, shown while reversing.</summary>
    public ViewInset RearCamera = null!;
    /// <summary>Dots of the left and right guide lines, nearest first.</summary>
    public List<Image> LeftGuide = new();
    /// <summary>Dots of the right guide line, nearest first.</summary>
    public List<Image> RightGuide = new();
    /// <summary>The rear camera also shows whenever the vehicle is slow (the parking course).</summary>
    public bool RearWhenSlow;

    private Rect leftHome, rightHome;
    private VehicleController? hitchOf;
    private Hitch? hitch;
    private bool homesKept;

    /// <summary>True while the rear camera is showing.</summary>
    public bool ReversingViewShown => RearCamera.GameObject.ActiveSelf;

    /// <inheritdoc/>
    protected override void Start() => KeepHomes();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        KeepHomes();
        var vehicle = Chase?.Target is { IsActiveAndEnabled: true } t ? t : VehicleController.CurrentPlayer(Scene);
        var live = vehicle is not null && vehicle.DrivingControlsLive && Clock.Rate > 0;
        var reversing = live && (vehicle!.IsReversing || vehicle.ForwardSpeed < -0.3f);
        var rear = live && (reversing || (RearWhenSlow && vehicle!.CurrentSpeed < SlowSpeed));
        var mode = Engine.Settings.Mirrors;
        var mirrors = live && (mode == MirrorMode.On || (mode == MirrorMode.WhenReversing && reversing));
        var quality = Engine.Device.QualityLevel;
        Show(LeftMirror, mirrors, quality);
        Show(RightMirror, mirrors, quality);
        Show(WideMirror, mirrors && vehicle!.GetComponent<BoxCollider>() is { } box && box.Size.Z > LongVehicle, quality);
        Show(RearCamera, rear, quality);
        if (vehicle is null) return;
        if (mirrors) PlaceMirrors(vehicle);
        if (rear) { PlaceRearCamera(vehicle); PlaceGuides(vehicle); }
    }

    private void KeepHomes()
    {
        if (homesKept || LeftMirror is null) return;
        (leftHome, rightHome) = (LeftMirror.Rect, RightMirror.Rect);
        homesKept = true;
    }

    // A mirror is small and glanced at: every other frame, small things left out; quality 0 halves it again.
    private static void Show(ViewInset inset, bool on, int quality)
    {
        if (inset.GameObject.ActiveSelf != on) inset.GameObject.SetActive(on);
        inset.Detail = quality == 0 ? 0.5f : 0.8f;
        inset.Every = quality == 0 ? 6 : 4;
        inset.SmallestDrawn = quality == 0 ? 0.02f : 0.012f;
        if (inset.Camera is { } c && c.GameObject.ActiveSelf != on) c.GameObject.SetActive(on);
    }

    private void PlaceMirrors(VehicleController vehicle)
    {
        // From the glass of the door mirrors where the model has them, else beside the driver a little ahead.
        var size = Size(vehicle);
        var eye = vehicle.Tuning.Cockpit;
        var glass = vehicle.MirrorGlass != Vector3.Zero ? vehicle.MirrorGlass + new Vector3(0.05f, 0, -0.08f)
            : new Vector3(size.X / 2 + 0.25f, eye.Y, eye.Z + 0.45f);
        var m = vehicle.Transform.WorldMatrix;
        Aim(LeftMirror, m, vehicle.Transform.Rotation, glass with { X = -glass.X }, 10f, 24f);
        Aim(RightMirror, m, vehicle.Transform.Rotation, glass, -10f, 24f);
        Aim(WideMirror, m, vehicle.Transform.Rotation, glass + new Vector3(0.05f, -0.5f, 0), -24f, 58f, 10f);
        var cab = Chase is { View: CameraView.FirstPerson };
        LeftMirror.Rect = cab && OnGlass(LeftMirror, leftHome) is { } l ? l : leftHome;
        RightMirror.Rect = cab && OnGlass(RightMirror, rightHome) is { } r ? r : rightHome;
    }

    /// <summary>In the cab view a mirror's picture covers where its glass shows through the windows, if it does.</summary>
    private Rect? OnGlass(ViewInset mirror, Rect home)
    {
        if (Camera.Current(Scene) is not { } view || mirror.Camera is null) return null;
        var glass = mirror.Camera.Transform.Position;
        // A glass just past the edge of the view still has its picture at that edge.
        if (!view.ToPicture(glass, Widget.CanvasWidth / Widget.CanvasHeight, out var at) || at.X < -0.2f || at.X > 1.2f || at.Y < -0.2f || at.Y > 1.2f) return null;
        var x = Math.Clamp(at.X * Widget.CanvasWidth - home.Width / 2, 8, Widget.CanvasWidth - home.Width - 8);
        // Kept between the top row of buttons and the pedals and steering buttons low down.
        var y = Math.Clamp(at.Y * Widget.CanvasHeight - home.Height / 2, CabViewTop, CabViewBottom - home.Height);
        return home with { X = x, Y = y };
    }

    /// <summary>Points a mirror backwards, turned by the given degrees (positive to the vehicle's left) and tipped down.</summary>
    private static void Aim(ViewInset inset, Matrix4x4 vehicle, Quaternion rotation, Vector3 local, float outward, float fov, float down = 3f)
    {
        if (inset.Camera is not { } camera) return;
        camera.FieldOfView = fov;
        camera.Transform.Position = Vector3.Transform(local, vehicle);
        var look = Quaternion.CreateFromYawPitchRoll((180f + outward) * MathF.PI / 180f, down * MathF.PI / 180f, 0);
        camera.Transform.Rotation = Quaternion.Normalize(rotation * look);
    }

    private void PlaceRearCamera(VehicleController vehicle)
    {
        if (RearCamera.Camera is not { } camera) return;
        var (tail, rotation) = Tail(vehicle);
        camera.FieldOfView = 80f;
        camera.Transform.Position = tail;
        camera.Transform.Rotation = Quaternion.Normalize(rotation * Quaternion.CreateFromYawPitchRoll(MathF.PI, 28f * MathF.PI / 180f, 0));
    }

    /// <summary>The back of what is driven: the trailer's when one is coupled.</summary>
    private (Vector3, Quaternion) Tail(VehicleController vehicle)
    {
        if (HitchOf(vehicle) is { Coupled: true, Trailer: { } trailer } && trailer.GetComponent<BoxCollider>() is { } tb)
            return (Vector3.Transform(tb.Center + new Vector3(0, tb.Size.Y / 2 - 0.2f, -tb.Size.Z / 2 - 0.1f), trailer.Transform.WorldMatrix), trailer.Transform.Rotation);
        var box = vehicle.GetComponent<BoxCollider>();
        var centre = box?.Center ?? Vector3.Zero;
        var size = Size(vehicle);
        var height = MathF.Min(centre.Y + size.Y / 2 - 0.2f, 1.6f);
        return (Vector3.Transform(new Vector3(0, height, centre.Z - size.Z / 2 - 0.1f), vehicle.Transform.WorldMatrix), vehicle.Transform.Rotation);
    }

    /// <summary>
    /// Where the rear wheels go when backing with the wheel as it is now, drawn on the ground; with a trailer coupled,
    /// where the trailer's wheels go, bending the way it is angled behind the truck (backing swings it further that way).
    /// </summary>
    private void PlaceGuides(VehicleController vehicle)
    {
        var (driven, rearAxle, curvature, overhang) =
            HitchOf(vehicle) is { Coupled: true, Trailer: { } trailer } h && trailer.GetComponent<VehicleController>() is { } towed
                ? TrailerPath(vehicle, towed, h)
                : OwnPath(vehicle);
        var size = Size(driven);
        var ground = Ground(driven);
        var m = driven.Transform.WorldMatrix;
        for (var i = 0; i < LeftGuide.Count; i++)
        {
            var s = overhang + GuideStart + (GuideEnd - GuideStart) * i / Math.Max(1, LeftGuide.Count - 1);
            var (centre, across) = BackedArc(s, curvature);
            var at = new Vector3(centre.X, ground, centre.Y + rearAxle);
            Dot(LeftGuide[i], Vector3.Transform(at - new Vector3(across.X, 0, across.Y) * (size.X / 2), m));
            if (i < RightGuide.Count) Dot(RightGuide[i], Vector3.Transform(at + new Vector3(across.X, 0, across.Y) * (size.X / 2), m));
        }
    }

    // The hitch sits somewhere below the truck; it is looked for once per vehicle, not every frame.
    private Hitch? HitchOf(VehicleController vehicle)
    {
        if (hitchOf != vehicle) (hitchOf, hitch) = (vehicle, vehicle.GameObject.GetComponentInChildren<Hitch>());
        return hitch;
    }

    /// <summary>The vehicle's rear axle (along its length) and the curvature it backs on with the wheel as it is now.</summary>
    private static (VehicleController, float, float, float) OwnPath(VehicleController vehicle)
    {
        var wheelbase = MathF.Max(vehicle.Wheelbase, 1f);
        return (vehicle, -wheelbase / 2, MathF.Tan(vehicle.SteerAngle * MathF.PI / 180f) / wheelbase, 0f);
    }

    /// <summary>
    /// The trailer's axle (along its length), the curvature its wheels back on, from the angle at the hitch, and how
    /// far its back stands behind the axle: the lines start there, where the camera can see the ground.
    /// </summary>
    private static (VehicleController, float, float, float) TrailerPath(VehicleController truck, VehicleController trailer, Hitch hitch)
    {
        var axle = 0f;
        foreach (var w in trailer.Wheels) axle += w.LocalPosition.Z / trailer.Wheels.Count;
        var reach = MathF.Max(MathF.Abs(hitch.TrailerEye.Z - axle), 1f);
        var (a, b) = (truck.Transform.Forward, trailer.Transform.Forward);
        // Positive when the trailer points to the right of the truck, so its back stands out to the left.
        var angle = MathF.Atan2(a.Z * b.X - a.X * b.Z, a.X * b.X + a.Z * b.Z);
        var box = trailer.GetComponent<BoxCollider>();
        var back = (box?.Center.Z ?? 0) - Size(trailer).Z / 2;
        return (trailer, axle, -MathF.Sin(angle) / reach, MathF.Max(0, axle - back));
    }

    /// <summary>
    /// The rear axle's place after backing s metres on a circle of this curvature (right turns positive), as
    /// (x right, z forward), with the unit vector to the vehicle's right there.
    /// </summary>
    public static (Vector2 Centre, Vector2 Right) BackedArc(float s, float curvature)
    {
        if (MathF.Abs(curvature) < 1e-4f) return (new Vector2(0, -s), Vector2.UnitX);
        var r = 1 / curvature;
        var theta = -s * curvature;
        return (new Vector2(r * (1 - MathF.Cos(theta)), r * MathF.Sin(theta)), new Vector2(MathF.Cos(theta), -MathF.Sin(theta)));
    }

    private void Dot(Image dot, Vector3 world)
    {
        // By the enable flag, not activation: a dot comes and goes from frame to frame.
        var seen = RearCamera.ToCanvas(world, out var at);
        dot.Enabled = seen;
        if (!seen) return;
        var r = RearCamera.ScreenRect;
        dot.Rect = dot.Rect with { X = at.X - r.X - dot.Rect.Width / 2, Y = at.Y - r.Y - dot.Rect.Height / 2 };
    }

    private static float Ground(VehicleController vehicle)
    {
        var lowest = 0f;
        foreach (var w in vehicle.Wheels) lowest = MathF.Min(lowest, w.LocalPosition.Y - w.Radius);
        return lowest + 0.05f;
    }

    private static Vector3 Size(VehicleController vehicle) => vehicle.GetComponent<BoxCollider>()?.Size ?? new Vector3(2, 1.6f, 4.5f);
}
