using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game;

/// <summary>What the house ads promote: the game's own modes, each with the way to it a player would take.</summary>
public static class HousePromos
{
    public static readonly HousePromo[] All =
    {
        new("CAREER", "Three careers and a traffic-rules course", Palette.Accent,
            "Main menu: PLAY", SceneNames.Menu, "Play") { PlayedIn = SceneNames.Career },
        new("PARKING", "Park the car in tight bays, bump-free", Palette.Go,
            "Main menu: PLAY > PARKING", SceneNames.Menu, "Play", "Mode6") { PlayedIn = SceneNames.Parking },
        new("CARGO TRANSPORT", "Haul gravel, steel, cars and passengers", ModeScreens.TransportColor,
            "Main menu: PLAY > CARGO TRANSPORT", SceneNames.BusHub, "Open CARGO TRANSPORT") { PlayedIn = SceneNames.Transport },
        new("FREE DRIVE", "The test ground is yours to roam", Color.Hex(0xE8542F),
            "Main menu: PLAY > CARGO TRANSPORT > TEST GROUND", SceneNames.FreeDrive) { PlayedIn = SceneNames.FreeDrive },
    };

    private static readonly string[] LevelScenes = { SceneNames.Career, SceneNames.Parking, SceneNames.Transport };

    /// <summary>The game's advertising service, registered with the engine unless the player plays without it.</summary>
    public static HouseAds Service(GameClock clock) => new(clock) { Promos = All, InsideLevel = InsideLevel, Playing = Playing };

    /// <summary>The scene of the mode being played, or of the level or test ground chosen and loading.</summary>
    public static string Playing(Scene scene)
    {
        foreach (var chosen in scene.All<ChosenLevel>())
            if (chosen.GameObject.ActiveInHierarchy) return chosen.PlayedIn;
        foreach (var loading in scene.All<Loading>())
            if (loading.GameObject.ActiveInHierarchy) return SceneNames.FreeDrive;
        return scene.Name;
    }

    /// <summary>In a level's scene, or a level chosen and on its way: following a promotion would lose it.</summary>
    public static bool InsideLevel(Scene scene)
    {
        if (Array.IndexOf(LevelScenes, scene.Name) >= 0) return true;
        foreach (var chosen in scene.All<ChosenLevel>())
            if (chosen.GameObject.ActiveInHierarchy) return true;
        return false;
    }
}
