using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Sound;

/// <summary>The game as a listener hears it, mixed headless: the menu has music, impacts stand out, scenes sound alike.</summary>
public class MixedSoundTests
{
    private const float Frame = 0.02f;

    private static (HeadlessHost Host, MixTape Tape) Listen(string scene, float seconds)
    {
        var host = GameHost.Start(scene, frameTime: Frame);
        return (host, new MixTape(host, seconds));
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.BusHub)]
    public void A_menu_at_rest_plays_its_music_clearly(string scene)
    {
        var (_, tape) = Listen(scene, 4f);
        tape.Run(4f);
        for (var channel = 0; channel < 2; channel++)
            Assert.InRange(tape.Level(1f, 4f, channel), -45, -18);
    }

    /// <summary>The test ground with vehicle kind n, standing on the long straight or where it is put.</summary>
    private static (HeadlessHost Host, MixTape Tape, VehicleController Vehicle) Ground(int kind, float seconds, Vector3? from = null)
    {
        var (host, tape) = Listen(SceneNames.FreeDrive, seconds);
        host.Step();
        var drive = host.Scene.All<FreeDrive>().Single();
        for (var i = 0; i < kind; i++) drive.NextVehicle();
        var v = drive.Vehicle;
        if (from is { } start) v.PlaceAt(start, RoadPath.Facing(Vector3.UnitX));
        return (host, tape, v);
    }

    // Full throttle up to the speed, then a light foot that holds it.
    private static void Hold(HeadlessHost host, VehicleController v, float kmh, ref float throttle)
    {
        throttle = v.CurrentSpeed < kmh - 6 ? 1 : Math.Clamp(0.3f + 0.1f * (kmh - v.CurrentSpeed), 0, 1);
        host.Input.GamepadThrottle = throttle;
    }

    // km/h driven into the fence; whether the 1-8 kHz band lifts by 10 dB within 150 ms of the contact
    [Theory]
    [InlineData(45f, true)]
    [InlineData(3f, false)]
    public void A_crash_lifts_the_treble_at_once_and_a_touch_does_not(float kmh, bool heard)
    {
        var (host, tape, v) = Ground(0, 60f, new Vector3(Landscape.FenceHalf - 40, 0.3f, 0));
        float throttle = 0;
        var contact = -1f;
        while (tape.Seconds < 58f && (contact < 0 || tape.Seconds < contact + 0.5f))
        {
            // A driver lifts off once against the fence, so the engine does not strain into the measure.
            if (contact < 0) Hold(host, v, kmh, ref throttle);
            else host.Input.GamepadThrottle = 0;
            var speed = v.Body.Velocity.Length();
            tape.Run(Frame);
            if (contact < 0 && v.Transform.Position.X > Landscape.FenceHalf - 6 && speed - v.Body.Velocity.Length() > 0.3f * speed)
                contact = tape.Seconds;
        }
        Assert.True(contact > 1f, "the vehicle met the fence");
        var before = Treble.Level(tape, contact - 0.6f, contact - 0.1f);
        var after = Treble.Level(tape, contact - Frame, contact + 0.15f);
        if (heard) Assert.True(after - before >= 10, $"the treble rose {after - before:0.0} dB, from {before:0.0} dBFS");
        else Assert.True(after - before < 3, $"a touch lifted the treble {after - before:0.0} dB");
    }

    // a scene, the test ground's vehicle kind, the speed it is driven at (0: standing): its usual moment
    [Theory]
    [InlineData(SceneNames.BusHub, 0, 0f)]
    [InlineData(SceneNames.FreeDrive, 0, 50f)]
    [InlineData(SceneNames.FreeDrive, 1, 50f)]
    [InlineData(SceneNames.FreeDrive, 2, 50f)]
    [InlineData(SceneNames.FreeDrive, 3, 50f)]
    [InlineData(SceneNames.FreeDrive, 0, 0f)]
    [InlineData(SceneNames.Career, 0, 40f)]
    [InlineData(SceneNames.Parking, 0, 0f)]
    [InlineData(SceneNames.Transport, 0, 0f)]
    public void Every_scene_at_its_usual_moment_stands_within_3_dB_of_the_menu_at_rest(string scene, int kind, float kmh)
    {
        var (_, menu) = Listen(SceneNames.Menu, 4f);
        menu.Run(4f);
        var (host, tape) = Listen(scene, 60f);
        tape.Run(1f);
        var drive = host.Scene.All<FreeDrive>().SingleOrDefault();
        for (var i = 0; i < kind; i++) drive!.NextVehicle();
        float throttle = 0;
        // Up to speed (a career level first shows its introduction), then 3 s to settle and 3 s to listen.
        bool Moving() => kmh == 0 || VehicleController.CurrentPlayer(host.Scene) is { CurrentSpeed: > 0 } v && v.CurrentSpeed > kmh - 3;
        void Go()
        {
            if (kmh > 0 && VehicleController.CurrentPlayer(host.Scene) is { } v) Hold(host, v, kmh, ref throttle);
            tape.Run(Frame);
        }
        while (tape.Seconds < 45f && !Moving()) Go();
        for (var settle = tape.Seconds + 3f; tape.Seconds < settle;) Go();
        var start = tape.Seconds;
        for (var end = start + 3f; tape.Seconds < end;) Go();
        Assert.True(Moving(), "the vehicle kept its speed");
        var level = tape.Level(start, tape.Seconds, 0);
        var rest = menu.Level(1f, 4f, 0);
        Assert.True(Math.Abs(level - rest) <= 3, $"{scene} at its usual moment {level:0.0} dBFS, the menu at rest {rest:0.0} dBFS");
    }

    [Fact]
    public void The_indicator_ticks_below_the_engine_at_cruise()
    {
        // The same drive twice, the indicator on in one: what differs is the tick alone.
        ReadOnlySpan<float> Drive(bool indicating, out float from)
        {
            var (host, tape, v) = Ground(3, 30f);
            float throttle = 0;
            while (tape.Seconds < 20f && v.CurrentSpeed < 47f) { Hold(host, v, 50f, ref throttle); tape.Run(Frame); }
            for (var settle = tape.Seconds + 2f; tape.Seconds < settle;) { Hold(host, v, 50f, ref throttle); tape.Run(Frame); }
            from = tape.Seconds;
            if (indicating) host.Tap(Key.Q);
            else host.Step();
            for (var end = tape.Seconds + 3f; tape.Seconds < end;) { Hold(host, v, 50f, ref throttle); tape.Run(Frame); }
            return tape.Samples;
        }
        var quiet = Drive(false, out var start).ToArray();
        var ticking = Drive(true, out _).ToArray();
        var tick = new float[ticking.Length];
        for (var i = 0; i < tick.Length; i++) tick[i] = ticking[i] - quiet[i];
        var engine = Loudness.Mean(Loudness.Weighted(quiet, start, start + 3f));
        var loudestTick = Loudness.Loudest(Loudness.Weighted(tick, start, start + 3f));
        Assert.True(loudestTick > engine - 25, $"the tick is heard: {loudestTick:0.0} dB(A) against the engine's {engine:0.0}");
        Assert.True(loudestTick < engine, $"the tick's loudest 50 ms {loudestTick:0.0} dB(A), the engine at cruise {engine:0.0}");
    }
}
