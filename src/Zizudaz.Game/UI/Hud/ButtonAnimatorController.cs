using System.Collections;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Press and hover scaling for a button, and an optional idle pulse. Every pulsing button reads one shared
/// phase, so all of them breathe in step. Attach it to the button's own object.
/// </summary>
public sealed class ButtonAnimatorController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Pause between two pulse windows, and the longest a released button waits to pulse again.</summary>
    public const float PulseGapSeconds = 0.1f;

    private static readonly WaitForSeconds PulseGap = new(PulseGapSeconds);

    /// <summary>Shared pulse phase, 0 to 1, advanced once per frame for all buttons.</summary>
    private static float timer;

    /// <summary>The shared phase has already advanced this frame.</summary>
    private static bool madeFrameChange;

    // A frame cut short (a hook that throws, an object hidden mid-frame) skips the late update that clears
    // the guard; remembering the frame keeps one such frame from freezing every pulse for good.
    private static int changeFrame = -1;

    public float scaleCoofOver = 1.05f;
    public float scaleCoofClick = 0.95f;

    /// <summary>Idle pulse enabled.</summary>
    public bool isAnimation;

    /// <summary>Seconds of one pulse window.</summary>
    public float timeAnimation = 1f;

    /// <summary>Scale factor as a function of the shared phase (0 to 1).</summary>
    public Func<float, float> Curve = GentlePulse;

    /// <summary>Read for hover; taken from the same object when not set.</summary>
    public Button? Button;

    private Vector2 baseScale = Vector2.One;

    /// <summary>Pulse allowed: false while pressed or hovered.</summary>
    private bool flag = true;

    private bool wasHovered;
    private Routine? pulse;

    /// <summary>The shared pulse phase.</summary>
    public static float SharedPhase => timer;

    public bool IsPulsing => pulse is { IsRunning: true };

    /// <summary>Puts the shared phase back to the start, as a fresh program has it.</summary>
    internal static void ResetSharedPhase()
    {
        timer = 0f;
        madeFrameChange = false;
        changeFrame = -1;
    }

    /// <summary>1 + 0.06 · sin(2πt): a soft swell and shrink once per phase.</summary>
    public static float GentlePulse(float phase) => 1f + 0.06f * MathF.Sin(2f * MathF.PI * phase);

    /// <summary>Starts the idle pulse if it is enabled and not already running.</summary>
    public void SetAnim()
    {
        if (!isAnimation || IsPulsing || !IsActiveAndEnabled) return;
        pulse = StartRoutine(Pulse());
    }

    /// <summary>True enables the pulse and starts it; false stops the running pulse but leaves it enabled.</summary>
    public void StartAnim(bool start)
    {
        if (!start)
        {
            StopAnim();
            return;
        }
        isAnimation = true;
        SetAnim();
    }

    public void StopAnim()
    {
        StopRoutine(pulse);
        pulse = null;
        Owner.LocalScale = baseScale;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isAnimation) flag = false;
        Owner.LocalScale = baseScale * scaleCoofClick;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPointerEnter()
    {
        if (isAnimation) flag = false;
        Owner.LocalScale = baseScale * scaleCoofOver;
    }

    public void OnPointerExit() => Release();

    protected override void OnEnable()
    {
        Button ??= Owner.GetBehaviour<Button>();
        baseScale = Vector2.One;
        flag = true;
        wasHovered = false;
        if (isAnimation) SetAnim();
    }

    protected override void OnDisable()
    {
        // The pulse routine has already ended with the object.
        pulse = null;
        Owner.LocalScale = baseScale;
    }

    protected override void Update()
    {
        if (!madeFrameChange || changeFrame != Time.FrameCount)
        {
            madeFrameChange = true;
            changeFrame = Time.FrameCount;
            timer += Time.DeltaTime;
            if (timer >= 1f) timer = 0f;
        }

        // The engine reports hover as a state on the button; its changes are the enter and exit events.
        bool hovered = Button != null && Button.IsHovered;
        if (hovered == wasHovered) return;
        wasHovered = hovered;
        if (hovered) OnPointerEnter();
        else OnPointerExit();
    }

    protected override void LateUpdate() => madeFrameChange = false;

    private void Release()
    {
        if (isAnimation) flag = true;
        Owner.LocalScale = baseScale;
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            float elapsed = 0f;
            while (flag && elapsed < timeAnimation)
            {
                elapsed += Time.DeltaTime;
                Owner.LocalScale = baseScale * Curve(timer);
                yield return null;
            }
            yield return PulseGap;
        }
    }
}
