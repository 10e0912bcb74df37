using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// Tells the player, in their language, what became of every money purchase: delivered, cancelled, failed,
/// pending, or not for sale. It stands in front of every panel; a tap or a few seconds close it.
/// </summary>
public sealed class PurchaseNotice : ScreenNotice
{
    public const string CompleteText = "Purchase complete!";
    public const string CancelledText = "Purchase cancelled. Nothing was charged.";
    public const string FailedText = "Purchase failed. Nothing was charged.";
    public const string PendingText = "Purchase pending. It arrives once the payment clears.";

    /// <summary>Seconds of real time a notice stays up.</summary>
    public const float ShownSeconds = 4f;

    private static readonly Vector2 PanelSize = new(680f, 110f);

    /// <summary>The English key of what the player is told about <paramref name="answer"/>; null for nothing to tell.</summary>
    public static string? TextOf(PurchaseAnswer answer) => answer.Status switch
    {
        PurchaseStatus.Succeeded => answer.Delivered ? CompleteText : null,
        PurchaseStatus.Cancelled => CancelledText,
        PurchaseStatus.Pending => PendingText,
        _ => FailedText,
    };

    /// <summary>Builds the notice under <paramref name="root"/>, in front of every panel.</summary>
    public static PurchaseNotice Build(SceneObject root)
    {
        var notice = Build<PurchaseNotice>(root, "PurchaseNotice", BottomBandY, PanelSize, Theme.ButtonSecondary);
        // Dark words on the orange (5.9:1); white ones read at only 2:1.
        UiFactory.Dark(notice.Message);
        return notice;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect<Action<PurchaseAnswer>>(h => PurchaseManager.OnPurchaseAnswered += h, h => PurchaseManager.OnPurchaseAnswered -= h,
            OnAnswered);
    }

    private void OnAnswered(PurchaseAnswer answer)
    {
        string? key = TextOf(answer);
        if (key != null) Show(LocalizationManager.GetLocalizedElement(key), ShownSeconds);
    }
}
