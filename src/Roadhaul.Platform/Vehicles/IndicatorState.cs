namespace Roadhaul.Platform.Vehicles;

/// <summary>Which of a vehicle's indicators blink.</summary>
public enum IndicatorState
{
    /// <summary>No indicator lit.</summary>
    Off,
    /// <summary>The left indicator blinks.</summary>
    Left,
    /// <summary>The right indicator blinks.</summary>
    Right,
    /// <summary>Both blink together.</summary>
    Hazard,
}
