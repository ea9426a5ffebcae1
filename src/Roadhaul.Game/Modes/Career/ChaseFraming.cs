using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>Keeps the chase camera framed for whichever vehicle the player drives, from a small car to the bus.</summary>
public sealed class ChaseFraming : Behaviour
{
    public ChaseCamera Camera = null!;

    protected override void Update()
    {
        var vehicle = VehicleController.CurrentPlayer(Scene);
        if (vehicle is not null && Camera.Target != vehicle) Camera.Frame(vehicle);
    }
}
