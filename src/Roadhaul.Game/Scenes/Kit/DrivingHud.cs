using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The driving screen: dashboard with speedometer, gear and indicator buttons, camera and reset buttons, and the on-screen controls.</summary>
public static class DrivingHud
{
    public static (Dashboard Dashboard, MobileControls Controls, GameObject Canvas) Build(Scene scene, ChaseCamera camera)
    {
        var canvas = UiKit.Group(scene, null, "Driving HUD");
        var dashboard = canvas.AddComponent(new Dashboard { Camera = camera });
        var dial = UiKit.Panel(scene, canvas, "Speedometer", new Rect(540, 560, 200, 150), radius: 30);
        dashboard.Needle = scene.Create("Needle", dial).AddComponent(new Image { Rect = new Rect(97, 20, 6, 90), Color = Palette.Accent.WithAlpha(0.55f), BlocksPointer = false });
        dashboard.SpeedLabel = UiKit.Text(scene, dial, "0", new Rect(0, 28, 200, 60), 56, name: "Speed");
        UiKit.Text(scene, dial, "km/h", new Rect(0, 84, 200, 24), 20, color: Palette.MutedText);
        dashboard.GearLabel = UiKit.Text(scene, dial, "1", new Rect(150, 110, 44, 34), 26, color: Palette.Accent, name: "Gear");
        dashboard.LeftArrow = Arrow(scene, canvas, "Left arrow", "<", 480);
        dashboard.RightArrow = Arrow(scene, canvas, "Right arrow", ">", 750);
        UiKit.Button(scene, canvas, "<", new Rect(420, 650, 60, 56), "LeftIndicator", dashboard.LeftIndicator, Palette.PanelLight, 30);
        UiKit.Button(scene, canvas, "!", new Rect(800, 650, 60, 56), "Hazard", dashboard.Hazard, Palette.Stop, 30);
        UiKit.Button(scene, canvas, ">", new Rect(870, 650, 60, 56), "RightIndicator", dashboard.RightIndicator, Palette.PanelLight, 30);
        UiKit.Button(scene, canvas, "View", new Rect(1170, 20, 90, 60), "CameraView", dashboard.CameraView, Palette.PanelLight, 24);
        UiKit.Button(scene, canvas, "Reset", new Rect(1070, 20, 90, 60), "ResetVehicle", dashboard.ResetVehicle, Palette.PanelLight, 24);
        dashboard.PauseSlot = UiKit.Group(scene, canvas, "Pause slot", new Rect(20, 20, 90, 60));

        var controls = canvas.AddComponent(new MobileControls());
        controls.Accelerator = UiKit.Button(scene, canvas, "GO", new Rect(1130, 460, 120, 220), "Accelerator", () => { }, Palette.Go, 30);
        controls.Brake = UiKit.Button(scene, canvas, "STOP", new Rect(990, 560, 120, 120), "Brake", () => { }, Palette.Stop, 26);
        controls.WheelGroup = UiKit.Group(scene, canvas, "Wheel scheme");
        var wheel = UiKit.Panel(scene, controls.WheelGroup, "Steering wheel", new Rect(50, 440, 240, 240), Palette.Panel, 120);
        controls.Wheel = wheel.GetComponent<Image>();
        scene.Create("Spoke", wheel).AddComponent(new Image { Rect = new Rect(20, 108, 200, 24), Color = Palette.PanelLight, BlocksPointer = false });
        scene.Create("Top mark", wheel).AddComponent(new Image { Rect = new Rect(108, 6, 24, 40), Color = Palette.Accent, BlocksPointer = false });
        controls.ButtonsGroup = UiKit.Group(scene, canvas, "Button scheme");
        controls.LeftButton = UiKit.Button(scene, controls.ButtonsGroup, "<", new Rect(40, 560, 130, 120), "SteerLeft", () => { }, Palette.PanelLight, 44);
        controls.RightButton = UiKit.Button(scene, controls.ButtonsGroup, ">", new Rect(190, 560, 130, 120), "SteerRight", () => { }, Palette.PanelLight, 44);
        controls.TiltGroup = UiKit.Group(scene, canvas, "Tilt scheme");
        var marker = UiKit.Panel(scene, controls.TiltGroup, "Tilt marker", new Rect(70, 600, 220, 50), Palette.Panel, 25);
        marker.GetComponent<Image>()!.BlocksPointer = false;
        controls.TiltMarker = marker.GetComponent<Image>();
        UiKit.Text(scene, marker, "TILT", new Rect(0, 8, 220, 34), 24, color: Palette.MutedText);
        return (dashboard, controls, canvas);
    }

    private static Image Arrow(Scene scene, GameObject canvas, string name, string glyph, float x)
    {
        var o = scene.Create(name, canvas);
        var image = o.AddComponent(new Image { Rect = new Rect(x, 600, 50, 40), CornerRadius = 10, BlocksPointer = false });
        UiKit.Text(scene, o, glyph, new Rect(0, 0, 50, 40), 30, name: "Glyph");
        return image;
    }
}
