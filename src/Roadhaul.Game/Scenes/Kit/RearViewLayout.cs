using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>Where a driving screen puts its mirrors, its reversing camera and its small map.</summary>
public sealed record RearViewLayout(Rect LeftMirror, Rect RightMirror, Rect WideMirror, Rect RearCamera, Rect Map)
{
    /// <summary>
    /// The left mirror between the pause button and the top banner, the right one below view and reset, the reversing
    /// camera above the speedometer where a reversing driver's eyes drop, the map at the left between the top and the pedals.
    /// </summary>
    public static readonly RearViewLayout Standard = new(
        new Rect(122, 12, 140, 64), new Rect(1118, 148, 142, 64), new Rect(1148, 222, 112, 52),
        new Rect(480, 334, 320, 172), new Rect(20, 262, 190, 150));

    /// <summary>The same with the right-hand mirrors lower down, clear of what a screen keeps below view and reset.</summary>
    public RearViewLayout RightMirrorsAt(float y) => this with
    {
        RightMirror = RightMirror with { Y = y },
        WideMirror = WideMirror with { Y = y + WideMirror.Y - RightMirror.Y },
    };
}
