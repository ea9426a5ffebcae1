/*
 * A press stops the turn, a drag turns the object by the pointer's movement, and otherwise f_difX
 * eases towards 0.5 while i_direction keeps the way of the last drag.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>Turns its object about its own up axis by dragging; after a release the turn runs on slowly.</summary>
public sealed class TouchCameraRotation : Behaviour
{
    private float f_lastX;
    private float f_difX = 0.5f;
    private int i_direction = 1;

    protected override void Update()
    {
        var x = Input.PointerDelta.X;
        if (Input.PointerPressed)
        {
            f_difX = 0f;
            return;
        }
        if (Input.PointerHeld)
        {
            // f_lastX holds the negated delta of the held frame before, so two deltas are added: 4
            // then 6 gives |-4 - 6| = 10, a turn of -1.
            f_difX = MathF.Abs(f_lastX - x);
            if (f_lastX < x)
            {
                i_direction = -1;
                Transform.RotateAroundUp(-f_difX / 10f);
            }
            if (f_lastX > x)
            {
                i_direction = 1;
                Transform.RotateAroundUp(f_difX / 10f);
            }
            f_lastX = -x;
            return;
        }
        if (f_difX > 0.5f)
        {
            f_difX -= 0.05f;
            // Undoing a step that falls below 0.5 keeps the turn running: 0.52 drops to 0.47 and
            // returns to 0.52.
            if (f_difX < 0.5f) f_difX += 0.05f;
        }
        else if (f_difX < 0.5f)
        {
            f_difX += 0.05f;
        }
        Transform.RotateAroundUp(f_difX * i_direction / 10f);
    }
}
