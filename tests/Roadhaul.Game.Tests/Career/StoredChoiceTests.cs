/*
 * Starts games from stored values outside their range and checks that the game falls back or stops
 * at the limit. The values go in through the in-memory store or Career.Start, and the results are
 * read from the scene and from the same store.
 */
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>A hand-edited save that names a vehicle or save point the scene lacks starts with the first, and keeps the key.</summary>
public class StoredChoiceTests
{
    /// <summary>
    /// One pair above the range and one below it, so both ends are covered.
    /// </summary>
    [Theory]
    [InlineData(7, 99)]
    [InlineData(-1, -3)]
    public void The_tour_starts_with_the_first_vehicle_at_the_first_save_point_and_the_keys_stay(int garage, int savePoint)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Mode3Complete", savePoint);
        var career = Career.Start(2, garage: garage, prefs: prefs);
        Assert.Same(career.Game.player[0], career.Vehicle);
        Assert.True(career.Vehicle.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(career.Game.mode3Complete_Pos[0].Transform.Position, career.Vehicle.Transform.Position) < 1f);
        // The fallback is for this run only: the stored numbers must come through unchanged.
        Assert.Equal(garage, prefs.GetInt("Garage_Index"));
        Assert.Equal(savePoint, prefs.GetInt("Mode3Complete"));
    }

    [Fact]
    public void The_driving_school_takes_the_first_vehicle_for_one_it_lacks()
    {
        var career = Career.Start(3, garage: 42);
        // Asks the driving school's own component which vehicle it took.
        Assert.Same(career.Game.player[0], career.Host.Scene.All<GamePlay_M5>().Single().Vehicle);
    }

    [Fact]
    public void A_level_reward_at_the_top_of_the_cash_range_stays_there()
    {
        var prefs = Prefs.InMemory();
        // Only 5 below the largest int, so adding the 2000 reward plainly would wrap round to a
        // negative total.
        prefs.SetInt("TotalCash", int.MaxValue - 5);
        var career = Career.Start(0, prefs: prefs);
        career.Game.comp();
        career.Host.Advance(3.5f);
        Assert.Equal(int.MaxValue, prefs.GetInt("TotalCash"));
    }
}
