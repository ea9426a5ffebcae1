using Roadhaul.Game.Guidance;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The guide pointer's box on a driving screen: the next turn large, the distance to it beneath.</summary>
public static class GuidePointerHud
{
    public const float Width = 120;
    public const float Height = 96;

    private static readonly Lazy<Picture> arrow = new(() => new Picture("Way back", 64, 64, (x, y) =>
    {
        var dx = Math.Abs(x + 0.5f - 32);
        if (y >= 6 && y < 34 && dx <= (y - 6) * 0.9f) return Palette.Accent;
        return y >= 34 && y <= 58 && dx <= 8 ? Palette.Accent : Color.Clear;
    }));

    /// <summary>The box with its top-left corner at a canvas point; routes and the beacon are the caller's to give.</summary>
    public static GuidePointer Build(Scene scene, GameObject parent, float x, float y)
    {
        var holder = UiKit.Panel(scene, parent, "Guide", new Rect(x, y, Width, Height), Palette.Panel, 14);
        holder.GetComponent<Image>()!.BlocksPointer = false;
        var pointer = holder.AddComponent(new GuidePointer { TurnColor = Palette.Text, FinishColor = Props.BeaconColor });
        pointer.Turn = UiKit.Text(scene, holder, "", new Rect(0, 2, Width, 56), 50, name: "Turn");
        pointer.Arrow = scene.Create("Way back", holder).AddComponent(new Image
        {
            Rect = new Rect((Width - 48) / 2, 6, 48, 48), Picture = arrow.Value, BlocksPointer = false,
        });
        pointer.Distance = UiKit.Text(scene, holder, "", new Rect(0, 58, Width, 32), 26, name: "Distance");
        return pointer;
    }
}
