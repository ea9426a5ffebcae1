/*
 * Checks the opening scenes of the mode 0 levels by starting one, advancing the host by hand and
 * reading which objects are on. Career.Start gives each test its own running game, and Career.On
 * answers whether an object is showing. Most tests wait until just before an expected moment,
 * assert, then step just past it, so a change that comes early or late by more than about a tenth
 * of a second fails. The waits add up, since each Advance goes on from the one before.
 */
using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

public class IntroductionTests
{
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 5.5f)]
    [InlineData(4, 9f)]
    [InlineData(5, 5f)]
    [InlineData(6, 6f)]
    [InlineData(7, 0f)]
    [InlineData(8, 0f)]
    [InlineData(9, 5.5f)]
    public void Control_is_given_when_the_introduction_ends(int level, float at)
    {
        var c = Career.Start(0, level);
        Assert.True(c.On(c.Vehicle));
        // Levels listed with 0 have no introduction, so control must be there straight after the
        // start. For level 3 the checks fall at 5.4 s (still off) and 5.6 s (on).
        if (at > 0)
        {
            c.Host.Advance(at - 0.1f);
            Assert.False(c.On(c.Game.uipanel));
            Assert.False(c.On(c.Game.enginesound));
            c.Host.Advance(0.2f);
        }
        Assert.True(c.On(c.Game.uipanel));
        Assert.True(c.On(c.Game.enginesound));
        Assert.True(c.On(c.Game.rcccam));
    }

    [Fact]
    public void Level_0_puts_the_vehicle_back_at_its_start_when_control_is_given()
    {
        var c = Career.Start(0, 0);
        var start = c.Game.startposition[0].Transform.Position;
        Assert.True(Vector3.Distance(start, c.Vehicle.Transform.Position) < 0.5f);
        Assert.True(c.On(c.Game.cam[0]));
        c.Host.Advance(3);
        // Moves the vehicle 20 units off during the scene. Without this the last distance check
        // would pass even if nothing put the vehicle back.
        c.Controller.PlaceAt(start + new Vector3(0, 0, 20), c.Vehicle.Transform.Rotation);
        // 3 + 2.9 = 5.9 s, just before control is given at 6 s; the next wait ends at 6.1 s.
        c.Host.Advance(2.9f);
        Assert.True(c.On(c.Game.fadeoutpanel[0]));
        c.Host.Advance(0.2f);
        Assert.False(c.On(c.Game.fadeoutpanel[0]));
        Assert.False(c.On(c.Game.cam[0]));
        Assert.False(c.On(c.Game.man[0]));
        Assert.True(Vector3.Distance(start, c.Vehicle.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Level_9_takes_the_chase_camera_away_while_its_scene_plays()
    {
        var c = Career.Start(0, 9);
        Assert.True(c.On(c.Game.rcccam));
        c.Host.Advance(1.6f);
        Assert.False(c.On(c.Game.rcccam));
        Assert.True(c.On(c.Game.manL10));
        // 1.6 + 3.8 = 5.4 s, so the scene must still hold the camera; 0.2 s later it has passed
        // 5.5 s.
        c.Host.Advance(3.8f);
        Assert.False(c.On(c.Game.rcccam));
        c.Host.Advance(0.2f);
        Assert.True(c.On(c.Game.rcccam));
        Assert.False(c.On(c.Game.manL10));
    }

    [Fact]
    public void Level_3s_worker_starts_walking_after_1_5_s()
    {
        var c = Career.Start(0, 3);
        var worker = c.Game.man[1];
        var from = worker.Transform.Position;
        c.Host.Advance(1.4f);
        Assert.Equal(from, worker.Transform.Position);
        c.Host.Advance(1f);
        Assert.True(worker.GetComponent<Animator>()!.GetBool("WALK"));
        Assert.NotEqual(from, worker.Transform.Position);
    }

    [Fact]
    public void Keyboard_does_not_drive_during_an_introduction()
    {
        var c = Career.Start(0, 4);
        var from = c.Vehicle.Transform.Position;
        c.Host.Key(Key.Up, true);
        // 3 s lies well inside level 4's 9 s introduction, with the key held down all the while.
        c.Host.Advance(3);
        Assert.True(Vector3.Distance(from, c.Vehicle.Transform.Position) < 0.5f);
    }
}
