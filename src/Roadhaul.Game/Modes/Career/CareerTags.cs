namespace Roadhaul.Game.Modes.Career;

/// <summary>The tags the career vehicle rules react to.</summary>
public static class CareerTags
{
    public const string Finish1 = "finish1";
    public const string Finish = "finish";
    public const string L2Finish = "L2finish";
    public const string L2 = "L2";
    public const string Fuel = "Fuel";
    public const string Gate = "gate";
    public const string CheckPoint = "CheckPointt";
    public const string ParkingFinish = "ParkingFinish";
    public const string Comps = "comps";
    public const string Pick = "pick";
    public const string TaxiGirl = "Texigirl";
    public const string TaxiMan = "ManTexiCall";
    public const string Hurdle = "Hurdle";
    /// <summary>Mode-3 save points are "M0" to "M10".</summary>
    public const string SavePointPrefix = "M";
    public const int SavePointCount = 11;


    /// <summary>The save point number of a tag "M0" to "M10", or -1 for any other tag.</summary>
    public static int SavePoint(string tag)
    {
        for (var n = 0; n < SavePointCount; n++)
            if (tag == SavePointTags[n]) return n;
        return -1;
    }

    public static readonly string[] SavePointTags = BuildSavePointTags();

    private static string[] BuildSavePointTags()
    {
        var tags = new string[SavePointCount];
        for (var n = 0; n < SavePointCount; n++) tags[n] = State.Keys.Family(SavePointPrefix, n);
        return tags;
    }
}
