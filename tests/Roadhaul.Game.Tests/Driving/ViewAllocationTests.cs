using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>Allocation is counted per thread, but the runtime's own work while other tests run skews it: these run alone.</summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;

[Collection(nameof(MeasuredAlone))]
public class ViewAllocationTests
{
    [Fact]
    public void The_mirrors_and_the_map_add_no_allocation_to_a_driven_frame()
    {
        long Driving(bool on)
        {
            var c = Career.Career.Start(mode: 0, noAds: true);
            c.Host.Engine.Settings.Mirrors = on ? MirrorMode.On : MirrorMode.Off;
            c.Host.Engine.Settings.ShowMap = on;
            Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveInHierarchy, 20f));
            c.Host.Key(Key.Up, true);
            c.Host.Advance(3f);
            Assert.Equal(on, c.Host.Scene.All<RouteMap>().Any(m => m.Small.GameObject.ActiveInHierarchy));
            Assert.Equal(on, c.Host.Scene.All<RearViews>().Any(v => v.LeftMirror.GameObject.ActiveInHierarchy));
            // The runtime may allocate once while it re-optimises hot methods; a per-frame cost shows in every window.
            var fewest = long.MaxValue;
            for (var window = 0; window < 5; window++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                c.Host.Step(50);
                fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return fewest;
        }
        var off = Driving(false);
        var on = Driving(true);
        Assert.True(on <= off, $"{on} bytes over 50 frames with the mirrors and the map, {off} without");
    }
}
