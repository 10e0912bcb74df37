using Zizudaz.Core;

namespace Zizudaz.Combat;

/// <summary>
/// The monster figures in level order: a monster of level L wears figure (L − 1) mod n, so levels beyond
/// the list start over from the first figure.
/// </summary>
public sealed class MonsterAvatarsManager : Singletone<MonsterAvatarsManager>
{
    private static readonly string[] KnownNames =
    {
        "Anubis", "Archer", "Barbarian", "Barrel", "Biohazard", "Blacksmith", "Butcher", "Cleric", "Druid",
        "Drunk", "Fairy", "Farmer", "Fisher", "Football", "Geisha", "Ghost", "Hockey", "Hunter", "Jester",
        "King", "Knight", "Lumberjack", "Maniac", "Mechanic", "Mummy", "Necromancer", "Ninja", "Police",
        "Punk", "Samurai", "Santa", "Scout", "Sheriff", "Stalker", "Teen", "Viking", "Witch", "Witch Doctor",
    };

    /// <summary>The 38 figure identifiers.</summary>
    public static IReadOnlyList<string> FigureNames => KnownNames;

    /// <summary>The figure templates by their identifier, in level order.</summary>
    public List<string> MonsterAvatars = new(KnownNames);

    /// <summary>The identifier of the figure a monster of <paramref name="level"/> wears.</summary>
    public string GetAvatarId(int level)
    {
        int n = MonsterAvatars.Count;
        return MonsterAvatars[((level - 1) % n + n) % n];
    }

    /// <summary>Builds the figure of <paramref name="level"/> inside <paramref name="container"/>.</summary>
    public MonsterAvatar CreateAvatar(int level, Zizudaz.Engine.SceneObject container) =>
        MonsterAvatar.Create(GetAvatarId(level), container);

    /// <summary>The figure's display name: its identifier when it is one of the 38 figures, else "".</summary>
    public string GetName(string? catID)
    {
        if (catID == null) return "";
        foreach (string name in KnownNames)
        {
            if (string.Equals(name, catID, StringComparison.Ordinal)) return name;
        }
        return "";
    }
}
