namespace Roadhaul.Platform.Core;

/// <summary>Whose axes a rotation is about: the object's own or the world's.</summary>
public enum Space { Self, World }
