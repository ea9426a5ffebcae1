/*
 * Builds both views of the route map on the driving canvas and wires them to one RouteMap
 * component. Build makes a small inset for use while driving and a full-screen panel with help
 * lines, a close button and a larger inset. Inset pairs each picture with an offscreen camera of
 * its own, while Dots and Ring fill it with images that start disabled at the corner, to be placed
 * and enabled later. Both views leave Build switched off, so nothing of the map shows until it is
 * activated.
 */
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The driving screen's route map: small at the top left, full screen on the map key.</summary>
public static class RouteMapKit
{
    public static readonly Rect Small = new(20, 96, 190, 150);
    // Clear of the top banners and of the bottom-left rectangle, which the full map leaves showing.
    public static readonly Rect FullPicture = new(330, 88, 930, 620);
    /// <summary>
    /// Each dot is created once in Build, so these numbers are all the images either map has for
    /// its line.
    /// </summary>
    private const int SmallDots = 26, FullDots = 60;

    public static RouteMap Build(Scene scene, GameObject canvas, ChaseCamera chase)
    {
        // Held by the canvas and not by a view, since both views are switched off here.
        var map = canvas.AddComponent(new RouteMap { Chase = chase });
        map.Small = Inset(scene, canvas, "Map", Small);
        Dots(scene, map.Small.GameObject, map.SmallLine, SmallDots, 7);
        map.SmallTarget = Ring(scene, map.Small.GameObject, "Map target", 18);
        // Fixed at the middle of the inset, (95, 75) for 190 by 150, and enabled from the start.
        // The picture points right, so -90 turns it up.
        scene.Create("Map vehicle", map.Small.GameObject).AddComponent(new Image
        {
            Rect = Rect.Centered(Small.Width / 2, Small.Height / 2, 22, 18), Picture = GaugeArt.ArrowRight, Rotation = -90,
            Color = Palette.Text, BlocksPointer = false,
        });

        map.Full = UiKit.Panel(scene, canvas, "Full map", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Night, 0);
        UiKit.Text(scene, map.Full, "MAP", new Rect(20, 96, 290, 56), 44, TextAlign.Left, Palette.Accent, "Title");
        string[] help = { "North is up.", "The line leads your way;", "the green ring is where", "you are going next.", "The game waits meanwhile." };
        for (var i = 0; i < help.Length; i++)
            UiKit.Text(scene, map.Full, help[i], new Rect(20, 164 + i * 30, 290, 28), 21, TextAlign.Left, Palette.MutedText, "Help");
        UiKit.Button(scene, map.Full, "Close", new Rect(20, 380, 280, 64), "CloseMap", map.Close, Palette.PanelLight, 26, isBack: true);
        map.FullPicture = Inset(scene, map.Full, "Full map picture", FullPicture);
        // Inset hands back its object switched off. With this one on, the parent panel alone
        // decides whether the picture shows, but its camera object is still off.
        map.FullPicture.GameObject.SetActive(true);
        Dots(scene, map.FullPicture.GameObject, map.FullLine, FullDots, 9);
        map.FullTarget = Ring(scene, map.FullPicture.GameObject, "Full map target", 26);
        // An arrow like the small map's, pointing up; the map turns it the way the vehicle heads.
        map.FullHere = scene.Create("Full map vehicle", map.FullPicture.GameObject).AddComponent(new Image
        {
            Rect = new Rect(0, 0, 30, 24), Picture = GaugeArt.ArrowRight, Rotation = -90, Color = Palette.Text, BlocksPointer = false, Enabled = false,
        });
        map.Full.SetActive(false);
        return map;
    }

    private static ViewInset Inset(Scene scene, GameObject parent, string name, Rect rect)
    {
        var eye = scene.Create(name + " camera").AddComponent(new Camera { Offscreen = true });
        eye.GameObject.SetActive(false);
        var o = scene.Create(name, parent);
        o.SetActive(false);
        return o.AddComponent(new ViewInset { Rect = rect, Camera = eye, CornerRadius = 10 });
    }

    /// <summary>
    /// Appends in creation order; a radius of half the size makes each square a circle.
    /// </summary>
    private static void Dots(Scene scene, GameObject parent, List<Image> into, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var o = scene.Create("Way " + i, parent);
            into.Add(o.AddComponent(new Image { Rect = new Rect(0, 0, size, size), Color = Palette.Accent, CornerRadius = size / 2, BlocksPointer = false, Enabled = false }));
        }
    }

    private static Image Ring(Scene scene, GameObject parent, string name, float size)
    {
        var o = scene.Create(name, parent);
        return o.AddComponent(new Image { Rect = new Rect(0, 0, size, size), Color = Palette.Go.WithAlpha(0.35f), Outline = Palette.Go, CornerRadius = size / 2, BlocksPointer = false, Enabled = false });
    }
}
