/*
 * Checks the vehicle's sound components by what their audio sources report: whether they play, how
 * often they were started, and at what volume. Some tests call ImpactSounds.Sound with a chosen
 * strength; others drive into a fence or a cone and let the collision set it. Knocks and crashes
 * have separate sources, so PlayCount shows which was started and whether it was started again.
 * The tyre and horn tests step the host and compare the source's volume with the component's own
 * Level. Driven tests pass their inputs to Drive before each step.
 */
using Roadhaul.Game.Modes.Parking;
using System.Numerics;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>What the driven vehicle sounds like beyond its engine: impacts by their strength, its tyres, its horn.</summary>
public class VehicleSoundTests
{
    // speed change in m/s; the clip heard (null: none); its volume as a share of that clip's full level
    [Theory]
    [InlineData(0.3f, null, 0f, 0f)]
    [InlineData(1.4f, null, 0f, 0f)]
    [InlineData(1.6f, "Hit", 0.2f, 0.3f)]
    [InlineData(3.5f, "Hit", 0.3f, 0.45f)]
    [InlineData(4.5f, "Crash", 0.4f, 0.5f)]
    [InlineData(9f, "Crash", 0.7f, 0.85f)]
    [InlineData(25f, "Crash", 1f, 1f)]
    public void An_impact_is_silent_a_knock_or_a_crash_by_its_strength(float strength, string? clip, float min, float max)
    {
        var (host, drive) = TestGround.Start();
        var impacts = drive.Vehicle.GetComponent<ImpactSounds>()!;
        host.Step();
        // The cases lie close to the changes in behaviour: silence gives way to a knock between
        // 1.4 and 1.6 m/s, and the knock to a crash between 3.5 and 4.5.
        var heard = impacts.Sound(strength);
        Assert.Equal(clip is not null, heard);
        var knock = impacts.KnockSource!;
        var crash = impacts.CrashSource!;
        Assert.Equal(clip == "Hit", knock.IsPlaying);
        Assert.Equal(clip == "Crash", crash.IsPlaying);
        // A silent impact has no source whose clip or volume could be compared.
        if (clip is null) return;
        var source = knock.IsPlaying ? knock : crash;
        Assert.Equal(clip, source.Clip!.Name);
        // Each source has its own full level, so the volume is divided by that level before it is
        // compared with the shares in the table.
        var full = knock.IsPlaying ? impacts.KnockLevel : impacts.CrashLevel;
        Assert.InRange(source.Volume / full, min, max);
    }

    [Fact]
    public void The_bounce_after_a_crash_knocks_without_cutting_the_crash_short()
    {
        var (host, drive) = TestGround.Start();
        var impacts = drive.Vehicle.GetComponent<ImpactSounds>()!;
        host.Step();
        impacts.Sound(15f);
        host.Step();
        impacts.Sound(2f);
        Assert.True(impacts.CrashSource!.IsPlaying);
        Assert.True(impacts.KnockSource!.IsPlaying);
        // A count of one shows that the crash played on, not that it was cut off and started
        // again.
        Assert.Equal(1, impacts.CrashSource.PlayCount);
    }

    // km/h driven into the ground's fence; the clip its impact plays (null: none)
    [Theory]
    [InlineData(3f, null)]
    [InlineData(9f, "Hit")]
    [InlineData(45f, "Crash")]
    public void Driving_into_the_fence_sounds_as_hard_as_it_was_hit(float kmh, string? clip)
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        v.PlaceAt(new Vector3(Landscape.FenceHalf - 40, 0.3f, 0), RoadPath.Facing(Vector3.UnitX));
        var impacts = v.GetComponent<ImpactSounds>()!;
        var played = new List<string>();
        int knocks = 0, crashes = 0;
        // Ends at the first sound, so later bounces are not recorded; the silent case runs through
        // all 2500 steps.
        for (var i = 0; i < 2500 && played.Count == 0; i++)
        {
            // Holds the speed near the target: full throttle below it, light braking once more
            // than 2 km/h above, coasting between. For 9 km/h that means throttle under 9 and
            // brake over 11.
            v.Drive(v.CurrentSpeed < kmh ? 1 : 0, v.CurrentSpeed > kmh + 2 ? 0.3f : 0, false, 0);
            host.Step();
            // A count that differs from the previous step's means the source was started during
            // this step.
            if (impacts.KnockSource!.PlayCount != knocks) played.Add("Hit");
            if (impacts.CrashSource!.PlayCount != crashes) played.Add("Crash");
            (knocks, crashes) = (impacts.KnockSource.PlayCount, impacts.CrashSource.PlayCount);
        }
        // Without this check, the silent case would also pass if the vehicle never got to the
        // fence.
        Assert.True(v.Transform.Position.X > Landscape.FenceHalf - 6, "the vehicle reached the fence");
        Assert.Equal(clip is null ? Array.Empty<string>() : new[] { clip }, played);
    }

    // km/h a cone is hit at; the clip heard (null: none)
    [Theory]
    [InlineData(3f, null)]
    [InlineData(30f, "Hit")]
    [InlineData(70f, "Hit")]
    public void A_cone_hardly_slows_the_vehicle_but_knocks_by_the_speed_it_is_hit_at(float kmh, string? clip)
    {
        var (host, drive) = TestGround.Start();
        var v = drive.Vehicle;
        v.PlaceAt(new Vector3(Landscape.FenceHalf - 200, 0.3f, 0), RoadPath.Facing(Vector3.UnitX));
        var impacts = v.GetComponent<ImpactSounds>()!;
        host.Step();
        // The cone is set down only after this run-up, so it is hit at about the wanted speed. The
        // loop has no step limit and relies on the vehicle being able to reach that speed.
        while (v.CurrentSpeed < kmh - 1) { v.Drive(1, 0, false, 0); host.Step(); }
        var nose = v.GetComponent<BoxCollider>()!.Size.Z / 2;
        // Half the collider's length plus 3 m puts the cone just ahead of the nose. At 70 km/h, or
        // 19.4 m/s, it is reached in about 0.15 s.
        Props.Cone(host.Scene, null, v.Transform.Position with { Y = 0.02f } + v.Transform.Forward * (nose + 3f));
        for (var i = 0; i < 60; i++) { v.Drive(v.CurrentSpeed < kmh ? 0.6f : 0, 0, false, 0); host.Step(); }
        // A cone sent off may bounce back against the body once more.
        Assert.InRange(impacts.KnockSource!.PlayCount, clip == "Hit" ? 1 : 0, clip == "Hit" ? 2 : 0);
        Assert.Equal(0, impacts.CrashSource!.PlayCount);
    }

    [Fact]
    public void A_cone_the_parking_course_counts_is_heard_once_as_the_course_bump()
    {
        var run = ParkingRun.Start(0);
        var at = run.Car.Transform.Position + new Vector3(14, 0, 0);
        run.Car.PlaceAt(at, run.Car.Transform.Rotation);
        Props.Cone(run.Host.Scene, null, at with { Y = 0.02f } + run.Car.Transform.Forward * 3f);
        var bump = run.Park.Sound_pk[ParkSlots.BumpSound];
        var impacts = run.Car.GetComponent<ImpactSounds>()!;
        run.Host.Step();
        for (var t = 0; t < 100; t++) { run.Car.Drive(0.6f, 0, false, 0); run.Host.Step(); }
        // The hit must cost exactly one chance, leaving 9 of 10.
        Assert.Equal(1, 10 - run.Rules.chance);
        Assert.Equal(1, bump.PlayCount);
        // The counts cannot be negative, so a sum of zero means neither source was started and the
        // hit is not heard twice.
        Assert.Equal(0, impacts.KnockSource!.PlayCount + impacts.CrashSource!.PlayCount);
    }

    // vehicle kind, km/h, steering, brake: whether the tyres are heard, and how hard at least
    [Theory]
    [InlineData(3, 60f, 0f, 0f, 0f, 0f)]
    [InlineData(0, 60f, 0f, 0f, 0f, 0f)]
    [InlineData(3, 60f, 0.15f, 0f, 0f, 0.1f)]
    [InlineData(3, 82f, 1f, 0f, 0.7f, 1f)]
    [InlineData(0, 82f, 1f, 0f, 0.7f, 1f)]
    [InlineData(3, 60f, 0f, 1f, 0.3f, 0.7f)]
    public void The_tyres_squeal_with_a_slide_and_a_hard_stop_and_are_silent_rolling_straight(int kind, float kmh, float steer, float brake,
        float least, float most)
    {
        var (host, drive) = TestGround.Start();
        // Kind is the number of changes from the starting vehicle, so 0 keeps that one.
        for (var i = 0; i < kind; i++) drive.NextVehicle();
        var v = drive.Vehicle;
        host.Step(20);
        while (v.CurrentSpeed < kmh) { v.Drive(1, 0, false, 0); host.Step(); }
        var tyres = v.GetComponent<TyreSqueal>()!;
        var loudest = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Braking cases release the throttle; the others keep half throttle to hold up the
            // speed while steering.
            v.Drive(brake > 0 ? 0 : 0.5f, brake, false, steer);
            host.Step();
            // The peak is kept because a slide may be over before the 60 steps end.
            loudest = MathF.Max(loudest, tyres.Amount);
        }
        Assert.InRange(loudest, least, most);
        // A squeal that has already faded no longer plays, so having been started at some point
        // counts as well.
        Assert.Equal(loudest > 0, tyres.Source!.IsPlaying || tyres.Source.PlayCount > 0);
        if (loudest > 0) Assert.Equal(1, tyres.Source.PlayCount);
        Assert.Equal(tyres.Level * tyres.Amount, tyres.Source.Volume, 4);
    }

    [Fact]
    public void The_horn_sounds_while_its_key_is_held_fading_in_and_out_without_restarting()
    {
        var (host, drive) = TestGround.Start();
        var horn = drive.Vehicle.GetComponent<VehicleHorn>()!;
        host.Step(5);
        Assert.False(horn.Source!.IsPlaying);
        var key = host.Engine.Settings.Bindings.KeysFor(DrivingAction.Horn)[0];
        Assert.Equal(Key.G, key);

        host.Key(key, true);
        host.Step();
        Assert.True(horn.Source.IsPlaying);
        // One step after the press, the volume must have left zero but still be under nine tenths
        // of full, which shows a fade and not a jump.
        Assert.InRange(horn.Source.Volume, 0.01f, horn.Level * 0.9f);
        host.Step(30);
        Assert.Equal(horn.Level, horn.Source.Volume);
        Assert.Equal(1, horn.Source.PlayCount);
        Assert.True(horn.Source.Loop);
        Assert.Equal(Sounds.Horn, horn.Source.Clip);

        host.Key(key, false);
        host.Step();
        Assert.True(horn.Source.IsPlaying, "the horn fades out rather than stopping dead");
        host.Step(5);
        // Six steps after the release, the fade has to be complete and the source stopped.
        Assert.False(horn.Source.IsPlaying);
        Assert.Equal(0f, horn.Source.Volume);
    }

    [Fact]
    public void A_tap_quicker_than_a_frame_still_toots()
    {
        var (host, drive) = TestGround.Start();
        var horn = drive.Vehicle.GetComponent<VehicleHorn>()!;
        host.Step(5);
        // Down and up again between two frames, as a quick tap on a keyboard can be.
        host.Key(Key.G, true);
        host.Key(Key.G, false);
        var sounding = 0;
        for (var i = 0; i < 25; i++)
        {
            host.Step();
            if (horn.Source!.IsPlaying) sounding++;
        }
        // Counts the frames with sound and turns them into seconds. The toot must last at least
        // TapSeconds, and at most that plus a fade at each end and 0.05 s for frame rounding.
        Assert.InRange(sounding * host.FrameTime, VehicleHorn.TapSeconds, VehicleHorn.TapSeconds + 2 * VehicleHorn.FadeSeconds + 0.05f);
        Assert.False(horn.Source!.IsPlaying);
    }

    [Fact]
    public void The_horn_is_quiet_while_the_game_is_paused()
    {
        var (host, drive) = TestGround.Start();
        var horn = drive.Vehicle.GetComponent<VehicleHorn>()!;
        // The pause comes before the key press, so the horn is tried only while the game is
        // already held.
        host.Tap(Key.Escape);
        host.Key(Key.G, true);
        host.Step(10);
        Assert.False(horn.Source!.IsPlaying);
    }
}
