/*
 * Plays the boarding scene as two overlapping sequences. PickUp places the vehicle, sets the
 * passengers walking, starts Delay01 and later restores the drive. Delay01 switches the fade panel
 * on before that moment and schedules Blackpaneloff after it, so the return to the driving camera
 * happens while the panel is on.
 */
using System.Collections;
using Roadhaul.Platform.Paths;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>The pick-up: the vehicle is stopped at the point, its three passengers walk to it and board, then the drive goes on.</summary>
public sealed partial class Player
{
    private IEnumerator PickUp(GameObject point)
    {
        Drag(3f);
        game.uipanel.SetActive(false);
        game.fadeoutpanel[0].SetActive(true);
        yield return Wait.Seconds(0.3f);

        // The volume's children are used by position: 0 is the stopping pose, 1 to 3 are the
        // passengers, and 5 gives way to 6 at the end.
        var stop = point.GetChild(0).Transform;
        game.Vehicle.GetComponent<VehicleController>()!.PlaceAt(stop.Position, stop.Rotation);
        for (var i = 1; i <= 3; i++)
        {
            var passenger = point.GetChild(i);
            passenger.GetComponent<PathMover>()!.Enabled = true;
            passenger.GetComponent<Animator>()!.SetBool("idle", true);
        }
        game.rcccam.SetActive(false);
        for (var i = 0; i < 20; i++) game.Arroowwws[i].SetActive(false);
        // PickUpShot runs its camera while this child is on and rcccam is off.
        GameObject.GetChild(2).SetActive(true);
        yield return Wait.Seconds(0.2f);

        game.fadeoutpanel[0].SetActive(false);
        game.malecall.GetComponent<AudioSource>()!.Enabled = false;
        game.girlcall.GetComponent<AudioSource>()!.Enabled = false;
        StartSequence(Delay01());
        yield return Wait.Seconds(5.5f);

        Drag(0.01f);
        for (var i = 1; i <= 3; i++) point.GetChild(i).SetActive(false);
        GameObject.GetChild(2).SetActive(false);
        game.freemode_Checkpoints.SetActive(false);
        game.rcccam.SetActive(true);
        point.GetChild(5).SetActive(false);
        point.GetChild(6).SetActive(true);
    }

    private IEnumerator Delay01()
    {
        game.rcccam.SetActive(false);
        yield return Wait.Seconds(4f);
        game.fadeoutpanel[0].SetActive(true);
        yield return Wait.Seconds(1f);
        // Counted from entry, the panel comes on at 4.5 s, PickUp restores the drive at 6.0 s,
        // Blackpaneloff runs at 6.7 s and Menhide at 7.5 s.
        Invoke(nameof(Menhide), 2f);
        Invoke(nameof(Blackpaneloff), 1.2f);
        yield return Wait.Seconds(1f);
        for (var i = 0; i < 20; i++) game.trigger[i].GetComponent<BoxCollider>()!.Enabled = false;
    }

    public void Menhide()
    {
        for (var i = 0; i < 39; i++) game.pick_Passengers[i].SetActive(false);
    }

    public void Blackpaneloff()
    {
        game.fadeoutpanel[0].SetActive(false);
        game.uipanel.SetActive(true);
    }
}
