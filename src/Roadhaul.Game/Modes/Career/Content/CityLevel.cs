using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// One drive through the city along a chain of junctions, in the right-hand lane: its root, start and volumes placed
/// by road segment and distance along it, the route that drives it in that order, and the guide arrows and pointer
/// route laid from that route.
/// </summary>
public sealed class CityLevel
{
    private const float Straight = 40f;
    private const float Turning = 16f;
    /// <summary>Seconds a driver stands still before it takes itself for stuck and backs off.</summary>
    private const float LongHold = 2.4f;
    private readonly Scene scene;
    private readonly (int I, int J)[] chain;
    private readonly List<(float Key, RoutePoint Point)> points = new();
    /// <summary>From the middle of a lane to the posts on the right-hand pavement (metres).</summary>
    public const float Kerb = CityMap.RoadWidth / 2 - CityMap.LaneOffset + CityMap.Pavement * 0.4f;
    /// <summary>A junction's far corners seen from where a turn begins: the middle of the pavement round each.</summary>
    public static readonly RouteMarkings.TurnCorners Corners = new(
        CityMap.TurnReach + CityMap.RoadWidth / 2 + CityMap.Pavement / 2,
        CityMap.RoadWidth / 2 + CityMap.Pavement / 2 - CityMap.LaneOffset,
        CityMap.RoadWidth / 2 + CityMap.Pavement / 2 + CityMap.LaneOffset);
    private float beyond;
    private float leaveKey = float.MaxValue;

    public CityLevel(Scene scene, GameObject parent, string name, float startAlong, params (int I, int J)[] chain)
    {
        this.scene = scene;
        this.chain = chain;
        Root = scene.Create(name, parent);
        Root.SetActive(false);
        Route = new Route(name) { StartPosition = At(0, startAlong) + new Vector3(0, 0.3f, 0), StartRotation = CityMap.Facing(chain[0], chain[1]) };
        Start = scene.Create("Start " + name, parent);
        Start.Transform.Position = Route.StartPosition;
        Start.Transform.Rotation = Route.StartRotation;
        for (var k = 0; k + 1 < chain.Length; k++)
        {
            if (k > 0 || startAlong < CityMap.TurnReach)
                points.Add((Key(k, CityMap.TurnReach), new RoutePoint { Position = At(k, CityMap.TurnReach), Speed = Turning }));
            points.Add((Key(k, CityMap.Spacing - CityMap.TurnReach), new RoutePoint { Position = At(k, CityMap.Spacing - CityMap.TurnReach), Speed = Straight }));
            points.Add((Key(k, CityMap.Spacing / 2), new RoutePoint { Position = At(k, CityMap.Spacing / 2), Speed = Straight, Radius = 8f }));
        }
    }

    public GameObject Root { get; }
    /// <summary>The start marker, beside the root so that it stands where the level begins.</summary>
    public GameObject Start { get; }
    public Route Route { get; }
    public int Segments => chain.Length - 1;

    public Vector3 At(int segment, float along) => CityMap.InLane(chain[segment], chain[segment + 1], along);

    public Vector3 Direction(int segment) => Vector3.Normalize(CityMap.Junction(chain[segment + 1].I, chain[segment + 1].J) - CityMap.Junction(chain[segment].I, chain[segment].J));

    public float Yaw(int segment)
    {
        var d = Direction(segment);
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    /// <summary>A tagged volume over the lane (or the whole road), on the route. Holds stop the driver for a while.</summary>
    public GameObject Volume(string tag, int segment, float along, bool wholeRoad = false, float stopFor = 0)
    {
        var lane = At(segment, along);
        var at = wholeRoad ? lane - Side(segment) * CityMap.LaneOffset : lane;
        var size = new Vector3(wholeRoad ? CityMap.RoadWidth : CityMap.RoadWidth / 2, 4f, 12f);
        var volume = Props.Volume(scene, Root, tag, at + new Vector3(0, 2f, 0), size, Yaw(segment));
        // A checkpoint's gate goes out with it.
        if (tag == CareerTags.CheckPoint) Props.CheckpointMarker(scene, volume, new Vector3(0, -2f, 0), 0, size.X);
        Add(Key(segment, along), volume, stopFor, lane);
        return volume;
    }

    /// <summary>Where the route turns off the lanes (into a yard): the lane's points beyond it are not driven.</summary>
    public void LeaveLanesAt(int segment, float along)
    {
        leaveKey = Key(segment, along);
        beyond = 0;
        points.RemoveAll(p => p.Key > leaveKey);
    }

    /// <summary>A volume off the grid's lanes, driven to after everything on them (into a yard, a bay).</summary>
    public GameObject VolumeBeyond(string tag, Vector3 at, float yaw, Vector3 size)
    {
        var volume = Props.Volume(scene, Root, tag, at + new Vector3(0, 2f, 0), size, yaw);
        Add(BeyondKey(), volume, 0, volume.Transform.Position with { Y = 0 });
        return volume;
    }

    /// <summary>A point driven through after everything on the lanes.</summary>
    public void ThroughBeyond(Vector3 at, float speed = 12f) =>
        points.Add((BeyondKey(), new RoutePoint { Position = at, Speed = speed, Radius = 3f }));

    private float BeyondKey() => (leaveKey == float.MaxValue ? Key(Segments, 0) : leaveKey) + (beyond += 0.01f);

    private void Add(float key, GameObject volume, float stopFor, Vector3 lane)
    {
        var centre = volume.Transform.Position with { Y = 0 };
        // Checkpoints go out when entered: the driver keeps to its lane through them instead of waiting inside.
        if (volume.Tag == CareerTags.CheckPoint || volume.Tag == CareerTags.TaxiGirl || volume.Tag == CareerTags.TaxiMan)
            points.Add((key, new RoutePoint { Position = lane, Speed = Straight * 0.7f, Radius = 4f }));
        else if (stopFor > LongHold)
        {
            // A hold longer than a driver's patience catches the cab as it noses in: crawl the last metres, so that
            // standing held is not taken for being stuck, and roll on into the volume once it lets go.
            var edge = centre - volume.Transform.Forward * (volume.GetComponent<BoxCollider>()!.Size.Z / 2 + 8f);
            points.Add((key - 0.5f, new RoutePoint { Position = edge, Speed = 14f, Radius = 3f }));
            points.Add((key, new RoutePoint { Position = centre, Volume = volume, Speed = 1f }));
        }
        else points.Add((key, new RoutePoint { Position = centre, Volume = volume, Speed = 20f, StopFor = stopFor }));
    }

    /// <summary>Traffic cones on the kerb line and the centre line along a stretch: a narrow way to keep to.</summary>
    public void Cones(int segment, float from, float to)
    {
        for (var d = from; d <= to; d += 8f)
        {
            Props.Cone(scene, Root, At(segment, d) + Side(segment) * 2.6f, CareerTags.Hurdle);
            Props.Cone(scene, Root, At(segment, d) - Side(segment) * 2.7f, CareerTags.Hurdle);
        }
    }

    /// <summary>The right-hand side of a segment's direction.</summary>
    public Vector3 Side(int segment) => Vector3.Cross(Direction(segment), Vector3.UnitY) * -1f;

    /// <summary>
    /// The route in driving order, ending at the last volume; the pointer's way along it; and its guide arrows in as
    /// many groups as the rules switch, switched off.
    /// </summary>
    public (Route Route, List<GameObject> Arrows) Finish(int arrowGroups)
    {
        points.Sort((a, b) => a.Key.CompareTo(b.Key));
        var last = points.FindLastIndex(p => p.Point.Volume is not null);
        var startKey = Key(0, Vector3.Distance(Route.StartPosition with { Y = 0 }, CityMap.Junction(chain[0].I, chain[0].J)));
        for (var i = 0; i <= last; i++)
            if (points[i].Key > startKey) Route.Add(points[i].Point);
        var guide = GuideRoute.On(Root, Route);
        return (Route, RouteMarkings.Lay(scene, Root, guide, arrowGroups, Corners));
    }

    private static float Key(int segment, float along) => segment * 1000f + along;
}
