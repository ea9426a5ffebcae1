/*
 * Turns what a transport vehicle touches into job progress, scene changes and the end of the run.
 * Entering a volume first reports it to the level's JobTask, then starts a sequence chosen by the
 * volume's tag; hitting an obstacle starts the crash sequence. These sequences spread over several
 * seconds and work on the lists held by GameMP. The finish ends in GameMP.Complete and a crash in
 * GameMP.Fail. Volumes' children are reached by index, so their order matters.
 */
using System.Collections;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// The rules on each transport vehicle: checkpoints, the finish, the tipper's back, passengers, coupling and the
/// car bay, each volume handled by its own sequence, and a crash into a "fail" obstacle. The finish pays only once the
/// job's task is done.
/// </summary>
public sealed class Player_MP : Behaviour
{
    public GameMP GP = null!;

    private RigidBody Body => GetComponent<RigidBody>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        // Reported before the sequence starts, so a step met here already counts when the sequence
        // looks at the job. A volume other than the next unmet step's changes nothing in the job,
        // yet its sequence still runs.
        GP.Job.Meet(other.GameObject);
        StartSequence(Volume(other.GameObject));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Once the finish is entered, obstacles no longer matter, which covers the seconds before
        // the pay.
        if (collision.Tag == TransportTags.Obstacle && GP.Outcome != RunOutcome.Finished) StartSequence(Crash(collision.GameObject));
    }

    /// <summary>
    /// Cases that must happen once disarm their volume, and those that wait do so before waiting,
    /// so driving in again cannot start them twice. A tag not listed does nothing here.
    /// </summary>
    private IEnumerator Volume(GameObject volume)
    {
        switch (volume.Tag)
        {
            case TransportTags.GravelDrop:
                Animate(volume.GetChild(0));
                break;
            case TransportTags.BackOpen:
                volume.GetChild(0).SetActive(false);
                Disarm(volume);
                // High drag acts as a brake while the tailgate opens. The value set after the wait
                // is a fixed one, not the drag the vehicle had before.
                Body.Drag = 20f;
                GP.Data_0[TransportSlots.Tailgate].GetComponent<Animator>()!.SetBool(TransportTags.BackOpenFlag, true);
                GP.Data_0[TransportSlots.SpoilHeap].SetActive(true);
                yield return Wait.Seconds(1f);
                Body.Drag = 0.1f;
                GP.Data_0[TransportSlots.SpoilStream].SetActive(true);
                break;
            case TransportTags.BackClose:
                Disarm(volume);
                GP.Data_0[TransportSlots.Tailgate].GetComponent<Animator>()!.SetBool(TransportTags.BackOpenFlag, false);
                GP.Data_0[TransportSlots.SpoilStream].SetActive(false);
                break;
            case TransportTags.Passengers:
                Disarm(volume);
                volume.GetChild(1).SetActive(true);
                volume.GetChild(0).SetActive(false);
                Body.Drag = 20f;
                GameMP.Place(GP.Player_MP[4], GP.Pos_Dummy[6]);
                GameMP.Place(GP.Player_MP[5], GP.Pos_Dummy[7]);
                yield return Wait.Seconds(2.2f);
                volume.GetChild(2).SetActive(true);
                Body.Drag = 0.01f;
                break;
            case TransportTags.CarBay:
                GP.Data_0[TransportSlots.QuayFence].SetActive(true);
                // The fence is active in the scene but not drawn.
                GP.Data_0[TransportSlots.QuayFence].GetComponent<MeshRenderer>()!.Enabled = false;
                Disarm(volume);
                volume.GetChild(0).SetActive(false);
                // Takes the vehicle out of the physics before it is stood at its marker;
                // GameMP.del2 releases vehicle 3 after PUSH.
                Body.IsKinematic = true;
                GameMP.Place(GP.Player_MP[3], GP.Pos_Dummy[5]);
                GP.Ui_Game.SetActive(false);
                GP.Data_0[TransportSlots.CranePanel].SetActive(true);
                // Counted from entering the bay, whether or not PUSH has been pressed.
                yield return Wait.Seconds(10f);
                volume.GetChild(1).SetActive(true);
                break;
            case TransportTags.Attach:
                yield return Attach(volume);
                break;
            case TransportTags.Finish:
                // The gate stays armed and says what is left: it counts once the job's task is done.
                if (!GP.Job.Done)
                {
                    // JobBoard notices the raised count and shows what is left for 4 seconds.
                    GP.Job.ArriveEarly();
                    yield break;
                }
                // Claims the outcome before the waits below, so a later crash cannot take the pay
                // away; after a failure it returns false and the finish shows nothing.
                if (!GP.ReachFinish()) yield break;
                GP.Sounds_[2].Stop();
                Disarm(volume);
                Body.Drag = 12f;
                GP.Ui_Game.SetActive(false);
                Animate(volume.GetChild(0));
                yield return Wait.Seconds(1f);
                GP.PNG_[0].SetActive(true);
                GP.Data_0[TransportSlots.FinishEffect].SetActive(true);
                // With the 1 second above, the pay comes 4.3 seconds after the gate.
                yield return Wait.Seconds(3.3f);
                GP.Data_0[TransportSlots.FinishEffect].SetActive(false);
                GP.Complete();
                break;
            case TransportTags.Checkpoint:
                GP.Job.PassCheckpoint();
                GP.Sounds_[0].Play();
                Animate(volume.GetChild(0));
                Disarm(volume);
                break;
        }
    }

    /// <summary>
    /// Plays the coupling as a 3 second scene: the driving screen and chase camera go off, child 2
    /// and the vehicle's own Animator come on, and afterwards all four are switched back.
    /// </summary>
    private IEnumerator Attach(GameObject volume)
    {
        var chaseView = GP.Cam_Rcc.GetComponent<Camera>()!;
        var ownAnimation = GetComponent<Animator>()!;
        GP.Ui_Game.SetActive(false);
        GameMP.Place(GP.Player_MP[2], GP.Pos_Dummy[1]);
        Body.Drag = 12f;
        Disarm(volume);
        volume.GetChild(0).SetActive(false);
        volume.GetChild(1).SetActive(true);
        ownAnimation.Enabled = true;
        chaseView.Enabled = false;
        GameObject.GetChild(2).SetActive(true);
        yield return Wait.Seconds(3f);
        GP.Ui_Game.SetActive(true);
        // Replaces the distance and height from the job's row for the rest of the run.
        GP.ChaseCamera.Distance = 33f;
        GP.ChaseCamera.Height = 6f;
        GP.Data_0[TransportSlots.TrailerStand].SetActive(false);
        ownAnimation.Enabled = false;
        Body.Drag = 0.01f;
        GameObject.GetChild(1).SetActive(true);
        chaseView.Enabled = true;
        GameObject.GetChild(2).SetActive(false);
        // Placed after the Animator is off, so the animation no longer drives the pose set here.
        GameMP.Place(GameObject, GP.Pos_Dummy[0]);
        GP.Data_0[TransportSlots.TrailerLights].SetActive(true);
    }

    private IEnumerator Crash(GameObject obstacle)
    {
        GP.Sounds_[2].Stop();
        GP.Sounds_[1].Play();
        Body.Drag = 12f;
        GP.Data_0[TransportSlots.CrashShake].GetComponent<Animator>()!.Enabled = true;
        // The brake, sound and shake get 0.3 seconds before the failure is reported; the obstacle
        // is removed only after that.
        yield return Wait.Seconds(0.3f);
        GP.Fail();
        obstacle.Destroy();
    }

    /// <summary>
    /// Stops the volume from triggering but leaves it visible; it needs a BoxCollider, as a missing
    /// one throws.
    /// </summary>
    private static void Disarm(GameObject volume) => volume.GetComponent<BoxCollider>()!.Enabled = false;

    /// <summary>
    /// The part's Animator waits switched off, and enabling it sets it going; a second call on an
    /// enabled one changes nothing, so the gravel drop can stay armed.
    /// </summary>
    private static void Animate(GameObject part) => part.GetComponent<Animator>()!.Enabled = true;
}
