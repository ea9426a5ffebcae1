namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>The tags of the rules course's volumes and what its report shows.</summary>
public static class RulesTags
{
    public const string RedCross = "L4_RedCross";
    public const string Signal = "Signal";
    public const string Finish = "FinishM5";
    public const string Checkpoint = "chkm5";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Stop = "Stop";
    public const string SignalCheck = "rule_Chek3";
    public const string SpeedZone = "spped";
    public const string RightIndicatorCheck = "rule_Chek_Righ_indictor";
    public const string LevelCheck = "rule_Chek";


    /// <summary>The index of the pictures for the right-indicator check, after the five lessons' own.</summary>
    public const int IndicatorPicture = 5;
    /// <summary>The lesson report's entry for going over the limit in a speed zone, after the pictures' own.</summary>
    public const int SpeedPicture = 6;
    public const float SpeedLimit = 60f;
}
