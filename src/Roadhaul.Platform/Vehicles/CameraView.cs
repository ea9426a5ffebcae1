/*
 * Names the views ChaseCamera.NextView cycles by number, modulo 3, in this order.
 */
namespace Roadhaul.Platform.Vehicles;

public enum CameraView { ThirdPerson, FirstPerson, Wheel }
