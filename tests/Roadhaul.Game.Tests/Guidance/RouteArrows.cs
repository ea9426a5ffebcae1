/*
 * Projects every lane arrow of a level onto its GuideRoute and compares offset, heading and, for
 * turn arrows, the turn that comes next along the route.
 */
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using System.Numerics;

namespace Roadhaul.Game.Tests.Guidance;

/// <summary>Checks that a level's lane arrows lie on its own route, point along it, and bend the way its next turn goes.</summary>
internal static class RouteArrows
{
    public static void AssertAlong(IEnumerable<GameObject> arrowGroups, GuideRoute route, string level)
    {
        // Distinct keeps an arrow found through two overlapping groups from being counted twice in
        // the final comparison with the turns.
        var lanes = arrowGroups.SelectMany(g => g.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject))
            .Where(o => o.Name.StartsWith("Lane arrow")).Distinct().ToList();
        Assert.NotEmpty(lanes);
        foreach (var arrow in lanes)
        {
            var near = route.Nearest(arrow.Transform.Position, 0, route.Path.Count);
            Assert.True(near.Off < 1.5f, $"{level}: {arrow.Name} lies {near.Off:0.0} m off its route");
            var (_, way) = route.PointAt(near.Along);
            // A dot product above 0.9 allows about 25 degrees between arrow and route.
            Assert.True(Vector3.Dot(way, arrow.Transform.Forward) > 0.9f, $"{level}: {arrow.Name} points across its route");
            if (arrow.Name == "Lane arrow") continue;
            // First gives the nearest turn ahead only while Turns is sorted by Along.
            var next = route.Turns.First(t => t.Along > near.Along);
            Assert.True(next.Along - near.Along < RouteMarkings.BeforeTurn + 1, $"{level}: {arrow.Name} lies far before its turn");
            Assert.Equal("Lane arrow " + next.Side, arrow.Name);
        }
        Assert.Equal(route.Turns.Count, lanes.Count(a => a.Name != "Lane arrow"));
    }
}
