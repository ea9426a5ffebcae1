namespace Roadhaul.Platform.Ads;

/// <summary>Where the house ads sit on the canvas: the window draws them there, the screens keep clear of them and clicks find them.</summary>
public static class AdAreas
{
    public static readonly Rect TopBanner = new(270, 8, 660, 70);
    public static readonly Rect TopRightBanner = new(948, 8, 324, 58);
    public static readonly Rect BottomLeftRectangle = new(10, 462, 300, 250);

    public static readonly Rect InterstitialPanel = new(190, 95, 900, 530);
    public static readonly Rect CloseButton = new(InterstitialPanel.X + InterstitialPanel.Width - 64, InterstitialPanel.Y + 16, 48, 48);
    public static readonly Rect InterstitialButton = new(InterstitialPanel.X + InterstitialPanel.Width / 2 - 140, InterstitialPanel.Y + 470, 280, 46);

    /// <summary>The question a promotion asks before it takes the player out of a level.</summary>
    public static readonly Rect LeavePanel = Rect.Centered(640, 360, 620, 250);
    public static readonly Rect LeaveYes = new(LeavePanel.X + 70, LeavePanel.Y + 160, 220, 56);
    public static readonly Rect LeaveNo = new(LeavePanel.X + LeavePanel.Width - 290, LeavePanel.Y + 160, 220, 56);
}
