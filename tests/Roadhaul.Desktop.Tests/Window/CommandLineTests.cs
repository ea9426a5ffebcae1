/*
 * Starts the built program as a child process through GameRun and checks its exit code, its output
 * and what it leaves on disk. The codes pinned here are 2 for a bad command line, 1 for no display
 * and 0 for help or a finished run. Tests that pass a data folder make a temporary one and delete
 * it afterwards, so the player's own save is not involved.
 */
namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The program's answers to command lines it cannot or need not open a window for.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The cases are an unknown option, a width that is not a number, a screenshot without its --at
    /// time, and a screenshot path under /proc, where no file can be created.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--width", "tiny")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--screenshot", "/proc/x.png", "--at", "1")]
    public void A_bad_command_line_prints_usage_and_exits_2(params string[] args)
    {
        var run = GameRun.Start(args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Errors);
    }

    [Fact]
    public void An_unknown_scene_is_named_and_exits_2_before_the_save_is_touched()
    {
        var data = Directory.CreateTempSubdirectory("roadhaul-cli-").FullName;
        try
        {
            // A broken save would be set aside by a run that opened the store.
            var save = Path.Combine(data, "progress.json");
            File.WriteAllText(save, "{ broken");
            var run = GameRun.Start("--data-dir", data, "--scene", "NoSuchScene");
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("NoSuchScene", run.Errors);
            // The message must also offer a scene name that does exist, spelled as the program
            // spells it.
            Assert.Contains("MianMenu", run.Errors);
            Assert.Contains("Usage:", run.Errors);
            // The save must be the only entry, so no backup was put beside it, and the next check
            // shows its text unchanged.
            Assert.Equal(new[] { save }, Directory.GetFileSystemEntries(data));
            Assert.Equal("{ broken", File.ReadAllText(save));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Help_prints_usage_and_exits_0()
    {
        var run = GameRun.Start("--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot PATH", string.Join('\n', run.Output));
    }

    [Fact]
    public void Without_a_display_it_says_how_to_run_under_a_virtual_one_and_exits_1_before_the_save_is_touched()
    {
        var data = Directory.CreateTempSubdirectory("roadhaul-cli-").FullName;
        try
        {
            // WithoutDisplay removes both DISPLAY and WAYLAND_DISPLAY from the child's
            // environment, so this test gives the same result on a machine that has a screen.
            var run = GameRun.WithoutDisplay("--data-dir", data, "--quit-after", "1");
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("no display to open a window on", run.Errors);
            Assert.Contains("xvfb-run -a dotnet ", run.Errors);
            // The window library's own error text must not reach the player on either stream.
            Assert.DoesNotContain("GLFW", run.Errors + string.Join('\n', run.Output));
            Assert.Empty(Directory.GetFileSystemEntries(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void A_run_keeps_its_log_in_the_state_folder_and_shows_the_terminal_only_what_the_player_must_know()
    {
        Skip.IfNot(GameRun.HasDisplay, GameRun.NoDisplay);
        var folder = Directory.CreateTempSubdirectory("roadhaul-log-").FullName;
        try
        {
            var data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            // A broken save is a warning the player needs; the scene changes and the audio device are not.
            File.WriteAllText(Path.Combine(data, "progress.json"), "{ broken");
            var state = Path.Combine(folder, "state");
            // Quiet leaves out the --verbose that Start adds, so the streams hold just what a
            // player would see.
            var run = GameRun.Quiet(state, "--data-dir", data, "--no-ads", "--scene", "MianMenu", "--quit-after", "1.5");
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            // Splitting empty output still gives an array with one empty string, so the parts are
            // joined before the check.
            Assert.Empty(string.Join("", run.Output));
            var errors = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.NotEmpty(errors);
            Assert.All(errors, line => Assert.StartsWith("warning: ", line));
            Assert.Contains(errors, line => line.Contains("progress", StringComparison.OrdinalIgnoreCase));
            // The child gets state as its XDG_STATE_HOME, and the program adds its own roadhaul
            // folder below it.
            var log = File.ReadAllText(Path.Combine(state, "roadhaul", "roadhaul.log"));
            Assert.Contains("scene: MianMenu", log);
            Assert.Contains("warning: ", log);

            var verbose = GameRun.Quiet(state, "--verbose", "--data-dir", data, "--no-ads", "--scene", "MianMenu", "--quit-after", "1.5");
            // Output is an array of trimmed lines, so this needs a whole line equal to the text,
            // unlike the substring search in the log above.
            Assert.Contains("scene: MianMenu", verbose.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
