/*
 * Writes far more than one log file may hold, and checks that exactly two bounded files remain
 * with the newest event in the current one.
 */
namespace Zizudaz.Desktop.Tests;

public class EventLogFileTests
{
    [Fact]
    public void Events_StaySmallByRollingOver_AndGoOnAfterIt()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-events-").FullName;
        try
        {
            string path = Path.Combine(root, EventLogFile.FileName);
            string line = new('e', 1000);
            using (var events = new EventLogFile(path))
            {
                // About three times the limit in 1000-character lines forces more than one
                // rollover, so an existing ".1" has to be replaced too.
                for (int i = 0; i < 3 * EventLogFile.MaxBytes / 1000; i++) events.Write(line);
                events.Write("the last event");
            }

            Assert.InRange(new FileInfo(path).Length, 1, EventLogFile.MaxBytes + 2000);
            // A file rolls over only once it has reached the limit, and the 2000 bytes leave room
            // for the line that crosses it.
            Assert.InRange(new FileInfo(path + ".1").Length, EventLogFile.MaxBytes, EventLogFile.MaxBytes + 2000);
            Assert.EndsWith("the last event", File.ReadAllLines(path)[^1]);
            Assert.Equal([EventLogFile.FileName, EventLogFile.FileName + ".1"], Directory.GetFiles(root).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
