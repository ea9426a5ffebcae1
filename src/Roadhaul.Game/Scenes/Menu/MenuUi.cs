using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>What the menu's builders share: the scene, the menu behaviour and its buttons.</summary>
public sealed record MenuUi(Scene Scene, MianMenu Menu)
{
    public Button Button(GameObject parent, string caption, Rect rect, string operation, Action onClick,
        Color? color = null, float textSize = 30, bool isBack = false) =>
        UiKit.Button(Scene, parent, caption, rect, operation, onClick, color, textSize, isBack);

    /// <summary>A side button of the main panel: a picture at the left, the caption beside it.</summary>
    public Button IconButton(GameObject parent, string caption, Picture icon, Rect rect, string operation, Action onClick)
    {
        var button = Button(parent, "", rect, operation, onClick, Palette.PanelLight);
        Scene.Create("Icon", button.GameObject).AddComponent(new Image { Rect = new Rect(18, (rect.Height - 44) / 2, 44, 44), Picture = icon, BlocksPointer = false });
        UiKit.Text(Scene, button.GameObject, caption, new Rect(78, 0, rect.Width - 90, rect.Height), 30, TextAlign.Left, name: "Caption");
        return button;
    }
}
