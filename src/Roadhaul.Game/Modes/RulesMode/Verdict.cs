using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>What a check shows: the tick, the cross, or nothing.</summary>
public enum Verdict { None, Followed, Broken }

/// <summary>How the checks judge, from the vehicle itself: its indicator lamps and its gear.</summary>
public static class Verdicts
{
    /// <summary>The highest gear index (from 0) that counts as a low gear.</summary>
    public const int LowGearTop = 1;

    /// <summary>A lesson's check volume: the low gear in the gear lesson, an indicator on in the indicator lesson; the other lessons judge nothing there.</summary>
    public static Verdict AtCheck(LessonRule rule, IndicatorState indicator, int gear) => rule switch
    {
        LessonRule.LowGear => gear <= LowGearTop ? Verdict.Followed : Verdict.Broken,
        LessonRule.Indicator => Indicating(indicator),
        _ => Verdict.None,
    };

    /// <summary>A turn's indicator check: an indicator on is followed, lamps off broken; the hazard lights say nothing of a turn.</summary>
    public static Verdict Indicating(IndicatorState indicator) => indicator switch
    {
        IndicatorState.Left or IndicatorState.Right => Verdict.Followed,
        IndicatorState.Off => Verdict.Broken,
        _ => Verdict.None,
    };
}
