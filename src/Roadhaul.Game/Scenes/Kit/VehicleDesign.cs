/*
 * Supplies the fixed table of measurements, paint and tuning from which VehicleModels builds
 * vehicles. Designs are looked up by their position in All, so the order matters: the first three
 * entries become the garage's list, and the same index picks the engine clip when a vehicle is
 * spawned. Measurements are in the vehicle's own space, with the ground at y = 0, the middle of
 * the length at z = 0 and the nose towards +Z, so FrontAxle is positive and RearAxle negative.
 * Name is more than a caption: it titles the root object and the meshes, and the car builder
 * compares it with "Pickup" to choose that body.
 */
using System.Numerics;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// Selects the body builder in VehicleModels, where a value other than Truck or Bus falls through
/// to the car shape, so a new style needs its own case there. The style also decides which wheels
/// drive (a Car drives all four, the others the rear pair), whether mud flaps are fitted, and the
/// engine's base pitch. Lamp heights follow it too: a Car measures them from its overall height,
/// the others from the wheel radius. The saloon's front lamps sit at 1.45 * 0.5 - 0.18 = 0.545, the
/// light truck's at 0.45 + 0.35 = 0.8.
/// </summary>
public enum VehicleStyle { Truck, Bus, Car }

/// <summary>The shape and the tuning of one kind of vehicle.</summary>
public sealed record VehicleDesign(string Name, VehicleStyle Style, Color Paint, float Length, float Width, float Height,
    float WheelRadius, float FrontAxle, float RearAxle, bool DualRear, VehicleTuning Tuning)
{
    /// <summary>The garage's vehicles in garage order, then the cars of the other modes.</summary>
    public static readonly VehicleDesign[] All =
    {
        new("Light truck", VehicleStyle.Truck, Color.Hex(0xE8542F), 6.2f, 2.2f, 2.9f, 0.45f, 1.95f, -1.75f, false, new VehicleTuning
        {
            Mass = 3500, PeakTorque = 450, MaxRpm = 4200, IdleRpm = 750, GearRatios = new[] { 4.6f, 2.7f, 1.75f, 1.25f, 1.0f, 0.8f },
            FinalDrive = 4.1f, ReverseRatio = 4.4f, TopSpeed = 115, BrakeForce = 24000, MaxSteerAngle = 36, Grip = 1.05f, DragArea = 2.6f,
            SuspensionTravel = 0.28f, RollHeight = 0.9f, Cockpit = new Vector3(-0.5f, 2.0f, 1.8f), WheelView = new Vector3(-1.8f, 0.75f, 0.65f),
            KeySteering = new KeySteering { Cornering = 4.2f, TurnIn = 0.75f, Return = 0.3f },
        }),
        new("Heavy truck", VehicleStyle.Truck, Color.Hex(0x2F6FE8), 8.6f, 2.5f, 3.5f, 0.55f, 3.0f, -2.6f, true, new VehicleTuning
        {
            Mass = 9000, PeakTorque = 1150, MaxRpm = 2600, IdleRpm = 600, GearRatios = new[] { 6.5f, 4.2f, 2.8f, 1.9f, 1.35f, 1.0f, 0.78f },
            FinalDrive = 3.4f, ReverseRatio = 6.0f, TopSpeed = 100, BrakeForce = 50000, MaxSteerAngle = 34, Grip = 1.0f, DragArea = 5.5f,
            SuspensionTravel = 0.3f, RollHeight = 1.1f, Cockpit = new Vector3(-0.6f, 2.36f, 3.0f), WheelView = new Vector3(-1.95f, 0.85f, 1.7f),
            KeySteering = new KeySteering { Cornering = 3.6f, TurnIn = 0.85f, Return = 0.35f },
        }),
        new("City bus", VehicleStyle.Bus, Color.Hex(0xF2C230), 11f, 2.55f, 3.2f, 0.5f, 3.6f, -2.8f, true, new VehicleTuning
        {
            Mass = 11000, PeakTorque = 1150, MaxRpm = 2500, IdleRpm = 600, GearRatios = new[] { 3.4f, 1.9f, 1.4f, 1.0f, 0.75f },
            FinalDrive = 5.4f, ReverseRatio = 4.5f, TopSpeed = 90, BrakeForce = 60000, MaxSteerAngle = 40, Grip = 1.0f, DragArea = 6.5f,
            SuspensionTravel = 0.3f, RollHeight = 1.0f, Cockpit = new Vector3(-0.7f, 2.29f, 4.3f), WheelView = new Vector3(-1.97f, 0.8f, 2.3f),
            KeySteering = new KeySteering { Cornering = 3.4f, TurnIn = 0.95f, Return = 0.35f },
        }),
        new("City hatch", VehicleStyle.Car, Color.Hex(0x3DBE5C), 3.9f, 1.75f, 1.5f, 0.32f, 1.25f, -1.2f, false, new VehicleTuning
        {
            Mass = 1050, PeakTorque = 150, MaxRpm = 6500, GearRatios = new[] { 3.5f, 2.0f, 1.35f, 1.0f, 0.8f }, FinalDrive = 4.2f,
            TopSpeed = 160, BrakeForce = 9500, MaxSteerAngle = 36, Grip = 1.15f, DragArea = 0.65f, SuspensionTravel = 0.2f, RollHeight = 0.3f,
            Cockpit = new Vector3(-0.36f, 1.15f, -0.18f), WheelView = new Vector3(-1.5f, 0.62f, -0.05f),
            KeySteering = new KeySteering { Cornering = 6.0f, TurnIn = 0.55f, Return = 0.25f },
        }),
        new("Saloon", VehicleStyle.Car, Color.Hex(0x8E44AD), 4.7f, 1.85f, 1.45f, 0.34f, 1.45f, -1.4f, false, new VehicleTuning
        {
            Mass = 1500, PeakTorque = 300, MaxRpm = 6200, GearRatios = new[] { 3.6f, 2.1f, 1.45f, 1.1f, 0.87f, 0.7f }, FinalDrive = 3.7f,
            TopSpeed = 190, BrakeForce = 14000, MaxSteerAngle = 34, Grip = 1.2f, DragArea = 0.62f, SuspensionTravel = 0.2f, RollHeight = 0.3f,
            Cockpit = new Vector3(-0.38f, 1.11f, -0.01f), WheelView = new Vector3(-1.55f, 0.64f, 0.15f),
            KeySteering = new KeySteering { Cornering = 6.0f, TurnIn = 0.55f, Return = 0.25f },
        }),
        new("Pickup", VehicleStyle.Car, Color.Hex(0x7F8C8D), 5.3f, 2.0f, 1.85f, 0.4f, 1.7f, -1.6f, false, new VehicleTuning
        {
            Mass = 2200, PeakTorque = 420, MaxRpm = 5000, GearRatios = new[] { 4.0f, 2.4f, 1.55f, 1.15f, 0.9f }, FinalDrive = 3.9f,
            TopSpeed = 165, BrakeForce = 19000, MaxSteerAngle = 35, Grip = 1.1f, DragArea = 1.1f, SuspensionTravel = 0.26f, RollHeight = 0.4f,
            Cockpit = new Vector3(-0.42f, 1.42f, 0.43f), WheelView = new Vector3(-1.7f, 0.7f, 0.4f),
            KeySteering = new KeySteering { Cornering = 5.2f, TurnIn = 0.6f, Return = 0.28f },
        }),
    };
}
