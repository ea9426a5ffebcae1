using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes;

/// <summary>The profile screen, a panel of the menu reached from the main panel.</summary>
public static class MenuProfile
{
    public static GameObject Build(MenuUi ui, GameObject canvas, GameObject main)
    {
        var scene = ui.Scene;
        var root = UiKit.Panel(scene, canvas, "Profile panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        ui.Button(root, "Back", new Rect(40, 620, 180, 64), "Profile_Back", () => { root.SetActive(false); main.SetActive(true); }, Palette.PanelLight, isBack: true);
        root.SetActive(false);
        return root;
    }
}
