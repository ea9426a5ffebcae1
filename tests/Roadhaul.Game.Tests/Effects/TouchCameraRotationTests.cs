/*
 * Opens the garage from the menu and measures how far its TouchCameraRotation turns while the
 * pointer is idle, dragging, released or tapped. Turned wraps an action and returns the yaw it
 * caused, so every expectation is in degrees over a known number of frames.
 */
using Roadhaul.Game.Effects;
using Roadhaul.Game.Tests.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Effects;

public class TouchCameraRotationTests
{
    private static (MenuFixture Menu, Transform Turned) Garage()
    {
        var m = new MenuFixture();
        m.Press("Garge");
        return (m, m.Screen<TouchCameraRotation>().Transform);
    }

    /// <summary>
    /// This formula gives the yaw only while the rotation is purely about Y.
    /// </summary>
    private static float Yaw(Transform t) => 2 * MathF.Atan2(t.LocalRotation.Y, t.LocalRotation.W) * 180 / MathF.PI;

    /// <summary>
    /// The result is wrapped to the short way round: from 179 to -179 gives -358, then 182, then 2.
    /// An action must therefore turn by less than half a turn.
    /// </summary>
    private static float Turned(Transform t, Action act)
    {
        var before = Yaw(t);
        act();
        return (Yaw(t) - before + 540) % 360 - 180;
    }

    [Fact]
    public void Before_any_drag_it_turns_slowly_in_direction_one()
    {
        var (m, t) = Garage();
        // The idle turn is 0.05 degrees a frame, so 60 frames make 3 degrees.
        Assert.Equal(0.05f * 60, Turned(t, () => m.Host.Step(60)), 2);
    }

    [Fact]
    public void A_steady_drag_turns_by_a_fifth_of_the_movement_against_it_and_the_press_frame_does_not_turn()
    {
        var (m, t) = Garage();
        // The pointer is brought to its place unpressed first, so the press frame has no movement
        // of its own.
        m.Host.MovePointer(new(600, 400), false);
        m.Host.Step();
        Assert.Equal(0f, Turned(t, () => { m.Host.MovePointer(new(600, 400), true); m.Host.Step(); }), 3);
        var x = 600;
        var dragged = Turned(t, () =>
        {
            for (var i = 0; i < 20; i++)
            {
                x += 10;
                m.Host.MovePointer(new(x, 400), true);
                m.Host.Step();
            }
        });
        // The first dragging frame turns by 10/10, every later one by 10/5.
        Assert.Equal(-(1f + 19 * 2f), dragged, 2);

        m.Host.MovePointer(new(x, 400), false);
        var coasting = Turned(t, () => m.Host.Step(30));
        Assert.True(coasting < -20, $"the turn runs on after the release, slowing: {coasting}");
    }

    [Fact]
    public void A_tap_stops_the_slow_turn_for_its_frame_and_the_turn_then_grows_back_by_a_step_a_frame()
    {
        var (m, t) = Garage();
        m.Host.MovePointer(new(600, 400), true);
        Assert.Equal(0f, Turned(t, () => m.Host.Step()), 4);
        m.Host.MovePointer(new(600, 400), false);
        var turns = Enumerable.Range(0, 12).Select(_ => Turned(t, () => m.Host.Step())).ToArray();
        Assert.Equal(new[] { 0.005f, 0.01f, 0.015f }, turns.Take(3).Select(a => MathF.Round(a, 4)));
        // Growing by 0.005 a frame, the turn reaches the idle 0.05 at the tenth frame. The range
        // leaves room for one step beyond it, 0.055.
        Assert.All(turns.Skip(10), a => Assert.InRange(a, 0.049f, 0.056f));
    }
}
