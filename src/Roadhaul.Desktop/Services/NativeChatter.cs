using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Services;

/// <summary>What Raylib and the sound library print goes into the game's log, not onto the player's terminal.</summary>
internal static unsafe class NativeChatter
{
    private static Log? log;

    public static void Into(Log target)
    {
        log = target;
        Raylib.SetTraceLogCallback(&Trace);
        QuietAlsa();
    }

    // The message's format alone: filling in its arguments would read a C va_list from managed code, which is
    // undefined once it has been read and is the likeliest cause of a launch that ended in a segmentation fault.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Trace(int level, sbyte* text, sbyte* args) =>
        log?.Line("raylib: " + Marshal.PtrToStringUTF8((IntPtr)text));

    // Without a sound device ALSA writes a dozen lines to stderr; the audio player already logs that it plays silently.
    private static void QuietAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&Ignore);
    }

    // Called with printf arguments after the format, which a handler that prints nothing never reads.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
