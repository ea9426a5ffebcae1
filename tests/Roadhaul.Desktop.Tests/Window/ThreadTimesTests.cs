/*
 * Checks that subtracting two ThreadTimes readings works group by group and stops at zero.
 */
using Roadhaul.Desktop.Window;

namespace Roadhaul.Desktop.Tests.Window;

public class ThreadTimesTests
{
    [Fact]
    public void A_group_whose_threads_ended_reads_zero_not_a_negative_time()
    {
        var first = new ThreadTimes(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(0.5), 4);
        var last = new ThreadTimes(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(0.46), 4);
        // Other falls from 0.5 to 0.46 s, a difference of -0.04 that must read as zero.
        var spent = last - first;
        Assert.Equal(TimeSpan.FromSeconds(2), spent.Game);
        Assert.Equal(TimeSpan.FromSeconds(3), spent.Renderer);
        Assert.Equal(TimeSpan.Zero, spent.Other);
    }
}
