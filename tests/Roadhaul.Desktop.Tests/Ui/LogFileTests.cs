/*
 * Checks that LogFile bounds the disk space it takes, both while writing and when a new run opens
 * a log that is already full. It works on real files in a temporary folder.
 */
using Roadhaul.Desktop.Services;

namespace Roadhaul.Desktop.Tests.Ui;

public class LogFileTests
{
    [Fact]
    public void The_log_stays_small_by_starting_anew_once_full_and_keeping_one_older_log()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaul-log-").FullName;
        try
        {
            // 700 lines of 1000 characters are enough to fill the log and start a new one.
            var line = new string('x', 1000);
            using (var log = LogFile.In(folder))
                for (var i = 0; i < 700; i++) log.Write(line);
            var current = new FileInfo(Path.Combine(folder, "roadhaul.log"));
            var older = new FileInfo(Path.Combine(folder, "roadhaul.log.1"));
            Assert.True(current.Exists && older.Exists);
            // The lower bound shows that the full log was kept; the extra 2000 allows for lines
            // that carry a file past the limit.
            Assert.InRange(current.Length + older.Length, LogFile.Limit, 2 * LogFile.Limit + 2000);

            // A log left over full from an earlier run is moved aside when the next one begins.
            File.WriteAllText(current.FullName, new string('y', (int)LogFile.Limit + 10));
            using (var log = LogFile.In(folder)) log.Write("scene: Startup");
            Assert.EndsWith("scene: Startup" + Environment.NewLine, File.ReadAllText(current.FullName));
            Assert.StartsWith("y", File.ReadAllText(older.FullName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
