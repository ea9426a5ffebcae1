using Roadhaul.Game.Modes;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>Every job is driven from its own start to its completion screen, pressing and holding what a player would.</summary>
public class TransportRouteTests
{
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_job_is_completed_by_driving_it(int level)
    {
        var prefs = Prefs.InMemory();
        var run = TransportRun.Start(level, prefs, frameTime: 0.02f);
        var route = run.Routes.Levels[level];
        var result = new RouteDriver(run.Host, run.Controller).Drive(route, until: () => run.Gp.CANV_FX.ActiveSelf, timeLimit: 240f);
        Assert.True(result.Completed, result.ToString());
        Assert.Equal(RunOutcome.Finished, run.Gp.Outcome);
        Assert.Equal(1, prefs.GetInt("UnlockLevel_MP" + level));
        Assert.Equal(500, prefs.GetInt("TotalCash"));
        Assert.Equal(550, prefs.GetInt("TotalCash2"));
        Assert.Equal(520, prefs.GetInt("TotalCash3"));
        if (level is 2 or 3) TrailerCameAlong(run);
        Console.WriteLine($"job {level}: {result.Seconds:0} s");
    }

    /// <summary>The trailer is still on the hitch at the finish, its eye where the hitch is, standing on its wheels.</summary>
    private static void TrailerCameAlong(TransportRun run)
    {
        var hitch = run.Vehicle.GetChild(1).GetComponent<Hitch>()!;
        Assert.True(hitch.Coupled);
        var trailer = hitch.Trailer!.Transform;
        var eye = System.Numerics.Vector3.Transform(hitch.TrailerEye, trailer.WorldMatrix);
        Assert.True((eye - hitch.Transform.Position).Length() < 0.3f, $"eye {eye} hitch {hitch.Transform.Position}");
        Assert.True(trailer.Up.Y > 0.95f, $"trailer up {trailer.Up}");
        Assert.True((trailer.Position - run.Vehicle.Transform.Position).Length() > 5f);
    }
}
