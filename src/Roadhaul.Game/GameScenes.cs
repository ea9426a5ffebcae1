using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Modes.Parking.Content;
using Roadhaul.Game.Modes.RulesMode.Content;
using Roadhaul.Game.Modes.TestGround.Content;
using Roadhaul.Game.Modes.Transport.Content;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes.Menu;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game;

/// <summary>The build list. Position 0 is the start-up scene; position 1 the consent splash.</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add(SceneNames.Startup, WithClicks(StartupScene.Build))
        .Add(SceneNames.ConsentSplash, WithClicks(ConsentSplashScene.Build))
        .Add(SceneNames.Menu, WithClicks(MenuScene.Build))
        .Add(SceneNames.Career, WithClicks(CareerCity))
        .Add(SceneNames.Parking, WithClicks(ParkingScene.Build))
        .Add(SceneNames.Transport, WithClicks(TransportScene.Build))
        .Add(SceneNames.FreeDrive, WithClicks(FreeDriveScene.Build))
        .Add(SceneNames.BusHub, WithClicks(BusHubScene.Build))
        .Add(SceneNames.MenuAlias, MenuAliasScene);

    // Every button of every scene clicks the same way, whoever built it.
    private static Action<Scene> WithClicks(Action<Scene> build) => scene =>
    {
        InterfaceSounds.Build(scene);
        build(scene);
    };

    /// <summary>The career's city, where the rules course is driven too.</summary>
    private static void CareerCity(Scene scene)
    {
        var game = CareerScene.Build(scene);
        RulesCourse.Build(scene, new RulesCourseSite(game.modes[3], game.player, game.myCamera));
    }

    private static void MenuAliasScene(Scene scene)
    {
        var link = scene.Create("Forward").AddComponent<SceneLink>();
        link.SceneName = SceneNames.Menu;
        link.LoadOnStart = true;
    }
}
