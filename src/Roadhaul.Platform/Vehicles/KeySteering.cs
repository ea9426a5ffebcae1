namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// How a key or an on-screen button, which is only on or off, turns one kind of vehicle's wheel: it winds on at a rate,
/// comes back quicker, and reaches no further than the angle whose turn pulls <see cref="Cornering"/> sideways at the
/// speed driven, so full lock stays for manoeuvring and a tap at speed moves over a lane rather than across the road.
/// </summary>
public sealed record KeySteering
{
    /// <summary>Sideways pull a held key asks for at speed, m/s² (about 2–7): lower for tall, heavy vehicles.</summary>
    public float Cornering { get; init; } = 4.5f;
    /// <summary>Seconds a held key takes to wind the wheel from centre to the furthest it may go at this speed (0.3–1.5).</summary>
    public float TurnIn { get; init; } = 0.7f;
    /// <summary>Seconds the wheel takes back from full lock to centre once the key is let go (0.1–0.6); counter-steer passes centre as fast.</summary>
    public float Return { get; init; } = 0.3f;
    /// <summary>Speed in km/h below which a key always reaches full lock (walking pace and parking).</summary>
    public float FullLockBelow { get; init; } = 8f;

    /// <summary>
    /// The road-wheel angle, degrees, a key may reach at a speed in m/s on a vehicle of that wheelbase (m) and lock (degrees);
    /// the sensitivity (0.5–2) scales the sideways pull.
    /// </summary>
    public float Reach(float speed, float wheelbase, float lockAngle, float sensitivity)
    {
        var slow = FullLockBelow / 3.6f;
        if (speed <= slow) return lockAngle;
        var pull = Cornering * sensitivity;
        var angle = MathF.Atan(wheelbase * pull / (speed * speed)) * 180f / MathF.PI;
        // Between walking pace and the speed where the pull takes over, the reach falls smoothly rather than in a step.
        var atSlow = MathF.Atan(wheelbase * pull / (slow * slow)) * 180f / MathF.PI;
        var blend = Math.Clamp((speed - slow) / slow, 0, 1);
        return MathF.Min(lockAngle, angle + (1 - blend) * MathF.Max(0, lockAngle - atSlow));
    }

    /// <summary>
    /// One step of the wheel, degrees, towards a key's steering (-1, 0 or 1) over dt seconds, given how far a key may reach
    /// now and the vehicle's full lock; the sensitivity (0.5–2) quickens or slows the wind-on.
    /// </summary>
    public float Step(float wheel, float keys, float reach, float lockAngle, float sensitivity, float dt)
    {
        var target = keys * reach;
        var returnRate = lockAngle / Return * dt;
        // Back towards centre (let go, counter-steer, or more speed than the angle allows) at the return rate.
        if (wheel != 0 && (MathF.Sign(target) != MathF.Sign(wheel) || MathF.Abs(target) < MathF.Abs(wheel)))
        {
            var towards = MathF.Sign(target) != MathF.Sign(wheel) ? 0 : target;
            var next = wheel + Math.Clamp(towards - wheel, -returnRate, returnRate);
            if (next != towards || target == towards) return next;
            wheel = next;
        }
        var turnRate = reach / TurnIn * sensitivity * dt;
        return wheel + Math.Clamp(target - wheel, -turnRate, turnRate);
    }
}
