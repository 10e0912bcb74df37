using System.Collections;
using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Leads a first game through its lessons: summon, merge, the first enemy, the first upgrade, the first boss.
/// Each lesson shows a line in the speech box with a pointing hand, waits for one thing in the game and then
/// raises the saved counter <c>Progress.game.TutorialStep</c>, so a restarted game goes on at the saved lesson.
/// Lifecycle: awake settles where a restarted game goes on; start waits a frame, locks the board and runs
/// the lessons as one routine, unless the tutorial is finished.
/// </summary>
public sealed partial class TutorialManager : Singletone<TutorialManager>
{
    /// <summary>Text number that shows the summon hint.</summary>
    public const int SummonHint = 99;

    /// <summary>The localization keys of the lesson texts; text number i is key i + 1.</summary>
    public static readonly IReadOnlyList<string> TextsNames = new[]
    {
        "tut1", "tut2", "tut3", "tut4", "tut5", "tut6", "tut7", "tut8", "tut9", "tut10", "tut11", "tut12",
    };

    /// <summary>The English lines of <see cref="TextsNames"/>, then the summon hint.</summary>
    public static readonly IReadOnlyList<string> Texts = new[]
    {
        "Hey Hey! Welcome to the magical World of ZIZUDAZ! Let me show you around.",
        "You can combine two bears to evolve them into more powerful one! Let's try! Drag two bears together to merge them!",
        "Let's try! Drag two bears together to merge them.",
        "Great job! Looks like we've got our first enemy. Your army will automatically fight for you and earn you money!",
        "WOW! Your army destroyed that monster! Well Done!",
        "Looks like we've got enough money for our first upgrade! Tap the Upgrades button to proceed!",
        "Let's upgrade our bears spawn level. New babies will appear one level higher!",
        "Excellent! Keep merging and keep an eye out for upgrades you can purchase.",
        "Oh no! Seems like there's an enemy boss nearby. When you're ready - tap the FIGHT BOSS button!",
        "Take control of your army and tap the button to attack!",
        "Well done - you're great battlemaster! You handled that like a pro! Bosses are dangerous but give massive rewards when defeated!",
        "Looks like you're ready to take on this World. See you out there!",
        "You can spend 1 mana to summon a bear. Click the button twice to call 2 of them!",
    };

    public SceneObject? ObjTutorialText;
    public Text? TextTutorial;

    /// <summary>Moves the speech box out of the way; its positions are canvas pixels up from the rest position.</summary>
    public SceneObject? TutorialPivot;

    /// <summary>Main-screen objects hidden while the tutorial runs.</summary>
    public List<SceneObject> ObjectsToDisableAtStart = new();

    public SceneObject? ObjButtonUpgrade;
    public TutorialHand? ObjTutorialHand_Merge;
    public TutorialHand? ObjTutorialHand_Summon;
    public TutorialHand? ObjTutorialHand_Upgrade;
    public TutorialHand? ObjTutorialHand_Upgrade_Buy;
    public TutorialHand? ObjTutorialHand_ButtonBoss;
    public SceneObject? ObjButtonBossRoot;

    /// <summary>The upgrade panel's root, its close and quick-upgrade buttons.</summary>
    public SceneObject? ObjShop;
    public SceneObject? ButtonShopClose;
    public SceneObject? ButtonShopQuickUpgrade;

    /// <summary>The boss fight's timer display.</summary>
    public SceneObject? ObjBossTimer;

    /// <summary>
    /// The new-monster panel and its two places: in a lesson it stands in front of the speech box and the hands, so
    /// a new level reached mid-lesson is never hidden behind what the lesson says; afterwards it goes back among the
    /// panels.
    /// </summary>
    public SceneObject? TransformPanelNewMonster;
    public Vector3 PositionPanelNewMonsterNormal;
    public Vector3 PositionPanelNewMonsterTutorial;

    // The new-monster panel's place among its siblings before the lessons moved it to the front.
    private int panelNewMonsterSibling = -1;

    private Vector3 pivotRest;
    private bool bossDefeated;


    private static int Step
    {
        get => Progress.game.TutorialStep;
        set => Progress.game.TutorialStep = value;
    }

    /// <summary>Shows the speech box with lesson text <paramref name="index"/>, or the summon hint for <see cref="SummonHint"/>.</summary>
    public void ShowTutorialText(int index)
    {
        ObjTutorialText?.SetActive(true);
        if (TextTutorial == null) return;
        string key = index == SummonHint ? Texts[Texts.Count - 1] : TextsNames[index];
        TextTutorial.Value = LocalizationManager.GetLocalizedElement(key);
        TextTutorial.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    public void HideTutorialText() => ObjTutorialText?.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        var game = Progress.game;
        Step = GameSettings.TutorialResumeStep(game.TutorialStep, game.CurrentEnemy, game.HighestLevel, game.PrestigeDone);
        if (TutorialPivot != null) pivotRest = TutorialPivot.LocalPosition;
    }

    protected override void OnEnable() =>
        Connect<Action<BossDefeated>>(h => BossManager.OnBossDefeated += h, h => BossManager.OnBossDefeated -= h, _ => bossDefeated = true);

    // A finished tutorial leaves the scene as built: its set-up and completion would only undo each other.
    protected override void Start()
    {
        if (!GameSettings.IsTutorialComplete(Step)) StartRoutine(StartTutorial());
    }

    private IEnumerator StartTutorial()
    {
        yield return null;
        SetBoardInteractable(false);
        yield return TutorialRoutine();
    }

    private IEnumerator TutorialRoutine()
    {
        yield return null;
        SetUp();
        if (Step == 0)
        {
            Analytics.LogFunnel("Tutorial_Start");
            yield return TutorialStep_0();
            Analytics.LogFunnel("Tutorial_1");
        }
        if (Step == 1)
        {
            yield return TutorialStep1();
            Analytics.LogFunnel("Tutorial_2");
        }
        SetBoardInteractable(true);
        if (EnemyManager.HasInstance) EnemyManager.Instance.EnableEnemy(true);

        if (Step == 2) yield return Lesson(TutorialStep2(), "Tutorial_3");
        if (Step == 3) yield return Lesson(TutorialStep3(), "Tutorial_4");
        ObjButtonUpgrade?.SetActive(true);
        if (Step == 4) yield return Lesson(TutorialStep4(), "Tutorial_5");
        if (Step == 5) yield return Lesson(TutorialStep5(), "Tutorial_6");
        if (Step == 6) yield return Lesson(TutorialStep6(), "Tutorial_7");
        ObjButtonBossRoot?.SetActive(true);
        // A first boss fight that ends without a kill sends the player back to the boss button.
        while (Step == GameSettings.TutorialBossButtonLesson || Step == GameSettings.TutorialBossFightLesson)
        {
            if (Step == GameSettings.TutorialBossButtonLesson) yield return Lesson(TutorialStep7(), "Tutorial_8_bos_start");
            if (Step == GameSettings.TutorialBossFightLesson)
            {
                yield return TutorialStep8();
                if (Step == GameSettings.TutorialAfterBossLesson) Analytics.LogFunnel("Tutorial_9_bos_dead");
            }
        }
        if (Step == GameSettings.TutorialAfterBossLesson) yield return Lesson(TutorialStep9(), "Tutorial_Complete");
        Complete();
        yield return null;
    }

    private static IEnumerator Lesson(IEnumerator lesson, string funnelEvent)
    {
        yield return lesson;
        Analytics.LogFunnel(funnelEvent);
    }

    /// <summary>Hides what the lessons hold back: the boss button, the shop buttons, the main screen's other buttons, the enemy.</summary>
    private void SetUp()
    {
        if (TransformPanelNewMonster is { } panel)
        {
            panelNewMonsterSibling = panel.GetSiblingIndex();
            panel.SetAsLastSibling();
            panel.LocalPosition = PositionPanelNewMonsterTutorial;
        }
        ObjButtonBossRoot?.SetActive(false);
        SetShopButtons(false);
        foreach (var obj in ObjectsToDisableAtStart) obj.SetActive(false);
        if (EnemyManager.HasInstance) EnemyManager.Instance.EnableEnemy(false);
    }

    /// <summary>Gives the main screen back: everything the set-up hid, and the boss button exactly before a boss.</summary>
    private void Complete()
    {
        if (TransformPanelNewMonster is { } panel)
        {
            if (panelNewMonsterSibling >= 0) panel.SetSiblingIndex(panelNewMonsterSibling);
            panel.LocalPosition = PositionPanelNewMonsterNormal;
        }
        HideTutorialText();
        MovePivot(0f);
        SetShopButtons(true);
        foreach (var obj in ObjectsToDisableAtStart) obj.SetActive(true);
        // Only the buttons whose panels exist stay.
        if (HUD.HasInstance) HUD.Instance.RefreshButtons();
        if (EnemyManager.HasInstance)
        {
            var enemies = EnemyManager.Instance;
            enemies.ShowBossButton(GameSettings.IsBossLevel(Progress.game.CurrentEnemy) && !enemies.IsBossActive);
        }
    }

    private static void SetShopButtons(bool show)
    {
        if (!HUD.HasInstance) return;
        HUD.Instance.ButtonMoreCoins?.Owner.SetActive(show);
        HUD.Instance.ButtonMoreGems?.Owner.SetActive(show);
    }

    private static void SetBoardInteractable(bool interactable)
    {
        if (!GameplayManager.HasInstance) return;
        foreach (var slot in GameplayManager.Instance.MergeSlots) slot.SetInteractable(interactable);
    }

    /// <summary>Moves the speech box <paramref name="canvasPixelsUp"/> above its rest position.</summary>
    private void MovePivot(float canvasPixelsUp)
    {
        if (TutorialPivot != null) TutorialPivot.LocalPosition = pivotRest + new Vector3(0f, canvasPixelsUp / Canvas.PixelsPerUnit, 0f);
    }

    private static void Show(TutorialHand? hand, bool show) => hand?.Owner.SetActive(show);
}
