/*
 * Loads the link settings from real files and checks the addresses, the log lines and what opening
 * a page does. One test reads the file next to the test binaries, and the others write their own
 * content to a temporary folder. A file that cannot be used as a whole gives way to the built-in
 * copy, while a readable file with one bad entry keeps its other addresses.
 */
using Roadhaul.Game.Settings;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Settings;

public sealed class LinkSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own folder and an empty log.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-links-").FullName;
    private readonly Log log = new() { Echo = LogEcho.None };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_file_beside_the_game_and_the_built_in_copy_are_the_same_web_addresses()
    {
        var links = LinkSettings.Load(Path.Combine(AppContext.BaseDirectory, LinkSettings.FileName), log);
        Assert.Equal(LinkSettings.Shipped, links);
        // The fallback would equal the built-in copy too; the empty log is what shows that the
        // file itself was read.
        Assert.Empty(log.Lines);
        Assert.StartsWith("https://", links.PrivacyPolicy);
        Assert.StartsWith("https://", links.DeveloperPage);
        Assert.StartsWith("https://", links.FeaturedPage);
        Assert.StartsWith("https://", links.StorePage("com.roadhaul.trucks"));
    }

    /// <summary>
    /// Null leaves the file unwritten; the others are a cut-off object, an array where an object is
    /// needed, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"privacyPolicy\": ")]
    [InlineData("""["privacyPolicy"]""")]
    [InlineData("\u0000\u00ff binary")]
    public void Missing_or_unreadable_settings_fall_back_to_the_built_in_addresses_with_one_line(string? content)
    {
        var path = Path.Combine(folder, LinkSettings.FileName);
        if (content is not null) File.WriteAllText(path, content);
        Assert.Equal(LinkSettings.Shipped, LinkSettings.Load(path, log));
        var line = Assert.Single(log.Lines);
        Assert.Contains(path, line);
        Assert.Empty(log.Notices);
    }

    /// <summary>
    /// An absent key, a number and an empty string all count as a missing address.
    /// </summary>
    [Theory]
    [InlineData("""{"developerPage":"https://a.example","storePagePrefix":"https://b.example/?id=","featuredAppId":"c"}""", "privacyPolicy")]
    [InlineData("""{"privacyPolicy":7,"developerPage":"https://a.example","storePagePrefix":"https://b.example/?id=","featuredAppId":"c"}""", "privacyPolicy")]
    [InlineData("""{"privacyPolicy":"","developerPage":"https://a.example","storePagePrefix":"https://b.example/?id=","featuredAppId":"c"}""", "privacyPolicy")]
    [InlineData("""{"privacyPolicy":"https://p.example","developerPage":"https://a.example","storePagePrefix":"https://b.example/?id="}""", "featuredAppId")]
    [InlineData("""{"privacyPolicy":"https://p.example","developerPage":"https://a.example","featuredAppId":"c"}""", "storePagePrefix")]
    public void A_missing_address_is_named_once_and_its_button_says_the_page_is_not_available(string json, string key)
    {
        var path = Path.Combine(folder, LinkSettings.FileName);
        File.WriteAllText(path, json);
        var links = LinkSettings.Load(path, log);
        var line = Assert.Single(log.Lines);
        Assert.Contains(key, line);
        Assert.Contains(path, line);

        var device = new Device(1024);
        var pages = new[] { links.PrivacyPolicy, links.DeveloperPage, links.FeaturedPage, links.StorePage(device.StoreIdentifier) };
        foreach (var page in pages) LinkSettings.Open(device, log, page);
        // Opening the pages may fail twice, yet a single notice is expected.
        Assert.Equal(LinkSettings.NotAvailable, Assert.Single(log.Notices));
        // Both the featured page and the store page need the prefix, so without it 4 - 2 = 2 links
        // open; with any other key missing, 3 do.
        var missing = key == "storePagePrefix" ? 2 : 1;
        Assert.Equal(pages.Length - missing, device.OpenedLinks.Count);
    }
}
