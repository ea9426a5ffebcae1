using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Bench;

/// <summary>
/// What the door mirrors and the small route map cost a frame: the career city driven at tier 2 in the window with
/// both on and both off, the two runs taking turns so a busy machine weighs on each alike.
/// </summary>
internal static class ViewsCostBench
{
    private const int Seconds = 25;
    private const int Rounds = 3;

    public static void Run()
    {
        using var display = VirtualDisplay.Open();
        var xdotool = WindowFrameBench.FindOnPath("xdotool");
        if (display is null || xdotool is null)
        {
            Console.WriteLine("mirrors and map: skipped (needs a display or Xvfb, and xdotool to hold the accelerator)");
            return;
        }
        for (var round = 1; round <= Rounds; round++)
            foreach (var on in new[] { true, false })
                Console.WriteLine($"mirrors and map {(on ? "on " : "off")}, career city driven, tier 2, 1280x720, round {round}: "
                    + (WindowFrameBench.Window(display, Seconds, data => Fill(data, on), xdotool, "--scene", "SampleScene", "--quality", "2") ?? "no figure"));
    }

    private static void Fill(string data, bool on)
    {
        Prefs.Open(data).SetInt("ModeIndex", 0);
        var settings = GameSettings.Open(data);
        settings.Mirrors = on ? MirrorMode.On : MirrorMode.Off;
        settings.ShowMap = on;
    }
}
