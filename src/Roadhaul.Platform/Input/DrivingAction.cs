namespace Roadhaul.Platform.Input;

/// <summary>What the player does at the wheel; each is bound to keys and a gamepad input the player may change.</summary>
public enum DrivingAction
{
    Throttle, Brake, SteerLeft, SteerRight, Handbrake, ShiftUp, ShiftDown, Camera, IndicatorLeft, IndicatorRight, Hazard,
    /// <summary>Sounds the horn while held.</summary>
    Horn,
    Reset, Pause,
    /// <summary>Cargo: push the car on the crane's hook onto the deck.</summary>
    Push,
    /// <summary>Cargo: raise the tipper's body while held.</summary>
    Lift,
    /// <summary>Opens and closes the full-screen route map.</summary>
    Map,
    /// <summary>Test ground: swap to the next vehicle.</summary>
    NextVehicle,
}
