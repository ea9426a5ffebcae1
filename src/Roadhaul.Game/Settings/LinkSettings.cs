using System.Text.Json;

namespace Roadhaul.Game.Settings;

/// <summary>The web addresses the menus open, read from links.json beside the game.</summary>
public sealed record LinkSettings(string PrivacyPolicy, string DeveloperPage, string StorePagePrefix, string FeaturedAppId)
{
    private static LinkSettings? loaded;

    public static LinkSettings Current => loaded ??= Load(Path.Combine(AppContext.BaseDirectory, "links.json"));

    public static LinkSettings Load(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        string Read(string name) =>
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw new InvalidDataException($"{path}: '{name}' must be given as text");
        return new LinkSettings(Read("privacyPolicy"), Read("developerPage"), Read("storePagePrefix"), Read("featuredAppId"));
    }
}
