using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode.Content;

/// <summary>The routes the lessons were built with, kept in the scene so a driver and the content tests read the same data.</summary>
public sealed class RulesCourseRoutes : Component
{
    public List<LessonRoutes> Lessons { get; } = new();
}
