namespace Roadhaul.Game.Scenes.Kit;

/// <summary>A rectangle on the ground, square to the axes, in an area's own coordinates.</summary>
public readonly record struct Footprint(float MinX, float MinZ, float MaxX, float MaxZ);
