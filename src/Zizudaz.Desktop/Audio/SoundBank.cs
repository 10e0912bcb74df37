namespace Zizudaz.Desktop;

/// <summary>
/// The game's clips by resource path. Each is synthesised once, on first use, and kept; paths the bank does
/// not know have no clip.
/// </summary>
internal sealed class SoundBank
{
    public const string MusicPath = "Sounds/Magic Escape Room";

    private static readonly Dictionary<string, Func<ClipBuffer>> Makers = new(StringComparer.Ordinal)
    {
        [MusicPath] = MagicEscapeRoom.Render,
        ["Sounds/Button_Click"] = SoundEffects.ButtonClick,
        ["Sounds/Merge"] = SoundEffects.Merge,
        ["Sounds/Hit"] = SoundEffects.Hit,
        ["Sounds/Coins"] = SoundEffects.Coins,
        ["Sounds/EnemyDead"] = SoundEffects.EnemyDead,
        ["Sounds/Boss"] = SoundEffects.Boss,
        ["Sounds/Chest"] = SoundEffects.Chest,
    };

    private readonly Dictionary<string, ClipBuffer> made = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public static IEnumerable<string> Paths => Makers.Keys;

    public bool Knows(string path) => Makers.ContainsKey(path);

    public bool IsMade(string path)
    {
        lock (gate) return made.ContainsKey(path);
    }

    /// <summary>The clip at <paramref name="path"/>, made now if it was not yet; null for an unknown path.</summary>
    public ClipBuffer? Get(string path)
    {
        if (!Makers.TryGetValue(path, out var make)) return null;
        lock (gate)
        {
            if (!made.TryGetValue(path, out var clip)) made[path] = clip = make();
            return clip;
        }
    }
}
