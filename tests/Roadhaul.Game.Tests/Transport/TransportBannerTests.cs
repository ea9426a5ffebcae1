using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Tests.Shell;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>The transport screens the depot's banners may still cover: the crane and lift controls, the fail panel, the completion canvas.</summary>
public class TransportBannerTests
{
    public static TheoryData<int, string> States => new()
    {
        { 4, "crane" },
        { 9, "driving" },
        { 0, "fail" },
        { 0, "complete" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Banners_keep_clear_of_the_transport_screens(int level, string state)
    {
        var run = TransportRun.Start(level);
        run.Ads.ShowAdaptiveTopBanner();
        run.Ads.ShowTopRightBanner();
        switch (state)
        {
            case "crane": run.PlaceInto(run.Volume(TransportTags.CarBay)); break;
            case "fail": run.Gp.Fail(); break;
            case "complete": run.Gp.Complete(); break;
        }
        run.RunFor(3f);
        AdClearanceTests.AssertClear(run.Host, $"job {level} {state}");
    }
}
