using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Ui;

/// <summary>What the house ads promote: the game's own modes.</summary>
internal static class HousePromos
{
    public readonly record struct Promo(string Title, string Line, Color Color);

    public static readonly Promo[] All =
    {
        new("CAREER", "Three careers and a traffic-rules course", Palette.Accent),
        new("PARKING", "Back the heavy truck into tight bays", Palette.Go),
        new("CARGO TRANSPORT", "Deliver on time, grow your fleet", Color.Hex(0x2F6FE8)),
        new("FREE DRIVE", "The test ground is yours to roam", Color.Hex(0xE8542F)),
    };

    /// <summary>Banners change what they promote every few seconds.</summary>
    public static Promo At(double seconds, int slot) => All[(int)(seconds / 8 + slot) % All.Length];
}
