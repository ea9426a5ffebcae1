/*
 * Runs the real mixer without a window and measures what comes out. Each test builds a scene
 * through Listening.To, which puts a camera at the origin looking along +Z, then lets the tape run
 * the host for a stretch of seconds and reads levels, silences or steps back from it by time and
 * channel. Channel 0 is left and 1 is right. Time on the tape only moves through Run, so a change
 * made between two runs sits at a known second, and the measuring windows are chosen around it.
 * The allocation test leaves the tape out and calls the mixer directly.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Audio;

/// <summary>The mix as a listener hears it: loops without gaps, no clicks, the world quiet while held, sounds in their place.</summary>
public class MixerTests
{
    /// <summary>
    /// Seconds left out at the start of a tape, so that the fade-in of a starting sound is not
    /// measured as silence or as a low level.
    /// </summary>
    private const float Settle = 0.3f;

    public static TheoryData<string> PitchPlans() => new() { "steady", "sweep up and down", "a jump every frame" };

    [Theory]
    [MemberData(nameof(PitchPlans))]
    public void A_loop_never_falls_silent_across_many_wraps_and_pitch_changes(string plan)
    {
        AudioSource tone = null!;
        var l = Listening.To(4f, s => tone = Listening.Source(s, Listening.Tone));
        for (var frame = 0; l.Tape.Seconds < 4f; frame++)
        {
            // Pitch is set before each single frame is mixed. The sweep stays between 0.3 and 3.0
            // and so never reaches zero, where a loop would stand still; the jump changes speed
            // fivefold from one frame to the next.
            tone.Pitch = plan switch
            {
                "sweep up and down" => 0.3f + 2.7f * MathF.Abs(MathF.Sin(frame * 0.02f)),
                "a jump every frame" => frame % 2 == 0 ? 0.5f : 2.5f,
                _ => 1f,
            };
            l.Tape.Run(l.Host.FrameTime);
        }
        // A tenth of a second per wrap: forty wraps and more.
        Assert.True(l.Tape.LongestSilence(Settle, 4f) < 1.0, $"silent for {l.Tape.LongestSilence(Settle, 4f):0.00} ms");
    }

    public static TheoryData<string> Changes() => new() { "start", "stop", "volume down", "volume up", "pitch", "restart", "switched off", "pause", "resume", "scene change", "fade out" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Nothing_clicks_where_a_sound_changes(string change)
    {
        AudioSource tone = null!;
        // In the start case the source must be silent for the first second, so that Play at 1 s is
        // a real beginning.
        var l = Listening.To(2f, s => tone = Listening.Source(s, Listening.Tone, play: change != "start"));
        // Resuming needs a world already held, so the clock stops before anything is recorded and
        // the first second is the held one.
        if (change == "resume") l.Engine.Clock.Rate = 0;
        l.Tape.Run(1f);
        switch (change)
        {
            case "start": tone.Play(); break;
            case "stop": tone.Stop(); break;
            case "volume down": tone.Volume = 0.1f; break;
            // The volume goes down first and stays there for 0.2 s, so the rise starts from a low
            // level. Both changes, at 1.0 s and 1.2 s, lie inside the measured window.
            case "volume up": tone.Volume = 0.1f; l.Tape.Run(0.2f); tone.Volume = 1f; break;
            case "pitch": tone.Pitch = 1.7f; break;
            case "restart": tone.Play(); break;
            case "switched off": tone.GameObject.SetActive(false); break;
            case "pause": l.Engine.Clock.Rate = 0; break;
            case "resume": l.Engine.Clock.Rate = 1; break;
            case "scene change": l.Engine.Scenes.Load("Other"); break;
            case "fade out": l.Engine.Audio.FadeOut(); break;
        }
        l.Tape.Run(1f);
        for (var channel = 0; channel < 2; channel++)
        {
            // The window opens 0.1 s before the change, so it takes in the steady wave as well as
            // the moment of the change. The result is a ratio to the usual step, which keeps the
            // limit free of the sound's level.
            var worst = l.Tape.WorstStep(0.9f, 2f, channel);
            Assert.True(worst < 4, $"a step {worst:0.0} times the usual");
        }
    }

    public static TheoryData<string> Holds() => new() { "clock stopped", "window away", "paused, clock running", "promotion open" };

    [Theory]
    [MemberData(nameof(Holds))]
    public void While_the_game_is_held_the_world_falls_silent_and_music_plays_on(string hold)
    {
        var l = Listening.To(3f, s =>
        {
            Listening.Source(s, Listening.Tone, new Vector3(0, 0, 3));
            Listening.Source(s, Listening.Music);
            s.Create("Driver").AddComponent<Driver>();
        });
        // Added in every case but only switched by one of them; HoldsWorld is false until then, so
        // it does not disturb the others.
        var pause = l.Scene.Objects()[0].AddComponent<Pause>();
        l.Tape.Run(1f);
        Hold(l, hold, true, pause);
        l.Tape.Run(1f);
        Hold(l, hold, false, pause);
        l.Tape.Run(1f);

        // The world alone, then music alone, then both again.
        var playing = l.Tape.Level(0.5f, 1f, 0);
        // Starts 0.3 s into the hold, which began at 1 s, to leave the world's fade out of the
        // level.
        var held = l.Tape.Level(1.3f, 2f, 0);
        // The level of a lone sine in dB: 20·log10 of its peak, less 3 dB from peak to RMS. A peak
        // of 0.5 gives about -6 - 3 = -9 dB before the centre gain is counted.
        var music = 20 * Math.Log10(0.5 * SoundPlacement.CentreGain) - 3;
        Assert.InRange(held, music - 0.5, music + 0.5);
        Assert.InRange(l.Tape.Level(2.4f, 3f, 0), playing - 0.5, playing + 0.5);
        // Tones of different pitch add in power, so two equally loud ones lie 3 dB above either
        // alone. A rise of over 2 dB therefore shows that the world's tone was really heard before
        // the hold; without it, a tone that never sounded would pass.
        Assert.True(playing > held + 2, $"playing {playing:0.0} dB, held {held:0.0} dB");
    }

    private static void Hold(Listening l, string how, bool on, Pause pause)
    {
        switch (how)
        {
            case "clock stopped": l.Engine.Clock.Rate = on ? 0 : 1; break;
            case "paused, clock running": pause.HoldsWorld = on; break;
            case "promotion open":
                // There is nothing to undo here, and going on would open a second promotion at the
                // moment of release.
                if (!on) break;
                // Open for a second and a half of the hold, then it closes by itself.
                var ads = new HouseAds(l.Engine.Clock) { Promos = new[] { new HousePromo("A", "", Color.White, "", "Other") }, Policy = new InterstitialPolicy(0, 0, 1) };
                l.Engine.UseAds(ads);
                ads.ShowInterstitial();
                break;
            // The window case. Coming back takes two steps in this order: focus returns, then a
            // press resumes the game.
            default:
                l.Engine.Settings.PauseOnFocusLoss = true;
                l.Host.SetFocus(!on);
                if (!on) l.Host.PressToResume();
                break;
        }
    }

    /// <summary>
    /// Holds the world by its property alone while the clock's rate stays at 1, so the mixer cannot
    /// pass this case by watching the clock.
    /// </summary>
    private sealed class Pause : Behaviour, IHoldsWorld
    {
        public bool HoldsWorld { get; set; }
    }

    // The window holds only a drive in progress.
    private sealed class Driver : Behaviour
    {
        /// <summary>
        /// Without this mark, losing focus would not hold the world and the window case would
        /// measure a tone still playing.
        /// </summary>
        protected override void Update() => Input.MarkDriving();
    }

    [Fact]
    public void Paused_the_world_is_below_minus_60_dBFS_within_three_tenths_of_a_second()
    {
        var l = Listening.To(2f, s => Listening.Source(s, Listening.Tone));
        l.Tape.Run(1f);
        l.Engine.Clock.Rate = 0;
        l.Tape.Run(1f);
        Assert.True(l.Tape.Level(1.3f, 2f, 0) < -60, $"{l.Tape.Level(1.3f, 2f, 0):0.0} dBFS");
        // The other half of the rule: a hard cut would meet the -60 dBFS limit too, so the first
        // 50 ms after the stop must still be audible.
        Assert.True(l.Tape.Level(1f, 1.05f, 0) > -20, "it fades rather than cuts");
    }

    /// <summary>
    /// Position x and z, then the expected side. A sound straight behind the camera counts as the
    /// middle, just as one straight ahead does.
    /// </summary>
    public static TheoryData<float, float, string> Places() => new()
    {
        { -5, 1, "left" },
        { 5, 1, "right" },
        { 0, 5, "middle" },
        { 0, -5, "middle" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_sound_is_heard_from_its_side_of_the_camera(float x, float z, string side)
    {
        var l = Listening.To(1f, s => Listening.Source(s, Listening.Tone, new Vector3(x, 0, z)));
        l.Tape.Run(1f);
        var (left, right) = (l.Tape.Level(Settle, 1f, 0), l.Tape.Level(Settle, 1f, 1));
        switch (side)
        {
            case "left": Assert.True(left > right + 10, $"left {left:0.0} right {right:0.0}"); break;
            case "right": Assert.True(right > left + 10, $"left {left:0.0} right {right:0.0}"); break;
            default: Assert.InRange(left - right, -0.1, 0.1); break;
        }
    }

    /// <summary>
    /// Near and far distance, then the least drop in dB. With a near level under 0 dB, a drop of
    /// 200 would mean less than -200 dB, so the last row in effect asks for silence below -150 at
    /// 150 m.
    /// </summary>
    public static TheoryData<float, float, float> Distances() => new() { { 3, 30, 10 }, { 30, 100, 8 }, { 100, 150, 200 } };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_farther_sound_is_quieter_and_one_out_of_range_silent(float near, float far, float quieterBy)
    {
        var l = Listening.To(1f, s =>
        {
            Listening.Source(s, Listening.Tone, new Vector3(0, 0, near));
            Listening.Source(s, Listening.Music, new Vector3(0, 0, far)).GameObject.SetActive(false);
        });
        l.Tape.Run(1f);
        var close = l.Tape.Level(Settle, 1f, 0);
        // The far tone gets a scene of its own, since two copies of one tone in the same mix could
        // not be measured apart.
        var l2 = Listening.To(1f, s => Listening.Source(s, Listening.Tone, new Vector3(0, 0, far)));
        l2.Tape.Run(1f);
        var away = l2.Tape.Level(Settle, 1f, 0);
        Assert.True(away < close - quieterBy || away < -150, $"{near} m: {close:0.0} dB, {far} m: {away:0.0} dB");
    }

    [Fact]
    public void The_players_own_sounds_stay_in_the_middle_at_their_own_level()
    {
        // Placed 30 m to the left, where an ordinary source would be lopsided and fainter. Centred
        // must override both effects, so the two channels are held to the same level, worked out
        // from the clip's peak.
        var l = Listening.To(1f, s => Listening.Source(s, Listening.Tone, new Vector3(-30, 0, 0)).Centred = true);
        l.Tape.Run(1f);
        var expected = 20 * Math.Log10(0.5 * SoundPlacement.CentreGain) - 3;
        Assert.InRange(l.Tape.Level(Settle, 1f, 0), expected - 0.3, expected + 0.3);
        Assert.InRange(l.Tape.Level(Settle, 1f, 1), expected - 0.3, expected + 0.3);
    }

    [Fact]
    public void A_one_shot_plays_once_to_its_end_and_reports_it()
    {
        AudioSource shot = null!;
        var l = Listening.To(1f, s => shot = Listening.Source(s, Listening.Tone, loop: false));
        // The clip lasts 0.1 s, so this is halfway through it. The next run ends at 0.55 s, well
        // past its end, and the silence is measured from 0.2 s on.
        l.Tape.Run(0.05f);
        Assert.True(shot.IsPlaying);
        l.Tape.Run(0.5f);
        Assert.False(shot.IsPlaying);
        Assert.True(l.Tape.Level(0.2f, 0.55f, 0) < -150);
        // The mixer must also let go of the ended sound and not merely mix it as silence.
        Assert.Equal(0, l.Engine.Audio.Sounding);
    }

    [Fact]
    public void Mixing_allocates_nothing_a_frame()
    {
        var sources = new List<AudioSource>();
        var l = Listening.To(1f, s =>
        {
            // Mixes both groups, loops and one-shots: every third source, seven of the twenty,
            // plays once, so sounds also end and restart during the frames.
            for (var i = 0; i < 20; i++) sources.Add(Listening.Source(s, i % 2 == 0 ? Listening.Tone : Listening.Music, new Vector3(i - 10, 0, 4), loop: i % 3 != 0));
            s.Create("Engine").AddComponent(new AudioSource { Synth = new EngineSynth(EngineCharacter.Plain), Loop = true, PlayOnAwake = true });
        });
        // Room for 800 stereo samples, made once outside the measured frames so that it does not
        // count.
        var buffer = new float[2 * 800];
        l.Host.Step();
        void Frames()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                // Each frame restarts one source and retunes another, with pitches from 0.5 to
                // 1.7, and the second half runs with the world held. That takes the starting,
                // ending and fading paths into the count as well as steady play.
                sources[frame % sources.Count].Play();
                sources[(frame + 7) % sources.Count].Pitch = 0.5f + frame % 5 * 0.3f;
                l.Engine.Clock.Rate = frame < 60 ? 1 : 0;
                l.Engine.Audio.Mix(buffer);
            }
        }
        // Warmed up first: the JIT's later tiers are not the mixer's.
        Frames();
        // Gives the background compiler time to finish, so the second warm-up pass can already run
        // the later code before counting starts.
        Thread.Sleep(200);
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
