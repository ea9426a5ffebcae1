using Roadhaul.Game.Settings;

namespace Roadhaul.Game.Tests.Settings;

public class LinkSettingsTests
{
    [Fact]
    public void The_shipped_links_are_web_addresses()
    {
        var links = LinkSettings.Current;
        Assert.StartsWith("https://", links.PrivacyPolicy);
        Assert.StartsWith("https://", links.DeveloperPage);
        Assert.StartsWith("https://", links.StorePagePrefix);
        Assert.NotEmpty(links.FeaturedAppId);
    }

    [Theory]
    [InlineData("""{"developerPage":"a","storePagePrefix":"b","featuredAppId":"c"}""", "privacyPolicy")]
    [InlineData("""{"privacyPolicy":7,"developerPage":"a","storePagePrefix":"b","featuredAppId":"c"}""", "privacyPolicy")]
    [InlineData("""{"privacyPolicy":"p","developerPage":"a","storePagePrefix":"b"}""", "featuredAppId")]
    [InlineData("""["privacyPolicy"]""", "privacyPolicy")]
    public void A_missing_or_mistyped_address_is_named_in_the_error(string json, string key)
    {
        var path = Path.Combine(Path.GetTempPath(), $"links-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => LinkSettings.Load(path));
            Assert.Contains(key, e.Message);
            Assert.Contains(path, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
