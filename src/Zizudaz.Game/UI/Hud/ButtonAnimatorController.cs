using Zizudaz.Core;
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Press and hover scaling for a button, and an optional idle pulse. Every pulsing button reads one shared
/// phase, the game clock's, so all of them breathe in step. Hover and pulse are looks, set when the button is
/// drawn (a headless game never walks them); a press scales at once. Attach it to the button's own object.
/// </summary>
public sealed class ButtonAnimatorController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Pause between two pulse windows, and the longest a released button waits to pulse again.</summary>
    public const float PulseGapSeconds = 0.1f;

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
    private Vector2 restScale = Vector2.One;

    /// <summary>
    /// The scale the button rests at, pulses and presses around: 1 unless its layout draws it larger (a wide window's
    /// side column).
    /// </summary>
    public Vector2 RestScale
    {
        get => restScale;
        set
        {
            if (restScale == value) return;
            restScale = baseScale = value;
            Owner.LocalScale = value;
        }
    }

    /// <summary>Pulse allowed: false while pressed or hovered.</summary>
    private bool flag = true;

    private bool wasHovered;
    private bool pulsing;

    // Seconds into the current pulse window and the gap after it.
    private float pulseElapsed;

    /// <summary>The shared pulse phase, 0 to 1: the fraction of the current game second.</summary>
    public static float SharedPhase => (float)(Time.GameSecondsSinceStart % 1.0);

    public bool IsPulsing => pulsing;

    /// <summary>1 + 0.06 · sin(2πt): a soft swell and shrink once per phase.</summary>
    public static float GentlePulse(float phase) => 1f + 0.06f * MathF.Sin(2f * MathF.PI * phase);

    /// <summary>Starts the idle pulse if it is enabled and not already running.</summary>
    public void SetAnim()
    {
        if (!isAnimation || pulsing || !IsActiveAndEnabled) return;
        pulsing = true;
        pulseElapsed = 0f;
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
        pulsing = false;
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
        baseScale = restScale;
        flag = true;
        wasHovered = false;
        if (isAnimation) SetAnim();
    }

    protected override void OnDisable()
    {
        pulsing = false;
        Owner.LocalScale = baseScale;
    }

    protected override void Pose()
    {
        // The engine reports hover as a state on the button; its changes are the enter and exit events.
        bool hovered = Button != null && Button.IsHovered;
        if (hovered != wasHovered)
        {
            wasHovered = hovered;
            if (hovered) OnPointerEnter();
            else OnPointerExit();
        }

        // Pressed or hovered, the button keeps the scale that gave; released, it pulses again from a new window.
        if (!pulsing || !flag) return;
        if (Accessibility.ReduceMotion)
        {
            Owner.LocalScale = baseScale;
            return;
        }
        pulseElapsed += Time.DeltaTime;
        if (pulseElapsed >= timeAnimation + PulseGapSeconds) pulseElapsed = 0f;
        if (pulseElapsed < timeAnimation) Owner.LocalScale = baseScale * Curve(SharedPhase);
    }

    private void Release()
    {
        if (isAnimation) flag = true;
        pulseElapsed = 0f;
        Owner.LocalScale = baseScale;
    }
}
