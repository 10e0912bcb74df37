namespace Zizudaz.Core;

/// <summary>
/// The tutorial's saved counter (<c>Progress.game.TutorialStep</c>) as the rest of the game reads it: which
/// features it still holds back, where a restarted game goes on, and what it gives away.
/// </summary>
public static partial class GameSettings
{
    /// <summary>The lesson that buys the first upgrade; the boss button and the upgrade panel's second close wait past it.</summary>
    public const int TutorialUpgradeLesson = 5;

    /// <summary>The lesson that waits for the player to press the boss button.</summary>
    public const int TutorialBossButtonLesson = 7;

    /// <summary>The lesson of the first boss fight.</summary>
    public const int TutorialBossFightLesson = 8;

    /// <summary>The lesson after the first boss fight: it waits for the reward panel to close.</summary>
    public const int TutorialAfterBossLesson = 9;

    /// <summary>The counter of a finished tutorial.</summary>
    public const int TutorialComplete = 10;

    /// <summary>Coins the tutorial gives when the first enemy falls; a gift, so they do not count toward the prestige.</summary>
    public const int TutorialGiftCoins = 1500;

    /// <summary>The boss button and the upgrade panel's second close control are shown only past the upgrade lesson.</summary>
    public static bool IsTutorialPastUpgrade(int step) => step > TutorialUpgradeLesson;

    /// <summary>Offline earnings and the daily bonus wait for the finished tutorial.</summary>
    public static bool IsTutorialComplete(int step) => step >= TutorialComplete;

    /// <summary>
    /// The lesson a game starts at. A game closed during the boss lessons goes back to the boss button only while
    /// the boss still waits (the enemy level guards a boss), otherwise on to the lesson after the fight. A profile past
    /// what the earlier lessons teach (the enemy level or the highest level past the first boss, or a prestige done)
    /// has finished the tutorial: its board no longer fits them.
    /// </summary>
    public static int TutorialResumeStep(int saved, int currentEnemy, int highestLevel, bool prestigeDone)
    {
        if (saved >= TutorialComplete) return TutorialComplete;
        if (saved >= TutorialBossButtonLesson && saved <= TutorialBossFightLesson)
            return IsBossLevel(currentEnemy) ? TutorialBossButtonLesson : TutorialAfterBossLesson;
        bool pastFirstBoss = currentEnemy > FirstEnemiesLastLevel || highestLevel > FirstEnemiesLastLevel || prestigeDone;
        if (saved < TutorialBossButtonLesson && pastFirstBoss) return TutorialComplete;
        return Math.Max(saved, 0);
    }
}
