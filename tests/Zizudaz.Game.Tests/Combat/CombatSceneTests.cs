/*
 * Checks how the enemy area comes up from saved progress, and how a prestige or a change of
 * language alters it. The first test loads the real level scene, while the others use
 * CombatWorld's Build on a bare canvas. In both cases the progress has to be set first, because
 * the enemy, captions and boss button are set up from it.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Game.Tests.Combat;

public class CombatSceneTests : CombatWorld
{
    [Fact]
    public void LevelScene_ShowsTheEnemyOfTheSavedLevel_WithItsBarCaptionsAndPools()
    {
        Progress.game.CurrentEnemy = 23;
        // Registration comes before loading, which finds the scene by its name.
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        Tick(2);

        var enemies = EnemyManager.Instance;
        Assert.True(enemies.Enemy.Owner.ActiveInHierarchy);
        Assert.Equal("Level 23", enemies.TextEnemyLevel!.Value);
        Assert.True(enemies.HealthBarEnemy!.ActiveSelf);
        Assert.False(enemies.HealthBarBoss!.ActiveSelf);
        Assert.False(enemies.HealthBarEliteBoss!.ActiveSelf);
        Assert.False(enemies.ButtonBossRoot!.ActiveSelf);
        Assert.Equal(1f, enemies.Enemy.HealthBar!.Value);

        var particles = ParticlesManager.Instance;
        // Expected pool sizes stand in the same order as the counts below, so 20 belongs to
        // ParticlesCanMerge and 2 to ParticlesEnemyDead.
        Assert.Equal(new[] { 20, 4, 4, 6, 2 }, new[]
        {
            particles.ParticlesCanMerge.Count, particles.ParticlesMerge.Count, particles.ParticlesAppear.Count,
            particles.ParticlesEnemyDamage.Count, particles.ParticlesEnemyDead.Count,
        });
        Assert.Equal(20, MoneyPopupsManager.Instance.MonstersIncome.Count);
        Assert.NotNull(MoneyPopupsManager.Instance.EnemyIncome);
        Assert.NotNull(AttackSpeedBoostManager.Instance.ButtonBoost);
        Assert.Equal(4, Board.ProjectilesTemplates.Count);
    }

    [Fact]
    public void BossButton_AppearsOnStartAtALevelBeforeABoss_OncePastTheTutorial()
    {
        // Level 29 is the last of its run of ten, so a boss comes next.
        Progress.game.CurrentEnemy = 29;
        Progress.game.TutorialStep = 8;
        Build();

        Assert.True(Enemies.ButtonBossRoot!.ActiveSelf);
        Assert.True(Enemies.ButtonBoss!.Owner.ActiveSelf);
    }

    [Fact]
    public void Prestige_HidesTheBossButtonAndSetsUpAFreshEnemy()
    {
        Progress.game.CurrentEnemy = 29;
        Progress.game.TutorialStep = 8;
        Build();
        // Set by hand so that there is a boss state to clear without playing a fight. The level
        // goes back to 1 before the call, as the fresh enemy is set up from it.
        Enemies.IsBossActive = true;
        Progress.game.CurrentEnemy = 1;
        Progress.game.PrestigeDone = true;

        Enemies.OnPrestigePerformed();

        Assert.False(Enemies.IsBossActive);
        Assert.False(Enemies.ButtonBossRoot!.ActiveSelf);
        Assert.Equal(100f, Enemy.CurrentHealth);
        Assert.Equal("Level 1", Enemies.TextEnemyLevel!.Value);
    }

    [Fact]
    public void ALanguageEvent_RebuildsTheLevelCaption_AndOnlyThePlayersChoiceRenamesTheEnemy()
    {
        Progress.game.CurrentEnemy = 23;
        Build();
        string name = Enemies.TextEnemyName!.Value;

        Progress.game.CurrentLanguage = "Japanese";
        LocalizationManager.Instance.ChangeLanguage("Japanese");

        Assert.Equal(LocalizationManager.GetLocalizedElement("Level {X}").Replace("{X}", "23"), Enemies.TextEnemyLevel!.Value);
        // Guards the line above: if the template fell back to English, both sides there would read
        // "Level 23" and still agree.
        Assert.NotEqual("Level 23", Enemies.TextEnemyLevel.Value);
        Assert.Equal(name, Enemies.TextEnemyName.Value);

        // Choosing in the panel draws a new name from the Japanese list, whereas the bare language
        // change above left the name alone.
        new SceneObject("Languages").AddBehaviour<UILanguagesPanel>().ChooseLanguage("Japanese");
        Assert.Contains(Enemies.TextEnemyName.Value, NameGenerator.JapaneseNames);
        Assert.Equal("Japanese", Enemies.TextEnemyName.Font);
    }
}
