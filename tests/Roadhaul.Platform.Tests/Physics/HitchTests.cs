/*
 * Couples a trailer to a tow body through a Hitch and checks where the trailer's eye ends up while
 * the pair is pulled, uncoupled, teleported or switched between kinematic and dynamic. Build
 * returns the rig with the hitch object inactive, so a test has to activate it and step the host
 * before the two are joined. EyeGap is the shared measure: the distance between the trailer's eye
 * and the hitch point in world space.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Physics;

/// <summary>A hitch holds a trailer's eye on the tow body as it moves, swings it behind, and lets it go when switched off.</summary>
public class HitchTests
{
    private sealed record Rig(HeadlessHost Host, RigidBody Tow, RigidBody Trailer, Hitch Hitch);

    // Two boxes floating in space, the tow pulled along +Z; the trailer starts off to one side, out of line.
    private static Rig Build()
    {
        // The hitch point is 2.5 m behind the tow's centre and the eye 3 m ahead of the trailer's,
        // so a trailer in line stands 5.5 m back. It starts instead at (6, 0, -8), with its eye at
        // (6, 0, -5), about 6.5 m from the hitch.
        RigidBody tow = null!, trailer = null!;
        Hitch hitch = null!;
        var host = EngineFixture.Host(scene =>
        {
            // Without gravity or ground, only the applied forces and the hitch can move the
            // bodies.
            scene.Physics.Gravity = Vector3.Zero;
            var towObject = scene.Create("Tow");
            towObject.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 4) });
            tow = towObject.AddComponent(new RigidBody { Mass = 2000, UseGravity = false, KeepAwake = true });
            var trailerObject = scene.Create("Trailer");
            trailerObject.Transform.Position = new Vector3(6, 0, -8);
            trailerObject.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 4) });
            trailer = trailerObject.AddComponent(new RigidBody { Mass = 1000, UseGravity = false });
            var point = scene.Create("Hitch", towObject);
            point.Transform.LocalPosition = new Vector3(0, 0, -2.5f);
            hitch = point.AddComponent(new Hitch { Trailer = trailer, TrailerEye = new Vector3(0, 0, 3f) });
            // Left inactive so that the trailer keeps its place off to one side until a test
            // couples it.
            point.SetActive(false);
        });
        return new Rig(host, tow, trailer, hitch);
    }

    /// <summary>
    /// Takes the eye from the trailer's local space to world space, so the trailer's turn counts as
    /// well as its position.
    /// </summary>
    private static float EyeGap(Rig rig) =>
        (Vector3.Transform(rig.Hitch.TrailerEye, rig.Trailer.Transform.WorldMatrix) - rig.Hitch.Transform.Position).Length();

    [Fact]
    public void Coupling_stands_the_trailer_in_line_and_it_follows_with_its_eye_on_the_hitch()
    {
        var rig = Build();
        rig.Host.Step();
        rig.Hitch.GameObject.SetActive(true);
        rig.Host.Step(2);
        Assert.True(rig.Hitch.Coupled);
        Assert.True(EyeGap(rig) < 0.05f);
        Assert.True(Vector3.Dot(rig.Trailer.Transform.Forward, Vector3.UnitZ) > 0.99f);
        for (var i = 0; i < 100; i++)
        {
            // The force is added afresh before each step; its sideways part makes the trailer
            // swing rather than just follow in a straight line.
            rig.Tow.AddForce(new Vector3(4000, 0, 20000));
            rig.Host.Step();
        }
        Assert.True(rig.Tow.Transform.Position.Z > 5f);
        Assert.True(rig.Trailer.Transform.Position.Z > 2f, $"trailer at {rig.Trailer.Transform.Position}");
        Assert.True(EyeGap(rig) < 0.2f, $"gap {EyeGap(rig)}");
    }

    [Fact]
    public void Switched_off_the_hitch_lets_the_trailer_run_free()
    {
        var rig = Build();
        rig.Hitch.GameObject.SetActive(true);
        rig.Host.Step(3);
        rig.Hitch.GameObject.SetActive(false);
        // Checked before any further step, so uncoupling has to happen within SetActive itself.
        Assert.False(rig.Hitch.Coupled);
        var trailerAt = rig.Trailer.Transform.Position;
        for (var i = 0; i < 50; i++)
        {
            rig.Tow.AddForce(new Vector3(0, 0, 20000));
            rig.Host.Step();
        }
        // Only the tow is pushed, so a trailer that is really free stays where it was let go while
        // the gap opens.
        Assert.True((rig.Trailer.Transform.Position - trailerAt).Length() < 0.05f);
        Assert.True(EyeGap(rig) > 1f);
    }

    [Fact]
    public void A_tow_body_put_far_away_takes_its_trailer_along()
    {
        var rig = Build();
        rig.Hitch.GameObject.SetActive(true);
        rig.Host.Step(3);
        // A quarter turn about Y points the tow along +X, which puts the hitch at (37.5, 0, 30)
        // and an in-line trailer at x = 34.5.
        rig.Tow.Teleport(new Vector3(40, 0, 30), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        rig.Host.Step(2);
        Assert.True(rig.Hitch.Coupled);
        Assert.True(EyeGap(rig) < 0.1f, $"gap {EyeGap(rig)}");
        // A low speed after a jump of some 50 m shows the trailer was set down there, not dragged
        // by the joint.
        Assert.True(rig.Trailer.Velocity.Length() < 1f, $"trailer flung at {rig.Trailer.Velocity}");
    }

    [Fact]
    public void A_body_rebuilt_by_a_motion_change_is_coupled_again_where_it_stands()
    {
        var rig = Build();
        rig.Hitch.GameObject.SetActive(true);
        rig.Host.Step(3);
        // Both changes of motion type happen while coupled; the pull afterwards checks that the
        // joint still carries load, not just that Coupled says so.
        rig.Tow.IsKinematic = true;
        rig.Host.Step(2);
        rig.Tow.IsKinematic = false;
        rig.Host.Step(2);
        Assert.True(rig.Hitch.Coupled);
        for (var i = 0; i < 50; i++)
        {
            rig.Tow.AddForce(new Vector3(0, 0, 20000));
            rig.Host.Step();
        }
        Assert.True(EyeGap(rig) < 0.2f, $"gap {EyeGap(rig)}");
    }
}
