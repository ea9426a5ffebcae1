using System.Globalization;
using System.Numerics;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Guidance;

/// <summary>
/// The pointer under the top of the driving screen: names the next turn of the level's route and how far along the
/// road it is ("↱ 120 m"), then the finish. Off the route it turns into an arrow towards the way back. While it shows,
/// the finish beacon stands over the end of the route it follows.
/// </summary>
public sealed class GuidePointer : Behaviour, IRouteGuide
{
    public const string RightTurn = "↱";
    public const string LeftTurn = "↰";
    public const string Finish = "↑";
    /// <summary>The way on is behind: turn round.</summary>
    public const string TurnRound = "↶";
    /// <summary>Further off the route than this (metres), the driver is shown the way back to it.</summary>
    public const float OffRoute = 25f;
    /// <summary>How far on from its nearest point the way back joins the route (metres).</summary>
    private const float RejoinAhead = 15f;
    /// <summary>How many segments ahead the driver may have got since the last frame.</summary>
    private const int LookAhead = 6;
    private const int LookBack = 2;
    /// <summary>A turn counts as made once the driver heads within this many degrees of the road leaving it.</summary>
    private const float MadeWithin = 30f;
    /// <summary>Further than this (metres) past the point led to, it is behind the driver.</summary>
    private const float PassedBy = 5f;

    /// <summary>The routes of levels, courses and lessons; the one whose holder is switched on is followed.</summary>
    public List<GuideRoute> Levels = new();
    /// <summary>The legs of the tour by save point: the leg from the save point last reached is followed.</summary>
    public List<GuideRoute> TourLegs = new();
    public GameObject? Tour;
    /// <summary>The light over the finish, put where the followed route ends.</summary>
    public GameObject? Beacon;
    public Label Turn = null!;
    public Label Distance = null!;
    /// <summary>Shown instead of the turn while off the route: points at the way back.</summary>
    public Image Arrow = null!;
    public Color TurnColor = Color.White;
    public Color FinishColor = Color.White;

    private GuideRoute? route;
    private int segment;
    private int shownMetres = -1;
    private string shownTurn = "";

    /// <summary>The route being followed, once play has begun.</summary>
    public GuideRoute? Route => route;

    private readonly List<Vector3> wayAhead = new();

    /// <summary>The way still to drive, from the vehicle on along the route; the map draws it.</summary>
    public IReadOnlyList<Vector3> WayAhead => wayAhead;
    public Vector3? NextTarget { get; private set; }

    // The beacon shows while the driving screen does: not in cut scenes, nor over a finish being celebrated.
    protected override void OnEnable()
    {
        if (route is not null) Place(Beacon, route.End);
    }

    protected override void OnDisable() => Beacon?.SetActive(false);

    protected override void Update()
    {
        if (route is null && (route = Current()) is not null) Place(Beacon, route.End);
        var vehicle = VehicleController.CurrentPlayer(Scene);
        if (route is null || vehicle is null || route.Path.Count < 2) { Show(false, false); wayAhead.Clear(); NextTarget = null; return; }
        var at = vehicle.Transform.Position;
        // A little way back as well as on: a driver who rolls back is further from what lies ahead. On, no further than
        // the next place to stop at.
        var from = Math.Max(0, segment - LookBack);
        var near = route.Nearest(at, from, Math.Min(LookBack + LookAhead, route.LastBeforeStop(segment, at) - from));
        if (near.Off > OffRoute) near = Rejoin(at, near);
        segment = near.Segment;
        if (near.Off > OffRoute) { Back(vehicle, at, route.Nearest(at, 0, route.LastBeforeStop(segment, at))); return; }
        Show(true, false);
        var facing = Flat(vehicle.Transform.Forward);
        if (route.Backwards(segment)) facing = -facing;
        var (glyph, to, turn) = Next(near.Along, facing);
        var target = route.PointAt(to).At;
        var toTarget = (target - at) with { Y = 0 };
        var left = MathF.Max(0, to - near.Along);
        if (Behind(at, near, facing, toTarget, left, turn)) Say(TurnRound, MathF.Max(left, toTarget.Length()));
        else Say(glyph, left);
        KeepWay(at, to);
    }

    /// <summary>
    /// Whether the way on lies behind the driver: facing back along the route, or past the point led to with it behind
    /// (beyond the end, or on through a junction still heading the way it came instead of turning).
    /// </summary>
    private bool Behind(Vector3 at, (int Segment, float Along, float Off) near, Vector3 facing, Vector3 toTarget, float left, int turn)
    {
        var way = route!.PointAt(near.Along).Direction;
        if (Vector3.Dot(facing, way) < -0.5f) return true;
        var distance = toTarget.Length();
        if (left > 1f || distance < PassedBy || Vector3.Dot(facing, toTarget / distance) > -0.2f) return false;
        if (turn < 0)
            return near.Off > PassedBy || Vector3.Dot((at - route.End) with { Y = 0 }, route.PointAt(route.Length).Direction) > 1f;
        // Turning, however wide, is on its way round; only a driver still heading as they came has gone past.
        var point = route.Turns[turn].Point;
        var approach = route.Path[point] - route.Path[point - 1];
        return near.Off > PassedBy && MathF.Abs(GuideRoute.Heading(approach, facing)) < MadeWithin;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(v);
    }

    /// <summary>
    /// Anywhere on the route, ahead or behind (after reversing, or round the block), once close to it again; but not past
    /// a stop not yet made, where the route comes back by the same road (out of the quarry the way it went in).
    /// </summary>
    private (int Segment, float Along, float Off) Rejoin(Vector3 at, (int Segment, float Along, float Off) near)
    {
        var anywhere = route!.Nearest(at, 0, route.LastBeforeStop(segment, at));
        return anywhere.Off < OffRoute / 2 ? anywhere : near;
    }

    /// <summary>
    /// The next turn not yet made (and its index), or the finish (-1). One under way says 0 m; it is made once the driver
    /// is past its start heading the way the road leaves it, or past its end and no longer heading the way it came (a
    /// driver who went straight on has not made it).
    /// </summary>
    private (string Glyph, float Along, int Turn) Next(float along, Vector3 facing)
    {
        // By index: a foreach over the read-only list would make an enumerator every frame.
        var turns = route!.Turns;
        for (var i = 0; i < turns.Count; i++)
        {
            var turn = turns[i];
            var exit = route.Path[turn.EndPoint + 1] - route.Path[turn.EndPoint];
            var approach = route.Path[turn.Point] - route.Path[turn.Point - 1];
            var onTheNewRoad = MathF.Abs(GuideRoute.Heading(facing, exit)) < MadeWithin;
            var stillAsItCame = MathF.Abs(GuideRoute.Heading(approach, facing)) < MadeWithin;
            var pastEnd = along - route.Along[turn.EndPoint];
            // Going straight on, the nearest point of the route stays at the junction; well down the new road it is made.
            if (along > turn.Along + 1f && (onTheNewRoad || pastEnd > PassedBy * 2 || (pastEnd > -0.5f && !stillAsItCame))) continue;
            return (turn.Side == TurnSide.Right ? RightTurn : LeftTurn, turn.Along, i);
        }
        return (Finish, route.Length, -1);
    }

    private void KeepWay(Vector3 at, float nextAlong)
    {
        wayAhead.Clear();
        wayAhead.Add(at with { Y = 0 });
        for (var k = segment + 1; k < route!.Path.Count; k++) wayAhead.Add(route.Path[k]);
        NextTarget = route.PointAt(nextAlong).At;
    }

    /// <summary>Points at the route a little on from where it passes nearest, so the way back joins it going on.</summary>
    private void Back(VehicleController vehicle, Vector3 at, (int Segment, float Along, float Off) nearest)
    {
        Show(false, true);
        var back = MathF.Min(nearest.Along + RejoinAhead, route!.Length);
        KeepWay(at, back);
        var target = route.PointAt(back).At;
        var to = (target - at) with { Y = 0 };
        var heading = vehicle.Transform.Forward with { Y = 0 };
        Arrow.Rotation = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(heading.X, heading.Z)) * 180f / MathF.PI;
        Say("", to.Length());
    }

    private void Say(string glyph, float metres)
    {
        if (glyph != shownTurn)
        {
            shownTurn = glyph;
            Turn.Text = glyph;
            Turn.Color = glyph == Finish ? FinishColor : TurnColor;
        }
        var shown = Rounded(metres);
        if (shown == shownMetres) return;
        shownMetres = shown;
        if (!DistanceTexts.TryGetValue(shown, out var text)) DistanceTexts[shown] = text = shown.ToString(CultureInfo.InvariantCulture) + " m";
        Distance.Text = text;
    }

    // Each distance's words made once, those up to three kilometres before the first drive: the pointer changes them
    // every few metres for as long as one drives, and a frame that made a new text would leave garbage behind.
    private static readonly Dictionary<int, string> DistanceTexts = Enumerable.Range(0, 3001).Where(m => Rounded(m) == m)
        .ToDictionary(m => m, m => m.ToString(CultureInfo.InvariantCulture) + " m");

    /// <summary>Metres as a driver reads them: to 5 m close by, to 10 m from a hundred on.</summary>
    public static int Rounded(float metres)
    {
        var step = metres < 100 ? 5 : 10;
        return Math.Max(0, (int)MathF.Round(metres / step) * step);
    }

    private GuideRoute? Current()
    {
        if (Tour is { ActiveInHierarchy: true })
        {
            // The leg the controller placed the vehicle at, an unknown save point included.
            return TourLegs.Count == 0 ? null : StoreKeys.Mode3Complete.Entry(Prefs, TourLegs);
        }
        for (var i = 0; i < Levels.Count; i++)
            if (Levels[i].GameObject.ActiveInHierarchy) return Levels[i];
        return null;
    }

    private static void Place(GameObject? beacon, Vector3 at)
    {
        if (beacon is null) return;
        beacon.Transform.Position = at;
        beacon.SetActive(true);
    }

    private void Show(bool turn, bool back)
    {
        Set(Turn.GameObject, turn);
        Set(Distance.GameObject, turn || back);
        Set(Arrow.GameObject, back);
    }

    private static void Set(GameObject o, bool active)
    {
        if (o.ActiveSelf != active) o.SetActive(active);
    }
}
