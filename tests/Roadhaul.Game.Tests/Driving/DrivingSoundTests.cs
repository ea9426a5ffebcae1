/*
 * Measures the engine's sound by recording the mixer's output on a MixTape while a headless host
 * drives, then reading levels in dBFS over chosen seconds of the tape. The first test takes a hold
 * and its release from a table by name, so one timeline serves pauses and the full map alike. The
 * second finds the moment of control by watching a panel, and the third reads the synth directly
 * instead of the tape. Music is muted before each tape is made, because it would otherwise count
 * towards the levels.
 */
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;
using CareerRun = Roadhaul.Game.Tests.Career.Career;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>The driven engine as the mixer plays it: heard and centred while driving, silent while the game is held, back after.</summary>
public class DrivingSoundTests
{
    private sealed record Run(HeadlessHost Host, Action Hold, Action Release);

    /// <summary>
    /// The values are functions, so a scene starts only when its case runs; theory data carries
    /// just the key, a plain string.
    /// </summary>
    private static readonly Dictionary<string, Func<Run>> Holds = new()
    {
        ["career pause"] = () =>
        {
            var c = CareerRun.Start(0, 1, noAds: true);
            return new Run(c.Host, c.Game.paus, c.Game.resum);
        },
        // Parking pauses with its clock running.
        ["parking pause"] = () =>
        {
            var run = ParkingRun.Start(0, noAds: true);
            return new Run(run.Host, run.Park.Pause, run.Park.Resume);
        },
        ["test ground pause"] = () =>
        {
            var (host, drive) = TestGround.Start();
            return new Run(host, drive.Pause, drive.Resume);
        },
        ["full map"] = () =>
        {
            var (host, _) = TestGround.Start();
            // The same key opens and closes the map, so both actions are one tap of M and must be
            // called alternately.
            return new Run(host, () => host.Tap(Key.M), () => host.Tap(Key.M));
        },
    };

    public static TheoryData<string> HoldNames() => new(Holds.Keys);

    [Theory]
    [MemberData(nameof(HoldNames))]
    public void The_engine_plays_in_the_middle_falls_silent_while_held_and_comes_back(string hold)
    {
        var run = Holds[hold]();
        run.Host.Engine.Settings.MusicVolume = 0;
        // Six seconds cover the whole timeline: 3 driving, 1.5 held and 1.5 released.
        var tape = new MixTape(run.Host, 6f);
        run.Host.Key(Key.Up, true);
        tape.Run(3f);
        run.Hold();
        tape.Run(1.5f);
        run.Release();
        tape.Run(1.5f);

        // The first two seconds are left out, so the level is taken once the vehicle is under way.
        var driving = tape.Level(2f, 3f, 0);
        Assert.True(driving > -40, $"the engine at {driving:0.0} dBFS");
        // Channels 0 and 1 within 0.1 dB of each other is what centred means here.
        Assert.InRange(tape.Level(2f, 3f, 1) - driving, -0.1, 0.1);
        // The hold begins at 3 s and ends at 4.5 s; starting the window at 3.3 s leaves 0.3 s for
        // the sound to fade.
        Assert.True(tape.Level(3.3f, 4.5f, 0) < -60, $"held at {tape.Level(3.3f, 4.5f, 0):0.0} dBFS");
        Assert.True(tape.Level(5.2f, 6f, 0) > -40, $"after the hold at {tape.Level(5.2f, 6f, 0):0.0} dBFS");
    }

    [Fact]
    public void In_the_career_city_no_engine_plays_until_the_player_has_control()
    {
        var c = CareerRun.Start(0, 0, noAds: true);
        c.Host.Engine.Settings.MusicVolume = 0;
        var tape = new MixTape(c.Host, 20f);
        while (!c.Game.uipanel.ActiveInHierarchy && tape.Seconds < 19f) tape.Run(0.1f);
        // Control came somewhere within the last 0.1 s step, so the windows below keep clear of
        // this moment by 0.2 s before and 0.4 s after.
        var given = tape.Seconds;
        Assert.True(given < 19f, "control was never given");
        tape.Run(1f);
        // The introduction's own sounds aside, no engine drones under it.
        Assert.True(tape.Level(0.5f, given - 0.2f, 0) < -60, $"{tape.Level(0.5f, given - 0.2f, 0):0.0} dBFS before control");
        Assert.True(tape.Level(given + 0.4f, given + 1f, 0) > -40, $"{tape.Level(given + 0.4f, given + 1f, 0):0.0} dBFS with control");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_gear_at_full_throttle_reaches_the_limiter_and_an_automatic_shifts_first(bool manual)
    {
        var (host, drive) = TestGround.Start();
        host.Engine.Settings.ManualGears = manual;
        var engine = drive.Vehicle.GetComponent<EngineAudio>()!;
        host.Key(Key.Up, true);
        var limited = false;
        for (var frame = 0; frame < 360; frame++)
        {
            host.Step();
            // Latched over the frames, so a single limited frame is enough for the manual case and
            // enough to fail the automatic one.
            limited |= engine.Synth!.Limiting;
        }
        Assert.Equal(manual, limited);
    }
}
