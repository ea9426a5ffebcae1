/*
 * Holds the shared colours as fixed values, written as RGB hex with an optional alpha. Panel and
 * PanelLight are slightly see-through and Shade is black at 60 percent; a caller that needs
 * another opacity makes a changed copy, as PanelCard does with A = 1.
 */
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The game's colours, so every screen looks like one game.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x101826);
    public static readonly Color Panel = Color.Hex(0x1B2638, 0.94f);
    public static readonly Color PanelLight = Color.Hex(0x2A3A55, 0.96f);
    public static readonly Color Accent = Color.Hex(0xF5A623);
    public static readonly Color AccentDark = Color.Hex(0xC77F0A);
    public static readonly Color Go = Color.Hex(0x3DBE5C);
    public static readonly Color Stop = Color.Hex(0xD64541);
    public static readonly Color Text = Color.Hex(0xF4F6FA);
    public static readonly Color MutedText = Color.Hex(0xA9B4C6);
    public static readonly Color Locked = Color.Hex(0x4A5568);
    public static readonly Color Shade = new(0, 0, 0, 0.6f);
}
