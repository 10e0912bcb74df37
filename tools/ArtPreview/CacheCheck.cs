using Raylib_cs;
using Zizudaz.Desktop;
using Zizudaz.Engine;

namespace Zizudaz.ArtPreview;

/// <summary>
/// Checks the cache's rules that need a GL context: a shipped PNG wins over its painter, painted pictures
/// come out upright, and an unknown path is answered false and logged only once.
/// </summary>
internal static class CacheCheck
{
    public static bool Run()
    {
        string root = Path.Combine(Path.GetTempPath(), "zizudaz-art-check");
        Directory.CreateDirectory(Path.Combine(root, "UI"));
        var file = Raylib.GenImageColor(10, 6, Color.Red);
        Raylib.ExportImage(file, Path.Combine(root, "UI", "Coin.png"));
        Raylib.UnloadImage(file);

        var log = new CountingLog();
        using var cache = new SpriteCache(log, root);
        bool ok = true;
        ok &= Expect(cache.TryGet("UI/Coin", out var coin) && coin.Width == 10 && coin.Height == 6, "a shipped PNG wins over the painter");
        ok &= Expect(cache.TryGet("UI/Lock", out var lockTexture) && lockTexture.Width == 128, "painted pictures are painted at their size");
        ok &= Expect(IsUpright(cache), "the top of a painted picture is its top row");
        ok &= Expect(!cache.TryGet("Nope/Missing", out _) && !cache.TryGet("Nope/Missing", out _) && log.Errors == 1, "unknown path is false and logged once");
        Directory.Delete(root, true);
        return ok;
    }

    private static bool IsUpright(SpriteCache cache)
    {
        // A picture red in its top half only: read back, row 0 must be red and the last row empty.
        SpritePainters.Register("Check/Upright", 32, 32, () => Raylib.DrawRectangle(0, 0, 32, 16, Color.Red));
        if (!cache.TryGet("Check/Upright", out var texture)) return false;
        var image = Raylib.LoadImageFromTexture(texture);
        var top = Raylib.GetImageColor(image, 16, 1);
        var bottom = Raylib.GetImageColor(image, 16, 30);
        Raylib.UnloadImage(image);
        return top.R > 200 && top.A > 200 && bottom.A < 20;
    }

    private static bool Expect(bool condition, string what)
    {
        Console.WriteLine((condition ? "ok   " : "FAIL ") + what);
        return condition;
    }

    private sealed class CountingLog : IDebugLog
    {
        public int Errors { get; private set; }
        public void Log(string message) { }
        public void LogError(string message) => Errors++;
    }
}
