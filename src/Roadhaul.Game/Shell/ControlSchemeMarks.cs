using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Shell;

/// <summary>Underlines the control scheme in use, one mark per scheme in scheme order.</summary>
public sealed class ControlSchemeMarks : Behaviour
{
    public List<Image> Marks = new();

    protected override void Update()
    {
        for (var i = 0; i < Marks.Count; i++) Marks[i].Enabled = i == (int)MobileInput.Current;
    }
}
