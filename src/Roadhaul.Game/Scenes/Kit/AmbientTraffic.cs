using System.Numerics;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Life for a scene: cars that drive their lanes round and round and people who walk theirs, each on a waypoint
/// follower that looks ahead, so it slows and stops behind the player's vehicle, another car or a walker instead of
/// driving through it. Keep lanes off a level's own route: a follower waits for the player, never the other way round.
/// </summary>
public static class AmbientTraffic
{
    public const float CarSpeed = 9f;
    public const float WalkSpeed = 1.4f;
    public const float CarLookAhead = 9f;
    public const float WalkLookAhead = 2.2f;
    // Nearer than the look-ahead: the follower slows for what its probe sees, this only stops what it misses.
    private const float GiveWayAhead = 2.5f;

    /// <summary>
    /// Builds every lane's route and its followers under one object: cars and walkers start on the lane's points,
    /// spread evenly, facing the way the lane goes, at the lane's height. Returns that object.
    /// </summary>
    public static GameObject Build(Scene scene, IReadOnlyList<AmbientLane> lanes, GameObject? parent = null)
    {
        var root = scene.Create("Ambient traffic", parent);
        var made = 0;
        foreach (var lane in lanes)
        {
            var route = WaypointContainer.Create(scene, "Lane " + lane.Name, lane.Points, root);
            foreach (var (index, seconds) in lane.Waits) route.Get(index)!.WaitTime = seconds;
            for (var i = 0; i < lane.Count; i++, made++)
            {
                var at = i * lane.Points.Count / lane.Count;
                Follower(scene, root, lane, route, at, made);
            }
        }
        return root;
    }

    private static void Follower(Scene scene, GameObject root, AmbientLane lane, WaypointContainer route, int at, int n)
    {
        var car = lane.Kind == AmbientKind.Car;
        var o = car ? AmbientFigures.Car(scene, root, n) : AmbientFigures.Walker(scene, root, n);
        o.Tag = car ? AmbientTags.Car : AmbientTags.Pedestrian;
        var point = lane.Points[at];
        var next = lane.Points[(at + 1) % lane.Points.Count];
        if (lane.BackAndForth && at == lane.Points.Count - 1) next = lane.Points[at - 1];
        o.Transform.Position = point + Vector3.UnitY * (car ? AmbientFigures.CarPivotHeight : AmbientFigures.HipHeight);
        o.Transform.Rotation = Transform.LookRotation((next - point) with { Y = 0 });
        // Moved by its follower, pushed by nothing: what it meets it waits for.
        o.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var speed = lane.Speed > 0 ? lane.Speed : car ? CarSpeed : WalkSpeed;
        var follower = o.AddComponent(new WaypointMover1
        {
            waypointsHolder = route,
            followingType = car ? FollowType.SmoothFacing : FollowType.Facing,
            loopingType = lane.BackAndForth ? LoopType.PingPong : LoopType.Cycled,
            StartFromNearestWaypoint = true,
            ignorePositionAtAxis = new UsedAxis { y = true },
            damping = 5f,
            movementSpeed = speed,
            waypointActivationDistance = car ? 2.5f : 0.4f,
            preventCollisionDistance = car ? CarLookAhead : WalkLookAhead,
            smoothCollisionPreventing = car,
        });
        if (car)
        {
            o.AddComponent(new GiveWay
            {
                follower = follower, length = AmbientFigures.CarLength, width = AmbientFigures.CarWidth, noseAhead = AmbientFigures.NoseAhead,
                lookAhead = GiveWayAhead,
            });
            // The hatch and the saloon, by turns.
            o.AddComponent(new FollowerEngine { Character = EngineNotes.Of(3 + n % 2) });
        }
        else o.AddComponent(new StrideSwing { follower = follower, pace = speed * 1.3f });
    }
}
