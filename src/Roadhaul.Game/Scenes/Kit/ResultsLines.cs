using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The results on a complete panel, in a band of a card 110 high: three stars, the time beside the best, and the
/// hits or broken rules beside the new-record line.
/// </summary>
public static class ResultsLines
{
    public const float Height = 110;

    /// <summary>Lays the lines across a band of the parent (its width, y and x) and puts their keeper on the controller's object, which times the drive.</summary>
    public static RunResults Build(Scene scene, GameObject keeper, GameObject card, Rect band, GameObject driving)
    {
        var (x, y, width) = (band.X, band.Y, band.Width);
        var results = keeper.AddComponent(new RunResults { Driving = driving });
        for (var i = 0; i < 3; i++)
            results.Stars.Add(scene.Create("Star", card).AddComponent(new Image
            {
                Rect = new Rect(x + width / 2 - 66 + i * 44, y, 40, 40), Picture = Icons.Star, BlocksPointer = false,
            }));
        results.Time = UiKit.Text(scene, card, "", new Rect(x, y + 46, width / 2 - 10, 30), 24, TextAlign.Right, name: "Time");
        results.Best = UiKit.Text(scene, card, "", new Rect(x + width / 2 + 10, y + 46, width / 2 - 10, 30), 24, TextAlign.Left, Palette.MutedText, "Best");
        results.Faults = UiKit.Text(scene, card, "", new Rect(x, y + 78, width / 2 - 10, 28), 22, TextAlign.Right, Palette.MutedText, "Faults");
        results.NewRecord = UiKit.Text(scene, card, "New record!", new Rect(x + width / 2 + 10, y + 78, width / 2 - 10, 28), 22, TextAlign.Left, Palette.Accent, "New record").GameObject;
        results.NewRecord.SetActive(false);
        return results;
    }
}
