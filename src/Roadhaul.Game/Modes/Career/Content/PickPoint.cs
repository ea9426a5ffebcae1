/*
 * Furnishes a pick-up volume with its stopping marker, passengers, signs and glow. CityTour calls
 * Fill once for each pick-up on the ring, after the volume has been placed and parented. The
 * children are numbered by the order in which they are created here, so moving or inserting a step
 * renumbers the ones after it.
 */
using System.Numerics;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>
/// What a pick-up volume holds, by child number: 0 where the vehicle stops, 1-3 the passengers who walk to its door,
/// 4 their stop's sign, 5 the glow that marks the waiting place, 6 the sign that shows once they are aboard.
/// </summary>
public static class PickPoint
{
    private static readonly Color[] Coats = { Color.Hex(0x8E44AD), Color.Hex(0x16A085), Color.Hex(0xD35400) };

    /// <summary>
    /// Both directions must have length one, because the distances below multiply them; side points
    /// from the lane to the kerb.
    /// </summary>
    public static void Fill(Scene scene, GameObject volume, Vector3 direction, Vector3 side, List<GameObject> waiting)
    {
        // CityTour sets the volume 2 above the road, so its height is dropped to stand everything
        // on the ground.
        var centre = volume.Transform.Position with { Y = 0 };
        var stop = scene.Create("Stop", volume);
        stop.Transform.Position = centre + new Vector3(0, 0.3f, 0);
        stop.Transform.Rotation = Roadhaul.Platform.Vehicles.RoadPath.Facing(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        for (var k = 0; k < 3; k++)
        {
            // k = 0, 1, 2 gives offsets of -1.3, 0 and 1.3 along the kerb; the walk's end closes
            // that spacing to 0.4.
            var at = centre + side * 5.2f + direction * (k * 1.3f - 1.3f) + new Vector3(0, 0.14f, 0);
            var person = CareerArt.Person(scene, volume, volume.Transform.Parent!.GameObject, "Passenger", at, Coats[k], yaw - 90, centre + side * 2.4f + direction * (k * 0.4f - 0.4f));
            var walk = person.GetComponent<Roadhaul.Platform.Paths.PathMover>()!;
            // Switched off so that the passengers stand still until their mover is enabled.
            walk.Enabled = false;
            walk.MovementSpeed = 1.2f;
            waiting.Add(person);
        }
        var sign = scene.Create("Stop sign", volume);
        sign.Transform.Position = centre + side * 6f + direction * 3f;
        sign.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder()
                .Box(new Vector3(0.12f, 3f, 0.12f), Color.Hex(0x4A4F55), Matrix4x4.CreateTranslation(0, 1.5f, 0))
                .Box(new Vector3(0.8f, 0.8f, 0.08f), Color.Hex(0xF1C40F), Matrix4x4.CreateTranslation(0, 3f, 0))
                .Build("stop sign"),
        });
        CareerArt.Bay(scene, volume, "Waiting glow", centre, yaw, 4.5f, 12f);
        var done = scene.Create("Aboard", volume);
        done.Transform.Position = centre + side * 6f + new Vector3(0, 3.5f, 0);
        done.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(new Vector3(1f, 1f, 0.1f), Color.White).Build("aboard sign"),
            Material = new Material { Color = CareerArt.ArrowColor, Unlit = true },
        });
        done.SetActive(false);
    }
}
