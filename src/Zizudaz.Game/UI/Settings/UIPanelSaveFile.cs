using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Export and import of the whole save as one file, opened from the settings. The path field starts with the
/// desktop's suggestion. An export writes the save as it is this moment. An import reads and checks the file,
/// says what it holds and asks; only "Replace" changes anything: the current game is kept as a file first, the
/// imported one takes its place and the game starts again from the loading screen. A refused file changes nothing.
/// </summary>
public sealed class UIPanelSaveFile : UIPanelBase
{
    public const string ExportTitle = "Export Save";
    public const string ImportTitle = "Import Save";
    public const string ExportedMessage = "Your save was written to: {X}";
    public const string HoldsMessage = "This save holds level {X} with {Y} coins, written on {Z}.";
    public const string AskMessage = "Replace your current game with it? Your current game is kept as a file in {X}, so you can import it back.";
    public const string CannotReadMessage = "The file could not be read: {X}";
    public const string NotASaveMessage = "This file is not a Zizudaz save. Nothing was changed.";
    public const string DamagedMessage = "This save file is damaged, so it was not used. Nothing was changed.";
    public const string NewerMessage = "This save comes from a newer version of the game ({X}). Update the game to use it. Nothing was changed.";
    public const string CannotWriteMessage = "The file could not be written: {X}";
    public const string UnavailableMessage = "Saves cannot be moved to files here.";

    /// <summary>The title, switched between export and import.</summary>
    public LocalizedElement? TitleText;
    public InputField? Input;
    public Text? TextMessage;
    /// <summary>Export, or check the file to import.</summary>
    public Button? ButtonGo;
    public LocalizedElement? GoText;
    /// <summary>Shown once a checked file waits for the player's answer.</summary>
    public Button? ButtonReplace;
    public Button? ButtonCancel;

    /// <summary>True while the panel imports, false while it exports.</summary>
    public bool IsImport { get; private set; }

    /// <summary>The checked file waiting for "Replace"; null when none is.</summary>
    public SaveFileContents? Pending { get; private set; }

    /// <summary>Runs after an import replaced the save: the scenes are loaded anew on the imported records.</summary>
    public Action AfterImport = static () => SceneManager.LoadScene("Init");

    // Nothing closes this panel by itself: the player may take a while to type a path.
    protected override bool ClosesByCountdown => false;

    public void ShowExport() => Show(import: false);

    public void ShowImport() => Show(import: true);

    public void OnButtonGoClick()
    {
        if (IsImport) Check();
        else Export();
    }

    public void OnButtonReplaceClick()
    {
        if (Pending == null) return;
        var contents = Pending;
        try
        {
            // The store holds this moment's game before it is kept aside.
            Progress.Save();
            string kept = Platform.SaveFiles.Replace(contents);
            Platform.Log.Log($"[Save] Imported '{contents.Path}'; the replaced game was kept as '{kept}'.");
        }
        catch (SaveTransferException e)
        {
            Platform.Log.LogError("[Save] Import refused: " + e.Message);
            Pending = null;
            ShowRefusal(e);
            return;
        }
        Pending = null;
        // The records in memory are the replaced game's: they must never be saved over the imported ones.
        Progress.ReloadFromStore();
        Close(false);
        AfterImport();
    }

    public void OnButtonCancelClick()
    {
        Pending = null;
        ShowAnswer(false);
        SetMessage("");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonGo, OnButtonGoClick);
        Connect(ButtonReplace, OnButtonReplaceClick);
        Connect(ButtonCancel, OnButtonCancelClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Pending = null;
    }

    private void Show(bool import)
    {
        IsImport = import;
        Pending = null;
        Owner.SetActive(true);
        SetKey(TitleText, import ? ImportTitle : ExportTitle);
        SetKey(GoText, import ? "Check File" : "Export");
        Input?.SetTextWithoutNotify(SuggestedPath());
        ShowAnswer(false);
        SetMessage("");
    }

    private void Export()
    {
        try
        {
            Progress.Save();
            string written = Platform.SaveFiles.Export(Input?.Text ?? "");
            SetMessage(Localized(ExportedMessage).Replace("{X}", written));
        }
        catch (SaveTransferException e)
        {
            Platform.Log.LogError("[Save] Export failed: " + e.Message);
            ShowRefusal(e);
        }
    }

    private void Check()
    {
        Pending = null;
        ShowAnswer(false);
        SaveFileContents contents;
        try
        {
            contents = Platform.SaveFiles.Read(Input?.Text ?? "");
        }
        catch (SaveTransferException e)
        {
            Platform.Log.LogError("[Save] Import refused: " + e.Message);
            ShowRefusal(e);
            return;
        }
        if (!SaveSummary.TryRead(contents.Values, out var summary))
        {
            Platform.Log.LogError($"[Save] Import refused: '{contents.Path}' holds no game");
            SetMessage(Localized(NotASaveMessage));
            return;
        }
        Pending = contents;
        string date = contents.WrittenAt?.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "?";
        string holds = Localized(HoldsMessage)
            .Replace("{X}", summary!.Level.ToString(CultureInfo.InvariantCulture))
            .Replace("{Y}", summary.Coins.ToString())
            .Replace("{Z}", date);
        SetMessage(holds + "\n" + Localized(AskMessage).Replace("{X}", Platform.SaveFiles.ReplacedSavesFolder));
        ShowAnswer(true);
    }

    private void ShowRefusal(SaveTransferException e)
    {
        string path = Input?.Text.Trim() ?? "";
        string message = e.Refusal switch
        {
            SaveFileRefusal.CannotRead => Localized(CannotReadMessage).Replace("{X}", path),
            SaveFileRefusal.NotASave => Localized(NotASaveMessage),
            SaveFileRefusal.Damaged => Localized(DamagedMessage),
            SaveFileRefusal.NewerVersion => Localized(NewerMessage).Replace("{X}", e.Version ?? "?"),
            SaveFileRefusal.CannotWrite => Localized(CannotWriteMessage).Replace("{X}", path),
            _ => Localized(UnavailableMessage),
        };
        SetMessage(message);
    }

    // While a file waits for an answer, "Replace" and "Cancel" stand where the go button was.
    private void ShowAnswer(bool asking)
    {
        ButtonGo?.Owner.SetActive(!asking);
        ButtonReplace?.Owner.SetActive(asking);
        ButtonCancel?.Owner.SetActive(asking);
    }

    private void SetMessage(string message)
    {
        if (TextMessage == null) return;
        TextMessage.Value = message;
        // Japanese or Korean needs its own font; a path in the message is drawn by it as well.
        TextMessage.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    private static void SetKey(LocalizedElement? element, string key)
    {
        if (element == null) return;
        element.Key = key;
        element.Refresh();
    }

    private static string SuggestedPath() => Platform.SaveFiles.SuggestedFile;

    private static string Localized(string key) => LocalizationManager.GetLocalizedElement(key);
}
