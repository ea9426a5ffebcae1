using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>"MianMenu": the hub of the game over a 3D depot yard. The menu's panels, in the positions its behaviour indexes.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        MenuYard.Build(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        var menu = canvas.AddComponent<MianMenu>();
        menu.Click = canvas.AddComponent(new AudioSource { Clip = Sounds.Click });
        var ui = new MenuUi(scene, menu);

        var panels = new GameObject[15];
        foreach (var unused in new[] { 1, 2, 8, 12 })
        {
            panels[unused] = scene.Create("Unused " + unused, canvas);
            panels[unused].SetActive(false);
        }
        var main = MainPanel(ui, canvas);
        panels[3] = main;
        // Built outside the canvas and moved in after the top bar, so the loading screens cover every panel and the top bar.
        var loadingLayer = UiKit.Group(scene, null, "Loading panels");
        MenuModes.Build(ui, canvas, loadingLayer, panels);
        panels[9] = MenuGarage.Build(ui, canvas);
        panels[10] = MenuSettings.Build(ui, canvas);
        var profile = MenuProfile.Build(ui, canvas, main);
        ui.IconButton(main, "Profile", Icons.Person, new Rect(40, 290, 260, 76), "Profile", () => { main.SetActive(false); profile.SetActive(true); });
        TopBar(ui, canvas);
        loadingLayer.Transform.SetParent(canvas.Transform);
        panels[11] = ExitPanel(ui, canvas);
        panels[0] = UiKit.Cover(scene, canvas, "Reward overlay", "One moment...");
        panels[0].SetActive(false);
        menu.Panels = panels.ToList();
    }

    private static GameObject MainPanel(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var menu = ui.Menu;
        var main = UiKit.Group(scene, canvas, "Main panel");
        ui.IconButton(main, "Garage", Icons.GarageDoor, new Rect(40, 190, 260, 76), "Garge", menu.Garge);
        ui.IconButton(main, "Settings", Icons.Gear, new Rect(40, 390, 260, 76), "Setting", menu.Setting);
        ui.Button(main, "Exit", new Rect(40, 620, 180, 64), "Exit", menu.Exit, Palette.Stop, isBack: true);
        ui.Button(main, "PLAY", new Rect(480, 570, 320, 110), "Play", menu.Play, Palette.Go, 56).IsMainAction = true;

        var reward = ui.Button(main, "", new Rect(980, 190, 260, 96), "Intersetial", menu.Intersetial, Palette.AccentDark);
        UiKit.Text(scene, reward.GameObject, "FREE CASH", new Rect(0, 12, 260, 50), 30, name: "Caption");
        UiKit.Text(scene, reward.GameObject, "watch an ad  +50", new Rect(0, 62, 260, 28), 20, color: Palette.Text.WithAlpha(0.85f));

        var premium = ui.Button(main, "PREMIUM PACK", new Rect(980, 300, 260, 96), "Premium_Pack", menu.Premium_Pack, Color.Hex(0x7B4FD6), 28);
        premium.GameObject.AddComponent<Animator>().Enabled = false;
        var glow = premium.GameObject.AddComponent<AnimatedGlow>();
        glow.Target = premium.GameObject.GetComponent<Image>()!;
        glow.Bright = Color.Hex(0xC9A8FF);

        var vehiclePack = ui.Button(main, "", new Rect(980, 410, 260, 96), "Vehacle_Pack", menu.Vehacle_Pack, Color.Hex(0x2F6FE8));
        var highlight = UiKit.Panel(scene, vehiclePack.GameObject, "Highlight", new Rect(-6, -6, 272, 108), Palette.Accent, 20);
        UiKit.Text(scene, highlight, "NEW TRUCKS SOON!", new Rect(0, 0, 272, 108), 24, color: Palette.Night);
        highlight.SetActive(false);
        UiKit.Text(scene, vehiclePack.GameObject, "VEHICLE PACK", new Rect(0, 0, 260, 96), 28, name: "Caption");
        ui.Menu.Data = new List<GameObject> { premium.GameObject, vehiclePack.GameObject };

        ui.Button(main, "Today's pick", new Rect(1040, 520, 200, 56), "ADDD", menu.ADDD, Palette.PanelLight, 22);
        return main;
    }

    // The title keeps left of the top banner and the wallet right of it.
    private static void TopBar(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var bar = UiKit.Group(scene, canvas, "Top bar", new Rect(0, 0, Widget.CanvasWidth, 96));
        bar.GetComponent<Image>()!.Color = Palette.Night.WithAlpha(0.55f);
        UiKit.Text(scene, bar, "ROADHAUL", new Rect(24, 22, 240, 52), 44, TextAlign.Left, Palette.Accent);
        var wallet = UiKit.Panel(scene, bar, "Wallet", new Rect(944, 8, 326, 82), Palette.Panel, 16);
        ui.Menu.totalCoins = Amount(scene, wallet, new Rect(10, 4, 306, 40), Icons.Coin, 32);
        ui.Menu.totalCoins2 = Amount(scene, wallet, new Rect(10, 46, 150, 32), Icons.Gem, 24);
        ui.Menu.totalCoins3 = Amount(scene, wallet, new Rect(166, 46, 150, 32), Icons.Star, 24);
    }

    private static Label Amount(Scene scene, GameObject wallet, Rect rect, Picture icon, float size)
    {
        var row = UiKit.Group(scene, wallet, "Amount " + icon.Name, rect);
        scene.Create("Icon", row).AddComponent(new Image { Rect = new Rect(0, (rect.Height - size) / 2, size, size), Picture = icon, BlocksPointer = false });
        return UiKit.Text(scene, row, "0", new Rect(size + 10, 0, rect.Width - size - 10, rect.Height), size, TextAlign.Left, name: "Amount");
    }

    private static GameObject ExitPanel(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var shade = UiKit.Panel(scene, canvas, "Exit panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var box = UiKit.Panel(scene, shade, "Box", new Rect(340, 220, 600, 300));
        UiKit.Text(scene, box, "Leave Roadhaul?", new Rect(0, 40, 600, 60), 48);
        UiKit.Text(scene, box, "Your trucks will wait in the yard.", new Rect(0, 105, 600, 36), 26, color: Palette.MutedText);
        ui.Button(box, "Yes", new Rect(70, 180, 210, 76), "yas", ui.Menu.yas, Palette.Stop, 34);
        ui.Button(box, "No", new Rect(320, 180, 210, 76), "Exit_NO", ui.Menu.Exit_NO, Palette.Go, 34, isBack: true).IsMainAction = true;
        shade.SetActive(false);
        return shade;
    }
}
