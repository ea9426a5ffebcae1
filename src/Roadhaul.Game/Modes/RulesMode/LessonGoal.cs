using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>Keeps the lesson's goal in view while it is driven.</summary>
public sealed class LessonGoal : Behaviour
{
    public List<string> Goals = new();
    public Label Label = null!;

    protected override void OnEnable()
    {
        var lesson = LevelSelection_M5.LevelNo;
        Label.Text = lesson >= 0 && lesson < Goals.Count ? KeyHints.Fill(Goals[lesson], Settings.Bindings) : "";
    }
}
