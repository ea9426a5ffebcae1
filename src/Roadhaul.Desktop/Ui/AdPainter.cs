using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>Draws the house ads where the game asked for them, and the interstitial the player closes or follows.</summary>
internal sealed class AdPainter(TextPainter text)
{
    public static readonly Rect InterstitialPanel = new(190, 95, 900, 530);
    public static readonly Rect CloseButton = new(InterstitialPanel.X + InterstitialPanel.Width - 64, InterstitialPanel.Y + 16, 48, 48);
    public static readonly Rect InterstitialButton = new(InterstitialPanel.X + InterstitialPanel.Width / 2 - 140, InterstitialPanel.Y + 470, 280, 46);

    public void Draw(HouseAds ads, double seconds, Vector2 pointer)
    {
        if (ads.TopBanner && ads.PromoAt(seconds, 0) is { } top) Banner(AdAreas.TopBanner, top, 26, withButton: true);
        if (ads.TopRightBanner && ads.PromoAt(seconds, 1) is { } right) Banner(AdAreas.TopRightBanner, right, 20, withButton: false);
        if (ads.BottomLeftRectangle && ads.PromoAt(seconds, 2) is { } rectangle) Rectangle(AdAreas.BottomLeftRectangle, rectangle);
        if (ads.InterstitialOpen && ads.InterstitialPromo is { } promo) Interstitial(promo, pointer);
    }

    /// <summary>The promotion whose banner lies under the pointer; a banner is one big button.</summary>
    public static HousePromo? PromoUnder(HouseAds ads, double seconds, Vector2 pointer)
    {
        if (ads.TopBanner && AdAreas.TopBanner.Contains(pointer)) return ads.PromoAt(seconds, 0);
        if (ads.TopRightBanner && AdAreas.TopRightBanner.Contains(pointer)) return ads.PromoAt(seconds, 1);
        if (ads.BottomLeftRectangle && AdAreas.BottomLeftRectangle.Contains(pointer)) return ads.PromoAt(seconds, 2);
        return null;
    }

    private void Banner(Rect r, HousePromo promo, float titleSize, bool withButton)
    {
        Shapes.Shadow(r, 12, 1);
        Shapes.Fill(r, 12, Palette.Panel.ToRl());
        Shapes.Outline(r, 12, 2, promo.Color.ToRl(0.8f));
        var icon = new Rect(r.X + 8, r.Y + 8, r.Height - 16, r.Height - 16);
        Truck(icon, promo.Color);
        var textLeft = icon.X + icon.Width + 12;
        var pill = new Rect(r.X + r.Width - 92, r.Y + (r.Height - 34) / 2, 80, 34);
        var textWidth = (withButton ? pill.X : r.X + r.Width - 30) - textLeft - 8;
        text.Draw(promo.Title, new Rect(textLeft, r.Y + 4, textWidth, r.Height * 0.5f), titleSize, Palette.Text, TextAlign.Left, true, false);
        text.Draw(promo.Line, new Rect(textLeft, r.Y + r.Height * 0.5f, textWidth, r.Height * 0.42f), MathF.Max(14, titleSize * 0.62f), Palette.MutedText, TextAlign.Left, false, false);
        if (withButton)
        {
            Shapes.Fill(pill, 17, promo.Color.ToRl());
            text.Draw("PLAY", pill, 18, Palette.Text, TextAlign.Center, true, true);
        }
        AdTag(r);
    }

    private void Rectangle(Rect r, HousePromo promo)
    {
        Shapes.Shadow(r, 16, 1);
        Shapes.Fill(r, 16, Palette.Panel.ToRl());
        Shapes.Fill(new Rect(r.X, r.Y, r.Width, 120), 16, promo.Color.Scaled(0.55f).ToRl());
        Truck(new Rect(r.X + r.Width / 2 - 60, r.Y + 14, 120, 92), promo.Color);
        text.Draw(promo.Title, new Rect(r.X + 12, r.Y + 128, r.Width - 24, 36), 26, Palette.Text, TextAlign.Center, true, true);
        text.Draw(promo.Line, new Rect(r.X + 12, r.Y + 164, r.Width - 24, 26), 15, Palette.MutedText, TextAlign.Center, false, false);
        var pill = new Rect(r.X + 60, r.Y + r.Height - 52, r.Width - 120, 38);
        Shapes.Fill(pill, 19, promo.Color.ToRl());
        text.Draw("PLAY NOW", pill, 20, Palette.Text, TextAlign.Center, true, true);
        AdTag(r);
    }

    private void Interstitial(HousePromo promo, Vector2 pointer)
    {
        Raylib.DrawRectangleRec(new Rectangle(-4000, -4000, 9280, 8720), new RlColor(5, 9, 16, 200));
        var r = InterstitialPanel;
        Shapes.Shadow(r, 26, 1.5f);
        Shapes.Fill(r, 26, Palette.Panel.ToRl(1f));
        var hero = new Rect(r.X, r.Y, r.Width, 300);
        Shapes.Fill(hero, 26, promo.Color.Scaled(0.5f).ToRl());
        Raylib.DrawRectangleGradientV((int)hero.X, (int)(hero.Y + 150), (int)hero.Width, 150, promo.Color.Scaled(0.5f).ToRl(0), Palette.Panel.ToRl());
        Truck(new Rect(r.X + r.Width / 2 - 150, r.Y + 50, 300, 210), promo.Color);
        text.Draw("NOW IN ROADHAUL", new Rect(r.X, r.Y + 300, r.Width, 40), 24, promo.Color, TextAlign.Center, true, false);
        text.Draw(promo.Title, new Rect(r.X, r.Y + 340, r.Width, 70), 58, Palette.Text, TextAlign.Center, true, true);
        text.Draw(promo.Line, new Rect(r.X, r.Y + 400, r.Width, 36), 26, Palette.MutedText, TextAlign.Center, false, false);
        text.Draw(promo.Where, new Rect(r.X, r.Y + 436, r.Width, 30), 20, Palette.MutedText.WithAlpha(0.8f), TextAlign.Center, false, false);
        var go = InterstitialButton;
        Shapes.Fill(go, 23, (go.Contains(pointer) ? promo.Color.Scaled(1.15f) : promo.Color).ToRl());
        text.Draw("TAKE ME THERE", go, 22, Palette.Text, TextAlign.Center, true, true);
        var hot = CloseButton.Contains(pointer);
        Raylib.DrawCircleV(CloseButton.Center, CloseButton.Width / 2, (hot ? Palette.Stop : Palette.PanelLight).ToRl());
        text.Draw("✕", CloseButton, 26, Palette.Text, TextAlign.Center, true, false);
        AdTag(r);
    }

    private void AdTag(Rect r)
    {
        var tag = new Rect(r.X + r.Width - 30, r.Y + r.Height - 20, 26, 16);
        Shapes.Fill(tag, 4, new RlColor(0, 0, 0, 120));
        text.Draw("AD", tag, 11, Palette.MutedText, TextAlign.Center, true, false);
    }

    /// <summary>A little cab-and-trailer drawing in the promo's colour.</summary>
    private static void Truck(Rect r, Platform.Color color)
    {
        var u = r.Width / 12f;
        var groundY = r.Y + r.Height * 0.78f;
        Shapes.Fill(new Rect(r.X + u * 0.5f, groundY - u * 4.6f, u * 7, u * 4.2f), u * 0.5f, new RlColor(230, 233, 240, 255));
        Shapes.Fill(new Rect(r.X + u * 7.8f, groundY - u * 3.6f, u * 3.6f, u * 3.2f), u * 0.6f, color.ToRl());
        Shapes.Fill(new Rect(r.X + u * 8.9f, groundY - u * 3.1f, u * 2.0f, u * 1.2f), u * 0.3f, new RlColor(160, 205, 240, 255));
        Shapes.Fill(new Rect(r.X + u * 0.3f, groundY - u * 0.7f, u * 11.2f, u * 0.6f), u * 0.2f, new RlColor(40, 44, 52, 255));
        foreach (var x in new[] { 2f, 4.2f, 9.6f })
        {
            Raylib.DrawCircleV(new Vector2(r.X + u * x, groundY), u * 0.95f, new RlColor(22, 24, 28, 255));
            Raylib.DrawCircleV(new Vector2(r.X + u * x, groundY), u * 0.4f, new RlColor(150, 155, 165, 255));
        }
    }
}
