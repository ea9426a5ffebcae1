namespace Roadhaul.Game.Shell;

/// <summary>
/// Which entries of the menu's `Panels` hold which panel: the menu's builder fills them, the menu switches them and
/// the menu tests check them, all from this table.
/// </summary>
public static class MenuSlots
{
    /// <summary>The cover while free cash's promotion is asked for.</summary>
    public const int RewardCover = 0;
    public const int Main = 3;
    /// <summary>The mode chooser behind Play.</summary>
    public const int Modes = 4;
    public const int Career1 = 5;
    public const int Career2 = 6;
    public const int Career3 = 7;
    public const int Garage = 9;
    public const int Settings = 10;
    /// <summary>The question before leaving the game.</summary>
    public const int Exit = 11;
    public const int Rules = 13;
    public const int Parking = 14;
    public const int Count = 15;
    public static readonly int[] Unused = { 1, 2, 8, 12 };
}
