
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
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdg, "APPDATA" => appData, _ => null };

        string path = DataFolder.Locate(null, system, Environment, "/home/ana");

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Resolve_WithOverride_WinsAndCreatesTheFolder()
    {
        string root = Directory.CreateTempSubdirectory("zizudaz-data-").FullName;
        try
        {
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
}
