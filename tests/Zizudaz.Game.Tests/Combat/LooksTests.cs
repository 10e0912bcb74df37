/*
 * Covers the pictures, effects and animations around a fight. The collection table is filled by
 * hand in TableOf20 and then read back by id; sprite paths, figure names and figure order are
 * asked straight from their managers. Effect pools need Build first, whereas the figure
 * controllers run on bare scene objects. Where a choice is random, tests draw many times and
 * compare the set of results, so a missing variant fails as surely as an unexpected one.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Combat;

public class LooksTests : CombatWorld
{
    /// <summary>
    /// Fills the source lists with recognisable paths, then lets the manager lay out its table from
    /// them; that call must come last because it reads the lists.
    /// </summary>
    private static GraphicManager TableOf20()
    {
        var graphics = GraphicManager.Instance;
        for (int i = 0; i < 20; i++)
        {
            graphics.CollectionTypeIcons.Add("Collections/Backgrounds/bg_" + i % 6);
            // Runs through the numbering backwards: the first icon added uses index 19 and becomes
            // icon_9, the seventh uses index 13 and becomes icon_5, and the last uses index 0 and
            // becomes icon_10.
            graphics.CollectionBigImageSmall.Add("Collections/Small/icon_" + GraphicManager.GetSmallImage(19 - i));
        }
        for (int digit = 0; digit < 6; digit++) graphics.CollectionFrame.Add("Collections/Frames/frame" + digit);
        for (int i = 0; i < 120; i++) graphics.allCollectiontItems.Add("Collections/Items/item_" + i);
        graphics.SetCollectinGraphicSettings();
        return graphics;
    }

    [Fact]
    public void CollectionTable_LaysOutTwentyEntriesInOrder()
    {
        var graphics = TableOf20();

        Assert.Equal(20, graphics.collectionraphicsSettings.Count);
        // Types run from 1 to 6 and start over, so the seventh entry is type 1 again. The second
        // entry, of type 2, accordingly takes frame1, as frames count from zero.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 1, 2 }, graphics.collectionraphicsSettings.Take(8).Select(s => s.type));
        var second = graphics.GetGraphicSettingsById(2)!;
        Assert.Equal("Collections/Small/icon_24", second.spriteMainBigSmallIcon);
        Assert.Equal("Collections/Frames/frame1", second.spriteMainBigFrame);
        Assert.Null(graphics.GetGraphicSettingsById(21));

        // A picture id is the collection number followed by one digit for the part, both counted
        // from 1. With six parts to a collection, 23 means collection 2, part 3, which is item 6 +
        // 2 = 8. Likewise 206 is part 6 of collection 20.
        Assert.Equal("Collections/Items/item_0", graphics.GetSpriteById(11));
        Assert.Equal("Collections/Items/item_8", graphics.GetSpriteById(23));
        // From the 69th picture on, parts are random pictures, each used once.
        var randomParts = graphics.collectionraphicsSettings.SelectMany(s => s.sprites).Skip(68).ToList();
        // Twenty collections of six parts make 120 pictures, so the 52 after the first 68 are
        // compared, and only with one another.
        Assert.Equal(randomParts.Count, randomParts.Distinct().Count());
        Assert.Equal(graphics.collectionraphicsSettings[19].sprites[5], graphics.GetSpriteById(206));
        Assert.All(graphics.collectionraphicsSettings, s => Assert.Equal(6, s.sprites.Count));
    }

    /// <summary>
    /// Valid indexes run from 0 to 19; those just outside, 20 and -1, give no number instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "10")]
    [InlineData(13, "5")]
    [InlineData(19, "9")]
    [InlineData(20, "")]
    [InlineData(-1, "")]
    public void SmallImage_NumbersByCollection(int i, string expected) =>
        Assert.Equal(expected, GraphicManager.GetSmallImage(i));

    [Theory]
    [InlineData(false, false, "Avatars/Enemies/enemy_", 1, 6)]
    [InlineData(true, false, "Avatars/Enemies/boss_", 1, 3)]
    [InlineData(true, true, "Avatars/Enemies/elite_boss_", 1, 1)]
    public void EnemySprites_ComeFromTheirKindsPaths(bool boss, bool elite, string prefix, int low, int high)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            string path = GraphicManager.Instance.GetEnemySprite(boss, elite);
            Assert.StartsWith(prefix, path);
            // What follows the prefix must be a plain number, otherwise parsing fails the test.
            // With at most six pictures to a kind, 300 draws leave practically no chance of
            // missing one.
            seen.Add(int.Parse(path[prefix.Length..]));
        }
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// The match is exact: a lower-case or partial identifier is unknown, and null is accepted and
    /// treated like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("Witch Doctor", "Witch Doctor")]
    [InlineData("Anubis", "Anubis")]
    [InlineData("witch", "")]
    [InlineData("Dragon", "")]
    [InlineData(null, "")]
    public void FigureDisplayName_IsKnownIdentifiersOnly(string? catId, string expected) =>
        Assert.Equal(expected, MonsterAvatarsManager.Instance.GetName(catId));

    /// <summary>
    /// The list holds 38 figures and levels count from 1, so level 39 gives (39 - 1) % 38 = 0, the
    /// first figure, and level 40 the second.
    /// </summary>
    [Theory]
    [InlineData(1, "Anubis")]
    [InlineData(38, "Witch Doctor")]
    [InlineData(39, "Anubis")]
    [InlineData(40, "Archer")]
    public void Figures_RepeatFromTheStartBeyondTheList(int level, string expected) =>
        Assert.Equal(expected, MonsterAvatarsManager.Instance.GetAvatarId(level));

    [Fact]
    public void EffectPools_HandOutFreeEffects_FirstInOrderOrRandom_AndNoneWhenAllAreBusy()
    {
        Build();
        var particles = ParticlesManager.Instance;
        var first = particles.GetParticleCanMerge()!;
        Assert.Same(particles.ParticlesCanMerge[0], first);
        // Being active is what marks an effect as taken; asking for one does not reserve it, so
        // the test has to switch it on before the second is handed out.
        first.SetActive(true);
        Assert.Same(particles.ParticlesCanMerge[1], particles.GetParticleCanMerge());

        particles.HideAllParticlesCanMerge();
        Assert.All(particles.ParticlesCanMerge, effect => Assert.False(effect.ActiveSelf));

        foreach (var effect in particles.ParticlesEnemyDead) effect.SetActive(true);
        Assert.Null(particles.GetParticleEnemyDead());
        // With a single effect free, even a random choice has just one possible answer.
        particles.ParticlesEnemyDead[1].SetActive(false);
        Assert.Same(particles.ParticlesEnemyDead[1], particles.GetParticleEnemyDead());
    }

    [Fact]
    public void HitEffect_IsShownAndHiddenASecondLater()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        Hit(PlaceMonster(0), new BigNumber(1));
        // Assert.Single also returns the one active effect, so the same object can be checked
        // again after it should have gone.
        var shown = Assert.Single(ParticlesManager.Instance.ParticlesEnemyDamage, e => e.ActiveSelf);

        TickSeconds(1f);
        Assert.False(shown.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EffectSounds_FollowTheSoundSwitch(bool soundOn, bool muted)
    {
        Build();
        Progress.settings.IsSound = soundOn;
        // Changing the setting alone is not enough for effects that already exist; this call
        // carries it over to them. Volume stays 0.15 in both cases, since the switch acts on
        // muting only.
        ParticlesManager.Instance.SetupAllSound();

        var dead = ParticlesManager.Instance.ParticlesEnemyDead[0].GetBehaviour<EffectPlay>()!;
        var merge = ParticlesManager.Instance.ParticlesMerge[0].GetBehaviour<EffectPlay>()!;
        Assert.Equal(muted, dead.IsMuted);
        Assert.Equal(muted, merge.IsMuted);
        Assert.Equal(0.15f, dead.Volume);
    }

    [Fact]
    public void FigureController_PicksVariantsAndPlaysVictoryWhileTheBossPanelIsOpen()
    {
        var container = new SceneObject("Container");
        var avatar = MonsterAvatar.Create("Viking", container);
        var other = MonsterAvatar.Create("Ninja", container);
        var panel = new SceneObject("PanelBossDead");
        // The victory pose depends on this panel being active, so the controller is given one that
        // the test can close.
        avatar.AnimController.PanelBossDead = panel;
        var animator = avatar.AnimController.Animator;

        var attacks = new HashSet<int>();
        // Sixty attacks make it very unlikely that one of three variants never comes up. Another
        // figure attacks in between, and the first must still keep its own trigger and variant.
        for (int i = 0; i < 60; i++)
        {
            avatar.AnimController.AnimAttack();
            other.AnimController.AnimAttack();
            attacks.Add(animator.GetInteger("AttackID"));
            Assert.True(animator.IsTriggerSet("Attack"));
        }
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, attacks);

        avatar.AnimController.AnimVictory(2);
        Assert.True(animator.GetBool("Victory"));
        Assert.Equal(2, animator.GetInteger("VictoryID"));
        // After more than three seconds the pose still holds because the panel is open; it ends
        // within two ticks once the panel closes, so time alone does not end it.
        TickSeconds(3.1f);
        Assert.True(animator.GetBool("Victory"));
        panel.SetActive(false);
        Tick(2);
        Assert.False(animator.GetBool("Victory"));
        Assert.Equal("Avatars/Monsters/Viking", avatar.Owner.Find("Figure")!.GetBehaviour<Image>()!.Sprite);
    }

    [Fact]
    public void FigureController_ChangesIdleEveryTwoSeconds()
    {
        var avatar = MonsterAvatar.Create("Santa", new SceneObject("Container"));
        var idles = new HashSet<int>();
        // Each round waits one full idle period and samples the variant then in use. Idle variants
        // count from 0, unlike attacks, which count from 1.
        for (int i = 0; i < 40; i++)
        {
            TickSeconds(2f);
            idles.Add(avatar.AnimController.Animator.GetInteger("IdleID"));
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, idles);
    }
}
