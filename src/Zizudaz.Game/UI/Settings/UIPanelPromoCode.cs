using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Turns a typed code into its one-time reward. An unknown code shows "INVALID CODE", a used one "CODE ALREADY
/// USED"; a message stays for 3 seconds, and a new one starts the 3 seconds again. A granted code shows nothing.
/// </summary>
public sealed class UIPanelPromoCode : UIPanelBase
{
    public const float MessageSeconds = 3f;
    public const string InvalidMessage = "INVALID CODE";
    public const string UsedMessage = "CODE ALREADY USED";
    public const string PlaceholderKey = "Enter code";

    public Button? ButtonSubmitCode;
    public InputField? Input;

    /// <summary>The message box and its text.</summary>
    public SceneObject? ObjFailedPromoCode;
    public Text? TextFailedPromoCode;

    private float messageTimer;

    protected override bool ClosesByCountdown => false;

    /// <summary>Opens the panel with an empty field and no message.</summary>
    public void Show()
    {
        Owner.SetActive(true);
        HideMessage();
    }

    public void OnButtonSubmitClick()
    {
        var result = PromoCodes.Redeem(Input?.Text ?? "");
        if (result == PromoCodeResult.Invalid) ShowMessage(InvalidMessage);
        else if (result == PromoCodeResult.AlreadyUsed) ShowMessage(UsedMessage);
        else HideMessage();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonSubmitCode, OnButtonSubmitClick);
        HideMessage();
        if (Input != null)
        {
            Input.SetTextWithoutNotify("");
            Input.Placeholder = LocalizationManager.GetLocalizedElement(PlaceholderKey);
        }
    }

    // The message timer; the panel has no countdown.
    protected override void UpdatePanel()
    {
        if (messageTimer <= 0f) return;
        messageTimer -= Time.UnscaledDeltaTime;
        if (messageTimer <= 0f) HideMessage();
    }

    private void ShowMessage(string key)
    {
        if (TextFailedPromoCode != null) TextFailedPromoCode.Value = LocalizationManager.GetLocalizedElement(key);
        ObjFailedPromoCode?.SetActive(true);
        messageTimer = MessageSeconds;
    }

    private void HideMessage()
    {
        messageTimer = 0f;
        ObjFailedPromoCode?.SetActive(false);
    }
}
