using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// Tells the player, in their language, what became of every money purchase: delivered, cancelled, failed,
/// pending, or not for sale. It stands in front of every panel; a tap or a few seconds close it.
/// </summary>
public sealed class PurchaseNotice : Behaviour
{
    public const string CompleteText = "Purchase complete!";
    public const string CancelledText = "Purchase cancelled. Nothing was charged.";
    public const string FailedText = "Purchase failed. Nothing was charged.";
    public const string PendingText = "Purchase pending. It arrives once the payment clears.";

    /// <summary>Seconds of real time a notice stays up.</summary>
    public const float ShownSeconds = 4f;

    private static readonly Vector2 PanelSize = new(900f, 190f);

    public SceneObject Panel = null!;
    public Text Message = null!;
    public Button Dismiss = null!;

    private float secondsLeft;
    private readonly Action hide;
    private readonly Action<PurchaseAnswer> onAnswered;

    public PurchaseNotice()
    {
        hide = Hide;
        onAnswered = OnAnswered;
    }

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
        var obj = UiFactory.Node("PurchaseNotice", root, 0f, -6.3f, PanelFactory.PanelDepth * 2f);
        obj.SetActive(false);
        var notice = obj.AddBehaviour<PurchaseNotice>();
        var panel = UiFactory.Node("Panel", obj, 0f, 0f);
        var box = UiFactory.Panel("Box", panel, 0f, 0f, PanelSize, Theme.ButtonSecondary, Theme.TextDark);
        var dismiss = box.Owner.AddBehaviour<Button>();
        dismiss.Size = PanelSize;
        var message = UiFactory.Caption("Message", panel, 0f, 0f, PanelSize - new Vector2(60f, 40f), "", Theme.FontBody);
        message.WordWrap = true;
        (notice.Panel, notice.Message, notice.Dismiss) = (panel, message, dismiss);
        panel.SetActive(false);
        obj.SetActive(true);
        return notice;
    }

    protected override void OnEnable()
    {
        Dismiss.OnClick += hide;
        PurchaseManager.OnPurchaseAnswered += onAnswered;
    }

    protected override void OnDisable()
    {
        Dismiss.OnClick -= hide;
        PurchaseManager.OnPurchaseAnswered -= onAnswered;
    }

    protected override void Update()
    {
        if (secondsLeft <= 0f) return;
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f) Hide();
    }

    private void OnAnswered(PurchaseAnswer answer)
    {
        string? key = TextOf(answer);
        if (key == null) return;
        Message.Value = LocalizationManager.GetLocalizedElement(key);
        Message.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        secondsLeft = ShownSeconds;
        Panel.SetActive(true);
    }

    private void Hide()
    {
        secondsLeft = 0f;
        Panel.SetActive(false);
    }
}
