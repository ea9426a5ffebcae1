using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// GL functions Raylib loaded but does not wrap: Raylib keeps each in a pointer named after it, read once the window
/// is open. Where one cannot be found its pointer is null and the caller takes Raylib's own way.
/// </summary>
internal static unsafe class GlEntry
{
    public static void* Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return null;
        if (!NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot)) return null;
        return *(void**)slot;
    }
}
