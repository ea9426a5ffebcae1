namespace Roadhaul.Platform.Input;

/// <summary>Tells the player when a gamepad is plugged in or taken away, by the name the system gives it.</summary>
public sealed class GamepadWatch
{
    private const int LongestName = 48;
    private bool connected;
    private string name = "";

    /// <summary>The host reports every frame; <paramref name="nameOf"/> is asked only when a gamepad has just appeared.</summary>
    public void Update(bool nowConnected, Func<string> nameOf, Log log)
    {
        if (nowConnected == connected) return;
        connected = nowConnected;
        if (connected)
        {
            name = Clean(nameOf());
            log.Notice($"Gamepad connected: {name}. Its buttons work at once; rebind them in Settings > Controls.");
        }
        else log.Notice($"Gamepad disconnected: {name}.");
    }

    // The name comes from the device; it is shown, so only its printable part, kept short.
    private static string Clean(string raw)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var c in raw)
            if (!char.IsControl(c) && kept.Length < LongestName) kept.Append(c);
        var text = kept.ToString().Trim();
        return text.Length == 0 ? "a gamepad" : text;
    }
}
