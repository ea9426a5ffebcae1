using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// The career scene's screens: the driving controls with pause, control-scheme and handling buttons and the guide
/// pointer; the hurdle icons; the fade, waiting and loading covers; the complete, save-point, pause and fail panels.
/// Everything stays clear of where the banners show.
/// </summary>
public static class CareerHud
{
    private static readonly Rect Centre = new(0, 0, Widget.CanvasWidth, Widget.CanvasHeight);

    public static GuidePointer Build(Scene scene, Gameplay game, ChaseCamera camera)
    {
        var (dashboard, _, canvas) = DrivingHud.Build(scene, camera);
        canvas.Name = "uipanel";
        canvas.SetActive(false);
        game.uipanel = canvas;
        UiKit.Button(scene, dashboard.PauseSlot!, "II", new Rect(0, 0, 90, 60), "paus", game.paus, Palette.PanelLight, 30, isBack: true);
        UiKit.Button(scene, canvas, "Wheel", new Rect(20, 96, 110, 44), "Steering", game.Steering, Palette.PanelLight, 20);
        UiKit.Button(scene, canvas, "Buttons", new Rect(20, 146, 110, 44), "Touch", game.Touch, Palette.PanelLight, 20);
        UiKit.Button(scene, canvas, "Comfort", new Rect(20, 206, 110, 40), "Racing_Control", game.Racing_Control, Palette.Panel, 18);
        UiKit.Button(scene, canvas, "Sport", new Rect(20, 250, 110, 40), "Racing_Control1", game.Racing_Control1, Palette.Panel, 18);
        UiKit.Button(scene, canvas, "Drift", new Rect(20, 294, 110, 40), "Racing_Control2", game.Racing_Control2, Palette.Panel, 18);
        var pointer = GuidePointerHud.Build(scene, canvas, (Widget.CanvasWidth - GuidePointerHud.Width) / 2, 86);
        pointer.Beacon = Props.Beacon(scene, null);

        var hurdles = UiKit.Panel(scene, null, "Hurdles", new Rect(1070, 96, 190, 64), Palette.Panel, 14);
        hurdles.GetComponent<Image>()!.BlocksPointer = false;
        for (var k = 0; k < 3; k++)
            game.parkUI_Img.Add(scene.Create("Hurdle icon", hurdles).AddComponent(new Image
            {
                Rect = new Rect(12 + k * 58, 4, 56, 56), Picture = CareerIcons.Cone, BlocksPointer = false,
            }));
        hurdles.SetActive(false);
        game.park_UI.Add(hurdles);

        var fade = UiKit.Panel(scene, null, "Fade", Centre, new Color(0, 0, 0, 1), 0);
        fade.SetActive(false);
        game.fadeoutpanel.Add(fade);

        game.complete = Complete(scene, game);
        game.modecomppanel = SavePointPanel(scene, game);
        game.pause = Pause(scene, game);
        game.resume = game.pause;
        game.fal = Fail(scene, game);
        game.Before_Loading = UiKit.Cover(scene, null, "Waiting cover", "Please wait...");
        game.Before_Loading.SetActive(false);
        var covers = UiKit.Group(scene, null, "Loading cover");
        game.My_Loading_OverALL = LoadingPanelKit.Timed(scene, covers, "Loading", 1, Palette.Accent, 3f);
        return pointer;
    }

    private static GameObject Screen(Scene scene, string name, string title, Color accent)
    {
        var panel = UiKit.Panel(scene, null, name, Centre, Palette.Shade, 0);
        UiKit.Panel(scene, panel, "Card", new Rect(330, 110, 620, 560), Palette.Panel, 24);
        UiKit.Text(scene, panel, title, new Rect(330, 150, 620, 80), 56, color: accent, name: "Title");
        panel.SetActive(false);
        return panel;
    }

    private static void Cash(Scene scene, GameObject parent, float y)
    {
        var label = UiKit.Text(scene, parent, "", new Rect(330, y, 620, 50), 36, name: "Cash");
        parent.AddComponent(new CashLabel { Label = label });
    }

    /// <summary>First "Level complete" alone; two seconds later the reward and the ways on.</summary>
    private static GameObject Complete(Scene scene, Gameplay game)
    {
        var panel = UiKit.Panel(scene, null, "Complete", Centre, Palette.Shade, 0);
        var content = UiKit.Group(scene, panel, "Content");
        var reward = UiKit.Group(scene, content, "Reward");
        UiKit.Panel(scene, reward, "Card", new Rect(330, 110, 620, 560), Palette.Panel, 24);
        UiKit.Text(scene, reward, "LEVEL COMPLETE", new Rect(330, 150, 620, 80), 56, color: Palette.Go, name: "Title");
        UiKit.Text(scene, reward, "Delivered!", new Rect(330, 250, 620, 50), 32, color: Palette.MutedText);
        Cash(scene, reward, 330);
        UiKit.Button(scene, reward, "Next", new Rect(360, 560, 170, 76), "next", game.next, Palette.Go, 28);
        UiKit.Button(scene, reward, "Restart", new Rect(555, 560, 170, 76), "rest", game.rest, Palette.PanelLight, 26);
        UiKit.Button(scene, reward, "Home", new Rect(750, 560, 170, 76), "home", game.home, Palette.PanelLight, 26);
        reward.SetActive(false);
        var banner = UiKit.Group(scene, content, "Level complete");
        UiKit.Text(scene, banner, "LEVEL COMPLETE!", new Rect(0, 300, Widget.CanvasWidth, 110), 84, color: Palette.Accent);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The tour's progress: the save point is kept, and the drive goes on from it.</summary>
    private static GameObject SavePointPanel(Scene scene, Gameplay game)
    {
        var panel = Screen(scene, "Save point panel", "TOUR SAVED", Palette.Accent);
        UiKit.Text(scene, panel, "The tour goes on from your last save point.", new Rect(330, 250, 620, 50), 26, color: Palette.MutedText);
        Cash(scene, panel, 330);
        UiKit.Button(scene, panel, "Continue", new Rect(490, 560, 300, 80), "Mode3Comppanel", game.Mode3Comppanel, Palette.Go, 30);
        return panel;
    }

    private static GameObject Pause(Scene scene, Gameplay game)
    {
        var panel = Screen(scene, "Pause", "PAUSED", Palette.Accent);
        UiKit.Button(scene, panel, "Resume", new Rect(490, 300, 300, 80), "resum", game.resum, Palette.Go, 30, isBack: true);
        UiKit.Button(scene, panel, "Restart", new Rect(490, 400, 300, 80), "rest", game.rest, Palette.PanelLight, 28);
        UiKit.Button(scene, panel, "Home", new Rect(490, 500, 300, 80), "home", game.home, Palette.PanelLight, 28);
        SettingsScreen.OpenButton(scene, panel, new Rect(490, 592, 300, 56));
        return panel;
    }

    private static GameObject Fail(Scene scene, Gameplay game)
    {
        var panel = Screen(scene, "Fail", "LEVEL FAILED", Palette.Stop);
        UiKit.Text(scene, panel, "Three hurdles hit.", new Rect(330, 250, 620, 50), 30, color: Palette.MutedText);
        UiKit.Button(scene, panel, "Restart", new Rect(400, 560, 220, 80), "rest", game.rest, Palette.Go, 28);
        UiKit.Button(scene, panel, "Home", new Rect(660, 560, 220, 80), "home", game.home, Palette.PanelLight, 28);
        return panel;
    }
}
