using Roadhaul.Game.Guidance;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// What the parking course adds to the driving screen, clear of the map and the mirrors: the hits left on the left
/// below the level's title, the parking sensors' bars on the right.
/// </summary>
internal static class ParkingHud
{
    /// <summary>The sensors' card under the mirrors on the right, and the reversing camera's picture beside it.</summary>
    public static readonly Rect Sensors = new(1170, RearViewKit.RearCamera.Y, 90, 170);
    public static readonly Rect RearCamera = new(Sensors.X - 10 - RearViewKit.RearCamera.Width, Sensors.Y, RearViewKit.RearCamera.Width, RearViewKit.RearCamera.Height);

    /// <summary>What the view from above keeps the car and the bay in: right of the level's title and cards, below the
    /// pointer, left of the reversing camera, above the speedometer.</summary>
    public static readonly Rect OpenView = new(350, 126, RearCamera.X - 10 - 350, DrivingHud.SpeedometerTop - 10 - 126);

    public sealed record Parts(Label Health, List<Image> FrontBars, List<Image> RearBars, GuidePointer Pointer);

    public static Parts Build(Scene scene, GameObject canvas)
    {
        var hits = UiKit.Panel(scene, canvas, "Hits left", new Rect(20, DrivingHud.LeftRow + 44, 200, 60), Palette.Panel, 14);
        hits.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, hits, "BUMPS LEFT", new Rect(12, 0, 110, 60), 20, TextAlign.Left, Palette.MutedText);
        var health = UiKit.Text(scene, hits, "10", new Rect(110, 0, 80, 60), 40, TextAlign.Right, Palette.Accent, "txt_Health");

        var sensors = UiKit.Panel(scene, canvas, "Parking sensors", Sensors, Palette.Panel, 16);
        sensors.GetComponent<Image>()!.BlocksPointer = false;
        var car = UiKit.Panel(scene, sensors, "Car", new Rect(28, 48, 34, 74), Palette.MutedText, 10);
        car.GetComponent<Image>()!.BlocksPointer = false;
        var front = new List<Image>();
        var rear = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var width = 40 + i * 12;
            front.Add(Bar(scene, sensors, new Rect(45 - width / 2f, 34 - i * 12, width, 8)));
            rear.Add(Bar(scene, sensors, new Rect(45 - width / 2f, 130 + i * 12, width, 8)));
        }
        return new Parts(health, front, rear, GuidePointerHud.Build(scene, canvas, 580, 20));
    }

    private static Image Bar(Scene scene, GameObject parent, Rect rect) =>
        scene.Create("Sensor bar", parent).AddComponent(new Image { Rect = rect, Color = Palette.Locked, CornerRadius = 4, BlocksPointer = false });
}
