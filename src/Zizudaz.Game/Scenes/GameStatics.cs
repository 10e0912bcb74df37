using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Rewards;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// Every static the game and the engine keep for a run, put back to how a freshly started program finds them:
/// an empty world, the default platform services, no saved progress loaded, no controllers, default switches.
/// Tests start every case from here. A new static field is reset here (or by its generic base through
/// <see cref="StaticResets"/>); a test of the game assembly fails for one that is not.
/// </summary>
internal static class GameStatics
{
    internal static void ResetAll()
    {
        // First, so that destroy hooks of the old world run against the old state.
        GameHost.Reset();
        Platform.Reset();
        StaticResets.RunAll();

        GameOptions.Reset();
        BigNumber.CurrentNotation = Notation.Simple;
        GameplayManager.IS_ADS_PROMO = false;
        GameplayManager.IS_ADS_CHEAT_MODE = false;
        GameplayManager.show_special_offer = false;
        NameGenerator.Roll = NameGenerator.RandomRoll;
        DebugQRN.IsDebug = false;
        Analytics.ResetForTests();
        LocalizationManager.ResetForTests();
        AdsSettings.Reset();
        AdsPreloader.Forget();
        NoAdsEvent.Reset();
        UIPanelBase.WINDOW_OPEN_COUNTER = 0;
        UIPanelOfferNoAds.IS_NO_ADS_SPECIAL_PANEL = false;
        SoundController.ResetForTests();
        MergeSlot.ResetChanges();
        Monster.ResetIncomeChanges();
        Leaderboard.ResetForTests();
        GameLinks.ResetForTests();
        SendMail.ResetForTests();
        RateUsPanel.ResetForTests();
        RateUsPanelNew.ResetForTests();
        // The game moments are static events: a handler attached in one run must not hear the next.
        CoinManager.ResetEventsForTests();
        GameplayManager.ResetEventsForTests();
        SpawnManager.ResetEventsForTests();
        EnemyManager.ResetEventsForTests();
        BossManager.ResetEventsForTests();
        PrestigeManager.ResetEventsForTests();
        UIPanelOpenChest.ResetEventsForTests();
        PurchaseManager.ResetEventsForTests();
        UIPanelVisualBooster.ResetEventsForTests();
        OflineEarnings.ResetForTests();
    }
}
