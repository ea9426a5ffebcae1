namespace Roadhaul.Platform.Input;

/// <summary>What the player does at the wheel; each is bound to keys and a gamepad input the player may change.</summary>
public enum DrivingAction
{
    /// <summary>Drives the vehicle on.</summary>
    Throttle,
    /// <summary>The foot brake; held at a standstill, it engages reverse.</summary>
    Brake,
    /// <summary>Steers left.</summary>
    SteerLeft,
    /// <summary>Steers right.</summary>
    SteerRight,
    /// <summary>Holds the handbrake on while held.</summary>
    Handbrake,
    /// <summary>Changes up a gear.</summary>
    ShiftUp,
    /// <summary>Changes down a gear.</summary>
    ShiftDown,
    /// <summary>Switches to the next camera view.</summary>
    Camera,
    /// <summary>Turns the left indicator on or off.</summary>
    IndicatorLeft,
    /// <summary>Turns the right indicator on or off.</summary>
    IndicatorRight,
    /// <summary>Turns the hazard lights on or off.</summary>
    Hazard,
    /// <summary>Sounds the horn while held.</summary>
    Horn,
    /// <summary>Puts the vehicle back on its wheels on the nearest road.</summary>
    Reset,
    /// <summary>Pauses the level.</summary>
    Pause,
    /// <summary>Cargo: push the car on the crane's hook onto the deck.</summary>
    Push,
    /// <summary>Cargo: raise the tipper's body while held.</summary>
    Lift,
    /// <summary>Opens and closes the full-screen route map.</summary>
    Map,
    /// <summary>Test ground: swap to the next vehicle.</summary>
    NextVehicle,
}
