/*
 * Counts the clips that reach the fake audio output while a boss fight, a gift and a new monster's
 * panel are played through.
 */
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Boss;

namespace Zizudaz.Game.Tests.Sound;

public sealed class GameSoundsTests : BossWorld
{
    private readonly FakeAudioOutput audio = new();

    /// <summary>
    /// Set before the level loads, so the opening sounds are recorded too.
    /// </summary>
    public GameSoundsTests() => Platform.Audio = audio;

    /// <summary>
    /// Stopped voices count as well, so this is the total since the test began.
    /// </summary>
    private int Played(string clip) => audio.Voices.Values.Count(v => v.Path == "Sounds/" + clip);

    [Fact]
    public void BossFight_StartsWithTheHorn_HitsAreSpacedOut_AndTheRewardDings()
    {
        LoadLevel(9, 3, 3, 3, 3, 3, 3);
        StartFight();
        Assert.Equal(1, Played("Boss"));

        // Six projectiles landing within a few frames make fewer thumps than hits, but at least one.
        TapAndLand(3);
        Assert.InRange(Played("Hit"), 1, 3);

        DefeatBoss();
        WaitForPanel();
        Panel.ButtonClose!.Click();
        Assert.True(Played("Coins") >= 1);
    }

    [Fact]
    public void TakingAGiftOrANewMonstersCrystals_Dings()
    {
        LoadLevel(5, 1);
        var gems = Zizudaz.UI.HUD.Instance.PanelGiftGems!;
        gems.Manager!.SpawnGift(Gameplay.MergeSlots[3]);
        gems.Show(true);
        gems.ButtonReward1!.Click();
        Assert.Equal(1, Played("Coins"));

        Zizudaz.UI.HUD.Instance.ShowPanelNewMonster(1);
        Zizudaz.UI.HUD.Instance.PanelNewMonster!.ButtonClose!.Click();
        // The total includes the gift's ding, so 2 means one more.
        Assert.Equal(2, Played("Coins"));
    }
}
