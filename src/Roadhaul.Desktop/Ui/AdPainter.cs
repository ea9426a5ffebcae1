/*
 * Paints whatever HouseAds currently offers, at the places AdAreas fixes, and keeps no state of
 * its own between frames. Draw goes from the small ads to the interstitial and then the leave
 * question, so each of those two dims and covers what came before. The pointer only changes how
 * buttons look; clicks are not handled here. The ad layouts share the Truck picture and finish
 * with AdTag, which puts the mark on top of everything else in its panel.
 */
using System.Numerics;
using Raylib_cs;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;
using RlColor = Raylib_cs.Color;

namespace Roadhaul.Desktop.Ui;

/// <summary>Draws the house ads where the game asked for them, the interstitial as it counts down, and the question before leaving a level.</summary>
internal sealed class AdPainter(TextPainter text)
{
    public void Draw(HouseAds ads, Vector2 pointer)
    {
        if (ads.TopBannerPromo is { } top) Banner(AdAreas.TopBanner, top, 26, withButton: true);
        if (ads.TopRightPromo is { } right) Banner(AdAreas.TopRightBanner, right, 20, withButton: false);
        if (ads.RectanglePromo is { } rectangle) Rectangle(AdAreas.BottomLeftRectangle, rectangle);
        // The share is the part of the showing time still left, such as 3 of 5 seconds giving 0.6;
        // the seconds go along separately for the written figure.
        if (ads.InterstitialOpen && ads.InterstitialPromo is { } promo) Interstitial(promo, ads.InterstitialLeft / ads.Policy.ShowsFor, ads.InterstitialLeft, pointer);
        if (ads.Asking is { } asking) LeaveQuestion(asking, pointer);
    }

    private void Banner(Rect r, HousePromo promo, float titleSize, bool withButton)
    {
        Shapes.Shadow(r, 12, 1);
        Shapes.Fill(r, 12, Palette.Panel.ToRl());
        Shapes.Outline(r, 12, 2, promo.Color.ToRl(0.8f));
        // The icon is a square with 8 units of margin, so its size follows the banner's height: 60
        // high gives a 44 square.
        var icon = new Rect(r.X + 8, r.Y + 8, r.Height - 16, r.Height - 16);
        Truck(icon, promo.Color);
        var textLeft = icon.X + icon.Width + 12;
        var pill = new Rect(r.X + r.Width - 92, r.Y + (r.Height - 34) / 2, 80, 34);
        // Text stops 8 units short of the button or, without one, of the column where AdTag sits,
        // 30 in from the right edge.
        var textWidth = (withButton ? pill.X : r.X + r.Width - 30) - textLeft - 8;
        text.Draw(promo.Title, new Rect(textLeft, r.Y + 4, textWidth, r.Height * 0.5f), titleSize, Palette.Text, TextAlign.Left, true, false);
        // The second line is 0.62 of the title's size but not under 14: a title of 26 gives about
        // 16, while one of 20 would give 12.4 and is raised to 14.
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
        // The tinted header is 120 high and the truck's box ends at 106, so the title at 128
        // clears both.
        Shapes.Fill(new Rect(r.X, r.Y, r.Width, 120), 16, promo.Color.Scaled(0.55f).ToRl());
        Truck(new Rect(r.X + r.Width / 2 - 60, r.Y + 14, 120, 92), promo.Color);
        text.Draw(promo.Title, new Rect(r.X + 12, r.Y + 128, r.Width - 24, 36), 26, Palette.Text, TextAlign.Center, true, true);
        text.Draw(promo.Line, new Rect(r.X + 12, r.Y + 164, r.Width - 24, 26), 15, Palette.MutedText, TextAlign.Center, false, false);
        var pill = new Rect(r.X + 60, r.Y + r.Height - 52, r.Width - 120, 38);
        Shapes.Fill(pill, 19, promo.Color.ToRl());
        text.Draw("PLAY NOW", pill, 20, Palette.Text, TextAlign.Center, true, true);
        AdTag(r);
    }

    private void Interstitial(HousePromo promo, float share, float secondsLeft, Vector2 pointer)
    {
        Dim();
        var r = AdAreas.InterstitialPanel;
        Shapes.Shadow(r, 26, 1.5f);
        Shapes.Fill(r, 26, Palette.Panel.ToRl(1f));
        var hero = new Rect(r.X, r.Y, r.Width, 300);
        Shapes.Fill(hero, 26, promo.Color.Scaled(0.5f).ToRl());
        // Fades the lower half of the 300 high hero into the panel's colour, which hides the edge
        // between them. It has to follow the hero's fill and precede the truck, or the truck would
        // fade too.
        Raylib.DrawRectangleGradientV((int)hero.X, (int)(hero.Y + 150), (int)hero.Width, 150, promo.Color.Scaled(0.5f).ToRl(0), Palette.Panel.ToRl());
        Truck(new Rect(r.X + r.Width / 2 - 150, r.Y + 50, 300, 210), promo.Color);
        text.Draw("NOW IN ROADHAUL", new Rect(r.X, r.Y + 300, r.Width, 40), 24, promo.Color, TextAlign.Center, true, false);
        text.Draw(promo.Title, new Rect(r.X, r.Y + 340, r.Width, 70), 58, Palette.Text, TextAlign.Center, true, true);
        text.Draw(promo.Line, new Rect(r.X, r.Y + 400, r.Width, 36), 26, Palette.MutedText, TextAlign.Center, false, false);
        text.Draw(promo.Where, new Rect(r.X, r.Y + 436, r.Width, 30), 20, Palette.MutedText.WithAlpha(0.8f), TextAlign.Center, false, false);
        var go = AdAreas.InterstitialButton;
        Shapes.Fill(go, 23, (go.Contains(pointer) ? promo.Color.Scaled(1.15f) : promo.Color).ToRl());
        text.Draw("TAKE ME THERE", go, 22, Palette.Text, TextAlign.Center, true, true);
        // The ring round the close button empties as the seconds run out; the figure says how many are left.
        var close = AdAreas.CloseButton;
        var hot = close.Contains(pointer);
        // A dark disc goes down first, as wide as the ring's outer edge, so the emptied part of
        // the ring shows dark instead of the panel.
        Raylib.DrawCircleV(close.Center, close.Width / 2 + 5, Palette.Night.ToRl(0.8f));
        // Starts at the top (-90 degrees): a share of 0.6 sweeps 216 degrees and ends at 126. The
        // clamp holds the sweep between nothing and one full turn.
        Raylib.DrawRing(close.Center, close.Width / 2 + 1, close.Width / 2 + 5, -90, -90 + 360 * Math.Clamp(share, 0, 1), 48, promo.Color.ToRl());
        Raylib.DrawCircleV(close.Center, close.Width / 2, (hot ? Palette.Stop : Palette.PanelLight).ToRl());
        text.Draw("✕", close, 26, Palette.Text, TextAlign.Center, true, false);
        // Rounded up, so 2.1 seconds reads 3 and the figure reaches 0 only when no time is left; a
        // negative rest also shows 0.
        var seconds = (int)MathF.Ceiling(MathF.Max(secondsLeft, 0));
        text.Draw($"Closes in {seconds} s", new Rect(close.X - 190, close.Y, 178, close.Height), 20, Palette.Text, TextAlign.Right, false, true);
        AdTag(r);
    }

    private void LeaveQuestion(HousePromo promo, Vector2 pointer)
    {
        Dim();
        var r = AdAreas.LeavePanel;
        Shapes.Shadow(r, 22, 1.5f);
        Shapes.Fill(r, 22, Palette.Panel.ToRl(1f));
        // The promo lends this panel only the colour of its top strip; the question and answers
        // look the same for every promo.
        Shapes.Fill(new Rect(r.X, r.Y, r.Width, 10), 5, promo.Color.ToRl());
        text.Draw("Leave this level?", new Rect(r.X, r.Y + 34, r.Width, 54), 40, Palette.Text, TextAlign.Center, true, true);
        text.Draw("Progress in it is lost", new Rect(r.X, r.Y + 92, r.Width, 34), 24, Palette.MutedText, TextAlign.Center, false, false);
        Answer(AdAreas.LeaveYes, "Yes", Palette.Stop, pointer);
        Answer(AdAreas.LeaveNo, "No", Palette.Go, pointer);
    }

    /// <summary>
    /// A button under the pointer is drawn with its colour scaled by 1.15, as the interstitial's
    /// main button is.
    /// </summary>
    private void Answer(Rect r, string label, Platform.Core.Color color, Vector2 pointer)
    {
        Shapes.Fill(r, 18, (r.Contains(pointer) ? color.Scaled(1.15f) : color).ToRl());
        text.Draw(label, r, 26, Palette.Text, TextAlign.Center, true, true);
    }

    /// <summary>
    /// Reaches 4000 units past a 1280 by 720 area on every side, so margins around that area are
    /// darkened as well. Alpha 200 of 255 leaves the picture beneath faintly visible.
    /// </summary>
    private static void Dim() => Raylib.DrawRectangleRec(new Rectangle(-4000, -4000, 9280, 8720), new RlColor(5, 9, 16, 200));

    private void AdTag(Rect r)
    {
        // The 26 by 16 tag sits 4 units in from the right and bottom edges.
        var tag = new Rect(r.X + r.Width - 30, r.Y + r.Height - 20, 26, 16);
        Shapes.Fill(tag, 4, new RlColor(0, 0, 0, 120));
        text.Draw("AD", tag, 11, Palette.MutedText, TextAlign.Center, true, false);
    }

    /// <summary>A little cab-and-trailer drawing in the promo's colour.</summary>
    private static void Truck(Rect r, Platform.Core.Color color)
    {
        // Lengths are in twelfths of the width, but the ground line hangs on the height. The
        // trailer's top is 4.6 units above the ground, so it stays inside the box only while the
        // width is at most about twice the height; 300 by 210 gives a unit of 25 and a top about
        // 49 below the edge.
        var u = r.Width / 12f;
        var groundY = r.Y + r.Height * 0.78f;
        Shapes.Fill(new Rect(r.X + u * 0.5f, groundY - u * 4.6f, u * 7, u * 4.2f), u * 0.5f, new RlColor(230, 233, 240, 255));
        Shapes.Fill(new Rect(r.X + u * 7.8f, groundY - u * 3.6f, u * 3.6f, u * 3.2f), u * 0.6f, color.ToRl());
        Shapes.Fill(new Rect(r.X + u * 8.9f, groundY - u * 3.1f, u * 2.0f, u * 1.2f), u * 0.3f, new RlColor(160, 205, 240, 255));
        Shapes.Fill(new Rect(r.X + u * 0.3f, groundY - u * 0.7f, u * 11.2f, u * 0.6f), u * 0.2f, new RlColor(40, 44, 52, 255));
        // Two wheels stand under the trailer and one under the cab, drawn last so that they cover
        // the chassis bar; the small grey disc is the hub.
        foreach (var x in new[] { 2f, 4.2f, 9.6f })
        {
            Raylib.DrawCircleV(new Vector2(r.X + u * x, groundY), u * 0.95f, new RlColor(22, 24, 28, 255));
            Raylib.DrawCircleV(new Vector2(r.X + u * x, groundY), u * 0.4f, new RlColor(150, 155, 165, 255));
        }
    }
}
