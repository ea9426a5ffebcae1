/*
 * Checks which characters of a typed name the game's two shipped font files can draw. Coverage is
 * read from the regular and bold files in Assets, GameFonts.Codepoints turns it into one set, and
 * a GlyphFallback built on that set rewrites the text, putting □ where a glyph is lacking.
 */
using System.Text;
using Roadhaul.Desktop.Ui;

namespace Roadhaul.Desktop.Tests.Ui;

public class GlyphTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "Assets");
    /// <summary>
    /// Lazy, so the font files are read once, on first use, and the result is shared by the cases.
    /// </summary>
    private static readonly Lazy<GlyphFallback> Shipped = new(() => new GlyphFallback(new HashSet<int>(GameFonts.Codepoints(
        FontCoverage.Read(Path.Combine(Assets, GameFonts.RegularFile)), FontCoverage.Read(Path.Combine(Assets, GameFonts.BoldFile))))));

    [Theory]
    [InlineData("Zoë 🚚 Ω漢", "Zoë □ Ω□")]
    [InlineData("Ζωή Жанна 🚚", "Ζωή Жанна □")]
    [InlineData("Łukasz Ğül Ærø Ǆ ș", "Łukasz Ğül Ærø Ǆ ș")]
    [InlineData("★ ✓ € → – …", "★ ✓ € → – …")]
    [InlineData("Plain ASCII 0-9 ~", "Plain ASCII 0-9 ~")]
    public void Typed_names_draw_every_letter_the_fonts_have_and_a_box_for_the_rest(string typed, string drawn)
    {
        var shown = Shipped.Value.Shown(typed);
        Assert.Equal(drawn, shown);
        Assert.DoesNotContain('?', shown);
    }

    [Fact]
    public void Both_faces_load_every_greek_and_cyrillic_letter()
    {
        var loaded = Shipped.Value;
        var letters = new StringBuilder();
        // The range from Α to ω holds an unassigned code point, U+03A2, which IsLetter drops. А to
        // я has no such gap, but Ё and the other letters added below lie outside it.
        for (var c = 'Α'; c <= 'ω'; c++) if (char.IsLetter(c)) letters.Append(c);
        for (var c = 'А'; c <= 'я'; c++) letters.Append(c);
        letters.Append("ЁёЇїЄєІіЎўЂђЉљЊњЋћЏџ");
        Assert.Equal(letters.ToString(), loaded.Shown(letters.ToString()));
    }
}
