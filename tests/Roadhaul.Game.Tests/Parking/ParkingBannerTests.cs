/*
 * Brings a parking course into each state that shows a panel, a banner or a carrier ride, then
 * passes the running host to the ad clearance check. Each case first asserts that its state was
 * reached, so the clearance check cannot pass on an ordinary driving screen.
 */
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Tests.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Parking;

/// <summary>Every screen of the course keeps its text and buttons clear of the banners that show with it.</summary>
public class ParkingBannerTests
{
    public static TheoryData<string> States => new() { "pause", "finish", "complete", "crash", "fail", "ride" };

    [Theory]
    [MemberData(nameof(States))]
    public void Panels_and_banners_keep_clear_of_the_ads(string state)
    {
        // Riding needs a course with a carrier, which index 5 has and index 4 does not.
        var run = ParkingRun.Start(state == "ride" ? 5 : 4);
        switch (state)
        {
            case "pause":
                run.Host.Press("Pause");
                run.Host.Advance(2.6f);
                Assert.True(run.Park.Panels_PK[ParkSlots.PausePanel].ActiveSelf);
                break;
            case "finish" or "complete":
                run.ParkInBay();
                // The finish banner gives way to the cover after about 3 s, and the complete panel
                // follows about 2.6 s later.
                if (state == "complete") run.Host.Advance(5.6f);
                Assert.True(run.Park.Panels_PK[state == "finish" ? 3 : 0].ActiveSelf);
                break;
            case "crash" or "fail":
                var zone = run.Course.GameObject.GetComponentsInChildren<BoxCollider>().First(c => c.IsTrigger && c.Tag == ParkTags.Obstacle).GameObject;
                // A run has ten chances, so ten separate hits bring up the crash banner.
                for (var i = 0; i < 10; i++)
                {
                    run.PlaceInto(zone);
                    run.StandClear();
                }
                if (state == "fail") run.Host.Advance(4.6f);
                Assert.True(run.Park.Panels_PK[state == "crash" ? 7 : 2].ActiveSelf);
                break;
            case "ride":
                run.PlaceInto(run.Course.Carrier!);
                // Two seconds fall inside the ride, while the controls are hidden.
                run.Host.Advance(2f);
                Assert.False(run.Controls.ActiveSelf);
                break;
        }
        AdClearanceTests.AssertClear(run.Host, state);
    }
}
