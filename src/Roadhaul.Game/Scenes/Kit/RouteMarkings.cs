using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// A route's guide arrows, laid from the route itself: before each turn a bent arrow on the lane and, where the turn
/// has corners, a tall chevron board on the corner across it, seen over the truck's roof all the way up to the turn;
/// straight-on arrows on the longest stretches between. They come in as many
/// groups as the rules switch (each group a run of them in driving order), all switched off.
/// </summary>
public static class RouteMarkings
{
    /// <summary>How far before a turn begins its lane arrow lies (metres along the route).</summary>
    public const float BeforeTurn = 24f;
    private const float Clear = 12f;
    private const float AfterTurn = 25f;

    /// <param name="corners">Where a turn's board stands; null on open ground.</param>
    public static List<GameObject> Lay(Scene scene, GameObject parent, GuideRoute route, int groups, TurnCorners? corners)
    {
        var marks = new List<(float Along, RouteTurn? Turn)>();
        foreach (var turn in route.Turns) marks.Add((Math.Max(Clear, turn.Along - BeforeTurn), turn));
        // Straight on where a road is begun: past the start, and once round each turn, on the new road.
        var begun = new List<float> { AfterTurn };
        foreach (var turn in route.Turns) begun.Add(route.Along[turn.EndPoint] + AfterTurn);
        foreach (var at in begun)
            if (marks.Count < groups && at < route.Length - Clear && !marks.Exists(m => MathF.Abs(m.Along - at) < AfterTurn)) marks.Add((at, null));
        while (marks.Count < groups) marks.Add((LongestGap(marks, route.Length), null));
        marks.Sort((a, b) => a.Along.CompareTo(b.Along));

        var laid = new List<GameObject>();
        for (var g = 0; g < groups; g++)
        {
            var group = scene.Create("Guide arrows", parent);
            group.SetActive(false);
            for (var k = g * marks.Count / groups; k < (g + 1) * marks.Count / groups; k++) Mark(scene, group, route, marks[k], corners);
            laid.Add(group);
        }
        return laid;
    }

    private static void Mark(Scene scene, GameObject group, GuideRoute route, (float Along, RouteTurn? Turn) mark, TurnCorners? corners)
    {
        var (at, direction) = route.PointAt(mark.Along);
        Props.RoadArrow(scene, group, at, direction, mark.Turn?.Side);
        if (mark.Turn is not { } turn || corners is not { } c) return;
        // On the corner across the turn, facing the driver coming up to it.
        var (start, way) = route.PointAt(turn.Along);
        var right = Vector3.Cross(way, Vector3.UnitY) * -1f;
        var side = turn.Side == TurnSide.Right ? right * c.Right : -right * c.Left;
        Props.TurnPost(scene, group, start + way * c.Ahead + side, MathF.Atan2(way.X, way.Z) * 180f / MathF.PI, turn.Side);
    }

    /// <summary>
    /// Where a turn's board stands, from the point where the turn begins in the middle of the lane: that far on
    /// (metres), then that far to the side the road turns to.
    /// </summary>
    public readonly record struct TurnCorners(float Ahead, float Right, float Left);

    /// <summary>The middle of the longest stretch with no arrow, kept clear of the start and the finish.</summary>
    private static float LongestGap(List<(float Along, RouteTurn? Turn)> marks, float length)
    {
        var stops = new List<float> { 0 };
        foreach (var m in marks) stops.Add(m.Along);
        stops.Add(length - Clear);
        stops.Sort();
        var (best, at) = (-1f, length / 2);
        for (var i = 0; i + 1 < stops.Count; i++)
            if (stops[i + 1] - stops[i] > best) (best, at) = (stops[i + 1] - stops[i], (stops[i] + stops[i + 1]) / 2);
        return Math.Max(Clear, at);
    }
}
