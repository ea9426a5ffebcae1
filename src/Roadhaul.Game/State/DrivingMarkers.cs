using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.State;

/// <summary>
/// The store's markers of a driving screen, from its dashboard: "Park" by the chase camera's view every frame, and
/// "Left_Indicator" 3 or 4 each time an indicator button switches an indicator on or off.
/// </summary>
public sealed class DrivingMarkers : Behaviour
{
    public Dashboard Dashboard = null!;

    /// <summary>The "Park" value of a view: 3 chase, 6 cab, 5 wheel.</summary>
    public static int ViewMarker(CameraView view) => view switch
    {
        CameraView.ThirdPerson => 3,
        CameraView.FirstPerson => 6,
        _ => 5,
    };

    protected override void Awake() => Dashboard.IndicatorSwitched += Switched;

    protected override void OnDestroy() => Dashboard.IndicatorSwitched -= Switched;

    protected override void LateUpdate()
    {
        if (Dashboard.Camera is { } camera) StoreKeys.Park.Write(Prefs, ViewMarker(camera.View));
    }

    private void Switched(bool on) => StoreKeys.Indicator.Write(Prefs, on ? 3 : 4);
}
