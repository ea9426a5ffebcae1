namespace Roadhaul.Platform;

/// <summary>What the player does at the wheel; each is bound to keys and a gamepad input the player may change.</summary>
public enum DrivingAction
{
    Throttle, Brake, SteerLeft, SteerRight, Handbrake, ShiftUp, ShiftDown, Camera, IndicatorLeft, IndicatorRight, Hazard, Reset, Map, Pause,
}
