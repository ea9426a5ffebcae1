using System.Numerics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Platform.Hosting;

/// <summary>
/// Drives a vehicle headless along a route with nothing but a player's controls (the gamepad's stick, pedals and
/// handbrake), so a scripted hold that stops a player stops it too. It follows the line between route points,
/// slows for bends and for points it must stop at, and backs out when it is stuck, as a player would.
/// </summary>
public sealed class RouteDriver
{
    private const float Braking = 3.5f;
    private const float StuckAfter = 2.5f;
    private const float BackOutFor = 1.6f;

    private readonly HeadlessHost host;
    private readonly VehicleController vehicle;

    /// <summary>A driver for that vehicle in that host, using the vehicle's own controls.</summary>
    public RouteDriver(HeadlessHost host, VehicleController vehicle)
    {
        this.host = host;
        this.vehicle = vehicle;
    }

    /// <summary>Called after every frame of a drive, so a test can watch what a player would see on the way.</summary>
    public Action? EachFrame { get; init; }

    /// <summary>
    /// Steers with the steering keys instead of the stick, as a keyboard player does: holds the key towards the wheel
    /// angle it wants and lets go once the wheel is there, through the same shaping keys get.
    /// </summary>
    public bool SteerByKeys { get; init; }

    /// <summary>
    /// Drives the route's points in order, then holds still until <paramref name="until"/> holds (or, without one,
    /// stops there). Game seconds, not wall time, count against the limit.
    /// </summary>
    public RouteResult Drive(Route route, Func<bool>? until = null, float timeLimit = 180f)
    {
        var points = route.Points;
        var started = host.Engine.Clock.Time;
        var next = 0;
        var from = Flat(vehicle.Transform.Position);
        float stillFor = 0, backingFor = 0, stoppedFor = 0;
        var backSteer = 0f;
        var log = new List<string>();
        try
        {
            while (host.Engine.Clock.Time - started < timeLimit)
            {
                if (until?.Invoke() == true) return Result(true, route, next, started, "done", log);
                if (next >= points.Count)
                {
                    if (until is null) return Result(true, route, next, started, "route ended", log);
                    Stand();
                    Step();
                    continue;
                }

                var point = points[next];
                if (Reached(point))
                {
                    var holding = point.HoldUntil is { } hold && !hold();
                    var waiting = point.StopFor > 0 && stoppedFor < point.StopFor;
                    if (holding || waiting || (point.StopFor > 0 && MathF.Abs(vehicle.ForwardSpeed) > 0.5f))
                    {
                        if (MathF.Abs(vehicle.ForwardSpeed) < 0.5f) stoppedFor += host.FrameTime;
                        Controls(0, 1, false, 0);
                        Step();
                        continue;
                    }
                    point.OnReach?.Invoke(host);
                    log.Add($"{host.Engine.Clock.Time - started:0.0}s reached {Describe(point, next)}");
                    from = Flat(point.Position);
                    next++;
                    stoppedFor = 0;
                    continue;
                }

                var (steer, speed) = Aim(from, points, next);
                var kmh = vehicle.ForwardSpeed * 3.6f;
                if (backingFor > 0)
                {
                    backingFor -= host.FrameTime;
                    Controls(0, 1, false, backSteer);
                }
                else if (point.Reverse)
                {
                    var pedal = Pedals(-kmh, speed);
                    Controls(pedal.brake, pedal.throttle, false, -steer);
                }
                else
                {
                    var pedal = Pedals(kmh, speed);
                    Controls(pedal.throttle, pedal.brake, false, steer);
                }

                // Pushing against something and not moving: back off with the wheel turned the other way.
                // A scripted hold is not being stuck: only time with the controls live counts.
                var wantsToMove = backingFor <= 0 && speed > 1f && vehicle.DrivingControlsLive && vehicle.IsActiveAndEnabled;
                stillFor = wantsToMove && MathF.Abs(vehicle.ForwardSpeed) < 0.3f ? stillFor + host.FrameTime : 0;
                if (stillFor > StuckAfter)
                {
                    stillFor = 0;
                    backingFor = BackOutFor;
                    backSteer = point.Reverse ? steer : -steer;
                    log.Add($"{host.Engine.Clock.Time - started:0.0}s stuck before {Describe(point, next)}, backing out");
                }
                Step();
            }
            return Result(until?.Invoke() == true, route, next, started, "time limit", log);
        }
        finally
        {
            Controls(0, 0, false, 0);
            if (SteerByKeys)
            {
                Hold(DrivingAction.SteerRight, false);
                Hold(DrivingAction.SteerLeft, false);
            }
        }
    }

    private void Step()
    {
        host.Step();
        EachFrame?.Invoke();
    }

    private bool Reached(RoutePoint point)
    {
        var at = vehicle.Transform.Position;
        if (point.Volume is { } volume)
            return Inside(volume, at) && (!point.Centre || Vector2.Distance(Flat(at), Flat(volume.Transform.Position)) <= 1.5f);
        return Vector2.Distance(Flat(at), Flat(point.Position)) <= point.Radius;
    }

    /// <summary>Whether a world point lies within a volume's box, seen from above (height is loose: volumes stand on the road).</summary>
    public static bool Inside(GameObject volume, Vector3 point)
    {
        var box = volume.GetComponent<BoxCollider>();
        var size = box?.Size ?? Vector3.One;
        var local = Vector3.Transform(point - volume.Transform.Position, Quaternion.Inverse(volume.Transform.Rotation)) - (box?.Center ?? Vector3.Zero);
        var scale = volume.Transform.LocalScale;
        return MathF.Abs(local.X) <= size.X * MathF.Abs(scale.X) / 2 && MathF.Abs(local.Z) <= size.Z * MathF.Abs(scale.Z) / 2
            && local.Y <= size.Y * MathF.Abs(scale.Y) / 2 + 1f && local.Y >= -size.Y * MathF.Abs(scale.Y) / 2 - 2f;
    }

    /// <summary>Pure pursuit along the segment into the next point, and the speed the bends and stops ahead allow.</summary>
    private (float steer, float speed) Aim(Vector2 from, List<RoutePoint> points, int next)
    {
        var point = points[next];
        var position = Flat(vehicle.Transform.Position);
        var target = Flat(point.Position);
        var segment = target - from;
        var length = segment.Length();
        var lookAhead = Math.Clamp(MathF.Abs(vehicle.ForwardSpeed) * 0.9f + 5f, 5f, 22f);
        Vector2 aim;
        if (length < 0.01f) aim = target;
        else
        {
            var along = segment / length;
            var t = Math.Clamp(Vector2.Dot(position - from, along), 0, length);
            var ahead = t + lookAhead;
            aim = ahead <= length ? from + along * ahead : target + Beyond(points, next, ahead - length);
        }

        var forward = Flat(vehicle.Transform.Forward);
        if (point.Reverse) forward = -forward;
        if (forward.LengthSquared() < 1e-6f) forward = Vector2.UnitY;
        forward = Vector2.Normalize(forward);
        var toAim = aim - position;
        var distance = toAim.Length();
        var angle = distance < 0.01f ? 0 : SignedAngle(forward, toAim / distance);
        // Curvature of the arc through the aim point, as a wheel angle for this wheelbase.
        var wheelAngle = MathF.Atan(2f * vehicle.Wheelbase * MathF.Sin(angle) / MathF.Max(distance, 1f));
        var steer = Math.Clamp(wheelAngle / (vehicle.Tuning.MaxSteerAngle * MathF.PI / 180f) * 1.3f, -1f, 1f);

        var speed = point.Speed;
        // Turn hard, go slow: a player lifts for a sharp heading change.
        speed = MathF.Min(speed, MathF.Max(8f, point.Speed * (1f - MathF.Abs(angle) / 1.6f)));
        speed = MathF.Min(speed, StopSpeedAhead(points, next, position));
        return (steer, speed);
    }

    /// <summary>The fastest speed, km/h, from which the vehicle can still stop at the next point that asks it to.</summary>
    private static float StopSpeedAhead(List<RoutePoint> points, int next, Vector2 position)
    {
        var best = float.MaxValue;
        var distance = 0f;
        var at = position;
        for (var i = next; i < points.Count && distance < 120f; i++)
        {
            var p = Flat(points[i].Position);
            distance += Vector2.Distance(at, p);
            at = p;
            var stops = points[i].StopFor > 0 || points[i].HoldUntil is not null || i == points.Count - 1 || points[i + 1].Reverse != points[i].Reverse;
            var arrive = points[i].Volume is null || points[i].Centre ? MathF.Max(points[i].Radius, 1f) : 1.5f;
            if (points[i].Centre) arrive = 1f;
            var limit = MathF.Sqrt(2f * Braking * MathF.Max(distance - arrive * 0.5f, 0)) * 3.6f + 4f;
            if (stops) best = MathF.Min(best, limit);
            best = MathF.Min(best, points[i].Speed + MathF.Sqrt(2f * Braking * distance) * 3.6f);
        }
        return best;
    }

    private static Vector2 Beyond(List<RoutePoint> points, int next, float extra)
    {
        if (next + 1 >= points.Count || points[next + 1].Reverse != points[next].Reverse) return Vector2.Zero;
        var d = Flat(points[next + 1].Position) - Flat(points[next].Position);
        var length = d.Length();
        return length < 0.01f ? Vector2.Zero : d / length * MathF.Min(extra, length);
    }

    private static (float throttle, float brake) Pedals(float kmh, float target)
    {
        var error = target - kmh;
        if (error > 0) return (Math.Clamp(error / 8f, 0.15f, 1f), 0);
        if (error < -3f) return (0, Math.Clamp(-error / 10f, 0.2f, 1f));
        return (0, 0);
    }

    /// <summary>
    /// Comes to a stop and stays: the pedal against the motion while it rolls, and the handbrake, since a brake held at a
    /// standstill would drive backwards.
    /// </summary>
    private void Stand()
    {
        var speed = vehicle.ForwardSpeed;
        Controls(speed < -0.5f ? 1 : 0, speed > 0.3f ? 1 : 0, true, 0);
    }

    private void Controls(float throttle, float brake, bool handbrake, float steer)
    {
        var input = host.Input;
        input.GamepadThrottle = throttle;
        input.GamepadBrake = brake;
        input.GamepadHandbrake = handbrake;
        if (!SteerByKeys)
        {
            input.GamepadStick = new Vector2(steer, 0);
            return;
        }
        var wanted = steer * vehicle.Tuning.MaxSteerAngle - vehicle.SteerAngle;
        Hold(DrivingAction.SteerRight, wanted > 0.5f);
        Hold(DrivingAction.SteerLeft, wanted < -0.5f);
    }

    private void Hold(DrivingAction action, bool down)
    {
        var keys = host.Input.Bindings.KeysFor(action);
        if (keys.Count > 0) host.Input.SetKey(keys[0], down);
    }

    private static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * -1f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static string Describe(RoutePoint point, int index) =>
        point.Volume is { } v ? $"point {index} (volume \"{v.Tag}\" {v.Name})" : $"point {index} at {point.Position}";

    private RouteResult Result(bool completed, Route route, int next, double started, string why, List<string> log) =>
        new(completed, route.Name, next, route.Points.Count, (float)(host.Engine.Clock.Time - started), why,
            vehicle.Transform.Position, log);
}

/// <summary>How a drive ended: whether its goal was met, how far along the route it got, and why it stopped.</summary>
public sealed record RouteResult(bool Completed, string Route, int PointsReached, int PointCount, float Seconds, string Reason,
    Vector3 StoppedAt, IReadOnlyList<string> Log)
{
    /// <summary>
    /// The outcome, the reason, the time, how far it got and the drive's log, for a test's failure message.
    /// </summary>
    public override string ToString() =>
        $"{Route}: {(Completed ? "completed" : "not completed")} ({Reason}) after {Seconds:0.0} s, {PointsReached}/{PointCount} points, " +
        $"stopped at {StoppedAt}\n  " + string.Join("\n  ", Log);
}
