/*
 * Works the crane on level 4 and the tipper on level 9 through host key presses alone, and reads
 * the result from the jib's rotation, the controller's flags and the lifter's animator. The crane
 * keys are live once the carrier stands in the car bay, so that placement comes first. Keyboard
 * focus must stay null throughout, although the same keys could move it in a menu.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>The crane and the tipper from the keyboard: the bound keys work them and never move the menu focus.</summary>
public class TransportKeyTests
{
    [Fact]
    public void At_the_crane_the_steering_keys_turn_it_the_push_key_pushes_and_the_focus_ring_stays_away()
    {
        var run = TransportRun.Start(4);
        run.PlaceInto(run.Volume(TransportTags.CarBay));
        run.RunFor(0.5f);
        Assert.True(run.Gp.Data_0[TransportSlots.CranePanel].ActiveSelf, "the crane's controls show");
        var jib = run.Gp.Data_0[TransportSlots.CraneJib].Transform;
        var before = jib.LocalRotation;
        run.Host.Key(Key.Right, true);
        run.RunFor(1f);
        run.Host.Key(Key.Right, false);
        run.Host.Step();
        // The absolute dot product is the cosine of half the angle between the two rotations; Abs
        // is needed because q and -q are the same rotation. The limit 0.9999 corresponds to about
        // 1.6°, while a turn of 50° gives cos 25° = 0.91.
        Assert.True(MathF.Abs(Quaternion.Dot(before, jib.LocalRotation)) < 0.9999f, "the crane turned");
        Assert.False(run.Gp.bool_right);
        Assert.Null(run.Host.Engine.Ui.KeyboardFocus);
        run.Host.Tap(Key.Down);
        run.Host.Tap(Key.Up);
        Assert.Null(run.Host.Engine.Ui.KeyboardFocus);

        run.Host.Tap(Key.P);
        // The push takes 7 s to stow the ramp and 8 more to free the carrier, 15 in all, with 0.2
        // to spare.
        run.RunFor(15.2f);
        Assert.False(run.Body.IsKinematic, "the push released the carrier");
        Assert.True(run.Gp.Ui_Game.ActiveSelf);
    }

    [Fact]
    public void The_lift_key_raises_the_tipper_while_held()
    {
        var run = TransportRun.Start(9);
        var lifter = run.Gp.Truck_Lifter[0];
        run.Host.Key(Key.LeftShift, true);
        run.Host.Step(2);
        Assert.True(lifter.GetBool(TransportTags.LifterUp));
        run.Host.Key(Key.LeftShift, false);
        run.Host.Step(2);
        // Letting go must raise the flag for lowering, beyond clearing the one for lifting.
        Assert.True(lifter.GetBool(TransportTags.LifterDown));
    }
}
