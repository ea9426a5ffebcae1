using System.Numerics;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// The city's road grid: straight two-lane roads on a square grid, crossing at junctions; traffic keeps right.
/// Levels and ambient traffic find their way through it by junction numbers.
/// </summary>
public sealed class CityMap
{
    public const int Lines = 11;
    public const float Spacing = 150f;
    public const float Half = (Lines - 1) * Spacing / 2;
    public const float RoadWidth = 12f;
    public const float LaneOffset = 3f;
    public const float Pavement = 4f;
    /// <summary>How far from a junction's centre a lane's turn begins and ends: wide enough for a bus to swing round.</summary>
    public const float TurnReach = 15f;

    /// <summary>Each lane between two neighbouring junctions, in the direction it runs: what ambient traffic follows.</summary>
    public List<IReadOnlyList<Vector3>> Lanes { get; } = new();

    public static Vector3 Junction(int i, int j) => new(-Half + i * Spacing, 0, -Half + j * Spacing);

    public static Vector3 BlockCentre(int i, int j) => Junction(i, j) + new Vector3(Spacing / 2, 0, Spacing / 2);

    /// <summary>A point in the right-hand lane of the road from junction a towards neighbouring junction b, that far from a.</summary>
    public static Vector3 InLane((int I, int J) a, (int I, int J) b, float fromA)
    {
        var from = Junction(a.I, a.J);
        var dir = Vector3.Normalize(Junction(b.I, b.J) - from);
        return from + dir * fromA + Vector3.Cross(dir, Vector3.UnitY) * -LaneOffset;
    }

    /// <summary>The facing of a vehicle driving from junction a towards b.</summary>
    public static Quaternion Facing((int I, int J) a, (int I, int J) b) =>
        RoadPath.Facing(Vector3.Normalize(Junction(b.I, b.J) - Junction(a.I, a.J)));

    /// <summary>
    /// The right-hand lane through a chain of neighbouring junctions: a point where the vehicle leaves each junction
    /// and one where it reaches the next, so a turn is taken across the junction.
    /// </summary>
    public static List<Vector3> Drive(params (int I, int J)[] junctions)
    {
        var points = new List<Vector3>();
        for (var k = 0; k + 1 < junctions.Length; k++)
        {
            var (a, b) = (junctions[k], junctions[k + 1]);
            points.Add(InLane(a, b, TurnReach));
            points.Add(InLane(a, b, Spacing - TurnReach));
        }
        return points;
    }

    internal void AddLanes()
    {
        for (var i = 0; i < Lines; i++)
            for (var j = 0; j < Lines; j++)
            {
                if (i + 1 < Lines) { Lanes.Add(Drive((i, j), (i + 1, j))); Lanes.Add(Drive((i + 1, j), (i, j))); }
                if (j + 1 < Lines) { Lanes.Add(Drive((i, j), (i, j + 1))); Lanes.Add(Drive((i, j + 1), (i, j))); }
            }
    }
}
