using Roadhaul.Game.Effects;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>A full-screen loading panel: the mode's name, a driving tip and a progress bar.</summary>
public static class LoadingPanelKit
{
    public sealed record Parts(GameObject Root, Image Bar, Label Percentage);

    private static readonly string[] Tips =
    {
        "Tip: brake before the turn, not in it.",
        "Tip: watch the arrows - they show the way to the next checkpoint.",
        "Tip: press {Camera} to change the camera view.",
        "Tip: {IndicatorLeft} and {IndicatorRight} switch the turn indicators on and off.",
        "Tip: a gentle throttle keeps heavy cargo on the trailer.",
    };

    /// <summary>A loading panel; one in front of a level, played in <paramref name="levelScene"/>, marks the level as chosen while it shows.</summary>
    public static Parts Build(Scene scene, GameObject parent, string title, int tip, Color accent, string? levelScene)
    {
        var root = UiKit.Panel(scene, parent, "Loading " + title, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Night, 0);
        UiKit.Panel(scene, root, "Stripe", new Rect(0, 250, Widget.CanvasWidth, 8), accent, 0);
        UiKit.Text(scene, root, title.ToUpperInvariant(), new Rect(0, 280, Widget.CanvasWidth, 90), 72, color: Palette.Text);
        var line = UiKit.Text(scene, root, "", new Rect(0, 380, Widget.CanvasWidth, 40), 26, color: Palette.MutedText, name: "Tip");
        line.GameObject.AddComponent(new KeyHintText { Template = Tips[tip % Tips.Length], Label = line });
        var track = UiKit.Panel(scene, root, "Bar track", new Rect(340, 470, 600, 20), Palette.PanelLight, 10);
        var bar = scene.Create("Bar", track).AddComponent(new Image { Rect = new Rect(0, 0, 600, 20), Color = accent, CornerRadius = 10, Fill = 0 });
        var percentage = UiKit.Text(scene, root, "", new Rect(0, 500, Widget.CanvasWidth, 40), 28, color: Palette.Text, name: "Percentage");
        if (levelScene is not null) root.AddComponent(new ChosenLevel { PlayedIn = levelScene });
        root.SetActive(false);
        return new Parts(root, bar, percentage);
    }

    /// <summary>A loading panel whose bar fills over the seconds the screen in front of it waits.</summary>
    public static GameObject Timed(Scene scene, GameObject parent, string title, int tip, Color accent, float seconds, string? levelScene)
    {
        var parts = Build(scene, parent, title, tip, accent, levelScene);
        var fill = parts.Root.AddComponent<ProgressFill>();
        fill.Bar = parts.Bar;
        fill.Seconds = seconds;
        parts.Percentage.Text = "Loading...";
        // Its wait ends on a press, and the player should know.
        UiKit.Text(scene, parts.Root, "Enter or a click goes straight on", new Rect(340, 600, 600, 34), 22, color: Palette.MutedText, name: "Skip hint");
        return parts.Root;
    }
}
