namespace Roadhaul.Platform.Core;

/// <summary>What a sequence yields: <c>yield return Wait.Seconds(1.5f)</c>; <c>yield return null</c> waits one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds) => Duration = seconds;

    /// <summary>Seconds of game time.</summary>
    public float Duration { get; }

    /// <summary>Waits that many seconds of game time, so a wait stands still while the clock's rate is 0.</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
