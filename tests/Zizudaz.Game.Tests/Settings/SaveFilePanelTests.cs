/*
 * Checks the save file panel against a fake transfer that touches no disk. Open goes through the
 * settings to the export or import page; a test first sets what the fake offers or refuses, then
 * clicks Go and reads the message. An import stops at a question, and Replace or Cancel decides
 * whether the fake swaps the store's values. The fake works on the same store as the game, so a
 * replaced save is what the game loads next.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>Export and import from the settings: the path field, the messages, and the question before replacing.</summary>
public sealed class SaveFilePanelTests : SettingsWorld
{
    private sealed class FakeTransfer : ISaveTransfer
    {
        public string SuggestedFile => "/home/player/Documents/Zizudaz-save.zzsave";
        public string ReplacedSavesFolder => "/home/player/.local/share/Zizudaz";
        public readonly List<string> Exported = new();
        public SaveFileContents? Offered;
        public SaveTransferException? Refusal;
        public readonly MemoryKeyValueStore Store;
        public Dictionary<string, string>? Kept;

        public FakeTransfer(MemoryKeyValueStore store) => Store = store;

        public string Export(string path)
        {
            if (Refusal != null) throw Refusal;
            Exported.Add(path);
            return path;
        }

        /// <summary>
        /// A refusal takes precedence over an offered file. With neither set this returns null, so
        /// an import test must set one of them before clicking Go.
        /// </summary>
        public SaveFileContents Read(string path) => Refusal != null ? throw Refusal : Offered!;

        public string Replace(SaveFileContents contents)
        {
            // Copied before the store is emptied, so a test can see what was saved at the moment
            // of replacing; while it is null, nothing has been replaced.
            Kept = new Dictionary<string, string>(Store.Values);
            // Clearing first keeps keys that the imported file lacks from surviving beside the new
            // ones.
            Store.DeleteAll();
            foreach (var (key, value) in contents.Values) Store.SetString(key, value);
            return ReplacedSavesFolder + "/progress-replaced-1.zzsave";
        }
    }

    private readonly FakeTransfer transfer;

    public SaveFilePanelTests()
    {
        transfer = new FakeTransfer(Store);
        // Must be in place before a panel is used, so it is set before a test opens the settings.
        Platform.SaveFiles = transfer;
    }

    private UIPanelSaveFile Open(bool import)
    {
        var settings = OpenSettings();
        (import ? settings.ButtonImportSave : settings.ButtonExportSave)!.Click();
        Tick();
        var panel = settings.PanelSaveFile!;
        Assert.Same(panel, HUD.Instance.OpenPanels.Top);
        return panel;
    }

    private static string Message(UIPanelSaveFile panel) => panel.TextMessage!.Value;

    /// <summary>
    /// True just while the question stands: both answers are shown and Go is hidden. A false result
    /// does not prove that Go is back, so the cancel test checks that separately.
    /// </summary>
    private static bool Asking(UIPanelSaveFile panel) =>
        panel.ButtonReplace!.Owner.ActiveSelf && panel.ButtonCancel!.Owner.ActiveSelf && !panel.ButtonGo!.Owner.ActiveSelf;

    [Fact]
    public void Export_StartsWithTheSuggestedFile_WritesTheSaveAsItIsNow_AndSaysWhere()
    {
        var panel = Open(import: false);
        Assert.Equal(transfer.SuggestedFile, panel.Input!.Text);
        // Changed after the panel opened and without a call to Save. Finding 77 in the store below
        // shows that exporting saves the running game first.
        Progress.game.CurrentEnemy = 77;

        panel.Input.Text = "/tmp/mine.zzsave";
        panel.ButtonGo!.Click();

        Assert.Equal(["/tmp/mine.zzsave"], transfer.Exported);
        Assert.Contains("<CurrentEnemy>77</CurrentEnemy>", Store.GetString(SaveSummary.GameKey));
        Assert.Equal("Your save was written to: /tmp/mine.zzsave", Message(panel));
    }

    [Fact]
    public void Import_SaysWhatTheFileHolds_AsksFirst_AndReplaceStartsTheImportedGame()
    {
        Progress.game.CurrentEnemy = 12;
        Progress.Save();
        // A copy, so editing the imported game leaves the store's own values alone.
        var imported = new Dictionary<string, string>(Store.Values);
        // The closing bracket in the pattern pins the whole number, so a value such as 120 would
        // not match.
        imported[SaveSummary.GameKey] = imported[SaveSummary.GameKey].Replace("<CurrentEnemy>12<", "<CurrentEnemy>345<");
        transfer.Offered = new SaveFileContents("/tmp/theirs.zzsave", imported, "1.0.0", new DateTime(2026, 5, 4, 10, 30, 0, DateTimeKind.Local));
        var panel = Open(import: true);
        // Three levels tell the states apart: 12 is the last save, 13 the unsaved present and 345
        // the imported game. The kept copy must hold 13, not 12.
        Progress.game.CurrentEnemy = 13;

        panel.ButtonGo!.Click();

        Assert.True(Asking(panel));
        Assert.StartsWith("This save holds level 345 with ", Message(panel));
        Assert.Contains("written on 2026-05-04 10:30.", Message(panel));
        Assert.Contains("kept as a file in /home/player/.local/share/Zizudaz", Message(panel));
        Assert.Null(transfer.Kept);

        panel.ButtonReplace!.Click();
        // Replacing restarts the game at its loading scene, which takes some frames to become
        // active.
        Tick(3);

        // What was kept is this moment's game, and the game now runs on the imported one from the loading screen.
        Assert.Contains("<CurrentEnemy>13</CurrentEnemy>", transfer.Kept![SaveSummary.GameKey]);
        Assert.Equal("Init", SceneManager.ActiveScene.Name);
        Assert.Equal(345, Progress.game.CurrentEnemy);
        Assert.Contains("<CurrentEnemy>345</CurrentEnemy>", Store.GetString(SaveSummary.GameKey));
    }

    [Fact]
    public void Cancel_ReplacesNothing_AndTheGoButtonComesBack()
    {
        Progress.Save();
        // The store's own values make a valid save, so the question does come up. The file's date
        // is null here, and the import has to cope with that.
        transfer.Offered = new SaveFileContents("/tmp/theirs.zzsave", new Dictionary<string, string>(Store.Values), "1.0.0", null);
        var panel = Open(import: true);
        panel.ButtonGo!.Click();
        Assert.True(Asking(panel));

        panel.ButtonCancel!.Click();

        Assert.False(Asking(panel));
        Assert.True(panel.ButtonGo.Owner.ActiveSelf);
        // Cancelling also drops the file that was read, so none is left waiting for a Replace.
        Assert.Null(panel.Pending);
        Assert.Null(transfer.Kept);
        Assert.Equal("", Message(panel));
    }

    public static TheoryData<SaveFileRefusal, string?, string> Refusals => new()
    {
        { SaveFileRefusal.CannotRead, null, "The file could not be read: /tmp/offered.zzsave" },
        { SaveFileRefusal.NotASave, null, "This file is not a Zizudaz save. Nothing was changed." },
        { SaveFileRefusal.Damaged, null, "This save file is damaged, so it was not used. Nothing was changed." },
        { SaveFileRefusal.NewerVersion, "2.1.0", "This save comes from a newer version of the game (2.1.0). Update the game to use it. Nothing was changed." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedFile_IsNamedForWhatIsWrong_AndNothingIsAsked(SaveFileRefusal refusal, string? version, string expected)
    {
        // The detail is meant for the log alone: the player's message is matched in full without
        // it, and the last assertion finds it among the logged errors.
        transfer.Refusal = new SaveTransferException(refusal, "detail for the log", version);
        var panel = Open(import: true);
        // Typed before Go because the message for an unreadable file repeats this path.
        panel.Input!.Text = "/tmp/offered.zzsave";

        panel.ButtonGo!.Click();

        Assert.Equal(expected, Message(panel));
        Assert.False(Asking(panel));
        Assert.Null(transfer.Kept);
        Assert.Contains(DebugLog.Errors, e => e.Contains("detail for the log"));
    }

    [Fact]
    public void AFileWithoutAGame_IsNoSave_AndTheMessagesFollowTheLanguage()
    {
        // Reading succeeds here and no refusal is thrown, so the panel itself has to notice that
        // the game's key is missing. It answers as for a file that is not a save.
        transfer.Offered = new SaveFileContents("/tmp/notes.zzsave", new Dictionary<string, string> { ["x"] = "y" }, "", null);
        var panel = Open(import: true);
        // Switched while the panel is already open, so the message made by the next click must use
        // the new language rather than the one the panel opened with.
        Progress.game.CurrentLanguage = LanguageNames.Japanese;
        LocalizationManager.Instance.ChangeLanguage();

        panel.ButtonGo!.Click();

        Assert.Equal("このファイルはZizudazのセーブではありません。何も変わっていません。", Message(panel));
        Assert.False(Asking(panel));
    }
}
