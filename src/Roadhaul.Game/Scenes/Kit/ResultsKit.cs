using Roadhaul.Game.Results;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The results lines of a complete panel: the time and best (and hits), then the stars and a new record.</summary>
public static class ResultsKit
{
    /// <summary>Lays the lines across a card from y down and hands them to a recorder on the given object.</summary>
    public static LevelRecorder Build(Scene scene, GameObject holder, GameObject card, float x, float y, float width)
    {
        var recorder = holder.AddComponent(new LevelRecorder());
        recorder.Time = UiKit.Text(scene, card, "", new Rect(x, y, width, 30), 22, color: Palette.Text, name: "Time");
        recorder.Rating = UiKit.Text(scene, card, "", new Rect(x, y + 34, width / 2 - 10, 40), 34, TextAlign.Right, Palette.Accent, "Stars");
        recorder.Record = UiKit.Text(scene, card, "", new Rect(x + width / 2 + 10, y + 34, width / 2 - 10, 40), 24, TextAlign.Left, Palette.Go, "New record");
        return recorder;
    }

    /// <summary>Every level's par, from the routes its levels are driven by.</summary>
    public static List<float> Pars(IEnumerable<Route> routes) => routes.Select(ParTime.Seconds).ToList();
}
