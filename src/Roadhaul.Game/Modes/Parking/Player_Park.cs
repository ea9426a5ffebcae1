using System.Collections;
using System.Globalization;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// The parking car's rules: counts the hits it may still take, rides the carriers of levels 3, 5 and 6,
/// and reports the finish and the failure to the controller. A run ends once: a finished run no longer fails,
/// a failing run no longer finishes, and the finish pays only on the first entry.
/// </summary>
public sealed class Player_Park : Behaviour
{
    public Game_Park GM_Park = null!;
    public int chance = 10;

    private bool finished, failing;

    private static int Level => LevelSelection_M6.LevelNo;

    private RigidBody Body => GetComponent<RigidBody>()!;

    private GameObject DrivingControls => GM_Park.Panels_PK[4];

    protected override void Start() => ShowHealth();

    protected override void OnTriggerEnter(Collider other) => StartSequence(Entry(other.GameObject));

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == ParkTags.Obstacle) StartSequence(Hit());
    }

    private IEnumerator Entry(GameObject volume)
    {
        if (volume.Tag == ParkTags.Carrier)
        {
            if (Level == 6) yield return TurntableRide(volume);
            else if (Level == 5) yield return FerryRide(volume);
            else if (Level == 3) yield return LiftRide(volume);
        }
        if (volume.Tag == ParkTags.Finish && !finished && !failing) yield return Finish();
        if (volume.Tag == ParkTags.Obstacle) yield return Hit();
    }

    private IEnumerator TurntableRide(GameObject volume)
    {
        Transform.SetParent(volume.Transform);
        Body.Drag = ParkTags.Hold;
        DrivingControls.SetActive(false);
        MoveTo(volume.GetChild(0).Transform);
        volume.GetComponent<Animator>()!.Enabled = true;
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        yield return Wait.Seconds(6.3f);
        DrivingControls.SetActive(true);
        Body.Drag = ParkTags.Free;
    }

    private IEnumerator FerryRide(GameObject volume)
    {
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        DrivingControls.SetActive(false);
        Body.Drag = ParkTags.Hold;
        Transform.SetParent(volume.Transform);
        MoveTo(volume.GetChild(0).Transform);
        volume.GetComponent<Animator>()!.Enabled = true;
        yield return Wait.Seconds(5.3f);
        DrivingControls.SetActive(true);
        Body.Drag = ParkTags.Free;
    }

    private IEnumerator LiftRide(GameObject volume)
    {
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        DrivingControls.SetActive(false);
        Body.Drag = ParkTags.Hold;
        MoveTo(GM_Park.Pos_Other[0]);
        Transform.SetParent(volume.Transform);
        GM_Park.Anim_Other[0].Enabled = true;
        yield return Wait.Seconds(6.3f);
        DrivingControls.SetActive(true);
        Body.Drag = ParkTags.Free;
    }

    private void MoveTo(Transform placement) => GetComponent<VehicleController>()!.PlaceAt(placement.Position, placement.Rotation);

    private IEnumerator Finish()
    {
        finished = true;
        GM_Park.Sound_pk[0].Stop();
        GM_Park.Sound_pk[1].Play();
        Body.Drag = ParkTags.Hold;
        GameObject.GetChild(0).SetActive(true);
        DrivingControls.SetActive(false);
        GM_Park.Panels_PK[3].SetActive(true);
        yield return Wait.Seconds(3f);
        GM_Park.Panels_PK[3].SetActive(false);
        GM_Park.Complete_PK();
    }

    private IEnumerator Hit()
    {
        GM_Park.Sound_pk[2].Play();
        var flash = GameObject.GetChild(1);
        flash.SetActive(true);
        chance--;
        if (chance == 3) GameObject.GetChild(2).SetActive(true);
        if (chance == 0 && !finished)
        {
            failing = true;
            Body.Drag = ParkTags.Hold;
            GM_Park.Panels_PK[7].SetActive(true);
            yield return Wait.Seconds(2f);
            GM_Park.Panels_PK[7].SetActive(false);
            GM_Park.Fail_PK();
        }
        ShowHealth();
        yield return Wait.Seconds(2f);
        flash.SetActive(false);
    }

    private void ShowHealth() => GM_Park.txt_Health.Text = chance.ToString(CultureInfo.InvariantCulture);
}
