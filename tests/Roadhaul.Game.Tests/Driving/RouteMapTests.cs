using Roadhaul.Game.Tests.Career;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Driving;

public class RouteMapTests
{
    [Fact]
    public void The_full_map_holds_the_game_until_the_map_key_or_escape_closes_it()
    {
        var (host, _) = TestGround.Start();
        var map = host.Scene.All<RouteMap>().Single();
        var vehicle = VehicleController.CurrentPlayer(host.Scene)!;
        host.Key(Key.Up, true);
        host.Advance(1.5f);
        Assert.True(map.Small.GameObject.ActiveSelf);
        host.Tap(Key.M);
        Assert.True(map.IsOpen);
        Assert.False(map.Small.GameObject.ActiveSelf);
        var (time, at) = (host.Engine.Clock.Time, vehicle.Transform.Position);
        host.Advance(2f);
        Assert.Equal(time, host.Engine.Clock.Time);
        Assert.Equal(at, vehicle.Transform.Position);
        host.Tap(Key.Escape);
        Assert.False(map.IsOpen);
        host.Advance(0.5f);
        Assert.True(host.Engine.Clock.Time > time);
        host.Tap(Key.M);
        host.Tap(Key.M);
        Assert.False(map.IsOpen);
        Assert.Equal(1f, host.Engine.Clock.Rate);
    }

    [Fact]
    public void The_map_hides_while_a_panel_is_up_and_cannot_be_opened_then()
    {
        var c = Career.Career.Start(mode: 0, noAds: true);
        Assert.DoesNotContain(c.Host.Scene.All<RouteMap>(), m => m.Small.GameObject.ActiveInHierarchy);
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveInHierarchy, 20f));
        c.Host.Step();
        var map = c.Host.Scene.All<RouteMap>().Single(m => m.IsActiveAndEnabled);
        Assert.True(map.Small.GameObject.ActiveInHierarchy);
        c.Host.Press("paus");
        c.Host.Advance(2f);
        Assert.False(map.Small.GameObject.ActiveInHierarchy);
        c.Host.Tap(Key.M);
        Assert.False(map.IsOpen);
    }
}
