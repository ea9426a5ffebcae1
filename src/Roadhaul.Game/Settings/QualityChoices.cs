using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Settings;

/// <summary>The quality tier a choice gives: a fixed tier, or the one the machine's memory gives (adaptive starts there too).</summary>
public static class QualityChoices
{
    public static int Tier(QualityChoice choice, int memoryTier) => choice switch
    {
        QualityChoice.Low => 0,
        QualityChoice.Medium => 1,
        QualityChoice.High => 2,
        _ => memoryTier,
    };

    /// <summary>Puts the chosen tier into effect for this run; the career's view distance follows it from the next level on.</summary>
    public static void Apply(Engine engine)
    {
        QualityTier.Use(engine.Device, Tier(engine.Settings.Quality, QualityTier.ForMemory(engine.Device.MemoryMegabytes)));
    }

    public static string Name(QualityChoice choice) => choice switch
    {
        QualityChoice.FromMemory => "From memory",
        _ => choice.ToString(),
    };
}
