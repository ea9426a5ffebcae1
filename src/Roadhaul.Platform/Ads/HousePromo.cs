namespace Roadhaul.Platform.Ads;

/// <summary>
/// One thing the house ads promote: what it is, where a player finds it, and how its button gets there:
/// the scene to load and the buttons to press in it, by operation, in order.
/// </summary>
public sealed record HousePromo(string Title, string Line, Color Color, string Where, string Scene, params string[] Presses)
{
    /// <summary>The scene the promoted mode is played in: while it is being played the promotion is not shown.</summary>
    public string? PlayedIn { get; init; }
}
