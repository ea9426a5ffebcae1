using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Underlines the choice in force among a row of buttons, one mark per button in row order.</summary>
public sealed class ChoiceMarks : Behaviour
{
    public List<Image> Marks = new();
    public Func<Engine, int> Chosen = _ => -1;

    /// <summary>Marks the control scheme in force among those offered, in their order; none when another is.</summary>
    public static Func<Engine, int> Scheme(params MobileInputKind[] offered) => _ => Array.IndexOf(offered, MobileInput.Current);

    protected override void Update()
    {
        var chosen = Chosen(Engine);
        for (var i = 0; i < Marks.Count; i++) Marks[i].Enabled = i == chosen;
    }
}
