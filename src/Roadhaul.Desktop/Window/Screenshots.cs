using Raylib_cs;
using Roadhaul.Desktop.Options;

namespace Roadhaul.Desktop.Window;

/// <summary>The PNGs the command line asked for, each saved once the run has lasted long enough.</summary>
internal sealed class Screenshots(IEnumerable<Screenshot> wanted)
{
    private readonly Queue<Screenshot> pending = new(wanted.OrderBy(s => s.At));

    public bool Due(double runSeconds) => pending.Count > 0 && runSeconds >= pending.Peek().At;

    /// <summary>Saves the frame just drawn; call before the buffers are swapped.</summary>
    public string SaveNext()
    {
        var shot = pending.Dequeue();
        var path = Path.GetFullPath(shot.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return path;
    }
}
