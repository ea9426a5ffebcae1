using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode.Content;

/// <summary>
/// What each judgement says, in a learner's words: by picture index (the lesson's number, then the right-indicator
/// check, then the speed zone), a followed and a broken wording.
/// </summary>
public static class RuleCards
{
    public static readonly string[] Followed =
    {
        "Low gear through the checkpoint",
        "Indicator on before the turn",
        "Waited for the green light",
        "Stopped at the stop sign",
        "Kept under the 60 km/h limit",
        "Right indicator on before the turn",
        "Kept under the 60 km/h limit",
    };

    public static readonly string[] Broken =
    {
        "Too high a gear at the checkpoint",
        "Turned without the indicator",
        "Drove through the red light",
        "Drove into a red-cross zone",
        "Drove into a red-cross zone",
        "Turned right without the indicator",
        "Over the 60 km/h limit",
    };

    /// <summary>What each lesson asks, shown in its introduction and while it is driven; "{Action}" names that action's key as bound.</summary>
    public static readonly (string Title, string Goal)[] Lessons =
    {
        ("Lesson 1: Low gear", "Through the checkpoint in gear 1 or 2: {ShiftDown} shifts down"),
        ("Lesson 2: Indicators", "Switch the left indicator on (Q) before you turn left."),
        ("Lesson 3: Traffic lights", "Stop at the red light and wait until it turns green."),
        ("Lesson 4: Stop sign", "Keep out of the red-cross zones and stop at the stop sign."),
        ("Lesson 5: Speed limit", "Stay under 60 km/h in the zone and indicate right (E) before the turn."),
    };

    private static readonly Lazy<Picture> tick = new(() => new Picture("Tick", 64, 64, (x, y) =>
    {
        if (!Draw.Circle(x, y, 32, 32, 30)) return Color.Clear;
        var onStroke = Near(x, y, 16, 33, 27, 44) || Near(x, y, 27, 44, 48, 20);
        return onStroke ? Color.White : Palette.Go;
    }));

    private static readonly Lazy<Picture> cross = new(() => new Picture("Cross", 64, 64, (x, y) =>
    {
        if (!Draw.Circle(x, y, 32, 32, 30)) return Color.Clear;
        var onStroke = Near(x, y, 19, 19, 45, 45) || Near(x, y, 45, 19, 19, 45);
        return onStroke ? Color.White : Palette.Stop;
    }));

    public static Picture Tick => tick.Value;
    public static Picture Cross => cross.Value;

    /// <summary>Whether a pixel lies within 3.5 px of a stroke.</summary>
    private static bool Near(int x, int y, float x0, float y0, float x1, float y1)
    {
        var (px, py) = (x + 0.5f - x0, y + 0.5f - y0);
        var (dx, dy) = (x1 - x0, y1 - y0);
        var t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0, 1);
        var (ex, ey) = (px - t * dx, py - t * dy);
        return ex * ex + ey * ey <= 3.5f * 3.5f;
    }
}
