using System.Numerics;

namespace Roadhaul.Platform.Audio;

/// <summary>Where a World sound is heard from: its side pans it, its distance quietens it, out to a range past which it is not heard.</summary>
public static class SoundPlacement
{
    /// <summary>Closer than this a source plays at its full level.</summary>
    public const float NearDistance = 6f;
    /// <summary>Beyond this a source is silent.</summary>
    public const float Range = 140f;
    // Each channel of a source straight ahead: equal power across the two.
    /// <summary>
    /// The gain of each channel for a source straight ahead: the two together carry its full power (1/√2).
    /// </summary>
    public const float CentreGain = 0.70710677f;

    /// <summary>Left and right gains of a source at that position for a listener there, facing with that right-hand side.</summary>
    public static (float Left, float Right) Gains(Vector3 source, Vector3 listener, Vector3 listenerRight)
    {
        var offset = source - listener;
        var distance = offset.Length();
        var level = Attenuation(distance);
        if (level <= 0) return (0, 0);
        // Right on top of the listener there is no side to speak of, so the pan eases to the middle.
        var side = distance > 1e-3f ? Vector3.Dot(offset, listenerRight) / distance : 0;
        side = Math.Clamp(side, -1, 1) * MathF.Min(1, distance / (NearDistance * 0.5f));
        var angle = (side + 1) * MathF.PI / 4;
        return (level * MathF.Cos(angle), level * MathF.Sin(angle));
    }

    /// <summary>1 up to the near distance, then inverse distance, shifted so it reaches 0 at the range without a step.</summary>
    public static float Attenuation(float distance)
    {
        if (distance <= NearDistance) return 1;
        if (distance >= Range) return 0;
        const float floor = NearDistance / Range;
        return (NearDistance / distance - floor) / (1 - floor);
    }
}
