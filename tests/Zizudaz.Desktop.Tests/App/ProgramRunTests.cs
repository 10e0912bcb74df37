/*
 * Starts the built game as a child process and judges it by its exit code, its output and the
 * files it leaves. Run puts the child in a ChildProcessGroup, collects both output streams and
 * ends the group before returning. Each test that needs files works in a temporary folder of its
 * own and deletes it at the end. SeedBusyBoard writes a save before a run, and StoredStarts and
 * StoredCoins read it back through StoredGame. Tests that open a window go through xvfb-run; the
 * others need no display.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Zizudaz.Desktop.Tests;

/// <summary>The real program as a child process (never a window inside the test host).</summary>
public class ProgramRunTests
{
    private const string XvfbRun = "/usr/bin/xvfb-run";
    /// <summary>
    /// The entry of the save file that holds the game's XML; SeedBusyBoard writes it and StoredGame
    /// reads it, so both must use the same key.
    /// </summary>
    private const string GameKey = "Progress+Game+_game";
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zizudaz.dll");

    /// <summary>
    /// Runs a program to its end with the given changes to the inherited environment. A null value
    /// removes the variable: ChildProcessGroup copies the null over the inherited value, and the
    /// child then starts without it.
    /// </summary>
    private static (int Code, string Out, string Err) Run(string file, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        using var group = ChildProcessGroup.Start(start);
        var process = group.Process;
        // Reading starts before the wait, because a child that fills an unread pipe would never
        // exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // Two minutes is less than the group's own limit of three, so a hang ends here with the
        // command in the message.
        if (!process.WaitForExit(120_000)) throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        // The output ends when the last process holding it does: the group's end makes sure of that.
        int code = process.ExitCode;
        // The exit code has to be read before this, since it disposes the process too. The using
        // calls Dispose a second time, which does nothing.
        group.Dispose();
        return (code, stdout.Result, stderr.Result);
    }

    private static (int Code, string Out, string Err) Run(string file, params string[] args) => Run(file, null, args);

    private static string TempFolder() => Directory.CreateTempSubdirectory("zizudaz-run-").FullName;

    /// <summary>
    /// Fails the test with the install hint instead of skipping it. Tests call it before they make
    /// their folder, so a failure leaves nothing to delete.
    /// </summary>
    private static void RequireXvfb() =>
        Assert.True(File.Exists(XvfbRun), "this test needs a virtual display: apt-get install -y xvfb");

    [Fact]
    public void UnknownOption_PrintsUsage_AndExitsWith2()
    {
        var (code, _, err) = Run("dotnet", Program, "--frames", "5", "--turbo");
        Assert.Equal(2, code);
        Assert.Contains("unknown option '--turbo'", err);
        Assert.Contains("Usage: Zizudaz", err);
    }

    [Fact]
    public void Help_ListsEveryOption()
    {
        var (code, help, _) = Run("dotnet", Program, "--help");
        Assert.Equal(0, code);
        foreach (string option in new[] { "--frames", "--screenshot", "--seed", "--dev", "--data-dir", "--debug-log", "--show-ad",
                     "--export-save", "--import-save", "--yes", "--version", "--help" })
            Assert.Contains(option, help);
    }

    /// <summary>
    /// The first value says where the folder is given, as the option or as the environment
    /// variable. {root} stands for the test's temporary folder in both the folder and the expected
    /// text.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "{root}/file", "is a file, not a folder")]
    [InlineData("--data-dir", "{root}/file/below", "cannot be created: '{root}/file' is a file")]
    [InlineData("XDG_DATA_HOME", "{root}/file", "(from XDG_DATA_HOME) '{root}/file/Zizudaz' cannot be created")]
    public void AnUnusableDataFolder_IsOneLine_AndExit2_BeforeAnythingElse(string where, string folder, string expected)
    {
        string root = TempFolder();
        try
        {
            // A plain file where a folder is needed fails for every user, even root, which missing
            // permissions would not.
            File.WriteAllText(Path.Combine(root, "file"), "");
            folder = folder.Replace("{root}", root);
            // No display either: the folder is checked first.
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["XDG_DATA_HOME"] = null };
            string[] args = ["--frames", "5"];
            // The option goes after the arguments; the variable goes into the environment and
            // leaves the arguments as they are. Either way the program's path must come first, for
            // dotnet.
            if (where == "--data-dir") args = [Program, .. args, "--data-dir", folder];
            else (environment[where], args) = (folder, [Program, .. args]);

            var (code, _, err) = Run("dotnet", environment, args);

            Assert.Equal(2, code);
            // Exactly one line may appear on the error stream, so a stack trace or a second
            // complaint fails the test.
            string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Zizudaz: ", line);
            Assert.Contains(expected.Replace("{root}", root), line);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void AScreenshotUnderAFile_IsRefusedBeforeTheGameRuns()
    {
        string root = TempFolder();
        try
        {
            File.WriteAllText(Path.Combine(root, "file"), "");
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = null };
            // With no display set, a check made only after the window opens would report the
            // display instead. Both end with 2, so the message is what tells them apart.
            var (code, _, err) = Run("dotnet", environment, Program, "--data-dir", Path.Combine(root, "data"),
                "--screenshot", Path.Combine(root, "file", "shot.png"));
            Assert.Equal(2, code);
            Assert.Contains("the screenshot's folder", err);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Version_IsPrinted_AndTheSaveGoesOutAndBackIn_WithoutAWindow()
    {
        string root = TempFolder();
        try
        {
            var (code, version, _) = Run("dotnet", Program, "--version");
            Assert.Equal((0, $"Zizudaz {Zizudaz.Core.GameVersion.Text}"), (code, version.Trim()));

            // Only the first folder is created; the import has to make the second one itself.
            string mine = Path.Combine(root, "mine"), theirs = Path.Combine(root, "theirs"), file = Path.Combine(root, "carried.zzsave");
            Directory.CreateDirectory(mine);
            SeedBusyBoard(mine);
            // No display is needed: the save alone is moved.
            var headless = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            var exported = Run("dotnet", headless, Program, "--data-dir", mine, "--export-save", file);
            var imported = Run("dotnet", headless, Program, "--data-dir", theirs, "--import-save", file, "--yes");

            Assert.True(exported.Code == 0, exported.Err);
            Assert.True(imported.Code == 0, imported.Err);
            Assert.Contains("holds level", imported.Out);
            // The seeded count is 41, while a folder without a readable save counts as 0, so an
            // import that stored nothing would fail here.
            Assert.Equal(StoredStarts(mine), StoredStarts(theirs));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ASecondGameOnTheSameFolder_SaysTheFirstIsRunning_AndExits2()
    {
        string folder = TempFolder();
        try
        {
            // The test itself holds the folder's lock in place of a first game, and lets go of it
            // before the folder is deleted.
            using (DataFolderLock.Take(folder))
            {
                var (code, _, err) = Run("dotnet", Program, "--frames", "5", "--data-dir", folder);
                Assert.Equal(2, code);
                Assert.Contains($"already running with the data folder '{folder}'", err);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":97", "the display ':97' does not answer")]
    public void WithoutADisplay_SaysADesktopOrXvfbIsNeeded(string? display, string expected)
    {
        string folder = TempFolder();
        try
        {
            // WAYLAND_DISPLAY is removed as well, so a desktop session on the test machine can't
            // stand in for the missing display.
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
            var (code, _, err) = Run("dotnet", environment, Program, "--frames", "5", "--data-dir", folder);
            Assert.Equal(2, code);
            Assert.Contains(expected, err);
            Assert.Contains("xvfb-run", err);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Window_RunsFrames_AndWritesTheCanvasAsPng_IntoAFolderItMakes()
    {
        RequireXvfb();
        string folder = TempFolder();
        // Neither shots nor deeper exists yet; the game has to create both.
        string shot = Path.Combine(folder, "shots", "deeper", "shot.png");
        try
        {
            // The -a option picks a free display number, so another virtual display on the machine
            // doesn't get in the way.
            var (code, _, err) = Run(XvfbRun, "-a", "dotnet", Program,
                "--frames", "30", "--screenshot", shot, "--data-dir", folder, "--seed", "1");
            Assert.True(code == 0, $"exit {code}: {err}");
            byte[] png = File.ReadAllBytes(shot);
            Assert.Equal(0x89, png[0]);
            // A PNG starts with 8 signature bytes, then the header chunk's 4-byte length and
            // 4-byte type, so the width is at offset 16 and the height at 20, both big-endian.
            Assert.Equal((1080u, 1920u), (BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Sigterm_SavesTheLastSecondsOfPlay_AndQuitsLikeAWindowClose()
    {
        RequireXvfb();
        string folder = TempFolder();
        try
        {
            SeedBusyBoard(folder);
            string pidFile = Path.Combine(folder, "game.pid");
            var start = new ProcessStartInfo(XvfbRun);
            // The shell takes the three last arguments as $0, $1 and $2. It runs the game in the
            // background to write the game's own process id to the file, and wait then passes the
            // game's exit code on as the shell's.
            foreach (string a in new[] { "-a", "sh", "-c", "dotnet \"$0\" --data-dir \"$1\" --seed 3 & echo $! > \"$2\"; wait $!", Program, folder, pidFile })
                start.ArgumentList.Add(a);
            // Without --frames the game runs until told to quit. If an assertion fails first,
            // leaving the try block kills the group before the folder is deleted.
            using var group = ChildProcessGroup.Start(start);
            var run = group.Process;

            // The start saves at once (the count of starts goes up); the board then earns coins that only the quit saves.
            Assert.True(SpinWait.SpinUntil(() => StoredStarts(folder) == 42, TimeSpan.FromSeconds(60)), "the game never saved its start");
            Thread.Sleep(TimeSpan.FromSeconds(12));
            // Still no coins in the file after 12 seconds of play, so any found at the end were
            // written by the quit.
            Assert.Equal(0d, StoredCoins(folder));
            int pid = int.Parse(File.ReadAllText(pidFile).Trim(), CultureInfo.InvariantCulture);
            // The signal goes to the game alone; sent to the group's leader it would reach timeout
            // instead.
            using (var kill = Process.Start("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();

            Assert.True(run.WaitForExit(60_000), "the game did not quit on SIGTERM");
            Assert.Equal(0, run.ExitCode);
            Assert.True(StoredCoins(folder) > 0, "the quit did not save the coins earned since the last save");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes a save with 8 open slots at monster level 6 and 12 closed ones at -1, the tutorial
    /// step at 100 and 41 earlier starts. It has no Coins element, so StoredCoins reads 0 until the
    /// game saves some.
    /// </summary>
    private static void SeedBusyBoard(string folder)
    {
        var slots = new StringBuilder();
        for (int i = 0; i < 20; i++)
            slots.Append(i < 8 ? "<Slot><IsOpened>true</IsOpened><MonsterLevel>6</MonsterLevel></Slot>" : "<Slot><IsOpened>false</IsOpened><MonsterLevel>-1</MonsterLevel></Slot>");
        var store = new FileKeyValueStore(Path.Combine(folder, DataFolder.SaveFileName));
        store.SetString(GameKey, $"<Game><Slots>{slots}</Slots><TutorialStep>100</TutorialStep><CurrentLanguage>English</CurrentLanguage><CountOfAdsOpens>41</CountOfAdsOpens></Game>");
        store.SetString("Progress+Settings+_settings", "<Settings><IsSetup>true</IsSetup></Settings>");
        // The file must be on disk before the child process opens it.
        store.Flush();
    }

    /// <summary>
    /// Gives null when the file is missing, can't be opened, isn't a valid save or lacks the game
    /// entry. The SIGTERM test polls this while the game runs, so those cases mean "not yet" rather
    /// than an error.
    /// </summary>
    private static XElement? StoredGame(string folder)
    {
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, DataFolder.SaveFileName));
            if (!SaveFileFormat.TryRead(bytes, out var values, out _) || !values.TryGetValue(GameKey, out var text)) return null;
            return XElement.Parse(text);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// The save counts starts in CountOfAdsOpens. A missing game or element casts to null and so
    /// counts as 0.
    /// </summary>
    private static int StoredStarts(string folder) => (int?)StoredGame(folder)?.Element("CountOfAdsOpens") ?? 0;

    private static double StoredCoins(string folder) => (double?)StoredGame(folder)?.Element("Coins")?.Element("Value") ?? 0d;
}
