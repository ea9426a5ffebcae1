/*
 * Supplies an X display name for benchmarks that open windows, reusing the one in the environment
 * or starting an Xvfb server. Open returns null when neither works, and callers then skip their
 * run. Dispose stops the server only if Open started it.
 */
using System.Diagnostics;

namespace Roadhaul.Bench;

/// <summary>The current display, or an Xvfb server of our own for the whole run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Null when the display already existed, which Dispose must then leave running.
    /// </summary>
    private readonly Process? server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string Name { get; }
    public string Describe => server is null ? $"display {Name}" : "Xvfb 1920x1080x24";

    public static VirtualDisplay? Open()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } current) return new VirtualDisplay(current, null);
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // With -displayfd 1, Xvfb picks a free display number and writes it to standard output
        // once it is ready; "99" becomes ":99".
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        try
        {
            var server = Process.Start(start)!;
            _ = server.StandardError.ReadToEndAsync();
            // Blocks until the number arrives. A null line means the server ended without offering
            // a display.
            return server.StandardOutput.ReadLine() is { } number ? new VirtualDisplay(":" + number.Trim(), server) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown by Process.Start when the program cannot be started, for example because Xvfb
            // is not installed.
            return null;
        }
    }

    public void Dispose()
    {
        if (server is null) return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
