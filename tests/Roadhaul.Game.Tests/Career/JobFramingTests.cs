/*
 * Starts the career scene headless, moves its time on by set amounts and checks which camera,
 * caption or panel is showing at that moment. The introductions are watched in mode 0. The other
 * tests use mode 2, the tour, and set events off by placing the vehicle inside a tagged trigger
 * volume instead of driving there. Times and stars are read back from the preferences the scene
 * was started with.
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
        // The shot must be another camera than the driving one, or the label found below would not
        // belong to the introduction.
        Assert.NotSame(c.Game.myCamera, shot);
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
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.9 means the vehicle lies within about 26 degrees of the camera's axis.
        Assert.True(Vector3.Dot(toVehicle, shot.Transform.Forward) > 0.9f, "the vehicle is in the middle of the shot");

        // Some seven seconds after the pick-up began, the view must be back with the driving
        // camera.
        c.Host.Advance(6f);
        Assert.Same(c.Game.myCamera, Camera.Current(c.Host.Scene));
    }

    [Fact]
    public void The_pick_up_says_what_happens_until_the_drive_goes_on_and_never_goes_black()
    {
        var c = Career.Start(2);
        var caption = c.Host.Scene.Objects().Single(o => o.Name == "Pick-up caption");
        var fade = c.Game.fadeoutpanel[0].GetComponent<Image>()!;
        c.PlaceInto(c.VolumeTagged("pick"));
        // A set, because the same line is read on many samples and should count once.
        var lines = new HashSet<string>();
        for (var t = 0f; t < 9f; t += 0.1f)
        {
            c.Host.Advance(0.1f);
            // While the driving screen is off, the caption must explain why, except while the fade
            // panel is active or during the opening moments. Here t is the time before this step,
            // so the first sample checked is about 0.7 seconds in.
            if (!c.On(c.Game.uipanel) && c.Game.fadeoutpanel[0].ActiveInHierarchy is false && t > 0.6f)
                Assert.True(caption.ActiveInHierarchy, $"{t:0.0}s into the pick-up: the driving screen is off and nothing says why");
            if (caption.ActiveInHierarchy) lines.Add(caption.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Job line").Text);
            Assert.False(c.Game.fadeoutpanel[0].ActiveInHierarchy && fade.Color.A > 0.8f, $"{t:0.0}s into the pick-up: the screen is black");
        }
        Assert.Equal(new[] { PickUpShot.Boarding, PickUpShot.Aboard }, lines);
        Assert.True(c.On(c.Game.uipanel));
        Assert.False(caption.ActiveInHierarchy);
    }

    [Fact]
    public void A_tour_leg_s_complete_panel_shows_its_time_and_stars_and_keeps_them_by_the_save_point_it_started_from()
    {
        var prefs = Prefs.InMemory();
        // The leg starts from save point 2 and ends at M3, so its time and stars are expected
        // under keys ending in 2, not 3.
        prefs.SetInt("Mode3Complete", 2);
        var c = Career.Start(2, prefs: prefs);
        // Gives the leg a measurable length: the best time must come out between 2 and 10 seconds.
        c.Host.Advance(3f);
        c.PlaceInto(c.VolumeTagged("M3"));
        Assert.True(c.Host.RunUntil(() => c.On(c.Game.complete), 10f));
        Assert.StartsWith("Time ", c.Game.Records.Time.Text);
        Assert.NotEqual("", c.Game.Records.Rating.Text);
        Assert.InRange(prefs.GetFloat("BestTime_Tour2"), 2f, 10f);
        Assert.InRange(prefs.GetInt("Stars_Tour2"), 1, 3);
    }

    [Theory]
    [InlineData("M1", "Save point 1 reached")]
    [InlineData("M3", "Save point 3 reached")]
    [InlineData("M0", "Round the ring")]
    public void The_tour_says_which_save_point_is_reached(string tag, string words)
    {
        // A fresh tour starts at save point 0: the first one it reaches is number 1.
        var c = Career.Start(2);
        c.PlaceInto(c.VolumeTagged(tag));
        var banner = c.Host.Scene.Objects().Single(o => o.Name == "Save point reached");
        Assert.True(banner.ActiveInHierarchy);
        Assert.StartsWith(words, banner.GetComponentsInChildren<Label>().Single().Text);
        // Runs just past the notice's own duration, so the test follows that constant if it
        // changes.
        c.Host.Advance(SavePointNotice.ShownFor + 0.1f);
        Assert.False(banner.ActiveInHierarchy);
    }
}
