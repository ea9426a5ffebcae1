namespace Roadhaul.Platform.Scenes;

/// <summary>A background scene load. Progress climbs to 0.9 and holds there until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal Scene? Prepared { get; set; }

    /// <summary>True for a load the engine refused (no such scene): it never progresses.</summary>
    public bool Refused => BuildIndex < 0;
    /// <summary>0 to 1; a background load holds at 0.9 until its activation is allowed.</summary>
    public float Progress { get; internal set; }
    /// <summary>True once the load has finished and the scene is active.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>Lets the load finish: until it is set, the load waits at 0.9.</summary>
    public bool AllowActivation { get; set; }
}
