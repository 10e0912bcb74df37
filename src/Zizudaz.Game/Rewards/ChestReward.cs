using Zizudaz.Core;
using Zizudaz.Progression;

namespace Zizudaz.Rewards;

/// <summary>
/// One possible reward of a chest, or the extra reward handed to an opening. <see cref="count"/> is seconds of
/// income for instant coins, seconds for auto-merge and crystals for gems.
/// </summary>
public sealed class ChestReward
{
    public Reward reward = Reward.Gem;

    /// <summary>Weight in the draw; a row of weight 0 never takes part.</summary>
    public float DropChance = 1f;

    public float count;

    /// <summary>The booster a double-coins, double-spawn or spawn-level row starts.</summary>
    public BoosterSettings? booster;

    /// <summary>The collection a collection part came from (display only).</summary>
    public int idCollection;

    /// <summary>The part a collection draw gave, or <see cref="CollectionsManager.NoCandidate"/>.</summary>
    public int idElement = CollectionsManager.NoCandidate;

    /// <summary>The puzzle piece a puzzle draw revealed.</summary>
    public PuzzleItem? puzzle;

    /// <summary>What the opening shows for this reward, filled while it is drawn.</summary>
    public string? textReward;

    public ChestReward() { }

    public ChestReward(Reward reward, float dropChance, float count = 0f, BoosterSettings? booster = null)
    {
        this.reward = reward;
        DropChance = dropChance;
        this.count = count;
        this.booster = booster;
    }

    /// <summary>A fresh copy to draw with, so what an opening writes never reaches the table.</summary>
    public ChestReward Copy() => new(reward, DropChance, count, booster) { idCollection = idCollection };
}
