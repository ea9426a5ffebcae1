/*
 * Starts the game on saves that are out of range, malformed, linked elsewhere or not writable.
 * Each entry of Rows pairs a Plant action that prepares the folder with a piece of log text to
 * expect and a Kept action that checks what survived; the theory gets only the name and looks the
 * row up. Its order matters: plant, open the store, start the menu, visit the profile, run Kept,
 * then make a new choice and reopen. xUnit creates a new instance for each case, so each works in
 * its own temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Shell;
using Roadhaul.Game.Tests.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.State;

/// <summary>
/// What a player or a later version may leave where the save belongs. Each one starts the game with its notice,
/// keeps the profile screen usable, and loses nothing that was there.
/// </summary>
public sealed class BadSaveTests : IDisposable
{
    /// <summary>
    /// The oversized row cuts off the last brace with [..^1] and appends a "float" section, so its
    /// content stays valid JSON. With 17 &lt;&lt; 20, or 17,825,792, padding characters, only its
    /// size can be the reason for refusing it.
    /// </summary>
    private const string Valid = """{"int":{"TotalCash":700,"Falg":3},"text":{"Name_Farst":"Ada"}}""";
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-badsave-").FullName;
    private string Save => Path.Combine(folder, "data", "progress.json");
    /// <summary>
    /// Lies beside the data folder, so a link to it leads out of the place where the store keeps
    /// its files.
    /// </summary>
    private string Elsewhere => Path.Combine(folder, "elsewhere");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A null Notice means that the player must see no notice at all. Otherwise it is a fragment of
    /// a log line, not the text the player reads.
    /// </summary>
    private sealed record Row(Action<BadSaveTests> Plant, string? Notice, Action<BadSaveTests> Kept);

    /// <summary>
    /// Hash of the content last planted through Write; it stays null in rows that plant only a pipe
    /// or a link.
    /// </summary>
    private string? planted;

    /// <summary>
    /// The table is static, so its actions receive the running test as t and reach the folder
    /// through it. The keys double as the theory's case names and must be unique.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["indices far outside their lists"] = new(
            t => t.Write("""{"int":{"Falg":99,"Avatar":-1,"Frame":1000,"Achmnt":-5}}"""),
            null,
            t => t.AssertStored(("Falg", 99), ("Avatar", -1), ("Frame", 1000), ("Achmnt", -5))),
        ["indices one past their lists"] = new(
            t => t.Write("""{"int":{"Falg":8,"Avatar":8,"Frame":8,"Achmnt":8}}"""),
            null,
            t => t.AssertStored(("Falg", 8), ("Avatar", 8), ("Frame", 8), ("Achmnt", 8))),
        ["a key written twice"] = new(
            t => t.Write("""{"int":{"TotalCash":1,"TotalCash":2}}"""),
            "Duplicate property 'TotalCash'",
            t => Assert.Equal("""{"int":{"TotalCash":1,"TotalCash":2}}""", File.ReadAllText(t.Backup()))),
        ["a pipe"] = new(
            t => Run("mkfifo", t.Save),
            "not a regular file",
            t => Assert.Equal(0, new FileInfo(t.Backup()).Length)),
        ["a link to an endless device"] = new(
            t => File.CreateSymbolicLink(t.Save, "/dev/zero"),
            "link to /dev/zero",
            t => Assert.Equal("/dev/zero", new FileInfo(t.Backup()).LinkTarget)),
        ["a valid file too large to be a save"] = new(
            t => t.Write(Valid[..^1] + ",\"float\":{\"Pad" + new string('x', 17 << 20) + "\":1}}"),
            "larger than 16 MB",
            t => Assert.Equal(t.planted, Hash(t.Backup()))),
        ["a link to a save elsewhere"] = new(
            t =>
            {
                Directory.CreateDirectory(t.Elsewhere);
                File.WriteAllText(Path.Combine(t.Elsewhere, "real.json"), Valid);
                File.CreateSymbolicLink(t.Save, Path.Combine(t.Elsewhere, "real.json"));
            },
            "not a file of its own",
            t =>
            {
                Assert.Equal(Valid, File.ReadAllText(Path.Combine(t.Elsewhere, "real.json")));
                // The link itself was moved aside and not followed: the backup is still a link to
                // the same target, while the save is now an ordinary file.
                Assert.Equal(Path.Combine(t.Elsewhere, "real.json"), new FileInfo(t.Backup()).LinkTarget);
                Assert.Null(new FileInfo(t.Save).LinkTarget);
            }),
        ["a temporary file linked to another file"] = new(
            t =>
            {
                t.Write(Valid);
                Directory.CreateDirectory(t.Elsewhere);
                File.WriteAllText(Path.Combine(t.Elsewhere, "victim.txt"), "precious");
                // Anything written straight to this .tmp path would go through the link and
                // overwrite victim.txt.
                File.CreateSymbolicLink(t.Save + ".tmp", Path.Combine(t.Elsewhere, "victim.txt"));
            },
            null,
            t =>
            {
                Assert.Equal("precious", File.ReadAllText(Path.Combine(t.Elsewhere, "victim.txt")));
                // The link must still be there, so saving has to succeed without using or removing
                // it; the 700 read back below shows that the progress is intact.
                Assert.NotNull(new FileInfo(t.Save + ".tmp").LinkTarget);
                Assert.Null(new FileInfo(t.Save).LinkTarget);
                t.AssertStored(("TotalCash", 700));
            }),
        ["a read-only save"] = new(
            t =>
            {
                t.Write(Valid);
                File.SetAttributes(t.Save, FileAttributes.ReadOnly);
            },
            "Progress will not be saved",
            t =>
            {
                // Both the content and the attribute must survive, so the game may neither replace
                // the file nor lift its protection in order to save.
                Assert.Equal(Valid, File.ReadAllText(t.Save));
                Assert.True(File.GetAttributes(t.Save).HasFlag(FileAttributes.ReadOnly));
            }),
    };

    public static TheoryData<string> Cases => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_save_starts_the_game_with_its_notice_and_loses_nothing(string name)
    {
        var row = Rows[name];
        // The folder must exist before Plant runs, because the rows create their file, pipe or
        // link directly in it.
        Directory.CreateDirectory(Path.GetDirectoryName(Save)!);
        row.Plant(this);

        var started = Stopwatch.StartNew();
        var prefs = Prefs.Open(Path.GetDirectoryName(Save)!);
        // Opening a pipe that has no writer blocks, and /dev/zero has no end, so a store that
        // simply read whatever it found would not be done in this time.
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(2), $"opening the store took {started.Elapsed}");
        var m = new MenuFixture(prefs);
        var notices = m.Host.Engine.Log.Notices;
        if (row.Notice is null) Assert.Empty(notices);
        else
        {
            // The player reads plain words naming the backup; the reason goes to the log.
            Assert.Contains(m.Host.Engine.Log.Lines, l => l.Contains(row.Notice, StringComparison.Ordinal));
            var backups = Directory.GetFiles(Path.GetDirectoryName(Save)!, "progress.broken-*.json");
            // Without a backup any notice will do, as with the read-only save. With one, there
            // must be exactly one, and a notice must give its file name.
            if (backups.Length == 0) Assert.NotEmpty(notices);
            else Assert.Contains(notices, n => n.Contains(Path.GetFileName(Assert.Single(backups)), StringComparison.Ordinal));
        }

        m.Press("Profile");
        var p = m.Screen<ProfileManger>();
        // Any picture from the list is accepted, because rows with a usable index show that entry,
        // such as flag 3 from Valid, while an index outside the list must still lead to a real
        // picture.
        foreach (var (pictures, image) in new[] { (p.Flages_Prevwe, p.Falge), (p.Avatars, p.Prevawe_avatar), (p.Frame_sprit, p.Frameimage), (p.Acheivemnt, p.Achevmnt) })
            Assert.Contains(image.Picture, pictures);
        foreach (var list in new[] { p.Glow_Falg, p.Main_Flag, p.Glow_Avatars, p.Main_Avtr, p.Glow_farem, p.Glow_Achevmnt })
            Assert.Single(list, o => o.ActiveSelf);
        // The menu and the profile screen have saved by now.
        row.Kept(this);

        // The player's next choice takes over, and is kept wherever saving may go on.
        m.Press("Slect_Btns(1)", "Avatars_Btns(2)");
        Assert.Same(p.Avatars[2], p.Prevawe_avatar.Picture);
        Assert.Equal(new[] { 2 }, p.Glow_Avatars.Select((o, i) => (o, i)).Where(x => x.o.ActiveSelf).Select(x => x.i));
        // Reopening the folder proves that the choice reached the disk. A store that is not
        // persistent holds it only in memory, so there the checks above are enough.
        if (prefs.Persistent) Assert.Equal(2, Prefs.Open(Path.GetDirectoryName(Save)!).GetInt("Avatar"));
    }

    [Fact]
    public void A_stored_index_outside_the_list_shows_the_first_entry_and_stays_stored()
    {
        var prefs = Prefs.InMemory();
        var m = new MenuFixture(prefs);
        // Set after the menu is built but before Profile is pressed, so the bad values are in
        // place when the screen opens.
        prefs.SetInt("Falg", 99);
        prefs.SetInt("Achmnt", -5);
        m.Press("Profile");
        var p = m.Screen<ProfileManger>();
        Assert.Same(p.Flages_Prevwe[0], p.Falge.Picture);
        Assert.Same(p.Acheivemnt[0], p.Achevmnt.Picture);
        Assert.True(p.Glow_Falg[0].ActiveSelf && p.Main_Flag[0].ActiveSelf && p.Glow_Achevmnt[0].ActiveSelf);
        Assert.Equal((99, -5), (prefs.GetInt("Falg"), prefs.GetInt("Achmnt")));

        // The same rule in another scene: the drive falls back to entry 0 and leaves the stored 99
        // alone.
        prefs.SetInt("Garage_Index", 99);
        var ground = GameHost.Start("GamePlay", prefs, noAds: true);
        ground.Step();
        Assert.Equal(0, ground.Scene.All<FreeDrive>().Single().Current);
        Assert.Equal(99, prefs.GetInt("Garage_Index"));
    }

    /// <summary>
    /// Hashes the file as it lies on disk, so a row can later show that its backup is identical
    /// byte for byte.
    /// </summary>
    private void Write(string content)
    {
        File.WriteAllText(Save, content);
        planted = Hash(Save);
    }

    private void AssertStored(params (string Key, int Value)[] expected)
    {
        // Reads through a newly opened store, so the values come from the file and not from the
        // running game. Problems must be empty too: the file left behind has to load without
        // complaint.
        var file = Prefs.Open(Path.GetDirectoryName(Save)!);
        foreach (var (key, value) in expected) Assert.Equal(value, file.GetInt(key));
        Assert.Empty(file.Problems);
    }

    /// <summary>
    /// Assert.Single returns the one match and fails on none or several, so a second backup also
    /// fails the row.
    /// </summary>
    private string Backup() => Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Save)!, "progress.broken-*.json"));

    /// <summary>
    /// Comparing hashes keeps the failure message short even for the 17 MB file.
    /// </summary>
    private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // Arguments added one by one need no quoting, so a temporary path with spaces still
        // arrives whole.
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        // A failing program stops the test here, at planting, so the later checks never run
        // against a file that was not created.
        Assert.Equal(0, process.ExitCode);
    }
}
