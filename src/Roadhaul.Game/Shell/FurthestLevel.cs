using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>On a level screen the furthest level open is the main action, so Tab and Enter start at the level to play next.</summary>
public sealed class FurthestLevel : Behaviour
{
    public List<Button> Levels = new();
    private int marked = -1;

    // The screen opens its levels when it first shows; this follows whatever it opened.
    protected override void Update()
    {
        var furthest = -1;
        for (var i = 0; i < Levels.Count; i++)
            if (Levels[i].Interactable) furthest = i;
        if (furthest == marked) return;
        marked = furthest;
        for (var i = 0; i < Levels.Count; i++) Levels[i].IsMainAction = i == furthest;
    }
}
