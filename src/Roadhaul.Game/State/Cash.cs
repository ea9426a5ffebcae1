using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>The three cash figures, always written in this order, each reading the write before it.</summary>
public static class Cash
{
    public static void Reward(Prefs prefs, int add, int second, int third)
    {
        prefs.SetInt("TotalCash", prefs.GetInt("TotalCash") + add);
        prefs.SetInt("TotalCash2", prefs.GetInt("TotalCash") + second);
        prefs.SetInt("TotalCash3", prefs.GetInt("TotalCash") + third);
    }

    /// <summary>What every level completion pays, but career mode 1.</summary>
    public static void LevelReward(Prefs prefs) => Reward(prefs, 500, 50, 20);
}
