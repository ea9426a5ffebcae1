using System.Numerics;
using Roadhaul.Game.Effects;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>The garage panel: the vehicles on a turntable in the showroom, turned by dragging, with price, lock and the buy and select buttons.</summary>
public static class MenuGarage
{
    public static readonly int[] Prices = { 0, 5000, 12000 };
    private static readonly string[] Blurbs =
    {
        "Nimble and forgiving. Fits every loading bay.",
        "Eighteen tonnes of pulling power.",
        "Forty seats and a long wheelbase. Mind the corners.",
    };

    public static GameObject Build(MenuUi ui, GameObject canvas)
    {
        var scene = ui.Scene;
        var root = UiKit.Group(scene, canvas, "Garage panel");
        var garage = root.AddComponent<Garage>();

        var cameraObject = scene.Create("Garage camera", root);
        cameraObject.AddComponent(new Camera { FieldOfView = 45, Depth = 10, FarPlane = 200 });
        var eye = MenuYard.Showroom + new Vector3(0, 5.5f, 17f);
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.Rotation = Transform.LookRotation(MenuYard.Showroom + new Vector3(0, 1.6f, 0) - eye);

        // The name card behind the vehicles' own captions, which come with each vehicle.
        UiKit.Panel(scene, root, "Header", new Rect(40, 110, 420, 150));
        var turntable = scene.Create("Turntable", root);
        turntable.Transform.Position = MenuYard.Showroom + new Vector3(0, 0.3f, 0);
        turntable.Transform.LocalRotation = Transform.Euler(0, 35, 0);
        turntable.AddComponent<TouchCameraRotation>();

        for (var i = 0; i < VehicleModels.GarageCount; i++)
        {
            var display = scene.Create("Vehicle " + i, turntable);
            VehicleModels.Build(scene, display, i);
            var card = UiKit.Group(scene, display, "Card", new Rect(40, 110, 420, 150));
            UiKit.Text(scene, card, VehicleModels.Names[i], new Rect(24, 14, 380, 54), 44, TextAlign.Left);
            UiKit.Text(scene, card, Blurbs[i], new Rect(24, 70, 380, 60), 22, TextAlign.Left, Palette.MutedText);
            garage.Vehicle.Add(display);
        }
        garage.VehiclePrice = Prices.ToList();

        // The price tag says "Owned" or the price; what only a locked vehicle shows (the badge beside BUY, the price's
        // coin) hangs under the lock, below the vehicle, never over it.
        var priceTag = UiKit.Panel(scene, root, "Price tag", new Rect(490, 520, 300, 60), Palette.Panel, 30);
        garage.price = UiKit.Text(scene, priceTag, "", new Rect(40, 6, 220, 48), 36, name: "Price");
        garage.lockimage = UiKit.Group(scene, root, "Lock");
        var badge = UiKit.Panel(scene, garage.lockimage, "Badge", new Rect(280, 615, 180, 54), Palette.Night.WithAlpha(0.85f), 27);
        var lockPicture = scene.Create("Lock picture", badge);
        lockPicture.AddComponent(new Image { Rect = new Rect(14, 7, 40, 40), Picture = Icons.Lock });
        var badgeText = UiKit.Text(scene, badge, "LOCKED", new Rect(58, 6, 110, 42), 28, TextAlign.Left, Palette.Accent);
        badge.AddComponent(new PriceBadge { Garage = garage, Text = badgeText, LockPicture = lockPicture });
        scene.Create("Coin", garage.lockimage).AddComponent(new Image { Rect = new Rect(504, 530, 40, 40), Picture = Icons.Coin, BlocksPointer = false });

        garage.BtnLeft = ui.Button(root, "<", new Rect(60, 330, 100, 100), "Left", garage.Left, Palette.PanelLight, 56).GameObject;
        garage.BtnRight = ui.Button(root, ">", new Rect(1120, 330, 100, 100), "Right", garage.Right, Palette.PanelLight, 56).GameObject;
        garage.BtnLeft.SetActive(false);
        var buy = ui.Button(root, "BUY", new Rect(490, 600, 300, 84), "Buy", garage.Buy, Palette.Accent, 40);
        buy.IsMainAction = true;
        garage.buyButton = buy.GameObject;
        // Choosing a vehicle returns to the menu; loading the menu afresh also clears the cover the menu shows on leaving the garage.
        var select = ui.Button(root, "SELECT", new Rect(490, 600, 300, 84), "Garge_Select",
            () => { garage.SelectVehicle(); ui.Menu.Garge_Select(); garage.Back(); }, Palette.Go, 40);
        select.IsMainAction = true;
        garage.selectButton = select.GameObject;
        ui.Button(root, "Back", new Rect(40, 620, 180, 64), "Mode_Back", ui.Menu.Mode_Back, Palette.PanelLight, isBack: true);

        // One above the other: a failed purchase soon after a good one shows both for a moment.
        garage.Panel = new List<GameObject>
        {
            Message(scene, root, 270, "Not enough cash", "Finish levels or grab free cash in the menu.", Palette.Stop),
            Message(scene, root, 396, "It's yours!", "Your new vehicle waits in the garage.", Palette.Go),
        };
        root.SetActive(false);
        return root;
    }

    // Below the name card, over the vehicle.
    private static GameObject Message(Scene scene, GameObject parent, float y, string title, string line, Color color)
    {
        var box = UiKit.Panel(scene, parent, title, new Rect(390, y, 500, 118), Palette.Panel);
        box.GetComponent<Image>()!.Outline = color;
        UiKit.Text(scene, box, title, new Rect(0, 12, 500, 52), 40, color: color);
        UiKit.Text(scene, box, line, new Rect(0, 70, 500, 34), 24, color: Palette.MutedText);
        box.SetActive(false);
        return box;
    }
}
