using Roadhaul.Desktop.Options;
using Roadhaul.Desktop.Systems;
using Roadhaul.Desktop.Window;
using Roadhaul.Game;
using Roadhaul.Game.Scenes;

var program = ProgramName.AsStarted();
try
{
    var options = HostOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(HostOptions.Usage(program));
        return 0;
    }
    // Every option is checked before the save is opened: a refused run leaves the player's files as they were.
    options.CheckScene(GameScenes.Catalog().Names);
    if (DisplayCheck.Problem(ThisSystem.Kind, ThisSystem.Variable, program) is { } problem)
    {
        Console.Error.WriteLine($"roadhaul: {problem}");
        return 1;
    }
    return GameWindow.Run(options);
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"roadhaul: {e.Message}");
    Console.Error.WriteLine(HostOptions.Usage(program));
    return 2;
}
catch (DllNotFoundException e)
{
    // A copy of the game missing its window library: say which, rather than end on a stack trace.
    Console.Error.WriteLine($"roadhaul: the game's files are incomplete, reinstall it ({e.Message})");
    return 1;
}
