using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Career;

/// <summary>Walks a character along its points at its movement speed while enabled, and stands at the last one.</summary>
public sealed class PathWalker : Behaviour
{
    public List<Vector3> Points = new();
    /// <summary>Metres a second; 0 stands still.</summary>
    public float movementSpeed;

    private int next;

    public bool Arrived => next >= Points.Count;

    protected override void Update()
    {
        if (Arrived || movementSpeed <= 0) return;
        var position = Transform.Position;
        var target = Points[next] with { Y = position.Y };
        var to = target - position;
        var distance = to.Length();
        var step = movementSpeed * Clock.DeltaTime;
        if (distance <= step)
        {
            Transform.Position = target;
            next++;
            return;
        }
        var direction = to / distance;
        Transform.Position = position + direction * step;
        Transform.Rotation = Transform.LookRotation(direction);
    }
}
