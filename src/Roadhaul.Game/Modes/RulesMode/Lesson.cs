namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>The rule a lesson teaches, which decides what its check volumes judge.</summary>
public enum LessonRule { LowGear, Indicator, Signal, StopSign, SpeedLimit }

/// <summary>What the introduction shows between its card and the "Well done" banner.</summary>
public enum IntroScene { None, Signal, RedCross }

/// <summary>
/// One lesson as data: its rule and its introduction, in seconds of game time: the lesson's card, the scene after it,
/// a pause, the banner, a last pause before play. A lesson whose introduction has the chase view on drives off from it.
/// </summary>
public sealed record Lesson(
    LessonRule Rule, float CardSeconds, IntroScene Scene, float SceneSeconds, float PauseSeconds, float BannerSeconds, float LastSeconds,
    bool ChaseViewInIntro = false)
{
    /// <summary>The five lessons, by level number.</summary>
    public static readonly Lesson[] All =
    {
        new(LessonRule.LowGear, 5f, IntroScene.None, 0f, 5.35f, 2f, 0f),
        new(LessonRule.Indicator, 7f, IntroScene.None, 0f, 3.3f, 2f, 7.15f),
        new(LessonRule.Signal, 5f, IntroScene.Signal, 5f, 0f, 3f, 0f),
        new(LessonRule.StopSign, 5f, IntroScene.RedCross, 2f, 2f, 3f, 0f),
        new(LessonRule.SpeedLimit, 7f, IntroScene.None, 0f, 0f, 0f, 0f, ChaseViewInIntro: true),
    };

    /// <summary>The lesson of a level number, or null where there is none (its introduction never ends).</summary>
    public static Lesson? Of(int level) => level >= 0 && level < All.Length ? All[level] : null;
}
