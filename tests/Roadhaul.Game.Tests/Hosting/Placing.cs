using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests;

/// <summary>Rule tests put a vehicle where a rule fires, without driving there.</summary>
public static class Placing
{
    /// <summary>
    /// Stands the vehicle at rest on the floor of a volume, keeping its heading, and runs one frame so the
    /// volume sees it enter. Proving a level is the route driver's job, not this.
    /// </summary>
    public static void PlaceInto(this HeadlessHost host, VehicleController vehicle, GameObject volume)
    {
        var box = volume.GetComponent<BoxCollider>() ?? throw new ArgumentException($"{volume.Name} has no box collider");
        var centre = Vector3.Transform(box.Center, volume.Transform.WorldMatrix);
        var floor = centre.Y - box.Size.Y * MathF.Abs(volume.Transform.LocalScale.Y) / 2;
        var heading = vehicle.Transform.Forward with { Y = 0 };
        var rotation = heading.LengthSquared() < 1e-6f ? Quaternion.Identity : RoadPath.Facing(heading);
        vehicle.PlaceAt(centre with { Y = floor + 0.05f }, rotation);
        host.Step();
    }
}
