using System.Numerics;
using Roadhaul.Game.Modes.Career;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career.Content;

/// <summary>A tagged volume on a level's way: on a road of its chain, that far along it.</summary>
public readonly record struct VolumeAt(string Tag, int Segment, float Along, bool WholeRoad = false, float StopFor = 0);

/// <summary>Cones on both sides of the lane along a stretch of a road of the chain (metres along it).</summary>
public readonly record struct ConeRun(int Segment, float From, float To);

/// <summary>A point seen from a level's start: metres ahead along its first road, to the right of the lane, and up.</summary>
public readonly record struct FromStart(float Ahead, float Right, float Up);

/// <summary>A person of an introduction, placed from the kerb beside the start, turned from the way the road runs, with a walk.</summary>
public sealed record IntroPerson(string Name, FromStart At, Color Shirt, float Turn, params FromStart[] Path);

/// <summary>Where an introduction's people go: the controller's field (or list entry) the rules switch them by.</summary>
public enum IntroCast { Man0, ManL4, ManL5, ManL6, ManL7, ManL10 }

/// <summary>A level's introduction: its people, the shot that frames them and the one line that says what the job is.</summary>
public sealed record LevelIntro(IntroCast Cast, string Job, FromStart Eye, FromStart Look, params IntroPerson[] People);

/// <summary>
/// One career level as data: the chain of junctions it drives, where it starts on the first road, its tagged volumes
/// (the finish among them, or in the yard when it delivers there), its cones and its introduction. Its guide arrows
/// and the pointer's way come from the route laid through these; its slots from <see cref="CareerSlots"/>.
/// </summary>
public sealed record CareerLevel(string Name, (int I, int J)[] Chain, VolumeAt[] Volumes, ConeRun[]? Cones = null, LevelIntro? Intro = null, string? YardFinish = null)
{
    public const float StartAlong = 30f;
}

/// <summary>The ten levels of career mode 1, easiest first.</summary>
public static class CareerLevelData
{
    private static readonly Color Hi = Color.Hex(0xF39C12);
    private static readonly Color Blue = Color.Hex(0x2E86C1);
    private static readonly Color Green = Color.Hex(0x27AE60);
    private static readonly Color Red = Color.Hex(0xC0392B);

    public static readonly CareerLevel[] Levels =
    {
        // A first delivery round the corner: the dispatcher sends the driver off.
        new("Level 1", new[] { (1, 1), (1, 2), (1, 3), (2, 3) },
            new[] { new VolumeAt(CareerTags.Finish, 2, 100) },
            Intro: new(IntroCast.Man0, "Deliver the parcels to the corner shop", new(14, 12, 3), new(0, 0, 1.5f),
                new IntroPerson("Dispatcher", new(3, 0, 0), Hi, -90))),
        // Two checkpoints on the way.
        new("Level 2", new[] { (8, 8), (8, 7), (8, 6), (7, 6), (7, 5) },
            new[] { new VolumeAt(CareerTags.CheckPoint, 1, 75, WholeRoad: true), new VolumeAt(CareerTags.CheckPoint, 3, 40, WholeRoad: true), new VolumeAt(CareerTags.Finish, 3, 110) }),
        // Fill up at the fuel station on the way.
        new("Level 3", new[] { (6, 5), (5, 5), (4, 5), (3, 5), (2, 5), (2, 6) },
            new[] { new VolumeAt(CareerTags.Fuel, 2, 75, StopFor: 2.2f), new VolumeAt(CareerTags.Finish1, 4, 100) }),
        // A worker crosses to the depot in the introduction; on the way two people cross in front of the truck.
        new("Level 4", new[] { (5, 9), (4, 9), (4, 8), (4, 7), (3, 7), (2, 7) },
            new[] { new VolumeAt(CareerTags.L2, 2, 70, StopFor: 4.5f), new VolumeAt(CareerTags.L2Finish, 4, 100) },
            Intro: new(IntroCast.ManL4, "Bring the goods to the depot", new(22, 9, 3.5f), new(0, 0, 1.5f),
                new IntroPerson("Worker", new(8, 0, 0), Blue, 180, new(2, 0, 0), new(-6, 0, 0)))),
        // Deliver into the gated yard: the gate opens for the truck, the barriers behind it go.
        new("Level 5", new[] { (9, 4), (9, 3), (8, 3), (7, 3), (6, 3) },
            new[] { new VolumeAt(CareerTags.Gate, 3, 40, StopFor: 2.2f) },
            Intro: new(IntroCast.ManL5, "Deliver the load into the gated yard", new(10, 10, 4), new(4, 0, 1.5f),
                new IntroPerson("Yard manager", new(4, 0, 0), Hi, -90), new IntroPerson("Loader", new(5.5f, 0, 0), Blue, -120)),
            YardFinish: CareerTags.Finish),
        // Pick up three passengers at the bus stop, who call out as the bus comes near.
        new("Level 6", new[] { (8, 6), (7, 6), (6, 6), (5, 6), (4, 6), (4, 7) },
            new[] { new VolumeAt(CareerTags.TaxiMan, 2, 16), new VolumeAt(CareerTags.TaxiGirl, 2, 32), new VolumeAt(CareerTags.Pick, 2, 55, StopFor: 8f), new VolumeAt(CareerTags.Finish, 4, 100) },
            Intro: new(IntroCast.ManL6, "Pick up the passengers at the bus stop", new(0, 21, 3), new(0, 0, 1.5f),
                new IntroPerson("Inspector", new(3, 0, 0), Red, -90))),
        // A narrow way between cones, and two checkpoints.
        new("Level 7", new[] { (1, 8), (2, 8), (3, 8), (3, 9), (4, 9), (5, 9), (5, 8) },
            new[] { new VolumeAt(CareerTags.CheckPoint, 2, 75, WholeRoad: true), new VolumeAt(CareerTags.CheckPoint, 5, 40, WholeRoad: true), new VolumeAt(CareerTags.Finish, 5, 110) },
            Cones: new[] { new ConeRun(1, 40, 110), new ConeRun(4, 40, 110) },
            Intro: new(IntroCast.ManL7, "Squeeze through the road works", new(30, 0, 6), new(12, 0, 0),
                new IntroPerson("Road worker", new(12, 0, 0), Hi, 180), new IntroPerson("Road worker", new(14, 0, 0), Hi, 160))),
        // A longer delivery across the south of the city with two checkpoints.
        new("Level 8", new[] { (2, 1), (3, 1), (4, 1), (5, 1), (5, 2), (6, 2), (7, 2), (7, 1) },
            new[] { new VolumeAt(CareerTags.CheckPoint, 1, 75, WholeRoad: true), new VolumeAt(CareerTags.CheckPoint, 4, 75, WholeRoad: true), new VolumeAt(CareerTags.Finish1, 6, 100) }),
        // Cones, then fuel, then the drop.
        new("Level 9", new[] { (7, 4), (6, 4), (5, 4), (5, 5), (4, 5), (3, 5), (3, 4), (2, 4) },
            new[] { new VolumeAt(CareerTags.Fuel, 4, 75, StopFor: 2.2f), new VolumeAt(CareerTags.Finish, 6, 110) },
            Cones: new[] { new ConeRun(1, 40, 120) }),
        // The long haul: the east side, cones, four checkpoints. A colleague waves the truck off halfway through the
        // introduction, filmed from the middle of the road, where no kerbside tree stands in the way.
        new("Level 10", new[] { (9, 1), (9, 2), (9, 3), (9, 4), (9, 5), (8, 5), (7, 5), (6, 5), (6, 6), (6, 7), (6, 8), (5, 8), (4, 8) },
            new[]
            {
                new VolumeAt(CareerTags.CheckPoint, 2, 75, WholeRoad: true), new VolumeAt(CareerTags.CheckPoint, 5, 75, WholeRoad: true),
                new VolumeAt(CareerTags.CheckPoint, 8, 75, WholeRoad: true), new VolumeAt(CareerTags.CheckPoint, 10, 75, WholeRoad: true),
                new VolumeAt(CareerTags.Finish, 11, 110),
            },
            Cones: new[] { new ConeRun(6, 40, 110) },
            Intro: new(IntroCast.ManL10, "The long haul through four checkpoints", new(20, -3, 3), new(3, 4.8f, 1.34f),
                new IntroPerson("Colleague", new(6, 0, 0), Green, -90))),
    };
}
