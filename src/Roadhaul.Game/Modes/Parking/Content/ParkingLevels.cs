using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking.Content;

/// <summary>
/// The ten courses, easiest first: wide lanes and bays at the start, then chicanes, no-go zones, tighter bays and longer
/// ways; levels 4, 6 and 7 ride a car lift, a ferry and a turntable.
/// </summary>
internal static class ParkingLevels
{
    public sealed record Built(List<GameObject> Roots, List<Transform> Starts, Transform LiftSpot, Animator Lift);

    private static readonly Color Concrete = Color.Hex(0xA7A9A4);
    private static readonly Color Brick = Color.Hex(0x9A5B43);
    private static readonly Color Water = Color.Hex(0x2D6E9E);

    private static Vector2 P(float x, float z) => new(x, z);

    public static Built Build(Scene scene, VehicleController vehicle, Func<GameObject> controls)
    {
        var courses = new List<Course>
        {
            FirstBay(new Course(scene, vehicle, 0, "First bay")),
            TurnIn(new Course(scene, vehicle, 1, "Turn in")),
            Chicane(new Course(scene, vehicle, 2, "Chicane")),
        };
        var (lift, spot) = CarLift(new Course(scene, vehicle, 3, "Car lift"), controls, out var liftCourse);
        courses.Add(liftCourse);
        courses.Add(KeepClear(new Course(scene, vehicle, 4, "Keep clear")));
        courses.Add(Ferry(new Course(scene, vehicle, 5, "Ferry"), controls));
        courses.Add(Turntable(new Course(scene, vehicle, 6, "Turntable"), controls));
        courses.Add(Aisle(new Course(scene, vehicle, 7, "Aisle")));
        courses.Add(UTurn(new Course(scene, vehicle, 8, "U-turn")));
        courses.Add(FinalTest(new Course(scene, vehicle, 9, "Final test")));
        var roots = new List<GameObject>();
        var starts = new List<Transform>();
        foreach (var course in courses)
        {
            roots.Add(course.Build());
            starts.Add(course.Start);
        }
        return new Built(roots, starts, spot, lift);
    }

    private static Course FirstBay(Course c) => c
        .StartAt(0, -32, 0)
        .Lane(3.2f, P(0, -32), P(0, -2))
        .Bay(0, 10, 0, 3.8f);

    /// <summary>
    /// Up a lane, right at a corner with room to turn as tight or as wide as the driver likes (cones only round its
    /// outside), and straight on into a bay between two cars.
    /// </summary>
    private static Course TurnIn(Course c)
    {
        c.StartAt(-20, -30, 0).Lane(3.6f, P(-20, -30), P(-20, -9));
        for (var z = -8.5f; z < 1.6f; z += 2.4f) c.Cone(Course.At(-23.6f, z));
        for (var x = -23.6f; x < -11f; x += 2.4f) c.Cone(Course.At(x, 1.6f));
        return c.Via(-19.5f, -5.5f).Via(-16, -2.3f)
            .Lane(3.6f, P(-13, -2), P(-1, -2))
            // Behind the corner, so a car that misses the turn stops there rather than in the open yard.
            .Barrier(-19, 4.5f, 0, 6)
            .Bay(6, -2, 90, 3.6f);
    }

    private static Course Chicane(Course c) => c
        .StartAt(0, -38, 0)
        .Edges(5.5f, P(0, -38), P(0, 2))
        .Barrier(-2.5f, -28, 0, 4).Barrier(2.5f, -16, 0, 4).Barrier(-2.5f, -4, 0, 4)
        .Via(0, -35).Via(2.8f, -30.5f).Via(2.8f, -25.5f).Via(-2.8f, -18.5f).Via(-2.8f, -13.5f).Via(2.8f, -6.5f).Via(2.8f, -1.5f).Via(1, 3)
        .Bay(0, 14, 0, 3.4f);

    /// <summary>Up the lift to the top deck, round a barrier and into a bay between two cars up there.</summary>
    private static (Animator Lift, Transform Spot) CarLift(Course c, Func<GameObject> controls, out Course course)
    {
        const float top = Carriers.LiftHeight + 0.1f;
        c.StartAt(0, -38, 0).Lane(3f, P(0, -38), P(0, -15));
        var lift = Carriers.Lift(c, controls, new Vector3(0, 0, -8));
        c.Static.Solid(new Vector3(0, top - 0.2f, 11), new Vector3(28, 0.4f, 31), Concrete);
        foreach (var x in new[] { -13f, 13f })
            foreach (var z in new[] { 0f, 12f, 24f })
                c.Static.Solid(new Vector3(x, top / 2 - 0.2f, z), new Vector3(0.8f, top - 0.4f, 0.8f), Concrete);
        c.OnDeck(top)
            .Wall(P(-14, -4.5f), P(-14, 26.5f), 0.9f, Concrete).Wall(P(14, -4.5f), P(14, 26.5f), 0.9f, Concrete)
            .Wall(P(-14, 26.5f), P(14, 26.5f), 0.9f, Concrete)
            .Wall(P(-14, -4.5f), P(-2.8f, -4.5f), 0.9f, Concrete).Wall(P(2.8f, -4.5f), P(14, -4.5f), 0.9f, Concrete)
            .Via(0, -1).Barrier(-3.5f, 5, 0, 5).Via(2.6f, 5).Via(0.5f, 9)
            .Bay(0, 19, 0, 3.4f);
        course = c;
        return lift;
    }

    private static Course KeepClear(Course c) => c
        .StartAt(-32, -30, 90)
        .Lane(3.6f, P(-32, -30), P(-4, -30)).Lane(3f, P(-4, -30), P(4, -24), P(8, -14), P(8, -4))
        .NoGo(-18, -32.2f, 1.6f, 20, 90).NoGo(-18, -27.8f, 1.6f, 20, 90)
        .Bay(8, 8, 0, 3.2f);

    /// <summary>Across the canal on the ferry, then straight on into the bay on the far bank.</summary>
    private static Course Ferry(Course c, Func<GameObject> controls)
    {
        c.StartAt(0, -38, 0).Lane(2.8f, P(0, -38), P(0, -11));
        c.Static.Decor(new Vector3(0, 0.065f, 4), new Vector3(98, 0.01f, 20), Water);
        foreach (var z in new[] { -6.3f, 14.3f })
            c.Wall(P(-48, z), P(-2.6f, z), 0.7f, Concrete, 0.6f).Wall(P(2.6f, z), P(48, z), 0.7f, Concrete, 0.6f);
        Carriers.Ferry(c, controls, new Vector3(0, 0, -2), 12f);
        return c.Via(0, 17, 8f).Lane(2.8f, P(0, 17), P(0, 22)).Bay(0, 31, 0, 3.4f);
    }

    /// <summary>Into a blind alley, turned about on the turntable at its end, out again and round into a bay.</summary>
    private static Course Turntable(Course c, Func<GameObject> controls)
    {
        c.StartAt(0, -35, 0).Lane(2.8f, P(0, -35), P(0, -14)).Via(0, -4).Via(0, 12, 8f);
        c.Wall(P(-3.1f, 4), P(-3.1f, 23.5f), 2.5f, Brick).Wall(P(3.1f, 4), P(3.1f, 23.5f), 2.5f, Brick)
            .Wall(P(-3.1f, 23.5f), P(3.1f, 23.5f), 2.5f, Brick);
        Carriers.Turntable(c, controls, new Vector3(0, 0, 20));
        return c.Via(0, 12, 8f).Via(0, 2, 8f).Via(1, -4, 8f).Via(5, -10, 8f).Bay(16, -12, 90, 3.4f);
    }

    /// <summary>Down the aisle of a full car park, past the one free space, and back into it.</summary>
    private static Course Aisle(Course c)
    {
        c.StartAt(-30, -34, 0).Lane(3f, P(-30, -34), P(-30, -12), P(-22, -2), P(-12, -1.5f)).Via(0, -1.5f).Via(10, -1.5f, 8f);
        c.Route.Add(new RoutePoint { Position = Course.At(16f, -1.5f), Speed = 6f, Radius = 1.5f, StopFor = 0.5f });
        c.Route.Add(new RoutePoint { Position = Course.At(12.5f, -0.8f), Speed = 5f, Radius = 1.5f, Reverse = true });
        foreach (var x in new[] { -3.6f, -0.2f, 3.2f, 16.8f, 20.2f }) c.ParkedCar(x, 7.3f, 0);
        for (var x = -4f; x <= 20f; x += 3.4f) c.ParkedCar(x, -7.3f, 180);
        return c.Bay(10, 7, 0, 3.4f, reverse: true);
    }

    private static Course UTurn(Course c) => c
        .StartAt(-20, -34, 0)
        .Lane(3.2f, P(-20, -34), P(-20, 0), P(-16, 8), P(-8, 12), P(0, 8), P(4, 0), P(4, -8))
        .NoGo(-8, -6, 5, 10)
        .Barrier(-8, 17, 0, 6)
        .Bay(4, -18, 180, 3.2f);

    /// <summary>The last test: a long way with a gap between two cars, a no-go zone alongside and the tightest bay.</summary>
    private static Course FinalTest(Course c) => c
        .StartAt(-34, -36, 90)
        .Lane(2.8f, P(-34, -36), P(-10, -36), P(-4, -30), P(-4, -16))
        .ParkedCar(-8.2f, -10, 90).ParkedCar(0.2f, -10, 90)
        .Via(-4, -10)
        .Lane(3.2f, P(-4, -6), P(-4, 3), P(0, 8), P(6, 10), P(14, 10))
        .NoGo(8, 12.4f, 1.4f, 10, 90)
        .Bay(26, 10, 90, 3f);
}
