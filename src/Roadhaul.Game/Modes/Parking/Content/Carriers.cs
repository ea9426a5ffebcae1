using System.Numerics;
using Roadhaul.Game.Modes.Parking;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// The platforms that carry the car on their levels: a car lift up to the top deck, a ferry across the canal and a
/// turntable at the end of a blind alley. Each is a "L4_Child" volume the car drives into; its animation runs once,
/// forward, when the rules enable it, and the car rides it as its child.
/// </summary>
internal static class Carriers
{
    public const float LiftHeight = 5f;
    private static readonly Color Steel = Color.Hex(0x7F8C99);
    private static readonly Color Hazard = Color.Hex(0xF2C230);
    private static readonly Color Hull = Color.Hex(0x8E2A22);

    /// <summary>The car lift at a point of the ground, rising to the top deck; the rules place the car at the spot it returns.</summary>
    public static (Animator Lift, Transform Spot) Lift(Course course, Func<GameObject> controls, Vector3 at)
    {
        var scene = course.Scene;
        var platform = scene.Create("Car lift", course.Root);
        platform.Transform.LocalPosition = at;
        Solid(scene, platform, new Vector3(4.6f, 0.3f, 7f), new Vector3(0, -0.05f, 0));
        var mesh = new MeshBuilder()
            .Box(new Vector3(4.6f, 0.3f, 7f), Steel, Matrix4x4.CreateTranslation(0, -0.05f, 0))
            .Box(new Vector3(4.4f, 0.02f, 0.4f), Hazard, Matrix4x4.CreateTranslation(0, 0.11f, -3.2f))
            .Box(new Vector3(4.4f, 0.02f, 0.4f), Hazard, Matrix4x4.CreateTranslation(0, 0.11f, 3.2f))
            .Box(new Vector3(0.15f, 0.8f, 7f), Hazard, Matrix4x4.CreateTranslation(-2.3f, 0.5f, 0))
            .Box(new Vector3(0.15f, 0.8f, 7f), Hazard, Matrix4x4.CreateTranslation(2.3f, 0.5f, 0))
            .Build("car lift");
        platform.AddComponent(new MeshRenderer { Mesh = mesh });
        var volume = Props.Volume(scene, platform, ParkTags.Carrier, new Vector3(0, 0.9f, 1.2f), new Vector3(1.4f, 1.6f, 0.8f));
        var lift = OneWay(platform, 0.8f, 5.6f, at, at + Vector3.UnitY * LiftHeight, Vector3.Zero, Vector3.Zero);
        foreach (var x in new[] { -2.7f, 2.7f })
            foreach (var z in new[] { -3.7f, 3.7f })
                course.Static.Decor(at + new Vector3(x, 4f, z), new Vector3(0.3f, 8f, 0.3f), Hazard);
        course.Static.Decor(at + new Vector3(0, 8.1f, 0), new Vector3(5.7f, 0.3f, 7.7f), Steel);

        var spot = scene.Create("Lift spot", course.Root);
        spot.Transform.LocalPosition = at + new Vector3(0, 0.2f, 0);
        var riding = scene.Create("Car spot", platform);
        riding.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        Ride(course, controls, volume, riding);
        return (lift, spot.Transform);
    }

    /// <summary>The ferry, docked at a point of the near bank, crossing that far along +Z.</summary>
    public static GameObject Ferry(Course course, Func<GameObject> controls, Vector3 at, float crossing)
    {
        var scene = course.Scene;
        var ferry = Carrier(scene, course.Root, "Ferry", at, new Vector3(0, 0.2f, 0), new Vector3(4.4f, 0.3f, 8f), -0.03f, 1.5f);
        var mesh = new MeshBuilder()
            .Box(new Vector3(4.8f, 0.7f, 8.6f), Hull, Matrix4x4.CreateTranslation(0, -0.25f, 0))
            .Box(new Vector3(4.4f, 0.04f, 8f), Steel, Matrix4x4.CreateTranslation(0, 0.1f, 0))
            .Box(new Vector3(0.15f, 0.7f, 8f), Color.White, Matrix4x4.CreateTranslation(-2.3f, 0.45f, 0))
            .Box(new Vector3(0.15f, 0.7f, 8f), Color.White, Matrix4x4.CreateTranslation(2.3f, 0.45f, 0))
            .Box(new Vector3(1.2f, 2.2f, 1.6f), Color.White, Matrix4x4.CreateTranslation(3.1f, 1f, 2.5f))
            .Box(new Vector3(1.24f, 0.5f, 1.64f), Color.Hex(0x243447), Matrix4x4.CreateTranslation(3.1f, 1.6f, 2.5f))
            .Build("ferry");
        ferry.AddComponent(new MeshRenderer { Mesh = mesh });
        OneWay(ferry, 0.6f, 4.9f, at, at + Vector3.UnitZ * crossing, Vector3.Zero, Vector3.Zero);
        Ride(course, controls, ferry, ferry.GetChild(0));
        return ferry;
    }

    /// <summary>The turntable at a point, turning the car about to face the way it came.</summary>
    public static GameObject Turntable(Course course, Func<GameObject> controls, Vector3 at)
    {
        var scene = course.Scene;
        var table = Carrier(scene, course.Root, "Turntable", at, new Vector3(0, 0.18f, 0), new Vector3(4.6f, 0.3f, 4.6f), -0.07f, 0.9f, deckTurns: false);
        var mesh = new MeshBuilder()
            .Cylinder(2.8f, 0.16f, Steel, Matrix4x4.CreateTranslation(0, 0, 0), 28)
            .Box(new Vector3(0.5f, 0.02f, 3.6f), Hazard, Matrix4x4.CreateTranslation(0, 0.09f, 0))
            .Box(new Vector3(1.6f, 0.02f, 0.5f), Hazard, Matrix4x4.CreateTranslation(0, 0.09f, 1.4f))
            .Build("turntable");
        table.AddComponent(new MeshRenderer { Mesh = mesh });
        OneWay(table, 0.5f, 5.8f, at, at, Vector3.Zero, new Vector3(0, 180, 0));
        Ride(course, controls, table, table.GetChild(0));
        return table;
    }

    /// <summary>
    /// A carrier that is its own volume: trigger box, the spot for the car as child 0, then its deck. A deck that only
    /// turns stays where it is: the car turns with the table as its child, and a turning deck would turn it a second
    /// time through its tyres.
    /// </summary>
    private static GameObject Carrier(Scene scene, GameObject parent, string name, Vector3 at, Vector3 spot, Vector3 deck, float deckCentre,
        float triggerAhead, bool deckTurns = true)
    {
        var carrier = scene.Create(name, parent);
        carrier.Tag = ParkTags.Carrier;
        carrier.Transform.LocalPosition = at;
        carrier.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.9f, triggerAhead), Size = new Vector3(1.4f, 1.6f, 0.8f) });
        scene.Create("Car spot", carrier).Transform.LocalPosition = spot;
        var solid = Solid(scene, deckTurns ? carrier : parent, deck, new Vector3(0, deckCentre, 0));
        if (!deckTurns) solid.Transform.LocalPosition = at;
        return carrier;
    }

    private static GameObject Solid(Scene scene, GameObject parent, Vector3 size, Vector3 centre)
    {
        var deck = scene.Create("Deck", parent);
        deck.AddComponent(new BoxCollider { Size = size, Center = centre });
        return deck;
    }

    /// <summary>An animation that, once enabled, waits, then moves the object from one pose to the other and stays there.</summary>
    private static Animator OneWay(GameObject o, float wait, float end, Vector3 from, Vector3 to, Vector3 fromEuler, Vector3 toEuler)
    {
        var animator = o.AddComponent(new Animator { CarriesBodies = true });
        animator.Enabled = false;
        animator.Clips.Add(AnimationClip.Once().Key(0, from, fromEuler).Key(wait, from, fromEuler).Key(end, to, toEuler));
        return animator;
    }

    /// <summary>
    /// The route drives on until the car stands on the carrier's spot, which it does once the volume has placed it
    /// there and goes on doing as the carrier moves, and waits out the ride: the volume spent and the controls back.
    /// </summary>
    private static void Ride(Course course, Func<GameObject> controls, GameObject volume, GameObject spot)
    {
        var trigger = volume.GetComponent<BoxCollider>()!;
        // Where the car's centre stands on the carrier; it takes part in no collision.
        var footprint = spot.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0, 0.8f, 0) });
        footprint.Enabled = false;
        course.Info.Carrier = volume;
        course.Route.Add(new RoutePoint
        {
            Position = spot.Transform.Position, Volume = spot, Speed = 6f,
            HoldUntil = () => !trigger.Enabled && controls().ActiveInHierarchy,
        });
    }
}
