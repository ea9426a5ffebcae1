/*
 * Casts rays and spheres through a small scene and checks which collider comes back when an object
 * or a rigid body is to be ignored. Mover builds the scene and steps it once, and Cast fires the
 * same query as either a ray or a sphere, so one theory can cover both shapes. The expected
 * distances follow from the box sizes set in Mover, so changing a size or position there changes
 * the numbers asserted further down.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

public class CastIgnoreTests
{
    /// <summary>
    /// A mover made of a box with a bumper child, standing at the origin with a wall 10 m ahead;
    /// with a body when asked, or moved by code with none.
    /// </summary>
    private static (HeadlessHost Host, GameObject Mover) Mover(bool withBody)
    {
        // The mover's box spans z = -2 to 2 and the bumper z = 2.0 to 2.4, so a cast along +Z from
        // the origin starts inside one and runs through the other. The wall's near face is at 10 -
        // 0.5 = 9.5.
        GameObject? mover = null;
        var host = EngineFixture.Host(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.LocalPosition = new Vector3(0, 1, 10);
            wall.AddComponent(new BoxCollider { Size = new Vector3(10, 4, 1) });
            mover = s.Create("Mover");
            mover.Transform.LocalPosition = new Vector3(0, 1, 0);
            mover.AddComponent(new BoxCollider { Size = new Vector3(2, 1.5f, 4) });
            var bumper = s.Create("Bumper", mover);
            bumper.Transform.LocalPosition = new Vector3(0, 0, 2.2f);
            bumper.AddComponent(new BoxCollider { Size = new Vector3(2, 0.5f, 0.4f) });
            if (withBody) mover.AddComponent(new RigidBody { UseGravity = false });
        });
        host.Step();
        return (host, mover!);
    }

    private static bool Cast(PhysicsWorld physics, bool sphere, out RaycastHit hit, RigidBody? ignore = null, GameObject? ignoreObject = null) =>
        sphere
            ? physics.SphereCast(new Vector3(0, 1, 0), 0.3f, Vector3.UnitZ, 30, out hit, ignore, ignoreObject)
            : physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 30, out hit, ignore, ignoreObject);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_cast_from_inside_an_object_that_ignores_it_sees_past_it_and_its_children(bool sphere, bool withBody)
    {
        var (host, mover) = Mover(withBody);
        var physics = host.Scene.Physics;

        // The control: with nothing ignored, the box around the start point is reported, so the
        // later hit on the wall can only come from the ignore argument.
        Assert.True(Cast(physics, sphere, out var blind));
        Assert.Equal("Mover", blind.Collider.GameObject.Name);

        Assert.True(Cast(physics, sphere, out var hit, ignoreObject: mover));
        Assert.Equal("Wall", hit.Collider.GameObject.Name);
        // The ray stops at the wall's face, 9.5; the sphere stops its 0.3 radius earlier, at 9.2.
        Assert.Equal(sphere ? 9.2f : 9.5f, hit.Distance, 1);
    }

    [Fact]
    public void Ignoring_a_child_keeps_its_parent_in_sight()
    {
        var (host, mover) = Mover(withBody: false);
        var bumper = mover.GetChild(0);
        // Looking back from z = 5, the bumper's face at 2.4 would give 2.6; a distance of 3 means
        // the ray went on to the parent's face at z = 2.
        Assert.True(host.Scene.Physics.Raycast(new Vector3(0, 1, 5), -Vector3.UnitZ, 30, out var hit, ignoreObject: bumper));
        Assert.Equal("Mover", hit.Collider.GameObject.Name);
        Assert.Equal(3f, hit.Distance, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignoring_a_body_still_skips_every_collider_on_it(bool sphere)
    {
        var (host, mover) = Mover(withBody: true);
        // The bumper has no body of its own, so reaching the wall shows that ignoring the mover's
        // body covers its child's collider too.
        Assert.True(Cast(host.Scene.Physics, sphere, out var hit, ignore: mover.GetComponent<RigidBody>()));
        Assert.Equal("Wall", hit.Collider.GameObject.Name);
    }

    [Fact]
    public void A_mover_moved_by_code_is_ignored_where_it_now_stands()
    {
        var (host, mover) = Mover(withBody: false);
        // The box now spans z = 3 to 7, so the sphere starts inside it again, this time at a place
        // reached through the transform alone.
        mover.Transform.Position = new Vector3(0, 1, 5);
        host.Step();
        var physics = host.Scene.Physics;
        Assert.True(physics.SphereCast(new Vector3(0, 1, 5), 0.3f, Vector3.UnitZ, 30, out var blind));
        Assert.Equal("Mover", blind.Collider.GameObject.Name);
        Assert.True(physics.SphereCast(new Vector3(0, 1, 5), 0.3f, Vector3.UnitZ, 30, out var hit, ignoreObject: mover));
        Assert.Equal("Wall", hit.Collider.GameObject.Name);
    }
}
