namespace Roadhaul.Platform.Ui;

/// <summary>
/// What the notices and promotions drawn over the game take from the pointer and keys, before the game sees any of it.
/// A notice takes only the clicks that land on it, and goes. An open interstitial or question owns them all: its
/// buttons answer, Escape or B closes it, and the game holds. A click on a banner follows its promotion. A press taken
/// stays taken until it is let go, so it never lands on what lies behind.
/// </summary>
internal sealed class OverlayInput
{
    private bool pointerTaken;
    private bool backTaken;

    /// <summary>Runs first in a frame, with the real seconds since the last one (0 or more); true when the game holds this frame.</summary>
    public bool Take(Engine engine, Scene scene, float realDelta)
    {
        var input = engine.Input;
        if (pointerTaken && !input.PointerDown) pointerTaken = false;
        if (backTaken && !input.IsHeld(Key.Escape) && !input.IsPadHeld(PadInput.B)) backTaken = false;
        var ads = engine.HouseAds;
        ads?.Tick(realDelta, scene);
        engine.Notices.Tick(realDelta, engine.Log.Notices, scene, ads);
        if (input.PointerPressed && engine.Notices.At(input.Pointer) is { } notice)
        {
            engine.Notices.Dismiss(notice);
            pointerTaken = true;
        }
        else if (ads is not null) TakeForAds(ads, input);
        if (pointerTaken) input.HidePointer();
        if (backTaken) input.HideBack();
        return ads?.Holds ?? false;
    }

    private void TakeForAds(HouseAds ads, InputState input)
    {
        var click = input.PointerPressed;
        var at = input.Pointer;
        // Esc, or B on a gamepad, backs out of an open promotion as it backs out of everything else.
        var back = input.WasPressed(Key.Escape) || input.WasPadPressed(PadInput.B);
        if (ads.Asking is not null)
        {
            if (click && AdAreas.LeaveYes.Contains(at)) ads.Answer(leave: true);
            else if ((click && AdAreas.LeaveNo.Contains(at)) || back) ads.Answer(leave: false);
        }
        else if (ads.InterstitialOpen)
        {
            if ((click && AdAreas.CloseButton.Contains(at)) || back) ads.CloseInterstitial();
            else if (click && AdAreas.InterstitialButton.Contains(at) && ads.InterstitialPromo is { } shown) ads.Open(shown);
        }
        else
        {
            if (click && ads.PromoUnder(at) is { } promo)
            {
                ads.Open(promo);
                pointerTaken = true;
            }
            return;
        }
        pointerTaken |= click;
        backTaken |= back;
    }
}
