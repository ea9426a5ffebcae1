using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The menu's backdrop shows the vehicle the player last chose in the garage.</summary>
public sealed class Showcase : Behaviour
{
    public List<GameObject> Vehicles = new();

    protected override void Awake()
    {
        var chosen = Math.Clamp(Prefs.GetInt("Garage_Index"), 0, Vehicles.Count - 1);
        for (var i = 0; i < Vehicles.Count; i++) Vehicles[i].SetActive(i == chosen);
    }
}
