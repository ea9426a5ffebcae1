using System.Numerics;

namespace Roadhaul.Platform.Core;

/// <summary>Easing and angle helpers that movers, cameras and effects share.</summary>
public static class GameMath
{
    /// <summary>
    /// Moves towards the target like a critically damped spring that settles in about <paramref name="smoothTime"/>,
    /// never overshooting it; <paramref name="velocity"/> carries the motion from one call to the next.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = goal + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    /// <summary>Each axis eased as by the single-value <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var (vx, vy, vz) = (velocity.X, velocity.Y, velocity.Z);
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>Goes from 0 up to the length and back down again as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        var cycle = Repeat(t, length * 2);
        return length - MathF.Abs(cycle - length);
    }

    /// <summary>Steps towards the target by at most maxDelta, stopping on it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Steps towards the target by at most maxDistance metres, stopping on it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var to = target - current;
        var distance = to.Length();
        return distance <= maxDistance || distance < 1e-9f ? target : current + to / distance * maxDistance;
    }

    /// <summary>The shortest turn from one angle to another, in degrees within [-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Blends two angles in degrees the short way round (350 to 10 passes 0, not 180); t is clamped to [0, 1].</summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Math.Clamp(t, 0f, 1f);

    private static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);
}
