namespace Roadhaul.Platform.Core;

/// <summary>What a sequence yields: <c>yield return Wait.Seconds(1.5f)</c>; <c>yield return null</c> waits one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool endsOnPress)
    {
        Duration = seconds;
        EndsOnPress = endsOnPress;
    }

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; }

    /// <summary>Whether a press that nothing else takes (Enter, Space, a click, the pad's A) ends it early.</summary>
    public bool EndsOnPress { get; }

    /// <summary>True once such a press has ended it.</summary>
    public bool EndedByPress { get; internal set; }

    /// <summary>Waits that many seconds of game time, so a wait stands still while the clock's rate is 0.</summary>
    public static Wait Seconds(float seconds) => new(seconds, endsOnPress: false);

    /// <summary>
    /// The wait of a screen the player only waits on: that many seconds, or until they press on (a press in a later frame
    /// than the wait began). Once one is ended that way, the sequence's later waits of this kind last a frame each.
    /// </summary>
    public static Wait Skippable(float seconds) => new(seconds, endsOnPress: true);
}
