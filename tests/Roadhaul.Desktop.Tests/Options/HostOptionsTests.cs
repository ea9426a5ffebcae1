/*
 * Pins down what HostOptions.Parse accepts, what it fills in by default and what it refuses by
 * throwing OptionsException. Parsing also checks screenshot paths against the real file system, so
 * some tests build a temporary folder and then confirm that a parse has changed nothing in it.
 * Each test calls Parse afresh and shares no state with the others.
 */
using Roadhaul.Desktop.Options;

namespace Roadhaul.Desktop.Tests.Options;

public class HostOptionsTests
{
    [Fact]
    public void No_arguments_give_the_default_window()
    {
        var o = HostOptions.Parse(Array.Empty<string>());
        Assert.Equal((1280, 720, false, false, false), (o.Width, o.Height, o.Fullscreen, o.NoAds, o.Help));
        Assert.Null(o.DataDir);
        Assert.Null(o.Scene);
        Assert.Null(o.QuitAfter);
        Assert.Empty(o.Screenshots);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Values are given both as a separate argument ("--width 1600") and after an equals sign
        // ("--height=900"). Each --at belongs to the screenshot named before it, so a.png is due
        // at 2 seconds and b.png at 14.5.
        var o = HostOptions.Parse(new[]
        {
            "--fullscreen", "--width", "1600", "--height=900", "--data-dir", "/tmp/saves", "--no-ads", "--scene", "GamePlay",
            "--screenshot", "a.png", "--at", "2", "--screenshot", "b.png", "--at=14.5", "--quit-after", "15", "--frame-stats",
            "--quality", "1", "--first-interstitial", "0", "--record-audio", "/tmp/drive.wav",
        });
        Assert.True(o.Fullscreen && o.NoAds && o.FrameStats);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.Equal("/tmp/saves", o.DataDir);
        Assert.Equal("GamePlay", o.Scene);
        Assert.Equal(new[] { new Screenshot("a.png", 2f), new Screenshot("b.png", 14.5f) }, o.Screenshots);
        Assert.Equal(15f, o.QuitAfter);
        Assert.Equal(1, o.Quality);
        Assert.Equal(0f, o.FirstInterstitial);
        Assert.Equal("/tmp/drive.wav", o.RecordAudio);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised(string arg) => Assert.True(HostOptions.Parse(new[] { arg }).Help);

    /// <summary>
    /// The less obvious refusals: an option name is not taken as the value of the one before it
    /// ("--data-dir --no-ads"), a flag takes no value ("--no-ads=yes"), every screenshot needs its
    /// own --at and the reverse, and a shot at 5 seconds could not be taken by a run that quits at
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("extra")]
    [InlineData("--width")]
    [InlineData("--width", "wide")]
    [InlineData("--width", "100")]
    [InlineData("--height", "-5")]
    [InlineData("--data-dir", "--no-ads")]
    [InlineData("--scene=")]
    [InlineData("--quit-after", "0")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--at", "2")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--screenshot", "b.png", "--at", "1")]
    [InlineData("--screenshot", "a.png", "--at", "-1")]
    [InlineData("--screenshot", "a.png", "--at", "5", "--quit-after", "4")]
    [InlineData("--no-ads=yes")]
    [InlineData("--quality", "3")]
    [InlineData("--first-interstitial", "-1")]
    [InlineData("--record-audio", "drive.mp3")]
    [InlineData("--record-audio", "/proc/roadhaul-drive.wav")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        // Assert.Throws matches the exact type, so a FormatException escaping from number parsing
        // would fail the case.
        var e = Assert.Throws<OptionsException>(() => HostOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    /// <summary>
    /// Attribute arguments must be constants, so {dir} holds the place of the temporary folder
    /// until the test has made it.
    /// </summary>
    [Theory]
    [InlineData("shot.jpg", "must end in .png")]
    [InlineData("shot", "must end in .png")]
    [InlineData("{dir}/folder.png", "is a folder")]
    [InlineData("{dir}/file/shot.png", "is a file, not a folder")]
    [InlineData("/proc/roadhaul-shot.png", "cannot be written")]
    [InlineData("{dir}/read-only.png", "cannot be written")]
    public void Screenshot_paths_that_cannot_be_written_are_refused_before_the_game_starts(string path, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("roadhaul-shots-").FullName;
        try
        {
            // One obstacle for each case: a folder with an image's name, a file where a parent
            // folder is wanted, and an earlier picture that may not be overwritten.
            Directory.CreateDirectory(Path.Combine(dir, "folder.png"));
            File.WriteAllText(Path.Combine(dir, "file"), "");
            File.WriteAllText(Path.Combine(dir, "read-only.png"), "an earlier shot");
            File.SetAttributes(Path.Combine(dir, "read-only.png"), FileAttributes.ReadOnly);
            var wanted = path.Replace("{dir}", dir);
            var e = Assert.Throws<OptionsException>(() => HostOptions.Parse(new[] { "--screenshot", wanted, "--at", "1" }));
            Assert.Contains(reason, e.Message);
            Assert.Contains(wanted, e.Message);
            // Finding out whether a path can be written must neither empty an existing file nor
            // leave a new one: the old text and the three entries are all still there.
            Assert.Equal("an earlier shot", File.ReadAllText(Path.Combine(dir, "read-only.png")));
            Assert.Equal(3, Directory.GetFileSystemEntries(dir).Length);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_may_go_into_folders_that_do_not_exist_yet()
    {
        // The fresh GUID ensures that the parent folders are missing, and the capital .PNG shows
        // that the ending is matched without regard to case.
        var path = Path.Combine(Path.GetTempPath(), $"roadhaul-{Guid.NewGuid():N}", "deep", "shot.PNG");
        Assert.Equal(path, HostOptions.Parse(new[] { "--screenshot", path, "--at", "1" }).Screenshots.Single().Path);
        // Parsing accepts the path but does not create its folders.
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void Numbers_do_not_depend_on_the_machine_locale()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German writes the decimal point as a comma and groups digits with a dot, so parsing
            // by the current culture could read "2.5" as 25.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(2.5f, HostOptions.Parse(new[] { "--quit-after", "2.5" }).QuitAfter);
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
