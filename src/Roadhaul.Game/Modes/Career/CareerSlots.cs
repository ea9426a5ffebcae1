namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// Which entries of the controller's lists the mode-1 rules switch: the level builder fills them, the controller
/// and the vehicle rules switch them, and the content tests check each belongs to its level, all from this table.
/// </summary>
public static class CareerSlots
{
    public const int LevelCount = 10;

    // `cam`: the cut-scene cameras.
    public const int Level0Intro = 0;
    /// <summary>Circles the vehicle at a "finish".</summary>
    public const int FinishCircle = 1;
    /// <summary>Looks at the crossing while its people walk over ("L2").</summary>
    public const int Crossing = 3;
    public const int Level3Intro = 5;
    public const int Level4Intro = 7;
    public const int Level6Intro = 9;
    /// <summary>Switched on together at the crossing level's "L2finish"; the last circles the vehicle.</summary>
    public static readonly int[] CrossingFinishCameras = { 2, 4, 6, 8, 10 };
    public const int CameraCount = 11;

    // `parking`: the bays and stops switched off at a finish or a fuel stop.
    public const int FuelBay = 8;
    /// <summary>Switched off at a "finish".</summary>
    public const int FinishBayOff = 0;
    /// <summary>Switched off at a "finish1".</summary>
    public static readonly int[] Finish1BaysOff = { 2, 4, 5, 6, 7, 10 };
    /// <summary>Switched off at the "L2finish".</summary>
    public static readonly int[] L2FinishBaysOff = { 1, 3, 4, 9 };
    public const int ParkingCount = 11;

    /// <summary>`arrow`: the sign at the crossing, switched off when the crossing scene begins.</summary>
    public const int CrossingSign = 0;

    /// <summary>Each level's finish bay in `parking`.</summary>
    public static readonly int[] FinishBay = { 0, 3, 2, 1, 5, 6, 7, 4, 9, 10 };
    /// <summary>Each level's introduction camera in `cam`, or -1 where it has none of its own.</summary>
    public static readonly int[] IntroCamera = { Level0Intro, -1, -1, Level3Intro, Level4Intro, -1, Level6Intro, -1, -1, -1 };
    /// <summary>Each level's introduction, by level number.</summary>
    public static readonly CareerIntro[] Intro =
    {
        CareerIntro.OpeningScene, CareerIntro.None, CareerIntro.None, CareerIntro.Walk, CareerIntro.FadeOut, CareerIntro.Wait5,
        CareerIntro.Wait6, CareerIntro.None, CareerIntro.None, CareerIntro.Finale,
    };
    /// <summary>Each level's guide arrows in `arrows`: the first entry and how many, switched on at its start.</summary>
    public static readonly (int First, int Count)[] Arrows = { (0, 2), (2, 2), (4, 3), (7, 1), (8, 2), (10, 4), (14, 6), (20, 6), (26, 6), (32, 3) };
    public const int ArrowCount = 35;
}
