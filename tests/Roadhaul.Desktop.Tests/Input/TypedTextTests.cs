/*
 * Feeds TypedText code points from a queue that yields 0 once empty, and checks that surrogates,
 * control characters and values above 0x10FFFF vanish while the rest become text.
 */
using Roadhaul.Desktop.Input;

namespace Roadhaul.Desktop.Tests.Input;

public class TypedTextTests
{
    [Theory]
    [InlineData(new[] { 0x41, 0xD800, 0x42 }, "AB")]
    [InlineData(new[] { 0xDFFF, 0xDBFF, 0xDC00 }, "")]
    [InlineData(new[] { 0x110000, int.MaxValue, 0x7A }, "z")]
    [InlineData(new[] { 0x09, 0x7F, 0x85, 0x0A }, "")]
    [InlineData(new[] { 0x5A, 0x00EB, 0x1F69A, 0x10FFFD }, "Zë\U0001F69A\U0010FFFD")]
    public void Code_points_that_are_no_character_are_dropped_and_the_rest_typed(int[] queue, string typed)
    {
        var pending = new Queue<int>(queue);
        Assert.Equal(typed, new TypedText().Read(() => pending.Count > 0 ? pending.Dequeue() : 0));
        // A dropped code point must not end the read early and leave later ones queued.
        Assert.Empty(pending);
    }
}
