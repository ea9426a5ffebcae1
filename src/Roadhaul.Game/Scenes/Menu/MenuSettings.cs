using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>The settings panel: control scheme, music, vibration and the links.</summary>
public static class MenuSettings
{
    public static GameObject Build(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var menu = ui.Menu;
        var shade = UiKit.Panel(scene, canvas, "Settings panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        shade.AddComponent<AD_Rect_HdeTop>();
        // Right of the rectangle banner that this panel brings up at the bottom left.
        var box = UiKit.Panel(scene, shade, "Box", new Rect(380, 110, 800, 580));
        UiKit.Text(scene, box, "Settings", new Rect(0, 20, 800, 60), 50);

        Row(scene, box, "Controls", 110);
        ui.Button(box, "Steering wheel", new Rect(40, 150, 230, 70), "Steering", menu.Steering, Palette.PanelLight, 26);
        ui.Button(box, "Touch buttons", new Rect(285, 150, 230, 70), "Touch", menu.Touch, Palette.PanelLight, 26);
        ui.Button(box, "Tilt", new Rect(530, 150, 230, 70), "Tilt", menu.Tilt, Palette.PanelLight, 26);
        // The scheme the vehicles will use this run, which after a restart is the default whatever was stored.
        box.AddComponent(new ChoiceMarks
        {
            Marks = { Mark(scene, box, new Rect(40, 224, 230, 6)), Mark(scene, box, new Rect(285, 224, 230, 6)), Mark(scene, box, new Rect(530, 224, 230, 6)) },
            Chosen = _ => (int)MobileInput.Current,
        });

        Row(scene, box, "Music", 250);
        ui.Button(box, "On", new Rect(40, 290, 180, 64), "musicOnn", menu.musicOnn, Palette.Go);
        ui.Button(box, "Off", new Rect(235, 290, 180, 64), "musicOff", menu.musicOff, Palette.Stop);
        // Every launch starts at full volume, so the marks follow the volume, not the stored choice.
        box.AddComponent(new ChoiceMarks
        {
            Marks = { Mark(scene, box, new Rect(40, 358, 180, 6)), Mark(scene, box, new Rect(235, 358, 180, 6)) },
            Chosen = engine => engine.Audio.Volume > 0 ? 0 : 1,
        });
        Row(scene, box, "Vibration", 250, 460);
        // A desktop has nothing to vibrate but a gamepad: the caption says so.
        ui.Button(box, "Buzz a gamepad", new Rect(460, 290, 300, 64), "Vibrate_ON", menu.Vibrate_ON, Palette.PanelLight, 26);

        Row(scene, box, "About", 380);
        ui.Button(box, "Privacy policy", new Rect(40, 420, 230, 60), "PP", menu.PP, Palette.PanelLight, 24);
        ui.Button(box, "More games", new Rect(285, 420, 230, 60), "More", menu.More, Palette.PanelLight, 24);
        ui.Button(box, "Rate us", new Rect(530, 420, 230, 60), "Rate", menu.Rate, Palette.AccentDark, 24);

        ui.Button(box, "Done", new Rect(300, 500, 200, 64), "Settting_Save", menu.Settting_Save, Palette.Go, 30, isBack: true);
        SettingsScreen.OpenButton(scene, box, new Rect(530, 500, 230, 64), "All settings");
        shade.SetActive(false);
        return shade;
    }

    private static void Row(Scene scene, GameObject box, string title, float y, float x = 40) =>
        UiKit.Text(scene, box, title.ToUpperInvariant(), new Rect(x, y, 300, 32), 24, TextAlign.Left, Palette.Accent);

    private static Image Mark(Scene scene, GameObject box, Rect rect) =>
        scene.Create("Mark", box).AddComponent(new Image { Rect = rect, Color = Palette.Accent, CornerRadius = 3, BlocksPointer = false });
}
