using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Results;

/// <summary>
/// A level's par: about the time the route driver takes, worked out from its route, each stretch at the speed it is
/// driven at, with the stops on it and time to slow and pull away around each.
/// </summary>
public static class ParTime
{
    /// <summary>The route driver keeps below each point's top speed: it averages about this share of it.</summary>
    private const float Pace = 0.7f;
    private const float PerStop = 4f;

    public static float Seconds(Route route)
    {
        var seconds = 0f;
        var last = route.StartPosition;
        foreach (var p in route.Points)
        {
            var metres = Vector3.Distance(last with { Y = 0 }, p.Position with { Y = 0 });
            seconds += metres / MathF.Max(1f, p.Speed / 3.6f * Pace);
            if (p.StopFor > 0 || p.HoldUntil is not null) seconds += p.StopFor + PerStop;
            last = p.Position;
        }
        return MathF.Max(10f, seconds);
    }
}
