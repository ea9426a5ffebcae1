namespace Roadhaul.Platform.Ads;

/// <summary>Where the house ads sit on the canvas: the window draws them there, the screens keep clear of them and clicks find them.</summary>
public static class AdAreas
{
    /// <summary>The top banner, centred between the corner buttons, in canvas units (1280×720).</summary>
    public static readonly Rect TopBanner = new(270, 8, 660, 70);
    /// <summary>The small banner in the top right corner, in canvas units.</summary>
    public static readonly Rect TopRightBanner = new(948, 8, 324, 58);
    /// <summary>The rectangle banner low on the left, in canvas units.</summary>
    public static readonly Rect BottomLeftRectangle = new(10, 462, 300, 250);

    /// <summary>The interstitial's panel, in canvas units.</summary>
    public static readonly Rect InterstitialPanel = new(190, 95, 900, 530);
    /// <summary>The interstitial's close button, in its top right corner.</summary>
    public static readonly Rect CloseButton = new(InterstitialPanel.X + InterstitialPanel.Width - 64, InterstitialPanel.Y + 16, 48, 48);
    /// <summary>The interstitial's button that takes the player to its promotion.</summary>
    public static readonly Rect InterstitialButton = new(InterstitialPanel.X + InterstitialPanel.Width / 2 - 140, InterstitialPanel.Y + 470, 280, 46);

    /// <summary>The question a promotion asks before it takes the player out of a level.</summary>
    public static readonly Rect LeavePanel = Rect.Centered(640, 360, 620, 250);
    /// <summary>The answer that leaves the level for the promotion.</summary>
    public static readonly Rect LeaveYes = new(LeavePanel.X + 70, LeavePanel.Y + 160, 220, 56);
    /// <summary>The answer that stays in the level.</summary>
    public static readonly Rect LeaveNo = new(LeavePanel.X + LeavePanel.Width - 290, LeavePanel.Y + 160, 220, 56);
}
