using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>The three cash figures, always written in this order, each reading the write before it.</summary>
public static class Cash
{
    public static void Reward(Prefs prefs, int add, int second, int third)
    {
        Raise(prefs, add);
        StoreKeys.TotalCash2.Write(prefs, Sum(StoreKeys.TotalCash.Read(prefs), second));
        StoreKeys.TotalCash3.Write(prefs, Sum(StoreKeys.TotalCash.Read(prefs), third));
    }

    /// <summary>What every level completion pays, but career mode 1.</summary>
    public const int LevelPay = 500;

    public static void LevelReward(Prefs prefs) => Reward(prefs, LevelPay, 50, 20);

    /// <summary>Adds to "TotalCash" alone.</summary>
    public static void Raise(Prefs prefs, int add) => StoreKeys.TotalCash.Write(prefs, Sum(StoreKeys.TotalCash.Read(prefs), add));

    // A fortune at the top of the range stays there instead of wrapping into debt.
    public static int Sum(int cash, int add) => (int)Math.Clamp((long)cash + add, int.MinValue, int.MaxValue);
}
