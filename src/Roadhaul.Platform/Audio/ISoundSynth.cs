namespace Roadhaul.Platform.Audio;

/// <summary>A sound made while it plays, a block of mono samples at a time, at the mixer's rate.</summary>
public interface ISoundSynth
{
    /// <summary>Fills the block with the next samples, -1 to 1; called on the game thread while the source plays.</summary>
    void Render(Span<float> mono);
}
