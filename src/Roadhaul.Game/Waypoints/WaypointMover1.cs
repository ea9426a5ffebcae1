/*
 * Carries an object along a route, with Start choosing the first waypoint and Update doing one
 * round of work per frame. Update probes for obstacles, refreshes a moving target, and then either
 * stands still or runs Arrive or Approach, followed by Move and Roll. Arrive advances
 * currentWaypoint, with PastTheEnd settling what happens beyond the route, and sets
 * targetPosition, which Move steers by and Roll measures against. Other behaviours act from
 * outside: GiveWay holds the follower through Suspend, and StrideSwing reads isMoving.
 */
using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Game.Waypoints;

/// <summary>
/// Moves its object along a container's waypoints in one of nine ways: waits, messages and new speeds at waypoints,
/// roll blended between them, looping at the ends, and an optional look-ahead that slows or stops it before obstacles.
/// </summary>
public sealed class WaypointMover1 : Behaviour
{
    private const float ProbeRadius = 0.5f;
    private const float DeadBandDegrees = 3f;

    public WaypointContainer? waypointsHolder;
    public FollowType followingType = FollowType.Simple;
    public LoopType loopingType = LoopType.Once;
    public bool MoveOnWayImmediately;
    public bool StartFromNearestWaypoint;
    public UsedAxis ignorePositionAtAxis;
    public float damping = 3f;
    public float movementSpeed = 5f;
    /// <summary>
    /// A waypoint counts as reached only if a frame begins within this distance of it, so it has to
    /// suit the step length: 5 m/s over a 0.1 s frame moves 0.5 m, well inside 1 m.
    /// </summary>
    public float waypointActivationDistance = 1f;
    public int numberOfLoops;
    public float preventCollisionDistance;
    public bool smoothCollisionPreventing;
    public bool dynamicWaypointsUpdate;
    /// <summary>
    /// Index into the container; below zero there is no waypoint to head for, and Update stands
    /// still.
    /// </summary>
    public int currentWaypoint;
    public int direction = 1;
    /// <summary>
    /// Carried from frame to frame for SmoothDamp; the other following types leave it alone.
    /// </summary>
    public Vector3 velocity;
    public Vector3 targetPosition;
    /// <summary>
    /// Clock time that must be passed before the follower moves; Arrive sets it from a waypoint's
    /// WaitTime.
    /// </summary>
    public float delayTillTime;
    public int loopNumber = 1;
    public bool inMove;
    public bool suspended;
    public int previousWaypoint;
    /// <summary>
    /// The base speed. While the look-ahead is on, CheckObstacle derives movementSpeed from it and
    /// overwrites what was there, so lasting speed changes are written here.
    /// </summary>
    public float initialMovementSpeed;
    /// <summary>
    /// Set by Arrive and cleared once Approach has sent the leave message, so one arrival gives at
    /// most one such message.
    /// </summary>
    public bool callExitFunction;
    public bool onWaypoint;

    protected override void Start()
    {
        if (waypointsHolder is null)
        {
            Log.Warning("No WaypointsHolder attached to " + GameObject.Name);
            return;
        }
        if (GetComponent<RigidBody>() is { } body) body.FreezeRotation = true;
        initialMovementSpeed = movementSpeed;
        if (waypointsHolder.Count == 0)
        {
            // Nothing to follow: stopped for good, said once.
            Log.Warning("No waypoints in " + waypointsHolder.Name);
            currentWaypoint = -1;
            return;
        }
        var start = 0;
        if (StartFromNearestWaypoint)
        {
            // Missing waypoints are skipped, and the strict comparison keeps the lowest index on a
            // tie. If none can be measured, the start stays at 0.
            var best = float.PositiveInfinity;
            for (var i = 0; i < waypointsHolder.Count; i++)
            {
                if (waypointsHolder.Get(i) is not { } w) continue;
                var d = Vector3.Distance(Transform.Position, IgnorePositionByAxis(w.Position));
                if (d < best) { best = d; start = i; }
            }
        }
        currentWaypoint = start;
        // A missing first waypoint is reached where the follower stands, and the route goes on from there.
        var first = waypointsHolder.Get(start)?.Position ?? Transform.Position;
        // The jump comes before the filter below, which reads the follower's own coordinates:
        // after a jump the ignored axes hold the waypoint's values, otherwise those the follower
        // already had.
        if (MoveOnWayImmediately) Transform.Position = first;
        targetPosition = IgnorePositionByAxis(first);
    }

    protected override void Update()
    {
        if (waypointsHolder is null) return;
        // Probed before the checks for standing still, so movementSpeed stays current even while
        // the follower waits or is suspended.
        var blocked = CheckObstacle();
        // The comparison uses the waypoint's unfiltered position, so an ignored axis that differs
        // makes this run each frame. The turn takes the full point; the filter is applied
        // afterwards, for movement.
        if (dynamicWaypointsUpdate && currentWaypoint >= 0 && waypointsHolder.Get(currentWaypoint) is { } moving
            && Vector3.DistanceSquared(targetPosition, moving.Position) >= 1e-10f)
        {
            targetPosition = moving.Position;
            LookAt(targetPosition);
            targetPosition = IgnorePositionByAxis(targetPosition);
        }
        if (suspended || blocked || currentWaypoint < 0 || !(delayTillTime < (float)Clock.Time))
        {
            inMove = false;
            return;
        }
        inMove = true;
        // Move still runs in the frame of an arrival, so a wait set by Arrive holds the follower
        // only from the next frame.
        if (Vector3.Distance(Transform.Position, targetPosition) < waypointActivationDistance) Arrive();
        else Approach();
        Move(movementSpeed, Clock.DeltaTime);
        Roll();
    }

    /// <summary>
    /// Returns true when the follower must stand this frame; otherwise it may have changed
    /// movementSpeed.
    /// </summary>
    private bool CheckObstacle()
    {
        if (preventCollisionDistance <= 0) return false;
        var position = Transform.Position;
        if (!ObstacleAhead(position, out var hitPoint))
        {
            movementSpeed = initialMovementSpeed;
            return false;
        }
        if (!smoothCollisionPreventing) return true;
        // Speed falls in proportion to the distance left: with base speed 5 and a look-ahead of
        // 10, a hit 4 m away gives 2. The limit below is then 0.5, which means standing still once
        // the hit is closer than 1 m.
        movementSpeed = initialMovementSpeed * Vector3.Distance(position, hitPoint) / preventCollisionDistance;
        return movementSpeed < initialMovementSpeed / preventCollisionDistance;
    }

    /// <summary>A sphere swept along the way the follower faces, past its own colliders.</summary>
    private bool ObstacleAhead(Vector3 position, out Vector3 hitPoint)
    {
        var found = Scene.Physics.SphereCast(position, ProbeRadius, Transform.Forward, preventCollisionDistance, out var hit, ignoreObject: GameObject);
        hitPoint = hit.Point;
        return found;
    }

    private void Arrive()
    {
        var holder = waypointsHolder!;
        if (holder.Get(currentWaypoint) is { } reached)
        {
            if (reached.WaitTime > 0) delayTillTime = (float)Clock.Time + reached.WaitTime;
            if (reached.ArrivalMessage.Length > 0) GameObject.SendMessage(reached.ArrivalMessage, requireReceiver: false);
            if (reached.NewSpeed > 0) initialMovementSpeed = reached.NewSpeed;
        }
        // Stays true throughout a wait, because Update returns before Approach can clear it.
        onWaypoint = true;
        previousWaypoint = currentWaypoint;
        currentWaypoint += direction;
        if (currentWaypoint < 0 || currentWaypoint > holder.Count - 1) PastTheEnd(holder.Count);
        if (currentWaypoint >= 0)
        {
            if (holder.Get(currentWaypoint) is { } next) targetPosition = IgnorePositionByAxis(next.Position);
            else
            {
                currentWaypoint -= direction;
                Log.Warning("Waypoint is missed in " + holder.Name);
            }
        }
        callExitFunction = true;
    }

    /// <summary>
    /// Called with currentWaypoint one step outside the route; leaves it at a valid index, or at -1
    /// to stop.
    /// </summary>
    private void PastTheEnd(int count)
    {
        switch (loopingType)
        {
            case LoopType.Once:
                // Arrive and Move carry on after Destroy in this frame, so the index is kept in
                // range.
                currentWaypoint = 0;
                GameObject.Destroy();
                break;
            case LoopType.Cycled:
                currentWaypoint = currentWaypoint < 0 ? count - 1 : 0;
                break;
            case LoopType.PingPong:
                // With four waypoints, stepping from 3 to 4 goes back to 3 and reverses direction;
                // the next arrival there steps on to 2.
                currentWaypoint = previousWaypoint;
                direction = -direction;
                break;
            case LoopType.SeveralTimes:
                // loopNumber starts at 1, so numberOfLoops counts whole passes: 3 allows two
                // restarts, while 0 or 1 gives a single pass.
                if (loopNumber < numberOfLoops)
                {
                    currentWaypoint = 0;
                    loopNumber++;
                }
                else currentWaypoint = -1;
                break;
        }
    }

    private void Approach()
    {
        onWaypoint = false;
        // The leave message belongs to the waypoint last reached and goes out after any wait,
        // while the follower is still within activation distance of it.
        if (!callExitFunction || waypointsHolder!.Get(previousWaypoint) is not { } left || left.LeaveMessage.Length == 0) return;
        if (Vector3.Distance(Transform.Position, left.Position) >= waypointActivationDistance) return;
        GameObject.SendMessage(left.LeaveMessage, requireReceiver: false);
        callExitFunction = false;
    }

    private void Move(float s, float t)
    {
        var position = Transform.Position;
        switch (followingType)
        {
            case FollowType.Simple:
                Transform.Position = GameMath.MoveTowards(position, targetPosition, s * t);
                break;
            case FollowType.Facing:
                LookAt(targetPosition);
                Transform.Position = position + Transform.Forward * (s * t);
                break;
            case FollowType.SmoothFacing:
                // LookRotation needs a direction, so nothing turns when already on the target.
                // With damping 3 and a 0.02 s frame the turn covers 0.06 of the remaining angle;
                // the cap at 1 keeps a long frame from overshooting.
                if (targetPosition != position)
                    Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Transform.LookRotation(targetPosition - position), MathF.Min(1f, t * damping));
                Transform.Position = position + Transform.Forward * (s * t);
                break;
            case FollowType.SmoothDamping:
                Transform.Position = GameMath.SmoothDamp(position, targetPosition, ref velocity, s, t);
                break;
            case FollowType.Simple2D:
                SmoothLookAt2D(Transform, new Vector2(targetPosition.X, targetPosition.Y), damping);
                Transform.Position = position + Transform.Right * (s * t);
                break;
            case FollowType.Facing2D:
            case FollowType.SmoothFacing2D:
                Turn2D(position, t);
                Transform.Position = position + Transform.Right * (s * t);
                break;
            case FollowType.Teleport:
                Transform.Position = targetPosition;
                break;
            case FollowType.InvertedFacing:
                LookAt(targetPosition);
                // The object now has its back to the target, so the negative step along its
                // forward axis moves it there in reverse.
                Transform.Rotate(Vector3.UnitY, 180f);
                Transform.Position = position + Transform.Forward * (-s * t);
                break;
        }
    }

    /// <summary>Facing2D adds the angle to the object's z angle; SmoothFacing2D eases toward subtracting it.</summary>
    private void Turn2D(Vector3 position, float t)
    {
        var a = AngleDegrees(targetPosition - position, Transform.Right);
        if (a <= DeadBandDegrees) return;
        var e = Transform.EulerAngles;
        var z = followingType == FollowType.Facing2D ? e.Z + a : e.Z + (-a) * MathF.Min(1f, damping * t);
        Transform.EulerAngles = new Vector3(e.X, e.Y, z);
    }

    /// <summary>
    /// Runs after Move, because the look rotations set there would replace the roll.
    /// </summary>
    private void Roll()
    {
        if (currentWaypoint < 0) return;
        var holder = waypointsHolder!;
        if (holder.Get(previousWaypoint) is not { } from || holder.Get(currentWaypoint) is not { } to) return;
        var d1 = Vector3.Distance(from.Position, to.Position);
        var d2 = Vector3.Distance(Transform.Position, targetPosition);
        // The share of the leg covered: 4 m left of 10 gives 0.6, so a roll going from 0 to 20
        // stands at 12. Two waypoints at one spot give 0, which avoids dividing by zero.
        var f = d1 > 0 ? Math.Clamp(1f - d2 / d1, 0f, 1f) : 0f;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, from.RollAngle + (to.RollAngle - from.RollAngle) * f);
    }

    private void LookAt(Vector3 point)
    {
        var to = point - Transform.Position;
        if (to.LengthSquared() > 1e-12f) Transform.Rotation = Transform.LookRotation(to);
    }

    /// <summary>
    /// Only the sign counts, and 0 steps backwards. The direction field is not changed, so later
    /// arrivals go on stepping as before.
    /// </summary>
    public void SetDirection(int _direction) => StepTo(_direction > 0 ? 1 : -1);

    /// <summary>Aims at the neighbouring waypoint that way, wrapping at the ends; the aim is not filtered.</summary>
    private void StepTo(int step)
    {
        var count = waypointsHolder!.Count;
        previousWaypoint = currentWaypoint;
        currentWaypoint += step;
        if (currentWaypoint < 0) currentWaypoint = count - 1;
        else if (currentWaypoint > count - 1) currentWaypoint = 0;
        if (waypointsHolder.Get(currentWaypoint) is { } w) targetPosition = w.Position;
    }

    /// <summary>
    /// Holds the result of the last Update: false while waiting, blocked, suspended or without a
    /// waypoint.
    /// </summary>
    public bool isMoving() => inMove;

    public void Suspend(bool state) => suspended = state;

    /// <summary>
    /// Lasts until Suspend(false) is called.
    /// </summary>
    public void Pause() => suspended = true;

    public void ChangeWaypointMoverSpeed(float newSpeed) => initialMovementSpeed = newSpeed;

    /// <summary>The point with each ignored coordinate replaced by the follower's own.</summary>
    public Vector3 IgnorePositionByAxis(Vector3 point)
    {
        var own = Transform.Position;
        if (ignorePositionAtAxis.x) point.X = own.X;
        if (ignorePositionAtAxis.y) point.Y = own.Y;
        if (ignorePositionAtAxis.z) point.Z = own.Z;
        return point;
    }

    /// <summary>Turns an object about its own z axis toward a point of the xy plane, by a share of the angle.</summary>
    public void SmoothLookAt2D(Transform target, Vector2 point, float smoothingValue)
    {
        // In the object's own space the angle is measured from its x axis and keeps its sign. A
        // point straight along local y is at 90 degrees; with smoothing 3 and a 0.1 s frame the
        // turn is 27.
        Matrix4x4.Invert(target.WorldMatrix, out var toLocal);
        var p = Vector3.Transform(new Vector3(point, 0), toLocal);
        var alpha = MathF.Atan2(p.Y, p.X) * 57.29578f;
        var turn = alpha * MathF.Min(1f, Clock.DeltaTime * smoothingValue);
        target.Rotate(Vector3.UnitZ, turn);
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A vector without length has no angle; the 0 returned makes Turn2D leave the rotation
        // alone.
        if (lengths < 1e-15f) return 0f;
        // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp. The
        // result is unsigned, 0 to 180.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
