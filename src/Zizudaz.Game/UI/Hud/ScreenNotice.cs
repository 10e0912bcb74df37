using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// A compact message in front of every panel that tells the player something in their language; a tap, its
/// time in real seconds, or the close of the panel it was shown over closes it. Subclasses decide what to say
/// and when.
/// </summary>
public abstract class ScreenNotice : Behaviour
{
    public SceneObject Panel = null!;
    public Text Message = null!;
    public Button Dismiss = null!;

    /// <summary>Canvas height of the band the notices use: under every panel's buttons, above the banner.</summary>
    public const float BottomBandY = -7.85f;

    private float secondsLeft;
    private IStackedPanel? shownOver;

    /// <summary>Builds a hidden notice of kind <typeparamref name="T"/> under <paramref name="root"/> at height <paramref name="y"/>.</summary>
    protected static T Build<T>(SceneObject root, string name, float y, Vector2 size, Rgba fill) where T : ScreenNotice, new()
    {
        var obj = UiFactory.Node(name, root, 0f, y, PanelFactory.PanelDepth * 2f);
        // Wired while inactive: enabling connects the tap, which needs the widgets.
        obj.SetActive(false);
        var notice = obj.AddBehaviour<T>();
        var panel = UiFactory.Node("Panel", obj, 0f, 0f);
        var box = UiFactory.Panel("Box", panel, 0f, 0f, size, fill, Theme.TextDark);
        var dismiss = box.Owner.AddBehaviour<Button>();
        dismiss.Size = size;
        var message = UiFactory.Caption("Message", panel, 0f, 0f, size - new Vector2(40f, 16f), "", Theme.FontBody);
        message.WordWrap = true;
        (notice.Panel, notice.Message, notice.Dismiss) = (panel, message, dismiss);
        panel.SetActive(false);
        obj.SetActive(true);
        return notice;
    }

    protected override void OnEnable() => Connect(Dismiss, Hide);

    protected override void Update()
    {
        if (secondsLeft <= 0f) return;
        // Told about what happened in a panel: it does not outlive that panel.
        if (shownOver != null && !shownOver.Owner.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f) Hide();
    }

    /// <summary>Shows <paramref name="text"/> (already in the player's language) for <paramref name="seconds"/>.</summary>
    protected void Show(string text, float seconds)
    {
        Message.Value = text;
        Message.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        secondsLeft = seconds;
        shownOver = HUD.HasInstance ? HUD.Instance.OpenPanels.Top : null;
        Panel.SetActive(true);
    }

    private void Hide()
    {
        secondsLeft = 0f;
        shownOver = null;
        Panel.SetActive(false);
    }
}
