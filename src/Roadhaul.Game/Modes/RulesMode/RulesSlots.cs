namespace Roadhaul.Game.Modes.RulesMode;

/// <summary>
/// Which entries of the driving school controller's lists its rules switch and play: the course builder fills them,
/// the controller and the vehicle rules use them, and the content tests check them, all from this table.
/// </summary>
public static class RulesSlots
{
    // `Data_M5`; 0 and 5 hold nothing.
    public const int WellDone = 1;
    public const int Badge = 2;
    public const int InPlay = 3;
    public const int StopHint = 4;
    public const int RedCrossHint = 6;
    public const int PausedNote = 7;
    public const int ArrowHint = 8;
    public const int LeftHint = 9;
    public const int RightHint = 10;
    public const int SignalHint = 11;
    public const int SpeedWarning = 12;
    public const int FinishHint = 13;
    public const int DataCount = 14;
    public static readonly int[] UnusedData = { 0, 5 };

    // `Panels`; 2 and 3 hold nothing.
    public const int CompletePanel = 0;
    public const int PausePanel = 1;
    public const int InPlayPanel = 4;
    public const int PanelCount = 5;
    public static readonly int[] UnusedPanels = { 2, 3 };

    // `Sounds_m5`
    public const int Music = 0;
    public const int StopSound = 1;
    public const int CompleteSound = 2;
    public const int Horn = 4;

    // `ANim_M5`
    public const int SignalBoard = 0;
    public const int IntroSignal = 1;
}
