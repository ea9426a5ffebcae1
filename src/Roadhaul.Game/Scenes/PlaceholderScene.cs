using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes;

/// <summary>A screen that names where the player is and offers the way back to the menu.</summary>
public static class PlaceholderScene
{
    public static Action<Scene> For(string title, string line) => scene =>
    {
        MenuBackdrop.Apply(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        var link = canvas.AddComponent<SceneLink>();
        UiKit.Text(scene, canvas, title, new Rect(0, 230, Widget.CanvasWidth, 90), 72, color: Palette.Accent);
        UiKit.Text(scene, canvas, line, new Rect(0, 330, Widget.CanvasWidth, 40), 28, color: Palette.MutedText);
        UiKit.Button(scene, canvas, "Back to menu", new Rect(490, 430, 300, 80), "Load", link.Load, isBack: true);
    };
}
