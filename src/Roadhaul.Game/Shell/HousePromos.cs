using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>What the house ads promote: the game's own modes, each with the way to it a player would take.</summary>
public static class HousePromos
{
    public static readonly HousePromo[] All =
    {
        new("CAREER", "Three careers and a traffic-rules course", Palette.Accent,
            "Main menu: PLAY", SceneNames.Menu, "Play"),
        new("PARKING", "Park the car in tight bays, bump-free", Palette.Go,
            "Main menu: PLAY > PARKING", SceneNames.Menu, "Play", "Mode6"),
        new("CARGO TRANSPORT", "Haul gravel, steel, cars and passengers", ModeScreens.TransportColor,
            "Main menu: PLAY > CARGO TRANSPORT", SceneNames.BusHub, "Open CARGO TRANSPORT"),
        new("FREE DRIVE", "The test ground is yours to roam", Color.Hex(0xE8542F),
            "Main menu: PLAY > CARGO TRANSPORT > TEST GROUND", SceneNames.FreeDrive),
    };
}
