using System.Reflection;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.State;

public class RunValuesTests
{
    /// <summary>Every public static value a behaviour of the game keeps for the run (chosen levels, the tier, the garage's index).</summary>
    private static List<FieldInfo> RunFields() =>
        typeof(Garage).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .ToList();

    [Fact]
    public void A_new_run_starts_every_static_run_value_afresh()
    {
        var fields = RunFields();
        Assert.All(fields, f => Assert.Equal(typeof(int), f.FieldType));
        Assert.Contains(fields, f => f.DeclaringType == typeof(LevelSelection_M6));
        foreach (var f in fields) f.SetValue(null, 7);
        MobileInput.Select(MobileInputKind.Tilt);

        GameHost.Start("MianMenu");

        Assert.All(fields, f => Assert.True((int)f.GetValue(null)! == 0, $"{f.DeclaringType!.Name}.{f.Name} survived into a new run"));
        Assert.Equal(MobileInput.Default, MobileInput.Current);
    }
}
