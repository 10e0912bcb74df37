/*
 * Checks that FileKeyValueStore can write in the background without losing the newest data or
 * hiding a failure. Flush hands the text over and returns, and WaitForWrites blocks until the
 * writing is done or its time runs out. FaultyFileSystem stands in for the disk: its gate holds a
 * write in flight, and its byte limit makes one fail.
 */
using System.Text;
using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

public class BackgroundWriteTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static FileKeyValueStore Background(SaveFolderFixture fixture, FaultyFileSystem files, SaveStatus? status = null) =>
        new(fixture.SavePath, files, status) { WriteInBackground = true };

    /// <summary>
    /// Reads through a fresh store, so the value comes from the file and not from the memory of the
    /// store under test.
    /// </summary>
    private static string Saved(SaveFolderFixture fixture) => new FileKeyValueStore(fixture.SavePath).GetString("k");

    [Fact]
    public void Flush_ReturnsWhileTheDiskIsBusy_AndWaitForWritesSeesItThrough()
    {
        using var fixture = new SaveFolderFixture();
        using var gate = new ManualResetEventSlim(false);
        // The gate starts closed, so WriteDurable blocks before it touches the disk; that is why
        // no file exists until Set.
        var files = new FaultyFileSystem { WriteGate = gate };
        var store = Background(fixture, files);

        store.SetString("k", "1");
        store.Flush();

        Assert.False(store.WaitForWrites(TimeSpan.FromMilliseconds(100)));
        Assert.False(File.Exists(fixture.SavePath));
        gate.Set();
        Assert.True(store.WaitForWrites(Patience));
        Assert.Equal("1", Saved(fixture));
    }

    [Fact]
    public void OneWriteInFlight_AndTheNewestTextWins_OverOnesThatWereWaiting()
    {
        using var fixture = new SaveFolderFixture();
        using var gate = new ManualResetEventSlim(false);
        var files = new FaultyFileSystem { WriteGate = gate };
        var store = Background(fixture, files);

        store.SetString("k", "first");
        store.Flush();
        // The first write must be under way before more are queued. Otherwise a later value could
        // replace "first" before it started, and the count of two writes would not hold.
        SpinWait.SpinUntil(() => files.WritesInFlight == 1, Patience);
        foreach (string value in new[] { "second", "third", "newest" })
        {
            store.SetString("k", value);
            store.Flush();
        }
        gate.Set();
        Assert.True(store.WaitForWrites(Patience));

        Assert.Equal(1, files.MostWritesInFlight);
        // The one in flight, then only the newest of those that queued behind it.
        Assert.Equal(2, files.Written.Count);
        Assert.Contains("newest", Encoding.UTF8.GetString(files.Written[1]));
        Assert.Equal("newest", Saved(fixture));
    }

    [Fact]
    public void AFailedWrite_IsReported_AndTriedAgainAtTheNextFlush_EvenWithNothingNew()
    {
        using var fixture = new SaveFolderFixture();
        var status = new SaveStatus();
        // The text alone is longer than 10 bytes, so the write leaves a partial file and throws;
        // the store must clean up that temporary file.
        var files = new FaultyFileSystem { FreeBytes = 10 };
        var store = Background(fixture, files, status);

        store.SetString("k", "kept in memory");
        store.Flush();
        Assert.True(store.WaitForWrites(Patience));

        Assert.True(status.CannotSave);
        Assert.Contains(fixture.Log.Errors, line => line.Contains("No space"));
        Assert.Empty(Directory.GetFiles(fixture.Folder, "*.tmp"));

        files.Heal();
        store.Flush();
        Assert.True(store.WaitForWrites(Patience));
        Assert.False(status.CannotSave);
        // One failure and one recovery bring the version to 2.
        Assert.Equal(2, status.Version);
        Assert.Equal("kept in memory", Saved(fixture));
    }
}
