using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.State;

/// <summary>
/// Every key of the progress store, spelled once, with its type. A key never written reads its type's default
/// (0, 0.0 or ""): no read supplies another, and nothing asks whether a key exists.
/// </summary>
public static class StoreKeys
{
    /// <summary>The player's cash: level completions and the menu's reward add to it, a purchase takes from it.</summary>
    public static readonly IntKey TotalCash = new("TotalCash");
    /// <summary>The menu's second figure: "TotalCash" + 50 at each write, never added up.</summary>
    public static readonly IntKey TotalCash2 = new("TotalCash2");
    /// <summary>The menu's third figure: "TotalCash" + 20 (levels) or + 40 (the menu's reward) at each write.</summary>
    public static readonly IntKey TotalCash3 = new("TotalCash3");

    /// <summary>1 = garage vehicle n is owned; vehicle 0 is owned once the garage has opened.</summary>
    public static readonly KeyFamily Vehicle = new("Vehicle");
    /// <summary>The vehicle last browsed to in the garage, which the menu shows and every mode drives.</summary>
    public static readonly IntKey GarageIndex = new("Garage_Index");
    /// <summary>Which game the career scene runs: 0 to 2 the career modes, 3 the traffic-rules course.</summary>
    public static readonly IntKey ModeIndex = new("ModeIndex");

    /// <summary>1 = career mode-1 level n completed.</summary>
    public static readonly KeyFamily Mode1Unlock = new("Level");
    /// <summary>1 = career mode-2 course n completed (a mode-3 finish writes it too).</summary>
    public static readonly KeyFamily Mode2Unlock = new("Level1");
    /// <summary>1 opens mode-3 button n; nothing writes it.</summary>
    public static readonly KeyFamily Mode3Unlock = new("Level2");
    /// <summary>1 = traffic-rules lesson n completed.</summary>
    public static readonly KeyFamily RulesUnlock = new("UnlockLevel_M5");
    /// <summary>1 = parking level n completed.</summary>
    public static readonly KeyFamily ParkingUnlock = new("UnlockLevel_M6");
    /// <summary>1 = transport level n completed.</summary>
    public static readonly KeyFamily TransportUnlock = new("UnlockLevel_MP");
    /// <summary>The last mode-3 save point reached, 0 to 10.</summary>
    public static readonly IntKey Mode3Complete = new("Mode3Complete");
    /// <summary>Career mode 1's completion counter, in steps of 10 up to 100.</summary>
    public static readonly IntKey Mode1Counter = new("Total_Mode_Complt_M10");
    /// <summary>Career mode 1's completion meter, in steps of 0.1 until it passes 1.1.</summary>
    public static readonly FloatKey Mode1Meter = new("fillM2");

    /// <summary>Each mode's records by level, written in the same save as the completion's own keys.</summary>
    public static readonly RecordKeys CareerRecords = new(new("BestTime_Career"), new("Stars_Career"));
    public static readonly RecordKeys CourseRecords = new(new("BestTime_Course"), new("Stars_Course"));
    public static readonly RecordKeys LessonRecords = new(new("BestTime_Lesson"), new("Stars_Lesson"));
    public static readonly RecordKeys ParkingRecords = new(new("BestTime_Parking"), new("Stars_Parking"));
    public static readonly RecordKeys JobRecords = new(new("BestTime_Job"), new("Stars_Job"));
    /// <summary>The tour's by leg, numbered by the save point it starts from.</summary>
    public static readonly RecordKeys TourRecords = new(new("BestTime_Tour"), new("Stars_Tour"));

    /// <summary>3 = the privacy notice was accepted.</summary>
    public static readonly IntKey PrivacyAccepted = new("PP_OK");
    /// <summary>The control scheme last chosen (0 wheel, 1 buttons, 2 tilt); nothing reads it back.</summary>
    public static readonly IntKey MyControl = new("MyControl");
    /// <summary>1 sound on, 0 off, from the menu; nothing reads it back.</summary>
    public static readonly IntKey Sound = new("Sound");
    /// <summary>The profile's music slider, 0.0 to 1.0; nothing reads it back.</summary>
    public static readonly FloatKey MusicVolume = new("music_Vol");
    /// <summary>Marker 4, written by the menu's Play and the profile's Save; nothing reads it back.</summary>
    public static readonly IntKey Profile = new("Prof1");
    /// <summary>The camera-view marker: 3 third person or the parking entry, 4 menu, 5 wheel view, 6 cab view.</summary>
    public static readonly IntKey Park = new("Park");
    /// <summary>The rules course's indicator marker: 3 an indicator button switched on, 4 one switched off (<see cref="DrivingMarkers"/>).</summary>
    public static readonly IntKey Indicator = new("Left_Indicator");

    /// <summary>The player's first name.</summary>
    public static readonly TextKey FirstName = new("Name_Farst");
    /// <summary>The player's age as typed.</summary>
    public static readonly TextKey Age = new("Age");
    /// <summary>The profile's choices, each an index into its pictures.</summary>
    public static readonly IntKey Flag = new("Falg");
    public static readonly IntKey Avatar = new("Avatar");
    public static readonly IntKey Frame = new("Frame");
    public static readonly IntKey Badge = new("Achmnt");
}
