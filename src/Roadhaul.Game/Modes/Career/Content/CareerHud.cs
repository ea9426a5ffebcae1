using Roadhaul.Game.Effects;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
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
        DrivingHud.PauseButton(scene, dashboard.PauseSlot!, "paus", game.paus);
        var pointer = GuidePointerHud.Build(scene, canvas, (Widget.CanvasWidth - GuidePointerHud.Width) / 2, 86);
        pointer.Beacon = Props.Beacon(scene, null);
        game.park_UI.Add(Hurdles(scene, canvas, game));

        var fade = UiKit.Panel(scene, null, "Fade", Centre, new Color(0, 0, 0, 1), 0);
        fade.AddComponent<FadeVeil>();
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
        game.My_Loading_OverALL = LoadingPanelKit.Timed(scene, covers, "Loading", 1, Palette.Accent, 3f, SceneNames.Career);
        return pointer;
    }

    /// <summary>
    /// The hurdles a course still allows, one cone each, below the mirrors on the right; it goes with the driving
    /// screen, so a failed course leaves no empty box behind.
    /// </summary>
    private static GameObject Hurdles(Scene scene, GameObject canvas, Gameplay game)
    {
        var hurdles = UiKit.Panel(scene, canvas, "Hurdles", new Rect(20, DrivingHud.LeftRow, 190, 96), Palette.Panel, 14);
        hurdles.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, hurdles, "HITS LEFT", new Rect(12, 6, 166, 24), 18, TextAlign.Left, Palette.MutedText);
        for (var k = 0; k < 3; k++)
            game.parkUI_Img.Add(scene.Create("Hurdle icon", hurdles).AddComponent(new Image
            {
                Rect = new Rect(12 + k * 58, 34, 56, 56), Picture = CareerIcons.Cone, BlocksPointer = false,
            }));
        hurdles.SetActive(false);
        return hurdles;
    }

    /// <summary>First "Level complete" alone; two seconds later the reward and the ways on.</summary>
    private static GameObject Complete(Scene scene, Gameplay game)
    {
        var panel = UiKit.Panel(scene, null, "Complete", Centre, Palette.Shade, 0);
        var content = UiKit.Group(scene, panel, "Content");
        var reward = UiKit.Group(scene, content, "Reward");
        UiKit.Panel(scene, reward, "Card", new Rect(330, 110, 620, 560), Palette.Panel with { A = 1f }, 24);
        UiKit.Text(scene, reward, "LEVEL COMPLETE", new Rect(330, 150, 620, 80), 56, color: Palette.Go, name: "Title");
        var words = UiKit.Text(scene, reward, "", new Rect(330, 250, 620, 50), 32, color: Palette.MutedText, name: "Mode words");
        reward.AddComponent(new CompletionWords { Label = words, ByMode = { "Delivered!", "Course complete!", "Stage complete!" } });
        var earned = UiKit.Text(scene, reward, "", new Rect(330, 330, 620, 50), 36, name: "Earned");
        game.Earned = reward.AddComponent(new EarnedLabel { Label = earned });
        // The recorder times the drive from the start, so it lives on the controller, not the hidden card.
        game.Records = ResultsKit.Build(scene, game.GameObject, reward, 330, 392, 620);
        PanelCard.Onward(scene, reward, 360, 566, 560,
            new CardButton("Next", "next", game.next), new CardButton("Restart", "rest", game.rest), new CardButton("Home", "home", game.home));
        reward.SetActive(false);
        var banner = UiKit.Group(scene, content, "Level complete");
        UiKit.Text(scene, banner, "LEVEL COMPLETE!", new Rect(0, 300, Widget.CanvasWidth, 110), 84, color: Palette.Accent);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The tour's progress: the save point is kept, and the drive goes on from it.</summary>
    private static GameObject SavePointPanel(Scene scene, Gameplay game)
    {
        var panel = PanelCard.Screen(scene, null, "Save point panel", "TOUR SAVED", Palette.Accent, "The tour goes on from your last save point.");
        PanelCard.Fit(panel, PanelCard.Action(scene, panel, 150, new CardButton("Continue", "Mode3Comppanel", game.Mode3Comppanel), Palette.Go));
        return panel;
    }

    private static GameObject Pause(Scene scene, Gameplay game) => PanelCard.Pause(scene, null,
        new CardButton("Resume", "resum", game.resum), new CardButton("Restart", "rest", game.rest), new CardButton("Home", "home", game.home),
        PanelCard.Steering(game.Steering, game.Touch),
        new CardChoices("Handling", new[]
        {
            new CardButton("Comfort", "Racing_Control", game.Racing_Control), new CardButton("Sport", "Racing_Control1", game.Racing_Control1),
            new CardButton("Drift", "Racing_Control2", game.Racing_Control2),
        }, _ => game.Handling - 1));

    private static GameObject Fail(Scene scene, Gameplay game)
    {
        var panel = PanelCard.Screen(scene, null, "Fail", "LEVEL FAILED", Palette.Stop, "Three hurdles hit.");
        var y = PanelCard.Action(scene, panel, 150, new CardButton("Restart", "rest", game.rest), Palette.Go);
        PanelCard.Fit(panel, PanelCard.Action(scene, panel, y, new CardButton("Home", "home", game.home), Palette.PanelLight));
        return panel;
    }
}
