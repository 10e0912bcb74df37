using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Combat;

/// <summary>
/// The monster library: pages through the 150 monster levels. Levels up to the highest reached show their figure
/// and translated name; the others are locked and read "???". It opens at the highest level reached (never past
/// the last page) and has no countdown of its own.
/// </summary>
public sealed class UIPanelLibrary : UIPanelBase
{
    /// <summary>Pages of the library, one monster level each.</summary>
    public const int LevelCount = 150;

    public Text? TextMonsterIndex;
    public Text? TextMonsterName;
    public Button? ButtonPrev;
    public Button? ButtonNext;

    /// <summary>The lock shown over a level not reached yet.</summary>
    public SceneObject? ObjLocked;

    /// <summary>Where the figure stands: its copy takes this node's parent, position, rotation and scale.</summary>
    public SceneObject? CatObjPrototype;

    /// <summary>The shown level − 1, from 0 to 149.</summary>
    public int curIndex;

    private ShownFigure? figure;

    protected override bool ClosesByCountdown => false;

    /// <summary>The figure on show, or null while the page is locked.</summary>
    public MonsterAvatar? Figure => figure?.Copy is { } copy && copy.Owner.ActiveSelf ? copy : null;

    /// <summary>Shows the page of <see cref="curIndex"/>: the figure and its name when reached, else the lock.</summary>
    public void Setup()
    {
        if (curIndex < Progress.game.MaxMonsterLevel)
        {
            if (CatObjPrototype != null) (figure ??= new ShownFigure(CatObjPrototype)).Place(curIndex + 1);
            var figures = MonsterAvatarsManager.Instance;
            SetName(LocalizationManager.GetLocalizedElement(figures.GetName(figures.GetAvatarId(curIndex + 1))));
            ObjLocked?.SetActive(false);
        }
        else
        {
            ObjLocked?.SetActive(true);
            figure?.Hide();
            SetName(LocalizationManager.GetLocalizedElement("???"));
        }
        if (TextMonsterIndex != null)
            TextMonsterIndex.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", curIndex + 1, LevelCount);
    }

    public void OnButtonPrevClick()
    {
        if (curIndex <= 0) return;
        curIndex--;
        Setup();
    }

    public void OnButtonNextClick()
    {
        // The last page is the last level: there is no level 151 to show.
        if (curIndex >= LevelCount - 1) return;
        curIndex++;
        Setup();
    }

    public void OnButtonCloseClick() => Close(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        Connect(ButtonPrev, OnButtonPrevClick);
        Connect(ButtonNext, OnButtonNextClick);
        Connect(h => LocalizationManager.OnLanguageChanged += h, h => LocalizationManager.OnLanguageChanged -= h, Setup);
        curIndex = Math.Clamp(Progress.game.MaxMonsterLevel, 1, LevelCount) - 1;
        Setup();
        ShowPageButtons();
    }

    protected override void UpdatePanel() => ShowPageButtons();

    private void ShowPageButtons()
    {
        ButtonPrev?.Owner.SetActive(curIndex > 0);
        ButtonNext?.Owner.SetActive(curIndex < LevelCount - 1);
    }

    private void SetName(string name)
    {
        if (TextMonsterName == null) return;
        TextMonsterName.Value = name;
        TextMonsterName.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }
}
