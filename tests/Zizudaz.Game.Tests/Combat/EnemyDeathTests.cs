/*
 * Follows an enemy from its last hit to the arrival of its successor, checking level, boss button,
 * funnel log, figure and captions. Kill lands hits until the enemy turns immune, which marks its
 * death; progress changes at once, while the next enemy arrives only after time is ticked on. Boss
 * levels such as 9 and 19 repeat after a kill, and levels such as 11 and 15 move up by one.
 */
using Zizudaz.Combat;
using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Combat;

public class EnemyDeathTests : CombatWorld
{
    /// <summary>
    /// Uses the monster in cell 0, or puts a level 1 monster there, so it can be called twice in a
    /// test. An enemy that is already immune takes no hit here, so a second call must wait for the
    /// next enemy to be ready.
    /// </summary>
    private void Kill()
    {
        var monster = Board.MergeSlots[0].MonsterAssigned ?? PlaceMonster(0);
        while (!Enemy.IsImmune) Hit(monster);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void KillAtLevel9_HoldsTheLevel_AndShowsTheBossButtonPastTheTutorial(int tutorialStep, bool buttonShown)
    {
        Progress.game.CurrentEnemy = 9;
        Progress.game.TutorialStep = tutorialStep;
        Build();
        Assert.Equal(buttonShown, Enemies.ButtonBossRoot!.ActiveSelf);
        // Hides the button that Build may have shown, so that its state below comes from the kill
        // alone.
        Enemies.ShowBossButton(false);

        Kill();

        Assert.Equal(9, Progress.game.CurrentEnemy);
        Assert.Equal(buttonShown, Enemies.ButtonBossRoot!.ActiveSelf);
        Assert.Equal(buttonShown, Enemies.ButtonBoss!.Owner.ActiveSelf);
    }

    [Fact]
    public void KillAtLevel9_RepeatsTheSameLevelAfterTheTransition()
    {
        Progress.game.CurrentEnemy = 9;
        Progress.game.TutorialStep = 10;
        Build();
        int id = Enemy.ID;

        Kill();
        // Long enough for the next enemy to be set up; its ID goes up by one although the level
        // stays 9.
        TickSeconds(1.3f);

        Assert.Equal(id + 1, Enemy.ID);
        Assert.Equal(9, Progress.game.CurrentEnemy);
        Assert.Equal(25f, Enemy.CurrentHealth);
        Assert.True(Enemies.ButtonBossRoot!.ActiveSelf);
    }

    [Fact]
    public void KillAtLevel15_AdvancesTo16_AndLogsLevel15()
    {
        Progress.game.CurrentEnemy = 15;
        Build();

        Kill();

        Assert.Equal(16, Progress.game.CurrentEnemy);
        Assert.Contains("[Analytics Log] -> LogFunnel [name=Funnel_Level_15]", Events.Lines);
    }

    [Fact]
    public void Level19_IsLoggedOncePerStartOfTheGame()
    {
        Progress.game.CurrentEnemy = 19;
        Build();

        Kill();
        // Lets the next level 19 enemy arrive and lose its immunity; otherwise the second Kill
        // would do nothing and the single log line would prove nothing.
        TickSeconds(1.7f);
        Kill();

        Assert.Single(Events.Lines, line => line.Contains("Level_19"));
    }

    [Fact]
    public void HighestLevel_IsRaisedOnlyWhenReached()
    {
        // The kill leads to level 12, still below the record of 30, so the record must not drop.
        Progress.game.CurrentEnemy = 11;
        Progress.game.HighestLevel = 30;
        Build();

        Kill();

        Assert.Equal(12, Progress.game.CurrentEnemy);
        Assert.Equal(30, Progress.game.HighestLevel);
    }

    [Fact]
    public void Transition_DiesThenSetsUpTheNextEnemyWhichGrowsInAndLosesImmunity()
    {
        Progress.game.CurrentEnemy = 11;
        Build();
        int id = Enemy.ID;

        Kill();
        Assert.False(Enemy.CurrentAvatar!.IsAlive);
        TickSeconds(1.2f);
        Assert.Equal(id, Enemy.ID);

        // At 1.2 seconds the dead enemy is still in place, and by 1.35 the next one is. It can
        // already be hit while its figure is growing, and it reaches full size by 1.7.
        TickSeconds(0.15f);
        Assert.Equal(id + 1, Enemy.ID);
        Assert.True(Enemy.CurrentAvatar!.IsAlive);
        Assert.Equal(100f, Enemy.CurrentHealth);
        Assert.False(Enemy.IsImmune);
        Assert.InRange(Enemy.CurrentAvatar.Owner.LocalScale.X, 0.01f, 0.99f);

        TickSeconds(0.35f);
        Assert.False(Enemy.IsImmune);
        Assert.Equal(1f, Enemy.CurrentAvatar.Owner.LocalScale.X);
    }

    [Fact]
    public void NewEnemy_ShowsADifferentFigureThanThePreviousOne()
    {
        Build();
        // Each setup is compared with the one just before it, so a figure may return later but not
        // twice running.
        for (int i = 0; i < 20; i++)
        {
            var previous = Enemy.CurrentAvatar;
            Enemies.SetupRegularEnemy();
            Assert.NotSame(previous, Enemy.CurrentAvatar);
            Assert.Single(Enemy.Avatars, avatar => avatar.Owner.ActiveSelf);
            Assert.StartsWith("Avatars/Enemies/enemy_", Enemy.ImageAvatar.Sprite);
        }
    }

    [Theory]
    [InlineData("English", "Level 27")]
    [InlineData("Japanese", "レベル27")]
    [InlineData("Korean", "레벨 27")]
    public void Captions_ShowTheLocalizedLevelAndAName(string language, string level)
    {
        Progress.game.CurrentLanguage = language;
        Progress.game.CurrentEnemy = 27;
        Build();

        Assert.Equal(level, Enemies.TextEnemyLevel!.Value);
        Assert.False(string.IsNullOrEmpty(Enemies.TextEnemyName!.Value));
        Enemies.SetName();
        Assert.False(string.IsNullOrEmpty(Enemies.TextEnemyName!.Value));
    }
}
