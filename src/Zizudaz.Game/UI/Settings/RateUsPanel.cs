using System.Collections;
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Asks for a star rating after the elite bosses that lead to levels 101, 301 and 501, until the player has been sent
/// to the store page once. The player drags across the stars; four or five lit open the store page, fewer turn the
/// panel to the feedback page, which offers an e-mail to the support address. The panel lives in a scene of its own,
/// loaded over the game and unloaded when it closes.
/// </summary>
public sealed class RateUsPanel : Behaviour
{
    public const string SceneName = "RateUs";
    public const string AnimationName = "AnimRateUs";
    public const string GameName = "Zizudaz";
    public const float ShadowOpacity = 0.85f;
    public const float FadeSeconds = 0.5f;

    /// <summary>Fewer lit stars than this lead to the feedback page (the count is the index of the last lit star).</summary>
    public const int LowestHighRating = 3;

    /// <summary>The enemy levels after the bosses that offer the panel.</summary>
    public static readonly int[] OfferLevels = { 101, 301, 501 };

    /// <summary>A share of the rating area per star.</summary>
    private const float StarShare = 0.2f;
    private const float PoppedScale = 0.7f;

    /// <summary>What the owner of the panel hears when the player rates or declines; empty while nobody listens.</summary>
    public static Action onYesAction = NoAction;
    public static Action onNoAction = NoAction;

    /// <summary>From the moment the panel is asked for until its closing has finished.</summary>
    public static bool IsOpened;

    public SceneObject? Root;
    public SceneObject? RootRate;
    public Image? Shadow;
    public SceneObject? ObjRateUs;
    public SceneObject? ObjFeedback;
    public Button? ButtonRateNo;
    public Button? ButtonRateYes;
    public List<Toggle> Stars = new();
    public Button? ButtonFeedbackYes;
    public Button? ButtonFeedbackNo;

    /// <summary>The rating area: x from the left to the right marker, y from the bottom to the top marker.</summary>
    public SceneObject? LeftMarker;
    public SceneObject? RightMarker;
    public SceneObject? TopMarker;
    public SceneObject? BottomMarker;
    public Animator? AnimationPanel;

    private bool isRateActive;
    private bool isDrag;
    private int countOfStars;
    private bool isClosing;
    // Connected by hand, not through Connect: the buttons let go when the close animation starts, before the
    // panel is disabled, so a tap during the animation does nothing.
    private readonly Action onRateNo;
    private readonly Action onRateYes;
    private readonly Action onFeedbackYes;
    private readonly Action onFeedbackNo;

    public RateUsPanel()
    {
        onRateNo = ShowFeedbackPage;
        onRateYes = Rate;
        onFeedbackYes = SendFeedback;
        onFeedbackNo = Close;
    }

    /// <summary>The index of the last lit star; 5 until the first drag.</summary>
    public int CountOfStars => countOfStars;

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

    internal static void ResetForTests()
    {
        onYesAction = NoAction;
        onNoAction = NoAction;
        IsOpened = false;
    }

    private static void NoAction() { }

    protected override void OnEnable()
    {
        IsOpened = true;
        isClosing = false;
        isRateActive = false;
        isDrag = false;
        if (ButtonRateNo != null) ButtonRateNo.OnClick += onRateNo;
        if (ButtonRateYes != null) ButtonRateYes.OnClick += onRateYes;
        if (ButtonFeedbackYes != null) ButtonFeedbackYes.OnClick += onFeedbackYes;
        if (ButtonFeedbackNo != null) ButtonFeedbackNo.OnClick += onFeedbackNo;

        Root?.SetActive(true);
        RootRate?.SetActive(true);
        ObjRateUs?.SetActive(true);
        ObjFeedback?.SetActive(false);
        SetRateButtonActive(false);
        LightStars(-1);

        if (Shadow != null)
        {
            Shadow.Color = Shadow.Color.WithAlpha(0);
            Tween.Color(this, Shadow, Shadow.Color.WithAlpha(ToByte(ShadowOpacity)), FadeSeconds, unscaled: true);
        }
        AnimationPanel?.Play(AnimationName);
        if (RootRate != null)
        {
            RootRate.LocalScale = new Vector2(PoppedScale, PoppedScale);
            Tween.Scale(this, RootRate, Vector2.One, FadeSeconds, unscaled: true, Ease.OutBack);
        }
        countOfStars = 5;
    }

    protected override void OnDisable() => RemoveListeners();

    // A scene change that takes the panel with it must not keep it counted as open for the rest of the run.
    protected override void OnDestroy() => IsOpened = false;

    protected override void Update()
    {
        if (isClosing) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back))
        {
            Close();
            return;
        }
        bool pressed = Input.PointerDown || Input.PointerHeld;
        if (Input.PointerUp || !pressed) isDrag = false;
        else if (InsideRatingArea(Input.PointerWorldPosition)) isDrag = true;
        if (isDrag) Drag(Input.PointerWorldPosition.X);
    }

    /// <summary>The rate button: a high rating goes to the store page, a low one to the feedback page.</summary>
    public void Rate()
    {
        onYesAction();
        if (countOfStars < LowestHighRating)
        {
            ShowFeedbackPage();
            return;
        }
        Progress.game.IsRateUs = true;
        GameLinks.Open(GameLinks.StorePage);
        Close();
    }

    public void SendFeedback()
    {
        SendMail.EmailUs(GameName.ToUpperInvariant(), "");
        Close();
    }

    public void Close()
    {
        if (isClosing) return;
        isClosing = true;
        RemoveListeners();
        onYesAction = NoAction;
        onNoAction = NoAction;
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        AnimationPanel?.Play(AnimationName);
        if (AnimationPanel != null) AnimationPanel.Speed = -1f;
        if (RootRate != null) Tween.Scale(this, RootRate, new Vector2(PoppedScale, PoppedScale), FadeSeconds, unscaled: true);
        if (Shadow != null) Tween.Color(this, Shadow, Shadow.Color.WithAlpha(0), FadeSeconds, unscaled: true);
        yield return new WaitForSecondsRealtime(FadeSeconds);
        IsOpened = false;
        Root?.SetActive(false);
        RootRate?.SetActive(false);
        SceneManager.UnloadScene(SceneName);
    }

    private void Drag(float pointerX)
    {
        if (!isRateActive)
        {
            isRateActive = true;
            SetRateButtonActive(true);
        }
        float left = LeftMarker!.WorldPosition.X;
        float right = RightMarker!.WorldPosition.X;
        int r = (int)((pointerX - left) / (right - left) / StarShare);
        countOfStars = Math.Clamp(r, 0, Stars.Count - 1);
        LightStars(countOfStars);
    }

    private bool InsideRatingArea(Vector2 pointer)
    {
        if (LeftMarker == null || RightMarker == null || TopMarker == null || BottomMarker == null) return false;
        return pointer.X >= LeftMarker.WorldPosition.X && pointer.X <= RightMarker.WorldPosition.X
            && pointer.Y >= BottomMarker.WorldPosition.Y && pointer.Y <= TopMarker.WorldPosition.Y;
    }

    /// <summary>Stars 0 … <paramref name="last"/> on, the rest off.</summary>
    private void LightStars(int last)
    {
        for (int i = 0; i < Stars.Count; i++) Stars[i].IsOn = i <= last;
    }

    private void ShowFeedbackPage()
    {
        ObjFeedback?.SetActive(true);
        ObjRateUs?.SetActive(false);
    }

    private void SetRateButtonActive(bool active)
    {
        if (ButtonRateYes == null) return;
        ButtonRateYes.Interactable = active;
        if (ButtonRateYes.Owner.GetBehaviour<AlphaGroup>() is { } look) look.Alpha = active ? 1f : 0.5f;
    }

    private void RemoveListeners()
    {
        if (ButtonRateNo != null) ButtonRateNo.OnClick -= onRateNo;
        if (ButtonRateYes != null) ButtonRateYes.OnClick -= onRateYes;
        if (ButtonFeedbackYes != null) ButtonFeedbackYes.OnClick -= onFeedbackYes;
        if (ButtonFeedbackNo != null) ButtonFeedbackNo.OnClick -= onFeedbackNo;
    }

    private static byte ToByte(float opacity) => (byte)MathF.Round(opacity * 255f);
}
