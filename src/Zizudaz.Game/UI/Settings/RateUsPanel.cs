using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Asks for a star rating after the elite bosses that lead to levels 101, 301 and 501, until the player has been sent
/// to the store page once. The panel lives in a scene of its own, loaded over the game and unloaded when it closes.
/// </summary>
public sealed class RateUsPanel : RatingPanel
{
    public const string SceneName = "RateUs";
    public const string AnimationName = "AnimRateUs";
    public const string GameName = "Zizudaz";
    public const float Dimming = 0.85f;

    /// <summary>The enemy levels after the bosses that offer the panel.</summary>
    public static readonly int[] OfferLevels = { 101, 301, 501 };

    /// <summary>What the owner of the panel hears when the player rates or declines; empty while nobody listens.</summary>
    public static Action onYesAction = NoAction;
    public static Action onNoAction = NoAction;

    /// <summary>From the moment the panel is asked for until its closing has finished.</summary>
    public static bool IsOpened;

    protected override string ShowAnimation => AnimationName;
    protected override float ShadowOpacity => Dimming;
    protected override bool LimitsIncluded => true;
    protected override Action YesAction => onYesAction;
    protected override void SetOpened(bool opened) => IsOpened = opened;

    protected override void ClearActions()
    {
        onYesAction = NoAction;
        onNoAction = NoAction;
    }

    /// <summary>After a boss fight, when the game goes on: offers the panel at the listed levels until the player has rated.</summary>
    public static void OfferAfterBoss()
    {
        if (!Progress.game.IsRateUs && Array.IndexOf(OfferLevels, Progress.game.CurrentEnemy) >= 0) ShowRateUs();
    }

    /// <summary>Loads the panel's scene over the game; the panel starts when it is shown.</summary>
    public static void ShowRateUs()
    {
        if (IsOpened || !SceneManager.IsRegistered(SceneName)) return;
        IsOpened = true;
        SceneManager.LoadSceneAsync(SceneName, additive: true);
    }

    /// <summary>The panel of the loaded rating scene, if it is up.</summary>
    public static RateUsPanel? Present() => RatingScene.Find<RateUsPanel>();

    internal static void ResetForTests()
    {
        onYesAction = NoAction;
        onNoAction = NoAction;
        IsOpened = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        countOfStars = 5;
        // It opens by itself after a boss: the keys pressed for the fight and its reward do not answer it.
        if (HUD.HasInstance) HUD.Instance.Popups.OpenedItself(this);
    }

    // A scene change that takes the panel with it must not keep it counted as open for the rest of the run.
    protected override void OnDestroy() => IsOpened = false;

    protected override void PlayHideAnimation()
    {
        if (AnimationPanel == null) return;
        AnimationPanel.Play(AnimationName);
        AnimationPanel.Speed = -1f;
    }

    protected override void OnHighRating()
    {
        Progress.game.IsRateUs = true;
        GameLinks.Open(GameLinks.StorePage);
    }

    protected override void OnClosed() => SceneManager.UnloadScene(SceneName);
}
