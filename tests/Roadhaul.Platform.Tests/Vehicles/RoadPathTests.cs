using System.Numerics;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Platform.Tests.Vehicles;

/// <summary>Where a stranded vehicle is put back: the nearest road, turned the way it is to go.</summary>
public class RoadPathTests
{
    // A north-south road through x = 0 and an east-west road leaving it eastwards at z = 0: a T-junction.
    private static HeadlessHost Junction() => EngineFixture.Host(s =>
    {
        var northSouth = s.Create("North-south").AddComponent<RoadPath>();
        for (var z = -40; z <= 40; z += 4) northSouth.Points.Add((new Vector3(0, 0, z), Vector3.UnitZ));
        var east = s.Create("East").AddComponent<RoadPath>();
        for (var x = 6; x <= 60; x += 4) east.Points.Add((new Vector3(x, 0, 0), Vector3.UnitX));
    });

    public static TheoryData<Vector3, Vector3, Vector3> Cases => new()
    {
        // from, the way on, the way it is put facing
        { new Vector3(1, 0, 2), Vector3.UnitX, Vector3.UnitX },
        { new Vector3(1, 0, 2), -Vector3.UnitZ, -Vector3.UnitZ },
        { new Vector3(1, 0, 30), Vector3.UnitX, Vector3.UnitZ },
        { new Vector3(30, 0, 1), -Vector3.UnitX, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_a_junction_the_road_that_runs_the_way_on_wins_over_a_nearer_crossing_one(Vector3 from, Vector3 wayOn, Vector3 facing)
    {
        var host = Junction();
        var (_, rotation) = RoadPath.Nearest(host.Scene, from, wayOn)!.Value;
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rotation), facing) > 0.99f, $"faces {Vector3.Transform(Vector3.UnitZ, rotation)}");
    }
}
