/*
 * Checks the table of monster levels required per hundred of boss levels, including the lookup
 * between entries, and the rounding of the fight's timer text. These are plain functions, so no
 * scene is loaded.
 */
using Zizudaz.Combat;

namespace Zizudaz.Game.Tests.Boss;

public class BossLevelTableTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read it.
    /// </summary>
    private static readonly Dictionary<int, int> Levels = BossLevelTable.Build();

    [Fact]
    public void Table_Has70Hundreds_From300To7000_Then7500And8000()
    {
        // 300 to 7000 in hundreds makes 68 keys; with 7500 and 8000 that is 70, which leaves no
        // room for a key below 300.
        Assert.Equal(70, Levels.Count);
        for (int key = 300; key <= 7000; key += 100) Assert.True(Levels.ContainsKey(key), key.ToString());
        Assert.Equal(new[] { 7500, 8000 }, Levels.Keys.Where(k => k > 7000).Order());
    }

    [Theory]
    [InlineData(300, 20)]
    [InlineData(600, 25)]
    [InlineData(1200, 32)]
    [InlineData(1300, 34)]
    [InlineData(4600, 100)]
    [InlineData(7000, 148)]
    [InlineData(7500, 149)]
    [InlineData(8000, 150)]
    // Hundreds without an entry keep the nearest lower hundred's requirement.
    [InlineData(7100, 148)]
    [InlineData(7400, 148)]
    [InlineData(7600, 149)]
    [InlineData(7900, 149)]
    [InlineData(8100, 150)]
    [InlineData(25000, 150)]
    [InlineData(200, 0)]
    public void RequiredLevel_ByHundred(int key, int level)
    {
        Assert.Equal(level, BossLevelTable.RequiredLevel(Levels, key));
    }

    [Theory]
    [InlineData(19.5f, "20s")]
    [InlineData(18.5f, "18s")]
    [InlineData(18.49f, "18s")]
    [InlineData(0.5f, "0s")]
    [InlineData(-0.2f, "0s")]
    [InlineData(3600f, "3600s")]
    public void TimerText_RoundsHalvesToTheEvenNeighbour(float remaining, string text)
    {
        Assert.Equal(text, BossTimerText.Format(remaining));
    }
}
