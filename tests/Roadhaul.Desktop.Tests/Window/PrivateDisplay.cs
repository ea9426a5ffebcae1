using System.Diagnostics;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>
/// A virtual X screen of the test's own, 1280x720 like the shared one: the pointer and keys a test sends reach only
/// its window, so the tests that send input run beside the other window tests instead of alone after them.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    /// <summary>The display's name for DISPLAY and XOpenDisplay, such as ":3".</summary>
    public string Name { get; }

    public PrivateDisplay()
    {
        // The server picks a free number itself and writes it to our pipe once clients can connect.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        var started = number.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(number.Result, out _);
        if (!started) Dispose();
        Assert.True(started, "Xvfb starts a display of the test's own");
        Name = ":" + number.Result;
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
