using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>
/// The words of the school's confirmation banner: at the end of an introduction it hands the wheel over, during the
/// drive it praises a rule kept. Praise comes only for what the learner did.
/// </summary>
public sealed class LessonCue : Behaviour
{
    public Label Label = null!;
    /// <summary>The in-play object, up while the lesson is driven.</summary>
    public GameObject Driving = null!;
    public string HandOver = "Your turn: drive!";
    public string Praise = "Well done!";

    protected override void OnEnable() => Label.Text = Driving.ActiveSelf ? Praise : HandOver;
}
