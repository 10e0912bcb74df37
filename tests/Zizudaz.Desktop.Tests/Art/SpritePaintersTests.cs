
/*
 * Checks which sprite paths have a painter and what those painters promise about size and kind.
 * The registry in SpritePainters is static, so the constructor empties it and registers the
 * defaults before each case. The tests then look paths up through TryGet, compare the figures with
 * the MonsterLooks table, and add entries of their own to see how exact paths and prefixes share
 * the work.
 */
namespace Zizudaz.Desktop.Tests;

public class SpritePaintersTests
{
    /// <summary>
    /// Each name is both the end of a path and the figure's own Look.Name, so spelling, capitals
    /// and the space in "Witch Doctor" must match in both places.
    /// </summary>
    public static readonly TheoryData<string> FigureNames = new(
        "Anubis", "Archer", "Barbarian", "Barrel", "Biohazard", "Blacksmith", "Butcher", "Cleric", "Druid", "Drunk",
        "Fairy", "Farmer", "Fisher", "Football", "Geisha", "Ghost", "Hockey", "Hunter", "Jester", "King", "Knight",
        "Lumberjack", "Maniac", "Mechanic", "Mummy", "Necromancer", "Ninja", "Police", "Punk", "Samurai", "Santa",
        "Scout", "Sheriff", "Stalker", "Teen", "Viking", "Witch", "Witch Doctor");

    public static readonly TheoryData<string> OtherPaths = new(
        "Avatars/Enemies/enemy_1", "Avatars/Enemies/enemy_2", "Avatars/Enemies/enemy_3", "Avatars/Enemies/enemy_4",
        "Avatars/Enemies/enemy_5", "Avatars/Enemies/enemy_6", "Avatars/Enemies/boss_1", "Avatars/Enemies/boss_2",
        "Avatars/Enemies/boss_3", "Avatars/Enemies/elite_boss_1",
        "Projectiles/1", "Projectiles/2", "Projectiles/3", "Projectiles/4",
        "Effects/CanMerge", "Effects/Merge", "Effects/Appear", "Effects/EnemyDamage", "Effects/EnemyDead",
        "UI/Mascot", "UI/Lock", "UI/Coin", "UI/Crystal", "UI/Portal", "UI/Cell", "UI/Background", "UI/Shine", "UI/Hand",
        "UI/Icons/Clock", "UI/Icons/Mana");

    public SpritePaintersTests()
    {
        // Clearing first drops what an earlier test registered, such as the "Icons/" prefix below;
        // tests run in random order, so none may lean on another's entries.
        SpritePainters.Clear();
        SpritePainters.RegisterDefaults();
    }

    [Theory]
    [MemberData(nameof(FigureNames))]
    public void EveryFigureName_HasItsOwnSquarePainter(string name)
    {
        Assert.True(SpritePainters.TryGet("Avatars/Monsters/" + name, out var painter));
        var figure = Assert.IsType<MonsterPainter>(painter);
        Assert.Equal(name, figure.Look.Name);
        Assert.Equal(painter.Width, painter.Height);
    }

    [Theory]
    [MemberData(nameof(OtherPaths))]
    public void EnemyProjectileEffectAndUiPaths_HavePainters(string path)
    {
        Assert.True(SpritePainters.TryGet(path, out var painter));
        // Both ends count as inside: 32 and 2048 pass.
        Assert.InRange(painter.Width, 32, 2048);
        Assert.InRange(painter.Height, 32, 2048);
    }

    [Theory]
    [InlineData(Zizudaz.Core.ChestName.Common)]
    [InlineData(Zizudaz.Core.ChestName.Rare)]
    [InlineData(Zizudaz.Core.ChestName.Epic)]
    [InlineData(Zizudaz.Core.ChestName.Legendary)]
    [InlineData(Zizudaz.Core.ChestName.Mythic)]
    public void EveryChestKind_IsPaintedClosedAndOpen_AtOneSize(Zizudaz.Core.ChestName kind)
    {
        Assert.True(SpritePainters.TryGet(Zizudaz.Rewards.ChestLooks.Closed(kind), out var closed));
        Assert.True(SpritePainters.TryGet(Zizudaz.Rewards.ChestLooks.Open(kind), out var open));
        // One size, so the open chest stands exactly where the closed one stood.
        Assert.Equal((closed.Width, closed.Height), (open.Width, open.Height));
    }

    [Fact]
    public void Figures_AreThe38Names_EachWithItsOwnFur()
    {
        var looks = MonsterLooks.All;
        Assert.Equal(38, looks.Count);
        // Equal counts before and after Distinct mean that no name, and on the next line no fur,
        // is used twice.
        Assert.Equal(looks.Count, looks.Select(l => l.Name).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Fur).Distinct().Count());
        Assert.All(looks, l => Assert.True(l.Hat is not null || l.Mask is not null || l.Outfit is not null, l.Name + " has no costume"));
    }

    /// <summary>
    /// The cases are a known name in the wrong case, numbers just past either end of a series, and
    /// no path at all.
    /// </summary>
    [Theory]
    [InlineData("Avatars/Monsters/witch")]
    [InlineData("Avatars/Enemies/enemy_7")]
    [InlineData("Avatars/Enemies/boss_0")]
    [InlineData("")]
    public void UnknownPath_HasNoPainter(string path) => Assert.False(SpritePainters.TryGet(path, out _));

    [Fact]
    public void Prefix_AnswersUnregisteredPaths_ExactPathsWinAndAnswersAreKept()
    {
        int calls = 0;
        var exact = new SpritePainter(8, 8, () => { });
        SpritePainters.Register("Icons/Shop", exact);
        // The counter shows how often the prefix is asked, and a path ending in '!' gets null, its
        // way of saying it has no painter.
        SpritePainters.RegisterPrefix("Icons/", path => { calls++; return path.EndsWith('!') ? null : new SpritePainter(16, 16, () => { }); });

        Assert.True(SpritePainters.TryGet("Icons/Shop", out var shop));
        Assert.Same(exact, shop);
        // Still zero: an exact entry is found without asking the prefix, though the path begins
        // with it.
        Assert.Equal(0, calls);

        Assert.True(SpritePainters.TryGet("Icons/Gift", out var first));
        Assert.True(SpritePainters.TryGet("Icons/Gift", out var second));
        // The same object twice from one call: the first answer is kept, so a painter isn't made
        // anew at each lookup.
        Assert.Same(first, second);
        Assert.Equal(1, calls);

        Assert.False(SpritePainters.TryGet("Icons/Nope!", out _));
    }
}
