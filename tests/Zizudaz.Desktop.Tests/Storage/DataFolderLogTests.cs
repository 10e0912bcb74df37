/*
 * Runs a DataFolderLog in a temporary folder with the console off, and checks that errors and
 * warnings reach its file while plain lines do not, and that a full file rolls over to one ".1"
 * file.
 */
namespace Zizudaz.Desktop.Tests;

public class DataFolderLogTests
{
    [Fact]
    public void Errors_GoToTheFileWithoutTheConsoleSwitch_AndItStaysSmallByRollingOver()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-log-").FullName;
        try
        {
            string path = Path.Combine(root, DataFolderLog.FileName);
            using (var log = new DataFolderLog(root, toConsole: false))
            {
                log.Log("a plain line is only for --debug-log");
                log.LogError("[Save] the first error");
                // Read while the log is still open, so a line must be on disk as soon as it is
                // logged; the single line also proves that the plain one was left out.
                Assert.EndsWith("[Save] the first error", Assert.Single(File.ReadAllLines(path)));
                log.LogWarning("[Clamp] a warning too");
                Assert.EndsWith("WARNING [Clamp] a warning too", File.ReadAllLines(path)[1]);

                string line = new('x', 1000);
                // This is more than two files of MaxBytes can hold, so an older ".1" has to give
                // way.
                for (int i = 0; i < 3 * DataFolderLog.MaxBytes / 1000; i++) log.LogError(line);
            }

            Assert.InRange(new FileInfo(path).Length, 0, DataFolderLog.MaxBytes + 2000);
            Assert.InRange(new FileInfo(path + ".1").Length, DataFolderLog.MaxBytes, DataFolderLog.MaxBytes + 2000);
            Assert.Equal([DataFolderLog.FileName, DataFolderLog.FileName + ".1"], Directory.GetFiles(root).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
