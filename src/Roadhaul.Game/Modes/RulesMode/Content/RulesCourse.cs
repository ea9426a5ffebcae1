/*
 * Assembles the driving school on the career scene's root and wires it to one GamePlay_M5
 * controller. Build runs the steps in order, and each fills lists or fields of that controller
 * which later steps read: the hints come before the signal board, the panels before the guide
 * pointer, and the lessons before the pointer's routes and the record pars. The private methods
 * create the screen pieces, mostly inactive, and hand them over by slot or by list position.
 * Nothing is stored here between calls, so the controller is the shared state.
 */
using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.RulesMode.Content;

/// <summary>What the career scene lends the driving school: where its content goes, the vehicles and the camera.</summary>
public sealed record RulesCourseSite(GameObject Root, IReadOnlyList<GameObject> Vehicles, Camera ChaseCamera);

/// <summary>
/// The driving school in the career city: the controller with its pictures, hints, panels, sounds and the signal
/// animations, the rules on every vehicle, and the five lessons with their routes.
/// </summary>
public static class RulesCourse
{
    /// <summary>
    /// Builds everything once and returns the controller with the lessons' routes. The order of the
    /// calls is part of the contract: moving a step ahead of the one that fills its list or field
    /// leaves it reading something that is not there yet.
    /// </summary>
    public static (GamePlay_M5 Controller, IReadOnlyList<LessonRoutes> Routes) Build(Scene scene, RulesCourseSite site)
    {
        var gm = site.Root.AddComponent(new GamePlay_M5 { Rcc_Cam = site.ChaseCamera });
        gm.Flow = site.Root.AddComponent<LevelFlow>();
        foreach (var vehicle in site.Vehicles)
        {
            gm.player.Add(vehicle);
            // Every vehicle gets the rule component, tied to the same controller, but it starts
            // disabled, so adding the school does not by itself start judging whichever vehicle is
            // in use. The player list keeps the order of the site's vehicles.
            vehicle.AddComponent(new Player_M5 { GM_M5 = gm }).Enabled = false;
        }

        var canvas = UiKit.Group(scene, site.Root, "Driving school screen");
        Hud(scene, canvas, gm);
        Pictures(scene, canvas, gm);
        Panels(scene, canvas, gm);
        SoundSources(scene, site.Root, gm);

        // The board shows only with the signal hint: red while the light is red, then green until the hint goes.
        gm.ANim_M5.Add(SignalBoard(scene, scene.Create("Signal board", gm.Data_M5[RulesSlots.SignalHint])));
        // Must follow the signal board: lesson 3 appends its demonstration light to the same
        // ANim_M5 list, so the board is entry 0 and the light entry 1. This call also fills
        // Levels_M5, which the pointer reads below.
        var routes = RulesLessons.Build(scene, site.Root, gm);
        // Parented to the in-play panel, so the pointer is hidden whenever that panel is. Its left
        // edge at 946 clears the lesson goal, which ends at 340 + 600 = 940.
        var pointer = GuidePointerHud.Build(scene, gm.Panels[RulesSlots.InPlayPanel], PointerX, 86);
        pointer.Beacon = Props.Beacon(scene, site.Root);
        // Each lesson root carries a GuideRoute because RulesLessons guides it along the followed
        // route. A lesson added to Levels_M5 without one would put a null into the pointer's list.
        foreach (var lesson in gm.Levels_M5) pointer.Levels.Add(lesson.GetComponent<GuideRoute>()!);
        site.Root.AddComponent(new RulesCourseRoutes()).Lessons.AddRange(routes);
        // The pars come from the routes driven as taught, not the rule-breaking ones. Records is
        // set while the complete panel is built, so this has to stay after Panels.
        gm.Records.Pars[StoreKeys.LessonRecords] = ResultsKit.Pars(routes.Select(r => r.Followed));
        return (gm, routes);
    }

    /// <summary>Where the guide pointer sits: right of the lesson's goal, left of the reset button.</summary>
    private const float PointerX = 946;

    /// <summary>The in-play panel is the school's driving screen: dashboard, on-screen controls and a pause button.</summary>
    private static void Hud(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        var wellDone = Banner(scene, canvas, "Well done", "Well done!", Palette.Go);
        var inPlay = Goal(scene, canvas);
        // Both hints are children of the goal panel, at positions relative to it. They start
        // active themselves but can show only while the goal panel is on.
        var arrowHint = UiKit.Text(scene, inPlay, "Follow the yellow arrows and the pointer", new Rect(50, 40, 500, 26), 20, color: Palette.Text, name: "Arrow hint").GameObject;
        var finishHint = UiKit.Text(scene, inPlay, "Drive to the finish ring", new Rect(50, 64, 500, 22), 18, color: Palette.MutedText, name: "Finish hint").GameObject;
        wellDone.AddComponent(new LessonCue { Label = wellDone.GetComponentInChildren<Label>()!, Driving = inPlay });
        (int, GameObject)[] hidden =
        {
            (RulesSlots.WellDone, wellDone), (RulesSlots.InPlay, inPlay),
            (RulesSlots.StopHint, Banner(scene, canvas, "Stop hint", "STOP - come to a full stop", Palette.Stop)),
            (RulesSlots.RedCrossHint, Banner(scene, canvas, "Red-cross hint", "Red crosses mark no-go zones: keep out", Palette.Stop)),
            (RulesSlots.PausedNote, Banner(scene, canvas, "Paused note", "Lesson paused", Palette.PanelLight)),
            (RulesSlots.LeftHint, Banner(scene, canvas, "Left hint", "Turn left ahead", Palette.Accent)),
            (RulesSlots.RightHint, Banner(scene, canvas, "Right hint", "Turn right ahead", Palette.Accent)),
            (RulesSlots.SignalHint, Banner(scene, canvas, "Signal hint", "Red light: wait for green", Palette.Stop)),
            (RulesSlots.SpeedWarning, Banner(scene, canvas, "Speed warning", "Too fast! Limit 60 km/h", Palette.Stop)),
        };
        // Just the entries of this table are switched off. The badge, arrow hint and finish hint
        // are added to the slots below and keep their active state.
        foreach (var (_, o) in hidden) o.SetActive(false);
        // Each object is paired with its RulesSlots position, so the order of the entries here
        // carries no meaning; the slot constant does.
        gm.Data_M5 = SlotList.Of(RulesSlots.DataCount, RulesSlots.UnusedData,
            [.. hidden, (RulesSlots.Badge, Badge(scene, canvas)), (RulesSlots.ArrowHint, arrowHint), (RulesSlots.FinishHint, finishHint)]);
    }

    private static void Pictures(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        for (var i = 0; i <= RulesTags.IndicatorPicture; i++)
        {
            // The two lists grow together, so one index gives the followed and the broken picture
            // of the same rule, and it is the same index as in RuleCards.
            gm.Rule_Follow_PNG.Add(Judgement(scene, canvas, RuleCards.Followed[i], RuleCards.Tick, Palette.Go));
            gm.Rule_NotFollow_Png.Add(Judgement(scene, canvas, RuleCards.Broken[i], RuleCards.Cross, Palette.Stop));
        }
        for (var i = 0; i < RuleCards.Lessons.Length; i++)
        {
            var (title, goal) = RuleCards.Lessons[i];
            var card = UiKit.Panel(scene, canvas, "Lesson card " + i, new Rect(340, 200, 600, 230), Palette.Panel);
            UiKit.Text(scene, card, title, new Rect(0, 24, 600, 50), 38, color: Palette.Accent);
            var text = UiKit.Text(scene, card, goal, new Rect(30, 96, 540, 100), 26);
            // The goal text may hold a key placeholder such as "{ShiftDown}", so the raw text is
            // kept as the template and the label is handed over to be filled in with the bound
            // key.
            card.AddComponent(new KeyHintText { Template = goal, Label = text });
            card.SetActive(false);
            // Cards are added in lesson order, so the position in this list is the lesson's number
            // counted from zero.
            gm.Circle_Png_Anim.Add(card);
        }
    }

    private static void Panels(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        // The driving screen first, so every panel draws over it.
        var inPlay = InPlayPanel(scene, canvas, gm);
        gm.IntroControls = IntroControls(scene, canvas, gm);
        var complete = CompletePanel(scene, canvas, gm);
        var pause = PausePanel(scene, canvas, gm);
        gm.Panels = SlotList.Of(RulesSlots.PanelCount, RulesSlots.UnusedPanels,
            (RulesSlots.CompletePanel, complete), (RulesSlots.PausePanel, pause), (RulesSlots.InPlayPanel, inPlay));
        gm.Before_Loading = UiKit.Cover(scene, canvas, "Waiting cover", "Please wait...");
        // The introduction controls are left active, since their pause button stands in while the
        // in-play panel is off. Hiding comes last, after every panel has been built and put in its
        // slot.
        foreach (var panel in new[] { complete, pause, inPlay }) panel.SetActive(false);
        gm.Before_Loading.SetActive(false);
    }

    private static GameObject InPlayPanel(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        var panel = UiKit.Group(scene, canvas, "In-play panel");
        // The group carries an Image; letting the pointer through keeps it from swallowing presses
        // meant for what lies beneath.
        panel.GetComponent<Image>()!.BlocksPointer = false;
        // The chase camera is looked for on the controller's own camera first, then anywhere in
        // the scene. If there is none, the panel is still built with its pause button but has no
        // dashboard or on-screen controls.
        var camera = gm.Rcc_Cam.GetComponent<ChaseCamera>() ?? scene.All<ChaseCamera>().FirstOrDefault();
        if (camera is not null)
        {
            var (_, _, hud) = DrivingHud.Build(scene, camera);
            // With keepWorld false the dashboard keeps its local placement under the new parent,
            // and from then on it shows and hides with the panel.
            hud.Transform.SetParent(panel.Transform, keepWorld: false);
        }
        DrivingHud.PauseButton(scene, panel, "Pause", gm.Pause, 20, 20);
        return panel;
    }

    /// <summary>While the lesson is introduced the driving screen is away; its pause button stands in the same place.</summary>
    private static GameObject IntroControls(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        var group = UiKit.Group(scene, canvas, "Introduction controls");
        DrivingHud.PauseButton(scene, group, "Pause", gm.Pause, 20, 20);
        return group;
    }

    /// <summary>
    /// Position and size of the results card on the canvas. Everything placed on the card uses
    /// coordinates relative to its corner, so moving the card moves its contents, while a new
    /// height means checking the rows and buttons by hand.
    /// </summary>
    private static readonly Rect ResultsCard = new(320, 100, 640, 560);

    /// <summary>First "Lesson passed!" alone; two seconds later what the learner did, the pay and the ways on.</summary>
    private static GameObject CompletePanel(Scene scene, GameObject canvas, GamePlay_M5 gm)
    {
        // A shade over the whole canvas holds two views under one content group: the big title,
        // active from the start, and the results card, switched off at the end of this method
        // until it is wanted.
        var panel = UiKit.Panel(scene, canvas, "Complete panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var content = UiKit.Group(scene, panel, "Content");
        var results = UiKit.Panel(scene, content, "Results", ResultsCard, Palette.Panel with { A = 1f });
        var first = UiKit.Group(scene, content, "Well done");
        UiKit.Text(scene, first, "LESSON PASSED!", new Rect(0, 300, Widget.CanvasWidth, 110), 84, color: Palette.Go);
        UiKit.Panel(scene, results, "Stripe", new Rect(0, 0, ResultsCard.Width, 8), Palette.Go, 4).GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, results, "LESSON PASSED", new Rect(0, 22, ResultsCard.Width, 60), 48, color: Palette.Go, name: "Title");
        UiKit.Text(scene, results, "Earned  +" + Cash.LevelPay, new Rect(0, 84, ResultsCard.Width, 36), 28, name: "Earned");
        // The report sits on the panel rather than on the results card, so it is outside the part
        // that starts hidden. Its texts are in RuleCards order, so a judgement's index picks its
        // wording.
        var report = panel.AddComponent(new LessonReport { Tick = RuleCards.Tick, Cross = RuleCards.Cross });
        report.FollowedTexts.AddRange(RuleCards.Followed);
        report.BrokenTexts.AddRange(RuleCards.Broken);
        // Mark and line of the same index make one row, 46 apart: the first mark is at 134 and the
        // fifth at 318, ending at 354, clear of the records at 382. There is room for five
        // judgements.
        for (var i = 0; i < 5; i++)
        {
            report.Marks.Add(scene.Create("Mark", results).AddComponent(new Image { Rect = new Rect(60, 134 + i * 46, 36, 36), BlocksPointer = false }));
            report.Lines.Add(UiKit.Text(scene, results, "", new Rect(110, 136 + i * 46, 480, 32), 22, TextAlign.Left, name: "Judgement"));
        }
        report.Empty = UiKit.Text(scene, results, "Drive the next lesson to learn a new rule.", new Rect(0, 220, ResultsCard.Width, 34), 24, color: Palette.MutedText);
        // The recorder times the lesson from its start, so it lives on the controller, not the hidden card.
        gm.Records = ResultsKit.Build(scene, gm.GameObject, results, 0, 382, ResultsCard.Width);
        PanelCard.Onward(scene, results, 40, 470, ResultsCard.Width - 80,
            new CardButton("Next", "Next_M5", gm.Next_M5), new CardButton("Restart", "Restart", gm.Restart), new CardButton("Home", "Home", gm.Home));
        results.SetActive(false);
        gm.Report = report;
        return panel;
    }

    private static GameObject PausePanel(Scene scene, GameObject canvas, GamePlay_M5 gm) => PanelCard.Pause(scene, canvas,
        new CardButton("Resume", "Resume", gm.Resume), new CardButton("Restart", "Restart", gm.Restart), new CardButton("Home", "Home", gm.Home),
        PanelCard.Steering(gm.Steering, gm.Touch));

    private static void SoundSources(Scene scene, GameObject root, GamePlay_M5 gm)
    {
        // The order of this table becomes the order of Sounds_m5, so anything that picks a sound
        // by position depends on it. The role affects the volume, and the driving music is the one
        // clip that loops.
        var clips = new[]
        {
            (Sounds.DrivingMusic, SoundRole.DrivingMusic), (Sounds.Signal, SoundRole.Event), (Sounds.Complete, SoundRole.Event),
            (Sounds.Click, SoundRole.Interface), (Sounds.HornBlast, SoundRole.Event),
        };
        foreach (var (clip, role) in clips)
            gm.Sounds_m5.Add(scene.Create("Sound " + clip.Name, root)
                .AddComponent(new AudioSource { Clip = clip, Loop = clip == Sounds.DrivingMusic, Volume = SoundLevels.Volume(clip, role) }));
    }

    /// <summary>A traffic light on the screen that shows red while "signalon2" is set and green otherwise.</summary>
    private static Animator SignalBoard(Scene scene, GameObject board)
    {
        // Placed relative to the signal hint, its parent: x 840 is 240 past the right edge of that
        // 600-wide banner. The lamps' corner radius of 25 on a 50 square makes them round.
        board.AddComponent(new Image { Rect = new Rect(840, -30, 70, 150), Color = Palette.Night, CornerRadius = 14, BlocksPointer = false });
        var red = scene.Create("Red", board).AddComponent(new Image { Rect = new Rect(10, 12, 50, 50), Color = Palette.Stop, CornerRadius = 25, BlocksPointer = false });
        var green = scene.Create("Green", board).AddComponent(new Image { Rect = new Rect(10, 88, 50, 50), Color = Palette.Go, CornerRadius = 25, BlocksPointer = false });
        var animator = board.AddComponent(new Animator());
        // One clip switches both lamps, so they change together: green alone at time 0, red alone
        // from 0.1 s.
        animator.Clips.Add(new AnimationClip("signalon2")
            .Switch(0, red.GameObject, false).Switch(0, green.GameObject, true)
            .Switch(0.1f, red.GameObject, true).Switch(0.1f, green.GameObject, false));
        return animator;
    }

    /// <summary>
    /// All banners share one place on the canvas, from 196 to 266, just below the lesson goal, so
    /// two shown together would cover each other. They let the pointer through to the controls
    /// beneath.
    /// </summary>
    private static GameObject Banner(Scene scene, GameObject canvas, string name, string text, Color color)
    {
        var o = UiKit.Panel(scene, canvas, name, new Rect(340, 196, 600, 70), color.WithAlpha(0.92f));
        o.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, o, text, new Rect(0, 12, 600, 46), 32);
        return o;
    }

    private static GameObject Badge(Scene scene, GameObject canvas)
    {
        var o = UiKit.Panel(scene, canvas, "Driving school badge", new Rect(20, DrivingHud.LeftRow, 144, 44), Palette.Panel, 12);
        o.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, o, "DRIVING SCHOOL", new Rect(0, 10, 144, 24), 15, color: Palette.Accent);
        return o;
    }

    private static GameObject Goal(Scene scene, GameObject canvas)
    {
        var o = UiKit.Panel(scene, canvas, "Lesson goal", new Rect(340, 86, 600, 94), Palette.Panel, 12);
        o.GetComponent<Image>()!.BlocksPointer = false;
        var goal = o.AddComponent(new LessonGoal { Label = UiKit.Text(scene, o, "", new Rect(10, 10, 580, 30), 22) });
        // Goals follow the order of RuleCards.Lessons, and the label starts empty until one is
        // chosen. The texts are passed with their key placeholders still in them.
        foreach (var (_, text) in RuleCards.Lessons) goal.Goals.Add(text);
        return o;
    }

    /// <summary>A followed or broken picture: the mark and the rule's name, at the top of the screen.</summary>
    private static GameObject Judgement(Scene scene, GameObject canvas, string text, Picture mark, Color color)
    {
        // Starts at 284, below the banners' lower edge at 266, so a judgement and a hint can be
        // read at the same time. The outline takes the verdict's colour, matching the tick or
        // cross.
        var o = UiKit.Panel(scene, canvas, "Judgement " + text, new Rect(290, 284, 700, 110), Palette.Panel);
        var image = o.GetComponent<Image>()!;
        image.BlocksPointer = false;
        image.Outline = color;
        scene.Create("Mark", o).AddComponent(new Image { Rect = new Rect(24, 15, 80, 80), Picture = mark, BlocksPointer = false });
        UiKit.Text(scene, o, text, new Rect(120, 30, 560, 50), 34, TextAlign.Left);
        o.SetActive(false);
        return o;
    }
}
