using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one go. Raylib clears colour and depth only, which leaves the stencil bits of a
/// packed depth-stencil buffer to keep: a software renderer then reads and masks every depth value instead of filling
/// the buffer, and that masked clear cost more than a tenth of a city frame. Without the GL entry point, Raylib's
/// clear does the work as before.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;
    private static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)GlEntry.Find("glClear");

    public static void To(Color color)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Clear(ColorBit | DepthBit | StencilBit);
    }
}
