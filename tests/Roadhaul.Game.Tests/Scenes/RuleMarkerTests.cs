using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Scenes;

/// <summary>Each mode's rules reach the vehicle's markers by child number: every vehicle a mode drives has them where the rules look.</summary>
public class RuleMarkerTests
{
    [Fact]
    public void Career_and_driving_school_vehicles_carry_the_finish_second_and_pick_up_markers_first()
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("ModeIndex", 3);
        var host = GameHost.Start("SampleScene", prefs);
        var game = host.Scene.All<Gameplay>().Single();
        Assert.NotEmpty(game.player);
        foreach (var vehicle in game.player)
            AssertMarkers(vehicle, (0, "Finish marker"), (1, "Hazard lights"), (2, "Passengers aboard"));
    }

    [Fact]
    public void The_parking_car_carries_the_finish_hit_and_dent_markers_first()
    {
        var host = GameHost.Start("Parking_ModeNew");
        var car = host.Scene.All<Game_Park>().Single().Player_Park[0].GameObject;
        AssertMarkers(car, (0, "Finish marker"), (1, "Hit flash"), (2, "Dent mark"));
    }

    [Fact]
    public void The_coupling_truck_carries_the_hitch_and_its_guide_where_the_attach_rule_looks()
    {
        var host = GameHost.Start("Transport_MP");
        var truck = host.Scene.All<GameMP>().Single().Player_MP[2];
        AssertMarkers(truck, (1, "Hitch"), (2, "Coupling guide"));
    }

    private static void AssertMarkers(GameObject vehicle, params (int Child, string Name)[] markers)
    {
        foreach (var (child, name) in markers)
            Assert.Equal(name, vehicle.GetChild(child).Name);
        // The body's own parts come after the markers, so a mode's child numbers never land on them.
        var last = markers.Max(m => m.Child);
        for (var i = 0; i <= last; i++)
            Assert.DoesNotContain(vehicle.GetChild(i).Name, new[] { "Windscreen", "Front wheel", "Rear wheel", "Steering wheel" });
    }
}
