using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Painted pictures kept on disk, so a later start loads them instead of painting them again. One folder per art
/// version and paint scale (<c>cache/pictures/&lt;version&gt;-&lt;scale&gt;</c> in the data folder, apart from the
/// saves); opening the cache removes all but this start's folder and the one written before it, so it holds two
/// sets of pictures at most, of <see cref="MaxFolderBytes"/> at most each. A file that is damaged, cut short, of another
/// picture or another version is ignored and painted again: the cache can only ever save time, never stop the game.
/// Writes go to a background thread one at a time; reads run on the caller's.
/// </summary>
public sealed class PictureCache
{
    public const string FolderName = "pictures";
    /// <summary>Compressed bytes one folder may hold; pictures past it are painted on every start.</summary>
    public const long MaxFolderBytes = 64L * 1024 * 1024;

    private const int Magic = 0x5a504943; // "ZPIC"
    private const int FormatVersion = 1;
    private const string Extension = ".pic";
    private const string TempExtension = ".tmp";

    private readonly string root;
    private readonly string artVersion;
    private readonly IDebugLog? log;
    private readonly long maxFolderBytes;
    private readonly object gate = new();
    private readonly Dictionary<string, long> folderBytes = new(StringComparer.Ordinal);
    private Task writing = Task.CompletedTask;
    private bool writesFailed;

    /// <param name="root">The cache's own folder (made when first written).</param>
    /// <param name="artVersion">Changes whenever a painter could paint differently: other versions' pictures are refused.</param>
    /// <param name="keptScale">The scale this start paints at: its folder is kept when older ones are removed.</param>
    /// <param name="maxFolderBytes">What one folder may hold (tests make it small).</param>
    public PictureCache(string root, string artVersion, float keptScale, IDebugLog? log = null, long maxFolderBytes = MaxFolderBytes)
    {
        this.maxFolderBytes = maxFolderBytes;
        this.root = Path.GetFullPath(root);
        this.artVersion = artVersion;
        this.log = log;
        string kept = FolderFor(keptScale);
        Queue(() => Tidy(kept));
    }

    /// <summary>
    /// The art version of this build: the painters' assembly and raylib's, by their module ids, which a build
    /// changes only when their code changes.
    /// </summary>
    public static string CurrentArtVersion()
    {
        var ids = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString()
            + typeof(Raylib_cs.Raylib).Assembly.ManifestModule.ModuleVersionId;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ids)), 0, 8);
    }

    /// <summary>
    /// Fills <paramref name="rgba"/> (exactly <paramref name="width"/> x <paramref name="height"/> x 4 bytes) with the
    /// picture kept for <paramref name="path"/> at <paramref name="scale"/>; false, with a damaged file removed, when
    /// there is none to trust.
    /// </summary>
    public bool TryRead(string path, float scale, int width, int height, Span<byte> rgba)
    {
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException("not width x height x 4 bytes", nameof(rgba));
        string file = FileFor(path, scale);
        byte[]? bytes = null;
        try
        {
            using var handle = File.OpenHandle(file);
            long length = RandomAccess.GetLength(handle);
            // Deflate cannot grow pictures tenfold; a longer file is not one of ours.
            if (length > rgba.Length * 10L + 1024) return Refuse(file);
            bytes = ArrayPool<byte>.Shared.Rent((int)length);
            if (RandomAccess.Read(handle, bytes.AsSpan(0, (int)length), 0) != length) return Refuse(file);
            return Decode(bytes.AsSpan(0, (int)length), path, width, height, rgba) || Refuse(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.LogWarning($"[Pictures] could not read {file}: {e.Message}");
            return false;
        }
        finally
        {
            if (bytes != null) ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Keeps a copy of <paramref name="rgba"/> and writes it in the background; failures are logged once and never thrown.</summary>
    public unsafe void Write(string path, float scale, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != (long)width * height * 4) throw new ArgumentException("not width x height x 4 bytes", nameof(rgba));
        lock (gate)
            if (writesFailed) return;
        // Native, not managed: a start's worth of pictures would otherwise sit in the large object heap until a full collection.
        byte* copy = (byte*)NativeMemory.Alloc((nuint)rgba.Length);
        rgba.CopyTo(new Span<byte>(copy, rgba.Length));
        int length = rgba.Length;
        Queue(() =>
        {
            try
            {
                WriteNow(path, scale, width, height, new ReadOnlySpan<byte>(copy, length));
            }
            finally
            {
                NativeMemory.Free(copy);
            }
        });
    }

    /// <summary>Waits for the writes queued so far (tests, and a quit that wants them on disk).</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        Task last;
        lock (gate) last = writing;
        return last.Wait(timeout);
    }

    /// <summary>Runs <paramref name="then"/> on the writing thread once the writes queued so far are done.</summary>
    public void WhenWritten(Action then) => Queue(then);

    private void Queue(Action work)
    {
        lock (gate) writing = writing.ContinueWith(_ => work(), TaskScheduler.Default);
    }

    private string FolderFor(float scale) =>
        Path.Combine(root, artVersion + "-" + scale.ToString("0.###", CultureInfo.InvariantCulture));

    // Named by a hash of the path: sprite paths hold slashes and names no file system need accept as they are.
    private string FileFor(string path, float scale) =>
        Path.Combine(FolderFor(scale), Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)), 0, 12) + Extension);

    private bool Refuse(string file)
    {
        log?.LogWarning($"[Pictures] ignored a damaged picture {file}");
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Painted again either way; the next write replaces it.
        }
        return false;
    }

    private bool Decode(ReadOnlySpan<byte> file, string path, int width, int height, Span<byte> rgba)
    {
        var header = Header(path, width, height);
        const int DigestBytes = 32;
        if (file.Length < header.Length + DigestBytes || !file[..header.Length].SequenceEqual(header)) return false;
        var digest = file.Slice(header.Length, DigestBytes);
        var payload = file[(header.Length + DigestBytes)..];
        Span<byte> actual = stackalloc byte[DigestBytes];
        SHA256.HashData(payload, actual);
        if (!actual.SequenceEqual(digest)) return false;
        try
        {
            unsafe
            {
                fixed (byte* p = payload)
                {
                    using var packed = new UnmanagedMemoryStream(p, payload.Length);
                    using var inflate = new DeflateStream(packed, CompressionMode.Decompress);
                    int filled = 0;
                    while (filled < rgba.Length)
                    {
                        int n = inflate.Read(rgba[filled..]);
                        if (n == 0) return false;
                        filled += n;
                    }
                    Span<byte> extra = stackalloc byte[1];
                    return inflate.Read(extra) == 0;
                }
            }
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>What a file must begin with to be this picture of this version: a renamed or foreign file fails it.</summary>
    private byte[] Header(string path, int width, int height)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(artVersion);
            w.Write(path);
            w.Write(width);
            w.Write(height);
        }
        return buffer.ToArray();
    }

    private void WriteNow(string path, float scale, int width, int height, ReadOnlySpan<byte> rgba)
    {
        string file = FileFor(path, scale);
        string folder = Path.GetDirectoryName(file)!;
        string temp = file + "." + Guid.NewGuid().ToString("N") + TempExtension;
        try
        {
            Directory.CreateDirectory(folder);
            using var packed = new MemoryStream();
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(rgba);
            var payload = packed.GetBuffer().AsSpan(0, (int)packed.Length);
            long used = UsedBytes(folder);
            if (used + payload.Length > maxFolderBytes) return;
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Header(path, width, height));
                stream.Write(SHA256.HashData(payload));
                stream.Write(payload);
            }
            // A rename: a reader sees the old file or the whole new one, never half of it.
            File.Move(temp, file, overwrite: true);
            folderBytes[folder] = used + payload.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate) writesFailed = true;
            log?.LogWarning($"[Pictures] the cache cannot be written, pictures are painted on every start: {e.Message}");
            TryDelete(temp);
        }
    }

    private long UsedBytes(string folder)
    {
        if (folderBytes.TryGetValue(folder, out long used)) return used;
        used = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + Extension)) used += file.Length;
        folderBytes[folder] = used;
        return used;
    }

    // This start's folder stays, and the one written last before it (a screenshot's full size, the window's size
    // before a resize); older versions and sizes go, as do the temporary files of a write a quit cut short.
    private void Tidy(string kept)
    {
        try
        {
            if (!Directory.Exists(root)) return;
            var others = new DirectoryInfo(root).EnumerateDirectories()
                .Where(folder => !string.Equals(folder.FullName, kept, StringComparison.Ordinal))
                .OrderByDescending(folder => folder.LastWriteTimeUtc)
                .ToList();
            var keptFolders = new List<string> { kept };
            if (others.Count > 0 && others[0].Name.StartsWith(artVersion + "-", StringComparison.Ordinal))
                keptFolders.Add(others[0].FullName);
            foreach (var folder in others)
                if (!keptFolders.Contains(folder.FullName)) folder.Delete(recursive: true);
            foreach (string file in Directory.EnumerateFiles(root)) File.Delete(file);
            foreach (string folder in keptFolders)
                if (Directory.Exists(folder))
                    foreach (string file in Directory.EnumerateFiles(folder, "*" + TempExtension)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.LogWarning($"[Pictures] could not tidy the cache {root}: {e.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed with the other leftovers at the next start.
        }
    }
}
