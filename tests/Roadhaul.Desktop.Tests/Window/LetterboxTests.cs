/*
 * Checks the mapping between window points and the centred 1280x720 canvas, in both directions.
 */
using System.Numerics;
using Roadhaul.Desktop.Window;

namespace Roadhaul.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// At 1920x720 the height limits the scale to 1, leaving bars of (1920 - 1280) / 2 = 320, so
    /// window x 320 is canvas x 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 0)]
    [InlineData(2560, 1440, 1280, 720, 640, 360)]
    [InlineData(1920, 720, 960, 360, 640, 360)]
    [InlineData(1280, 1000, 640, 500, 640, 360)]
    [InlineData(1920, 720, 320, 0, 0, 0)]
    public void Window_points_map_to_the_centred_canvas(int width, int height, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.For(width, height);
        var canvas = box.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        Assert.Equal(wx, box.ToWindow(canvas).X, 3);
    }

    [Fact]
    public void Outside_the_canvas_maps_outside_it()
    {
        // With the 320 bar, x becomes 10 - 320 = -310, not clamped to 0.
        var p = Letterbox.For(1920, 720).ToCanvas(new Vector2(10, 10));
        Assert.True(p.X < 0);
    }
}
