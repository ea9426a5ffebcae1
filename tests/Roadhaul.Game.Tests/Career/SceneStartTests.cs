/*
 * Checks what a scene has switched on, placed and set once Career.Start has loaded it for a given
 * mode, level, quality tier and vehicle. Most tests read that state at once; the pause panel tests
 * first open the panel and press a button on it. Mode numbers passed in count from 0, so the mode
 * called 1 in a test name is 0 here.
 */
using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

public class SceneStartTests
{
    /// <summary>
    /// The on/off state of the mode contents in order, so that one comparison shows both that the
    /// right one is on and that the others are off.
    /// </summary>
    private static bool[] Modes(Career c) => c.Game.modes.Select(m => m.ActiveSelf).ToArray();

    /// <summary>
    /// The camera sits two levels below rcccam, as the first child of its first child. A change to
    /// that hierarchy breaks this lookup.
    /// </summary>
    private static Camera ChaseCamera(Career c) => c.Game.rcccam.GetChild(0).GetChild(0).GetComponent<Camera>()!;

    /// <summary>
    /// A mode that was never chosen (null) must start just like mode 0.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void Mode_1_switches_its_content_on_places_the_vehicle_and_sets_the_far_plane_by_tier(int? mode)
    {
        var c = Career.Start(mode, level: 4, tier: 1);
        Assert.True(c.On(c.Game.city));
        Assert.Equal(new[] { true, false, false, false }, Modes(c));
        Assert.True(c.On(c.Game.level[4]));
        Assert.False(c.On(c.Game.level[3]));
        Assert.True(c.On(c.Vehicle));
        Assert.True(Vector3.Distance(c.Game.startposition[4].Transform.Position, c.Vehicle.Transform.Position) < 0.5f);
        Assert.Equal(180f, c.Game.myCamera.FarPlane);
        Assert.Contains(c.Ads!.Calls, a => a.Name == "HideBottomLeftBanner");
    }

    /// <summary>
    /// Tier 7 lies beyond the listed ones and gets the same distance as tier 2.
    /// </summary>
    [Theory]
    [InlineData(0, 120f)]
    [InlineData(1, 180f)]
    [InlineData(2, 280f)]
    [InlineData(7, 280f)]
    public void The_quality_tier_chooses_the_far_plane(int tier, float far)
    {
        var c = Career.Start(0, level: 1, tier: tier);
        Assert.Equal(far, c.Game.myCamera.FarPlane);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Mode_2_limits_the_speed_shows_the_hurdle_icons_and_sees_400_m_whatever_the_tier(int tier)
    {
        var c = Career.Start(1, course: 3, tier: tier);
        Assert.Equal(30f, c.Controller.MaxSpeed);
        Assert.True(c.On(c.Game.park_UI[0]));
        Assert.False(c.On(c.Game.city));
        Assert.Equal(new[] { false, true, false, false }, Modes(c));
        Assert.True(c.On(c.Game.level1[3]));
        // No introduction here: the controls are there from the start.
        Assert.True(c.On(c.Game.uipanel));
        // The same 400 for tiers 0 and 2, where mode 0 would give 120 and 280.
        Assert.Equal(400f, ChaseCamera(c).FarPlane);
        Assert.True(Vector3.Distance(c.Game.startposition1[0].Transform.Position, c.Vehicle.Transform.Position) < 0.5f);
        // The ground is one of the listed textures, without saying which, since the choice differs
        // between starts.
        Assert.Contains(c.Game.plane_mat.MainTexture, c.Game.plane_text);
    }

    [Fact]
    public void Mode_2_wears_every_ground_texture_over_many_starts()
    {
        var seen = new HashSet<Picture>();
        var c = Career.Start(1);
        // Stops as soon as six different textures have been seen, and gives up after forty starts.
        for (var k = 0; k < 40 && seen.Count < 6; k++)
        {
            seen.Add(c.Game.plane_mat.MainTexture!);
            c.Host.Engine.Scenes.Reload();
            c.Host.Step();
            // The reload replaced the scene's objects, so the next texture must be read through a
            // new Career.
            c = new Career(c.Host);
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void Mode_3_starts_at_the_last_save_point_and_logs_its_number()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Mode3Complete", 4);
        var c = Career.Start(2, prefs: prefs);
        Assert.True(c.On(c.Game.city));
        Assert.False(c.On(c.Game.gate0));
        Assert.Equal(new[] { false, false, true, false }, Modes(c));
        Assert.True(c.On(c.Game.uipanel));
        Assert.True(Vector3.Distance(c.Game.mode3Complete_Pos[4].Transform.Position, c.Vehicle.Transform.Position) < 0.5f);
        // The log holds the bare number as a line of its own.
        Assert.Contains("4", c.Host.Engine.Log.Lines);
    }

    [Fact]
    public void The_rules_mode_switches_on_only_its_content_and_leaves_the_vehicle_alone()
    {
        var c = Career.Start(3, tier: 0);
        Assert.True(c.On(c.Game.city));
        Assert.Equal(new[] { false, false, false, true }, Modes(c));
        // The career rules are off and its vehicle hidden, so this mode is left to run by itself.
        Assert.False(c.Rules.Enabled);
        Assert.False(c.On(c.Vehicle));
        // The far plane is 280 even at tier 0, which would give 120 in mode 0.
        Assert.Equal(280f, c.Game.myCamera.FarPlane);
        Assert.Contains(c.Ads!.Calls, a => a.Name == "HideBottomLeftBanner");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_mode_only_runs_the_clock_and_hides_the_banner(bool noAds)
    {
        // 5 matches none of the four modes: no content, city or vehicle may come on, yet the clock
        // has to run.
        var c = Career.Start(5, noAds: noAds);
        Assert.Equal(1f, c.Host.Engine.Clock.Rate);
        Assert.False(c.On(c.Game.city));
        Assert.All(c.Game.modes, m => Assert.False(m.ActiveSelf));
        Assert.All(c.Game.player, v => Assert.False(v.ActiveSelf));
        // The whole list is compared, so any further advert call would fail the test.
        if (!noAds) Assert.Equal(new[] { "HideBottomLeftBanner" }, c.Ads!.Calls.Select(a => a.Name));
    }

    [Theory]
    [InlineData("Steering", 0)]
    [InlineData("Touch", 1)]
    public void The_control_buttons_on_the_pause_panel_store_the_scheme(string operation, int stored)
    {
        var c = Career.Start(0, level: 1);
        c.Host.Press("paus");
        // The panel opens 2 s after the press, and its buttons can be pressed only then.
        c.Host.Advance(2.1f);
        c.Host.Press(operation);
        Assert.Equal(stored, c.Prefs.GetInt("MyControl"));
        // The stored number is also the value of the input kind, so the choice applies at once as
        // well as being kept.
        Assert.Equal((Roadhaul.Platform.Vehicles.MobileInputKind)stored, Roadhaul.Platform.Vehicles.MobileInput.Current);
    }

    [Theory]
    [InlineData("Racing_Control", 1)]
    [InlineData("Racing_Control1", 2)]
    [InlineData("Racing_Control2", 3)]
    public void The_handling_buttons_on_the_pause_panel_choose_a_preset_and_store_nothing(string operation, int preset)
    {
        var c = Career.Start(0, level: 1);
        c.Host.Press("paus");
        c.Host.Advance(2.1f);
        c.Host.Press(operation);
        Assert.Equal(preset, c.Controller.Preset.Number);
        // MyControl belongs to the steering choice; picking a handling must leave it at 0.
        Assert.Equal(0, c.Prefs.GetInt("MyControl"));
        // The row marks the handling in force, and the steering row the scheme in force.
        c.Host.Step();
        var rows = c.Game.pause.GetComponentsInChildren<Roadhaul.Game.Shell.ChoiceMarks>().ToList();
        // The first row is the steering row, where scheme 0 lights the second mark. In the
        // handling row the position matches the preset: 2 gives off, on, off.
        Assert.Equal(new[] { false, true }, rows[0].Marks.Select(m => m.Enabled));
        Assert.Equal(Enumerable.Range(1, 3).Select(n => n == preset), rows[1].Marks.Select(m => m.Enabled));
    }

    [Fact]
    public void Every_garage_vehicle_is_driven_by_its_own_entry()
    {
        for (var garage = 0; garage < VehicleModels.GarageCount; garage++)
        {
            var c = Career.Start(0, level: 1, garage: garage);
            Assert.Equal(VehicleModels.Names[garage], c.Vehicle.Name);
            // Exactly one vehicle may be on; a second one left active would fail here.
            Assert.Single(c.Game.player, v => v.ActiveSelf);
        }
    }
}
