using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Waypoints;

/// <summary>Swings a walker's legs and arms (its children 0-3) while its follower moves, and stands them straight when it stops.</summary>
public sealed class StrideSwing : Behaviour
{
    public WaypointMover1 follower = null!;
    /// <summary>Strides a second at walking pace.</summary>
    public float pace = 1.8f;
    private float phase;

    protected override void Update()
    {
        var moving = follower.isMoving();
        phase = moving ? phase + Clock.DeltaTime * pace * MathF.Tau : 0f;
        var swing = moving ? MathF.Sin(phase) * 0.5f : 0f;
        for (var i = 0; i < 4; i++)
        {
            // Left leg with right arm, and the other pair the opposite way.
            var sign = i % 3 == 0 ? 1f : -1f;
            GameObject.GetChild(i).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * sign);
        }
    }
}
