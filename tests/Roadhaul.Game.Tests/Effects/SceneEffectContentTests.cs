/*
 * Starts each scene in the game's catalogue, steps it once, and looks through its behaviours for
 * missing sprites, textures or routes. The scene names come from the catalogue itself, so a scene
 * added there is tested without a change here.
 */
using Roadhaul.Game.Effects;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Effects;

/// <summary>The scene behaviours use what their objects carry without checking, so every authored scene must give it them.</summary>
public class SceneEffectContentTests
{
    public static TheoryData<string> Scenes() => new(GameScenes.Catalog().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_effect_and_follower_has_what_it_works_on(string sceneName)
    {
        var host = GameHost.Start(sceneName);
        host.Step();
        var scene = host.Scene;
        foreach (var pulse in scene.All<ColorChange>())
            for (var i = 0; i < pulse.GameObject.ChildCount; i++)
                Assert.True(pulse.GameObject.GetChild(i).GetComponent<SpriteRenderer>() is not null, $"{pulse.GameObject.Name}: child {i} has no sprite");
        // The null-conditional access makes a missing renderer fail in the same way as a missing
        // texture, with a message naming the object.
        foreach (var effect in scene.All<Behaviour>().Where(b => b is ScrollTexture or movingarrows))
            Assert.True(effect.GetComponent<MeshRenderer>()?.Material.MainTexture is not null, $"{effect.GameObject.Name}: {effect.GetType().Name} has no texture to move");
        foreach (var follower in scene.All<WaypointMover1>())
            Assert.True(follower.waypointsHolder is { Count: > 0 }, $"{follower.GameObject.Name} has no route");
    }
}
