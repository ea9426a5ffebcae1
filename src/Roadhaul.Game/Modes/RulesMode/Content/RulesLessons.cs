using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Modes.Career.Content;
using Roadhaul.Game.Modes.RulesMode;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;
using J = System.ValueTuple<int, int>;

namespace Roadhaul.Game.Modes.RulesMode.Content;

/// <summary>
/// The five lessons on the city's streets, each a short drive from its start to a finish ring with the volume that
/// judges its rule on the way, an introduction camera on the spot that matters, and its route.
/// </summary>
public static class RulesLessons
{
    /// <summary>Each lesson's route as a good learner drives it, and one that breaks the lesson's rule.</summary>
    public static IReadOnlyList<LessonRoutes> Build(Scene scene, GameObject parent, GamePlay_M5 gm)
    {
        var lessons = new Func<Lesson, Func<bool, Route>>[] { LowGear, Indicator, Signal, StopSign, SpeedLimit };
        var routes = new List<LessonRoutes>();
        for (var i = 0; i < lessons.Length; i++)
        {
            var lesson = new Lesson(scene, parent, gm, i);
            var drive = lessons[i](lesson);
            var followed = drive(false);
            routes.Add(new LessonRoutes(followed, drive(true)));
            lesson.Guide(followed);
            lesson.Root.SetActive(false);
        }
        return routes;
    }

    /// <summary>Lesson 1: through the checkpoint in first or second gear.</summary>
    private static Func<bool, Route> LowGear(Lesson l)
    {
        J a = (2, 1), b = (2, 2), c = (3, 2);
        var check = l.Volume(RulesTags.LevelCheck, CityMap.InLane(a, b, 100), a, b, length: 8);
        SignBoards.Sign(l.Scene, l.Root, CityMap.InLane(a, b, 92) + Side(a, b, 4.5f), "SLOW", LessonProps.Amber, Yaw(b, a));
        var checkpoint = l.Checkpoint(CityMap.InLane(a, b, 60), a, b);
        var finish = l.Finish(b, c);
        l.Intro(CityMap.InLane(a, b, 100), a, b);
        return broken =>
        {
            var slow = broken ? 65f : 9f;
            var route = l.Route(a, b);
            route.Through(CityMap.InLane(a, b, 45), speed: broken ? 65f : 30f);
            route.Into(checkpoint, speed: broken ? 65f : 25f);
            route.Through(CityMap.InLane(a, b, 85), speed: slow);
            route.Into(check, speed: slow);
            return l.Turn(route, a, b, c).Into(finish, speed: 15f);
        };
    }

    /// <summary>Lesson 2: the left indicator on before the turn.</summary>
    private static Func<bool, Route> Indicator(Lesson l)
    {
        J a = (4, 1), b = (4, 2), c = (3, 2);
        var hint = l.Volume(RulesTags.Left, CityMap.InLane(a, b, 70), a, b, length: 6);
        // Judged on the way out of the turn, once it is made: the indicator must still be on there.
        var check = l.Volume(RulesTags.LevelCheck, CityMap.InLane(b, c, JudgedAlong), b, c, length: 10);
        var finish = l.Finish(b, c);
        l.Intro(CityMap.InLane(a, b, 130), a, b);
        return broken =>
        {
            var route = l.Route(a, b).Into(hint, speed: 35f);
            route.Add(new RoutePoint { Position = CityMap.InLane(a, b, 85), Speed = 30f, OnReach = broken ? null : h => h.Press("LeftIndicator") });
            return l.Turn(route, a, b, c).Into(finish, speed: 15f);
        };
    }

    /// <summary>Lesson 3: stop at the red light and go on green.</summary>
    private static Func<bool, Route> Signal(Lesson l)
    {
        J a = (6, 1), b = (6, 2), d = (6, 3);
        var signal = l.Volume(RulesTags.Signal, CityMap.InLane(a, b, 124), a, b, length: 10);
        LessonProps.TrafficLight(l.Scene, signal, CityMap.InLane(a, b, 131) + Side(a, b, 4.5f), CityMap.Facing(b, a)).Enabled = false;
        // Just past the junction: a driver who did not wait for green is judged before six seconds are up.
        var check = l.Volume(RulesTags.SignalCheck, CityMap.InLane(b, d, 16), b, d, length: 8);
        var finish = l.Finish(b, d);
        var demo = LessonProps.TrafficLight(l.Scene, l.Intro(CityMap.InLane(a, b, 131), a, b), CityMap.InLane(a, b, 131) + Side(a, b, -4.5f), CityMap.Facing(b, a));
        demo.Enabled = false;
        l.Gm.ANim_M5.Add(demo);
        return broken =>
        {
            var route = l.Route(a, b).Through(CityMap.InLane(a, b, 70), speed: 40f);
            route.Add(new RoutePoint { Position = signal.Transform.Position, Volume = signal, Speed = broken ? 45f : 15f, StopFor = broken ? 0 : 7f });
            route.Through(CityMap.InLane(b, d, 4), speed: broken ? 45f : 25f).Into(check, speed: 30f);
            return l.Straight(route, b, d).Into(finish, speed: 15f);
        };
    }

    /// <summary>Lesson 4: keep out of the red-cross zones, stop at the stop sign.</summary>
    private static Func<bool, Route> StopSign(Lesson l)
    {
        J a = (8, 1), b = (8, 2), d = (8, 3);
        var zones = new List<GameObject>();
        foreach (var along in new[] { 55f, 95f })
        {
            var zone = l.Volume(RulesTags.RedCross, CityMap.InLane(a, b, along) + Side(a, b, -6f), a, b, length: 14, width: 5);
            LessonProps.RedCross(l.Scene, zone);
            zones.Add(zone);
        }
        var stop = l.Volume(RulesTags.Stop, CityMap.InLane(a, b, 126), a, b, length: 8);
        LessonProps.StopLine(l.Scene, stop);
        SignBoards.Sign(l.Scene, l.Root, CityMap.InLane(a, b, 128) + Side(a, b, 4.5f), "STOP", Palette.Stop, Yaw(b, a));
        var check = l.Volume(RulesTags.SignalCheck, CityMap.InLane(b, d, 28), b, d, length: 8);
        var finish = l.Finish(b, d);
        l.Intro(CityMap.InLane(a, b, 75), a, b);
        return broken =>
        {
            var route = l.Route(a, b);
            if (broken) route.Through(CityMap.InLane(a, b, 40), speed: 25f).Into(zones[0], speed: 25f).Through(CityMap.InLane(a, b, 80), speed: 25f);
            else route.Through(CityMap.InLane(a, b, 75), speed: 35f);
            route.Add(new RoutePoint { Position = stop.Transform.Position, Volume = stop, Speed = 15f, StopFor = 2f });
            route.Through(CityMap.InLane(b, d, 12), speed: 25f).Into(check, speed: 30f);
            return l.Straight(route, b, d).Into(finish, speed: 15f);
        };
    }

    /// <summary>Lesson 5: under 60 km/h in the zone, the right indicator on before the turn.</summary>
    private static Func<bool, Route> SpeedLimit(Lesson l)
    {
        J a = (1, 5), b = (2, 5), c = (3, 5), e = (3, 4);
        var zoneStart = CityMap.InLane(a, b, 30);
        var zoneEnd = CityMap.InLane(b, c, 80);
        var zone = l.Volume(RulesTags.SpeedZone, (zoneStart + zoneEnd) / 2, a, b, length: Vector3.Distance(zoneStart, zoneEnd), width: 7);
        SignBoards.Sign(l.Scene, l.Root, zoneStart + Side(a, b, 4.5f), "60", Palette.Stop, Yaw(b, a));
        var hint = l.Volume(RulesTags.Right, CityMap.InLane(b, c, 90), b, c, length: 6);
        var check = l.Volume(RulesTags.RightIndicatorCheck, CityMap.InLane(c, e, JudgedAlong), c, e, length: 10);
        var finish = l.Finish(c, e);
        l.Intro(CityMap.InLane(a, b, 60), a, b);
        return broken =>
        {
            var fast = broken ? 80f : 50f;
            var route = l.Route(a, b).Through(CityMap.InLane(a, b, 100), speed: fast).Through(CityMap.InLane(b, c, 20), speed: fast);
            route.Into(hint, speed: 40f);
            route.Add(new RoutePoint { Position = CityMap.InLane(b, c, 100), Speed = 30f, OnReach = broken ? null : h => h.Press("RightIndicator") });
            return l.Turn(route, b, c, e).Into(finish, speed: 15f);
        };
    }

    /// <summary>How far into the road a turn leads onto its indicator is judged: the turn is made by then.</summary>
    private const float JudgedAlong = 28f;

    /// <summary>The heading, in degrees about the vertical, of the way from junction a to b.</summary>
    private static float Yaw(J a, J b)
    {
        var dir = CityMap.Junction(b.Item1, b.Item2) - CityMap.Junction(a.Item1, a.Item2);
        return MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
    }

    /// <summary>A sideways offset across the road, to the right of the way from a to b.</summary>
    private static Vector3 Side(J a, J b, float metres)
    {
        var dir = Vector3.Normalize(CityMap.Junction(b.Item1, b.Item2) - CityMap.Junction(a.Item1, a.Item2));
        return Vector3.Cross(dir, Vector3.UnitY) * -metres;
    }

    /// <summary>One lesson's root and the lists of the controller it fills.</summary>
    private sealed class Lesson
    {
        public Lesson(Scene scene, GameObject parent, GamePlay_M5 gm, int number)
        {
            Scene = scene;
            Gm = gm;
            Number = number;
            Root = scene.Create("Lesson " + (number + 1), parent);
            Arrows = scene.Create("Guide arrows", Root);
            Arrows.SetActive(false);
            gm.Levels_M5.Add(Root);
            gm.Chek_Arrow_Levels.Add(Arrows);
        }

        public Scene Scene { get; }
        public GamePlay_M5 Gm { get; }
        public int Number { get; }
        public GameObject Root { get; }
        public GameObject Arrows { get; }

        private Vector3 startPosition;
        private Quaternion startRotation;

        public GameObject Volume(string tag, Vector3 at, J a, J b, float length, float width = 7f) =>
            Props.Volume(Scene, Root, tag, at + new Vector3(0, 1.5f, 0), new Vector3(width, 3f, length), Yaw(a, b));

        public GameObject Checkpoint(Vector3 at, J a, J b)
        {
            var volume = Volume(RulesTags.Checkpoint, at, a, b, length: 6, width: 8);
            LessonProps.CheckpointGate(Scene, volume);
            return volume;
        }

        /// <summary>The start, 15 m from junction a towards b, and a route that begins there.</summary>
        public Route Route(J a, J b)
        {
            if (Gm.Pos_Start.Count <= Number)
            {
                var marker = Scene.Create("Start", Root);
                marker.Transform.Position = CityMap.InLane(a, b, 15) + new Vector3(0, 0.05f, 0);
                marker.Transform.Rotation = CityMap.Facing(a, b);
                Gm.Pos_Start.Add(marker);
                (startPosition, startRotation) = (marker.Transform.Position, marker.Transform.Rotation);
            }
            return new Route("Lesson " + (Number + 1)) { StartPosition = startPosition, StartRotation = startRotation };
        }

        /// <summary>The introduction: a camera above the road, looking down it at the spot the lesson is about.</summary>
        public GameObject Intro(Vector3 spot, J a, J b)
        {
            var intro = Scene.Create("Introduction", Root);
            var back = -Vector3.Normalize(CityMap.Junction(b.Item1, b.Item2) - CityMap.Junction(a.Item1, a.Item2));
            var eye = spot + back * 28f + Side(a, b, 10f) + new Vector3(0, 9f, 0);
            CareerArt.ShotCamera(Scene, intro, "Introduction camera", eye, spot, depth: 5).SetActive(true);
            Gm.Level_Start_Anim.Add(intro);
            return intro;
        }

        /// <summary>The finish ring on the last leg, from junction a towards b, with the spot the vehicle is put on.</summary>
        public GameObject Finish(J a, J b)
        {
            var at = CityMap.InLane(a, b, FinishAlong);
            var finish = Volume(RulesTags.Finish, at, a, b, length: 10);
            LessonProps.FinishRing(Scene, finish);
            var spot = Scene.Create("Parking spot", finish);
            spot.Transform.Position = at + new Vector3(0, 0.05f, 0);
            spot.Transform.Rotation = CityMap.Facing(a, b);
            return finish;
        }

        private const float FinishAlong = 100f;

        /// <summary>Round the corner at b towards c and up to the finish, laying the guide arrows the first time.</summary>
        public Route Turn(Route route, J a, J b, J c)
        {
            route.Through(CityMap.InLane(a, b, CityMap.Spacing - CityMap.TurnReach), speed: 22f);
            route.Through(CityMap.InLane(b, c, CityMap.TurnReach), speed: 18f);
            return Straight(route, b, c);
        }

        public Route Straight(Route route, J a, J b) => route.Through(CityMap.InLane(a, b, FinishAlong - 30f), speed: 25f);

        /// <summary>The way the lesson is taught to be driven: the pointer follows it, and its guide arrows are laid from it.</summary>
        public void Guide(Route followed)
        {
            foreach (var group in RouteMarkings.Lay(Scene, Arrows, GuideRoute.On(Root, followed), 1, CityLevel.Corners)) group.SetActive(true);
        }
    }
}

/// <summary>A lesson driven as taught, and driven breaking its rule: both reach the finish.</summary>
public sealed record LessonRoutes(Route Followed, Route Broken);
