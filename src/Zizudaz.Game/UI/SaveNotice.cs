using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Tells the player, in their language, what the saves report through <see cref="Platform.Saves"/>: once when the
/// game cannot save (it keeps trying at every save), once when saving works again, and, after a start that found
/// every copy of the save damaged, where the damaged copy was kept. A tap or a few seconds close it.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string CannotSaveText = "The game cannot save right now. Your progress is kept while it runs, and saving is tried again.";
    public const string SavingWorksText = "Saving works again.";
    public const string DamagedText = "Your save was damaged and no good copy was left, so a new game has begun. The damaged copy was kept at: {X}";

    /// <summary>Seconds of real time a notice stays up; the one with a path stays longer, to be read.</summary>
    public const float ShownSeconds = 8f, DamagedShownSeconds = 20f;

    private static readonly Vector2 PanelSize = new(960f, 240f);

    public SceneObject Panel = null!;
    public Text Message = null!;
    public Button Dismiss = null!;

    private int seenVersion = -1;
    private bool toldCannotSave;
    private string? toldDamagedPath;
    private float secondsLeft;
    private readonly Action hide;

    public SaveNotice()
    {
        hide = Hide;
    }

    /// <summary>Builds the notice under <paramref name="root"/>, in front of every panel.</summary>
    public static SaveNotice Build(SceneObject root)
    {
        var obj = UiFactory.Node("SaveNotice", root, 0f, 5.2f, PanelFactory.PanelDepth * 2f);
        // Wired while inactive: enabling connects the tap, which needs the widgets.
        obj.SetActive(false);
        var notice = obj.AddBehaviour<SaveNotice>();
        var panel = UiFactory.Node("Panel", obj, 0f, 0f);
        var box = UiFactory.Panel("Box", panel, 0f, 0f, PanelSize, Theme.DangerDark, Theme.TextDark);
        var dismiss = box.Owner.AddBehaviour<Button>();
        dismiss.Size = PanelSize;
        var message = UiFactory.Caption("Message", panel, 0f, 0f, PanelSize - new Vector2(60f, 40f), "", Theme.FontBody);
        message.WordWrap = true;
        (notice.Panel, notice.Message, notice.Dismiss) = (panel, message, dismiss);
        panel.SetActive(false);
        obj.SetActive(true);
        return notice;
    }

    protected override void OnEnable() => Dismiss.OnClick += hide;

    protected override void OnDisable() => Dismiss.OnClick -= hide;

    protected override void Update()
    {
        var saves = Platform.Saves;
        int version = saves.Version;
        if (version != seenVersion)
        {
            seenVersion = version;
            Notice(saves);
        }
        if (secondsLeft <= 0f) return;
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f) Hide();
    }

    private void Notice(SaveStatus saves)
    {
        string? damaged = saves.DamagedCopyPath;
        if (damaged != null && damaged != toldDamagedPath)
        {
            toldDamagedPath = damaged;
            Show(LocalizationManager.GetLocalizedElement(DamagedText).Replace("{X}", damaged), DamagedShownSeconds);
            return;
        }
        if (saves.CannotSave && !toldCannotSave)
        {
            toldCannotSave = true;
            Show(LocalizationManager.GetLocalizedElement(CannotSaveText), ShownSeconds);
        }
        else if (!saves.CannotSave && toldCannotSave)
        {
            toldCannotSave = false;
            Show(LocalizationManager.GetLocalizedElement(SavingWorksText), ShownSeconds);
        }
    }

    private void Show(string text, float seconds)
    {
        Message.Value = text;
        Message.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
        secondsLeft = seconds;
        Panel.SetActive(true);
    }

    private void Hide()
    {
        secondsLeft = 0f;
        Panel.SetActive(false);
    }
}
