using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// On a panel whose controls stand in for the vehicle's (the crane): while it shows and the game runs, its keys work
/// those controls and never move the menu focus ring, as when driving.
/// </summary>
public sealed class ControlsInUse : Behaviour
{
    protected override void Update()
    {
        if (Clock.Rate > 0) Input.MarkDriving();
    }
}
