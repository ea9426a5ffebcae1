using System.Diagnostics;
using System.IO.Compression;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// The Windows release as a Windows player gets it: built by its script, unpacked from its zip and started under Wine
/// with no options, driven with the keyboard from the first screen through the privacy notice to the main menu, into
/// the test ground and out by the menu's Exit, on a display of its own, where no other window could take the keys;
/// and refusing, with a message, a desktop where its window cannot open.
/// </summary>
public sealed class WineTests(WineTests.WindowsRelease release) : IDisposable, IClassFixture<WineTests.WindowsRelease>
{
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(120);
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-wine-").FullName;
    private string Prefix => Path.Combine(folder, "prefix");
    private string Home => Path.Combine(folder, "home");

    public void Dispose()
    {
        // The prefix's own processes (its server, its desktop) outlive the game for a while.
        if (Directory.Exists(Prefix))
        {
            using var server = Wine(null, "wineserver", "-k");
            server.WaitForExit(10_000);
        }
        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public void The_windows_release_plays_under_wine_saving_in_appdata_and_quits_cleanly()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        Skip.IfNot(ReleaseScript.OnPath("wine"), NoWine);
        var game = release.Game;
        Directory.CreateDirectory(Home);

        using var screen = new PrivateDisplay();
        using (var keys = new XTest(screen))
        using (var first = Wine(screen, game))
        {
            var log = new SceneLog(Prefix);
            // Keys go to the window under the pointer; it rests at the right edge, beside the letterboxed picture
            // (Wine keeps the window a little shorter than the screen).
            keys.Move(1278, 680);
            log.WaitFor(["Startup", "ConsentSplash"], first, SceneWait);
            // Enter with no ring presses the notice's main action, Accept.
            keys.Keys(XTest.Return);
            log.WaitFor(["Startup", "ConsentSplash", "MianMenu"], first, SceneWait);
            // Up from no ring lands on Play; on the mode panel the sixth tile is cargo transport, the depot's way in.
            keys.Keys(XTest.Up, XTest.Return);
            Thread.Sleep(800);
            keys.Keys(XTest.Tab, XTest.Tab, XTest.Tab, XTest.Tab, XTest.Tab, XTest.Tab, XTest.Space);
            log.WaitFor(["Startup", "ConsentSplash", "MianMenu", "ModeSelectionBus"], first, SceneWait);
            keys.Keys(XTest.Tab, XTest.Tab, XTest.Tab, XTest.Tab, XTest.Return);
            log.WaitFor(["Startup", "ConsentSplash", "MianMenu", "ModeSelectionBus", "GamePlay"], first, SceneWait);
            // Paused (Resume, Restart, Home), Home leads back to the menu; its Exit asks, with No ringed first.
            keys.Keys(XTest.Escape);
            Thread.Sleep(1500);
            keys.Keys(XTest.Tab, XTest.Tab, XTest.Tab, XTest.Return);
            log.WaitFor(["Startup", "ConsentSplash", "MianMenu", "ModeSelectionBus", "GamePlay", "MianMenu"], first, SceneWait);
            Thread.Sleep(1500);
            keys.Keys(XTest.Escape);
            Thread.Sleep(800);
            keys.Keys(XTest.Tab, XTest.Left, XTest.Return);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)), "the game quits by its menu's Exit");
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}");
        }

        var user = WineUser();
        var saves = Path.Combine(user, "AppData", "Roaming", "Roadhaul");
        Assert.Equal(3, Prefs.Open(saves).GetInt("PP_OK"));
        Assert.Contains("scene: GamePlay", File.ReadAllText(Path.Combine(user, "AppData", "Local", "Roadhaul", "roadhaul.log")));

        // The test ground again, started by the game's own options, for a picture of it under Wine.
        var shot = Path.Combine(folder, "ground.png");
        using (var second = Wine(screen, game, "--scene", "GamePlay", "--screenshot", WindowsPath(shot), "--at", "10", "--quit-after", "10.5"))
        {
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(120)), "the second run ends by --quit-after");
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}");
        }
        var ground = new Png(shot);
        Assert.True(ground.DistinctColors() > 500, $"the test ground under Wine looks blank ({ground.DistinctColors()} colours)");
        // Sky above, the ground's grass below, wherever the chase view frames them.
        Assert.True(Share(ground, 0, 240, c => c.B > c.R + 40 && c.B >= c.G) > 0.25, "blue sky in the upper third");
        Assert.True(Share(ground, 240, 720, c => c.G > c.R + 40 && c.G > c.B + 40) > 0.15, "green grass in the lower two thirds");
        Assert.Equal(3, Prefs.Open(saves).GetInt("PP_OK"));

        // Linux's folders stay out of it: not inside the Windows home, nor in the Linux home Wine ran from.
        Assert.Empty(Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users"), ".local", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(Home, ".local", "share", "roadhaul")) || Directory.Exists(Path.Combine(Home, ".local", "state", "roadhaul")),
            "the game wrote under the Linux home's .local");
    }

    [SkippableFact]
    public void A_window_that_cannot_open_is_explained_and_ends_with_status_1()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        Skip.IfNot(ReleaseScript.OnPath("wine"), NoWine);
        Directory.CreateDirectory(Home);
        using var screen = new PrivateDisplay();
        // A driver that offers less than OpenGL 3.3, as a desktop without the graphics card's driver does.
        var old = WineStart(screen, release.Game);
        old.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        var (exit, output) = ReleaseScript.Run(old, TimeSpan.FromMinutes(3));
        Assert.True(exit == 1, $"exit {exit}: {output}");
        Assert.Contains("roadhaul: the graphics driver offers OpenGL 2.1", output);
        Assert.Contains("the game needs OpenGL 3.3", output);

        var nowhere = WineStart(null, release.Game);
        nowhere.Environment.Remove("DISPLAY");
        (exit, output) = ReleaseScript.Run(nowhere, TimeSpan.FromMinutes(3));
        Assert.True(exit == 1, $"exit {exit}: {output}");
        Assert.Contains("roadhaul: no window can be opened on this desktop", output);
        Assert.Empty(Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users"), "Roadhaul", SearchOption.AllDirectories));
    }

    private const string NoWine = "wine is not installed: the Windows release is tested under Wine (apt-get install wine)";

    /// <summary>The Windows release built by its script once for these tests and unpacked from its zip, as a player would.</summary>
    public sealed class WindowsRelease : IDisposable
    {
        private readonly Lazy<string> game;
        private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-win-").FullName;

        public WindowsRelease() => game = new Lazy<string>(Build);

        /// <summary>Roadhaul.exe in the unpacked zip, built the first time a test asks for it.</summary>
        public string Game => game.Value;

        public void Dispose() => Directory.Delete(folder, recursive: true);

        private string Build()
        {
            var release = Path.Combine(folder, "roadhaul-win-x64");
            ReleaseScript.Build(release, "--target", "win-x64");
            var zip = release + ".zip";
            Assert.True(File.Exists(zip), $"no zip beside {release}");
            var unpacked = Path.Combine(folder, "unpacked");
            ZipFile.ExtractToDirectory(zip, unpacked);
            var exe = Path.Combine(unpacked, "roadhaul-win-x64", "Roadhaul.exe");
            Assert.True(File.Exists(exe), "the zip holds no roadhaul-win-x64/Roadhaul.exe");
            return exe;
        }
    }

    private static double Share(Png shot, int top, int bottom, Func<Raylib_cs.Color, bool> matches)
    {
        var count = 0;
        for (var y = top; y < bottom; y += 4)
            for (var x = 0; x < shot.Width; x += 4)
                if (matches(shot.At(x, y))) count++;
        return count / ((bottom - top) / 4.0 * (shot.Width / 4.0));
    }

    private string WineUser()
    {
        var users = Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users")).Where(d => Path.GetFileName(d) != "Public").ToArray();
        Assert.True(users.Length == 1, $"one Wine user, found: {string.Join(", ", users)}");
        return users[0];
    }

    private static string WindowsPath(string unixPath) => "Z:" + unixPath.Replace('/', '\\');

    // A prefix of the test's own, no Mono or Gecko to offer, no menu entries in the home, and the XDG folders pointing
    // into that home's .local, so a Windows build that still followed them would be caught.
    private Process Wine(PrivateDisplay? screen, string program, params string[] args)
    {
        var start = WineStart(screen, program, args);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var process = Process.Start(start)!;
        // Read as it comes, so a chatty run never blocks on a full pipe; what went wrong is in the log.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private ProcessStartInfo WineStart(PrivateDisplay? screen, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program == "wineserver" ? "wineserver" : "wine") { UseShellExecute = false };
        if (program != "wineserver") start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var key in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList()) start.Environment.Remove(key);
        if (screen is not null) start.Environment["DISPLAY"] = screen.Name;
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml,winemenubuilder.exe=d";
        start.Environment["HOME"] = Home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Home, ".local", "share");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Home, ".local", "state");
        start.Environment.Remove("ROADHAUL_DATA_DIR");
        return start;
    }

    /// <summary>The scenes the game has entered, read from its own log under the Wine user's AppData.</summary>
    private sealed class SceneLog(string prefix)
    {
        public void WaitFor(string[] scenes, Process running, TimeSpan within)
        {
            var deadline = DateTime.UtcNow + within;
            var seen = Array.Empty<string>();
            while (DateTime.UtcNow < deadline)
            {
                seen = Scenes();
                if (seen.SequenceEqual(scenes))
                {
                    Thread.Sleep(1500);
                    return;
                }
                Assert.False(running.HasExited, $"the game ended (exit {(running.HasExited ? running.ExitCode : 0)}) after the scenes {string.Join(", ", seen)}");
                Thread.Sleep(200);
            }
            Assert.Fail($"waited for the scenes {string.Join(", ", scenes)}; the game went through {string.Join(", ", seen)}");
        }

        private string[] Scenes()
        {
            var users = Path.Combine(prefix, "drive_c", "users");
            if (!Directory.Exists(users)) return [];
            foreach (var log in Directory.GetFiles(users, "roadhaul.log", SearchOption.AllDirectories))
            {
                using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                return reader.ReadToEnd().Split('\n').Where(l => l.Contains(" scene: ", StringComparison.Ordinal))
                    .Select(l => l[(l.IndexOf(" scene: ", StringComparison.Ordinal) + 8)..].Trim()).ToArray();
            }
            return [];
        }
    }
}
