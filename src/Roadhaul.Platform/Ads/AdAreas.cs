namespace Roadhaul.Platform;

/// <summary>Where the house ads sit on the canvas: the window draws them there and the screens keep clear of them.</summary>
public static class AdAreas
{
    public static readonly Rect TopBanner = new(270, 8, 660, 70);
    public static readonly Rect TopRightBanner = new(948, 8, 324, 58);
    public static readonly Rect BottomLeftRectangle = new(10, 462, 300, 250);
}
