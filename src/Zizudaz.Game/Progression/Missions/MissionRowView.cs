using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// What an achievement row and a quest row share: the title, the progress text and bar, the Collect button and
/// the three looks (not done, ready to collect, collected). Binding runs every frame while the panel is open, so
/// it writes a widget only when what it shows has changed.
/// </summary>
public abstract class MissionRowView<TRecord> : Behaviour where TRecord : Progress.Game.Mission
{
    public Text? TextTitle;
    public Text? TextValue;
    public Slider? Slider;
    public Button? ButtonCollect;
    public List<SceneObject> ObjsNotCompleted = new();
    public List<SceneObject> ObjsCompleted = new();
    public List<SceneObject> ObjsCollected = new();
    public List<MissionTypeInfo> MissionTypesInfo = new();

    private MissionsManager.Mission? titledRow;
    private string? titledLanguage;
    private MissionsManager.Mission? countedRow;
    private Progress.Game.Mission? countedRecord;
    private double shownCounter = double.NaN;
    private Notation shownNotation;
    private SameTextRange sameCounterText;

    /// <summary>The saved record shown, once bound.</summary>
    public TRecord? progressMission { get; private set; }

    /// <summary>The table row shown, once bound.</summary>
    public MissionsManager.Mission? settingsMission { get; private set; }

    public abstract void OnButtonCollectClick();

    /// <summary>Shows <paramref name="record"/> against <paramref name="row"/>.</summary>
    public void Setup(TRecord record, MissionsManager.Mission row)
    {
        progressMission = record;
        settingsMission = row;
        var language = Progress.game.CurrentLanguage;
        if (TextTitle != null && (row != titledRow || language != titledLanguage))
        {
            titledRow = row;
            titledLanguage = language;
            TextTitle.Value = MissionTexts.Title(row);
        }

        bool completed = row.IsReachedBy(record);
        bool collected = record.Collected;
        ShowOnly(!completed ? ObjsNotCompleted : collected ? ObjsCollected : ObjsCompleted);
        if (ButtonCollect != null) ButtonCollect.Interactable = completed && !collected;
        for (int i = 0; i < MissionTypesInfo.Count; i++) MissionTypesInfo[i].Icon?.SetActive(MissionTypesInfo[i].Type == row.Type);
        OnSetup(row);
        WriteProgress();
    }

    /// <summary>What a kind of row shows beyond the shared parts.</summary>
    protected virtual void OnSetup(MissionsManager.Mission row) { }

    protected override void OnEnable()
    {
        Connect(ButtonCollect, OnButtonCollectClick);
    }

    protected override void Update() => WriteProgress();

    private void WriteProgress()
    {
        var row = settingsMission;
        var record = progressMission;
        if (row == null || record == null) return;
        double counter = row.BigNumberValue != null ? record.BigNumberValue?.Value ?? 0d : record.Value;
        bool sameRow = row == countedRow && record == countedRecord && BigNumber.CurrentNotation == shownNotation;
        if (sameRow && counter.Equals(shownCounter)) return;
        // An earned-coins counter moves on every hit, but its text only now and then.
        bool sameText = sameRow && row.BigNumberValue != null && sameCounterText.Contains(counter);
        countedRow = row;
        countedRecord = record;
        shownCounter = counter;
        shownNotation = BigNumber.CurrentNotation;
        if (TextValue != null && !sameText)
        {
            Span<char> progress = stackalloc char[MissionTexts.MaxProgressLength];
            TextValue.SetChars(progress[..MissionTexts.WriteProgress(progress, row, record)]);
            sameCounterText = SameTextRange.Around(counter, shownNotation);
        }
        Slider?.SetValueWithoutNotify(row.Ratio(record));
    }

    // An object may stand in more than one group; only the shown group's objects stay on, and an object that
    // stays on is never switched off and on again (that would drop a press on the button under the pointer).
    private void ShowOnly(List<SceneObject> shown)
    {
        HideOutside(ObjsNotCompleted, shown);
        HideOutside(ObjsCompleted, shown);
        HideOutside(ObjsCollected, shown);
        for (int i = 0; i < shown.Count; i++) shown[i].SetActive(true);
    }

    private static void HideOutside(List<SceneObject> group, List<SceneObject> shown)
    {
        if (ReferenceEquals(group, shown)) return;
        for (int i = 0; i < group.Count; i++)
        {
            if (!shown.Contains(group[i])) group[i].SetActive(false);
        }
    }
}
