
/*
 * Checks where the game keeps its data, how an unusable folder is reported and that one game at a
 * time may hold it. Locate only computes a path from the values it is given, so the cases for all
 * three systems run on any machine. Resolve and the lock touch the disk and work in temporary
 * folders that are deleted afterwards.
 */
namespace Zizudaz.Desktop.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("linux", null, null, "/home/ana/.local/share/Zizudaz")]
    [InlineData("linux", "/data/xdg", null, "/data/xdg/Zizudaz")]
    [InlineData("linux", "relative/xdg", null, "/home/ana/.local/share/Zizudaz")]
    [InlineData("linux", "", null, "/home/ana/.local/share/Zizudaz")]
    [InlineData("mac", "/data/xdg", null, "/home/ana/Library/Application Support/Zizudaz")]
    [InlineData("windows", null, "/roaming", "/roaming/Zizudaz")]
    [InlineData("windows", null, null, "/home/ana/AppData/Roaming/Zizudaz")]
    public void Locate_WithoutOverride_UsesThePlatformsUserDataFolder(string os, string? xdg, string? appData, string expected)
    {
        var system = os switch { "mac" => DesktopOs.MacOs, "windows" => DesktopOs.Windows, _ => DesktopOs.Linux };
        // Replaces the real environment lookup. XDG_DATA_HOME counts only on Linux and only as an
        // absolute path; a relative or empty value falls back to the home folder.
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };

        string path = DataFolder.Locate(null, system, Environment, "/home/ana");

        // Separators are made equal first, since the path may be joined with those of the machine
        // running the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Resolve_WithOverride_WinsAndCreatesTheFolder()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-data-").FullName;
        try
        {
            // Neither level exists yet, so Resolve has to create the parent as well.
            string wanted = Path.Combine(root, "nested", "deeper");

            string path = DataFolder.Resolve(wanted);

            Assert.Equal(wanted, path);
            Assert.True(Directory.Exists(path));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "cannot be created: '{root}/file' is a file")]
    [InlineData("file/below/deeper", "cannot be created: '{root}/file' is a file")]
    public void Resolve_AtOrUnderAFile_SaysWhatIsWrong(string relative, string expected)
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-data-").FullName;
        try
        {
            // A plain file blocks the path at the target itself, one level up or two levels up. In
            // the last two cases the message must name this file, not the folder that was asked
            // for.
            File.WriteAllText(Path.Combine(root, "file"), "not a folder");

            var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(Path.Combine(root, relative)));

            Assert.Contains(expected.Replace("{root}", root), error.Message);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Lock_IsHeldForOneGameAtATime_AndFreedWhenItEnds()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-data-").FullName;
        try
        {
            using (DataFolderLock.Take(root))
            {
                var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(root));
                Assert.Contains("already running", error.Message);
            }
            // Throws if the first lock was not released when its using block ended.
            DataFolderLock.Take(root).Dispose();
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
