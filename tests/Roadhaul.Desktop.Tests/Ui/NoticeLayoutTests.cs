/*
 * Checks that notices shown to the player are readable and fit the screen. One test makes Prefs
 * open a broken save and takes the resulting notice; the other supplies fixed texts with long
 * paths and addresses. Both end in AssertFits, which wraps the text with NoticeLayout, measuring
 * with the real regular font, and compares the result with the canvas and the top banner's area.
 */
using Roadhaul.Desktop.Ui;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Ui;

public class NoticeLayoutTests
{
    private static readonly FontRuler Regular = new(Path.Combine(AppContext.BaseDirectory, "Assets", GameFonts.RegularFile));

    [Fact]
    public void Broken_save_notice_names_its_backup_in_plain_words_and_fits_the_screen()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaul-notice-").FullName;
        try
        {
            // The comma before the closing brace makes this invalid JSON, so opening the folder
            // has to set the file aside under a progress.broken-* name.
            File.WriteAllText(Path.Combine(folder, "progress.json"), "{\"int\": {\"TotalCash\": 12,}}");
            var prefs = Prefs.Open(folder);
            var backup = Path.GetFileName(Assert.Single(Directory.GetFiles(folder, "progress.broken-*.json")));
            var notice = Assert.Single(prefs.Problems);
            Assert.Contains(backup, notice);
            Assert.DoesNotContain("LineNumber", notice);
            Assert.DoesNotContain(folder, notice);
            // The parser's position and the backup's name belong together in one entry of Details,
            // while the notice itself carries only the name.
            Assert.Contains(prefs.Details, d => d.Contains("LineNumber", StringComparison.Ordinal) && d.Contains(backup, StringComparison.Ordinal));

            AssertFits(notice);
            Assert.InRange(NoticeBoard.ReadingSeconds(notice), 10, 20);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(BrokenSaveNotice.LeftInPlace)]
    [InlineData("Progress will not be saved: the folder /home/someone/.local/share/roadhaul/with/a/rather/long/path/that/keeps/going/and/going/on cannot be written (Access to the path is denied.)")]
    [InlineData("Could not open https://example.org/a/very/long/address/without/any/spaces/that/must/still/be/cut/somewhere/inside/the/notice/so/it/fits/on/the/screen")]
    public void Every_notice_wraps_inside_the_screen(string notice) => AssertFits(notice);

    private static void AssertFits(string notice)
    {
        var lines = NoticeLayout.Lines(notice, s => Regular.Width(s, NoticeLayout.TextSize));
        // Wrapping may drop the space at a line break, so spaces are removed from both sides;
        // every other character must survive in order, even where a long address is cut mid-word.
        Assert.Equal(notice.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // The lower bound of 1 rules out empty lines.
        Assert.All(lines, line => Assert.InRange(Regular.Width(line, NoticeLayout.TextSize), 1, NoticeLayout.MaxTextWidth));
        // With the icon and close mark beside it, the notice keeps inside the canvas, clear of the top banner's area.
        Assert.True(NoticeLayout.MaxTextWidth + 102 <= Widget.CanvasWidth - 40);
        Assert.True(NoticeBoard.Top >= AdAreas.TopBanner.Y + AdAreas.TopBanner.Height);
        Assert.InRange(NoticeBoard.Top + lines.Count * NoticeLayout.LineHeight + 28, 0, Widget.CanvasHeight / 2f);
    }
}
