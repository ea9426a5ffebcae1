namespace Roadhaul.Platform;

/// <summary>What a sequence yields: <c>yield return Wait.Seconds(1.5f)</c>; <c>yield return null</c> waits one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    public static Wait Seconds(float seconds) => new(seconds);
}
