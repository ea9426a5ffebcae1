/*
 * Checks the built career scene against the index tables, tags and routes that the career rules
 * use. All facts share one headless scene, started once, and only read from it, so their order
 * does not matter. Under, Tagged and Descendants walk the object tree to tell which level owns an
 * object, while RouteArrows compares arrows with a GuideRoute. A change to a list, a tag or the
 * child order in the scene has to be matched in the tables and here.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Tests.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Career;

/// <summary>The authored career scene holds every list entry, child and tag the rules reach for.</summary>
public class ContentTests
{
    /// <summary>
    /// Mode 0, level 1. The field is static because xUnit creates a new instance of the class for
    /// each test, which would otherwise start the scene again every time.
    /// </summary>
    private static readonly Career Scene = Career.Start(0, 1);

    [Fact]
    public void Every_list_holds_the_indices_the_rules_use()
    {
        var g = Scene.Game;
        // Exact counts pin a list to its size, while the checks with >= set only a minimum, so
        // those lists may grow without a change here.
        Assert.Equal(VehicleModels.GarageCount, g.player.Count);
        Assert.True(g.cam.Count >= 11 && g.cam.All(o => o is not null));
        Assert.True(g.parking.Count >= 11 && g.parking.All(o => o is not null));
        Assert.Equal(CareerSlots.ArrowCount, g.arrows.Count);
        Assert.Equal(11, g.mode3Complete_Pos.Count);
        Assert.Equal(39, g.pick_Passengers.Count);
        Assert.Equal(20, g.trigger.Count);
        Assert.All(g.trigger, t => Assert.NotNull(t.GetComponent<BoxCollider>()));
        Assert.Equal(20, g.Arroowwws.Count);
        Assert.Equal(6, g.plane_text.Count);
        Assert.Equal(3, g.parkUI_Img.Count);
        Assert.Equal(2, g.sound.Count);
        Assert.Equal(4, g.modes.Count);
        Assert.NotNull(g.modes[3].GetComponent<Roadhaul.Game.Modes.RulesMode.GamePlay_M5>());
        Assert.Equal(10, g.level.Count);
        Assert.Equal(10, g.startposition.Count);
        Assert.Equal(10, g.level1.Count);
        Assert.Single(g.startposition1);
        Assert.True(g.man.Count >= 2 && g.arrow.Count >= 1 && g.fadeoutpanel.Count >= 1 && g.park_UI.Count >= 1);
        Assert.NotNull(g.man[1].GetComponent<Animator>());
        Assert.NotNull(g.man[1].GetComponent<Roadhaul.Platform.Paths.PathMover>());
        Assert.Equal(2, g.complete.GetChild(0).ChildCount);
        // One object serves both fields, so switching either one switches the other.
        Assert.Same(g.pause, g.resume);
        Assert.NotNull(g.rcccam.GetChild(0).GetChild(0).GetComponent<Camera>());
        Assert.NotNull(g.girlcall.GetComponent<AudioSource>());
        Assert.NotNull(g.malecall.GetComponent<AudioSource>());
        Assert.NotNull(g.BG_Music.GetComponent<AudioSource>());
    }

    /// <summary>
    /// The tables in CareerSlots point into lists shared by all levels. A wrong index would still
    /// find an object, only one under another level, so ownership is checked by ancestry.
    /// </summary>
    [Fact]
    public void Each_slot_a_level_switches_belongs_to_that_level()
    {
        var g = Scene.Game;
        for (var l = 0; l < CareerSlots.LevelCount; l++)
        {
            // Each entry is a start index and a length: (4, 3) would stand for arrows 4, 5 and 6.
            var (first, count) = CareerSlots.Arrows[l];
            for (var i = first; i < first + count; i++) Assert.True(Under(g.arrows[i], g.level[l]), $"arrows[{i}] is not level {l}'s");
            Assert.True(Under(g.parking[CareerSlots.FinishBay[l]], g.level[l]), $"level {l}'s finish bay lies elsewhere");
            // A negative entry means there is no camera to look up, so the check is skipped.
            if (CareerSlots.IntroCamera[l] >= 0) Assert.True(Under(g.cam[CareerSlots.IntroCamera[l]], g.level[l]), $"level {l}'s introduction camera lies elsewhere");
        }
        // Single also asserts that exactly one level contains the tag. It throws when there is
        // none or more than one.
        var crossing = g.level.Single(l => Tagged(l).Contains("L2"));
        Assert.True(Under(g.arrow[CareerSlots.CrossingSign], crossing));
        Assert.True(Under(g.cam[CareerSlots.Crossing], crossing));
        var crossingFinish = g.level.Single(l => Tagged(l).Contains("L2finish"));
        Assert.All(CareerSlots.CrossingFinishCameras, i => Assert.True(Under(g.cam[i], crossingFinish), $"cam[{i}]"));
        var fuel = g.level.Where(l => Tagged(l).Contains("Fuel")).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(fuel);
        // Heights are set to zero so that only the distance on the ground counts. At least one
        // fuel volume of each such level must lie within 8 units of the shared fuel bay.
        Assert.All(fuel, l => Assert.Contains(Descendants(l), o => o.Tag == "Fuel" && Vector3.Distance(o.Transform.Position with { Y = 0 }, g.parking[CareerSlots.FuelBay].Transform.Position with { Y = 0 }) < 8f));
    }

    [Fact]
    public void Each_level_s_arrows_lie_along_its_own_route_and_bend_the_way_it_turns()
    {
        var g = Scene.Game;
        for (var l = 0; l < CareerSlots.LevelCount; l++)
        {
            var (first, count) = CareerSlots.Arrows[l];
            RouteArrows.AssertAlong(g.arrows.GetRange(first, count), g.level[l].GetComponent<GuideRoute>()!, $"level {l}");
        }
        // A course entry is its own arrow: the same object carries the route and is passed as a
        // list of one.
        for (var m = 0; m < g.level1.Count; m++)
            RouteArrows.AssertAlong(new[] { g.level1[m] }, g.level1[m].GetComponent<GuideRoute>()!, $"course {m}");
        // The legs are found by the start of their object name, so renaming them in the scene
        // makes the count below fail.
        var legs = Scene.Host.Scene.All<GuideRoute>().ToList().Where(r => r.GameObject.Name.StartsWith("Leg from")).ToList();
        Assert.Equal(CareerTags.SavePointCount, legs.Count);
        // Makes sure the legs include at least one with a turn, so that the set is not made up of
        // straight ones alone.
        Assert.Contains(legs, leg => leg.Turns.Count > 0);
        foreach (var leg in legs) RouteArrows.AssertAlong(new[] { leg.GameObject }, leg, leg.GameObject.Name);
    }

    [Fact]
    public void Each_level_s_volumes_are_its_own_lie_on_its_route_and_its_route_ends_at_its_finish()
    {
        var g = Scene.Game;
        for (var n = 0; n < CareerLevelData.Levels.Length; n++)
        {
            var route = g.level[n].GetComponent<GuideRoute>()!;
            // Only trigger boxes below the level's root count, so a volume placed under another
            // level is not found and fails the NotEmpty check.
            var volumes = Descendants(g.level[n]).Where(o => o.GetComponent<BoxCollider>() is { IsTrigger: true }).ToList();
            foreach (var v in CareerLevelData.Levels[n].Volumes)
            {
                var own = volumes.Where(o => o.Tag == v.Tag).ToList();
                Assert.NotEmpty(own);
                // The search covers the whole path, from index 0 to its end. The volume may lie
                // off the route by less than the lane offset plus half a unit.
                Assert.All(own, o => Assert.True(route.Nearest(o.Transform.Position, 0, route.Path.Count).Off < CityMap.LaneOffset + 0.5f, $"level {n}: {v.Tag} lies off its route"));
            }
            // The last point of the route must carry a volume, and that very object must be among
            // the level's own triggers, not just one with the same tag.
            var finish = Scene.Routes.Levels[n].Points[^1].Volume!;
            Assert.Contains(finish, volumes);
            Assert.Contains(finish.Tag, new[] { "finish", "finish1", "L2finish" });
        }
    }

    /// <summary>
    /// Climbs through the parents starting with the object itself, so an object counts as being
    /// under itself.
    /// </summary>
    private static bool Under(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    [Fact]
    public void Every_vehicle_carries_the_rules_and_its_three_markers_first()
    {
        foreach (var vehicle in Scene.Game.player)
        {
            var rules = vehicle.GetComponent<Player>()!;
            Assert.Same(Scene.Game, rules.game);
            Assert.Equal(2, rules.cube.Count);
            Assert.NotNull(rules.gate1);
            Assert.NotNull(rules.man1.GetComponent<Roadhaul.Platform.Paths.PathMover>());
            Assert.NotNull(rules.man2.GetComponent<Animator>());
            // The markers are looked up by child position, so their order matters: anything
            // inserted before them would shift the indices.
            Assert.Equal(new[] { "Finish marker", "Hazard lights", "Passengers aboard" }, Enumerable.Range(0, 3).Select(i => vehicle.GetChild(i).Name));
            Assert.All(Enumerable.Range(0, 3), i => Assert.False(vehicle.GetChild(i).ActiveSelf));
        }
    }

    [Fact]
    public void Every_pick_up_point_has_its_seven_children()
    {
        // Searches the whole scene, not only the levels, so every object with this tag has to have
        // the full set of children.
        var picks = Scene.Host.Scene.Objects().Where(o => o.Tag == "pick").ToList();
        Assert.True(picks.Count >= 14);
        foreach (var pick in picks)
        {
            Assert.True(pick.ChildCount >= 7);
            // Child indices start at 0, so these are the second to fourth children. Their movers
            // have to be switched off at the start.
            for (var i = 1; i <= 3; i++)
            {
                Assert.False(pick.GetChild(i).GetComponent<Roadhaul.Platform.Paths.PathMover>()!.Enabled);
                Assert.NotNull(pick.GetChild(i).GetComponent<Animator>());
            }
        }
    }

    [Fact]
    public void The_mode_1_levels_use_every_trigger_rule_between_them()
    {
        // Pools the tags of all levels: each rule has to appear in at least one level, not in
        // every one. The checks after the loop are made level by level.
        var tags = Scene.Game.level.SelectMany(l => Tagged(l)).ToHashSet();
        foreach (var tag in new[] { "finish", "finish1", "L2", "L2finish", "Fuel", "gate", "CheckPointt", "pick", "Texigirl", "ManTexiCall", "Hurdle" })
            Assert.Contains(tag, tags);
        Assert.All(Scene.Game.level, l => Assert.Contains(Tagged(l), t => t is "finish" or "finish1" or "L2finish"));
        Assert.All(Scene.Game.level1, l => Assert.Contains(Tagged(l), t => t is "ParkingFinish" or "comps"));
        Assert.All(Scene.Game.level1, l => Assert.Contains("Hurdle", Tagged(l)));
    }

    private static IEnumerable<string> Tagged(GameObject root)
    {
        foreach (var o in Descendants(root)) yield return o.Tag;
    }

    /// <summary>
    /// Goes depth first and leaves out the root. For a root with children A and B, where A has a
    /// child A1, the order is A, A1, B.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            yield return root.GetChild(i);
            foreach (var d in Descendants(root.GetChild(i))) yield return d;
        }
    }

    [Fact]
    public void No_tour_start_lies_inside_a_finish_and_each_leg_ends_at_the_next_save_point()
    {
        // The length is tested first so that reading the second character cannot fail. The digit
        // keeps "M10" and rejects "ManTexiCall".
        var volumes = Scene.Host.Scene.Objects().Where(o => o.Tag.Length > 1 && o.Tag[0] == 'M' && char.IsDigit(o.Tag[1])).ToList();
        Assert.Equal(11, volumes.Count);
        foreach (var start in Scene.Game.mode3Complete_Pos)
            foreach (var volume in volumes)
                Assert.False(Inside(start.Transform.Position, volume), $"{start.Name} lies in {volume.Tag}");
        var legs = Scene.Routes.TourLegs;
        Assert.Equal(11, legs.Count);
        for (var n = 0; n < 11; n++)
        {
            // The remainder closes the tour: leg 0 ends at M1, leg 9 at M10 and leg 10 back at M0.
            Assert.Equal($"M{(n + 1) % 11}", legs[n].Points[^1].Volume!.Tag);
            Assert.True(Vector3.Distance(legs[n].StartPosition, Scene.Game.mode3Complete_Pos[n].Transform.Position) < 0.01f);
        }
    }

    private static bool Inside(Vector3 point, GameObject volume)
    {
        var box = volume.GetComponent<BoxCollider>()!;
        // Turns the offset by the inverse rotation into the volume's own axes, so a rotated box
        // can be compared axis by axis.
        var local = Vector3.Transform(point - volume.Transform.Position, Quaternion.Inverse(volume.Transform.Rotation));
        // Grows the box by 3 units on every side, and by 2 more in height below, so a start just
        // outside counts as inside too. A box 4 wide reaches 2 + 3 = 5 units from its centre.
        var half = box.Size / 2 + new Vector3(3, 3, 3);
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y + 2 && MathF.Abs(local.Z) < half.Z;
    }

    [Fact]
    public void The_city_is_at_least_one_and_a_half_kilometres_across_and_offers_its_lanes()
    {
        var map = Scene.Host.Scene.All<Roadhaul.Game.Modes.Career.Content.CityRoads>().Single().Map;
        var first = Roadhaul.Game.Modes.Career.Content.CityMap.Junction(0, 0);
        var last = Roadhaul.Game.Modes.Career.Content.CityMap.Junction(10, 10);
        Assert.True(last.X - first.X >= 1500 && last.Z - first.Z >= 1500);
        // Junctions 0 to 10 give 11 lines of 10 blocks along each axis, and the whole product is
        // 440 lanes.
        Assert.Equal(2 * 2 * 11 * 10, map.Lanes.Count);
    }
}
