using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// What the test ground adds to the driving screen: the way back, the next-vehicle button, and a card with the
/// vehicle's name and the keys. The card sits left of the top banner's area on a dark plate, readable over sky or grass.
/// </summary>
public static class TestGroundHud
{
    public static void Build(Scene scene, GameObject canvas, Dashboard dashboard, FreeDrive controller)
    {
        DrivingHud.PauseButton(scene, dashboard.PauseSlot!, "Pause", controller.Pause);
        controller.PausePanel = PausePanel(scene, canvas, controller);
        UiKit.Button(scene, canvas, "Next", new Rect(970, DrivingHud.TopRow, 90, 60), "NextVehicle", controller.NextVehicle, Palette.Accent, 24);

        var card = UiKit.Panel(scene, canvas, "Vehicle card", new Rect(20, DrivingHud.LeftRow, 240, 118), Palette.Night.WithAlpha(0.72f), 14);
        card.GetComponent<Image>()!.BlocksPointer = false;
        controller.VehicleName = UiKit.Text(scene, card, "", new Rect(14, 8, 212, 34), 26, TextAlign.Left, Palette.Accent, "Vehicle name");
        string[] keys = { "{NextVehicle}  next vehicle", "{Camera}  view    {Reset}  reset", "{IndicatorLeft}/{IndicatorRight}  indicators", "{Hazard}  hazard lights" };
        for (var i = 0; i < keys.Length; i++)
        {
            var line = UiKit.Text(scene, card, "", new Rect(14, 44 + i * 17, 212, 17), 15, TextAlign.Left, Palette.Text, "Keys");
            line.GameObject.AddComponent(new KeyHintText { Template = keys[i], Label = line });
        }
    }

    // As the other modes pause: a card over a shade, the way back to the menu beside the way back to driving.
    private static GameObject PausePanel(Scene scene, GameObject canvas, FreeDrive controller)
    {
        var card = new Rect(340, 160, 600, 400);
        var shade = UiKit.Panel(scene, canvas, "Pause panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var box = UiKit.Panel(scene, shade, "Card", card, Palette.Panel);
        UiKit.Panel(scene, box, "Accent", new Rect(0, 0, card.Width, 10), Palette.Accent, 4);
        UiKit.Text(scene, box, "PAUSED", new Rect(0, 40, card.Width, 80), 60, color: Palette.Accent);
        UiKit.Text(scene, box, "The test ground waits for you.", new Rect(0, 140, card.Width, 60), 28, color: Palette.MutedText);
        UiKit.Button(scene, box, "Menu", new Rect(110, 280, 170, 76), "Menu", controller.BackToMenu, Palette.PanelLight, 30);
        UiKit.Button(scene, box, "Resume", new Rect(320, 280, 170, 76), "Resume", controller.Resume, Palette.Go, 30, isBack: true).IsMainAction = true;
        SettingsScreen.OpenButton(scene, box, new Rect(470, 16, 116, 44), textSize: 20);
        shade.SetActive(false);
        return shade;
    }
}
