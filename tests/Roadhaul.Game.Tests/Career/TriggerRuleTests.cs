/*
 * Puts the vehicle into one tagged volume at a time and checks what the rules do to body drag,
 * cameras, panels, sounds, saved progress and the log. The theory starts the mode and level of its
 * row, lets the scene run, places the vehicle, then picks the checks by tag. Held, Released,
 * Finished and Completes hold the checks that several tags share. Time moves only through Advance,
 * so within a case the waits add up from the moment of entry and their order matters. Three
 * further tests cover a changed tag, a second entry and leaving a volume.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>What each tagged volume does to the vehicle and the scene, found in the level that uses it.</summary>
public class TriggerRuleTests
{
    // tag, mode, mode-1 level or mode-2 course
    public static TheoryData<string, int, int> Volumes => new()
    {
        { "finish", 0, 0 },
        { "finish1", 0, 2 },
        { "L2finish", 0, 3 },
        { "L2", 0, 3 },
        { "Fuel", 0, 2 },
        { "gate", 0, 4 },
        { "CheckPointt", 0, 1 },
        { "ParkingFinish", 1, 0 },
        { "comps", 1, 1 },
        { "pick", 0, 5 },
        { "Texigirl", 0, 5 },
        { "ManTexiCall", 0, 5 },
        { "M4", 2, 0 },
        { "M0", 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_volume_applies_the_rule_of_its_tag(string tag, int mode, int level)
    {
        // The row's last number feeds only the argument its mode uses: ("comps", 1, 1) starts
        // course 1 with level 0, and the mode 2 rows pass 0 for both.
        var c = Career.Start(mode, level: mode == 0 ? level : 0, course: mode == 1 ? level : 0);
        // This time passes before the vehicle is placed, so every delay checked below counts from
        // entry and not from the start of the scene.
        c.Host.Advance(mode == 0 ? 10f : 0.5f);
        var g = c.Game;
        var volume = c.VolumeTagged(tag);
        c.PlaceInto(volume);
        switch (tag)
        {
            case "finish1":
                Finished(c);
                // These are indexes into the scene's parking array, and each finish switches off
                // its own set: seven looks at six of them, five at a time is wrong for none but
                // this tag.
                foreach (var i in new[] { 2, 4, 5, 6, 7, 10 }) Assert.False(g.parking[i].ActiveSelf);
                Completes(c, " Mode_____Comp1");
                break;
            case "finish":
                Finished(c);
                Assert.True(c.On(g.cam[1]));
                Assert.False(g.parking[0].ActiveSelf);
                Assert.False(c.On(g.rcccam));
                Completes(c, " Mode_____Comp1");
                break;
            case "L2finish":
                Finished(c);
                foreach (var i in new[] { 2, 4, 6, 8, 10 }) Assert.True(c.On(g.cam[i]));
                foreach (var i in new[] { 1, 3, 4, 9 }) Assert.False(g.parking[i].ActiveSelf);
                Assert.False(c.On(g.rcccam));
                Completes(c, " Mode_____Comp1");
                break;
            case "L2":
                // The hold here is temporary: 3.1 s after entry the fade panel is up, and by 4.1 s
                // the actors and camera 3 are gone and the controls are back.
                Held(c, 15f);
                Assert.False(g.arrow[0].ActiveSelf);
                Assert.True(c.On(g.cam[3]));
                Assert.True(c.Rules.man1.GetComponent<Animator>()!.GetBool("idle"));
                Assert.Equal(2f, c.Rules.man2.GetComponent<Roadhaul.Platform.Paths.PathMover>()!.MovementSpeed);
                c.Host.Advance(3.1f);
                Assert.True(c.On(g.fadeoutpanel[0]));
                c.Host.Advance(1f);
                Assert.False(c.On(c.Rules.man1));
                Assert.False(c.On(c.Rules.Cube));
                Assert.False(c.On(g.cam[3]));
                Released(c);
                break;
            case "Fuel":
                // The steps follow the clock from entry: drag 15 and the fade at once, parking[8]
                // gone by 1.05 s, the fade down and drag back to 0.01 by 2.05 s.
                Assert.Equal(15f, c.Body.Drag);
                Assert.True(c.On(g.fadeoutpanel[0]));
                c.Host.Advance(1.05f);
                Assert.False(g.parking[8].ActiveSelf);
                c.Host.Advance(1f);
                Assert.False(c.On(g.fadeoutpanel[0]));
                Assert.Equal(0.01f, c.Body.Drag);
                break;
            case "gate":
                Assert.Equal(15f, c.Body.Drag);
                Assert.True(c.Rules.gate1.Enabled);
                Assert.All(c.Rules.cube, o => Assert.False(o.ActiveSelf));
                c.Host.Advance(2.05f);
                Assert.Equal(0.01f, c.Body.Drag);
                break;
            case "CheckPointt":
                Assert.False(volume.ActiveSelf);
                Assert.True(c.On(g.checkpoint_Sound));
                // Looking at 1.9 s and again at 2.1 s pins the sound's length to about 2 s from
                // both sides.
                c.Host.Advance(1.9f);
                Assert.True(c.On(g.checkpoint_Sound));
                c.Host.Advance(0.2f);
                Assert.False(c.On(g.checkpoint_Sound));
                break;
            case "ParkingFinish":
                Assert.False(g.BG_Music.GetComponent<AudioSource>()!.Enabled);
                Finished(c);
                Assert.True(c.On(c.Vehicle.GetChild(1)));
                // With null the wait for the cover is still checked, but no log line is looked
                // for.
                Completes(c, null);
                break;
            case "comps":
                Finished(c);
                Assert.True(c.On(c.Vehicle.GetChild(1)));
                Assert.False(c.On(g.rcccam));
                Completes(c, null);
                break;
            case "pick":
                // Drag is 3 in this case, not 15, so Held cannot be used.
                Assert.Equal(3f, c.Body.Drag);
                Assert.False(c.On(g.uipanel));
                Assert.True(c.On(g.fadeoutpanel[0]));
                break;
            case "Texigirl":
            case "ManTexiCall":
                // The sign shows twice: on at entry, off by 1.05 s, on again at 4.05 s and off by
                // 5.05 s.
                var call = tag == "Texigirl" ? g.girlcall : g.malecall;
                Assert.True(call.ActiveSelf);
                c.Host.Advance(1.05f);
                Assert.False(call.ActiveSelf);
                c.Host.Advance(3f);
                Assert.True(call.ActiveSelf);
                c.Host.Advance(1f);
                Assert.False(call.ActiveSelf);
                break;
            default:
                Finished(c);
                // The digits after the letter are the expected progress value, so "M4" must leave
                // 4 in the preferences. A new tag without a case of its own lands here too and
                // must have this form.
                Assert.Equal(int.Parse(tag[1..]), c.Prefs.GetInt("Mode3Complete"));
                Assert.True(c.On(c.Vehicle.GetChild(1)));
                Completes(c, null);
                break;
        }
    }

    /// <summary>
    /// The vehicle counts as held when its drag equals the given value and the driving panel is
    /// hidden.
    /// </summary>
    private static void Held(Career c, float drag)
    {
        Assert.Equal(drag, c.Body.Drag);
        Assert.False(c.On(c.Game.uipanel));
    }

    /// <summary>
    /// The opposite of Held: drag is back at 0.01, and the panel and the driving camera are on
    /// again.
    /// </summary>
    private static void Released(Career c)
    {
        Assert.Equal(0.01f, c.Body.Drag);
        Assert.True(c.On(c.Game.uipanel));
        Assert.True(c.On(c.Game.rcccam));
    }

    /// <summary>
    /// State at the instant of a finish: held at drag 15, the vehicle's first child on, sound 0 off
    /// and sound 1 on. It moves no time, so Completes can still count its 3 s from entry.
    /// </summary>
    private static void Finished(Career c)
    {
        Held(c, 15f);
        Assert.True(c.On(c.Vehicle.GetChild(0)));
        Assert.False(c.On(c.Game.sound[0]));
        Assert.True(c.On(c.Game.sound[1]));
    }

    // The completion starts 3 s after the finish: the waiting cover goes up.
    private static void Completes(Career c, string? logLine)
    {
        // The cover must be down at 2.9 s and up at 3.1 s. A case that advances the clock before
        // calling this would shift both checks and fail.
        c.Host.Advance(2.9f);
        Assert.False(c.On(c.Game.Before_Loading));
        c.Host.Advance(0.2f);
        Assert.True(c.On(c.Game.Before_Loading));
        if (logLine is not null) Assert.Contains(logLine, c.Host.Engine.Log.Lines);
    }

    [Fact]
    public void A_volume_with_another_tag_changes_nothing()
    {
        var c = Career.Start(0, 1);
        var volume = c.VolumeTagged("finish");
        // Only the capital letter differs, so the test also shows that tags are matched by case.
        volume.Tag = "Finish";
        c.PlaceInto(volume);
        // Four seconds outlast the 3 s completion delay, so a finish that was wrongly started
        // would show its cover by now.
        c.Host.Advance(4);
        Assert.Equal(0.01f, c.Body.Drag);
        Assert.True(c.On(c.Game.uipanel));
        Assert.False(c.On(c.Game.Before_Loading));
    }

    [Fact]
    public void A_checkpoint_counts_once()
    {
        var c = Career.Start(0, 1);
        var volume = c.VolumeTagged("CheckPointt");
        c.PlaceInto(volume);
        c.PlaceClear();
        // The wait outlasts the 2 s sound of the first entry, so a sound heard after the second
        // entry could come only from a second count.
        c.Host.Advance(2.5f);
        c.PlaceInto(volume);
        Assert.False(c.On(c.Game.checkpoint_Sound));
    }

    [Fact]
    public void Leaving_a_call_volume_switches_its_sign_off_for_good()
    {
        var c = Career.Start(0, 5);
        c.Host.Advance(6);
        c.PlaceInto(c.VolumeTagged("Texigirl"));
        // Two seconds after entry the sign is between its two showings. The 8 s after leaving run
        // past the time of the second one, which must not come.
        c.Host.Advance(2);
        c.PlaceClear();
        Assert.False(c.Game.girlcall.ActiveSelf);
        c.Host.Advance(8);
        Assert.False(c.Game.girlcall.ActiveSelf);
    }
}
