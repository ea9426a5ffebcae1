namespace Roadhaul.Platform.Audio;

/// <summary>What one kind of engine sounds like: its note at the bottom of the revs and how rough it runs.</summary>
/// <param name="Hz">The firing note at the bottom of the revs, before the vehicle's own pitch.</param>
/// <param name="Rasp">Upper harmonics of the exhaust, 0 (smooth) to about 0.5.</param>
/// <param name="Knock">A diesel's combustion clatter, 0 (none) to about 0.4.</param>
/// <param name="Burble">A V8's uneven firing, every other pulse stronger, 0 (even) to about 0.4.</param>
/// <param name="BodyHz">Where the engine bay and exhaust ring, so the note carries on small speakers.</param>
public readonly record struct EngineCharacter(float Hz, float Rasp, float Knock, float Burble, float BodyHz = 450f)
{
    /// <summary>A middling petrol engine, for a vehicle that names none.</summary>
    public static readonly EngineCharacter Plain = new(40f, 0.3f, 0.1f, 0f);
}
