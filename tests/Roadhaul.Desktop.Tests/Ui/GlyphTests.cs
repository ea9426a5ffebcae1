/*
 * Checks which letters of a typed text can be drawn with the shipped fonts, using the real font
 * files beside the test program. GlyphFallback gets the game fonts' own codepoints and a function
 * that asks the fallback face about others. What neither has is shown as a box.
 */
using System.Text;
using Roadhaul.Desktop.Ui;

namespace Roadhaul.Desktop.Tests.Ui;

public class GlyphTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "Assets");
    /// <summary>
    /// Static fields are set in the order they are written, so Assets must stay above this one.
    /// </summary>
    private static readonly HashSet<int> Own = new(GameFonts.Codepoints(
        FontCoverage.Read(Path.Combine(Assets, GameFonts.RegularFile)), FontCoverage.Read(Path.Combine(Assets, GameFonts.BoldFile))));
    private static readonly Lazy<HashSet<int>> Fallback = new(() => FontCoverage.Read(Path.Combine(Assets, FallbackFace.File)));
    private static readonly Lazy<GlyphFallback> Shipped = new(() => new GlyphFallback(Own, c => Fallback.Value.Contains(c)));

    // what is typed, what is drawn, whether the fallback face is asked at all (it is read only when a text needs it)
    [Theory]
    [InlineData("Zoë 🚚 Ω漢", "Zoë □ Ω漢", true)]
    [InlineData("山田花子 さくら サクラ 김민준", "山田花子 さくら サクラ 김민준", true)]
    [InlineData("Ζωή Жанна 🚚", "Ζωή Жанна □", true)]
    [InlineData("Łukasz Ğül Ærø Ǆ ș", "Łukasz Ğül Ærø Ǆ ș", false)]
    [InlineData("★ ✓ € → – …", "★ ✓ € → – …", false)]
    [InlineData("Plain ASCII 0-9 ~", "Plain ASCII 0-9 ~", false)]
    public void Typed_names_draw_every_letter_the_fonts_have_and_a_box_for_the_rest(string typed, string drawn, bool asksFallback)
    {
        // The probe notes whether it was called, which proves that texts covered by the game's own
        // fonts never cause the fallback face to be read.
        var asked = false;
        var shown = new GlyphFallback(Own, c => { asked = true; return Fallback.Value.Contains(c); }).Shown(typed);
        Assert.Equal(drawn, shown);
        Assert.DoesNotContain('?', shown);
        Assert.Equal(asksFallback, asked);
    }

    [Fact]
    public void Both_faces_load_every_greek_and_cyrillic_letter()
    {
        var loaded = Shipped.Value;
        var letters = new StringBuilder();
        // The range from Α to ω contains an unassigned code (U+03A2), which IsLetter leaves out.
        for (var c = 'Α'; c <= 'ω'; c++) if (char.IsLetter(c)) letters.Append(c);
        for (var c = 'А'; c <= 'я'; c++) letters.Append(c);
        // These Cyrillic letters lie outside the run from А to я, so the loop above misses them.
        letters.Append("ЁёЇїЄєІіЎўЂђЉљЊњЋћЏџ");
        Assert.Equal(letters.ToString(), loaded.Shown(letters.ToString()));
    }
}
