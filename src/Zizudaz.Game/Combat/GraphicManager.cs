using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// Picture lookups of the combat scene: enemy pictures by kind and the collection picture table that the
/// chest and collection screens read. Sprites are resource paths.
/// </summary>
public sealed class GraphicManager : Singletone<GraphicManager>
{
    private const int CollectionCount = 20;
    private const int PartsPerCollection = 6;
    // The first 68 part pictures are laid out in order; the rest of the table reuses random ones.
    private const int OrderedPictures = 68;
    private const int RandomPictureTries = 2001;

    private static readonly string[] SmallImages =
    {
        "10", "24", "79", "31", "30", "70", "20", "51", "90", "14",
        "83", "68", "13", "5", "84", "73", "72", "48", "18", "9",
    };

    private static readonly string[] FrameDigits = { "_0", "_1", "_2", "_3", "_4", "_5" };

    /// <summary>Pictures by id for art set up by hand; the game itself finds its pictures by path.</summary>
    public List<GraphicItem> graphics = new();
    public List<CollectionGraphicSettings> collectionraphicsSettings = new(CollectionCount);
    public List<string> allCollectiontItems = new();
    public List<string> CollectionTypeIcons = new();
    public List<string> CollectionFrame = new();
    public List<string> CollectionBigImageSmall = new();

    private readonly List<string> randomlyUsed = new();

    /// <summary>A random enemy, boss or elite-boss picture.</summary>
    public string GetEnemySprite(bool isBoss, bool isEliteBoss)
    {
        if (isEliteBoss) return "Avatars/Enemies/elite_boss_1";
        if (isBoss) return BossSprites[GameRandom.Range(1, 4) - 1];
        return EnemySprites[GameRandom.Range(1, 7) - 1];
    }

    // Named once: an enemy is set up at every kill.
    private static readonly string[] BossSprites = Numbered("Avatars/Enemies/boss_", 3);
    private static readonly string[] EnemySprites = Numbered("Avatars/Enemies/enemy_", 6);

    private static string[] Numbered(string stem, int count) =>
        Enumerable.Range(1, count).Select(i => stem + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The pictures of collection <paramref name="idColection"/>, or null when no entry has that id.</summary>
    public CollectionGraphicSettings? GetGraphicSettingsById(int idColection)
    {
        foreach (var settings in collectionraphicsSettings)
        {
            if (settings.id == idColection) return settings;
        }
        return null;
    }

    /// <summary>The part picture of a two-digit part id: tens = collection number, units = part number.</summary>
    public string GetSpriteById(int id) => collectionraphicsSettings[id / 10 - 1].sprites[id % 10 - 1];

    /// <summary>The number in the name of collection <paramref name="i"/>'s small main picture.</summary>
    public static string GetSmallImage(int i) => i >= 0 && i < SmallImages.Length ? SmallImages[i] : "";

    /// <summary>Builds the collection picture table from the sprite lists (scene preparation, not play).</summary>
    public void SetCollectinGraphicSettings()
    {
        collectionraphicsSettings.Clear();
        randomlyUsed.Clear();
        int placed = 0;
        int type = 1;
        for (int i = 0; i < CollectionCount; i++)
        {
            var entry = new CollectionGraphicSettings { id = i + 1, type = type };
            type = type == 6 ? 1 : type + 1;

            string background = CollectionTypeIcons[i];
            entry.spriteMainBackground = background;
            entry.spriteMainBigSmallIcon = FirstNamed(CollectionBigImageSmall, "icon_" + GetSmallImage(i), exact: true);
            string backgroundName = SpriteName(background);
            foreach (string digit in FrameDigits)
            {
                if (!backgroundName.Contains(digit, StringComparison.Ordinal)) continue;
                entry.spriteMainBigFrame = FirstNamed(CollectionFrame, digit[1..], exact: false);
                break;
            }

            string? previous = null;
            for (int part = 0; part < PartsPerCollection; part++)
            {
                string? picture = placed < OrderedPictures ? allCollectiontItems[placed] : RandomUnusedPicture(previous);
                placed++;
                if (picture != null) entry.sprites.Add(picture);
                previous = picture;
            }
            collectionraphicsSettings.Add(entry);
        }
    }

    private string? RandomUnusedPicture(string? previous)
    {
        for (int attempt = 0; attempt < RandomPictureTries; attempt++)
        {
            string candidate = allCollectiontItems[GameRandom.Range(0, allCollectiontItems.Count)];
            if (randomlyUsed.Contains(candidate)) continue;
            randomlyUsed.Add(candidate);
            return candidate;
        }
        return previous;
    }

    private static string? FirstNamed(List<string> sprites, string name, bool exact)
    {
        foreach (string sprite in sprites)
        {
            string spriteName = SpriteName(sprite);
            if (exact ? spriteName == name : spriteName.Contains(name, StringComparison.Ordinal)) return sprite;
        }
        return null;
    }

    /// <summary>A sprite's name is the last segment of its resource path.</summary>
    private static string SpriteName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
