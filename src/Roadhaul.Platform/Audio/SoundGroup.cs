namespace Roadhaul.Platform.Audio;

/// <summary>Which volume a clip follows and whether it is placed in the world.</summary>
public enum SoundGroup
{
    /// <summary>Sounds of the world: placed around the listener, follow the effects volume, fall silent while the game is held.</summary>
    World,
    /// <summary>Follows the music volume; not placed, plays on while the game is held.</summary>
    Music,
    /// <summary>Buttons and the interface: follow the effects volume, not placed, play on while the game is held.</summary>
    Interface,
}
