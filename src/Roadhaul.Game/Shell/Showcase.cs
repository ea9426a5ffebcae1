using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The menu's backdrop shows the vehicle the player last chose in the garage.</summary>
public sealed class Showcase : Behaviour
{
    public List<GameObject> Vehicles = new();

    protected override void Awake()
    {
        var chosen = StoreKeys.GarageIndex.Index(Prefs, Vehicles.Count);
        for (var i = 0; i < Vehicles.Count; i++) Vehicles[i].SetActive(i == chosen);
    }
}
