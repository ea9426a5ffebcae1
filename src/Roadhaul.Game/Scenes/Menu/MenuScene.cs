/*
 * Assembles the menu scene: a 3D yard behind one canvas that holds the panels. Build creates the
 * MianMenu behaviour first, because the button handlers are bound to that instance, and wraps it
 * with the scene in a MenuUi that the panel builders share. Finished panels go into an array
 * indexed by MenuSlots, which becomes the behaviour's Panels at the end. Build order matters
 * throughout, since panels added to the canvas later cover earlier ones.
 */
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
        // No vehicle is named, so the yard holds the garage models under a Showcase instead of one
        // fixed vehicle.
        MenuYard.Build(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        var menu = canvas.AddComponent<MianMenu>();
        menu.Click = InterfaceSounds.ClickOf(scene);
        var music = MenuMusic.Build(scene);
        var ui = new MenuUi(scene, menu);

        var panels = new GameObject[MenuSlots.Count];
        var main = MainPanel(ui, canvas);
        panels[MenuSlots.Main] = main;
        // Built outside the canvas and moved in after the top bar, so the loading screens cover every panel and the top bar.
        var loadingLayer = UiKit.Group(scene, null, "Loading panels");
        // Takes the array itself instead of returning a panel, so it can write its own slots.
        MenuModes.Build(ui, canvas, loadingLayer, panels);
        // Must fill its slot before the wallet label is handed over below, which looks up the
        // Garage component on this very panel.
        panels[MenuSlots.Garage] = MenuGarage.Build(ui, canvas);
        panels[MenuSlots.Settings] = MenuSettings.Build(ui, canvas);
        var profile = MenuProfile.Build(ui, canvas, main, music);
        // The profile panel gets no slot: this handler swaps it with the main panel directly. The
        // button sits at y 290, in the gap MainPanel leaves between Garage (190 to 266) and
        // Settings (390).
        ui.IconButton(main, "Profile", Icons.Person, new Rect(40, 290, 260, 76), "Profile", () => { main.SetActive(false); profile.SetActive(true); });
        (ui.Menu.totalCoins, ui.Menu.totalCoins2, ui.Menu.totalCoins3) = MenuTopBar.Build(scene, canvas);
        // The garage shows the cash in the top bar's wallet, as every other menu panel does, not in a second one.
        panels[MenuSlots.Garage].GetComponent<Garage>()!.totalCoins = ui.Menu.totalCoins;
        loadingLayer.Transform.SetParent(canvas.Transform);
        // Added after the loading layer has joined the canvas, so the exit question and the reward
        // cover lie above the loading screens.
        panels[MenuSlots.Exit] = ExitPanel(ui, canvas);
        panels[MenuSlots.RewardCover] = UiKit.Cover(scene, canvas, "Reward overlay", "One moment...");
        panels[MenuSlots.RewardCover].SetActive(false);
        var slots = new List<(int, GameObject)>();
        // Slots nobody filled are still null and are skipped; each panel travels with its index,
        // so a gap does not shift the ones after it.
        for (var i = 0; i < panels.Length; i++)
            if (panels[i] is not null) slots.Add((i, panels[i]));
        menu.Panels = SlotList.Of(MenuSlots.Count, MenuSlots.Unused, slots.ToArray());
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

        // The caption is empty because two texts of different sizes fill the 96-high button
        // instead: one from 12 to 62, the other from 62 to 90.
        var reward = ui.Button(main, "", new Rect(980, 190, 260, 96), "Intersetial", menu.Intersetial, Palette.AccentDark);
        UiKit.Text(scene, reward.GameObject, "FREE CASH", new Rect(0, 12, 260, 50), 30, name: "Caption");
        UiKit.Text(scene, reward.GameObject, "watch an ad  +50", new Rect(0, 62, 260, 28), 20, color: Palette.Text.WithAlpha(0.85f));

        var premium = ui.Button(main, "PREMIUM PACK", new Rect(980, 300, 260, 96), "Premium_Pack", menu.Premium_Pack, Color.Hex(0x7B4FD6), 28);
        premium.GameObject.AddComponent<Animator>().Enabled = false;
        var glow = premium.GameObject.AddComponent<AnimatedGlow>();
        glow.Target = premium.GameObject.GetComponent<Image>()!;
        glow.Bright = Color.Hex(0xC9A8FF);
        glow.Caption = NotInThisEdition(scene, premium.GameObject);

        var vehiclePack = ui.Button(main, "", new Rect(980, 410, 260, 96), "Vehacle_Pack", menu.Vehacle_Pack, Color.Hex(0x2F6FE8));
        NotInThisEdition(scene, vehiclePack.GameObject);
        UiKit.Text(scene, vehiclePack.GameObject, "VEHICLE PACK", new Rect(0, 0, 260, 96), 28, name: "Caption");
        // The order counts for index access: premium is 0, the vehicle pack 1.
        ui.Menu.Data = new List<GameObject> { premium.GameObject, vehiclePack.GameObject };

        ui.Button(main, "Today's pick", new Rect(1040, 520, 200, 56), "ADDD", menu.ADDD, Palette.PanelLight, 22);
        return main;
    }

    // The packs are sold in the mobile edition only: the press says so plainly instead of promising something.
    private static GameObject NotInThisEdition(Scene scene, GameObject button)
    {
        // Overhangs the 260 by 96 button by 6 on each side (260 + 12 = 272, 96 + 12 = 108), so
        // resizing a pack button means resizing this too.
        var note = UiKit.Panel(scene, button, "Highlight", new Rect(-6, -6, 272, 108), Palette.Accent, 20);
        UiKit.Text(scene, note, "Not in this edition", new Rect(0, 0, 272, 108), 26, color: Palette.Night);
        note.SetActive(false);
        return note;
    }

    private static GameObject ExitPanel(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var shade = UiKit.Panel(scene, canvas, "Exit panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var box = UiKit.Panel(scene, shade, "Box", new Rect(340, 220, 600, 300));
        UiKit.Text(scene, box, "Leave Roadhaul?", new Rect(0, 40, 600, 60), 48);
        UiKit.Text(scene, box, "Your trucks will wait in the yard.", new Rect(0, 105, 600, 36), 26, color: Palette.MutedText);
        ui.Button(box, "Yes", new Rect(70, 180, 210, 76), "yas", ui.Menu.yas, Palette.Stop, 34);
        // No is both the back button and the main action, so neither shortcut leaves the game.
        ui.Button(box, "No", new Rect(320, 180, 210, 76), "Exit_NO", ui.Menu.Exit_NO, Palette.Go, 34, isBack: true).IsMainAction = true;
        // Hiding the shade hides the box inside it, so the returned object alone switches the
        // whole question.
        shade.SetActive(false);
        return shade;
    }
}
