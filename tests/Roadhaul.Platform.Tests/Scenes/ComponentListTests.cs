/*
 * Checks that a scene's lists of components by type stay right as objects are added and destroyed.
 * It asks for an interface and a base class while one object exists, changes the scene, then asks
 * again and compares contents and order.
 */
namespace Roadhaul.Platform.Tests.Scenes;

public class ComponentListTests
{
    private interface IMarked;
    private sealed class Marked : Behaviour, IMarked;
    private sealed class Plain : Behaviour;

    [Fact]
    public void A_type_asked_for_early_still_lists_what_comes_and_goes_later_in_the_order_it_came()
    {
        var host = EngineFixture.Host(_ => { });
        var scene = host.Scene;
        var first = scene.Create("First").AddComponent<Marked>();
        Assert.Equal(new IMarked[] { first }, scene.All<IMarked>().ToArray());
        Assert.Equal(new Behaviour[] { first }, scene.All<Behaviour>().ToArray());

        var plain = scene.Create("Plain").AddComponent<Plain>();
        var doomed = scene.Create("Doomed");
        doomed.AddComponent<Marked>();
        var last = scene.Create("Last").AddComponent<Marked>();
        // The step follows the destroy before the lists are read again, so removal is checked once
        // the frame is over.
        doomed.Destroy();
        host.Step();

        Assert.Equal(new IMarked[] { first, last }, scene.All<IMarked>().ToArray());
        Assert.Equal(new Behaviour[] { first, plain, last }, scene.All<Behaviour>().ToArray());
        // Marked itself is first asked for here, so a late query must agree with the early ones.
        Assert.Equal(new Marked[] { first, last }, scene.All<Marked>().ToArray());
    }
}
