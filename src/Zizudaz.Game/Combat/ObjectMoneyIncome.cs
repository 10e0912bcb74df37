using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// A coin pop-up: fades and grows in over 0.2 s, stays 0.6 s, fades and shrinks out over 0.2 s, then hides,
/// rising a little all the while. Its <see cref="MoneyPopupsManager"/> counts its life down.
/// </summary>
public sealed class ObjectMoneyIncome : Behaviour
{
    private const float InSeconds = 0.2f;
    private const float StaySeconds = 0.6f;
    private const float OutSeconds = 0.2f;
    private const float PopupDepth = -1000f;
    /// <summary>How far a pop-up rises over its life, in world units.</summary>
    public const float RiseUnits = 0.4f;

    public AlphaGroup CanvasGroup = null!;
    public Text TextIncome = null!;

    private float elapsed;
    private Vector3 origin;
    private bool hasAmount;
    private double amountShown;
    private Notation amountNotation;

    // Shown once, the pop-up's object stays active: between showings it is only faded out, so a busy board's
    // pop-ups cost no enabling and disabling of their objects at every hit.
    private bool showing;

    /// <summary>In its manager's list of pop-ups to age.</summary>
    internal bool IsAged;

    /// <summary>Whether the pop-up is on screen.</summary>
    public bool IsShowing => showing && Owner.ActiveSelf;

    /// <summary>
    /// Shows <paramref name="amount"/> in the current notation, from the start of its life. A monster's hits mostly
    /// pay the same, so the text is written again only when the amount or the notation changed.
    /// </summary>
    public void Show(Vector3 at, BigNumber amount)
    {
        var notation = BigNumber.CurrentNotation;
        if (!hasAmount || amount.Value != amountShown || notation != amountNotation)
        {
            TextIncome.SetAmount(amount, notation);
            hasAmount = true;
            amountShown = amount.Value;
            amountNotation = notation;
        }
        var local = Owner.Parent?.WorldToLocal(at) ?? at;
        origin = new Vector3(local.X, local.Y, PopupDepth);
        elapsed = 0f;
        showing = true;
        Owner.SetActive(true);
        if (MoneyPopupsManager.HasInstance) MoneyPopupsManager.Instance.Showing(this);
    }

    /// <summary>
    /// One frame of the pop-up's life if it is on screen; its manager ages every showing pop-up, and it hides at
    /// the end. Whether it is still on screen after the frame.
    /// </summary>
    internal bool AgeWhileShown(float deltaTime)
    {
        if (!showing || !Owner.ActiveSelf) return false;
        elapsed += deltaTime;
        if (elapsed < InSeconds + StaySeconds + OutSeconds) return true;
        showing = false;
        CanvasGroup.Alpha = 0f;
        return false;
    }

    // Fade, growth and rise are looks only: set when drawn.
    protected override void Pose()
    {
        if (showing) Apply();
    }

    private void Apply()
    {
        float level = elapsed < InSeconds ? elapsed / InSeconds
            : elapsed < InSeconds + StaySeconds ? 1f
            : 1f - (elapsed - InSeconds - StaySeconds) / OutSeconds;
        level = Math.Clamp(level, 0f, 1f);
        CanvasGroup.Alpha = level;
        // Calm motion: the amount appears and fades in place.
        bool calm = Accessibility.ReduceMotion;
        Owner.LocalScale = calm ? Vector2.One : new Vector2(level, level);
        float rise = calm ? 0f : RiseUnits * elapsed / (InSeconds + StaySeconds + OutSeconds);
        Owner.LocalPosition = new Vector3(origin.X, origin.Y + rise, origin.Z);
    }
}
