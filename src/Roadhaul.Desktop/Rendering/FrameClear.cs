using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one go. Raylib clears colour and depth only, which leaves the stencil bits of a
/// packed depth-stencil buffer to keep: a software renderer then reads and masks every depth value instead of filling
/// the buffer, and that masked clear cost more than a tenth of a city frame. The window's own GL entry point is used,
/// the one Raylib loaded; where it cannot be found, Raylib's clear does the work as before.
/// </summary>
internal static unsafe class FrameClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;
    private static readonly delegate* unmanaged<uint, void> Clear = Find();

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

    // Raylib keeps each GL function it loaded in a pointer named after it; the pointer is read once the window is open.
    private static delegate* unmanaged<uint, void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return null;
        if (!NativeLibrary.TryGetExport(raylib, "glad_glClear", out var slot)) return null;
        return (delegate* unmanaged<uint, void>)*(IntPtr*)slot;
    }
}
