using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// The course's panels: completion, pause with the control schemes, failure, the finish and crash banners and the
/// waiting cover. The cards keep clear of the banners that come up with them.
/// </summary>
internal static class ParkingPanels
{
    /// <summary>
    /// Shared by Screen and Row, which lay out in the card's own coordinates. ParkingScene passes a
    /// literal 600 for the results on the complete card, so a new width has to be changed there
    /// too.
    /// </summary>
    private static readonly Rect Card = new(340, 120, 600, 470);

    /// <summary>Complete, pause, fail, finish banner, waiting cover and crash banner, in that order.</summary>
    public static (GameObject Complete, GameObject Pause, GameObject Fail, GameObject Finish, GameObject Cover, GameObject Crash) Build(
        Scene scene, GameObject canvas, Game_Park park)
    {
        var complete = Screen(scene, canvas, "Complete panel", "PARKED!", "+500 cash. The next level is open.", Palette.Go);
        PanelCard.Onward(scene, complete.GetChild(0), 40, 366, Card.Width - 80,
            new CardButton("Next", "Next_M6", park.Next_M6), new CardButton("Restart", "Restart", park.Restart), new CardButton("Home", "Home_Park", park.Home_Park));

        var pause = PanelCard.Pause(scene, canvas,
            new CardButton("Resume", "Resume", park.Resume), new CardButton("Restart", "Restart", park.Restart), new CardButton("Home", "Home_Park", park.Home_Park),
            PanelCard.Steering(park.Steering, park.Touch, park.Tilt));

        var fail = Screen(scene, canvas, "Fail panel", "TOO MANY BUMPS", "The tenth bump ends the course. Try again?", Palette.Stop);
        Row(scene, fail, ("Restart", "Restart", park.Restart, Palette.Accent, false), ("Home", "Home_Park", park.Home_Park, Palette.PanelLight, true));

        var finish = Banner(scene, canvas, "Finish banner", "PARKED", Palette.Go);
        var cover = UiKit.Cover(scene, canvas, "Waiting cover", "Please wait...");
        cover.SetActive(false);
        var crash = Banner(scene, canvas, "Crash banner", "CRASHED!", Palette.Stop);
        return (complete, pause, fail, finish, cover, crash);
    }

    /// <summary>A full-screen shade with a card on it: title, message, and room for buttons.</summary>
    private static GameObject Screen(Scene scene, GameObject canvas, string name, string title, string message, Color accent)
    {
        var shade = UiKit.Panel(scene, canvas, name, new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var card = UiKit.Panel(scene, shade, "Card", Card, Palette.Panel);
        UiKit.Panel(scene, card, "Accent", new Rect(0, 0, Card.Width, 10), accent, 4);
        UiKit.Text(scene, card, title, new Rect(0, 40, Card.Width, 80), 60, color: accent);
        UiKit.Text(scene, card, message, new Rect(0, 140, Card.Width, 60), 28, color: Palette.MutedText);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>
    /// Needs a screen made by Screen, because it takes child 0 to be the card; anything added to
    /// the shade before the card would break that.
    /// </summary>
    private static void Row(Scene scene, GameObject screen, params (string Caption, string Operation, Action Click, Color Color, bool IsBack)[] buttons)
    {
        var card = screen.GetChild(0);
        const float width = 170;
        var gap = 20f;
        // Centres the row on the card: three buttons start at (600 - 510 - 40) / 2 = 25, two at
        // (600 - 340 - 20) / 2 = 120. Four would start at -70, off the card, so they'd need a
        // smaller width.
        var x = (Card.Width - buttons.Length * width - (buttons.Length - 1) * gap) / 2;
        foreach (var b in buttons)
        {
            UiKit.Button(scene, card, b.Caption, new Rect(x, 360, width, 76), b.Operation, b.Click, b.Color, 30, b.IsBack);
            x += width + gap;
        }
    }

    /// <summary>A strip across the middle of the screen; the player can still see the car around it.</summary>
    private static GameObject Banner(Scene scene, GameObject canvas, string name, string text, Color color)
    {
        var strip = UiKit.Panel(scene, canvas, name, new Rect(0, 250, Widget.CanvasWidth, 130), Palette.Shade, 0);
        // Strip and edge both let the pointer through, so a banner doesn't take touches from what
        // lies under it.
        strip.GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Panel(scene, strip, "Edge", new Rect(0, 0, Widget.CanvasWidth, 6), color, 0).GetComponent<Image>()!.BlocksPointer = false;
        UiKit.Text(scene, strip, text, new Rect(0, 10, Widget.CanvasWidth, 110), 96, color: color);
        strip.SetActive(false);
        return strip;
    }
}
