/*
 * Lays out the loading screen on a single canvas, which also carries the splasssh1 and
 * ProgressFill behaviours. Build only assembles the objects and hands the bar to ProgressFill.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes;

/// <summary>Build position 0: title and a loading bar while the quality tier is chosen.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        MenuBackdrop.Apply(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        canvas.AddComponent<splasssh1>();
        UiKit.Text(scene, canvas, "ROADHAUL", new Rect(0, 220, Widget.CanvasWidth, 120), 110, color: Palette.Accent);
        UiKit.Text(scene, canvas, "TRUCKS  ·  BUSES  ·  CARGO", new Rect(0, 340, Widget.CanvasWidth, 40), 30, color: Palette.MutedText);
        var track = UiKit.Panel(scene, canvas, "Bar track", new Rect(390, 470, 500, 16), Palette.PanelLight, 8);
        // A child of the track, so its rectangle starts at 0, 0 and repeats the track's size and
        // corner radius; Fill = 0 shows it empty at first.
        var bar = scene.Create("Bar", track).AddComponent(new Image { Rect = new Rect(0, 0, 500, 16), Color = Palette.Accent, CornerRadius = 8, Fill = 0 });
        var fill = canvas.AddComponent<ProgressFill>();
        fill.Bar = bar;
        UiKit.Text(scene, canvas, "Loading...", new Rect(0, 500, Widget.CanvasWidth, 40), 24, color: Palette.MutedText);
    }
}
