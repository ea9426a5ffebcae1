/*
 * Checks the Prefs store against real files: typed values, defaults, broken files, unwritable
 * folders and writes cut short. Most tests open a temporary folder, write, and open it again to
 * compare what reached the disk. Two tests start the separate Roadhaul.StoreWriter program, one to
 * kill it while it writes and one to trace its system calls. Lock and Unlock must be used as a
 * pair, since a folder or file left locked could not be deleted in Dispose.
 */
namespace Roadhaul.Platform.Tests.Store;

public sealed class PrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-prefs-").FullName;

    public void Dispose()
    {
        // On Unix, entries cannot be removed from a directory without write permission, so the
        // modes are restored before the recursive delete.
        MakeWritable(folder);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Missing_keys_read_their_defaults_and_a_write_is_seen_at_once()
    {
        var prefs = Prefs.Open(folder);
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        Assert.Equal(0f, prefs.GetFloat("fillM2"));
        Assert.Equal("", prefs.GetString("Name_Farst"));
        prefs.SetInt("TotalCash", 1200);
        Assert.Equal(1200, prefs.GetInt("TotalCash"));
        // A key belongs to its type: the 1200 stored as an int is not seen by GetFloat, which
        // returns its own default.
        Assert.Equal(0f, prefs.GetFloat("TotalCash"));
    }

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var prefs = Prefs.Open(folder);
        prefs.SetInt("Level3", 1);
        prefs.SetFloat("music_Vol", 0.25f);
        // Holds a non-ASCII letter, quotes and a line break, so it comes back whole only if the
        // file's encoding and escaping are right.
        prefs.SetString("Name_Farst", "Zoë \"the\" driver\n");
        var again = Prefs.Open(folder);
        Assert.Equal(1, again.GetInt("Level3"));
        Assert.Equal(0.25f, again.GetFloat("music_Vol"));
        Assert.Equal("Zoë \"the\" driver\n", again.GetString("Name_Farst"));
        Assert.Empty(again.Problems);
    }

    [Fact]
    public void An_unchanged_write_touches_no_file()
    {
        var prefs = Prefs.Open(folder);
        prefs.SetString("Age", "12");
        var path = prefs.FilePath!;
        // A time far in the past makes any rewrite visible, whatever the resolution of the file
        // system's clock.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(path, stamp);
        for (var i = 0; i < 100; i++) prefs.SetString("Age", "12");
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
        // The counterpart of the loop above: a value that really differs must write, or the
        // unchanged stamp would prove nothing.
        prefs.SetString("Age", "13");
        Assert.NotEqual(stamp, File.GetLastWriteTimeUtc(path));
    }

    /// <summary>
    /// The last row is valid JSON whose root is an array instead of an object; it is treated as
    /// unreadable like the others.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"int\": {\"TotalCash\": \"lots\"}}")]
    [InlineData("[1, 2, 3]")]
    public void A_broken_file_is_kept_aside_and_the_game_starts_from_defaults(string content)
    {
        File.WriteAllText(Path.Combine(folder, "progress.json"), content);
        var prefs = Prefs.Open(folder);
        Assert.Equal(0, prefs.GetInt("TotalCash"));
        var problem = Assert.Single(prefs.Problems);
        Assert.Contains("could not be read", problem);
        var backup = Assert.Single(Directory.GetFiles(folder, "progress.broken-*.json"));
        Assert.Equal(content, File.ReadAllText(backup));
        // After the broken file has been moved away, its name is free again and saving works as
        // usual.
        prefs.SetInt("TotalCash", 5);
        Assert.Equal(5, Prefs.Open(folder).GetInt("TotalCash"));
    }

    [Fact]
    public void Setting_a_broken_file_aside_never_replaces_an_earlier_backup()
    {
        // Earlier backups under every stamp this open could take.
        var now = DateTime.Now;
        // Backup names carry a stamp in whole seconds. The range gives offsets -1 to 6, so eight
        // names are taken, from one second before now to six after, and the open below has to find
        // another one.
        var earlier = Enumerable.Range(-1, 8)
            .Select(s => Path.Combine(folder, $"progress.broken-{now.AddSeconds(s):yyyyMMdd-HHmmss}.json"))
            .ToList();
        foreach (var path in earlier) File.WriteAllText(path, "earlier");
        File.WriteAllText(Path.Combine(folder, "progress.json"), "{ broken");
        Prefs.Open(folder);
        Assert.All(earlier, path => Assert.Equal("earlier", File.ReadAllText(path)));
        var backups = Directory.GetFiles(folder, "progress.broken-*.json");
        // Eight earlier backups and the new one make nine; a smaller count would mean that one had
        // been overwritten.
        Assert.Equal(earlier.Count + 1, backups.Length);
        Assert.Single(backups, path => File.ReadAllText(path) == "{ broken");
    }

    [SkippableFact]
    public void A_broken_file_that_cannot_be_set_aside_is_never_saved_over()
    {
        var path = Path.Combine(folder, "progress.json");
        File.WriteAllText(path, "{ broken");
        // The broken file must exist before the lock, since nothing can be created in the folder
        // afterwards. A skip here leaves nothing to unlock, because Lock returns false only when
        // it has changed nothing.
        Skip.IfNot(Lock(path), "this machine can lock neither the folder's mode nor the file's attributes");
        try
        {
            var prefs = Prefs.Open(folder);
            Assert.Contains(prefs.Problems, p => p.Contains("left as it is", StringComparison.Ordinal));
            Assert.False(prefs.Persistent);
            // The value is held in memory for this run, while the unreadable file on disk must
            // keep its content, as the last assertion checks.
            prefs.SetInt("TotalCash", 50);
            Assert.Equal(50, prefs.GetInt("TotalCash"));
        }
        finally
        {
            // Runs even when an assertion fails, since Dispose could not delete an immutable file
            // or empty a read-only folder.
            Unlock(path);
        }
        Assert.Equal("{ broken", File.ReadAllText(path));
    }

    // A user cannot move a file out of a read-only folder; root moves through permissions, so the file is made immutable.
    private static bool Lock(string file)
    {
        // Unix file modes are not supported on Windows, so false is returned and the calling test
        // is skipped.
        if (OperatingSystem.IsWindows()) return false;
        if (Environment.UserName == "root") return Run("chattr", "+i", file);
        // Read and execute without write still lets the folder be listed and its files opened, but
        // no entry can be created, renamed or removed.
        File.SetUnixFileMode(Path.GetDirectoryName(file)!, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return true;
    }

    private static void Unlock(string file)
    {
        if (OperatingSystem.IsWindows()) return;
        if (Environment.UserName == "root") Run("chattr", "-i", file);
        else File.SetUnixFileMode(Path.GetDirectoryName(file)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Runs a program to its end and returns true only for exit code 0. The arguments go through
    /// ArgumentList one by one, so paths with spaces need no quoting.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Start throws this when the program cannot be started, for example when chattr or
            // strace is not installed; callers treat that like a failed run.
            return false;
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_plays_on_from_memory_and_says_so_once()
    {
        if (Environment.UserName == "root" || OperatingSystem.IsWindows())
        {
            // Root writes through permissions; a regular file where the folder should be stops it the same way.
            var blocker = Path.Combine(folder, "blocked");
            File.WriteAllText(blocker, "");
            // No directory can be made below a regular file, so even root fails to create this
            // one.
            AssertPlaysFromMemory(Path.Combine(blocker, "roadhaul"));
            return;
        }
        // A subfolder is locked rather than the test's own folder, because MakeWritable restores
        // only what lies below the folder it is given.
        var locked = Path.Combine(folder, "locked");
        Directory.CreateDirectory(locked);
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        AssertPlaysFromMemory(locked);
    }

    private static void AssertPlaysFromMemory(string dir)
    {
        var prefs = Prefs.Open(dir);
        Assert.False(prefs.Persistent);
        Assert.Contains(prefs.Problems, p => p.StartsWith("Progress will not be saved", StringComparison.Ordinal));
        var failures = 0;
        // The trouble was already reported in Problems at opening, so the two writes below must
        // not raise the event.
        prefs.SaveFailed += _ => failures++;
        prefs.SetInt("TotalCash", 50);
        prefs.SetInt("TotalCash", 60);
        Assert.Equal(60, prefs.GetInt("TotalCash"));
        Assert.Equal(0, failures);
    }

    /// <summary>
    /// Kills a writer process at an arbitrary moment and checks that the file it leaves can be read
    /// and holds at least every number the writer had reported.
    /// </summary>
    [Fact]
    public void A_kill_in_the_middle_of_writes_leaves_a_readable_prefix()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Roadhaul.StoreWriter.dll");
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        // Three rounds run on the same folder, so later writers start from what a killed one left.
        // The kill comes once a number of at least 50, 87 or 124 has been read.
        for (var round = 0; round < 3; round++)
        {
            using var process = System.Diagnostics.Process.Start(start)!;
            var confirmed = 0;
            while (confirmed < 50 + round * 37 && process.StandardOutput.ReadLine() is { } line) confirmed = int.Parse(line);
            process.Kill();
            // The process must be gone before the folder is opened, or it could still be changing
            // the files under the check.
            process.WaitForExit();

            var prefs = Prefs.Open(folder);
            Assert.Empty(prefs.Problems);
            var counter = prefs.GetInt("Counter");
            // The saved counter may be ahead of the confirmed one, as the writer can save again
            // before its line is read here. It may not be behind, for that would be a lost save.
            Assert.True(counter >= confirmed, $"saved {counter}, but {confirmed} was confirmed before the kill");
            // The kill may fall between the two writes of one round: the text is of this round or the one before.
            var textLength = prefs.GetString("Text").Length;
            // The text's length follows the counter modulo 4000: with a counter of 87 it is 87 or
            // 86, and with 4000 it is 0 or 3999.
            Assert.True(textLength == counter % 4000 || textLength == (counter - 1) % 4000, $"text of {textLength} does not follow counter {counter}");
        }
    }

    [SkippableFact]
    public void A_save_is_written_to_a_new_file_flushed_renamed_and_its_folder_flushed_after()
    {
        var trace = Path.Combine(Path.GetTempPath(), $"roadhaul-trace-{Guid.NewGuid():N}.txt");
        var data = Path.Combine(folder, "data");
        try
        {
            // The -f option also follows threads and child processes, which is needed because the
            // .NET runtime uses several threads. Only calls that open, flush or rename are
            // recorded.
            var traced = Run("strace", "-f", "-e", "trace=openat,fsync,rename,renameat,renameat2", "-o", trace,
                "dotnet", Path.Combine(AppContext.BaseDirectory, "Roadhaul.StoreWriter.dll"), data, "1");
            Skip.IfNot(traced && File.Exists(trace), "strace is not installed or may not trace here");
            var calls = File.ReadAllLines(trace);
            var save = Path.Combine(data, "progress.json");
            // Looks for a successful rename whose last argument is the save itself; the quotes and
            // the closing bracket keep longer names from matching.
            var rename = Array.FindIndex(calls, c => c.Contains("rename") && c.Contains($", \"{save}\")") && c.EndsWith("= 0"));
            Assert.True(rename > 0, "no rename onto the save:\n" + string.Join('\n', calls));
            // Searches backwards from the rename, so it finds the temp file opened most recently
            // before it.
            var created = Array.FindLastIndex(calls, rename, c => c.Contains("openat(") && c.Contains(save + ".") && c.Contains(".tmp\""));
            Assert.True(created >= 0, "the temp file was not opened before the rename");
            // With O_EXCL the open fails if the name exists, so the save cannot write into some
            // other file's content.
            Assert.Contains("O_CREAT|O_EXCL", calls[created]);
            var temp = Fd(calls[created]);
            // The data must be flushed before the rename; otherwise a power cut could leave the
            // save's name on a file whose content never reached the disk.
            Assert.Contains(calls[created..rename], c => c.Contains($"fsync({temp})") && c.EndsWith("= 0"));
            // The rename is an entry in the folder, so the folder needs its own flush afterwards
            // to make the new name durable.
            var opened = Array.FindIndex(calls, rename, c => c.Contains($"openat(AT_FDCWD, \"{data}\", O_RDONLY)"));
            Assert.True(opened > rename, "the folder was not opened after the rename");
            Assert.Contains(calls[opened..], c => c.Contains($"fsync({Fd(calls[opened])})") && c.EndsWith("= 0"));
        }
        finally
        {
            File.Delete(trace);
        }
    }

    /// <summary>
    /// Takes the result after the last equals sign of a trace line: a line ending in "= 23" gives
    /// "23", the descriptor to look for in the fsync calls.
    /// </summary>
    private static string Fd(string openat) => openat[(openat.LastIndexOf('=') + 1)..].Trim();

    [Fact]
    public void Leftover_temp_files_of_a_killed_run_are_cleared_and_nothing_else()
    {
        var leftover = Path.Combine(folder, "progress.json.0123456789AB.tmp");
        // Near misses of the temp name: no middle part, a middle part of another shape, and an
        // extra ending. They might be a user's own files and must stay.
        var others = new[] { "progress.json.tmp", "progress.json.notes.tmp", "progress.json.0123456789AB.tmp.keep" }.Select(n => Path.Combine(folder, n)).ToArray();
        foreach (var path in others.Append(leftover)) File.WriteAllText(path, "x");
        Prefs.Open(folder).SetInt("TotalCash", 1);
        Assert.False(File.Exists(leftover));
        Assert.All(others, path => Assert.Equal("x", File.ReadAllText(path)));
        // The save made above must not leave a temp file of its own either, so only the near
        // misses may match.
        Assert.Empty(Directory.GetFiles(folder, "progress.json.*.tmp").Except(others));
    }

    /// <summary>
    /// Restores the subfolders only, not the given folder itself; Unlock does that for the test
    /// that locks the top folder.
    /// </summary>
    private static void MakeWritable(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        foreach (var d in Directory.GetDirectories(dir, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
