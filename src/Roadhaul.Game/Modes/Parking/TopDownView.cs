using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// A view from above, between the chase camera's wheel view and its return to the chase view: high enough to frame the
/// car and the course's bay together in the part of the picture the driving screen leaves open, so the player sees the
/// way there and, close by, the whole car and the bay's lines.
/// Runs after the chase camera and takes over the pose while it is on.
/// </summary>
public sealed class TopDownView : Behaviour
{
    public ChaseCamera Chase = null!;
    /// <summary>The lowest the view goes, metres above the car.</summary>
    public float Height = 16f;
    /// <summary>Room kept round the car and the bay, metres.</summary>
    public float Margin = 2.5f;
    /// <summary>The part of the canvas the driving screen leaves open: the car and the bay are framed in it.</summary>
    public Rect Free = new(0, 0, Widget.CanvasWidth, Widget.CanvasHeight);

    private CameraView last;
    private Camera? lens;
    private bool placed;
    // Its own smoothed place: the chase camera moves the object before this runs.
    private Vector3 position;

    public bool On { get; private set; }

    protected override void Start() => last = Chase.View;

    protected override void LateUpdate()
    {
        var view = Chase.View;
        if (On && view != CameraView.ThirdPerson)
        {
            // The next press after the view from above goes back to the chase view.
            On = false;
            Chase.View = CameraView.ThirdPerson;
            view = CameraView.ThirdPerson;
        }
        else if (!On && last == CameraView.Wheel && view == CameraView.ThirdPerson)
        {
            On = true;
            placed = false;
        }
        last = view;
        if (On) Look();
    }

    private void Look()
    {
        if (Chase.Target is not { } vehicle) return;
        lens ??= GameObject.GetComponentInChildren<Camera>();
        var t = vehicle.Transform;
        var up = t.Forward with { Y = 0 };
        up = up.LengthSquared() > 1e-4f ? Vector3.Normalize(up) : Vector3.UnitZ;
        var right = Vector3.Cross(up, -Vector3.UnitY);
        // What must show: the car's box and the bay's, on the ground, in the picture's right and up.
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var car = vehicle.GetComponent<BoxCollider>()?.Size ?? new Vector3(2, 1.5f, 4.5f);
        Grow(ref lo, ref hi, t.Position, t.Right * car.X / 2, t.Forward * car.Z / 2, right, up, t.Position);
        if (Bay() is { } bay) Grow(ref lo, ref hi, bay.Transform.Position, bay.Transform.Right * bay.Size.X / 2, bay.Transform.Forward * bay.Size.Y / 2, right, up, t.Position);
        lo -= new Vector2(Margin);
        hi += new Vector2(Margin);
        // Where the driving screen leaves the picture open, as parts of the half-picture from its centre.
        var tan = MathF.Tan((lens?.FieldOfView ?? 60f) * MathF.PI / 360f);
        var aspect = (float)Widget.CanvasWidth / Widget.CanvasHeight;
        var (left, top) = (Free.X / Widget.CanvasWidth * 2 - 1, 1 - Free.Y / Widget.CanvasHeight * 2);
        var (rightEdge, bottom) = ((Free.X + Free.Width) / Widget.CanvasWidth * 2 - 1, 1 - (Free.Y + Free.Height) / Widget.CanvasHeight * 2);
        var height = MathF.Max(Height, MathF.Max((hi.X - lo.X) / ((rightEdge - left) * tan * aspect), (hi.Y - lo.Y) / ((top - bottom) * tan)));
        // The middle of what must show goes to the middle of the open part.
        var middle = (lo + hi) / 2;
        var open = new Vector2((left + rightEdge) / 2 * tan * aspect, (top + bottom) / 2 * tan) * height;
        var below = t.Position + right * (middle.X - open.X) + up * (middle.Y - open.Y);
        var desired = below with { Y = t.Position.Y + height };
        position = placed ? Vector3.Lerp(position, desired, 1f - MathF.Exp(-Clock.DeltaTime * 6f)) : desired;
        placed = true;
        Transform.Position = position;
        Transform.Rotation = Down(up);
    }

    /// <summary>Grows the box, in the picture's right and up from the car, by a rectangle on the ground: its centre and half sides.</summary>
    private static void Grow(ref Vector2 lo, ref Vector2 hi, Vector3 centre, Vector3 across, Vector3 along, Vector3 right, Vector3 up, Vector3 from)
    {
        for (var i = 0; i < 4; i++)
        {
            var corner = centre + across * ((i & 1) == 0 ? -1 : 1) + along * ((i & 2) == 0 ? -1 : 1) - from;
            var p = new Vector2(Vector3.Dot(corner, right), Vector3.Dot(corner, up));
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
    }

    /// <summary>Looking straight down with the car's heading at the top of the picture.</summary>
    private static Quaternion Down(Vector3 up)
    {
        var forward = -Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var u = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, u.X, u.Y, u.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The middle of the bay of the course being driven.</summary>
    private BayOutline? Bay()
    {
        foreach (var bay in Scene.All<BayOutline>())
            if (bay.IsActiveAndEnabled) return bay;
        return null;
    }
}
