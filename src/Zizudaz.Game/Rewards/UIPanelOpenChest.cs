using System.Globalization;
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// A chest opening: the closed chest and "tap to open", then one draw at a time with its name, picture and
/// tile, then the summary, where the coins won are paid. Every reward but coins is granted at its draw. The
/// summary pays once; a close before it makes every draw still to come at once and pays, as tapping through to
/// the summary would have, so no close loses a draw. A chest asked for while one is open waits its turn. After a
/// boss the opening advances by itself every five seconds.
/// Every chest is owed in the saved progress (<see cref="OwedChests"/>) until its opening pays, and each draw is
/// saved with the opening's progress, so a quit or a kill anywhere before the summary resumes it at the next
/// start: nothing is lost and nothing is paid twice.
/// </summary>
public sealed class UIPanelOpenChest : UIPanelBase
{
    public const float AutoAdvanceSeconds = 5f;
    public const float TileStep = 1.9f;
    public const int TileColumns = 4;

    public Button? buttonOpen;

    /// <summary>The chest itself: a tap does what the hint under it says, open it or take the next reward.</summary>
    public Button? buttonChest;
    public Button? buttonNext;

    /// <summary>The summary's close button, wired by the base.</summary>
    public Button? buttonClose
    {
        get => ButtonClose;
        set => ButtonClose = value;
    }

    public Text? textButtonNext;
    public Text? textCountChestOpen;
    public List<PanelOpenChestItem> openChestItems = new();
    public SceneObject? panelReward;
    public Text? textRewardName;
    public SceneObject? particleStars;
    public SceneObject? TapToOpen;
    public SceneObject? TapToGetReward;
    public SceneObject? TapToClose;
    public SceneObject? OpenBoxPanel;
    public SceneObject? RewardPanel;
    public IconsObjects iconsObjects = new();

    /// <summary>The collection part of the current draw.</summary>
    public ColectionObjects? colectionObjects;

    /// <summary>The piece a puzzle draw revealed, in its own shape.</summary>
    public PuzzleObject? puzzleObject;
    public List<RewardItem> rewardPanelItems = new();

    /// <summary>The panel's corner close button, which closes like <see cref="buttonClose"/>.</summary>
    public Button? buttonCloseCorner;

    /// <summary>The extra reward's line on the summary; hidden without one.</summary>
    public Text? textExtraReward;

    /// <summary>The chest's name under its picture.</summary>
    public Text? textChestName;

    /// <summary>The auto-advance countdown and the badge it sits on, shown only while it runs.</summary>
    public Text? textAutoAdvance;
    public SceneObject? ObjAutoAdvance;

    public int curentReward = -1;
    public int countReward;
    public ChestName curentChestName;

    /// <summary>A chest's rewards were paid (its opening counts once). Static, like the other game moments.</summary>
    public static event Action<ChestOpened> OnChestOpened = delegate { };

    /// <summary>A close before the summary made draws the player did not see, and paid; raised once the panel is shut.</summary>
    public static event Action<ChestCollected> OnCollectedByClose = delegate { };
    public List<ChestReward> chestRewards = new();
    public ChestReward? extraReward;
    public bool isTutorial;

    /// <summary>Coins won in this opening, paid when it ends.</summary>
    public double CoinsRewardTotal;

    private PanelOpenChestItem? curentOpenChest;
    private bool isPaid;
    private bool drawingTheRest;
    // The coins the last payout paid, for the note after a close.
    private double coinsPaid;
    // The owed chest on screen, until its opening pays.
    private Progress.Game.ChestOwed? owed;

    // The auto-advance after a boss is a clock of its own: the base countdown never closes an opening.
    protected override bool ClosesByCountdown => false;

    /// <summary>Chests owed and waiting behind the one on screen, in order.</summary>
    public int WaitingCount => Progress.game.ChestsOwed.Count - (owed != null ? 1 : 0);

    /// <summary>
    /// Writes the chest down as owed (from <paramref name="from"/>) and starts its opening, or leaves it queued behind
    /// the one on screen.
    /// </summary>
    public void Show(ChestName chestName, ChestReward? extraReward, string from = "chest")
    {
        var given = OwedChests.Give(chestName, extraReward, from);
        if (Owner.ActiveSelf) return;
        Begin(given);
    }

    /// <summary>At start: opens the first chest still owed from an earlier run, resuming its opening where it stopped.</summary>
    public void OpenOwed()
    {
        if (Owner.ActiveSelf || OwedChests.Next() is not { } next) return;
        Begin(next);
    }

    /// <summary>Lets the opening advance by itself: Open, each Next, then Close, five seconds apart.</summary>
    public void ShowTimer()
    {
        isTimerGoing = true;
        timer = AutoAdvanceSeconds;
        ObjAutoAdvance?.SetActive(true);
        textAutoAdvance?.SetNumber((int)AutoAdvanceSeconds);
    }

    public void OnbuttonOpenClick() => Open(withSound: true);

    private void Open(bool withSound)
    {
        timer = AutoAdvanceSeconds;
        iconsObjects.HideAllElements();
        particleStars?.SetActive(true);
        buttonOpen?.Owner.SetActive(false);
        buttonNext?.Owner.SetActive(true);
        textCountChestOpen?.Owner.SetActive(true);
        curentOpenChest?.ShowClosed(false);
        if (withSound) SoundController.instance.PlaySound("Chest", 0.8f, false);
        ShowNextReward();
        var tutorial = Progress.tutorial;
        if (tutorial.tutorialOpenChest > 0)
        {
            TapToOpen?.SetActive(false);
            TapToGetReward?.SetActive(true);
            tutorial.tutorialOpenChest--;
        }
    }

    /// <summary>A tap on the chest: Open while it is closed, Next while rewards are being drawn.</summary>
    public void OnChestTapped()
    {
        if (buttonOpen != null && buttonOpen.Owner.ActiveSelf) OnbuttonOpenClick();
        else if (buttonNext != null && buttonNext.Owner.ActiveSelf) OnbuttonNextClick();
    }

    public void OnbuttonNextClick()
    {
        timer = AutoAdvanceSeconds;
        ShowNextReward();
    }

    /// <summary>
    /// Closes the opening; before the summary it first makes every draw still to come and pays, as tapping
    /// through would have. The next waiting chest opens.
    /// </summary>
    public void OnbuttonCloseClick()
    {
        if (!Owner.ActiveSelf) return;
        timer = AutoAdvanceSeconds;
        var collected = isPaid ? null : DrawTheRest();
        OpenBoxPanel?.SetActive(false);
        RewardPanel?.SetActive(false);
        Close(false);
        // Told over what is left on screen, so the note is not hidden with this panel.
        if (collected is { } told) OnCollectedByClose(told);
        if (OwedChests.Next() is { } next) Begin(next);
    }

    public void ShowNextReward()
    {
        TapToGetReward?.SetActive(false);
        colectionObjects?.Owner.SetActive(false);
        iconsObjects.HideAllElements();
        puzzleObject?.HideAllElements();
        curentReward++;
        if (curentReward >= countReward)
        {
            InitPanelYouGot();
            return;
        }

        var reward = ChestManager.Instance.GetReadyRewards(curentChestName, chestRewards);
        if (reward == null)
        {
            InitPanelYouGot();
            return;
        }
        if (isTutorial) reward = TutorialDraw(reward);
        chestRewards.Add(reward);

        if (textCountChestOpen != null)
            textCountChestOpen.Value = (curentReward + 1).ToString(CultureInfo.InvariantCulture) + " / "
                + countReward.ToString(CultureInfo.InvariantCulture);
        reward.textReward = RewardNames.RewardToRewardName(reward);
        if (textRewardName != null) textRewardName.Value = reward.textReward;
        panelReward?.SetActive(true);

        RewardGrants.GrantDraw(reward, ref CoinsRewardTotal);
        // The draw and the opening's place are saved together: a kill after this resumes at the next draw. Draws
        // made by a close are saved once, with the payout.
        if (owed != null)
        {
            OwedChests.Drew(owed, reward.reward, curentReward + 1, CoinsRewardTotal);
            if (!drawingTheRest) Progress.Save();
        }
        ShowDraw(reward, chestRewards.Count - 1 < rewardPanelItems.Count ? rewardPanelItems[chestRewards.Count - 1] : null);
    }

    /// <summary>The big picture of a granted draw and its result tile.</summary>
    internal void ShowDraw(ChestReward reward, RewardItem? tile)
    {
        if (CollectionsManager.IsRewardCollection(reward.reward) && reward.idElement != CollectionsManager.NoCandidate)
        {
            var settings = GraphicManager.Instance.GetGraphicSettingsById(reward.idCollection);
            int index = Progress.game.GetIndexCollectionElement(reward.idCollection, reward.idElement);
            colectionObjects?.Owner.SetActive(true);
            colectionObjects?.Show(settings, true, index, ColectionObjects.SettingChestOpening);
            tile?.ShowColection(settings, true, index, ColectionObjects.SettingResultTile, RewardNames.Rarity(reward.reward));
            return;
        }
        if (reward.reward == Reward.Puzzle && reward.puzzle != null) puzzleObject?.Show(reward.puzzle);
        else iconsObjects.Show(reward.reward);
        tile?.ShowReward(reward);
    }

    /// <summary>The summary: the tiles, the extra reward and the coins won, paid once.</summary>
    public void InitPanelYouGot()
    {
        if (isPaid) return;
        var tutorial = Progress.tutorial;
        if (tutorial.tutorialOpenChest > 0)
        {
            TapToClose?.SetActive(true);
            tutorial.tutorialOpenChest--;
        }
        if (extraReward != null)
        {
            extraReward.textReward = RewardNames.RewardToRewardName(extraReward);
            if (textExtraReward != null) textExtraReward.Value = extraReward.textReward;
        }
        textExtraReward?.Owner.SetActive(extraReward != null);
        LayoutTiles(chestRewards.Count);
        OpenBoxPanel?.SetActive(false);
        RewardPanel?.SetActive(true);
        // No Next at the summary: pressing it again must not pay again.
        buttonNext?.Owner.SetActive(false);
        Pay();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isTimerGoing = false;
        Connect(buttonOpen, OnbuttonOpenClick);
        Connect(buttonChest, OnChestTapped);
        Connect(buttonNext, OnbuttonNextClick);
        Connect(buttonCloseCorner, Back);
    }

    /// <summary>
    /// The keys start on the chest, which opens it and takes each next reward, and at the summary on its close: a
    /// confirm meant for Open must not meet the corner close, which would skip the draws the player came to see.
    /// </summary>
    public override Widget? FirstFocus => RewardPanel != null && RewardPanel.ActiveSelf ? buttonClose : buttonChest;

    /// <summary>Both close buttons and the back key close the opening.</summary>
    protected override void OnBack() => OnbuttonCloseClick();

    protected override void UpdatePanel()
    {
        // Like a pop-up's countdown, the next reward waits while the player cannot see the opening.
        if (!isTimerGoing || !IsInView) return;
        timer -= Time.DeltaTime;
        textAutoAdvance?.SetNumber((int)MathF.Ceiling(Math.Max(0f, timer)));
        if (TimerBar != null) TimerBar.FillAmount = Math.Clamp(timer / AutoAdvanceSeconds, 0f, 1f);
        if (timer >= 0f) return;
        timer = AutoAdvanceSeconds;
        if (buttonOpen != null && buttonOpen.Owner.ActiveSelf) OnbuttonOpenClick();
        else if (buttonNext != null && buttonNext.Owner.ActiveSelf) ShowNextReward();
        else OnbuttonCloseClick();
    }

    private void Begin(Progress.Game.ChestOwed chest)
    {
        if (!OwedChests.TryChest(chest, out var chestName)) return;
        owed = chest;
        var extra = chest.ExtraGems > 0 ? new ChestReward(Reward.Gem, 0f, chest.ExtraGems) : null;
        Owner.SetActive(true);
        CoinsRewardTotal = 0;
        isPaid = false;
        isTimerGoing = false;
        ObjAutoAdvance?.SetActive(false);
        extraReward = extra;
        particleStars?.SetActive(true);
        foreach (var tile in rewardPanelItems) tile.Hide();
        TapToOpen?.SetActive(false);
        TapToGetReward?.SetActive(false);
        TapToClose?.SetActive(false);
        isTutorial = !Progress.game.OpenedFirstChest;
        var tutorial = Progress.tutorial;
        if (tutorial.tutorialOpenChest > 0)
        {
            TapToOpen?.SetActive(true);
            tutorial.tutorialOpenChest--;
        }
        OpenBoxPanel?.SetActive(true);
        RewardPanel?.SetActive(false);
        chestRewards.Clear();
        buttonOpen?.Owner.SetActive(true);
        buttonNext?.Owner.SetActive(false);
        textCountChestOpen?.Owner.SetActive(false);
        curentReward = -1;
        Resume(chest);
        curentChestName = chestName;
        countReward = ChestManager.Instance.GetCountReward(chestName);
        if (textChestName != null) textChestName.Value = LocalizationManager.GetLocalizedElement(chestName + " Chest");
        panelReward?.SetActive(false);
        curentOpenChest = null;
        foreach (var item in openChestItems)
        {
            bool chosen = item.chestName == chestName;
            item.RootChest.SetActive(chosen);
            if (!chosen) continue;
            item.ShowClosed(true);
            curentOpenChest = item;
        }
    }

    /// <summary>
    /// The first chest ever teaches: its first draw is a common collection part while one is free, its second an
    /// hour of instant coins unless coins were drawn first. The table itself never changes.
    /// </summary>
    private ChestReward TutorialDraw(ChestReward drawn)
    {
        int index = chestRewards.Count;
        if (index == 0 && ChestManager.Instance.CheckAvailable(Reward.CollectionCommon, chestRewards))
            return new ChestReward(Reward.CollectionCommon, drawn.DropChance);
        if (index == 1 && ChestManager.Instance.CheckAvailable(Reward.InstantCoins, chestRewards))
            return new ChestReward(Reward.InstantCoins, drawn.DropChance, 3600f);
        return drawn;
    }

    // An opening a quit or kill cut short goes on from its next draw, with the coins it had won.
    private void Resume(Progress.Game.ChestOwed chest)
    {
        if (chest.Draws <= 0) return;
        var kinds = OwedChests.DrawnKinds(chest);
        for (int i = 0; i < kinds.Count; i++)
        {
            var drawn = new ChestReward(kinds[i], 0f) { textReward = "" };
            chestRewards.Add(drawn);
            if (i >= rewardPanelItems.Count) continue;
            // Its kind only: what it gave was granted and shown in the earlier run.
            rewardPanelItems[i].ShowReward(drawn);
            rewardPanelItems[i].textValue.Value = "";
        }
        curentReward = chest.Draws - 1;
        CoinsRewardTotal = double.IsFinite(chest.CoinsWon) && chest.CoinsWon > 0 ? chest.CoinsWon : 0;
    }

    /// <summary>
    /// A close before the summary: the chest opens if it was not, every draw still to come is made and granted
    /// (the first chest's taught draws too) and the summary pays, in one save, so a kill either finds the opening
    /// where it was or paid. What arrived unseen, or null when the close made no draw (every one was already shown).
    /// </summary>
    private ChestCollected? DrawTheRest()
    {
        int seen = chestRewards.Count;
        drawingTheRest = true;
        try
        {
            if (buttonOpen != null && buttonOpen.Owner.ActiveSelf) Open(withSound: false);
            // Each step draws one more or reaches the summary, which pays.
            while (!isPaid) ShowNextReward();
        }
        finally
        {
            drawingTheRest = false;
        }
        if (chestRewards.Count == seen) return null;
        int parts = 0;
        for (int i = seen; i < chestRewards.Count; i++)
            if (CollectionsManager.IsRewardCollection(chestRewards[i].reward) && chestRewards[i].idElement != CollectionsManager.NoCandidate) parts++;
        return new ChestCollected(curentChestName, new BigNumber(coinsPaid), parts);
    }

    private void Pay()
    {
        isPaid = true;
        coinsPaid = CoinsRewardTotal;
        RewardGrants.PayOpening(CoinsRewardTotal, extraReward);
        CoinsRewardTotal = 0;
        Progress.game.OpenedFirstChest = true;
        OnChestOpened(new ChestOpened(curentChestName));
        if (owed != null) OwedChests.Paid(owed);
        owed = null;
        // Paid, counted and no longer owed in one save.
        Progress.Save();
    }

    /// <summary>The test base's reset point: drops every listener of the chest moment.</summary>
    internal static void ResetEventsForTests()
    {
        OnChestOpened = delegate { };
        OnCollectedByClose = delegate { };
    }

    /// <summary>Tiles in rows of four, each row centred, the block centred in the summary.</summary>
    private void LayoutTiles(int count)
    {
        int rows = (count + TileColumns - 1) / TileColumns;
        for (int i = 0; i < count && i < rewardPanelItems.Count; i++)
        {
            int row = i / TileColumns;
            int inRow = Math.Min(TileColumns, count - row * TileColumns);
            float x = (i % TileColumns - (inRow - 1) * 0.5f) * TileStep;
            float y = ((rows - 1) * 0.5f - row) * TileStep;
            rewardPanelItems[i].Root.LocalPosition = new Vector3(x, y, 0f);
        }
    }
}
