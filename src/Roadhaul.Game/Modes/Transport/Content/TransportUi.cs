using Roadhaul.Game.Effects;
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport.Content;

/// <summary>
/// The transport scene's screens: the pre-play card, the driving controls with the crane, push and lifter buttons,
/// the finish picture, the fail and pause panels, the waiting cover and the completion canvas. Everything stays
/// clear of the banners: the top one is up while driving, both come up with every panel.
/// </summary>
public static class TransportUi
{
    public sealed record Parts(GameObject Main, GameObject PrePlay, GameObject Driving, GameObject CranePanel, GameObject Finish,
        GameObject Fail, GameObject Pause, GameObject Cover, GameObject Complete);

    private static readonly Color Accent = ModeScreens.TransportColor;

    private static readonly Rect RearCamera = new(20, DrivingHud.LeftRow, RearViewKit.RearCamera.Width, RearViewKit.RearCamera.Height);

    public static Parts Build(Scene scene, GameMP gp, ChaseCamera camera)
    {
        var main = UiKit.Group(scene, null, "Canvas main");
        var prePlay = PrePlay(scene, main, gp);
        // The screens before may leave the top-right banner up; the view and reset buttons sit below it. The lifter's
        // button takes the right side, so the reversing camera shows on the left, under the map.
        var (dashboard, _, driving) = DrivingHud.Build(scene, camera, topRow: 76, rearCamera: RearCamera);
        driving.Transform.SetParent(main.Transform, keepWorld: false);
        dashboard.DialTop = 120;
        DrivingHud.PauseButton(scene, dashboard.PauseSlot!, "Pause", gp.Pause);
        Lifter(scene, driving, gp);
        JobCard(scene, driving, gp);
        var crane = CranePanel(scene, main, gp);
        var fail = Card(scene, main, "Fail panel", "JOB FAILED", "You hit an obstacle and the job is off.", Palette.Stop);
        CardButton(scene, fail, "Restart", 0, "Restart", gp.Restart, Accent);
        CardButton(scene, fail, "Next job", 1, "Next", gp.Next, Palette.PanelLight);
        CardButton(scene, fail, "Home", 2, "Home", gp.Home, Palette.PanelLight, isBack: true);
        var pause = PanelCard.Pause(scene, main,
            new CardButton("Resume", "Resume", gp.Resume), new CardButton("Restart", "Restart", gp.Restart), new CardButton("Home", "Home", gp.Home),
            PanelCard.Steering(gp.Steering, gp.Touch, gp.Tilt));
        var cover = UiKit.Cover(scene, main, "Before loading", "Please wait...");
        cover.SetActive(false);
        // The finish picture stays up while the cover comes: it draws over the cover, above its message.
        var finish = FinishPicture(scene, main);
        var complete = Complete(scene, gp);
        return new Parts(main, prePlay, driving, crane, finish, fail, pause, cover, complete);
    }

    /// <summary>The level's card with the job and the play button; every level's words are here, only its own stay.</summary>
    private static GameObject PrePlay(Scene scene, GameObject main, GameMP gp)
    {
        var screen = UiKit.Group(scene, main, "Pre-play");
        var card = UiKit.Panel(scene, screen, "Job card", new Rect(340, 430, 600, 270), Palette.Panel);
        UiKit.Panel(scene, card, "Stripe", new Rect(0, 0, 600, 8), Accent, 4);
        for (var level = 0; level < TransportLevels.All.Length; level++)
        {
            var job = UiKit.Group(scene, card, "Job " + (level + 1), new Rect(0, 0, 600, 270));
            job.AddComponent(new LevelOnly { Level = level });
            UiKit.Text(scene, job, $"JOB {level + 1}: {TransportLevels.All[level].Row.Title.ToUpperInvariant()}", new Rect(0, 24, 600, 50), 36, color: Palette.Accent);
            UiKit.Text(scene, job, TransportLevels.All[level].Row.Brief, new Rect(20, 84, 560, 60), 22, color: Palette.Text);
        }
        UiKit.Text(scene, card, "Pays 500 and opens the next job", new Rect(0, 140, 600, 30), 20, color: Palette.MutedText);
        UiKit.Button(scene, card, "PLAY", new Rect(190, 180, 220, 70), "Play", gp.Play, Palette.Go, 34).IsMainAction = true;
        UiKit.Button(scene, screen, "Home", new Rect(20, 20, 120, 60), "Home", gp.Home, Palette.PanelLight, 24, isBack: true);
        return screen;
    }

    /// <summary>The tipper's LIFT button, held (or its key held) to raise the body; only the tipper job shows it.</summary>
    private static void Lifter(Scene scene, GameObject driving, GameMP gp)
    {
        var group = UiKit.Group(scene, driving, "Lifter");
        group.AddComponent(new LevelOnly { Level = 9 });
        Hold(scene, group, "LIFT", new Rect(1130, 300, 120, 130), "Lift", gp.inner_ON, gp.Inner_OFF, DrivingAction.Lift, Rigs.Hazard.Scaled(0.85f));
        KeyCaption(scene, group, "hold {Lift}", new Rect(1130, 396, 120, 24));
    }

    /// <summary>The key that works a button, as it is bound now, under or inside it.</summary>
    private static void KeyCaption(Scene scene, GameObject parent, string template, Rect rect, float size = 18)
    {
        var label = UiKit.Text(scene, parent, "", rect, size, color: Palette.MutedText, name: "Key caption");
        label.GameObject.AddComponent(new KeyHintText { Template = template, Label = label });
    }

    /// <summary>The job's card under the top banner: what is next, loading and tipping as they go, checkpoints, an early finish.</summary>
    private static void JobCard(Scene scene, GameObject driving, GameMP gp)
    {
        var card = UiKit.Panel(scene, driving, "Job card", new Rect(340, 86, 600, 52), Palette.Panel, 14);
        var image = card.GetComponent<Image>()!;
        image.BlocksPointer = false;
        var line = UiKit.Text(scene, card, "", new Rect(12, 0, 576, 52), 24, name: "Job line");
        card.AddComponent(new JobBoard { Gp = gp, Card = image, Line = line });
    }

    /// <summary>A button that acts while it is held, by pointer or by its key, and stops when let go.</summary>
    public static Button Hold(Scene scene, GameObject parent, string caption, Rect rect, string operation, Action press, Action release,
        DrivingAction action, Color color)
    {
        var button = UiKit.Button(scene, parent, caption, rect, operation, null, color, 28);
        button.OnPress = press;
        button.OnRelease = release;
        button.HoldAction = action;
        return button;
    }

    /// <summary>
    /// The crane's controls, shown while the carrier stands in the bay: what to do on a card, turn left, turn right and
    /// push, each with its key. While they show, the steering keys turn the crane and leave the menu focus alone.
    /// </summary>
    private static GameObject CranePanel(Scene scene, GameObject main, GameMP gp)
    {
        var panel = UiKit.Group(scene, main, "Crane panel");
        panel.AddComponent<ControlsInUse>();
        var help = UiKit.Panel(scene, panel, "Crane help", new Rect(340, 86, 600, 64), Palette.Panel, 14);
        help.GetComponent<Image>()!.BlocksPointer = false;
        var line = UiKit.Text(scene, help, "", new Rect(12, 0, 576, 64), 22, name: "Crane help line");
        help.AddComponent(new KeyHintText
        {
            Template = "Hold TURN ({SteerLeft} / {SteerRight}) to swing the car over your deck, then PUSH ({Push})", Label = line,
        });
        var card = UiKit.Panel(scene, panel, "Crane card", new Rect(900, 420, 360, 280), Palette.Panel);
        UiKit.Text(scene, card, "CRANE", new Rect(0, 12, 360, 44), 32, color: Palette.Accent);
        Hold(scene, card, "< TURN", new Rect(20, 70, 150, 90), "TurnLeft", gp.Left_ON, gp.Left_OFF, DrivingAction.SteerLeft, Palette.PanelLight);
        KeyCaption(scene, card, "{SteerLeft}", new Rect(20, 136, 150, 22), 16);
        Hold(scene, card, "TURN >", new Rect(190, 70, 150, 90), "TurnRight", gp.Right_ON, gp.Right_OFF, DrivingAction.SteerRight, Palette.PanelLight);
        KeyCaption(scene, card, "{SteerRight}", new Rect(190, 136, 150, 22), 16);
        var push = UiKit.Button(scene, card, "PUSH", new Rect(20, 180, 320, 80), "PUSH", gp.PUSH, Palette.Go, 32);
        push.PressAction = DrivingAction.Push;
        KeyCaption(scene, card, "key {Push}", new Rect(20, 234, 320, 22), 16);
        // The driving screen is away while the crane works: the pause stays within reach.
        DrivingHud.PauseButton(scene, panel, "Pause", gp.Pause, 20, 20);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject FinishPicture(Scene scene, GameObject main)
    {
        var stamp = UiKit.Panel(scene, main, "Delivered", new Rect(390, 220, 500, 140), Palette.Go.WithAlpha(0.92f), 24);
        stamp.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, stamp, "DELIVERED!", new Rect(0, 20, 500, 100), 72);
        stamp.SetActive(false);
        return stamp;
    }

    /// <summary>A panel over the dimmed scene: a card in the middle, well inside the banners' reach.</summary>
    private static GameObject Card(Scene scene, GameObject parent, string name, string title, string line, Color stripe)
    {
        var panel = UiKit.Panel(scene, parent, name, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var card = UiKit.Panel(scene, panel, "Card", new Rect(390, 110, 500, 500), Palette.Panel);
        UiKit.Panel(scene, card, "Stripe", new Rect(0, 0, 500, 8), stripe, 4);
        UiKit.Text(scene, card, title, new Rect(0, 30, 500, 70), 56, color: Palette.Text);
        UiKit.Text(scene, card, line, new Rect(20, 104, 460, 40), 22, color: Palette.MutedText);
        panel.SetActive(false);
        return panel;
    }

    private static void CardButton(Scene scene, GameObject panel, string caption, int row, string operation, Action onClick, Color color, bool isBack = false) =>
        UiKit.Button(scene, panel.GetChild(0), caption, new Rect(50, 170 + row * 85, 400, 70), operation, onClick, color, 30, isBack);

    private static GameObject Complete(Scene scene, GameMP gp)
    {
        var canvas = UiKit.Panel(scene, null, "Canvas complete", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var card = UiKit.Panel(scene, canvas, "Card", new Rect(390, 100, 500, 520), Palette.Panel);
        UiKit.Panel(scene, card, "Stripe", new Rect(0, 0, 500, 8), Palette.Go, 4);
        UiKit.Text(scene, card, "JOB COMPLETE", new Rect(0, 30, 500, 70), 56, color: Palette.Accent);
        scene.Create("Coin", card).AddComponent(new Image { Rect = new Rect(160, 118, 48, 48), Picture = Icons.Coin, BlocksPointer = false });
        UiKit.Text(scene, card, "+" + GameMP.Reward, new Rect(220, 112, 140, 60), 44, TextAlign.Left);
        // Room under the pay for how the job went (the scene lays the results lines there).
        PanelCard.Onward(scene, card, 30, 420, 440,
            new CardButton("Next", "Next", gp.Next), new CardButton("Restart", "Restart", gp.Restart), new CardButton("Home", "Home", gp.Home));
        canvas.SetActive(false);
        return canvas;
    }
}
