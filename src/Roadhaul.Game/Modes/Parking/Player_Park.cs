using System.Collections;
using System.Globalization;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// The parking car's rules: counts the hits it may still take, rides the carrier where its level has one,
/// and reports the finish and the failure to the controller. A run ends once: a finished run no longer fails,
/// a failing run no longer finishes, and the finish pays only on the first entry. An obstacle costs one hit per
/// contact, however often a pushed pile of cones parts from the car and meets it again.
/// </summary>
public sealed class Player_Park : Behaviour
{
    public Game_Park GM_Park = null!;
    public int chance = 10;

    private bool finished, failing;

    private static int Level => LevelSelection_M6.LevelNo;

    private RigidBody Body => GetComponent<RigidBody>()!;

    private GameObject DrivingControls => GM_Park.Panels_PK[ParkSlots.DrivingControls];

    private readonly ContactMemory contacts = new();

    protected override void Start() => ShowHealth();

    protected override void FixedUpdate() => contacts.Refresh(GetComponent<BoxCollider>()!, Clock.Time);

    protected override void OnTriggerEnter(Collider other) => StartSequence(Entry(other));

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag == ParkTags.Obstacle && contacts.Meet(collision.Collider, Clock.Time)) StartSequence(Hit());
    }

    private IEnumerator Entry(Collider other)
    {
        var volume = other.GameObject;
        if (volume.Tag == ParkTags.Carrier)
        {
            var level = ParkingLevel.Of(Level);
            if (level.Carrier == CarrierSpot.Own) yield return Ride(volume, volume.GetChild(0).Transform, volume.GetComponent<Animator>()!, level.RideSeconds);
            else if (level.Carrier == CarrierSpot.Lift) yield return Ride(volume, GM_Park.Pos_Other[0], GM_Park.Anim_Other[0], level.RideSeconds);
        }
        if (volume.Tag == ParkTags.Finish && !finished && !failing) yield return Finish();
        if (volume.Tag == ParkTags.Obstacle && contacts.Meet(other, Clock.Time)) yield return Hit();
    }

    /// <summary>
    /// The turntable, the ferry and the lift: the car is held on the carrier's spot as its child, without the driving
    /// controls, while the carrier's animation runs, and the carrier fires once.
    /// </summary>
    private IEnumerator Ride(GameObject volume, Transform spot, Animator animation, float seconds)
    {
        volume.GetComponent<BoxCollider>()!.Enabled = false;
        DrivingControls.SetActive(false);
        Body.Drag = ParkTags.Hold;
        MoveTo(spot);
        Transform.SetParent(volume.Transform);
        animation.Enabled = true;
        yield return Wait.Seconds(seconds);
        DrivingControls.SetActive(true);
        Body.Drag = ParkTags.Free;
    }

    private void MoveTo(Transform placement) => GetComponent<VehicleController>()!.PlaceAt(placement.Position, placement.Rotation);

    private IEnumerator Finish()
    {
        finished = true;
        GM_Park.Sound_pk[ParkSlots.Music].Stop();
        GM_Park.Sound_pk[ParkSlots.ParkedSound].Play();
        Body.Drag = ParkTags.Hold;
        GameObject.GetChild(0).SetActive(true);
        DrivingControls.SetActive(false);
        GM_Park.Panels_PK[ParkSlots.FinishBanner].SetActive(true);
        yield return Wait.Seconds(3f);
        GM_Park.Panels_PK[ParkSlots.FinishBanner].SetActive(false);
        GM_Park.Complete_PK();
    }

    private IEnumerator Hit()
    {
        GM_Park.Sound_pk[ParkSlots.BumpSound].Play();
        var flash = GameObject.GetChild(1);
        flash.SetActive(true);
        chance--;
        if (chance == 3) GameObject.GetChild(2).SetActive(true);
        if (chance == 0 && !finished)
        {
            failing = true;
            Body.Drag = ParkTags.Hold;
            GM_Park.Panels_PK[ParkSlots.CrashBanner].SetActive(true);
            yield return Wait.Seconds(2f);
            GM_Park.Panels_PK[ParkSlots.CrashBanner].SetActive(false);
            GM_Park.Fail_PK();
        }
        ShowHealth();
        yield return Wait.Seconds(2f);
        flash.SetActive(false);
    }

    /// <summary>The count may go below 0 after the failure; the label stops at 0.</summary>
    private void ShowHealth() => GM_Park.txt_Health.Text = Math.Max(chance, 0).ToString(CultureInfo.InvariantCulture);
}
