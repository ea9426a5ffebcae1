using Roadhaul.Desktop.Options;
using Roadhaul.Desktop.Window;

try
{
    var options = HostOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(HostOptions.Usage);
        return 0;
    }
    return GameWindow.Run(options);
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"roadhaul: {e.Message}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
