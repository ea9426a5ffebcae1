/*
 * Feeds GamepadWatch a run of connected states and checks that only changes are logged.
 */
namespace Roadhaul.Platform.Tests.Settings;

public class GamepadWatchTests
{
    [Fact]
    public void Plugging_in_and_out_is_told_each_time_by_name_and_a_steady_pad_says_nothing()
    {
        var log = new Log { Echo = LogEcho.None };
        var watch = new GamepadWatch();
        var asked = 0;
        // Counts its calls and returns control characters, which must be gone from the notices.
        string Name() { asked++; return "Xbox\u0007 Wireless Controller\n"; }
        watch.Update(false, Name, log);
        watch.Update(true, Name, log);
        watch.Update(true, Name, log);
        watch.Update(false, Name, log);
        watch.Update(true, () => "", log);
        Assert.Equal(new[]
        {
            "Gamepad connected: Xbox Wireless Controller. Its buttons work at once; rebind them in Settings > Controls.",
            "Gamepad disconnected: Xbox Wireless Controller.",
            "Gamepad connected: a gamepad. Its buttons work at once; rebind them in Settings > Controls.",
        }, log.Notices);
        // The steady update and the disconnect reuse the name fetched on connecting; the last
        // update uses another delegate.
        Assert.Equal(1, asked);
    }
}
