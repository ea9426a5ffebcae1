/*
 * Pins two storage rules against an in-memory store: how a key is joined from a prefix and a
 * number, and how a reward fills the three cash figures.
 */
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.State;

public class ProgressKeysTests
{
    /// <summary>
    /// Prefix and number are joined with no separator, so "Level" with 10 and "Level1" with 0 both
    /// give "Level10", and a new prefix ending in a digit can collide.
    /// </summary>
    [Theory]
    [InlineData("Level", 10, "Level1", 0)]
    [InlineData("Level", 20, "Level2", 0)]
    [InlineData("UnlockLevel_M", 51, "UnlockLevel_M5", 1)]
    public void Key_families_share_one_flat_name_space(string prefixA, int a, string prefixB, int b)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt(Keys.Family(prefixA, a), 1);
        Assert.Equal(1, prefs.GetInt(Keys.Family(prefixB, b)));
    }

    /// <summary>
    /// The second and third figures both build on the new TotalCash: 1200 + 500 = 1700, then 1700 +
    /// 50 = 1750 and 1700 + 20 = 1720. Sums past int.MaxValue stay there instead of wrapping
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(1200, 500, 50, 20, 1700, 1750, 1720)]
    [InlineData(1700, 50, 50, 40, 1750, 1800, 1790)]
    [InlineData(0, 50, 50, 40, 50, 100, 90)]
    [InlineData(int.MaxValue, 50, 50, 40, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 100, 500, 50, 20, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 530, 500, 50, 20, int.MaxValue - 30, int.MaxValue, int.MaxValue - 10)]
    public void Cash_writes_come_in_order_each_reading_the_one_before_and_stop_at_the_largest_figure(int stored, int add, int second, int third, int cash, int cash2, int cash3)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("TotalCash", stored);
        // Junk in the other two keys proves that they are overwritten, not added to.
        prefs.SetInt("TotalCash2", 99999);
        prefs.SetInt("TotalCash3", -5);
        Cash.Reward(prefs, add, second, third);
        Assert.Equal((cash, cash2, cash3), (prefs.GetInt("TotalCash"), prefs.GetInt("TotalCash2"), prefs.GetInt("TotalCash3")));
    }
}
