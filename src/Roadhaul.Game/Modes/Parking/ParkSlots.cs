namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// Which entries of the parking controller's lists hold what: the scene builder fills them, the controller and the
/// car's rules use them, and the content tests check them, all from this table.
/// </summary>
public static class ParkSlots
{
    // `Panels_PK`; 6 holds nothing.
    public const int CompletePanel = 0;
    public const int PausePanel = 1;
    public const int FailPanel = 2;
    /// <summary>Shown for 3 s when the car enters the finish.</summary>
    public const int FinishBanner = 3;
    /// <summary>The driving screen; hidden while the car rides a carrier and at the finish.</summary>
    public const int DrivingControls = 4;
    /// <summary>The waiting cover from a failure or completion until its interstitial.</summary>
    public const int Cover = 5;
    /// <summary>Shown for 2 s when the last bump is taken.</summary>
    public const int CrashBanner = 7;
    public const int PanelCount = 8;
    public static readonly int[] UnusedPanels = { 6 };

    // `Sound_pk`
    public const int Music = 0;
    public const int ParkedSound = 1;
    public const int BumpSound = 2;
    public const int SoundCount = 3;
}
