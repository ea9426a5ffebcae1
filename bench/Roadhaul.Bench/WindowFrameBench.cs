using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Roadhaul.Platform;

namespace Roadhaul.Bench;

/// <summary>
/// Frame times and CPU per frame of the real window under the current display or Xvfb: every driving scene at
/// quality tier 2 with the accelerator held from the end of its introduction, and the menu at rest, at 1280x720 and
/// 1920x1080, on all cores and held to 8 (taskset). Each round starts with a minimal Raylib-cs window of the same size,
/// so a busy machine shows in the yardstick too; the load average is printed beside every run. First, in rounds that
/// take turns with the minimal window, the two figures a laptop feels most: the menu at rest in CPU seconds a second,
/// and the city driven by the keyboard, whose touch controls are then not drawn, in CPU and interface pixels a frame.
/// </summary>
internal static partial class WindowFrameBench
{
    private const int Seconds = 20;
    // Every scene's introduction is over by then.
    private const int DriveFrom = 7;
    private const int HeldCores = 8;
    private const int RestRounds = 3;

    private sealed record Drive(string Name, string Scene, int Mode, bool Driven);

    private static readonly Drive[] Runs =
    {
        new("career 1 (city)", "SampleScene", 0, true),
        new("career 2 (yard)", "SampleScene", 1, true),
        new("city tour", "SampleScene", 2, true),
        new("driving school", "SampleScene", 3, true),
        new("parking", "Parking_ModeNew", -1, true),
        new("transport", "Transport_MP", -1, true),
        new("test ground", "GamePlay", -1, true),
        new("main menu, at rest", "MianMenu", -1, false),
    };

    private static readonly (int Width, int Height)[] Sizes = { (1280, 720), (1920, 1080) };

    [GeneratedRegex(@"median ([\d.]+) ms, p99 ([\d.]+) ms over \d+ frames; CPU ([\d.]+) ms per frame.*?; (\d+) bytes.*?(\d+) frames drawn, CPU ([\d.]+) s a second")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"world ([\d.]+) M rasterised.*?interface ([\d.]+) M rasterised")]
    private static partial Regex PixelLine();

    [GeneratedRegex(@"game ([\d.]+) ms, renderer ([\d.]+) ms")]
    private static partial Regex ThreadLine();

    public static void Run()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("window frame time: skipped (no display and no Xvfb)");
            return;
        }
        var xdotool = FindOnPath("xdotool");
        var taskset = FindOnPath("taskset");
        Console.WriteLine($"window frames over {Seconds} s, tier 2, accelerator held from {DriveFrom} s ({display.Describe}"
            + (xdotool is null ? "; no xdotool, so nothing is driven" : "") + "); CPU per frame is over all threads, the game's and the renderer's split beside it;"
            + " s/s is CPU seconds a second, drawn the frames drawn of those run, ui and world the pixels rasterised a frame (M)");
        RestAndKeys(display, xdotool);
        Header();
        foreach (var (width, height) in Sizes)
            foreach (var cores in taskset is null || Environment.ProcessorCount <= HeldCores ? new int?[] { null } : new int?[] { null, HeldCores })
            {
                var size = $"{width}x{height}";
                var held = cores is { } n ? n.ToString(CultureInfo.InvariantCulture) : "all";
                var prefix = cores is { } c ? new[] { taskset!, "-c", $"0-{c - 1}" } : Array.Empty<string>();
                Row("minimal window", size, held, Launch(display, prefix, null,
                    [Path.Combine(AppContext.BaseDirectory, "Roadhaul.MinimalWindow.dll"), "--frames-for", Seconds.ToString(CultureInfo.InvariantCulture), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)]));
                foreach (var run in Runs)
                    Row(run.Name, size, held, Game(display, prefix, run, run.Driven ? xdotool : null, width, height));
            }
    }

    /// <summary>The menu at rest and the city driven by keys at 1280x720, each round after a minimal window, with the ratios to it.</summary>
    public static void RestAndKeys()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            Console.WriteLine("window at rest and by keys: skipped (no display and no Xvfb)");
            return;
        }
        RestAndKeys(display, FindOnPath("xdotool"));
    }

    private static void RestAndKeys(VirtualDisplay display, string? xdotool)
    {
        Console.WriteLine($"menu at rest and the city driven by keys, 1280x720, all cores, {RestRounds} rounds taking turns with the minimal window");
        Header();
        var menu = Runs.Single(r => !r.Driven);
        var city = Runs[0];
        for (var round = 0; round < RestRounds; round++)
        {
            var minimal = Row("minimal window", "1280x720", "all", Launch(display, [], null,
                [Path.Combine(AppContext.BaseDirectory, "Roadhaul.MinimalWindow.dll"), "--frames-for", Seconds.ToString(CultureInfo.InvariantCulture), "1280", "720"]));
            var rest = Row(menu.Name, "1280x720", "all", Game(display, [], menu, null, 1280, 720));
            var keys = Row(city.Name + " by keys", "1280x720", "all", Game(display, [], city, xdotool, 1280, 720));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    round {round + 1}: menu at rest {Ratio(rest.Frame, minimal.Frame, 6)} the minimal window's CPU s/s; city by keys {Ratio(keys.Frame, minimal.Frame, 3)} its CPU per frame, {Figure(keys.Pixels, 2)} M interface pixels a frame"));
        }
    }

    private static string Ratio(Match a, Match b, int group) =>
        a.Success && b.Success ? string.Create(CultureInfo.InvariantCulture, $"{double.Parse(a.Groups[group].Value, CultureInfo.InvariantCulture) / double.Parse(b.Groups[group].Value, CultureInfo.InvariantCulture):0.00}×") : "-";

    private static string Figure(Match m, int group) => m.Success ? m.Groups[group].Value : "-";

    private static void Header() =>
        Console.WriteLine($"  {"scene",-22} {"size",-10} {"cores",-6} {"median",7} {"p99",7} {"CPU",7} {"s/s",5} {"drawn",6} {"game",6} {"render",7} {"ui",5} {"world",5} {"bytes",6}  load");

    private static (Match Frame, Match Pixels) Row(string name, string size, string cores, (string? Output, string Load) result)
    {
        var frame = result.Output is null ? Match.Empty : FrameLine().Match(result.Output);
        var threads = result.Output is null ? Match.Empty : ThreadLine().Match(result.Output);
        var pixels = result.Output is null ? Match.Empty : PixelLine().Match(result.Output);
        string G(Match m, int i) => m.Success ? m.Groups[i].Value : "-";
        Console.WriteLine($"  {name,-22} {size,-10} {cores,-6} {G(frame, 1),7} {G(frame, 2),7} {G(frame, 3),7} {G(frame, 6),5} {G(frame, 5),6} {G(threads, 1),6} {G(threads, 2),7} {G(pixels, 2),5} {G(pixels, 1),5} {G(frame, 4),6}  {result.Load}");
        return (frame, pixels);
    }

    private static (string?, string) Game(VirtualDisplay display, string[] prefix, Drive run, string? xdotool, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("roadhaul-bench-window-").FullName;
        try
        {
            if (run.Mode >= 0) Prefs.Open(data).SetInt("ModeIndex", run.Mode);
            return Launch(display, prefix, xdotool,
                [Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll"), "--no-ads", "--data-dir", data, "--quit-after", Seconds.ToString(CultureInfo.InvariantCulture),
                    "--frame-stats", "--quality", "2", "--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture), "--scene", run.Scene]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game for that long on a data folder <paramref name="fill"/> prepares and returns its frame-time line;
    /// with <paramref name="xdotool"/>, the accelerator is held from <see cref="DriveFrom"/> seconds on.
    /// </summary>
    internal static string? Window(VirtualDisplay display, int seconds, Action<string>? fill, string? xdotool, params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("roadhaul-bench-window-").FullName;
        try
        {
            fill?.Invoke(data);
            var (output, _) = Launch(display, [], xdotool,
                [Path.Combine(AppContext.BaseDirectory, "Roadhaul.Desktop.dll"), "--no-ads", "--data-dir", data, "--quit-after", seconds.ToString(CultureInfo.InvariantCulture), "--frame-stats", .. args]);
            return output?.Split('\n')[0] ?? "(no frame-time line)";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs a program under dotnet (behind the taskset prefix, if any) and returns what it printed from its frame-time
    /// line on, with the load average at its start; with <paramref name="xdotool"/>, the accelerator is held from
    /// <see cref="DriveFrom"/> seconds on.
    /// </summary>
    private static (string?, string) Launch(VirtualDisplay display, string[] prefix, string? xdotool, string[] args)
    {
        var start = new ProcessStartInfo(prefix.Length > 0 ? prefix[0] : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var a in prefix.Skip(1)) start.ArgumentList.Add(a);
        if (prefix.Length > 0) start.ArgumentList.Add("dotnet");
        foreach (var a in args) start.ArgumentList.Add(a);
        var load = Load();
        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (xdotool is not null && !process.WaitForExit(TimeSpan.FromSeconds(DriveFrom))) Key(xdotool, display.Name, "keydown");
        process.WaitForExit();
        // The display outlives the run: a key left down would drive the next one from its first frame.
        if (xdotool is not null) Key(xdotool, display.Name, "keyup");
        var text = output.Result;
        var at = text.IndexOf("frame time:", StringComparison.Ordinal);
        return (at < 0 ? null : text[at..], load);
    }

    private static string Load()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "-";
        }
    }

    /// <summary>Presses or releases the Up arrow on the display, for whatever window has the keyboard.</summary>
    private static void Key(string xdotool, string display, string action)
    {
        var start = new ProcessStartInfo(xdotool, [action, "Up"]);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        p.WaitForExit();
    }

    internal static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
