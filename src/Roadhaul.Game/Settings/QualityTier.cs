using Roadhaul.Game.State;

namespace Roadhaul.Game.Settings;

/// <summary>Quality tier by device memory in megabytes.</summary>
public static class QualityTier
{
    /// <summary>Plays at a tier from now on: the scenes read it for their far planes.</summary>
    public static void Use(Roadhaul.Platform.Services.Device device, int tier)
    {
        GameRun.Current.QualityTier = tier;
        device.SetQualityLevel(tier, applyExpensiveChanges: true);
    }

    public static int ForMemory(int megabytes)
    {
        if (megabytes > 5000) return 2;
        if (megabytes > 2050 && megabytes <= 4999) return 1;
        if (megabytes < 2050) return 0;
        // Exactly 2050 or 5000 fall between the tests above: each takes the tier of the values just below it.
        return megabytes == 5000 ? 1 : 0;
    }
}
