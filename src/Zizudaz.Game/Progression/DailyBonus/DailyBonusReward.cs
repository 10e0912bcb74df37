using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>One day of the login calendar: its reward kind and amount, the amount's unit for the timed kinds.</summary>
public sealed class DailyBonusReward
{
    public int day;
    public Reward reward = Reward.Gem;
    public int rewardCount;
    public Box box = Box.None;
    public UnitsTime unitsTime = UnitsTime.None;

    public DailyBonusReward() { }

    public DailyBonusReward(int day, Reward reward, int rewardCount, UnitsTime unitsTime)
    {
        this.day = day;
        this.reward = reward;
        this.rewardCount = rewardCount;
        this.unitsTime = unitsTime;
    }

    /// <summary>The amount in seconds for the timed kinds; a month counts 31 days.</summary>
    public float GetSecondsReward() => unitsTime switch
    {
        UnitsTime.Minute => rewardCount * 60f,
        UnitsTime.Hour => rewardCount * 3600f,
        UnitsTime.Day => rewardCount * 86400f,
        UnitsTime.Month => rewardCount * 2_678_400f,
        _ => 0f,
    };
}
