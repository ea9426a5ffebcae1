using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>
/// "ModeSelectionBus": the depot of the traffic-rules, parking and transport modes. Their level screens' back
/// buttons reload it, which brings the player back to this hub; its own back button leads to the menu.
/// </summary>
public static class BusHubScene
{
    public static void Build(Scene scene)
    {
        MenuYard.Build(scene, vehicle: 2);
        MenuMusic.Build(scene);
        // The bus shows between the title and the cards.
        var orbit = scene.All<OrbitCamera>().Single();
        orbit.Target = new System.Numerics.Vector3(0, 0.8f, 0);
        orbit.Radius = 18f;
        var canvas = UiKit.Group(scene, null, "Canvas");
        var hub = UiKit.Group(scene, canvas, "Hub");
        // As in the menu: built apart and moved in after the top bar, so a loading screen covers the bar too.
        var loadingLayer = UiKit.Group(scene, null, "Loading panels");
        // Below the top banner, which the menu leaves up.
        UiKit.Panel(scene, hub, "Title band", new Rect(0, 90, Widget.CanvasWidth, 140), Palette.Night.WithAlpha(0.6f), 0);
        UiKit.Text(scene, hub, "THE DEPOT", new Rect(0, 96, Widget.CanvasWidth, 84), 76, color: Palette.Accent);
        UiKit.Text(scene, hub, "Rules, parking and cargo: pick your shift.", new Rect(0, 180, Widget.CanvasWidth, 40), 28, color: Palette.MutedText);

        var screens = new[]
        {
            ModeScreens.Rules(scene, canvas, loadingLayer, "Back", s => s.Back),
            ModeScreens.Parking(scene, canvas, loadingLayer, "Back", s => s.Back),
            ModeScreens.Transport(scene, canvas, loadingLayer, "Back", s => s.Back),
            TestGround(scene, loadingLayer),
        };
        (string Title, string Line, Color Color)[] cards =
        {
            ("TRAFFIC RULES", "Five lessons", ModeScreens.RulesColor),
            ("PARKING", "Ten tight spots", ModeScreens.ParkingColor),
            ("CARGO TRANSPORT", "Ten deliveries", ModeScreens.TransportColor),
            ("TEST GROUND", "Free driving", Color.Hex(0x6D7A8C)),
        };
        for (var i = 0; i < cards.Length; i++)
        {
            var screen = screens[i];
            var rect = new Rect(100 + i * 275, 420, 255, 180);
            var button = UiKit.Button(scene, hub, "", rect, "Open " + cards[i].Title, () => { hub.SetActive(false); screen.SetActive(true); }, cards[i].Color);
            UiKit.Panel(scene, button.GameObject, "Band", new Rect(0, 116, rect.Width, 64), Palette.Night.WithAlpha(0.35f), 16);
            // Inset, so the longest title keeps a margin from the card's edges.
            UiKit.Text(scene, button.GameObject, cards[i].Title, new Rect(18, 30, rect.Width - 36, 60), 23);
            UiKit.Text(scene, button.GameObject, cards[i].Line, new Rect(0, 128, rect.Width, 40), 26, color: Palette.Text.WithAlpha(0.9f));
        }
        var menu = hub.AddComponent(new SceneLink { SceneName = SceneNames.Menu });
        UiKit.Button(scene, hub, "Main menu", new Rect(490, 624, 300, 70), "Load", menu.Load, Palette.PanelLight, isBack: true);

        // The level screens here look as they do in the menu: under the same bar with the cash.
        var (cash, mark2, mark3) = MenuTopBar.Build(scene, canvas);
        canvas.AddComponent(new WalletLabels { Cash = cash, Mark2 = mark2, Mark3 = mark3 });
        loadingLayer.Transform.SetParent(canvas.Transform);
    }

    // Free driving needs no level choice: a short timed loading screen and off to the test ground.
    private static GameObject TestGround(Scene scene, GameObject loadingLayer)
    {
        var panel = LoadingPanelKit.Timed(scene, loadingLayer, "Test ground", 2, Color.Hex(0x6D7A8C), 4f, levelScene: null);
        panel.AddComponent<Loading>();
        return panel;
    }
}
