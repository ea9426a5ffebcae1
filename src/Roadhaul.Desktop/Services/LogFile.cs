using System.Globalization;

namespace Roadhaul.Desktop.Services;

/// <summary>
/// The game's log on disk, roadhaul.log in the system's log folder (<see cref="Systems.GameFolders"/>). It stays small: once
/// it passes <see cref="Limit"/> it becomes roadhaul.log.1, replacing the one before, and a new log begins.
/// A log that cannot be written is given up quietly; the game plays on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long Limit = 256 * 1024;
    private readonly string path;
    private StreamWriter? writer;

    private LogFile(string path)
    {
        this.path = path;
        writer = Open();
    }

    public static LogFile In(string folder) => new(Path.Combine(folder, "roadhaul.log"));

    public void Write(string line)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss ", CultureInfo.InvariantCulture) + line);
            writer.Flush();
            if (writer.BaseStream.Length <= Limit) return;
            writer.Dispose();
            File.Move(path, path + ".1", overwrite: true);
            writer = Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    private StreamWriter? Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > Limit) File.Move(path, path + ".1", overwrite: true);
            return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
