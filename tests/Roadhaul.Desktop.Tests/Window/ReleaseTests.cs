/*
 * Runs the whole life of an installed release in a temporary home: build, install, menu entry,
 * help, a short run with a screenshot, uninstall. The order matters, as each stage uses what the
 * one before left on disk. Programs of the release go through the local Run helper, which gives
 * them a bare environment, fails the test on a non-zero exit and returns their output. That output
 * and the files under the home are what the assertions read.
 */
using System.Diagnostics;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The release a player installs: built by its script once, installed, started without .NET, removed.</summary>
public sealed class ReleaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-release-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void The_release_installs_starts_without_dotnet_to_its_first_screenshot_and_uninstalls_keeping_the_saves()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var release = Path.Combine(folder, "release");
        var home = Path.Combine(folder, "home");
        Directory.CreateDirectory(home);
        ReleaseScript.Build(release);
        Run(Path.Combine(release, "install"), home);

        var command = Path.Combine(home, ".local", "bin", "roadhaul");
        var entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "roadhaul.desktop"));
        // Takes the command out of the entry's Exec line, so Exec="/x/roadhaul" gives /x/roadhaul.
        // Single throws unless exactly one line starts with Exec=.
        var exec = entry.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Trim('"');
        Assert.True(File.Exists(exec), $"the menu entry starts {exec}, which is not there");
        Assert.Contains("Icon=roadhaul", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "scalable", "apps", "roadhaul.svg")));

        var shot = Path.Combine(folder, "first.png");
        Assert.StartsWith($"Usage: {command} [options]", Run(command, home, "--help"));
        var output = Run(command, home, "--verbose", "--no-ads", "--screenshot", shot, "--at", "2", "--quit-after", "2.2");
        // Run has already asserted exit code 0, so the captured text is wrapped as a finished run
        // only to reuse the scene lookup.
        var run = new GameRun(0, output.Split('\n', StringSplitOptions.TrimEntries), "");
        Assert.Equal("Startup", run.SceneAtScreenshot(shot));
        Assert.True(new Png(shot).DistinctColors() > 100, "the release's first screenshot looks blank");

        // A save with known content is written just before uninstalling, so the last assertion can
        // compare it character for character.
        var saves = Path.Combine(home, ".local", "share", "roadhaul");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "progress.json"), """{"int":{"TotalCash":5}}""");
        Run(Path.Combine(home, ".local", "lib", "roadhaul", "uninstall"), home);
        Assert.False(File.Exists(command) || Directory.Exists(Path.Combine(home, ".local", "lib", "roadhaul")));
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "roadhaul.desktop")));
        Assert.Equal("""{"int":{"TotalCash":5}}""", File.ReadAllText(Path.Combine(saves, "progress.json")));
    }

    // Only what a desktop session gives a program: no .NET on the path, no SDK variables, a home of its own.
    private static string Run(string program, string home, params string[] args)
    {
        // Filling the inherited environment and then clearing it leaves only the variables set
        // below. The display ones are copied only when present, since the game needs them to open
        // its window.
        var start = new ProcessStartInfo(program);
        start.Environment.Clear();
        foreach (var key in new[] { "DISPLAY", "XAUTHORITY" })
            if (Environment.GetEnvironmentVariable(key) is { } value) start.Environment[key] = value;
        start.Environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";
        start.Environment["HOME"] = home;
        foreach (var a in args) start.ArgumentList.Add(a);
        var (exit, output) = ReleaseScript.Run(start, TimeSpan.FromMinutes(10));
        Assert.True(exit == 0, $"{program} exited {exit}:\n{output}");
        return output;
    }
}
