using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// A map of the roads around the vehicle, seen from straight above and turning with it, with the way the guide leads
/// drawn as a line to the next target and on to the end. The map key opens it full screen, north up, with the game
/// held until it closes (the key again, Escape or its Close button). It hides while the driving controls do and while the game is paused.
/// </summary>
public sealed class RouteMap : Behaviour
{
    /// <summary>Metres from top to bottom of the small map.</summary>
    public const float SmallSpan = 170f;
    /// <summary>Least metres from top to bottom of the full map; it widens to take in the next target.</summary>
    public const float FullSpan = 420f;
    private const float Altitude = 400f;

    /// <summary>The chase camera; the small map hides in the views where it is not shown.</summary>
    public ChaseCamera? Chase;
    /// <summary>The small map in the corner.</summary>
    public ViewInset Small = null!;
    /// <summary>The full-screen map: the picture, its close button and its own line of dots.</summary>
    public GameObject Full = null!;
    /// <summary>The full map's picture.</summary>
    public ViewInset FullPicture = null!;
    /// <summary>Dots of the way ahead on the small map and on the full one, nearest first.</summary>
    public List<Image> SmallLine = new();
    /// <summary>Dots of the way ahead on the full map, nearest first.</summary>
    public List<Image> FullLine = new();
    /// <summary>
    /// The next target's marks on the small and the full map, and the vehicle's own mark on the full map.
    /// </summary>
    public Image SmallTarget = null!, FullTarget = null!, FullHere = null!;

    /// <summary>The level's own ground, where a scene has one (the parking yard): the full map frames it rather than
    /// centring on the vehicle, as far round as <see cref="AreaSpan"/>.</summary>
    public Vector3? AreaCentre;
    /// <summary>Metres from top to bottom of the full map of the area.</summary>
    public float AreaSpan;

    private float heldRate = 1f;
    private float hereUp;

    /// <summary>True while the full map is open and the game held.</summary>
    public bool IsOpen => Full.ActiveSelf;

    // Drawn over every screen of the scene and holding its Escape, the full map is the last thing in it.
    /// <inheritdoc/>
    protected override void Start()
    {
        Full.Transform.SetParent(null, keepWorld: false);
        // The vehicle's mark is authored pointing up; it turns from there with the heading.
        hereUp = FullHere.Rotation;
    }

    /// <summary>Opens the full map and holds the game (the clock's rate at 0) until it closes.</summary>
    public void Open()
    {
        if (IsOpen) return;
        heldRate = Clock.Rate;
        Clock.Rate = 0;
        Full.SetActive(true);
    }

    /// <summary>Closes the full map and gives the clock back the rate it had.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        Full.SetActive(false);
        Clock.Rate = heldRate;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var vehicle = Chase?.Target is { IsActiveAndEnabled: true } t ? t : VehicleController.CurrentPlayer(Scene);
        // A paused game (clock stopped by a panel, not by this map) hides it with the driving controls.
        var live = vehicle is not null && vehicle.DrivingControlsLive && (IsOpen || Clock.Rate > 0);
        if (!IsOpen && live && Input.ActionPressed(DrivingAction.Map)) Open();
        else if (IsOpen && (Input.ActionPressed(DrivingAction.Map) || !live)) Close();
        var small = live && !IsOpen && Engine.Settings.ShowMap;
        if (Small.GameObject.ActiveSelf != small) Small.GameObject.SetActive(small);
        Small.Camera?.GameObject.SetActive(small);
        FullPicture.Camera?.GameObject.SetActive(IsOpen);
        if (vehicle is null || !live) return;
        var guide = IRouteGuide.Active(Scene);
        var way = guide?.WayAhead;
        var target = guide?.NextTarget;
        var at = vehicle.Transform.Position;
        if (IsOpen)
        {
            var centre = AreaCentre ?? at;
            var span = AreaCentre is null ? FullSpan : AreaSpan;
            if (target is { } aim) span = MathF.Max(span, Reach(centre, aim, 2.4f));
            span = MathF.Max(span, Reach(centre, at, 2.2f));
            Look(FullPicture, centre, 0, span);
            Mark(FullPicture, FullHere, at);
            var forward = vehicle.Transform.Forward;
            FullHere.Rotation = hereUp + MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            Trace(FullPicture, FullLine, way, span / FullLine.Count * 1.6f);
            Mark(FullPicture, FullTarget, target);
        }
        else if (small)
        {
            var forward = vehicle.Transform.Forward;
            Look(Small, at, MathF.Atan2(forward.X, forward.Z), SmallSpan);
            Trace(Small, SmallLine, way, SmallSpan / SmallLine.Count * 1.4f);
            Mark(Small, SmallTarget, target);
        }
    }

    /// <summary>The span, metres from top to bottom, that shows a point that far from the centre with room round it.</summary>
    private float Reach(Vector3 centre, Vector3 point, float room) =>
        room * MathF.Max(MathF.Abs(point.Z - centre.Z), MathF.Abs(point.X - centre.X) / FullPicture.Aspect);

    /// <summary>Puts the map's camera above the point, looking straight down with the heading at the top.</summary>
    private void Look(ViewInset map, Vector3 over, float heading, float span)
    {
        if (map.Camera is not { } camera) return;
        // The roads and blocks are what a map shows: small things are left out, and it is drawn every few frames.
        var low = Engine.Device.QualityLevel == 0;
        map.Every = 6;
        map.Detail = low ? 0.5f : 0.7f;
        map.SmallestDrawn = span / Altitude * 0.012f;
        camera.OrthographicHeight = span;
        camera.NearPlane = 1f;
        camera.FarPlane = Altitude * 2;
        camera.Transform.Position = over + Vector3.UnitY * Altitude;
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading, MathF.PI / 2, 0);
    }

    /// <summary>
    /// Lays the dots along the way, this many metres apart, from the vehicle on. Dots come and go by their enable
    /// flag: switching objects on and off every frame would cost the scene's activation work each time.
    /// </summary>
    private static void Trace(ViewInset map, List<Image> dots, IReadOnlyList<Vector3>? way, float spacing)
    {
        var d = 0;
        if (way is { Count: > 1 })
        {
            var carry = 0f;
            for (var i = 1; i < way.Count && d < dots.Count; i++)
            {
                var (a, b) = (way[i - 1], way[i]);
                var length = Vector3.Distance(a, b);
                for (var s = carry; s < length && d < dots.Count; s += spacing)
                    if (Place(map, dots[d], Vector3.Lerp(a, b, s / length))) d++;
                carry = MathF.Max(0, carry + spacing * MathF.Ceiling((length - carry) / spacing) - length);
            }
        }
        for (; d < dots.Count; d++) dots[d].Enabled = false;
    }

    /// <summary>A target beyond the map's edge is marked on the edge, the way it lies.</summary>
    private static void Mark(ViewInset map, Image mark, Vector3? at)
    {
        if (at is { } p && Place(map, mark, p, onEdge: true)) return;
        mark.Enabled = false;
    }

    private static bool Place(ViewInset map, Image dot, Vector3 world, bool onEdge = false)
    {
        var inside = map.ToCanvas(world, out var at);
        if (!inside && !onEdge) return false;
        if (!inside)
        {
            var r = map.ScreenRect;
            var (hw, hh) = (dot.Rect.Width / 2, dot.Rect.Height / 2);
            at = new Vector2(Math.Clamp(at.X, r.X + hw, r.X + r.Width - hw), Math.Clamp(at.Y, r.Y + hh, r.Y + r.Height - hh));
        }
        dot.Enabled = true;
        var rect = map.ScreenRect;
        dot.Rect = dot.Rect with { X = at.X - rect.X - dot.Rect.Width / 2, Y = at.Y - rect.Y - dot.Rect.Height / 2 };
        return true;
    }
}
