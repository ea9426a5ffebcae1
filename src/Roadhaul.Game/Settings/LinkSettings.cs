using System.Text.Json;
using Roadhaul.Platform;

namespace Roadhaul.Game.Settings;

/// <summary>
/// The web addresses the menus open, read from links.json beside the game. A file that is missing or cannot be read
/// gives the addresses the game was built with; an address the file leaves out is null, and its button says so.
/// </summary>
public sealed record LinkSettings(string? PrivacyPolicy, string? DeveloperPage, string? StorePagePrefix, string? FeaturedAppId)
{
    public const string FileName = "links.json";
    public const string NotAvailable = "That page is not available.";

    /// <summary>Read once per run; any complaint about the file goes to the first caller's log.</summary>
    public static LinkSettings Current(Log log)
    {
        var read = RunState.Current.Of<ReadThisRun>();
        return read.Links ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), log);
    }

    /// <summary>The same file, built into the game.</summary>
    public static LinkSettings Shipped { get; } = Parse(ShippedBytes(), "the built-in links", null);

    public string? StorePage(string appId) => StorePagePrefix is null || appId.Length == 0 ? null : StorePagePrefix + appId;

    public string? FeaturedPage => FeaturedAppId is null ? null : StorePage(FeaturedAppId);

    public static LinkSettings Load(string path, Log log)
    {
        try
        {
            return Parse(File.ReadAllBytes(path), path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"link settings {path} could not be read ({e.Message}); the built-in addresses are used");
            return Shipped;
        }
    }

    /// <summary>Opens the page, or tells the player that it is not available.</summary>
    public static void Open(Device device, Log log, string? address)
    {
        if (address is null || !device.OpenUrl(address)) log.Warning(NotAvailable, visible: true);
    }

    private static LinkSettings Parse(byte[] json, string source, Log? log)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the settings are not a JSON object");
        var missing = new List<string>();
        string? Read(string name)
        {
            if (root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text)
                return text;
            missing.Add(name);
            return null;
        }
        var links = new LinkSettings(Read("privacyPolicy"), Read("developerPage"), Read("storePagePrefix"), Read("featuredAppId"));
        if (missing.Count == 0) return links;
        if (log is null) throw new JsonException($"{source} lack {string.Join(", ", missing)}");
        log.Warning($"link settings {source}: {string.Join(", ", missing)} not given as text; those pages are not available");
        return links;
    }

    private sealed class ReadThisRun
    {
        public LinkSettings? Links;
    }

    private static byte[] ShippedBytes()
    {
        using var stream = typeof(LinkSettings).Assembly.GetManifestResourceStream(FileName)
            ?? throw new InvalidOperationException($"the game was built without its {FileName}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
