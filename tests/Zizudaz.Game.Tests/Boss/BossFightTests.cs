/*
 * Plays boss fights through their whole course: the intro that waits for flying projectiles,
 * manual and automatic taps, the countdown, and a fight that is lost or given up. LoadLevel puts
 * monsters on the board with their own attacks switched off, so projectiles come from what a test
 * does. StartFight then presses the boss button and runs one frame. Tests that count throws call
 * CountThrows after loading, because it changes the templates of the loaded scene's manager.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Boss;

public class BossFightTests : BossWorld
{
    private int thrown;

    /// <summary>Counts every projectile the monsters throw from now on.</summary>
    private void CountThrows()
    {
        // The template is wrapped, not replaced, so counted projectiles still fly and land. As the
        // new array has one entry, whichever template a monster picks goes through the counter.
        var look = ProjectileTemplates.All[0];
        Gameplay.ProjectilesTemplates = new Func<SceneObject, Projectile>[] { parent => { thrown++; return look(parent); } };
    }

    [Fact]
    public void Intro_WaitsForProjectilesThrownBeforeTheFight_WhichLandOnAnImmuneBoss()
    {
        LoadLevel(9, 1);
        // The attack comes before the boss button, so its projectile is in the air when the intro
        // begins.
        Gameplay.MergeSlots[0].MonsterAssigned!.MakeAttack();
        StartFight();

        Assert.False(Fight.IsFightActive);
        Assert.True(TheBoss.IsImmune);
        Assert.False(Fight.ButtonTapAttack!.Interactable);
        // A tap during the intro must throw nothing, which leaves the early projectile as the
        // single one.
        Fight.OnButtonTapAttackClick();
        Assert.Single(Gameplay.Projectiles);

        TickSeconds(Landing);
        Assert.True(Fight.IsFightActive);
        Assert.False(TheBoss.IsImmune);
        Assert.True(Fight.ButtonTapAttack!.Interactable);
        // The full 30 shows that the early projectile landed without doing damage.
        Assert.Equal(30f, TheBoss.CurrentHealth);
    }

    [Fact]
    public void Watchdog_EndsAnIntroHeldByAProjectileThatNeverLands()
    {
        LoadLevel(9, 1);
        // This projectile is on the board's list but is given no target, so it would hold the
        // intro for good.
        var stuck = new SceneObject("StuckProjectile", Gameplay.GlobalContainer).AddBehaviour<Projectile>();
        StartFight();

        // The checks at 1.9 and 2.1 seconds enclose the watchdog's limit.
        TickSeconds(1.9f);
        Assert.False(Fight.IsFightActive);
        Assert.Single(Gameplay.Projectiles);

        TickSeconds(0.2f);
        Assert.Empty(Gameplay.Projectiles);
        Assert.True(stuck.IsDestroyed);
        Assert.True(Fight.IsFightActive);
        Assert.False(TheBoss.IsImmune);
        // The fight's clock starts when the intro ends, so the two seconds of waiting cost the
        // player nothing.
        Assert.Equal(0f, Fight.currentTimer, 0.2f);
    }

    [Fact]
    public void Tap_ThrowsOneOrTwoProjectiles_FromDifferentMonsters()
    {
        LoadLevel(9, 1, 1, 1);
        StartFight();
        CountThrows();
        var perTap = new HashSet<int>();

        // The number of throws varies from tap to tap, and forty taps give both one and two ample
        // chance to turn up in the set.
        for (int tap = 0; tap < 40; tap++)
        {
            int before = thrown;
            Fight.OnButtonTapAttackClick();
            perTap.Add(thrown - before);
            Tick();
        }

        Assert.Equal(new[] { 1, 2 }, perTap.Order());
    }

    [Fact]
    public void Tap_WithALoneMonster_ThrowsOne_AndDoesNothingOnceTheFightIsOver()
    {
        LoadLevel(9, 1);
        StartFight();
        CountThrows();

        // No frame passes between these taps, and each must still throw one projectile.
        for (int tap = 0; tap < 10; tap++) Fight.OnButtonTapAttackClick();
        Assert.Equal(10, thrown);

        Fight.OnButtonRetreatClick();
        Fight.OnButtonTapAttackClick();
        Assert.Equal(10, thrown);
    }

    /// <summary>
    /// The rates are 3 + 2 × 2 = 7 a second, then 3, then 3 again, then 2 from prestige alone. In
    /// the third row a frame is half a tap long, so six frames give three taps. With 34 pieces the
    /// puzzle is incomplete and gives nothing.
    /// </summary>
    [Theory]
    // The completed puzzle gives 3 a second, every prestige level 2 more.
    [InlineData(35, 2, 1f / 7f, 7, 7)]
    [InlineData(35, 0, 1f / 3f, 3, 3)]
    [InlineData(35, 0, 1f / 6f, 6, 3)]
    [InlineData(0, 1, 0.5f, 4, 4)]
    // A long frame taps once, however many taps it covers.
    [InlineData(35, 2, 1f, 5, 5)]
    [InlineData(34, 0, 0.5f, 10, 0)]
    public void AutomaticTaps_PerSecond_AtMostOnePerFrame(int puzzlePieces, int prestigeLevels, float frame, int frames, int taps)
    {
        Progress.game.OpenedPuzzles1 = puzzlePieces;
        Progress.game.PrestigeUpgradeAutoAttack = prestigeLevels;
        LoadLevel(9, 1);
        StartFight();
        CountThrows();
        // StartFight has already run a frame; clearing the timer keeps its leftover from bringing
        // the first tap forward.
        Fight.clickTimer = 0f;

        for (int i = 0; i < frames; i++) Host.Tick(frame);

        Assert.Equal(taps, thrown);
    }

    [Fact]
    public void Timer_CountsDownTheFight_WithTheBarAndWholeSeconds()
    {
        LoadLevel(9, 1);
        StartFight();
        Assert.Equal("20s", Fight.TextTimer!.Value);
        // The elapsed time is set back to zero so that the half second below leaves exactly 19.5.
        Fight.currentTimer = 0f;

        Host.Tick(0.5f);
        Assert.Equal("20s", Fight.TextTimer.Value); // 19.5 rounds to the even 20
        Host.Tick(1f);
        Assert.Equal("18s", Fight.TextTimer.Value); // 18.5 rounds to the even 18
        Assert.Equal(18.5f / 20f, Fight.TimerBar!.FillAmount, 3);
    }

    /// <summary>
    /// Level 49 leads to an ordinary boss and level 99 to an elite one, and each fight is ended in
    /// both ways.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(49, true)]
    [InlineData(99, false)]
    [InlineData(99, true)]
    public void OutOfTimeOrRetreat_KeepsTheLevel_AndOffersTheBossAgain(int level, bool retreat)
    {
        LoadLevel(level, 1, 2);
        StartFight();
        Assert.Equal(GameSettings.IsEliteBossLevel(level), TheBoss.isEliteBoss);
        Assert.True(Gameplay.IsBossActive);
        Assert.False(Gameplay.MergeSlots[0].MonsterAssigned!.IsAutoAttack);
        Assert.True(Fight.ButtonRetreat!.Owner.ActiveInHierarchy);
        Assert.False(Enemies.Enemy.HealthBar!.Owner.ActiveSelf);

        if (retreat) Fight.ButtonRetreat.Click();
        else TickSeconds(GameSettings.IsEliteBossLevel(level) ? 30f : 20f);

        Assert.Equal(level, Progress.game.CurrentEnemy);
        Assert.False(Enemies.IsBossActive);
        Assert.False(Gameplay.IsBossActive);
        // A lost elite fight must not leave the board locked against dragging.
        Assert.False(Enemies.IsEliteBossActive);
        Assert.False(Fight.IsFightActive);
        Assert.True(Enemies.ButtonBossRoot!.ActiveSelf);
        Assert.True(Enemies.Enemy.Owner.ActiveSelf);
        Assert.False(TheBoss.Owner.ActiveSelf);
        // During the fight the label showed the boss's level, one higher; it must return to the
        // level being played.
        Assert.Equal($"Level {level}", Enemies.TextEnemyLevel!.Value);
        Assert.False(Fight.ButtonRetreat.Owner.ActiveInHierarchy);
        Assert.True(Enemies.Enemy.HealthBar.Owner.ActiveSelf);
        // LoadLevel switched these attacks off, so finding them on shows that the end of the fight
        // does it.
        Assert.All(Gameplay.Monsters, m => Assert.True(m.IsAutoAttack));
    }
}
