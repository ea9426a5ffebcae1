using Roadhaul.Desktop.Systems;

namespace Roadhaul.Desktop.Tests.Systems;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux, true)]
    [InlineData(DesktopSystem.Windows, false)]
    [InlineData(DesktopSystem.MacOS, false)]
    public void Only_linux_looks_for_an_x_or_wayland_display(DesktopSystem system, bool refused)
    {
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
        Assert.Equal(system == DesktopSystem.Linux, message.Contains("DISPLAY"));
    }
}
