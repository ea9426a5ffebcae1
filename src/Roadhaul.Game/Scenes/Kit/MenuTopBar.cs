using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The bar over every menu screen, the main menu's and the depot's alike: the title left of the top banner and the
/// wallet right of it, the cash with its coin and the two pay-out marks under it.
/// </summary>
public static class MenuTopBar
{
    /// <summary>Builds the bar; returns the labels of the cash and of the two marks, for whoever keeps them up to date.</summary>
    public static (Label Cash, Label Mark2, Label Mark3) Build(Scene scene, GameObject canvas)
    {
        var bar = UiKit.Group(scene, canvas, "Top bar", new Rect(0, 0, Widget.CanvasWidth, 96));
        bar.GetComponent<Image>()!.Color = Palette.Night.WithAlpha(0.55f);
        UiKit.Text(scene, bar, "ROADHAUL", new Rect(24, 22, 240, 52), 44, TextAlign.Left, Palette.Accent);
        var wallet = UiKit.Panel(scene, bar, "Wallet", new Rect(944, 8, 326, 82), Palette.Panel, 16);
        var row = UiKit.Group(scene, wallet, "Amount Coin", new Rect(10, 4, 306, 40));
        scene.Create("Icon", row).AddComponent(new Image { Rect = new Rect(0, 4, 32, 32), Picture = Icons.Coin, BlocksPointer = false });
        var cash = UiKit.Text(scene, row, "0", new Rect(42, 0, 264, 40), 32, TextAlign.Left, name: "Amount");
        // The two figures written at each pay-out (the cash then, plus 50 and plus 20 or 40) are no currencies:
        // plain small numbers under a caption that says where they come from.
        UiKit.Text(scene, wallet, "Last pay-out marks", new Rect(14, 48, 150, 28), 15, TextAlign.Left, Palette.MutedText);
        var mark2 = UiKit.Text(scene, wallet, "0", new Rect(166, 48, 72, 28), 18, TextAlign.Right, Palette.MutedText, "Mark");
        var mark3 = UiKit.Text(scene, wallet, "0", new Rect(244, 48, 72, 28), 18, TextAlign.Right, Palette.MutedText, "Mark");
        return (cash, mark2, mark3);
    }
}
