using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>
/// What an achievement row and a quest row share: the title, the progress text and bar, the Collect button and
/// the three looks (not done, ready to collect, collected). Binding runs every frame while the panel is open, so
/// it writes a widget only when what it shows has changed.
/// </summary>
public abstract class MissionRowView : Behaviour
{
    public Text? TextTitle;
    public Text? TextValue;
    public Slider? Slider;
    public Button? ButtonCollect;
    public List<SceneObject> ObjsNotCompleted = new();
    public List<SceneObject> ObjsCompleted = new();
    public List<SceneObject> ObjsCollected = new();
    public List<MissionTypeInfo> MissionTypesInfo = new();

    private readonly Action onCollect;
    private MissionsManager.Mission? titledRow;
    private string? titledLanguage;
    private MissionsManager.Mission? countedRow;
    private Progress.Game.Mission? countedRecord;
    private double shownCounter = double.NaN;
    private Notation shownNotation;

    protected MissionRowView()
    {
        onCollect = OnButtonCollectClick;
    }

    /// <summary>The table row shown, once bound.</summary>
    public MissionsManager.Mission? Row { get; private set; }

    /// <summary>The saved record shown, once bound.</summary>
    public Progress.Game.Mission? Record { get; private set; }

    public abstract void OnButtonCollectClick();

    protected void Bind(Progress.Game.Mission record, MissionsManager.Mission row, bool collected)
    {
        Record = record;
        Row = row;
        var language = Progress.game.CurrentLanguage;
        if (TextTitle != null && (row != titledRow || language != titledLanguage))
        {
            titledRow = row;
            titledLanguage = language;
            TextTitle.Value = MissionTexts.Title(row);
        }

        bool completed = row.IsReachedBy(record);
        ShowOnly(!completed ? ObjsNotCompleted : collected ? ObjsCollected : ObjsCompleted);
        if (ButtonCollect != null) ButtonCollect.Interactable = completed && !collected;
        for (int i = 0; i < MissionTypesInfo.Count; i++) MissionTypesInfo[i].Icon?.SetActive(MissionTypesInfo[i].Type == row.Type);
        WriteProgress();
    }

    protected override void OnEnable()
    {
        if (ButtonCollect != null) ButtonCollect.OnClick += onCollect;
    }

    protected override void OnDisable()
    {
        if (ButtonCollect != null) ButtonCollect.OnClick -= onCollect;
    }

    protected override void Update() => WriteProgress();

    private void WriteProgress()
    {
        if (Row == null || Record == null) return;
        double counter = Row.BigNumberValue != null ? Record.BigNumberValue?.Value ?? 0d : Record.Value;
        if (Row == countedRow && Record == countedRecord && counter.Equals(shownCounter) && BigNumber.CurrentNotation == shownNotation) return;
        countedRow = Row;
        countedRecord = Record;
        shownCounter = counter;
        shownNotation = BigNumber.CurrentNotation;
        if (TextValue != null) TextValue.Value = MissionTexts.ProgressText(Row, Record);
        Slider?.SetValueWithoutNotify(Row.Ratio(Record));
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
