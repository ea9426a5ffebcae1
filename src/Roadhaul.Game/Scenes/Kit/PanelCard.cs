using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>A button on a panel card: its caption, the operation tests and logs name it by, and what it does.</summary>
public sealed record CardButton(string Caption, string Operation, Action Click, bool IsBack = false);

/// <summary>A row of choices on a panel card and which of them is in force now (-1 for none).</summary>
public sealed record CardChoices(string Title, CardButton[] Buttons, Func<Engine, int> Chosen);

/// <summary>
/// The panels over a drive, one layout in every mode: a shade over the scene and a card in the middle, clear of the
/// top banner above and the rectangle banner to its left, with its title at the top and its buttons in rows below.
/// </summary>
public static class PanelCard
{
    public const float Left = 390, Top = 100, Width = 500;
    private const float Inset = 50, RowHeight = 60, RowStep = 70, ChoiceHeight = 46;

    /// <summary>The shade with its card as child 0; the card is as tall as what it holds once <see cref="Fit"/> is called.</summary>
    public static GameObject Screen(Scene scene, GameObject? parent, string name, string title, Color accent, string? line = null)
    {
        var shade = UiKit.Panel(scene, parent, name, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var card = UiKit.Panel(scene, shade, "Card", new Rect(Left, Top, Width, 560), Palette.Panel with { A = 1f });
        UiKit.Panel(scene, card, "Stripe", new Rect(0, 0, Width, 8), accent, 4).GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, card, title, new Rect(0, 22, Width, 66), 52, color: accent, name: "Title");
        if (line is not null) UiKit.Text(scene, card, line, new Rect(20, 92, Width - 40, 32), 22, color: Palette.MutedText, name: "Line");
        shade.SetActive(false);
        return shade;
    }

    public static GameObject Card(GameObject screen) => screen.GetChild(0);

    /// <summary>A full-width button at y on the card; returns the y below it.</summary>
    public static float Action(Scene scene, GameObject screen, float y, CardButton b, Color color, bool main = false)
    {
        var button = UiKit.Button(scene, Card(screen), b.Caption, new Rect(Inset, y, Width - 2 * Inset, RowHeight), b.Operation, b.Click, color, 28, b.IsBack);
        button.IsMainAction = main;
        return y + RowStep;
    }

    /// <summary>A titled row of choices with a mark under the one in force; returns the y below it.</summary>
    public static float Choices(Scene scene, GameObject screen, float y, CardChoices row)
    {
        var card = Card(screen);
        UiKit.Text(scene, card, row.Title.ToUpperInvariant(), new Rect(Inset, y, Width - 2 * Inset, 24), 18, TextAlign.Left, Palette.MutedText, "Row title");
        const float gap = 12;
        var width = (Width - 2 * Inset - gap * (row.Buttons.Length - 1)) / row.Buttons.Length;
        var marks = new ChoiceMarks { Chosen = row.Chosen };
        for (var i = 0; i < row.Buttons.Length; i++)
        {
            var b = row.Buttons[i];
            var x = Inset + i * (width + gap);
            UiKit.Button(scene, card, b.Caption, new Rect(x, y + 28, width, ChoiceHeight), b.Operation, b.Click, Palette.PanelLight, 22, b.IsBack);
            marks.Marks.Add(scene.Create("Mark", card).AddComponent(new Image
            {
                Rect = new Rect(x, y + 28 + ChoiceHeight + 4, width, 6), Color = Palette.Accent, CornerRadius = 3, BlocksPointer = false,
            }));
        }
        card.AddComponent(marks);
        return y + 28 + ChoiceHeight + 22;
    }

    /// <summary>Makes the card end a margin below y, the bottom of what it holds.</summary>
    public static void Fit(GameObject screen, float y)
    {
        var image = Card(screen).GetComponent<Image>()!;
        image.Rect = image.Rect with { Height = y + 14 };
    }

    /// <summary>
    /// The pause panel of every mode: resume, restart and home, the steering schemes and any other choices of the mode
    /// (handling) with the one in force marked, and the settings.
    /// </summary>
    public static GameObject Pause(Scene scene, GameObject? parent, CardButton resume, CardButton restart, CardButton home,
        CardChoices steering, params CardChoices[] more)
    {
        var screen = Screen(scene, parent, "Pause panel", "PAUSED", Palette.Accent);
        var y = Action(scene, screen, 104, resume with { IsBack = true }, Palette.Go, main: true);
        y = Action(scene, screen, y, restart, Palette.PanelLight);
        y = Action(scene, screen, y, home, Palette.PanelLight) + 4;
        y = Choices(scene, screen, y, steering);
        foreach (var row in more) y = Choices(scene, screen, y, row);
        SettingsScreen.OpenButton(scene, Card(screen), new Rect(Inset, y, Width - 2 * Inset, 52), textSize: 24);
        Fit(screen, y + 52);
        return screen;
    }

    /// <summary>The steering row of a pause panel: wheel, buttons and, where the mode offers it, tilt.</summary>
    public static CardChoices Steering(Action wheel, Action buttons, Action? tilt = null)
    {
        var choices = new List<CardButton> { new("Wheel", "Steering", wheel), new("Buttons", "Touch", buttons) };
        if (tilt is not null) choices.Add(new CardButton("Tilt", "Tilt", tilt));
        return new CardChoices("Steering", choices.ToArray(), tilt is null
            ? ChoiceMarks.Scheme(MobileInputKind.SteeringWheel, MobileInputKind.TouchButtons)
            : ChoiceMarks.Scheme(MobileInputKind.SteeringWheel, MobileInputKind.TouchButtons, MobileInputKind.Tilt));
    }

    public const float OnwardHeight = 70;

    /// <summary>
    /// The ways on from every complete panel, in one row across <paramref name="width"/> from x, in one order: Next (the
    /// main action), Restart, Home (the way back).
    /// </summary>
    public static void Onward(Scene scene, GameObject card, float x, float y, float width, CardButton next, CardButton restart, CardButton home)
    {
        const float gap = 16;
        var each = (width - 2 * gap) / 3;
        UiKit.Button(scene, card, next.Caption, new Rect(x, y, each, OnwardHeight), next.Operation, next.Click, Palette.Go, 28).IsMainAction = true;
        UiKit.Button(scene, card, restart.Caption, new Rect(x + each + gap, y, each, OnwardHeight), restart.Operation, restart.Click, Palette.PanelLight, 26);
        UiKit.Button(scene, card, home.Caption, new Rect(x + 2 * (each + gap), y, each, OnwardHeight), home.Operation, home.Click, Palette.PanelLight, 26, isBack: true);
    }
}
