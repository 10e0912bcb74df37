/*
 * Checks the folder of compressed pictures that PictureCache keeps from one start to the next.
 * Each test gets a temporary folder of its own, and opening a second cache over it stands for the
 * next start of the game. Pictures go in through Write, which waits until the cache has finished
 * writing, and come back through Read, which gives null when the cache refuses. Around these, the
 * tests change the key, harm the files, fill the folder or block it.
 */
namespace Zizudaz.Desktop.Tests;

public sealed class PictureCacheTests : IDisposable
{
    private const string Version = "v1";
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    /// <summary>
    /// The "pictures" part is not created here, so a test can put a plain file in its place.
    /// Dispose removes the parent, which works whichever of the two stands there.
    /// </summary>
    private readonly string root = Path.Combine(Directory.CreateTempSubdirectory("zizudaz-pictures-").FullName, "pictures");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);

    // A picture with a little of everything deflate sees: runs, noise, transparency.
    private static byte[] Picture(int width, int height, int seed = 1)
    {
        var pixels = new byte[width * height * 4];
        var random = new Random(seed);
        // Each seventh byte is noise and the others rise by one every 97 bytes, giving long runs.
        // The same seed gives the same picture, so results repeat.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = i % 7 == 0 ? (byte)random.Next(256) : (byte)(i / 97);
        return pixels;
    }

    private PictureCache Open(string version = Version, float scale = 0.5f, long maxBytes = PictureCache.MaxFolderBytes) =>
        new(root, version, scale, maxFolderBytes: maxBytes);

    private static void Write(PictureCache cache, string path, byte[] pixels, int width, int height, float scale = 0.5f)
    {
        // The wait matters: without it a test could look for the file before it is written.
        cache.Write(path, scale, width, height, pixels);
        Assert.True(cache.WaitForWrites(Wait));
    }

    private static byte[]? Read(PictureCache cache, string path, int width, int height, float scale = 0.5f)
    {
        var pixels = new byte[width * height * 4];
        return cache.TryRead(path, scale, width, height, pixels) ? pixels : null;
    }

    /// <summary>
    /// Fails unless exactly one picture is kept, so it must be called before a second one is
    /// written.
    /// </summary>
    private string OnlyFile() => Assert.Single(Directory.GetFiles(root, "*.pic", SearchOption.AllDirectories));

    [Fact]
    public void Picture_WrittenAtOneStart_IsReadAtTheNext_AsItWas()
    {
        var pixels = Picture(37, 20);
        Write(Open(), "UI/Mascot", pixels, 37, 20);

        var next = Open();
        Assert.Equal(pixels, Read(next, "UI/Mascot", 37, 20));
        Assert.Null(Read(next, "UI/Background", 37, 20));
        Assert.True(new FileInfo(OnlyFile()).Length < pixels.Length, "kept compressed");
    }

    [Theory]
    [InlineData("v2", "UI/Mascot", 37, 20, 0.5f)] // the art changed
    [InlineData(Version, "UI/Mascot", 37, 20, 1f)] // another window scale
    [InlineData(Version, "UI/Mascot", 38, 20, 0.5f)] // the painter's size changed
    [InlineData(Version, "UI/Background", 37, 20, 0.5f)] // another picture
    public void Picture_IsNotRead_UnderAnotherKey(string version, string path, int width, int height, float scale)
    {
        // Kept under v1, scale 0.5 and 37 x 20; each case then differs from that in one part only.
        Write(Open(), "UI/Mascot", Picture(37, 20), 37, 20);

        Assert.Null(Read(Open(version, scale), path, width, height, scale));
    }

    [Fact]
    public void FileOfAnotherPicture_PutInItsPlace_IsRefused()
    {
        var cache = Open();
        Write(cache, "UI/Mascot", Picture(8, 8, seed: 1), 8, 8);
        string mascot = OnlyFile();
        Write(cache, "UI/Coin", Picture(8, 8, seed: 2), 8, 8);
        string coin = Directory.GetFiles(root, "*.pic", SearchOption.AllDirectories).Single(file => file != mascot);
        // The copied file is whole and its size is also 8 x 8, so neither damage nor size can give
        // it away: only what it holds about its own picture can.
        File.Copy(coin, mascot, overwrite: true);

        Assert.Null(Read(cache, "UI/Mascot", 8, 8));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut in the header", file => file[..10] },
        { "cut in the picture", file => file[..(file.Length - 5)] },
        { "a bit flipped in the header", file => Flip(file, 6) },
        { "a bit flipped in the digest", file => Flip(file, 40) }, // after the 29 bytes of "v1"'s "UI/Mascot" header
        { "a bit flipped in the picture", file => Flip(file, file.Length - 3) },
        { "bytes added", file => [.. file, 1, 2, 3] },
        { "not a picture at all", file => System.Text.Encoding.UTF8.GetBytes("<html>" + new string('x', file.Length) + "</html>") },
    };

    private static byte[] Flip(byte[] file, int at)
    {
        var copy = (byte[])file.Clone();
        // Flips a single bit, leaving the length unchanged, so a length check alone would not
        // notice.
        copy[at] ^= 0x10;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFile_IsIgnoredAndRemoved_AndThePictureKeptAgainAfter(string damage, Func<byte[], byte[]> harm)
    {
        var pixels = Picture(30, 30);
        var cache = Open();
        Write(cache, "UI/Mascot", pixels, 30, 30);
        string file = OnlyFile();
        File.WriteAllBytes(file, harm(File.ReadAllBytes(file)));

        Assert.True(Read(cache, "UI/Mascot", 30, 30) is null, damage);
        Assert.False(File.Exists(file), damage);

        // The same cache must take the picture again, so it may not go on counting the removed
        // file as kept.
        Write(cache, "UI/Mascot", pixels, 30, 30);
        Assert.Equal(pixels, Read(cache, "UI/Mascot", 30, 30));
    }

    [Fact]
    public void Opening_KeepsThisStartsScaleAndTheOneBefore_AndDropsOlderVersionsAndLeftovers()
    {
        Write(Open("v0", scale: 1f), "UI/Mascot", Picture(4, 4), 4, 4, scale: 1f);
        var before = Open();
        Write(before, "UI/Mascot", Picture(4, 4), 4, 4, scale: 0.25f);
        Write(before, "UI/Mascot", Picture(4, 4), 4, 4, scale: 0.5f);
        // Set back a day so that 0.25 is plainly older than 0.5; folders written moments apart
        // could have times too close to order.
        Directory.SetLastWriteTimeUtc(Path.GetDirectoryName(Directory.GetFiles(root, "*.pic", SearchOption.AllDirectories)
            .Single(f => f.Contains("-0.25")))!, DateTime.UtcNow.AddDays(-1));
        Write(Open(scale: 1f), "UI/Mascot", Picture(4, 4), 4, 4, scale: 1f);
        string stray = Path.Combine(root, Version + "-1", "cut-short.pic.0123.tmp");
        File.WriteAllText(stray, "half a picture");
        File.WriteAllText(Path.Combine(root, "stray.txt"), "not ours");

        var now = Open(scale: 1f);
        Assert.True(now.WaitForWrites(Wait));

        Assert.Equal([Version + "-0.5", Version + "-1"], Directory.GetDirectories(root).Select(Path.GetFileName).Order());
        Assert.Empty(Directory.GetFiles(root));
        Assert.False(File.Exists(stray));
        Assert.NotNull(Read(now, "UI/Mascot", 4, 4, scale: 1f));
        Assert.NotNull(Read(now, "UI/Mascot", 4, 4, scale: 0.5f));
    }

    [Fact]
    public void FullFolder_TakesNoMorePictures_AndKeepsThoseItHas()
    {
        var cache = Open(maxBytes: 1000);
        Write(cache, "UI/Small", Picture(4, 4), 4, 4);
        // 64 x 64 is 16384 bytes, of which 2341 are noise that deflate can't shrink, so the file
        // must pass the limit of 1000. The 4 x 4 picture is only 64 bytes before compression.
        Write(cache, "UI/Large", Picture(64, 64), 64, 64);

        Assert.NotNull(Read(cache, "UI/Small", 4, 4));
        Assert.Null(Read(cache, "UI/Large", 64, 64));
    }

    [Fact]
    public void CacheThatCannotBeWritten_NeverStopsTheGame()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(root)!);
        // A file at this path keeps the folder from being created, so the writes below can't
        // succeed, yet they must neither throw nor leave the wait hanging.
        File.WriteAllText(root, "a file where the cache folder would be");
        var cache = Open();

        cache.Write("UI/Mascot", 0.5f, 4, 4, Picture(4, 4));
        cache.Write("UI/Coin", 0.5f, 4, 4, Picture(4, 4));

        Assert.True(cache.WaitForWrites(Wait));
        Assert.Null(Read(cache, "UI/Mascot", 4, 4));
        File.Delete(root);
    }
}
