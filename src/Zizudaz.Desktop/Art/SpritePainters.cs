namespace Zizudaz.Desktop;

/// <summary>
/// The registry of procedural pictures by sprite path. Exact paths win over prefixes; prefixes are tried
/// in the order they were registered and their answers are remembered as exact paths.
/// </summary>
public static class SpritePainters
{
    private static readonly Dictionary<string, ISpritePainter> byPath = new(StringComparer.Ordinal);
    private static readonly List<(string Prefix, Func<string, ISpritePainter?> Make)> byPrefix = [];

    /// <summary>Every exact path registered so far (the preview sheet and warm-up walk these).</summary>
    public static IEnumerable<string> Paths => byPath.Keys;

    public static void Register(string path, ISpritePainter painter) => byPath[path] = painter;

    public static void Register(string path, int width, int height, Action paint) =>
        Register(path, new SpritePainter(width, height, paint));

    public static void RegisterPrefix(string prefix, Func<string, ISpritePainter?> make) => byPrefix.Add((prefix, make));

    public static bool TryGet(string path, out ISpritePainter painter)
    {
        if (byPath.TryGetValue(path, out painter!)) return true;
        foreach (var (prefix, make) in byPrefix)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var made = make(path);
            if (made is null) continue;
            byPath[path] = made;
            painter = made;
            return true;
        }
        painter = null!;
        return false;
    }

    /// <summary>Registers every picture the game draws. Safe to call more than once.</summary>
    public static void RegisterDefaults()
    {
        MonsterArt.Register();
        EnemyArt.Register();
        ProjectileArt.Register();
        EffectArt.Register();
        UiArt.Register();
        IconPainters.RegisterAll();
        PuzzleArt.Register();
        CollectionArt.Register();
        ChestArt.Register();
    }

    internal static void Clear()
    {
        byPath.Clear();
        byPrefix.Clear();
    }
}
