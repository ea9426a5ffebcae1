using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// What the test ground adds to the driving screen: the pause button and panel, the next-vehicle button, and a card with the
/// vehicle's name and the keys. The card sits left of the top banner's area on a dark plate, readable over sky or grass.
/// </summary>
public static class TestGroundHud
{
    public static void Build(Scene scene, GameObject canvas, Dashboard dashboard, FreeDrive controller)
    {
        DrivingHud.PauseButton(scene, dashboard.PauseSlot!, "Pause", controller.Pause);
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
        // Last, so it draws over the whole driving screen.
        controller.PausePanel = PausePanel(scene, canvas, controller);
    }

    private static GameObject PausePanel(Scene scene, GameObject canvas, FreeDrive controller) => PanelCard.Pause(scene, canvas,
        new CardButton("Resume", "Resume", controller.Resume), new CardButton("Restart", "Restart", controller.Restart), new CardButton("Home", "Menu", controller.BackToMenu),
        PanelCard.Steering(controller.Steering, controller.Touch, controller.Tilt));
}
