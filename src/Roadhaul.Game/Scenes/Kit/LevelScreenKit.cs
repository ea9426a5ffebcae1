using Roadhaul.Game.Results;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// A mode's level screen: a full-screen panel holding the grid of level buttons and the back button,
/// the overlay shown while the level is prepared, and room for the loading panel.
/// Every level button carries its lock as child 0; the first level is open from the start.
/// </summary>
public static class LevelScreenKit
{
    public sealed record Parts(GameObject Root, GameObject LevelPanel, GameObject Overlay, List<Button> Buttons)
    {
        /// <summary>The buttons that completing a level opens: completing level n opens entry n, the button of level n + 1.</summary>
        public List<Button> Unlockable => Buttons.Skip(1).ToList();

        public List<GameObject> Locks => Unlockable.Select(b => b.GameObject.GetChild(0)).ToList();
    }

    public static Parts Build(Scene scene, GameObject parent, string title, string subtitle, Color accent,
        int levels, string playedIn, string selectOperation, Action<int> select, string backOperation, Action back, string? singleCaption = null)
    {
        var root = UiKit.Group(scene, parent, title);
        // Opaque: the parking screen opens over the mode panel, which stays active beneath it.
        var panel = UiKit.Panel(scene, root, "LevelPanel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Night, 0);
        UiKit.Panel(scene, panel, "Header", new Rect(80, 100, 1120, 110), Palette.Panel);
        UiKit.Panel(scene, panel, "Accent", new Rect(80, 100, 12, 110), accent, 4);
        UiKit.Text(scene, panel, title, new Rect(120, 112, 900, 54), 46, TextAlign.Left);
        UiKit.Text(scene, panel, subtitle, new Rect(120, 164, 1000, 34), 24, TextAlign.Left, Palette.MutedText);

        var hint = root.AddComponent<Shell.LockedLevelHint>();
        hint.Line = UiKit.Text(scene, panel, "", new Rect(330, 596, 620, 44), 30, color: Palette.Accent, name: "Locked hint");
        hint.Line.GameObject.SetActive(false);
        var buttons = new List<Button>();
        for (var i = 0; i < levels; i++)
        {
            var rect = singleCaption is null
                ? new Rect(140 + i % 5 * 206, 250 + i / 5 * 170, 180, 150)
                : new Rect(440, 300, 400, 150);
            var level = i;
            buttons.Add(LevelButton(scene, panel, rect, accent, i, singleCaption, $"{selectOperation}({i})", () => select(level), hint));
        }
        UiKit.Button(scene, panel, "Back", new Rect(80, 610, 200, 70), backOperation, back, Palette.PanelLight, isBack: true);
        panel.AddComponent(new Shell.FurthestLevel { Levels = buttons });

        var overlay = UiKit.Cover(scene, root, "Before_Loading", "Preparing your level...");
        overlay.AddComponent(new Shell.ChosenLevel { PlayedIn = playedIn });
        overlay.SetActive(false);
        root.SetActive(false);
        return new Parts(root, panel, overlay, buttons);
    }

    /// <summary>Puts each level's stars and best time at the foot of its button.</summary>
    public static void ShowRecords(Scene scene, Parts parts, RecordKeys keys)
    {
        for (var i = 0; i < parts.Buttons.Count; i++)
        {
            var rect = parts.Buttons[i].Rect;
            var label = UiKit.Text(scene, parts.Buttons[i].GameObject, "", new Rect(0, rect.Height - 28, rect.Width, 24), 18, color: Palette.Text, name: "Record");
            label.GameObject.AddComponent(new RecordLine { Keys = keys, Level = i, Label = label });
        }
    }

    private static Button LevelButton(Scene scene, GameObject parent, Rect rect, Color accent, int level, string? caption, string operation, Action onClick,
        Shell.LockedLevelHint hint)
    {
        var o = scene.Create("Level " + (level + 1), parent);
        o.AddComponent(new Image { Rect = rect, Color = accent, CornerRadius = 18, Outline = Palette.Text.WithAlpha(0.25f) });
        var open = level == 0;
        var button = o.AddComponent(new Button { Rect = rect, Operation = operation, OnClick = onClick, Interactable = open });
        var local = new Rect(0, 0, rect.Width, rect.Height);
        var lockCover = UiKit.Panel(scene, o, "Lock", local, Palette.Locked.WithAlpha(0.92f), 18);
        // The lock takes the press the locked button cannot, and says what opens it.
        lockCover.AddComponent(new Button { Rect = local, Operation = $"Locked({level})", OnClick = () => hint.Show(level, o) });
        scene.Create("Lock picture", lockCover).AddComponent(new Image { Rect = new Rect(rect.Width - 50, 10, 40, 40), Picture = Icons.Lock });
        lockCover.SetActive(!open);
        if (caption is not null)
        {
            UiKit.Text(scene, o, caption, local, 48, name: "Caption");
            return button;
        }
        UiKit.Text(scene, o, "LEVEL", new Rect(0, 14, rect.Width, 26), 22, color: Palette.Text.WithAlpha(0.8f), name: "Caption");
        UiKit.Text(scene, o, (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Rect(0, 40, rect.Width, 90), 72, name: "Number");
        return button;
    }
}
