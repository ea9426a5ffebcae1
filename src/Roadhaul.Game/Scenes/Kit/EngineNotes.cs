using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// How each vehicle kind's engine sounds: diesels knock and rasp, the bus runs smoother, the cars hum higher, the
/// pickup burbles.
/// </summary>
public static class EngineNotes
{
    // In the order of VehicleDesign.All.
    private static readonly EngineCharacter[] Kinds =
    {
        new(36f, 0.35f, 0.25f, 0f, BodyHz: 420f),   // light truck
        new(30f, 0.45f, 0.35f, 0f, BodyHz: 380f),   // heavy truck
        new(33f, 0.25f, 0.15f, 0f, BodyHz: 400f),   // city bus
        new(48f, 0.3f, 0f, 0f, BodyHz: 620f),       // city hatch
        new(44f, 0.15f, 0f, 0f, BodyHz: 560f),      // saloon
        new(40f, 0.3f, 0f, 0.35f, BodyHz: 480f),    // pickup
    };

    /// <summary>The engine of vehicle kind n (the order of <see cref="VehicleDesign.All"/>).</summary>
    public static EngineCharacter Of(int kind) => Kinds[kind];

    public static int Count => Kinds.Length;
}
