using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>The line under the career's complete title, in the words of the mode that was driven.</summary>
public sealed class CompletionWords : Behaviour
{
    public Label Label = null!;
    /// <summary>By "ModeIndex": a delivery, a course, a tour stage.</summary>
    public List<string> ByMode = new();

    protected override void OnEnable() => Label.Text = ByMode[StoreKeys.ModeIndex.Index(Prefs, ByMode.Count)];
}
