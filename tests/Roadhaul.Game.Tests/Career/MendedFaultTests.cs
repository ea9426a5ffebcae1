/*
 * Lays a call volume over a finish or a pick-up, so that one placement enters both, then takes the
 * call volume away while the other's sequence is still running. Both tests then wait past the end
 * of that sequence and check that it reached its last effects.
 */
namespace Roadhaul.Game.Tests.Career;

/// <summary>Leaving a call volume ends only its sign's blinking: a finish close by still completes.</summary>
public class MendedFaultTests
{
    [Theory]
    [InlineData("Texigirl")]
    [InlineData("ManTexiCall")]
    public void Leaving_a_call_volume_just_after_a_finish_still_completes_the_level(string call)
    {
        var c = Career.Start(0, 5);
        c.Host.Advance(6);
        var finish = c.VolumeTagged("finish");
        var callVolume = c.VolumeTagged(call);
        callVolume.Transform.Position = finish.Transform.Position;
        c.PlaceInto(finish);
        c.Host.Advance(1);
        // The volume is moved away and the vehicle left where it is, so only the call volume is
        // left and the finish is not.
        callVolume.Transform.Position += new System.Numerics.Vector3(0, 0, 200);
        c.Host.Advance(0.5f);
        Assert.False((call == "Texigirl" ? c.Game.girlcall : c.Game.malecall).ActiveSelf);
        // 1 + 0.5 + 5 = 6.5 s after entering, just past the moment when the completion panel is
        // due.
        c.Host.Advance(5);
        Assert.True(c.On(c.Game.complete));
        Assert.Equal(1, c.Prefs.GetInt("Level5"));
    }

    [Fact]
    public void Leaving_a_call_volume_during_a_pick_up_lets_the_pick_up_finish()
    {
        var c = Career.Start(0, 5);
        c.Host.Advance(6);
        var pick = c.VolumeTagged("pick");
        var callVolume = c.VolumeTagged("Texigirl");
        callVolume.Transform.Position = pick.Transform.Position;
        c.PlaceInto(pick);
        c.Host.Advance(1);
        callVolume.Transform.Position += new System.Numerics.Vector3(0, 0, 200);
        // 8 s after entering, past the whole pick-up. Its last steps are what count: child 6 on,
        // low drag restored and the controls back.
        c.Host.Advance(7);
        Assert.True(pick.GetChild(6).ActiveSelf);
        Assert.Equal(0.01f, c.Body.Drag);
        Assert.True(c.On(c.Game.uipanel));
    }
}
