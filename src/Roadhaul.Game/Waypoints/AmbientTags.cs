namespace Roadhaul.Game.Waypoints;

/// <summary>The tags of the scenes' ambient followers, so vehicle rules can tell them from the level's own objects.</summary>
public static class AmbientTags
{
    public const string Car = "Traffic";
    public const string Pedestrian = "Pedestrian";
}
