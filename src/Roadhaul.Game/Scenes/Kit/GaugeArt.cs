using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The dashboard's pictures: a speedometer face whose scale sweeps 240 degrees around the bottom gap, a needle that only
/// covers the outer ring (the speed reads in the middle), and the lamp and button symbols for the indicators.
/// </summary>
public static class GaugeArt
{
    public const int DialSize = 200;
    /// <summary>The needle's picture is a strip of the dial's height through its centre: a square would cost the whole dial's pixels again.</summary>
    public const int NeedleWidth = 10;
    /// <summary>Major scale marks, evenly spread over the sweep; every other one carries a number.</summary>
    public const int MajorMarks = 8;
    public const float Sweep = Dashboard.Sweep;

    private const float Centre = DialSize / 2f;
    private static readonly Color Face = Color.Hex(0x121A28, 0.95f);
    private static readonly Color Bezel = Color.Hex(0x56647A);
    private static readonly Color Mark = Color.Hex(0xE6EAF0);
    private static readonly Color Redline = Color.Hex(0xE5483E);

    private static readonly Lazy<Picture> dial = new(() => new Picture("Speedometer face", DialSize, DialSize, PaintDial));
    private static readonly Lazy<Picture> needle = new(() => new Picture("Speedometer needle", NeedleWidth, DialSize, PaintNeedle));
    private static readonly Lazy<Picture> arrowLeft = new(() => Arrow("Arrow left", true));
    private static readonly Lazy<Picture> arrowRight = new(() => Arrow("Arrow right", false));
    private static readonly Lazy<Picture> hazard = new(() => new Picture("Hazard", 64, 64, PaintHazard));
    private static readonly Lazy<Picture> steeringWheel = new(() => new Picture("Steering wheel", 240, 240, PaintSteeringWheel));

    public static Picture Dial => dial.Value;
    public static Picture Needle => needle.Value;
    public static Picture ArrowLeft => arrowLeft.Value;
    public static Picture ArrowRight => arrowRight.Value;
    public static Picture Hazard => hazard.Value;
    public static Picture SteeringWheel => steeringWheel.Value;

    /// <summary>Where a scale mark at this share of the sweep sits, as clockwise degrees from twelve o'clock.</summary>
    public static float MarkAngle(float share) => -Sweep / 2 + Sweep * share;

    private static Color PaintDial(int x, int y)
    {
        var dx = x + 0.5f - Centre;
        var dy = y + 0.5f - Centre;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        if (r > 99) return Color.Clear;
        if (r > 95) return Bezel;
        var angle = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
        var share = (angle + Sweep / 2) / Sweep;
        if (share is >= 0 and <= 1)
        {
            var step = share * MajorMarks * 2;
            var nearest = MathF.Round(step);
            var offMark = MathF.Abs(step - nearest) * Sweep / (MajorMarks * 2) * MathF.PI / 180f * r;
            var major = (int)nearest % 2 == 0;
            var inner = major ? 78f : 84f;
            if (r >= inner && r <= 92 && offMark <= (major ? 1.6f : 1f)) return share > 0.82f ? Redline : Mark;
            if (r is >= 90 and <= 92) return share > 0.82f ? Redline.Scaled(0.8f) : Mark.WithAlpha(0.5f);
        }
        return Face;
    }

    private static Color PaintNeedle(int x, int y)
    {
        var dx = x + 0.5f - NeedleWidth / 2f;
        var dy = Centre - (y + 0.5f);
        if (dy < 50 || dy > 90) return Color.Clear;
        // Tapers from 4 px at its root to 2 px at the tip.
        var half = 3.4f - (dy - 50) / 40f * 1.6f;
        if (MathF.Abs(dx) > half) return Color.Clear;
        return dy > 80 ? Color.Hex(0xFFD9A0) : Color.Hex(0xFF6A2A);
    }

    private static Picture Arrow(string name, bool left) => new(name, 64, 48, (x, y) =>
    {
        var px = left ? 63 - x : x;
        var dy = MathF.Abs(y + 0.5f - 24);
        var head = px >= 34 && px <= 60 && dy <= (60 - px) * 0.85f + 0.5f;
        var shaft = px >= 6 && px < 36 && dy <= 8;
        return head || shaft ? Color.White : Color.Clear;
    });

    private static Color PaintHazard(int x, int y)
    {
        var dx = MathF.Abs(x + 0.5f - 32);
        var row = y + 0.5f;
        var outer = row >= 8 && row <= 56 && dx <= (row - 8) * 0.62f;
        var inner = row >= 24 && row <= 47 && dx <= (row - 24) * 0.62f;
        return outer && !inner ? Color.White : Color.Clear;
    }

    /// <summary>Rim, three spokes and a hub, with a mark at the top: the whole picture turns, so the turn shows.</summary>
    private static Color PaintSteeringWheel(int x, int y)
    {
        var dx = x + 0.5f - 120;
        var dy = y + 0.5f - 120;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var rim = Color.Hex(0x2A3A55);
        if (r > 118) return Color.Clear;
        if (r > 92) return dy < 0 && MathF.Abs(dx) < 12 ? Palette.Accent : r > 114 || r < 96 ? rim.Scaled(0.7f) : rim;
        if (r < 30) return r < 26 ? Color.Hex(0x3A4C6B) : rim.Scaled(0.7f);
        var sideSpoke = MathF.Abs(dy) < 11 && MathF.Abs(dx) > 0;
        var lowSpoke = dy > 0 && MathF.Abs(dx) < 11;
        return sideSpoke || lowSpoke ? rim : Color.Hex(0x0C1320, 0.35f);
    }
}
