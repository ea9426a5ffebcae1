using System.Text.Json;

namespace Roadhaul.Game.Settings;

/// <summary>The web addresses the menus open, read from links.json beside the game.</summary>
public sealed record LinkSettings(string PrivacyPolicy, string DeveloperPage, string StorePagePrefix, string FeaturedAppId)
{
    private static LinkSettings? loaded;

    public static LinkSettings Current => loaded ??= Load(Path.Combine(AppContext.BaseDirectory, "links.json"));

    public static LinkSettings Load(string path)
    {
        var doc = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        string Read(string name) => doc.GetProperty(name).GetString()
            ?? throw new InvalidDataException($"{path}: '{name}' must be text");
        return new LinkSettings(Read("privacyPolicy"), Read("developerPage"), Read("storePagePrefix"), Read("featuredAppId"));
    }
}
