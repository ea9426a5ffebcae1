/*
 * Checks when RestingScreen asks for a new picture, given an interface value, a world value and a
 * time in seconds.
 */
using Roadhaul.Desktop.Window;

namespace Roadhaul.Desktop.Tests.Window;

public class RestingScreenTests
{
    private const int Ui = 1, World = 2;

    [Theory]
    // The interface shows at once, the world's motion at its own rate, a still picture now and then.
    [InlineData(Ui + 10, World, 0.017, true)]
    [InlineData(Ui, World + 10, 0.017, false)]
    [InlineData(Ui, World + 10, RestingScreen.WorldPeriod, true)]
    [InlineData(Ui, World, RestingScreen.WorldPeriod, false)]
    [InlineData(Ui, World, RestingScreen.Refresh, true)]
    public void After_a_picture_at_rest_the_next_is_drawn_when(int ui, int world, double later, bool due)
    {
        // The first call is due and sets the baseline at 10; the same values 0.017 later are not.
        // The row's case is then measured from 10.
        var screen = new RestingScreen();
        Assert.True(screen.Due(Ui, World, 10));
        Assert.False(screen.Due(Ui, World, 10.017));
        Assert.Equal(due, screen.Due(ui, world, 10 + later));
    }

    [Fact]
    public void After_a_frame_drawn_for_another_reason_the_next_at_rest_is_drawn_to_take_its_measure()
    {
        var screen = new RestingScreen();
        Assert.True(screen.Due(Ui, World, 10));
        // Drawn drops the baseline, so unchanged values are due at 10.034 and, measured again, not
        // at 10.051.
        screen.Drawn(10.017);
        Assert.True(screen.Due(Ui, World, 10.034));
        Assert.False(screen.Due(Ui, World, 10.051));
    }
}
