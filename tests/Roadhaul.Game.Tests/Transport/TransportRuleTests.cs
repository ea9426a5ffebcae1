/*
 * Puts a job's vehicle into trigger volumes or against obstacles and checks what changes at once
 * and what follows on a timer. Each test starts its own run on a level that has the volume it
 * needs, such as 0 for gravel, 2 for the trailer, 4 for the crane, 5 for the bus and 9 for the
 * tipper. PlaceInto makes the entry, effects due at once are asserted straight after it, and
 * delayed ones after RunFor or Until. Tests that expect the finish to take the vehicle call
 * DoTheJob first. Obstacles and Hit stage the crashes, and TurnDegrees measures the crane.
 */
using Roadhaul.Game.Modes;
using System.Numerics;
using Roadhaul.Game.Modes.Transport.Content;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>What the vehicle rules, the loader trigger and the crane hook do with the volumes and obstacles they meet.</summary>
public class TransportRuleTests
{
    [Fact]
    public void The_finish_holds_the_vehicle_shows_the_effect_for_three_seconds_and_completes_after_four()
    {
        var run = TransportRun.Start(0);
        var finish = run.Volume(TransportTags.Finish);
        // Without the task done the gate would only show what is left, and none of the effects
        // below would start.
        run.DoTheJob();
        run.PlaceInto(finish);
        var t0 = run.Time;
        // Drag is how the rules hold a vehicle: 12 or 20 brakes it hard, while 0.01 or 0.1 lets it
        // roll again.
        Assert.Equal(12f, run.Body.Drag);
        Assert.False(run.Gp.Ui_Game.ActiveSelf);
        Assert.False(run.Gp.Sounds_[2].IsPlaying);
        // The collider goes off on entry, so the gate cannot fire a second time while the sequence
        // runs.
        Assert.False(finish.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(finish.GetChild(0).GetComponent<Animator>()!.Enabled);
        run.Until(() => run.Gp.PNG_[0].ActiveSelf, 1.2f, "finish picture");
        Assert.InRange(run.Time - t0, 0.95, 1.05);
        Assert.True(run.Gp.Data_0[TransportSlots.FinishEffect].ActiveSelf);
        run.Until(() => !run.Gp.Data_0[TransportSlots.FinishEffect].ActiveSelf, 3.5f, "effect ends");
        // Measured from entry, not from the picture. By now completion has run as well, which the
        // unlock flag below confirms.
        Assert.InRange(run.Time - t0, 4.25, 4.35);
        Assert.Equal(1, run.Prefs.GetInt("UnlockLevel_MP0"));
        Assert.True(run.Gp.PNG_[0].ActiveSelf);
    }

    [Fact]
    public void A_crash_calls_fail_after_three_tenths_and_then_removes_the_obstacle()
    {
        var run = TransportRun.Start(0);
        var rock = Obstacles(run)[0];
        Hit(run, rock);
        Assert.Equal(12f, run.Body.Drag);
        Assert.True(run.Gp.Sounds_[1].IsPlaying);
        Assert.True(run.Gp.Data_0[TransportSlots.CrashShake].GetComponent<Animator>()!.Enabled);
        Assert.False(run.Gp.Before_Loading.ActiveSelf);
        // The obstacle has to outlast the impact; it goes together with the call to Fail about 0.3
        // s later.
        Assert.False(rock.IsDestroyed);
        run.Until(() => run.Gp.Before_Loading.ActiveSelf, 0.5f, "fail");
        Assert.Equal(RunOutcome.Failed, run.Gp.Outcome);
        Assert.True(rock.IsDestroyed);
        run.Until(() => run.Gp.Panels_[0].ActiveSelf, 3f, "fail panel");
    }

    [Fact]
    public void Two_crashes_within_three_tenths_fail_twice()
    {
        var run = TransportRun.Start(1);
        var obstacles = Obstacles(run);
        Hit(run, obstacles[0]);
        // The second hit lands while the first crash's 0.3 s delay is still pending, so neither
        // has called Fail yet.
        run.RunFor(0.1f);
        Hit(run, obstacles[1]);
        run.RunFor(3.5f);
        // Each Fail asks for its interstitial about 1.5 s later, so the two fall near 1.8 and 1.9
        // s, before the first failure stops the clock at about 2.8 s.
        Assert.Equal(2, run.CallTimes("ShowInterstitial").Count);
    }

    [Fact]
    public void Once_the_finish_is_entered_a_crash_no_longer_fails_the_job()
    {
        var run = TransportRun.Start(0);
        run.DoTheJob();
        run.PlaceInto(run.Volume(TransportTags.Finish));
        run.RunFor(1f);
        // No crash sound is expected, so Hit runs a fixed 0.5 s and does not wait for one.
        Hit(run, Obstacles(run)[0], expectCrash: false);
        Assert.Equal(0, run.Gp.Sounds_[1].PlayCount);
        // This reaches 5 s after entry, with 1 + 0.5 + 3.5: past the payment at about 4 s, but
        // short of the canvas at about 6 s, which is why the canvas is waited for separately.
        run.RunFor(3.5f);
        Assert.False(run.Gp.Panels_[0].ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("UnlockLevel_MP0"));
        run.Until(() => run.Gp.CANV_FX.ActiveSelf, 2.5f, "completion canvas");
        // The one interstitial belongs to the completion; a failure would have added another.
        Assert.Single(run.CallTimes("ShowInterstitial"));
    }

    [Fact]
    public void A_failed_job_that_still_reaches_the_finish_is_not_paid()
    {
        var run = TransportRun.Start(0);
        run.DoTheJob();
        run.Gp.Fail();
        run.PlaceInto(run.Volume(TransportTags.Finish));
        // The fail panel stops the clock 2.5 s after Fail, before the gate's four seconds are up,
        // so the finish sequence is still pending here.
        run.Until(() => run.Host.Engine.Clock.Rate == 0, 3f, "clock stopped");
        // A pause opened before the fail panel can resume the clock under it.
        run.Gp.Resume();
        // Tries both ways to a payment: this direct call, and the pending finish, which gets 6 s
        // of running clock to play out. The failed outcome must block them both.
        run.Gp.Complete();
        run.RunFor(6f);
        Assert.Equal(0, run.Prefs.GetInt("TotalCash"));
        Assert.Equal(0, run.Prefs.GetInt("UnlockLevel_MP0"));
        Assert.False(run.Gp.CANV_FX.ActiveSelf);
        Assert.False(run.Gp.PNG_[0].ActiveSelf);
    }

    [Fact]
    public void The_back_opens_in_the_first_tipper_volume_and_closes_in_the_second()
    {
        var run = TransportRun.Start(9);
        var open = run.Volume(TransportTags.BackOpen);
        var close = run.Volume(TransportTags.BackClose);
        var gate = run.Gp.Data_0[TransportSlots.Tailgate].GetComponent<Animator>()!;
        run.PlaceInto(open);
        // The truck is held at drag 20 while the back opens, and about a second later it is
        // released and the spoil starts to run.
        Assert.Equal(20f, run.Body.Drag);
        Assert.True(gate.GetBool("back_open"));
        Assert.True(run.Gp.Data_0[TransportSlots.SpoilHeap].ActiveSelf);
        Assert.False(open.GetChild(0).ActiveSelf);
        Assert.False(open.GetComponent<BoxCollider>()!.Enabled);
        // The heap shows at once but the stream must not, so the two cannot share one switch.
        Assert.False(run.Gp.Data_0[TransportSlots.SpoilStream].ActiveSelf);
        run.RunFor(1.05f);
        Assert.Equal(0.1f, run.Body.Drag);
        Assert.True(run.Gp.Data_0[TransportSlots.SpoilStream].ActiveSelf);
        // Entering the second volume both shuts the gate and stops the stream, which would
        // otherwise run on behind a closed back.
        run.PlaceInto(close);
        Assert.False(gate.GetBool("back_open"));
        Assert.False(run.Gp.Data_0[TransportSlots.SpoilStream].ActiveSelf);
        Assert.False(close.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_used_checkpoint_does_not_fire_again()
    {
        var run = TransportRun.Start(0);
        var check = run.Volume(TransportTags.Checkpoint);
        run.PlaceInto(check);
        Assert.Equal(1, run.Gp.Sounds_[0].PlayCount);
        Assert.True(check.GetChild(0).GetComponent<Animator>()!.Enabled);
        // Leaving first makes the next placement a fresh entry; without it an unchanged play count
        // would prove nothing.
        run.PlaceClear();
        run.PlaceInto(check);
        Assert.Equal(1, run.Gp.Sounds_[0].PlayCount);
    }

    [Fact]
    public void The_drop_volume_stays_armed_and_starts_its_animation_on_every_entry()
    {
        var run = TransportRun.Start(0);
        var drop = run.Volume(TransportTags.GravelDrop);
        var tipping = drop.GetChild(0).GetComponent<Animator>()!;
        run.PlaceInto(drop);
        Assert.True(tipping.Enabled);
        // Switched off by hand so that the second entry has something to turn on; left enabled,
        // the last check would pass without any rule running.
        tipping.Enabled = false;
        run.PlaceClear();
        run.PlaceInto(drop);
        Assert.True(tipping.Enabled);
        Assert.True(drop.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_loading_volume_answers_only_the_loader_trigger_and_only_once()
    {
        var run = TransportRun.Start(0);
        var load = run.Volume(TransportTags.GravelLoad);
        var loading = load.GetChild(0).GetComponent<Animator>()!;
        run.PlaceInto(load);
        Assert.True(loading.Enabled);
        Assert.False(load.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0.01f, run.Body.Drag);
        // With the loader trigger off, the animation stopped and the volume armed again by hand, a
        // new entry could start the loading only through some other rule. The animation must stay
        // off.
        run.Vehicle.GetComponent<bajri>()!.Enabled = false;
        loading.Enabled = false;
        load.GetComponent<BoxCollider>()!.Enabled = true;
        run.PlaceClear();
        run.PlaceInto(load);
        Assert.False(loading.Enabled);
    }

    [Fact]
    public void Loaded_gravel_shows_in_the_body_and_leaves_it_at_the_site()
    {
        var run = TransportRun.Start(0);
        var load = run.Vehicle.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Load").Transform;
        var pile = run.Gp.Levels_MP[0].GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Gravel pile").Transform;
        // The load fills by its own height and leaves with the holder it sits in.
        float Height() => load.LocalScale.Y * load.Parent!.LocalScale.Y;
        // Multiplying the two scales gives the height as seen: a load at 1 in a holder at 0 reads
        // 0, so emptying shows up even if the load's own scale is unchanged.
        Assert.True(Height() < 0.05f);
        run.PlaceInto(run.Volume(TransportTags.GravelLoad));
        run.RunFor(3.5f);
        Assert.True(Height() > 0.95f, $"load {Height()}");
        var drop = run.Volume(TransportTags.GravelDrop);
        run.PlaceInto(drop);
        run.RunFor(6f);
        Assert.True(Height() < 0.05f, $"load {Height()}");
        // Nothing of the load rides on: not a flattened slab at the hinge either.
        Assert.True(load.Parent!.LocalScale.X < 0.01f && load.Parent.LocalScale.Z < 0.01f, $"holder {load.Parent.LocalScale}");
        Assert.True(pile.LocalScale.Y > 0.95f, $"pile {pile.LocalScale}");
        // And the pile lies on the painted drop zone.
        var zone = drop.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Drop zone");
        // The inverse of the zone's world matrix takes the pile's position into the zone's own
        // space, where its mesh bounds apply whatever its place or heading. Should the matrix have
        // no inverse, the world position is compared as it is.
        var local = Vector3.Transform(pile.Position, Matrix4x4.Invert(zone.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity);
        var (lo, hi) = (zone.Mesh!.BoundsMin, zone.Mesh.BoundsMax);
        // The pile's centre must keep 1.6 units from each edge in X and Z: in a zone from -4 to 4,
        // a centre at 2.4 still passes and 2.5 does not.
        Assert.True(local.X - 1.6f >= lo.X && local.X + 1.6f <= hi.X && local.Z - 1.6f >= lo.Z && local.Z + 1.6f <= hi.Z, $"pile at {local} off the zone {lo}..{hi}");
    }

    [Fact]
    public void Passengers_board_while_the_bus_is_held_at_the_stop()
    {
        var run = TransportRun.Start(5);
        var stop = run.Volume(TransportTags.Passengers);
        run.PlaceInto(stop);
        Assert.Equal(20f, run.Body.Drag);
        Assert.True(stop.GetChild(1).ActiveSelf);
        Assert.False(stop.GetChild(0).ActiveSelf);
        // The stop snaps the bus to placement 6 and moves vehicle 5 to placement 7, whichever bus
        // is being driven.
        Assert.True((run.Vehicle.Transform.Position - run.Gp.Pos_Dummy[6].Position).Length() < 0.3f);
        Assert.Equal(run.Gp.Pos_Dummy[7].Position, run.Gp.Player_MP[5].Transform.Position);
        // The two waits bracket the moment of boarding: child 2 is still hidden at 2.1 s and must
        // be showing by 2.25 s, when the bus is let go too.
        run.RunFor(2.1f);
        Assert.False(stop.GetChild(2).ActiveSelf);
        run.RunFor(0.15f);
        Assert.True(stop.GetChild(2).ActiveSelf);
        Assert.Equal(0.01f, run.Body.Drag);
    }

    [Fact]
    public void Coupling_hands_the_truck_over_at_the_hitch_with_the_trailer_behind()
    {
        var run = TransportRun.Start(2);
        var attach = run.Volume(TransportTags.Attach);
        var chaseView = run.Gp.Cam_Rcc.GetComponent<Camera>()!;
        run.PlaceInto(attach);
        // During the coupling scene the player has neither the driving controls nor the chase
        // view, and the drag keeps the truck still.
        Assert.False(run.Gp.Ui_Game.ActiveSelf);
        Assert.Equal(12f, run.Body.Drag);
        Assert.False(chaseView.Enabled);
        Assert.True(attach.GetChild(1).ActiveSelf);
        Assert.True(run.Vehicle.GetComponent<Animator>()!.Enabled);
        Assert.True(run.Vehicle.GetChild(2).ActiveSelf);
        // The truck is set at placement 1 for the animation and handed back at placement 0, so the
        // two position checks differ on purpose.
        Assert.True((run.Vehicle.Transform.Position - run.Gp.Pos_Dummy[1].Position).Length() < 0.5f);
        // Just past the three-second handover; everything below is expected to have switched by
        // then.
        run.RunFor(3.05f);
        Assert.True(run.Gp.Ui_Game.ActiveSelf);
        Assert.Equal((33f, 6f), (run.Gp.ChaseCamera.Distance, run.Gp.ChaseCamera.Height));
        Assert.False(run.Gp.Data_0[TransportSlots.TrailerStand].ActiveSelf);
        Assert.True(run.Gp.Data_0[TransportSlots.TrailerLights].ActiveSelf);
        // Child 2 stands in during the animation and child 1, which carries the hitch, takes over
        // afterwards; the two must not show together.
        Assert.True(run.Vehicle.GetChild(1).ActiveSelf);
        Assert.False(run.Vehicle.GetChild(2).ActiveSelf);
        Assert.True(chaseView.Enabled);
        Assert.Equal(0.01f, run.Body.Drag);
        Assert.True((run.Vehicle.Transform.Position - run.Gp.Pos_Dummy[0].Position).Length() < 0.5f);
        Assert.True(run.Vehicle.GetChild(1).GetComponent<Hitch>()!.Coupled);
    }

    [Fact]
    public void The_car_bay_freezes_the_carrier_and_hands_over_to_the_crane()
    {
        var run = TransportRun.Start(4);
        var bay = run.Volume(TransportTags.CarBay);
        run.PlaceInto(bay);
        // A kinematic body ignores forces, so the carrier cannot roll or be pushed while the crane
        // works.
        Assert.True(run.Body.IsKinematic);
        Assert.True(run.Gp.Data_0[TransportSlots.QuayFence].ActiveSelf);
        // The fence object is active while its renderer is off: present in the scene, but not
        // drawn.
        Assert.False(run.Gp.Data_0[TransportSlots.QuayFence].GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(run.Gp.Ui_Game.ActiveSelf);
        Assert.True(run.Gp.Data_0[TransportSlots.CranePanel].ActiveSelf);
        Assert.False(bay.GetChild(0).ActiveSelf);
        Assert.True((run.Vehicle.Transform.Position - run.Gp.Pos_Dummy[5].Position).Length() < 0.3f);
        // Checks at 9.9 s and 10.1 s place the arrow's appearance at about ten seconds after
        // entry.
        run.RunFor(9.9f);
        Assert.False(bay.GetChild(1).ActiveSelf);
        run.RunFor(0.2f);
        Assert.True(bay.GetChild(1).ActiveSelf);
    }

    [Fact]
    public void Push_hides_the_ramp_after_seven_seconds_and_frees_the_carrier_eight_later()
    {
        var run = TransportRun.Start(4);
        run.PlaceInto(run.Volume(TransportTags.CarBay));
        // Read after the carrier is in the bay and just before the press, so both delays count
        // from the push.
        var t0 = run.Time;
        run.Host.Press("PUSH");
        run.Until(() => !run.Gp.Data_0[TransportSlots.Ramp].ActiveSelf, 7.5f, "ramp stowed");
        Assert.InRange(run.Time - t0, 6.95, 7.05);
        // Stowing the ramp must not free the carrier yet; that follows 8 s later, at 7 + 8 = 15.
        Assert.True(run.Body.IsKinematic);
        run.Until(() => !run.Body.IsKinematic, 8.5f, "carrier freed");
        Assert.InRange(run.Time - t0, 14.95, 15.05);
        Assert.True(run.Gp.Ui_Game.ActiveSelf);
        Assert.False(run.Gp.Data_0[TransportSlots.CranePanel].ActiveSelf);
    }

    // which turn buttons are held (by their keys), the crane's turn after one second
    [Theory]
    [InlineData(true, false, 50f)]
    [InlineData(false, true, -50f)]
    [InlineData(true, true, 0f)]
    public void Holding_the_turn_buttons_turns_the_crane_fifty_degrees_a_second(bool left, bool right, float degrees)
    {
        var run = TransportRun.Start(4);
        run.PlaceInto(run.Volume(TransportTags.CarBay));
        var jib = run.Gp.Data_0[TransportSlots.CraneJib].Transform;
        var before = jib.LocalRotation;
        run.Host.Key(Key.Left, left);
        run.Host.Key(Key.Right, right);
        run.RunFor(1f);
        // Left counts as positive and right as negative, and both together cancel out. The 1.5° of
        // slack equals 0.03 s of turning at 50° a second.
        Assert.InRange(TurnDegrees(before, jib.LocalRotation), degrees - 1.5f, degrees + 1.5f);
        run.Host.Key(Key.Left, false);
        run.Host.Key(Key.Right, false);
        run.Host.Step();
        // Read one step after the release, so the comparison half a second later shows that the
        // crane does not coast.
        var stopped = jib.LocalRotation;
        run.RunFor(0.5f);
        Assert.Equal(stopped, jib.LocalRotation);
    }

    [Fact]
    public void A_turn_button_turns_the_crane_only_while_the_pointer_holds_it()
    {
        var run = TransportRun.Start(4);
        run.PlaceInto(run.Volume(TransportTags.CarBay));
        var jib = run.Gp.Data_0[TransportSlots.CraneJib].Transform;
        var before = jib.LocalRotation;
        ButtonHold.Hold(run.Host, "TurnRight", true);
        run.RunFor(0.5f);
        Assert.True(run.Gp.bool_right);
        ButtonHold.Hold(run.Host, "TurnRight", false);
        run.Host.Step();
        Assert.False(run.Gp.bool_right);
        // Half a second at 50° a second is 25°, negative for a turn to the right.
        Assert.InRange(TurnDegrees(before, jib.LocalRotation), -26f, -24f);
    }

    [Fact]
    public void The_lift_button_raises_the_tipper_while_held_and_lowers_it_when_let_go()
    {
        var run = TransportRun.Start(9);
        var lifter = run.Gp.Truck_Lifter[0];
        ButtonHold.Hold(run.Host, "Lift", true);
        run.Host.Step();
        Assert.True(lifter.GetBool("inneropen"));
        // Exactly one of the two flags is set at a time; letting go swaps them, so the tipper is
        // told to lower and does not stop halfway.
        Assert.False(lifter.GetBool("innerclose"));
        ButtonHold.Hold(run.Host, "Lift", false);
        run.Host.Step();
        Assert.False(lifter.GetBool("inneropen"));
        Assert.True(lifter.GetBool("innerclose"));
    }

    /// <summary>
    /// Signed angle in degrees about the local Z axis between two rotations. The relative rotation
    /// has z = sin(a/2) and w = cos(a/2), so twice their arctangent is the angle: for 50°, z = 0.42
    /// and w = 0.91 give 25°, doubled to 50. Any tilt about X or Y is left out, which suits a jib
    /// that turns about Z.
    /// </summary>
    private static float TurnDegrees(Quaternion from, Quaternion to)
    {
        var turned = Quaternion.Inverse(from) * to;
        return 2 * MathF.Atan2(turned.Z, turned.W) * 180f / MathF.PI;
    }

    [Fact]
    public void The_hook_over_the_deck_stops_the_turning_and_sets_the_car_down()
    {
        var run = TransportRun.Start(4);
        run.PlaceInto(run.Volume(TransportTags.CarBay));
        // The key is never released in this test, so what stops the jib is the hook reaching the
        // deck and not the player letting go.
        run.Host.Key(Key.Left, true);
        run.Until(() => run.Gp.Data_0[TransportSlots.CarOnDeck].ActiveSelf, 8f, "car on the deck");
        Assert.False(run.Gp.bool_Left);
        Assert.False(run.Gp.bool_right);
        Assert.False(run.Gp.Data_0[TransportSlots.HookedCar].ActiveSelf);
        var at = run.Gp.Data_0[TransportSlots.CraneJib].Transform.LocalRotation;
        run.RunFor(0.5f);
        // Half a second of turning would be 25°, so an equal rotation proves that the held key no
        // longer has any effect.
        Assert.Equal(at, run.Gp.Data_0[TransportSlots.CraneJib].Transform.LocalRotation);
    }

    /// <summary>
    /// Takes the level from the static GameMP.Level, so the run must have been started first. Solid
    /// obstacles and triggers with the tag are both included, in hierarchy order.
    /// </summary>
    private static List<GameObject> Obstacles(TransportRun run) =>
        run.Gp.Levels_MP[GameMP.Level].GetComponentsInChildren<BoxCollider>().Where(c => c.GameObject.Tag == TransportTags.Obstacle).Select(c => c.GameObject).ToList();

    /// <summary>Runs the vehicle's nose into an obstacle; unless told otherwise, waits for the crash to be heard.</summary>
    private static void Hit(TransportRun run, GameObject obstacle, bool expectCrash = true)
    {
        var vehicle = run.Vehicle.GetComponent<Roadhaul.Platform.Vehicles.VehicleController>()!;
        var towards = Vector3.UnitX;
        var reach = vehicle.GetComponent<BoxCollider>()!.Size.Z / 2 + 0.9f;
        // Sets the vehicle back by half its length plus 0.9, so its nose starts 0.9 short of the
        // obstacle's centre: a collider 8 long is placed 4.9 away. At speed 3 that gap takes at
        // most about 0.3 s, well inside the one second allowed below.
        vehicle.PlaceAt(obstacle.Transform.Position with { Y = 0.3f } - towards * reach, Transform.LookRotation(towards));
        vehicle.Body.Velocity = towards * 3f;
        // Counting plays, not asking whether the sound is playing, keeps a second hit from being
        // satisfied by the sound of the first.
        var crashes = run.Gp.Sounds_[1].PlayCount;
        if (expectCrash) Assert.True(run.Host.RunUntil(() => run.Gp.Sounds_[1].PlayCount > crashes, 1f), "no crash");
        else run.RunFor(0.5f);
    }
}
