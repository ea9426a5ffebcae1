using System.Numerics;
using Roadhaul.Game.Tests.Effects;
using Roadhaul.Game.Waypoints;
using Roadhaul.Platform;
using Roadhaul.Platform.Paths;

namespace Roadhaul.Game.Tests.Waypoints;

/// <summary>Records the messages a follower's waypoints send it, with the game time of each.</summary>
public sealed class MessageLog : Behaviour
{
    public readonly List<string> Heard = new();
    public readonly List<double> At = new();

    public void At0() => Note("0");
    public void At1() => Note("1");
    public void At2() => Note("2");
    public void At3() => Note("3");
    public void Left0() => Note("left 0");

    private void Note(string what)
    {
        Heard.Add(what);
        At.Add(Clock.Time);
    }
}

/// <summary>A scene with one follower on a route of waypoints, stepped at 50 frames a second.</summary>
internal sealed class FollowerScene
{
    public HeadlessHost Host = null!;
    public WaypointMover1 Mover = null!;
    public WaypointContainer Route = null!;
    public MessageLog Messages = null!;
    public Scene Scene => Host.Scene;

    /// <summary>Waypoint i sends "At" + i on arrival; <paramref name="setUp"/> fills the follower's fields and may add to the scene.</summary>
    public static FollowerScene Build(Vector3[] points, Action<WaypointMover1, Scene>? setUp = null, Vector3? from = null, bool withRoute = true)
    {
        var f = new FollowerScene();
        f.Host = OneScene.Host(s =>
        {
            if (withRoute)
            {
                f.Route = WaypointContainer.Create(s, "Route", points);
                for (var i = 0; i < points.Length; i++) f.Route.Get(i)!.ArrivalMessage = "At" + i;
            }
            var o = s.Create("Follower");
            o.Transform.Position = from ?? Vector3.Zero;
            f.Messages = o.AddComponent<MessageLog>();
            f.Mover = o.AddComponent(new WaypointMover1 { waypointsHolder = withRoute ? f.Route : null });
            setUp?.Invoke(f.Mover, s);
        });
        return f;
    }

    /// <summary>Three waypoints 10 m apart along x.</summary>
    public static readonly Vector3[] Line = { new(0, 0, 0), new(10, 0, 0), new(20, 0, 0) };

    public int Warnings(string text) => Host.Engine.Log.Lines.Count(l => l == "warning: " + text);

    public string Arrivals => string.Join(" ", Messages.Heard);
}
