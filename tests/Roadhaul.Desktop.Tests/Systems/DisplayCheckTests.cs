/*
 * Checks the messages a player gets when no window can be opened, and the test of a driver's
 * OpenGL version. The system and the environment lookup are passed in as arguments, so the
 * DisplayCheck cases do not depend on the machine running them.
 */
using Roadhaul.Desktop.Systems;

namespace Roadhaul.Desktop.Tests.Systems;

public class DisplayCheckTests
{
    // Windows asks its desktop for OpenGL instead, which only the test under Wine can.
    [Theory]
    [InlineData(DesktopSystem.Linux, true)]
    [InlineData(DesktopSystem.MacOS, false)]
    public void Only_linux_looks_for_an_x_or_wayland_display(DesktopSystem system, bool refused)
    {
        // The lookup answers null for every name, as in a session with no display variables set.
        var problem = DisplayCheck.Problem(system, _ => null, "roadhaul");
        Assert.Equal(refused, problem is not null);
        if (refused) Assert.Contains("xvfb-run -a roadhaul", problem);
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "DISPLAY is ':9'")]
    [InlineData(DesktopSystem.Windows, "OpenGL 3.3")]
    [InlineData(DesktopSystem.MacOS, "OpenGL 3.3")]
    public void A_window_that_fails_to_open_is_explained_in_the_systems_terms(DesktopSystem system, string told)
    {
        var message = DisplayCheck.WindowFailed(system, name => name == "DISPLAY" ? ":9" : null);
        Assert.Contains(told, message);
        // DISPLAY means nothing to players on the other systems, so their message must not mention
        // it.
        Assert.Equal(system == DesktopSystem.Linux, message.Contains("DISPLAY"));
    }

    [Theory]
    [InlineData("4.6.0 NVIDIA 551.23", true)]
    [InlineData("3.3.0 - Build 31.0.101.2111", true)]
    [InlineData("4.5 (Compatibility Profile) Mesa 22.3.6", true)]
    [InlineData("10.0", true)]
    [InlineData("3.2.0", false)]
    [InlineData("2.1 Mesa 22.3.6", false)]
    [InlineData("1.1.0", false)]
    [InlineData("", false)]
    [InlineData("OpenGL ES 3.2", false)]
    public void Windows_needs_a_driver_offering_opengl_3_3(string version, bool offers)
    {
        // Versions compare as numbers, major first: "10.0" passes although its text sorts before
        // "3.3". Text after the number is ignored, but text before it, as in "OpenGL ES 3.2", is
        // refused.
        Assert.Equal(offers, WindowsOpenGl.Offers(version));
    }
}
