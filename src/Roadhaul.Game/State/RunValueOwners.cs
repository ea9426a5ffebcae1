/*
 * RunValues.StartNewRun calls this before running the resets, so even the first run clears the
 * values listed here.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.State;

/// <summary>Every class with a static run value, cleared when a new run starts.</summary>
internal static class RunValueOwners
{
    private static bool registered;

    public static void EnsureRegistered()
    {
        // RunValues keeps its list between runs, so registering again would repeat each reset.
        if (registered) return;
        registered = true;
        RunValues.Register(() => splasssh1.camfar = 0);
        RunValues.Register(() => LevelSelection.LevelNo = LevelSelection1.LevelNo = LevelSelection2.LevelNo = 0);
        RunValues.Register(() => LevelSelection_M5.LevelNo = LevelSelection_M6.LevelNo = LevelSelection_.LevelNo = 0);
        RunValues.Register(() => Garage._index = 0);
        RunValues.Register(MobileInput.ResetToDefault);
    }
}
