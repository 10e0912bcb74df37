/*
 * Plays the way from a boss reward to the first chest and back into the game, with a fake audio
 * output that records the sounds. The test clicks only the reward panel's close button; after that
 * the chest moves on by letting time pass.
 */
using Zizudaz.Core;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Timed;

public class BossChestTests : BossWorld
{
    private readonly Zizudaz.Game.Tests.Sound.FakeAudioOutput audio = new();

    /// <summary>
    /// Runs after the base constructor has reset the statics and started the program, so the fake
    /// output is not wiped and is in place before a level loads.
    /// </summary>
    public BossChestTests() => Zizudaz.Engine.Platform.Audio = audio;

    private static UIPanelOpenChest Chest => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;

    [Fact]
    public void BeforeTheFirstChest_TheBossRewardIsFollowedByACommonChest_ThatAdvancesByItself_ThenTheGameGoesOn()
    {
        Progress.game.OpenedFirstChest = false;
        Progress.game.AutoMergeActive = false;
        LoadLevel(19, 1);
        StartFight();
        DefeatBoss();
        WaitForPanel();
        Assert.True(Panel.isChest);

        Panel.ButtonClose!.Click();
        Assert.True(Chest.Owner.ActiveSelf);
        Assert.Equal(ChestName.Common, Chest.curentChestName);
        // The reward panel stays open beneath the chest and goes away only together with it.
        Assert.True(Panel.Owner.ActiveSelf);

        // Each wait is a little longer than one automatic step: the first opens the chest, the
        // next two bring the second reward and the summary, and the last closes both panels.
        TickSeconds(5.1f);
        Assert.False(Chest.buttonOpen!.Owner.ActiveSelf);
        Assert.Equal(1, audio.Voices.Values.Count(v => v.Path == "Sounds/Chest"));
        TickSeconds(5.1f * 2);
        Assert.True(Chest.RewardPanel!.ActiveSelf);
        TickSeconds(5.1f);

        Assert.False(Chest.Owner.ActiveSelf);
        Assert.False(Panel.Owner.ActiveSelf);
        Assert.True(Progress.game.OpenedFirstChest);
        Assert.False(Enemies.IsBossActive);
        Assert.Equal("Level 21", Enemies.TextEnemyLevel!.Value);
    }
}
