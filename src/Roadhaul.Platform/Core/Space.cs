namespace Roadhaul.Platform.Core;

/// <summary>Whose axes a rotation is about: the object's own or the world's.</summary>
public enum Space
{
    /// <summary>About the object's own axes.</summary>
    Self,
    /// <summary>About the world's axes.</summary>
    World,
}
