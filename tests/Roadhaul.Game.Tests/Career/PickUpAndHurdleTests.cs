/*
 * Follows two timed sequences step by step: boarding at a pick-up in the tour, and the count of
 * cone hits on a course up to failure. Each sequence is started by a physical event, the vehicle
 * placed in a volume or a cone dropped on it, and then sampled at moments just before and after
 * its changes. Times are measured from a clock value stored at the start, so the order of the
 * samples must follow the time line.
 */
using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

public class PickUpAndHurdleTests
{
    [Fact]
    public void A_pick_up_runs_its_time_line_and_closes_every_other_pick_up()
    {
        var c = Career.Start(2);
        var g = c.Game;
        var pick = c.VolumeTagged("pick");
        var passengers = new[] { pick.GetChild(1), pick.GetChild(2), pick.GetChild(3) };
        var clock = c.Host.Engine.Clock;
        var t0 = clock.Time;
        c.PlaceInto(pick);
        // Takes a time since t0, not a further wait: At(0.55) after At(0.35) runs 0.2 s more.
        void At(double t) => c.Host.RunUntil(() => clock.Time - t0 >= t, 10);

        // Entering brakes the vehicle at once by raising its drag to 3; at 6.05 s it must be back
        // to 0.01, or the vehicle would stay sluggish.
        Assert.Equal(3f, c.Body.Drag);
        Assert.True(c.On(g.fadeoutpanel[0]));
        Assert.False(c.On(g.uipanel));
        At(0.35);
        Assert.True(Vector3.Distance(pick.GetChild(0).Transform.Position, c.Vehicle.Transform.Position) < 0.6f);
        Assert.All(passengers, p => Assert.True(p.GetComponent<Roadhaul.Platform.Paths.PathMover>()!.Enabled));
        Assert.All(passengers, p => Assert.True(p.GetComponent<Animator>()!.GetBool("idle")));
        Assert.False(c.On(g.rcccam));
        Assert.All(g.Arroowwws, a => Assert.False(a.ActiveSelf));
        Assert.True(c.On(c.Vehicle.GetChild(2)));
        At(0.55);
        Assert.False(c.On(g.fadeoutpanel[0]));
        Assert.False(g.malecall.GetComponent<AudioSource>()!.Enabled);
        Assert.False(g.girlcall.GetComponent<AudioSource>()!.Enabled);
        // The cover closes a second time at about 4.5 s, hiding the change back from the boarding
        // scene to driving.
        At(4.45);
        Assert.False(c.On(g.fadeoutpanel[0]));
        At(4.55);
        Assert.True(c.On(g.fadeoutpanel[0]));
        At(6.05);
        Assert.All(passengers, p => Assert.False(p.ActiveSelf));
        Assert.False(c.On(c.Vehicle.GetChild(2)));
        Assert.False(g.freemode_Checkpoints.ActiveSelf);
        Assert.True(c.On(g.rcccam));
        Assert.Equal(0.01f, c.Body.Drag);
        Assert.False(pick.GetChild(5).ActiveSelf);
        Assert.True(pick.GetChild(6).ActiveSelf);
        // The trigger boxes are still on at 6.05 s and off by 6.55 s, which closes the other
        // pick-ups while passengers are aboard.
        Assert.All(g.trigger, t => Assert.True(t.GetComponent<BoxCollider>()!.Enabled));
        At(6.55);
        Assert.All(g.trigger, t => Assert.False(t.GetComponent<BoxCollider>()!.Enabled));
        Assert.False(c.On(g.uipanel));
        At(6.75);
        Assert.False(c.On(g.fadeoutpanel[0]));
        Assert.True(c.On(g.uipanel));
        // The passenger notice comes with the controls and is gone again within a second.
        Assert.Contains(g.pick_Passengers, p => p.ActiveSelf);
        At(7.55);
        Assert.All(g.pick_Passengers, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>Drops a loose cone onto the vehicle's roof: one hit.</summary>
    private static void Hit(Career c, GameObject cone)
    {
        var body = cone.GetComponent<RigidBody>()!;
        body.Teleport(c.Vehicle.Transform.Position + new Vector3(0, 6, 0), Quaternion.Identity);
        c.Host.Advance(1.5f);
        // Takes the cone far from the course so that it cannot strike again, then steps once for
        // the move to take effect.
        body.Teleport(new Vector3(900, 0.5f, 900), Quaternion.Identity);
        c.Host.Step();
    }

    [Fact]
    public void Three_hurdle_hits_take_an_icon_each_then_fail_the_level_and_a_fourth_changes_nothing()
    {
        var c = Career.Start(1, course: 3);
        var g = c.Game;
        // Four different cones, one for each hit, taken from those standing in the chosen course.
        var cones = c.Host.Scene.Objects().Where(o => o.Tag == "Hurdle" && o.ActiveInHierarchy).Take(4).ToList();
        for (var hit = 0; hit < 2; hit++)
        {
            Hit(c, cones[hit]);
            Assert.Equal(hit + 1, c.Rules.HurdleHits);
            // Icons go from the front: after the first hit icon 0 is off and icons 1 and 2 are on.
            for (var i = 0; i < 3; i++) Assert.Equal(i > hit, g.parkUI_Img[i].GameObject.ActiveSelf);
            Assert.True(c.On(g.uipanel));
        }
        var clock = c.Host.Engine.Clock;
        var body = cones[2].GetComponent<RigidBody>()!;
        // Hit would run on for 1.5 s, so the third cone is dropped by hand to catch the moment at
        // which it counts.
        body.Teleport(c.Vehicle.Transform.Position + new Vector3(0, 6, 0), Quaternion.Identity);
        Assert.True(c.Host.RunUntil(() => c.Rules.HurdleHits == 3, 2));
        var hitAt = clock.Time;
        Assert.Equal(12f, c.Body.Drag);
        Assert.False(c.On(g.uipanel));
        Assert.All(g.parkUI_Img, i => Assert.False(i.GameObject.ActiveSelf));

        // The fourth hit falls inside the failure's 4 s wait; it must neither count nor start that
        // wait anew.
        Hit(c, cones[3]);
        Assert.Equal(3, c.Rules.HurdleHits);
        c.Host.RunUntil(() => clock.Time - hitAt >= 3.9, 10);
        Assert.False(c.On(g.fal));
        c.Host.RunUntil(() => clock.Time - hitAt >= 4.05, 10);
        Assert.True(c.On(g.fal));
        Assert.Equal(1f, clock.Rate);
        // The counter went with the controls: no empty box is left beside the fail panel.
        Assert.False(c.On(g.park_UI[0]));
    }
}
