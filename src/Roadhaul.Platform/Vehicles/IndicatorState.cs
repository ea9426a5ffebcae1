/*
 * Gives a vehicle one indicator setting at a time, so choosing a side replaces Hazard.
 */
namespace Roadhaul.Platform.Vehicles;

public enum IndicatorState { Off, Left, Right, Hazard }
