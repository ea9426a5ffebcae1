/*
 * Reacts to what the career vehicle touches. Each trigger entry starts TriggerRun, which picks a
 * case by the volume's tag; the cases that stop the vehicle raise its drag and start a short timed
 * sequence. Finishes and save points end by calling game.comp or game.comp1 after three seconds,
 * while the crossing, fuel, gate and pick-up cases lower the drag to 0.01 so that driving goes on.
 * Call volumes blink an indicator until the vehicle leaves, tracked by round counters. Hurdle
 * collisions are counted separately, and the third hit starts game.fail.
 */
using System.Collections;
using Roadhaul.Game.State;
using Roadhaul.Platform.Paths;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// The career vehicle rules: what the vehicle does at the tagged volumes it drives into (finishes, checkpoints, fuel,
/// the gate, pick-ups, call indicators, save points) and when it hits a hurdle. Body drag holds and releases it.
/// </summary>
public sealed partial class Player : Behaviour
{
    public Gameplay game = null!;
    public GameObject man1 = null!;
    public GameObject man2 = null!;
    public GameObject Cube = null!;
    public List<GameObject> cube = new();
    public Animator gate1 = null!;

    /// <summary>
    /// Hits counted so far, and also the index of the next icon in game.parkUI_Img to hide, so it
    /// cannot pass the number of icons.
    /// </summary>
    private int chance;
    // Leaving a call volume ends only its own indicator's blinking; a newer entry starts a new round.
    private int girlCallRound, manCallRound;

    public int HurdleHits => chance;

    private RigidBody Body => GetComponent<RigidBody>()!;

    /// <summary>
    /// Holding and releasing both go through drag: 12 or 15 brakes the body, 0.01 lets it roll
    /// again. A case that raises it needs a later release if the drive is to go on; finishes have
    /// none.
    /// </summary>
    private void Drag(float value) => Body.Drag = value;

    private void CompletionSound()
    {
        game.sound[0].SetActive(false);
        game.sound[1].SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other) => StartSequence(TriggerRun(other.GameObject));

    /// <summary>
    /// Only the checkpoint and pick-up cases wait inside this sequence; the others leave the
    /// waiting to sequences of their own.
    /// </summary>
    private IEnumerator TriggerRun(GameObject volume)
    {
        var tag = volume.Tag;
        switch (tag)
        {
            case CareerTags.Finish1:
                Drag(15f);
                GameObject.GetChild(0).SetActive(true);
                game.uipanel.SetActive(false);
                foreach (var i in CareerSlots.Finish1BaysOff) game.parking[i].SetActive(false);
                CompletionSound();
                StartSequence(CompDelay());
                break;
            case CareerTags.Finish:
                Drag(15f);
                CompletionSound();
                GameObject.GetChild(0).SetActive(true);
                game.uipanel.SetActive(false);
                game.cam[CareerSlots.FinishCircle].SetActive(true);
                game.parking[CareerSlots.FinishBayOff].SetActive(false);
                game.rcccam.SetActive(false);
                StartSequence(CompDelay());
                break;
            case CareerTags.L2Finish:
                Drag(15f);
                CompletionSound();
                GameObject.GetChild(0).SetActive(true);
                game.uipanel.SetActive(false);
                game.rcccam.SetActive(false);
                foreach (var i in CareerSlots.CrossingFinishCameras) game.cam[i].SetActive(true);
                foreach (var i in CareerSlots.L2FinishBaysOff) game.parking[i].SetActive(false);
                StartSequence(CompDelay());
                break;
            case CareerTags.L2:
                Drag(15f);
                game.uipanel.SetActive(false);
                game.arrow[CareerSlots.CrossingSign].SetActive(false);
                game.rcccam.SetActive(false);
                Idle(man1);
                Idle(man2);
                game.cam[CareerSlots.Crossing].SetActive(true);
                // The hold lasts four seconds in all: three on the crossing camera in wait1, then
                // one with the fade panel on in wait2, which releases the drag.
                StartSequence(wait1());
                break;
            case CareerTags.Fuel:
                Drag(15f);
                game.fadeoutpanel[0].SetActive(true);
                // Both sequences start together: at 1 s the fuel bay goes while the fade panel is
                // still on, and at 2 s the panel goes off and the drag is released.
                StartSequence(Fueldelay1());
                StartSequence(Fueldelay());
                break;
            case CareerTags.Gate:
                Drag(15f);
                gate1.Enabled = true;
                cube[0].SetActive(false);
                cube[1].SetActive(false);
                StartSequence(gateDelay());
                break;
            case CareerTags.CheckPoint:
                // Switched off before the wait, so the same checkpoint cannot be entered again
                // meanwhile. GuidePointer also passes over inactive targets.
                volume.SetActive(false);
                game.checkpoint_Sound.SetActive(true);
                yield return Wait.Seconds(2f);
                game.checkpoint_Sound.SetActive(false);
                break;
            case CareerTags.ParkingFinish:
                game.BG_Music.GetComponent<AudioSource>()!.Enabled = false;
                Drag(15f);
                FinishMarkers();
                game.uipanel.SetActive(false);
                CompletionSound();
                StartSequence(CompDelay1());
                break;
            case CareerTags.Comps:
                Drag(15f);
                FinishMarkers();
                game.rcccam.SetActive(false);
                game.uipanel.SetActive(false);
                CompletionSound();
                StartSequence(CompDelay1());
                break;
            case CareerTags.Pick:
                yield return PickUp(volume);
                break;
            case CareerTags.TaxiGirl:
                game.girlcall.SetActive(true);
                // Raising the counter ends any blinking left from an earlier entry, because that
                // sequence still holds the old number.
                StartSequence(TexiCallindDelay(++girlCallRound));
                break;
            case CareerTags.TaxiMan:
                game.malecall.SetActive(true);
                StartSequence(TexiCallindDelay1(++manCallRound));
                break;
            default:
                var savePoint = CareerTags.SavePoint(tag);
                // A tag that names no save point gives a negative number, so unrelated volumes
                // stop here without holding the vehicle.
                if (savePoint < 0) break;
                Drag(15f);
                // GuidePointer reads this zero-based number as an index into TourLegs: save point
                // 0, which SavePointNotice shows as 1, selects TourLegs[0].
                StoreKeys.Mode3Complete.Write(Prefs, savePoint);
                FinishMarkers();
                game.uipanel.SetActive(false);
                CompletionSound();
                StartSequence(CompDelay1());
                break;
        }
    }

    private void FinishMarkers()
    {
        GameObject.GetChild(0).SetActive(true);
        GameObject.GetChild(1).SetActive(true);
    }

    private static void Idle(GameObject character)
    {
        character.GetComponent<Animator>()!.SetBool("idle", true);
        character.GetComponent<PathMover>()!.MovementSpeed = 2f;
    }

    /// <summary>
    /// The indicator is hidden here because the blinking sequence quits without hiding it. Raising
    /// the counter makes that sequence quit at its next check: entry gives round 1, leaving makes
    /// the counter 2, and they no longer match.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        switch (other.GameObject.Tag)
        {
            case CareerTags.TaxiGirl:
                game.girlcall.SetActive(false);
                girlCallRound++;
                break;
            case CareerTags.TaxiMan:
                game.malecall.SetActive(false);
                manCallRound++;
                break;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Tag != CareerTags.Hurdle) return;
        // Only three icons to take away: later hits change nothing.
        if (chance >= game.parkUI_Img.Count) return;
        game.parkUI_Img[chance].GameObject.SetActive(false);
        chance++;
        // Tested after the increment: hits 1 and 2 only cost an icon, hit 3 takes its icon and
        // goes on to fail.
        if (chance != 3) return;
        Drag(12f);
        game.uipanel.SetActive(false);
        game.StartSequence(game.fail());
    }

    private IEnumerator CompDelay()
    {
        yield return Wait.Seconds(3f);
        game.comp();
    }

    private IEnumerator CompDelay1()
    {
        yield return Wait.Seconds(3f);
        game.comp1();
    }

    private IEnumerator wait1()
    {
        yield return Wait.Seconds(3f);
        game.fadeoutpanel[0].SetActive(true);
        StartSequence(wait2());
    }

    private IEnumerator wait2()
    {
        // The fade panel has been on for a second by the time the walkers vanish and the cameras
        // change, and it goes off in the same step.
        yield return Wait.Seconds(1f);
        man1.SetActive(false);
        man2.SetActive(false);
        game.cam[CareerSlots.Crossing].SetActive(false);
        game.fadeoutpanel[0].SetActive(false);
        Drag(0.01f);
        Cube.SetActive(false);
        game.uipanel.SetActive(true);
        game.rcccam.SetActive(true);
    }

    private IEnumerator Fueldelay1()
    {
        yield return Wait.Seconds(1f);
        game.parking[CareerSlots.FuelBay].SetActive(false);
    }

    private IEnumerator Fueldelay()
    {
        yield return Wait.Seconds(2f);
        game.fadeoutpanel[0].SetActive(false);
        Drag(0.01f);
    }

    private IEnumerator gateDelay()
    {
        yield return Wait.Seconds(2f);
        Drag(0.01f);
    }

    /// <summary>
    /// Shows the indicator for one second and hides it for three: on at entry, off at 1 s, on at 4
    /// s, off at 5 s. The round is checked after each wait and before each change, so an outdated
    /// sequence cannot switch the indicator back on.
    /// </summary>
    private IEnumerator TexiCallindDelay(int round)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (round != girlCallRound) yield break;
            game.girlcall.SetActive(false);
            yield return Wait.Seconds(3f);
            if (round != girlCallRound) yield break;
            game.girlcall.SetActive(true);
        }
    }

    /// <summary>
    /// The same rhythm for game.malecall, checked against manCallRound; a change of timing must be
    /// made in both methods to keep them alike.
    /// </summary>
    private IEnumerator TexiCallindDelay1(int round)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (round != manCallRound) yield break;
            game.malecall.SetActive(false);
            yield return Wait.Seconds(3f);
            if (round != manCallRound) yield break;
            game.malecall.SetActive(true);
        }
    }
}
