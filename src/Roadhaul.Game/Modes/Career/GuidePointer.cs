using System.Globalization;
using System.Numerics;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// The pointer at the top of the driving screen: turns towards the next target of the level being driven (a guide
/// arrow, a checkpoint, the finish) and tells how far it is. A target counts as reached when it is gone or close by.
/// </summary>
public sealed class GuidePointer : Behaviour
{
    private const float Reached = 14f;

    /// <summary>The routes of levels and courses; the one whose level is switched on is followed.</summary>
    public List<GuideRoute> Levels = new();
    /// <summary>The legs of the tour by save point: the leg from the save point last reached is followed.</summary>
    public List<GuideRoute> TourLegs = new();
    public GameObject? Tour;
    public Image Arrow = null!;
    public Label Distance = null!;

    private GuideRoute? route;
    private int next;
    private int shownMetres = -1;

    protected override void Update()
    {
        route ??= Current();
        var vehicle = VehicleController.CurrentPlayer(Scene);
        if (route is null || vehicle is null) { Show(false); return; }
        var targets = route.Targets;
        var at = vehicle.Transform.Position;
        while (next < targets.Count && (!targets[next].ActiveInHierarchy || Flat(targets[next].Transform.Position - at).Length() < Reached)) next++;
        if (next >= targets.Count) { Show(false); return; }
        Show(true);
        var to = Flat(targets[next].Transform.Position - at);
        var heading = Flat(vehicle.Transform.Forward);
        var bearing = MathF.Atan2(to.X, to.Z) - MathF.Atan2(heading.X, heading.Z);
        Arrow.Rotation = bearing * 180f / MathF.PI;
        var metres = (int)to.Length();
        if (metres == shownMetres) return;
        shownMetres = metres;
        Distance.Text = metres.ToString(CultureInfo.InvariantCulture) + " m";
    }

    private GuideRoute? Current()
    {
        if (Tour is { ActiveInHierarchy: true })
        {
            var leg = StoreKeys.Mode3Complete.Read(Prefs);
            return leg >= 0 && leg < TourLegs.Count ? TourLegs[leg] : null;
        }
        for (var i = 0; i < Levels.Count; i++)
            if (Levels[i].GameObject.ActiveInHierarchy) return Levels[i];
        return null;
    }

    private void Show(bool visible)
    {
        if (Arrow.GameObject.ActiveSelf != visible) Arrow.GameObject.SetActive(visible);
        if (Distance.GameObject.ActiveSelf != visible) Distance.GameObject.SetActive(visible);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
