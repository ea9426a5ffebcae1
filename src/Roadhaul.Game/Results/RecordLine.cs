using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Results;

/// <summary>The line on a level button with the stars won and the best time, read afresh each time the screen opens.</summary>
public sealed class RecordLine : Behaviour
{
    public RecordKeys Keys;
    public int Level;
    public Label Label = null!;

    protected override void OnEnable() => Label.Text = LevelRecords.Summary(Prefs, Keys, Level);
}
