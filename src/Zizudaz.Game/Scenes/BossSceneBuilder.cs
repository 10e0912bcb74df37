using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// The boss fight of the "Level" scene: the boss where the enemy stands, with regular and elite figures and
/// their health bars; the fight controls (the round "Attack!" button, the retreat button and the timer bar,
/// shown only during a fight); and the reward panel. Builds after the enemy area and the main screen.
/// </summary>
public static class BossSceneBuilder
{
    private const float BossY = 5.3f;
    private const float BossPixels = 440f;
    private const float ControlsDepth = -60f;
    // In front of the enemy that returns when the fight is lost, and of the hits still landing on it.
    private const float MessageDepth = -1600f;
    // Beside the health bar and under the offer buttons, even at the top of its pulse.
    private const float AttackPixels = 180f;
    private static readonly Vector2 AttackPosition = new(4.25f, 4.0f);
    private static readonly Vector2 RetreatPosition = new(-3.85f, 3.86f);
    // Between the timer and the health bar.
    private static readonly Vector2 RetreatSize = new(230f, 90f);
    private static readonly Vector2 TimerPosition = new(-3.85f, 4.72f);
    private static readonly Vector2 TimerSize = new(260f, 56f);

    private static readonly Rgba BossFill = Theme.Gold;
    private static readonly Rgba EliteFill = Theme.Danger;
    private static readonly Rgba TimerFill = Rgba.FromHex("#FF7B54");

    /// <summary>Builds the boss fight under <paramref name="canvasRoot"/>; the enemy area must already be built.</summary>
    public static BossManager Build(SceneObject canvasRoot)
    {
        // The singleton exists only once CombatSceneBuilder has activated its manager object,
        // hence the build order. Its parent is the combat area, so the boss shares the enemy's
        // coordinates.
        var enemies = EnemyManager.Instance;
        var area = enemies.Owner.Parent ?? canvasRoot;

        var boss = BuildBoss(area, enemies);
        enemies.Boss = boss;

        var controls = UiFactory.Node("BossControls", area, 0f, 0f, ControlsDepth);
        var (attack, attackRoot) = BuildAttackButton(controls);
        var (retreat, retreatRoot) = BuildRetreatButton(controls);
        var (timerBar, timerText, timerRoot) = BuildTimer(controls);

        var managerObject = new SceneObject("BossManager", area);
        // Inactive while it is wired, so that the manager wakes with its buttons, timer, message
        // and both lists in place.
        managerObject.SetActive(false);
        var manager = managerObject.AddBehaviour<BossManager>();
        manager.ButtonTapAttack = attack;
        manager.ButtonRetreat = retreat;
        manager.TimerBar = timerBar;
        manager.TextTimer = timerText;
        manager.TimeUpMessage = BuildTimeUpMessage(area);
        // The roots are listed rather than the buttons, so that shadows and frames come and go
        // with their controls.
        manager.BossShowObjects.AddRange(new[] { attackRoot, retreatRoot, timerRoot });
        // The enemy's own bar and the tap boost have no part in a fight.
        if (enemies.Enemy.HealthBar != null) manager.BossHideObjects.Add(enemies.Enemy.HealthBar.Owner);
        // Found by the name CombatSceneBuilder gives it; after a rename there the search would
        // return null and the button would stay on screen in a fight. It stands at (-3.9, 4.1),
        // under the retreat button and the timer.
        var boost = area.FindDeep("ButtonBoost");
        if (boost != null) manager.BossHideObjects.Add(boost);
        // Hidden before the manager wakes, so no fight control shows when the level opens.
        foreach (var obj in manager.BossShowObjects) obj.SetActive(false);
        managerObject.SetActive(true);

        BossRewardPanelBuilder.Build(canvasRoot);
        return manager;
    }

    private static Boss BuildBoss(SceneObject area, EnemyManager enemies)
    {
        var obj = new SceneObject("Boss", area) { LocalPosition = new Vector3(0f, BossY, 0f) };
        // Left inactive on return, unlike the manager object: building the boss does not start a
        // fight.
        obj.SetActive(false);
        var boss = obj.AddBehaviour<Boss>();

        // Regular boss figures breathe slow and heavy; the elite one sways under its crown.
        (float rate, float depth, float sway)[] moods = { (0.5f, 0.035f, 0f), (0.7f, 0.05f, 2f), (0.4f, 0.03f, 1f) };
        // The number is read before the new figure is added, so the names run from BossAvatar1 to
        // BossAvatar3.
        foreach (var mood in moods) boss.Avatars.Add(Figure(obj, "BossAvatar" + (boss.Avatars.Count + 1), mood, null));
        (float, float, float)[] eliteMoods = { (0.45f, 0.04f, 2.5f), (0.6f, 0.03f, 1.5f) };
        foreach (var mood in eliteMoods)
        {
            boss.AvatarsEliteBoss.Add(Figure(obj, "EliteBossAvatar" + (boss.AvatarsEliteBoss.Count + 1), mood, Theme.Gold));
        }

        // There is one picture for all the figures, and it starts under the first regular body.
        // This needs Avatars to be filled already.
        var picture = new SceneObject("ImageAvatar", boss.Avatars[0].Body);
        var image = picture.AddBehaviour<Image>();
        image.Size = new Vector2(BossPixels, BossPixels);
        image.PreserveAspect = true;
        boss.ImageAvatar = image;

        boss.ImageHealthBarBoss = HealthBar(enemies.HealthBarBoss, "SliderBoss", BossFill);
        boss.ImageHealthBarEliteBoss = HealthBar(enemies.HealthBarEliteBoss, "SliderEliteBoss", EliteFill);
        return boss;
    }

    /// <summary>
    /// Makes one hidden figure. The body is a separate child, so it can move and fade apart from
    /// the figure's root. Passing a null aura gives a plain figure; a colour adds a shine of 440 *
    /// 1.35 = 594 px, wider than the picture. The shine sits at depth 1, behind the picture, and
    /// belongs to the body, so it fades with it.
    /// </summary>
    private static EnemyAvatar Figure(SceneObject boss, string name, (float rate, float depth, float sway) mood, Rgba? aura)
    {
        var figure = new SceneObject(name, boss);
        figure.SetActive(false);
        var body = new SceneObject("Body", figure);
        if (aura is Rgba glow)
        {
            var shine = UiFactory.Image("Aura", body, 0f, 0f, new Vector2(BossPixels * 1.35f, BossPixels * 1.35f),
                glow.WithAlpha(200), "UI/Shine");
            shine.Owner.LocalPosition = new Vector3(0f, 0f, 1f);
        }
        var avatar = figure.AddBehaviour<EnemyAvatar>();
        avatar.Animator = figure.AddBehaviour<Animator>();
        avatar.Body = body;
        avatar.Fade = body.AddBehaviour<AlphaGroup>();
        (avatar.BreathRate, avatar.BreathDepth, avatar.SwayDegrees) = mood;
        return avatar;
    }

    /// <summary>A bar inside the enemy area's boss frame, so it shows exactly when that frame does.</summary>
    private static Slider? HealthBar(SceneObject? frame, string name, Rgba fillColour)
    {
        if (frame == null) return null;
        return ProgressBars.Filled(name, frame, 0f, 0f, -1f, CombatSceneBuilder.HealthBarSize, Theme.ProgressTrack, fillColour,
            full: true).Slider;
    }

    /// <summary>
    /// The button sits on the face while the root also holds the shadow, so both are returned: one
    /// for taps, the other for showing and hiding.
    /// </summary>
    private static (Button button, SceneObject root) BuildAttackButton(SceneObject controls)
    {
        var size = new Vector2(AttackPixels, AttackPixels);
        var root = UiFactory.Node("ButtonTapAttack", controls, AttackPosition.X, AttackPosition.Y);
        UiFactory.Image("Shadow", root, 0f, -Theme.ShadowOffset / Canvas.PixelsPerUnit, size, Theme.Shadow,
            corner: AttackPixels * 0.5f);
        var face = UiFactory.Image("Face", root, 0f, 0f, size, Theme.Danger, corner: AttackPixels * 0.5f);
        face.OutlineColor = Theme.DangerDark;
        face.OutlineWidth = Theme.ButtonOutline + 2f;
        var button = face.Owner.AddBehaviour<Button>();
        button.Size = size;
        // A lighter top half makes the button read as a round, pressable candy.
        var gloss = UiFactory.Image("Gloss", face.Owner, 0f, 0.45f, new Vector2(AttackPixels * 0.7f, AttackPixels * 0.3f),
            Rgba.White.WithAlpha(60), corner: AttackPixels * 0.15f);
        gloss.Owner.LocalPosition = new Vector3(0f, 0.45f, -0.5f);
        BossIcons.Sword(face.Owner, 0f, 0.3f);
        var label = UiFactory.Caption("Label", face.Owner, 0f, -0.6f, new Vector2(AttackPixels - 40f, 56f), "", Theme.FontMedium);
        // Set again to give the label a depth: at -2 it lies in front of the gloss at -0.5.
        label.Owner.LocalPosition = new Vector3(0f, -0.6f, -2f);
        PanelFactory.Localize(label, "ATTACK!");
        var animator = face.Owner.AddBehaviour<ButtonAnimatorController>();
        animator.isAnimation = true;
        return (button, root);
    }

    /// <summary>A red pill over the enemy, outside the fight's own objects so it outlasts the fight it ends.</summary>
    private static BossTimeUpMessage BuildTimeUpMessage(SceneObject area)
    {
        // Parented to the area rather than to the controls, which are hidden when no fight runs.
        // Its depth also puts it in front of the effect pools at -1500.
        var root = UiFactory.Node("BossTimeUpMessage", area, 0f, BossY, MessageDepth);
        root.SetActive(false);
        var fade = root.AddBehaviour<AlphaGroup>();
        // Taps pass through the message to whatever lies beneath it.
        fade.BlocksRaycasts = false;
        fade.Interactable = false;
        UiFactory.Panel("Frame", root, 0f, 0f, new Vector2(600f, 190f), Theme.Danger, Theme.DangerDark);
        var title = UiFactory.Caption("TextTimeUp", root, 0f, 0.3f, new Vector2(540f, 90f), "", Theme.FontTitle, -1f);
        PanelFactory.Localize(title, "Time's up!");
        var line = UiFactory.Caption("TextBossGotAway", root, 0f, -0.45f, new Vector2(540f, 56f), "", Theme.FontBody, -1f);
        PanelFactory.Localize(line, "The boss got away");
        var message = root.AddBehaviour<BossTimeUpMessage>();
        message.Fade = fade;
        return message;
    }

    private static (Button button, SceneObject root) BuildRetreatButton(SceneObject controls)
    {
        var button = UiFactory.Button("ButtonRetreat", controls, RetreatPosition.X, RetreatPosition.Y, RetreatSize, "",
            Theme.ButtonSecondary, Theme.ButtonSecondaryOutline);
        var label = UiFactory.LabelOf(button);
        label.FontSize = Theme.FontBody;
        PanelFactory.Localize(label, "Retreat");
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        // Here the button's own object is the root, since no separate holder is made.
        return (button, button.Owner);
    }

    private static (Image bar, Text text, SceneObject root) BuildTimer(SceneObject controls)
    {
        var root = UiFactory.Node("BossTimer", controls, TimerPosition.X, TimerPosition.Y);
        // The frame is 16 px larger each way (276 by 72), which leaves an 8 px rim around the bar.
        // Corners of half the height make both pills.
        var frame = UiFactory.Image("Frame", root, 0f, 0f, TimerSize + new Vector2(16f, 16f), Theme.TextDark,
            corner: (TimerSize.Y + 16f) * 0.5f);
        frame.OutlineColor = Theme.TextLight;
        frame.OutlineWidth = 4f;
        var bar = UiFactory.Image("TimerBar", root, 0f, 0f, TimerSize, TimerFill, corner: TimerSize.Y * 0.5f);
        // Lets the bar be cut along its width through its fill amount, while the frame keeps its
        // full size.
        bar.FillMethod = FillMethod.Horizontal;
        var text = UiFactory.Caption("TextTimer", root, 0f, 0f, TimerSize - new Vector2(20f, 6f), "20s", Theme.FontBody);
        text.Owner.LocalPosition = new Vector3(0f, 0f, -1f);
        return (bar, text, root);
    }
}
