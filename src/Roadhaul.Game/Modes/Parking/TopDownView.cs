using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// A view from above, between the chase camera's wheel view and its return to the chase view: high enough to frame the
/// car and the course's bay together, so the player sees the way there and, close by, the whole car and the bay's lines.
/// Runs after the chase camera and takes over the pose while it is on.
/// </summary>
public sealed class TopDownView : Behaviour
{
    public ChaseCamera Chase = null!;
    /// <summary>The lowest the view goes, metres above the car.</summary>
    public float Height = 16f;
    /// <summary>Room kept round the car and the bay, metres.</summary>
    public float Margin = 9f;
    /// <summary>Tangent of half the camera's vertical field of view, which the frame must fit.</summary>
    public float HalfView = 0.6f;

    private CameraView last;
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
        var t = vehicle.Transform;
        var flat = t.Forward with { Y = 0 };
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var centre = t.Position + flat * 0.5f;
        var height = Height;
        if (Bay() is { } bay)
        {
            var between = (bay - t.Position) with { Y = 0 };
            // A little nearer the car than halfway: the dashboard covers the bottom of the screen, where the car would be.
            centre += between * 0.4f;
            height = MathF.Max(Height, (between.Length() * 0.6f + Margin) / HalfView);
        }
        var desired = centre + Vector3.UnitY * height - flat * (height * 0.1f);
        position = placed ? Vector3.Lerp(position, desired, 1f - MathF.Exp(-Clock.DeltaTime * 6f)) : desired;
        placed = true;
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(centre - position);
    }

    /// <summary>The middle of the bay of the course being driven.</summary>
    private Vector3? Bay()
    {
        foreach (var bay in Scene.All<BayOutline>())
            if (bay.IsActiveAndEnabled) return bay.Transform.Position;
        return null;
    }
}
