using System.Diagnostics;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The repository's tools/release, run as a developer runs it.</summary>
internal static class ReleaseScript
{
    /// <summary>Builds into that folder, with the script's own options (a target, say), and fails the test if it fails.</summary>
    public static void Build(string output, params string[] options)
    {
        var start = new ProcessStartInfo(Path.Combine(RepositoryRoot(), "tools", "release"));
        foreach (var o in options) start.ArgumentList.Add(o);
        start.ArgumentList.Add("--output");
        start.ArgumentList.Add(output);
        var (exit, log) = Run(start, TimeSpan.FromMinutes(10));
        Assert.True(exit == 0, $"tools/release failed:\n{log}");
    }

    /// <summary>Runs a program to its end; its output and errors together.</summary>
    public static (int Exit, string Output) Run(ProcessStartInfo start, TimeSpan within)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(within))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{start.FileName} did not finish within {within.TotalMinutes} minutes");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Roadhaul.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no Roadhaul.sln above {AppContext.BaseDirectory}");
    }
}
