/*
 * Checks that the scene's lists, children and components are there before any rule indexes them,
 * so a gap shows up as a named assertion and not as an index or null error halfway through a job.
 * The tests start a run with play off and read the lists straight from its controller. The first
 * walks the controller's own lists and vehicles, and the theory looks up trigger volumes by tag
 * over all the levels. The last two follow the levels' geometry: where each route ends, and where
 * the crane bay's arrow lies.
 */
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

/// <summary>The authored scene holds every list entry, child and component the transport rules index without checks.</summary>
public class TransportContentTests
{
    /// <summary>
    /// Counts that the rules treat as fixed are compared exactly, while lists that may grow are
    /// checked against the highest index in use.
    /// </summary>
    [Fact]
    public void The_lists_hold_every_index_the_rules_use()
    {
        // Play stays off because the test reads what the scene holds and needs no job under way.
        var gp = TransportRun.Start(0, play: false).Gp;
        // Every job's vehicle and start are entries of their lists; each level has its root and its viewpoint.
        Assert.All(gp.Jobs, job => Assert.InRange(job.Vehicle, 0, gp.Player_MP.Count - 1));
        // A start of -1 passes too, so a job may name no entry in the start list; the vehicle
        // index above has no such exception.
        Assert.All(gp.Jobs, job => Assert.InRange(job.Start, -1, gp.Pos_Start_MP.Count - 1));
        Assert.Equal(gp.Jobs.Count, gp.Levels_MP.Count);
        Assert.Equal(gp.Jobs.Count, gp.Pos_MainCemra.Count);
        // The car job's pick-up and the bus jobs move these vehicles; the placements go up to the second stop's.
        Assert.InRange(5, 0, gp.Player_MP.Count - 1);
        // InRange includes both ends, so this asks for at least eight placements: with eight the
        // range is 0 to 7 and 7 passes, with seven it ends at 6 and fails.
        Assert.InRange(7, 0, gp.Pos_Dummy.Count - 1);
        // The comparison works both ways: a slot listed as unused must be null, and a slot left
        // off that list must be filled. The loop follows the list's real length, so a short list
        // is caught by the count check after it.
        for (var slot = 0; slot < gp.Data_0.Count; slot++)
            Assert.Equal(TransportSlots.UnusedData.Contains(slot), gp.Data_0[slot] is null);
        Assert.Equal(TransportSlots.DataCount, gp.Data_0.Count);
        Assert.Equal(2, gp.Panels_.Count);
        Assert.Single(gp.PNG_);
        Assert.Equal(3, gp.Sounds_.Count);
        Assert.Single(gp.Truck_Lifter);
        Assert.NotNull(gp.Data_0[TransportSlots.CrashShake].GetComponent<Animator>());
        Assert.NotNull(gp.Data_0[TransportSlots.ChaseRig].GetComponent<ChaseCamera>());
        Assert.NotNull(gp.Data_0[TransportSlots.QuayFence].GetComponent<MeshRenderer>());
        Assert.NotNull(gp.Data_0[TransportSlots.Tailgate].GetComponent<Animator>());
        Assert.NotNull(gp.Cam_Rcc.GetComponent<Camera>());
        Assert.NotNull(gp.Cam_Rcc.GetComponent<Animator>());
        // Vehicle 2 is the one that couples a trailer; its child 1 must carry the hitch, since the
        // coupling rule shows that child by index.
        var trailerTruck = gp.Player_MP[2];
        Assert.NotNull(trailerTruck.GetComponent<Animator>());
        Assert.NotNull(trailerTruck.GetChild(1).GetComponent<Hitch>());
        foreach (var vehicle in gp.Player_MP)
        {
            // Same compares references, so a vehicle wired to another controller fails even if the
            // two hold equal values.
            Assert.Same(gp, vehicle.GetComponent<Player_MP>()!.GP);
            Assert.Same(gp.Ui_Game, vehicle.GetComponent<VehicleController>()!.DrivingControls);
            Assert.NotNull(vehicle.GetComponent<RigidBody>());
        }
        Assert.Same(gp, gp.Data_0[TransportSlots.CraneJib].GetComponentInChildren<carpick>()!.gp);
    }

    // tag, the children whose animation the rules enable, the children they show or hide
    public static TheoryData<string, int[], int[]> Volumes => new()
    {
        { TransportTags.Checkpoint, new[] { 0 }, Array.Empty<int>() },
        { TransportTags.Finish, new[] { 0 }, Array.Empty<int>() },
        { TransportTags.GravelLoad, new[] { 0 }, Array.Empty<int>() },
        { TransportTags.GravelDrop, new[] { 0 }, Array.Empty<int>() },
        { TransportTags.BackOpen, Array.Empty<int>(), new[] { 0 } },
        { TransportTags.BackClose, Array.Empty<int>(), Array.Empty<int>() },
        { TransportTags.Passengers, Array.Empty<int>(), new[] { 0, 1, 2 } },
        { TransportTags.CarBay, Array.Empty<int>(), new[] { 0, 1 } },
        { TransportTags.CarDeck, Array.Empty<int>(), Array.Empty<int>() },
        { TransportTags.Attach, Array.Empty<int>(), new[] { 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Every_tagged_volume_is_used_and_has_what_its_rule_touches(string tag, int[] animated, int[] shown)
    {
        var gp = TransportRun.Start(0, play: false).Gp;
        // The volumes come from all the levels together, so a tag passes NotEmpty when one level
        // has it, and then each volume found must meet the checks.
        var volumes = gp.Levels_MP.SelectMany(l => l.GetComponentsInChildren<BoxCollider>()).Where(c => c.GameObject.Tag == tag).ToList();
        Assert.NotEmpty(volumes);
        foreach (var volume in volumes)
        {
            Assert.True(volume.IsTrigger);
            foreach (var child in animated) Assert.NotNull(volume.GameObject.GetChild(child).GetComponent<Animator>());
            // Children that are shown or hidden need only exist at their index; the animated ones
            // above must hold an Animator as well.
            foreach (var child in shown) Assert.True(child < volume.GameObject.ChildCount);
        }
    }

    [Fact]
    public void Every_level_has_a_finish_and_a_route_that_ends_in_it()
    {
        var run = TransportRun.Start(0, play: false);
        for (var level = 0; level < run.Gp.Levels_MP.Count; level++)
        {
            var route = run.Routes.Levels[level];
            // If the last point has no volume, the conditional access yields null and the
            // comparison fails with a message, where a plain access would throw.
            Assert.Equal(TransportTags.Finish, route.Points[^1].Volume?.Tag);
            // The tag alone would also accept another level's gate, so the collider has to be
            // found under this level's own root.
            Assert.Contains(route.Points[^1].Volume!.GetComponent<BoxCollider>(), run.Gp.Levels_MP[level].GetComponentsInChildren<BoxCollider>());
            // A trigger would let the vehicle pass through, so the level needs at least one
            // obstacle that is solid.
            Assert.Contains(run.Gp.Levels_MP[level].GetComponentsInChildren<BoxCollider>(), c => c.GameObject.Tag == TransportTags.Obstacle && !c.IsTrigger);
        }
    }

    [Fact]
    public void The_crane_bay_says_drive_on_with_an_arrow_on_the_road_just_past_it()
    {
        var gp = TransportRun.Start(0, play: false).Gp;
        // Single also requires that exactly one car bay exists across all the levels.
        var bay = gp.Levels_MP.SelectMany(l => l.GetComponentsInChildren<BoxCollider>()).Single(c => c.GameObject.Tag == TransportTags.CarBay).GameObject;
        var onward = bay.GetChild(1).Transform.Position;
        // The dot product keeps just the part of the offset along the bay's forward axis: with
        // forward (0, 0, 1), an arrow offset by (2, 0, 6) counts as 6 ahead, and one behind the
        // bay comes out negative and fails.
        var ahead = System.Numerics.Vector3.Dot(onward - bay.Transform.Position, bay.Transform.Forward);
        Assert.InRange(onward.Y, 0f, 0.2f);
        Assert.InRange(ahead, 4f, 10f);
    }
}
