/*
 * Gives the scenes' names one shared spelling; the text often differs from the constant's name, as
 * with Menu and "MianMenu", so use the constants.
 */
namespace Roadhaul.Game.Scenes;

public static class SceneNames
{
    public const string Startup = "Startup";
    public const string ConsentSplash = "ConsentSplash";
    public const string Menu = "MianMenu";
    public const string Career = "SampleScene";
    public const string Parking = "Parking_ModeNew";
    public const string Transport = "Transport_MP";
    public const string FreeDrive = "GamePlay";
    public const string BusHub = "ModeSelectionBus";
    public const string MenuAlias = "MainMenu";
}
