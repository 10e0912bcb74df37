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
    public Button? ButtonClose;

    /// <summary>The dim backdrop around the panel: a tap there closes it too.</summary>
    public Button? ButtonCloseShadow;

    public Button? ButtonPrev;
    public Button? ButtonNext;

    /// <summary>The lock shown over a level not reached yet.</summary>
    public SceneObject? ObjLocked;

    /// <summary>Where the figure stands: its copy takes this node's parent, position, rotation and scale.</summary>
    public SceneObject? CatObjPrototype;

    /// <summary>The shown level − 1, from 0 to 149.</summary>
    public int curIndex;

    private ShownFigure? figure;
    private readonly Action onClose;
    private readonly Action onPrev;
    private readonly Action onNext;
    private readonly Action onLanguageChanged;

    public UIPanelLibrary()
    {
        onClose = OnButtonCloseClick;
        onPrev = OnButtonPrevClick;
        onNext = OnButtonNextClick;
        onLanguageChanged = Setup;
    }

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
        Bind(ButtonClose, onClose);
        Bind(ButtonCloseShadow, onClose);
        Bind(ButtonPrev, onPrev);
        Bind(ButtonNext, onNext);
        LocalizationManager.OnLanguageChanged += onLanguageChanged;
        curIndex = Math.Clamp(Progress.game.MaxMonsterLevel, 1, LevelCount) - 1;
        Setup();
        ShowPageButtons();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unbind(ButtonClose, onClose);
        Unbind(ButtonCloseShadow, onClose);
        Unbind(ButtonPrev, onPrev);
        Unbind(ButtonNext, onNext);
        LocalizationManager.OnLanguageChanged -= onLanguageChanged;
    }

    // Its own per-frame update: the base countdown never runs here.
    protected override void Update() => ShowPageButtons();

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

    private static void Bind(Button? button, Action handler)
    {
        if (button != null) button.OnClick += handler;
    }

    private static void Unbind(Button? button, Action handler)
    {
        if (button != null) button.OnClick -= handler;
    }
}
