using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// While passengers board (the vehicle's boarding marker is on and the chase camera off), a camera at the kerb ahead
/// frames the vehicle and the people walking to it, instead of the empty sky of no camera at all. A caption says what
/// is happening from the cut until the driving screen is back.
/// </summary>
public sealed class PickUpShot : Behaviour
{
    public const string Boarding = "Passengers are boarding";
    public const string Aboard = "All aboard: the drive goes on";

    public Gameplay game = null!;
    public Camera Camera = null!;
    public GameObject Caption = null!;
    public Label Line = null!;
    private bool framed, captioned;

    protected override void LateUpdate()
    {
        var vehicle = VehicleController.CurrentPlayer(Scene);
        var boarding = vehicle is not null && !game.rcccam.ActiveSelf && vehicle.GameObject.GetChild(2).ActiveSelf;
        if (Camera.Enabled != boarding) Camera.Enabled = boarding;
        if (boarding) captioned = true;
        else if (game.uipanel.ActiveSelf) captioned = false;
        if (Caption.ActiveSelf != captioned) Caption.SetActive(captioned);
        var words = boarding ? Boarding : Aboard;
        if (Line.Text != words) Line.Text = words;
        if (!boarding) { framed = false; return; }
        if (framed) return;
        framed = true;
        // Ahead and to the kerb's side, where the passengers come from, looking back at the door.
        var v = vehicle!.Transform;
        var right = Vector3.Cross(v.Forward with { Y = 0 }, Vector3.UnitY) * -1f;
        var eye = v.Position + v.Forward * 12f + right * 7f + new Vector3(0, 3.5f, 0);
        Transform.Position = eye;
        Transform.Rotation = Roadhaul.Platform.Core.Transform.LookRotation(v.Position + right * 2f + new Vector3(0, 1.2f, 0) - eye);
    }
}
