using System.Collections;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// What both rating panels share: the player drags across the stars (or steps along them with the keyboard or the
/// gamepad, <see cref="RatingStars"/>), and the rate button, usable after the first drag or step, sends a high rating on and turns a low one to the feedback page, which offers an e-mail to the support
/// address. While open (until its closing has faded out) it is the main screen's top panel, so pop-ups wait for it
/// and the keys and the back key are its own. The two panels differ in their animations, their dimming, where a
/// high rating leads and how they open.
/// </summary>
public abstract class RatingPanel : Behaviour, IStackedPanel
{
    public const float FadeSeconds = 0.5f;

    /// <summary>Fewer lit stars than this lead to the feedback page (the count is the index of the last lit star).</summary>
    public const int LowestHighRating = 3;

    /// <summary>A share of the rating area per star.</summary>
    private const float StarShare = 0.2f;
    private const float PoppedScale = 0.7f;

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
    private bool isClosing;
    private readonly Action onRateNo;
    private readonly Action onRateYes;
    private readonly Action onFeedbackYes;
    private readonly Action onFeedbackNo;

    protected int countOfStars;

    protected RatingPanel()
    {
        // A tap during the closing animation does nothing.
        onRateNo = () => { if (!isClosing) ShowFeedbackPage(); };
        onRateYes = () => { if (!isClosing) Rate(); };
        onFeedbackYes = () => { if (!isClosing) SendFeedback(); };
        onFeedbackNo = Close;
    }

    /// <summary>The index of the last lit star.</summary>
    public int CountOfStars => countOfStars;

    protected abstract string ShowAnimation { get; }

    protected abstract float ShadowOpacity { get; }

    /// <summary>Whether a press exactly on a marker's line is inside the rating area.</summary>
    protected abstract bool LimitsIncluded { get; }

    /// <summary>Plays the closing animation.</summary>
    protected abstract void PlayHideAnimation();

    /// <summary>The owner's action for a rating (empty when nobody listens).</summary>
    protected abstract Action YesAction { get; }

    /// <summary>The panel counts as open from the moment it is asked for until its closing has finished.</summary>
    protected abstract void SetOpened(bool opened);

    /// <summary>Forgets the owner's actions.</summary>
    protected abstract void ClearActions();

    /// <summary>Where four or five stars lead.</summary>
    protected abstract void OnHighRating();

    /// <summary>The body of the feedback e-mail.</summary>
    protected virtual string FeedbackBody => "";

    /// <summary>After the closing animation, with the panel hidden.</summary>
    protected virtual void OnClosed() { }

    /// <summary>Open and not closing: its controls still answer.</summary>
    public bool TakesInput => !isClosing && IsActiveAndEnabled;

    /// <summary>
    /// The keyboard's drag: one star more (+1) or fewer (−1), from one to all of them; the first step lights one star
    /// and makes the rate button usable, as the pointer's first touch of the stars does.
    /// </summary>
    public void StepStars(int direction)
    {
        if (!TakesInput) return;
        ChooseStars(isRateActive ? countOfStars + Math.Sign(direction) : 0);
    }

    /// <summary>Confirm on the stars: rates with the stars lit, once any are; false (nothing done) before.</summary>
    public bool RateChosen()
    {
        if (!TakesInput || !isRateActive) return false;
        Rate();
        return true;
    }

    /// <summary>The back key while this panel is the screen: "Not now".</summary>
    public void Back() => Close();

    protected override void OnEnable()
    {
        SetOpened(true);
        if (HUD.HasInstance) HUD.Instance.OpenPanels.Push(this);
        isClosing = false;
        isRateActive = false;
        isDrag = false;
        Connect(ButtonRateNo, onRateNo);
        Connect(ButtonRateYes, onRateYes);
        Connect(ButtonFeedbackYes, onFeedbackYes);
        Connect(ButtonFeedbackNo, onFeedbackNo);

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
        if (AnimationPanel != null)
        {
            AnimationPanel.Speed = 1f;
            AnimationPanel.Play(ShowAnimation);
        }
        if (RootRate != null)
        {
            RootRate.LocalScale = new Vector2(PoppedScale, PoppedScale);
            Tween.Scale(this, RootRate, Vector2.One, FadeSeconds, unscaled: true, Ease.OutBack);
        }
    }

    protected override void OnDisable() => LeaveStack();

    protected override void Update()
    {
        if (isClosing) return;
        // Over the main screen the back key reaches the panel through the stack.
        if (!HUD.HasInstance && (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back)))
        {
            Close();
            return;
        }
        bool pressed = Input.PointerDown || Input.PointerHeld;
        if (Input.PointerUp || !pressed) isDrag = false;
        else if (InsideRatingArea(Input.PointerWorldPosition)) isDrag = true;
        if (isDrag) Drag(Input.PointerWorldPosition.X);
    }

    /// <summary>The rate button: a high rating goes on, a low one to the feedback page.</summary>
    public void Rate()
    {
        YesAction();
        if (countOfStars < LowestHighRating)
        {
            ShowFeedbackPage();
            return;
        }
        OnHighRating();
        Close();
    }

    public void SendFeedback()
    {
        SendMail.EmailUs(RateUsPanel.GameName.ToUpperInvariant(), FeedbackBody);
        Close();
    }

    public void Close()
    {
        if (isClosing || !IsActiveAndEnabled) return;
        isClosing = true;
        ClearActions();
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        PlayHideAnimation();
        if (RootRate != null) Tween.Scale(this, RootRate, new Vector2(PoppedScale, PoppedScale), FadeSeconds, unscaled: true);
        if (Shadow != null) Tween.Color(this, Shadow, Shadow.Color.WithAlpha(0), FadeSeconds, unscaled: true);
        yield return new WaitForSecondsRealtime(FadeSeconds);
        SetOpened(false);
        LeaveStack();
        Root?.SetActive(false);
        RootRate?.SetActive(false);
        OnClosed();
    }

    private void Drag(float pointerX)
    {
        float left = LeftMarker!.WorldPosition.X;
        float right = RightMarker!.WorldPosition.X;
        ChooseStars((int)((pointerX - left) / (right - left) / StarShare));
    }

    /// <param name="last">The index of the last star to light, clamped to the stars there are.</param>
    private void ChooseStars(int last)
    {
        if (!isRateActive)
        {
            isRateActive = true;
            SetRateButtonActive(true);
        }
        countOfStars = Math.Clamp(last, 0, Stars.Count - 1);
        LightStars(countOfStars);
    }

    internal bool InsideRatingArea(Vector2 pointer)
    {
        if (LeftMarker == null || RightMarker == null || TopMarker == null || BottomMarker == null) return false;
        float left = LeftMarker.WorldPosition.X, right = RightMarker.WorldPosition.X;
        float bottom = BottomMarker.WorldPosition.Y, top = TopMarker.WorldPosition.Y;
        return LimitsIncluded
            ? pointer.X >= left && pointer.X <= right && pointer.Y >= bottom && pointer.Y <= top
            : pointer.X > left && pointer.X < right && pointer.Y > bottom && pointer.Y < top;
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

    private void LeaveStack()
    {
        if (!HUD.HasInstance) return;
        HUD.Instance.OpenPanels.Remove(this);
        HUD.Instance.Popups.Closed(this);
    }

    protected static void NoAction() { }

    private static byte ToByte(float opacity) => (byte)MathF.Round(opacity * 255f);
}
