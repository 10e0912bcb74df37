using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// Shown when the board makes a monster of a level never reached before: the new figure and 5 crystals for each
/// level gained, or 10 after a rewarded advertisement. The crystals are paid exactly once per showing, by whichever
/// of the claim button, the advertisement's result or the 10 s countdown comes first; the countdown waits while
/// the advertisement runs and a result that comes after the close pays nothing. A further new level while the
/// panel is open joins the reward not yet paid.
/// </summary>
public sealed class UIPanelNewMonster : UIPanelBase
{
    /// <summary>The advertisement doubles the plain reward.</summary>
    public const int RewardAdMultiplier = 2;

    public Text? TextMonsterIndex;
    public Text? TextMonsterName;
    public Text? TextGemsReward;

    /// <summary>Watches a rewarded advertisement for double crystals.</summary>
    public Button? ButtonX3;

    /// <summary>Where the figure stands: its copy takes this node's parent, position, rotation and scale.</summary>
    public SceneObject? CatObjPrototype;

    /// <summary>New levels reached and not yet paid for.</summary>
    public int levelsDif = 1;

    private ShownFigure? figure;
    private bool isPaid;

    // The close button (the base's) takes the plain reward through OnBack.
    protected override bool ClosesByCountdown => true;

    /// <summary>Crystals the claim button pays now.</summary>
    public int PlainReward => levelsDif * GameSettings.RewardCrystalsNewMonster;

    /// <summary>The figure on show, or null.</summary>
    public MonsterAvatar? Figure => figure?.Copy;

    /// <summary>Shows <paramref name="monster"/>, the new highest level, reached <paramref name="levelsDif"/> levels above the old one.</summary>
    public void Show(int monster, int levelsDif)
    {
        // Still open: the reward of the level before is not paid yet, so the new one adds to it and gets its own 10 s.
        bool pending = Owner.ActiveSelf;
        this.levelsDif = pending ? this.levelsDif + levelsDif : levelsDif;
        isPaid = false;
        if (pending) timer = CountdownSeconds;

        TextGemsReward?.SetNumber(PlainReward);
        if (TextMonsterIndex != null)
        {
            TextMonsterIndex.Value = string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.GetLocalizedElement("New Bear #{0}"), monster);
            TextMonsterIndex.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        }
        if (CatObjPrototype != null) (figure ??= new ShownFigure(CatObjPrototype)).Place(monster);
        // Written as the figure is named, in every language; the library shows it translated.
        var figures = MonsterAvatarsManager.Instance;
        if (TextMonsterName != null) TextMonsterName.Value = figures.GetName(figures.GetAvatarId(monster));
        Owner.SetActive(true);
    }

    public void OnButtonCloseClick()
    {
        Pay(PlainReward);
        Close(false);
    }

    public void OnButtonX3Click()
    {
        var game = Progress.game;
        Analytics.LogFunnelOnce(ref game.FunnelAdX2New, "Ad_NewCat");
        ShowRewarded(OnRewardedFinished);
    }

    public override void Close(bool fromTimer)
    {
        if (!Owner.ActiveSelf) return;
        if (fromTimer) Pay(PlainReward);
        base.Close(fromTimer);
        figure?.Remove();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonX3, OnButtonX3Click);
    }

    /// <summary>The claim button and the back key take the plain reward.</summary>
    protected override void OnBack() => OnButtonCloseClick();

    private void OnRewardedFinished(bool success)
    {
        if (!success)
        {
            OnButtonCloseClick();
            return;
        }
        Pay(PlainReward * RewardAdMultiplier);
        Close(false);
    }

    private void Pay(int crystals)
    {
        if (isPaid) return;
        isPaid = true;
        CoinManager.Instance.AddCrystals(crystals, CurrencySource.NewMonster);
        if (HUD.HasInstance) HUD.Instance.UpdateCurrency();
    }
}
