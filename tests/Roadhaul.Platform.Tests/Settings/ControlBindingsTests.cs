/*
 * Checks how driving actions are bound to keys and pad inputs, how the stick is shaped, and how
 * InputState reads the result. Binding an input that another action holds hands something back to
 * that action, so none is left without a control, and the returned text tells the player what
 * changed. The last test goes through InputState to show that a new binding reaches the axes and
 * actions.
 */
namespace Roadhaul.Platform.Tests.Settings;

public class ControlBindingsTests
{
    [Fact]
    public void Taking_a_key_from_another_action_warns_and_leaves_that_action_drivable()
    {
        var b = new ControlBindings();
        // Q was the left indicator's only key: it takes over the handbrake's Space.
        Assert.Equal("Q was used for Left indicator, which now uses Space", b.BindKey(DrivingAction.Handbrake, Key.Q));
        Assert.Equal(new[] { Key.Q }, b.KeysFor(DrivingAction.Handbrake));
        Assert.Equal(new[] { Key.Space }, b.KeysFor(DrivingAction.IndicatorLeft));
        // A was one of two keys for steering left: the arrow stays.
        Assert.Equal("A was used for Steer left (crane), which now uses Left arrow", b.BindKey(DrivingAction.Throttle, Key.A));
        Assert.Equal(new[] { Key.Left }, b.KeysFor(DrivingAction.SteerLeft));
        // K had no owner, so the warning is an empty string; once Reset has moved to it, nobody
        // owns R.
        Assert.Equal("", b.BindKey(DrivingAction.Reset, Key.K));
        Assert.Null(b.Owner(Key.R, DrivingAction.Reset));
    }

    [Fact]
    public void A_pad_input_swaps_with_the_action_that_had_it_and_restore_defaults_undoes_everything()
    {
        var b = new ControlBindings();
        // A straight swap: the handbrake gives its A to the hazard lights in return for X.
        Assert.Equal("X was used for Hazard lights, which now uses A", b.BindPad(DrivingAction.Handbrake, PadInput.X));
        Assert.Equal(PadInput.A, b.PadFor(DrivingAction.Hazard));
        b.BindKey(DrivingAction.Throttle, Key.I);
        // Sensitivity is changed as well, because restoring the defaults must reset it along with
        // the keys and pad inputs.
        b.Sensitivity = 2f;
        b.RestoreDefaults();
        Assert.Equal(PadInput.A, b.PadFor(DrivingAction.Handbrake));
        Assert.Equal(new[] { Key.Up, Key.W }, b.KeysFor(DrivingAction.Throttle));
        Assert.Equal(1f, b.Sensitivity);
    }

    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.Enter)]
    [InlineData(Key.F11)]
    public void Menu_keys_cannot_drive(Key key)
    {
        var b = new ControlBindings();
        var refused = Assert.Throws<ArgumentException>(() => b.BindKey(DrivingAction.Throttle, key));
        // Only the start is compared, since ArgumentException can add the parameter name to its
        // message.
        Assert.StartsWith($"{BindingNames.Of(key)} is kept for the menus", refused.Message);
        // A refused key must leave the action's earlier keys in place.
        Assert.Equal(new[] { Key.Up, Key.W }, b.KeysFor(DrivingAction.Throttle));
    }

    /// <summary>
    /// The travel beyond the dead zone is stretched back to the full range, then multiplied by the
    /// sensitivity, keeping its sign. For 0.34 with a zone of 0.12: 0.22 / 0.88 = 0.25, times 0.5
    /// gives 0.125. Without the stretch, steering would jump at the zone's edge.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.12f, 1f, 0f)]
    [InlineData(0.56f, 0.12f, 1f, 0.5f)]
    [InlineData(-1f, 0.12f, 1f, -1f)]
    [InlineData(0.56f, 0.12f, 2f, 1f)]
    [InlineData(0.34f, 0.12f, 0.5f, 0.125f)]
    [InlineData(0.3f, 0f, 1f, 0.3f)]
    public void The_stick_steers_nothing_inside_the_dead_zone_then_evenly_times_the_sensitivity(float raw, float deadZone, float sensitivity, float steer)
    {
        var b = new ControlBindings { StickDeadZone = deadZone, Sensitivity = sensitivity };
        Assert.Equal(steer, b.ShapeStick(raw), 3);
    }

    [Fact]
    public void Rebound_keys_and_pad_inputs_drive_the_axes_and_actions_and_the_old_ones_do_not()
    {
        var input = new InputState();
        input.Bindings.BindKey(DrivingAction.Throttle, Key.I);
        input.Bindings.BindPad(DrivingAction.Camera, PadInput.DpadUp);
        input.SetKey(Key.Up, true);
        Assert.Equal(0f, input.GetAxis("Vertical"));
        input.SetKey(Key.I, true);
        Assert.Equal(1f, input.GetAxis("Vertical"));
        input.SetPadButton(PadInput.DpadUp, true);
        Assert.True(input.ActionPressed(DrivingAction.Camera));
        input.SetPadButton(PadInput.Y, true);
        // Pressed holds only for the frame in which the button went down, while held lasts until
        // release, so the two differ once the frame ends.
        input.EndFrame();
        Assert.False(input.ActionPressed(DrivingAction.Camera));
        Assert.True(input.ActionHeld(DrivingAction.Camera));
    }
}
