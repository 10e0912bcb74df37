using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Board;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Rewards;

/// <summary>A chest opening closed before its summary tells the player, in a short note, what its close collected.</summary>
public class ChestNoticeTests : BoardWorld
{
    public ChestNoticeTests() => Progress.game.TutorialStep = GameSettings.TutorialComplete;

    private static UIPanelOpenChest Chest => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;

    private UIPanelShop Shop => HUD.Instance.panelShop!.GetBehaviour<UIPanelShop>()!;

    private static ChestNotice Notice => SceneManager.ActiveScene.Roots.Select(r => r.FindDeep("ChestNotice")).First(o => o != null)!
        .GetBehaviour<ChestNotice>()!;

    /// <summary>The first chest ever, a Rare one bought in the shop with crystals: it teaches a part and an hour of coins first.</summary>
    private void BuyRareChestInTheShop(string language)
    {
        Progress.game.CurrentLanguage = language;
        Progress.game.Crystals = 500;
        LoadLevel();
        // One monster that earns nothing by itself: an hour of coins is worth something, and only the chest pays.
        if (Progress.game.Slots[0].MonsterLevel < 1) PlaceMonster(0, 5);
        foreach (var monster in Gameplay.Monsters) monster.IsAutoAttack = false;
        Tick();
        HUD.Instance.ButtonStore!.Click();
        Tick();
        Shop.Items[(int)ShopItem.ChestRare]!.Button.Click();
        Tick();
        Assert.True(Chest.Owner.ActiveSelf, "the shop's chest did not open");
    }

    private static int PartsIn(IEnumerable<ChestReward> draws) =>
        draws.Count(d => CollectionsManager.IsRewardCollection(d.reward) && d.idElement != CollectionsManager.NoCandidate);

    private static double CoinsIn(IEnumerable<ChestReward> draws) =>
        draws.Where(d => d.reward == Reward.InstantCoins).Sum(d => RewardGrants.InstantWorth(d.count).Value);

    /// <summary>
    /// A close before Open, or after one draw, says in the player's language that the rewards were collected, with the
    /// coins the close paid and the parts it drew unseen; the note goes with the shop it was shown over.
    /// </summary>
    [Theory]
    [InlineData(LanguageNames.English, 0, "Chest rewards collected!", "+{X} coins", "1 collection part", "{X} collection parts")]
    [InlineData(LanguageNames.Japanese, 0, "宝箱の報酬を受け取りました！", "+{X}コイン", "コレクションパーツ1個", "コレクションパーツ{X}個")]
    [InlineData(LanguageNames.Korean, 0, "상자 보상을 받았습니다!", "+{X} 코인", "컬렉션 조각 1개", "컬렉션 조각 {X}개")]
    [InlineData(LanguageNames.English, 1, "Chest rewards collected!", "+{X} coins", "1 collection part", "{X} collection parts")]
    public void AnEarlyClose_TellsWhatArrived_InThePlayersLanguage(string language, int taps, string head, string coins, string one, string many)
    {
        BuyRareChestInTheShop(language);
        double before = Progress.game.Coins.Value;
        for (int i = 0; i < taps; i++) Chest.buttonChest!.Click();
        Assert.False(Notice.Panel.ActiveSelf, "a draw the player saw raised the note");

        Chest.buttonCloseCorner!.Click();
        Tick();

        Assert.False(Chest.Owner.ActiveSelf);
        var unseen = Chest.chestRewards.Skip(taps).ToList();
        Assert.NotEmpty(unseen);
        var paid = new BigNumber(CoinsIn(Chest.chestRewards));
        Assert.True(paid.Value > 0);
        Assert.Equal(before + paid.Value, Progress.game.Coins.Value, 3);
        int parts = PartsIn(unseen);
        // The first chest's taught part is the first draw: unseen only when closed before Open.
        Assert.True(taps > 0 || parts > 0);
        string partsText = parts == 1 ? one : many.Replace("{X}", parts.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string told = head + "\n" + coins.Replace("{X}", paid.ToString()) + (parts > 0 ? " · " + partsText : "");
        Assert.True(Notice.Panel.ActiveSelf, "no note after the early close");
        Assert.Equal(told, Notice.Message.Value);

        Shop.Close(false);
        Tick();
        Assert.False(Notice.Panel.ActiveSelf, "the note outlived the shop it was shown over");
    }

    /// <summary>A close that draws nothing unseen (at the summary, or once every draw was shown) adds no note.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloseThatDrawsNothing_ShowsNoNote(bool atTheSummary)
    {
        BuyRareChestInTheShop(LanguageNames.English);
        for (int taps = 0; Chest.chestRewards.Count < Chest.countReward; taps++)
        {
            Assert.True(taps < 40, "the opening never drew its last reward");
            Chest.buttonChest!.Click();
        }
        if (atTheSummary) Chest.buttonChest!.Click();
        Assert.Equal(atTheSummary, Chest.RewardPanel!.ActiveSelf);

        Chest.buttonCloseCorner!.Click();
        Tick();

        Assert.False(Chest.Owner.ActiveSelf);
        Assert.Empty(Progress.game.ChestsOwed);
        Assert.False(Notice.Panel.ActiveSelf, "a close that drew nothing raised the note");
    }

    /// <summary>The note leaves out what did not arrive, and never reads "1 collection parts".</summary>
    [Theory]
    [InlineData(0, 0, "Chest rewards collected!")]
    [InlineData(0, 1, "Chest rewards collected!\n1 collection part")]
    [InlineData(0, 4, "Chest rewards collected!\n4 collection parts")]
    [InlineData(1500, 0, "Chest rewards collected!\n+1.50K coins")]
    public void TheNote_SaysOnlyWhatArrived(double coins, int parts, string told)
    {
        LoadLevel();

        Assert.Equal(told, ChestNotice.TextOf(new ChestCollected(ChestName.Common, new BigNumber(coins), parts)));
    }
}
