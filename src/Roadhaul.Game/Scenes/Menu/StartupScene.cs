using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>Build position 0: the title over the fleet lined up on a highway at dusk, and a loading bar while the quality tier is chosen.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        FleetBackdrop.Build(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        canvas.AddComponent<splasssh1>();
        FleetBackdrop.Title(scene, canvas, "TRUCKS  ·  BUSES  ·  CARGO");

        UiKit.Panel(scene, canvas, "Bar band", new Rect(0, 610, Widget.CanvasWidth, 110), Palette.Night.WithAlpha(0.55f), 0);
        var track = UiKit.Panel(scene, canvas, "Bar track", new Rect(390, 640, 500, 16), Palette.PanelLight, 8);
        var bar = scene.Create("Bar", track).AddComponent(new Image { Rect = new Rect(0, 0, 500, 16), Color = Palette.Accent, CornerRadius = 8, Fill = 0 });
        var fill = canvas.AddComponent<ProgressFill>();
        fill.Bar = bar;
        UiKit.Text(scene, canvas, "Press Enter or click to start", new Rect(0, 664, Widget.CanvasWidth, 36), 24, color: Palette.MutedText);
    }
}
