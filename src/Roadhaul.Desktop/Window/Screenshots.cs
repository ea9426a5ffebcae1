using Raylib_cs;
using Roadhaul.Desktop.Options;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Window;

/// <summary>The PNGs the command line asked for, each saved once the run has lasted long enough.</summary>
internal sealed class Screenshots(IEnumerable<Screenshot> wanted)
{
    private readonly Queue<Screenshot> pending = new(wanted.OrderBy(s => s.At));

    /// <summary>Whether a shot is due at that time, so the frame must be drawn.</summary>
    public bool Due(double runSeconds) => pending.Count > 0 && runSeconds >= pending.Peek().At;

    /// <summary>Saves every shot now due from the frame just drawn; call before the buffers are swapped.</summary>
    public void SaveDue(double runSeconds, Log log)
    {
        while (pending.Count > 0 && runSeconds >= pending.Peek().At)
        {
            var path = Path.GetFullPath(pending.Dequeue().Path);
            // The path was checked at start; a folder that has gone or filled up since costs the shot, not the game.
            if (TrySave(path, out var why)) log.Line($"screenshot: {path}");
            else log.Warning($"screenshot {path} could not be saved: {why}");
        }
    }

    private static bool TrySave(string path, out string why)
    {
        why = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            why = "the file could not be written";
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
