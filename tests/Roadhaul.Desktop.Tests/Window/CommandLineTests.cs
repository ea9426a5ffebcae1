namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The program's answers to command lines it cannot or need not open a window for.</summary>
public class CommandLineTests
{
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
            Assert.Contains("MianMenu", run.Errors);
            Assert.Contains("Usage:", run.Errors);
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
}
