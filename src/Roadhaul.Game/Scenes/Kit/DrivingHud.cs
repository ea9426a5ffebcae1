using Roadhaul.Game.State;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The driving screen: dashboard with speedometer, gear and indicator buttons, camera and reset buttons, and the on-screen controls.</summary>
public static class DrivingHud
{
    /// <summary>Where the view and reset buttons sit by default: below the top-right banner, which any driving scene may show.</summary>
    public static readonly float TopRow = AdAreas.TopRightBanner.Y + AdAreas.TopRightBanner.Height + 10;

    /// <summary>Where a mode's own cards on the left begin: below the route map under the pause button.</summary>
    public static readonly float LeftRow = RouteMapKit.Small.Y + RouteMapKit.Small.Height + 10;

    /// <summary>Where the speedometer's dial begins, canvas units from the top: the chase view keeps the vehicle above it.</summary>
    public const float SpeedometerTop = 516;

    /// <param name="topRow">Where the view and reset buttons sit, <see cref="TopRow"/> unless given.</param>
    /// <param name="rearCamera">Where the reversing camera's picture sits, <see cref="RearViewKit.RearCamera"/> unless given.</param>
    public static (Dashboard Dashboard, MobileControls Controls, GameObject Canvas) Build(Scene scene, ChaseCamera camera, float? topRow = null, Rect? rearCamera = null)
    {
        var canvas = UiKit.Group(scene, null, "Driving HUD");
        camera.DashboardTop = (SpeedometerTop - 8) / Widget.CanvasHeight;
        var dashboard = canvas.AddComponent(new Dashboard { Camera = camera });
        canvas.AddComponent(new DrivingMarkers { Dashboard = dashboard });
        Speedometer(scene, canvas, dashboard);
        dashboard.LeftArrow = Lamp(scene, canvas, "Left arrow", GaugeArt.ArrowLeft, 478);
        dashboard.RightArrow = Lamp(scene, canvas, "Right arrow", GaugeArt.ArrowRight, 750);
        GameObject[] indicators =
        {
            IndicatorButton(scene, canvas, "Left", GaugeArt.ArrowLeft, new Rect(398, 634, 124, 70), "LeftIndicator", dashboard.LeftIndicator),
            IndicatorButton(scene, canvas, "Right", GaugeArt.ArrowRight, new Rect(758, 634, 124, 70), "RightIndicator", dashboard.RightIndicator),
            IndicatorButton(scene, canvas, "Hazard", GaugeArt.Hazard, new Rect(892, 634, 86, 70), "Hazard", dashboard.Hazard),
        };
        UiKit.Button(scene, canvas, "View", new Rect(1170, topRow ?? TopRow, 90, 60), "CameraView", dashboard.CameraView, Palette.PanelLight, 24);
        UiKit.Button(scene, canvas, "Reset", new Rect(1070, topRow ?? TopRow, 90, 60), "ResetVehicle", dashboard.ResetVehicle, Palette.PanelLight, 24);
        dashboard.PauseSlot = UiKit.Group(scene, canvas, "Pause slot", new Rect(20, 20, 90, 60));

        var controls = canvas.AddComponent(new MobileControls());
        // Q, E and H work them from the keyboard; the buttons are for the pointer.
        controls.PointerOnly.AddRange(indicators);
        controls.Accelerator = UiKit.Button(scene, canvas, "GO", new Rect(1130, 460, 120, 220), "Accelerator", null, Palette.Go, 30);
        controls.Brake = UiKit.Button(scene, canvas, "STOP", new Rect(990, 560, 120, 120), "Brake", null, Palette.Stop, 26);
        controls.WheelGroup = UiKit.Group(scene, canvas, "Wheel scheme");
        controls.Wheel = scene.Create("Steering wheel", controls.WheelGroup).AddComponent(new Image
        {
            Rect = new Rect(50, 440, 240, 240), Picture = GaugeArt.SteeringWheel, CornerRadius = 120,
        });
        controls.ButtonsGroup = UiKit.Group(scene, canvas, "Button scheme");
        controls.LeftButton = UiKit.Button(scene, controls.ButtonsGroup, "<", new Rect(40, 560, 130, 120), "SteerLeft", null, Palette.PanelLight, 44);
        controls.RightButton = UiKit.Button(scene, controls.ButtonsGroup, ">", new Rect(190, 560, 130, 120), "SteerRight", null, Palette.PanelLight, 44);
        controls.TiltGroup = UiKit.Group(scene, canvas, "Tilt scheme");
        var marker = UiKit.Panel(scene, controls.TiltGroup, "Tilt marker", new Rect(70, 600, 220, 50), Palette.Panel, 25);
        marker.GetComponent<Image>()!.BlocksPointer = false;
        controls.TiltMarker = marker.GetComponent<Image>();
        UiKit.Text(scene, marker, "TILT", new Rect(0, 8, 220, 34), 24, color: Palette.MutedText);
        RearViewKit.Build(scene, canvas, camera, rearCamera);
        RouteMapKit.Build(scene, canvas, camera);
        return (dashboard, controls, canvas);
    }

    /// <summary>Every mode's pause button, one look: the pause sign on a plain key, Esc pressing it. Placed at x, y (canvas units) in its parent.</summary>
    public static Button PauseButton(Scene scene, GameObject parent, string operation, Action onClick, float x = 0, float y = 0) =>
        UiKit.Button(scene, parent, "II", new Rect(x, y, 90, 60), operation, onClick, Palette.PanelLight, 30, isBack: true);

    /// <summary>A round dial under the speed in figures: the needle sweeps the outer ring, the gear sits in the gap at the bottom.</summary>
    private static void Speedometer(Scene scene, GameObject canvas, Dashboard dashboard)
    {
        var dial = scene.Create("Speedometer", canvas);
        dial.AddComponent(new Image { Rect = new Rect(540, SpeedometerTop, GaugeArt.DialSize, GaugeArt.DialSize), Picture = GaugeArt.Dial, BlocksPointer = false });
        for (var i = 0; i <= GaugeArt.MajorMarks; i += 2)
        {
            var angle = GaugeArt.MarkAngle(i / (float)GaugeArt.MajorMarks) * MathF.PI / 180f;
            var x = 100 + MathF.Sin(angle) * 64;
            var y = 100 - MathF.Cos(angle) * 64;
            dashboard.DialNumbers.Add(UiKit.Text(scene, dial, "", new Rect(x - 22, y - 10, 44, 20), 15, color: Palette.MutedText, name: "Scale"));
        }
        dashboard.SpeedLabel = UiKit.Text(scene, dial, "0", new Rect(40, 66, 120, 56), 52, name: "Speed");
        UiKit.Text(scene, dial, "km/h", new Rect(40, 116, 120, 20), 17, color: Palette.MutedText);
        var gear = UiKit.Panel(scene, dial, "Gear box", new Rect(68, 146, 64, 40), Palette.PanelLight, 10);
        gear.GetComponent<Image>()!.BlocksPointer = false;
        gear.GetComponent<Image>()!.Outline = Palette.Accent.WithAlpha(0.7f);
        dashboard.GearLabel = UiKit.Text(scene, gear, "1", new Rect(2, 2, 38, 36), 28, color: Palette.Accent, name: "Gear");
        dashboard.GearboxLabel = UiKit.Text(scene, gear, "A", new Rect(38, 12, 22, 22), 16, color: Palette.MutedText, name: "Gearbox");
        dashboard.Needle = scene.Create("Needle", dial).AddComponent(new Image
        {
            // Turns about its rectangle's centre, the dial's.
            Rect = new Rect((GaugeArt.DialSize - GaugeArt.NeedleWidth) / 2f, 0, GaugeArt.NeedleWidth, GaugeArt.DialSize), Picture = GaugeArt.Needle, BlocksPointer = false,
        });
    }

    /// <summary>A dashboard lamp: a bare arrow that lights green while its indicator blinks; it takes no clicks.</summary>
    private static Image Lamp(Scene scene, GameObject canvas, string name, Picture arrow, float x) =>
        scene.Create(name, canvas).AddComponent(new Image { Rect = new Rect(x, 548, 52, 40), Picture = arrow, BlocksPointer = false });

    /// <summary>A framed button with its symbol over a caption, so it cannot be taken for a lamp.</summary>
    private static GameObject IndicatorButton(Scene scene, GameObject canvas, string caption, Picture symbol, Rect rect, string operation, Action onClick)
    {
        var button = UiKit.Button(scene, canvas, "", rect, operation, onClick, Palette.PanelLight);
        button.GetComponent<Image>()!.Outline = Palette.MutedText.WithAlpha(0.8f);
        var height = rect.Height * 0.5f;
        var width = height * symbol.Width / symbol.Height;
        scene.Create("Symbol", button.GameObject).AddComponent(new Image
        {
            Rect = new Rect((rect.Width - width) / 2, 6, width, height), Picture = symbol, Color = Palette.Text, BlocksPointer = false,
        });
        UiKit.Text(scene, button.GameObject, caption, new Rect(0, rect.Height - 28, rect.Width, 24), 17, color: Palette.MutedText, name: "Caption");
        return button.GameObject;
    }
}
