using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// A view from above, between the chase camera's wheel view and its return to the chase view, so the player can see
/// the whole car and the lines of the bay. Runs after the chase camera and takes over the pose while it is on.
/// </summary>
public sealed class TopDownView : Behaviour
{
    public ChaseCamera Chase = null!;
    public float Height = 16f;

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
        var desired = t.Position + Vector3.UnitY * Height - flat * 1.5f;
        position = placed ? Vector3.Lerp(position, desired, 1f - MathF.Exp(-Clock.DeltaTime * 6f)) : desired;
        placed = true;
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(t.Position + flat * 0.5f - position);
    }
}
