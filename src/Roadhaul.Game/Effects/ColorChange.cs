using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>Pulses every child's sprite from green to red and back, once every two seconds of game time.</summary>
public sealed class ColorChange : Behaviour
{
    private static readonly Color From = new(0, 1, 0, 1);
    private static readonly Color To = new(1, 0, 0, 1);

    protected override void Update()
    {
        var color = Color.Lerp(From, To, GameMath.PingPong((float)Clock.Time, 1f));
        for (var i = 0; i < GameObject.ChildCount; i++)
            GameObject.GetChild(i).GetComponent<SpriteRenderer>()!.Color = color;
    }
}
