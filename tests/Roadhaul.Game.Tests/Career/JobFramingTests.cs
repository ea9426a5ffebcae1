/*
 * Looks at cut scenes through the camera that is current at a chosen moment, and at the labels the
 * player can read then. The tests start a game, drive it to the moment by time or by placing the
 * vehicle in a tagged volume, and check what is framed or written. Two of them go on to check that
 * the shot or banner gives way again.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>What the cut scenes show: each introduction's job line, the boarding passengers, the save point reached.</summary>
public class JobFramingTests
{
    // level, a moment of its introduction's shot
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(3, 3f)]
    [InlineData(4, 4f)]
    [InlineData(5, 3f)]
    [InlineData(6, 3f)]
    [InlineData(9, 3f)]
    public void Every_introduction_says_in_one_line_what_the_job_is(int level, float at)
    {
        var c = Career.Start(0, level);
        c.Host.Advance(at);
        var shot = Camera.Current(c.Host.Scene)!;
        Assert.NotSame(c.Game.myCamera, shot);
        // Single throws when the shot has no job line or more than one, so this also proves there
        // is exactly one.
        var line = shot.GameObject.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Job line");
        Assert.True(line.IsActiveAndEnabled);
        Assert.InRange(line.Text.Length, 12, 40);
        Assert.False(c.On(c.Game.uipanel));
    }

    [Fact]
    public void While_passengers_board_on_the_tour_a_camera_frames_the_vehicle()
    {
        var c = Career.Start(2);
        c.PlaceInto(c.VolumeTagged("pick"));
        c.Host.Advance(1f);
        var shot = Camera.Current(c.Host.Scene)!;
        Assert.NotNull(shot.GetComponent<PickUpShot>());
        var toVehicle = Vector3.Normalize(c.Vehicle.Transform.Position - shot.Transform.Position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.9 means within about 26 degrees of the view's centre.
        Assert.True(Vector3.Dot(toVehicle, shot.Transform.Forward) > 0.9f, "the vehicle is in the middle of the shot");

        // 1 + 6 = 7 s after boarding began, the player's own camera must be current again.
        c.Host.Advance(6f);
        Assert.Same(c.Game.myCamera, Camera.Current(c.Host.Scene));
    }

    [Fact]
    public void The_tour_says_which_save_point_is_reached()
    {
        var c = Career.Start(2);
        c.PlaceInto(c.VolumeTagged("M3"));
        var banner = c.Host.Scene.Objects().Single(o => o.Name == "Save point reached");
        Assert.True(banner.ActiveInHierarchy);
        // The text counts from one while the tags count from zero, so volume M3 reads as save
        // point 4.
        Assert.StartsWith("Save point 4 reached", banner.GetComponentsInChildren<Label>().Single().Text);
        c.Host.Advance(SavePointNotice.ShownFor + 0.1f);
        Assert.False(banner.ActiveInHierarchy);
    }
}
