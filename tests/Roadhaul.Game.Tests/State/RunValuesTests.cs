/*
 * Guards the separation of runs: values that callers reach through static properties must belong
 * to the current run, not to the process. Two tests fill those properties in one host and check
 * them from another, first on one thread and then on two. The last test scans the game assembly
 * for writable static fields, which would get round that separation. A new run value reached
 * through a static property should be added to RunStatics, or the first two tests will not cover
 * it.
 */
using System.Reflection;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.State;

public class RunValuesTests
{
    /// <summary>The statics callers use for the run's values: the six chosen levels, the garage's index and the tier.</summary>
    private static readonly PropertyInfo[] RunStatics =
    {
        typeof(LevelSelection).GetProperty(nameof(LevelSelection.LevelNo))!,
        typeof(LevelSelection1).GetProperty(nameof(LevelSelection1.LevelNo))!,
        typeof(LevelSelection2).GetProperty(nameof(LevelSelection2.LevelNo))!,
        typeof(LevelSelection_M5).GetProperty(nameof(LevelSelection_M5.LevelNo))!,
        typeof(LevelSelection_M6).GetProperty(nameof(LevelSelection_M6.LevelNo))!,
        typeof(LevelSelection_).GetProperty(nameof(LevelSelection_.LevelNo))!,
        typeof(Garage).GetProperty(nameof(Garage._index))!,
        typeof(splasssh1).GetProperty(nameof(splasssh1.camfar))!,
    };

    private static void SetAll(int value)
    {
        foreach (var p in RunStatics) p.SetValue(null, value);
    }

    private static void AssertAll(int value) =>
        Assert.All(RunStatics, p => Assert.True((int)p.GetValue(null)! == value, $"{p.DeclaringType!.Name}.{p.Name} is not {value}"));

    [Fact]
    public void A_new_run_starts_every_run_value_afresh_and_the_old_run_keeps_its_own()
    {
        var first = GameHost.Start("MianMenu");
        // Seven differs from the starting value 0, so a value leaking into the second run would
        // show.
        SetAll(7);
        MobileInput.Select(MobileInputKind.Tilt);

        var second = GameHost.Start("MianMenu");
        // Starting a host already makes its run the current one; no step is needed before the
        // values read 0.
        AssertAll(0);
        Assert.Equal(MobileInput.Default, MobileInput.Current);

        // Stepping a host makes its run current again, which is why the same statics now give 7
        // and after the next step 0.
        first.Step();
        AssertAll(7);
        Assert.Equal(MobileInputKind.Tilt, MobileInput.Current);
        second.Step();
        AssertAll(0);
    }

    [Fact]
    public async Task Hosts_on_two_threads_never_see_each_others_values()
    {
        // Holds both threads until each has written its values, so that neither can step and check
        // before the other had a chance to overwrite them.
        using var bothChose = new Barrier(2);
        void Run(int value)
        {
            var host = GameHost.Start("MianMenu", noAds: true);
            SetAll(value);
            MobileInput.Select((MobileInputKind)value);
            bothChose.SignalAndWait();
            host.Step(3);
            AssertAll(value);
            Assert.Equal((MobileInputKind)value, MobileInput.Current);
        }
        // Values 0 and 2 also serve as input kinds, so they must be valid there. LongRunning asks
        // for a separate thread per run, as each blocks at the barrier until the other arrives.
        await Task.WhenAll(new[] { 0, 2 }.Select(v => Task.Factory.StartNew(() => Run(v), TaskCreationOptions.LongRunning)));
    }

    /// <summary>
    /// Constants and readonly fields are let through, as they cannot be reassigned;
    /// compiler-generated types and fields are skipped too. A failure lists the offenders as
    /// Type.Field.
    /// </summary>
    [Fact]
    public void No_static_field_of_the_game_outlives_its_run()
    {
        // A plain static field would be shared by every engine in the process; run values belong in GameRun.
        var fields = typeof(GameRun).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(fields);
    }
}
