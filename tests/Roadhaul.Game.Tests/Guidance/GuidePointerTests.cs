/*
 * Places a vehicle at known spots in career levels, driving lessons, parking courses and transport
 * jobs, and checks which way the guide pointer sends the driver and how far. Most cases start a
 * run, put the vehicle down with PlaceAt, step a few frames so the pointer reads the new place,
 * then compare its turn text, its distance or its arrow. The order of places matters, because what
 * the pointer says can depend on where the vehicle stood before. One case drives whole levels with
 * the route driver instead. The helpers at the end find the active pointer and parse its distance.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career.Content;
using CareerRun = Roadhaul.Game.Tests.Career.Career;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Game.Tests.Transport;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Modes.Transport.Content;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;
using J = System.ValueTuple<int, int>;

namespace Roadhaul.Game.Tests.Guidance;

/// <summary>The pointer reads the level's route: the next turn and the distance to it along the road, then the finish.</summary>
public class GuidePointerTests
{
    // level, the road the truck stands on (from junction, to junction, metres from the first), what the pointer says
    public static TheoryData<int, J, J, float, string, int> Junctions => new()
    {
        // level 1 goes north, then right at (1, 3): 135 - 80 m to where the turn begins
        { 0, (1, 2), (1, 3), 80, GuidePointer.RightTurn, 55 },
        // level 2 has turned right at (8, 6) and turns left at (7, 6)
        { 1, (8, 6), (7, 6), 60, GuidePointer.LeftTurn, 75 },
        // its last road: only the finish is left, 110 m along it
        { 1, (7, 6), (7, 5), 40, GuidePointer.Finish, 70 },
    };

    [Theory]
    [MemberData(nameof(Junctions))]
    public void At_a_junction_the_pointer_names_the_turn_and_the_distance_along_the_road(int level, J from, J to, float along, string turn, int metres)
    {
        // Levels are counted from zero here, so 0 is the level the table's comments call level 1.
        var c = CareerRun.Start(0, level);
        // The truck is moved only once the level's panel is up; the wait itself is asserted, so a
        // level that never gets that far fails here and not at a later check.
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        // InLane gives a point in the driving lane and Facing the matching heading, so the truck
        // stands as if it had driven there. The extra 0.3 m keeps it from starting sunk into the
        // road.
        c.Controller.PlaceAt(CityMap.InLane(from, to, along) + new Vector3(0, 0.3f, 0), CityMap.Facing(from, to));
        c.Host.Step(3);

        var pointer = Active(c.Host);
        Assert.Equal(turn, pointer.Turn.Text);
        // The text holds whole metres measured from the vehicle's own place, so 6 m of slack
        // either way is allowed.
        Assert.InRange(Metres(pointer), metres - 6, metres + 6);
        // Arrow and turn text take each other's place: on the route the arrow is hidden.
        Assert.False(pointer.Arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Off_the_route_the_pointer_shows_the_way_back_and_picks_the_route_up_again_further_on()
    {
        var c = CareerRun.Start(0, 1);
        c.Host.Step(2);
        var pointer = Active(c.Host);
        // The road from (9, 7) to (9, 6) is not on this level's route, so the arrow must replace
        // the turn text.
        c.Controller.PlaceAt(CityMap.InLane((9, 7), (9, 6), 75) + new Vector3(0, 0.3f, 0), CityMap.Facing((9, 7), (9, 6)));
        c.Host.Step(3);
        Assert.True(pointer.Arrow.GameObject.ActiveSelf);
        Assert.False(pointer.Turn.GameObject.ActiveSelf);

        // This is a spot further along the route than the start, on the road before the left turn
        // at (7, 6). Progress is picked up from there without the skipped part being driven.
        c.Controller.PlaceAt(CityMap.InLane((8, 6), (7, 6), 60) + new Vector3(0, 0.3f, 0), CityMap.Facing((8, 6), (7, 6)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.LeftTurn, pointer.Turn.Text);
        Assert.False(pointer.Arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Backed_up_to_a_turn_already_passed_the_pointer_names_that_turn_again()
    {
        var c = CareerRun.Start(0, 1);
        c.Host.Step(2);
        var pointer = Active(c.Host);
        // The truck first stands beyond the right turn at (8, 6), so the pointer has moved on to
        // the left turn before it is set back.
        c.Controller.PlaceAt(CityMap.InLane((8, 6), (7, 6), 60) + new Vector3(0, 0.3f, 0), CityMap.Facing((8, 6), (7, 6)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.LeftTurn, pointer.Turn.Text);

        // Back on the road that leads into (8, 6), 90 m along it. The turn begins at 135 m, which
        // leaves 45 m, the middle of the range checked below.
        c.Controller.PlaceAt(CityMap.InLane((8, 7), (8, 6), 90) + new Vector3(0, 0.3f, 0), CityMap.Facing((8, 7), (8, 6)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.RightTurn, pointer.Turn.Text);
        Assert.InRange(Metres(pointer), 40, 50);
    }

    [Fact]
    public void The_driving_school_points_the_way_of_its_lesson_and_lights_its_finish()
    {
        // Lesson 2 turns left at (4, 2) towards the finish ring.
        var (host, gm) = School.Start(1);
        host.UntilPlay(gm);
        // The turn begins 135 m along the road, so standing at 100 m leaves about 35 m.
        gm.Vehicle().PlaceAt(CityMap.InLane((4, 1), (4, 2), 100) + new Vector3(0, 0.3f, 0), CityMap.Facing((4, 1), (4, 2)));
        host.Step(3);

        var pointer = Active(host);
        Assert.Equal(GuidePointer.LeftTurn, pointer.Turn.Text);
        Assert.InRange(Metres(pointer), 30, 40);
        var finish = gm.VolumeOf(1, Roadhaul.Game.Modes.RulesMode.RulesTags.Finish);
        Assert.True(pointer.Beacon!.ActiveInHierarchy);
        // Heights are left out, because the beacon may stand above the finish volume; within 1 m
        // on the ground counts as over it.
        Assert.True(Vector2.Distance(Flat(pointer.Beacon.Transform.Position), Flat(finish.Transform.Position)) < 1f);
    }

    [Fact]
    public void The_finish_beacon_stands_over_the_career_level_s_finish()
    {
        var c = CareerRun.Start(0, 1);
        c.Host.Step(2);
        var beacon = Active(c.Host).Beacon!;
        var finish = c.VolumeTagged("finish");
        Assert.True(beacon.ActiveInHierarchy);
        Assert.True(Vector2.Distance(Flat(beacon.Transform.Position), Flat(finish.Transform.Position)) < 1f);
    }

    /// <summary>Where the vehicle is put, one place after another (x, z, heading in degrees), in a parking course.</summary>
    public static TheoryData<string, int, float[], string, int> ParkingSituations => new()
    {
        { "short of the first bay", 0, new[] { 0f, -20, 0 }, GuidePointer.Finish, 30 },
        { "past the bay, still facing on", 0, new[] { 0f, 19, 0 }, GuidePointer.TurnRound, 10 },
        { "past the bay beside it", 0, new[] { 5f, 16, 0 }, GuidePointer.TurnRound, 10 },
        { "facing back the way it came", 0, new[] { 0f, -20, 180 }, GuidePointer.TurnRound, 30 },
        { "rolled back 15 m", 0, new[] { 0f, -5, 0, 0, -20, 0 }, GuidePointer.Finish, 30 },
        { "on the lift's top deck, round the barrier to the bay", 3, new[] { 0f, -8, 0 }, GuidePointer.Finish, 25 },
        { "in the aisle before backing into the space", 7, new[] { 0f, -1.5f, 90 }, GuidePointer.Finish, 30 },
    };

    [Theory]
    [MemberData(nameof(ParkingSituations))]
    public void In_the_yard_the_pointer_reads_each_situation(string situation, int level, float[] places, string turn, int metres)
    {
        // ParkingRun also counts levels from zero, so 3 is the course with the lift.
        var run = Parking.ParkingRun.Start(level);
        run.Host.Step(2);
        // Places come in threes: x, z, heading. Six numbers are two places, visited in turn with
        // three frames at each, so that "rolled back 15 m" is seen at z -5 before it is seen at z
        // -20.
        for (var i = 0; i < places.Length; i += 3)
        {
            var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, places[i + 2] * MathF.PI / 180f);
            // The height is taken from where the car stands now, not from the ground, so a car
            // that starts on a raised deck stays on it.
            run.Car.PlaceAt(new Vector3(places[i], run.Car.Transform.Position.Y + 0.1f, places[i + 1]), heading);
            run.Host.Step(3);
        }
        var pointer = Active(run.Host);
        // Text and distance share one assertion so that a failure names the situation and shows
        // both readings.
        Assert.True(pointer.Turn.Text == turn && Math.Abs(Metres(pointer) - metres) <= 5, $"{situation}: {pointer.Turn.Text} {pointer.Distance.Text}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Driven_along_its_route_a_level_never_says_turn_round(int level)
    {
        var c = CareerRun.Start(0, level);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        var pointer = Active(c.Host);
        // Collects the distinct texts shown over the whole drive; a single frame of the wrong one
        // is enough to fail.
        var said = new HashSet<string>();
        var result = new RouteDriver(c.Host, c.Controller) { EachFrame = () => said.Add(pointer.Turn.Text) }
            .Drive(c.Routes.Levels[level], () => c.Prefs.GetInt("Level" + level) == 1);
        // Completion is checked first: a drive that stopped early would not have tried the whole
        // route. The level counts as done when its "Level" key in the prefs reads 1.
        Assert.True(result.Completed, result.ToString());
        Assert.DoesNotContain(GuidePointer.TurnRound, said);
    }

    [Fact]
    public void A_turn_made_is_not_named_again_once_the_truck_heads_down_the_new_road()
    {
        // Level 1 turns right at (1, 3); 20 m into the road it turned onto only the finish is left.
        var c = CareerRun.Start(0, 0);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        var pointer = Active(c.Host);
        // At 130 m the truck is 5 m short of where the turn begins, so the right turn is still
        // ahead and is the text expected first.
        c.Controller.PlaceAt(CityMap.InLane((1, 2), (1, 3), 130) + new Vector3(0, 0.3f, 0), CityMap.Facing((1, 2), (1, 3)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.RightTurn, pointer.Turn.Text);
        c.Controller.PlaceAt(CityMap.InLane((1, 3), (2, 3), 12) + new Vector3(0, 0.3f, 0), CityMap.Facing((1, 3), (2, 3)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.Finish, pointer.Turn.Text);
    }

    [Fact]
    public void Driven_straight_on_past_the_turn_the_pointer_says_turn_round()
    {
        var c = CareerRun.Start(0, 0);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        var pointer = Active(c.Host);
        c.Controller.PlaceAt(CityMap.InLane((1, 2), (1, 3), 130) + new Vector3(0, 0.3f, 0), CityMap.Facing((1, 2), (1, 3)));
        c.Host.Step(3);
        // The route turns right at (1, 3), but this road carries straight on from there. The
        // earlier stop before the junction matters, since it sets the turn as the next thing to
        // do.
        c.Controller.PlaceAt(CityMap.InLane((1, 3), (1, 4), 15) + new Vector3(0, 0.3f, 0), CityMap.Facing((1, 3), (1, 4)));
        c.Host.Step(3);
        Assert.Equal(GuidePointer.TurnRound, pointer.Turn.Text);
        Assert.InRange(Metres(pointer), 10, 30);
    }

    [Fact]
    public void On_the_road_out_of_the_quarry_before_loading_the_pointer_still_leads_to_the_loader()
    {
        // The job leaves the quarry near the way it went in: picked up there, a driver who never loaded was led to the site.
        var run = TransportRun.Start(0);
        var route = run.Routes.Levels[0];
        // The loader is found by the tag of its volume. Points without a volume are skipped by the
        // null check.
        var load = route.Points.FindIndex(p => p.Volume?.Tag == TransportTags.GravelLoad);
        // The next two route points after the loader mark the road out; the truck is put halfway
        // between them, facing along it, without having entered the load volume.
        var (a, b) = (route.Points[load + 1].Position, route.Points[load + 2].Position);
        run.Controller.PlaceAt(((a + b) / 2) with { Y = 0.3f }, LevelBuilder.Facing(b - a));
        run.Host.Step(3);

        var pointer = Active(run.Host);
        var loader = route.Points[load].Position with { Y = 0 };
        // WayAhead must still pass within 1 m of the loader, heights ignored. If it does not, the
        // pointer has jumped ahead to the part of the route after loading.
        Assert.Contains(pointer.WayAhead, p => Vector3.Distance(p with { Y = 0 }, loader) < 1f);
    }

    /// <summary>
    /// Single throws when no pointer, or more than one, is enabled, so a test cannot read the wrong
    /// one unnoticed.
    /// </summary>
    private static GuidePointer Active(HeadlessHost host) => host.Scene.All<GuidePointer>().ToList().Single(p => p.IsActiveAndEnabled);

    /// <summary>
    /// The distance text starts with a whole number followed by a space; the part after the space
    /// is dropped.
    /// </summary>
    private static int Metres(GuidePointer pointer) => int.Parse(pointer.Distance.Text.Split(' ')[0]);

    /// <summary>
    /// Drops the height, so distances are measured over the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
