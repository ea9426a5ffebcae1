using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>While its panel is shown, the rectangle banner takes the place of the top banner.</summary>
public sealed class AD_Rect_HdeTop : Behaviour
{
    protected override void OnEnable()
    {
        Ads?.ShowBottomLeftRectangle();
        Ads?.HideTopBanner();
    }

    protected override void OnDisable()
    {
        Ads?.HideBottomLeftBanner();
        Ads?.ShowAdaptiveTopBanner();
    }
}
