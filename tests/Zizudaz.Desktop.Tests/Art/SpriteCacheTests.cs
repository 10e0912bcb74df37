using Zizudaz.Engine;

namespace Zizudaz.Desktop.Tests;

// Painting needs a GL context; these cover what the cache decides before it touches raylib.
// tools/ArtPreview --check covers files, painting and orientation under Xvfb.
public class SpriteCacheTests
{
    [Fact]
    public void UnknownPath_IsFalse_AndLoggedOnlyOnce()
    {
        SpritePainters.Clear();
        var log = new ListDebugLog();
        using var cache = new SpriteCache(log, Path.Combine(Path.GetTempPath(), "no-such-sprite-folder"));

        Assert.False(cache.TryGet("Avatars/Enemies/enemy_99", out _));
        Assert.False(cache.TryGet("Avatars/Enemies/enemy_99", out _));

        var error = Assert.Single(log.Errors);
        Assert.Contains("Avatars/Enemies/enemy_99", error);
    }
}
