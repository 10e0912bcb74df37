using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Scenes;

/// <summary>
/// Builds the enemy area of the "Level" scene above the board: the enemy with its figures, health bar and
/// captions, the boss and boost buttons, the coin pop-ups and the effect pools. The managers are wired
/// before they wake, so the enemy of the saved level stands there from the first frame.
/// </summary>
public static class CombatSceneBuilder
{
    // The board's top edge is at about 2.4 units and the strip above 8.7 is left for the main screen's
    // counters; the enemy, its captions and its bar share what lies between.
    private const float EnemyY = 5.3f;
    private const float EffectsDepth = -1500f;

    /// <summary>The enemy's health bar, and the boss's two inside their frames.</summary>
    public static readonly Vector2 HealthBarSize = new(600f, 36f);
    // The level and the enemy's name stand in this column between the main screen's two side columns, whose
    // captions keep out of it (measured in the desktop's side caption fit test); a long name wraps or shrinks
    // rather than running under them.
    public const float CaptionWidth = 580f;

    /// <summary>Builds the enemy area under <paramref name="canvasRoot"/> and returns its root.</summary>
    public static SceneObject Build(SceneObject canvasRoot)
    {
        var root = new SceneObject("CombatArea", canvasRoot);

        var effects = new SceneObject("Effects", root) { LocalPosition = new Vector3(0f, 0f, EffectsDepth) };
        BuildParticles(effects);

        var enemy = BuildEnemy(root);
        var (barEnemy, barBoss, barElite) = BuildHealthBar(root, enemy);
        var level = Caption(root, "TextEnemyLevel", 8.15f, Theme.FontLarge, Theme.CaptionOutline + 1f);
        var name = Caption(root, "TextEnemyName", 7.5f, Theme.FontBody, Theme.CaptionOutline - 1f);
        // A long name takes a second line below, rather than shrink past readable or run under the side buttons.
        name.Size = new Vector2(CaptionWidth, Theme.FontBody * 2.5f);
        name.Owner.LocalPosition = name.Owner.LocalPosition with { Y = 7.5f + (Theme.FontBody * 1.4f - name.Size.Y) * 0.5f / Canvas.PixelsPerUnit };
        name.VerticalAlignment = TextVerticalAlign.Top;
        name.WordWrap = true;
        var (bossButton, bossRoot) = BuildBossButton(root);
        BuildBoostButton(root);
        BuildPopups(root);

        var managerObject = new SceneObject("EnemyManager", root);
        managerObject.SetActive(false);
        var manager = managerObject.AddBehaviour<EnemyManager>();
        manager.Enemy = enemy;
        manager.HealthBarEnemy = barEnemy;
        manager.HealthBarBoss = barBoss;
        manager.HealthBarEliteBoss = barElite;
        manager.TextEnemyLevel = level;
        manager.TextEnemyName = name;
        manager.ButtonBoss = bossButton;
        manager.ButtonBossRoot = bossRoot;
        bossRoot.SetActive(false);
        managerObject.SetActive(true);
        return root;
    }

    private static Enemy BuildEnemy(SceneObject root)
    {
        var obj = new SceneObject("Enemy", root) { LocalPosition = new Vector3(0f, EnemyY, 0f) };
        obj.SetActive(false);
        var enemy = obj.AddBehaviour<Enemy>();

        // Three figures that breathe differently, so that two enemies in a row do not move alike.
        (float rate, float depth, float sway)[] moods = { (0.6f, 0.03f, 0f), (0.9f, 0.045f, 3f), (0.45f, 0.025f, 1.5f) };
        for (int i = 0; i < moods.Length; i++)
        {
            var figure = new SceneObject("EnemyAvatar" + (i + 1), obj);
            var body = new SceneObject("Body", figure);
            var avatar = figure.AddBehaviour<EnemyAvatar>();
            avatar.Animator = figure.AddBehaviour<Animator>();
            avatar.Body = body;
            avatar.Fade = body.AddBehaviour<AlphaGroup>();
            (avatar.BreathRate, avatar.BreathDepth, avatar.SwayDegrees) = moods[i];
            figure.SetActive(i == 0);
            enemy.Avatars.Add(avatar);
        }

        var picture = new SceneObject("ImageAvatar", enemy.Avatars[0].Body);
        var image = picture.AddBehaviour<Image>();
        image.Size = new Vector2(420f, 420f);
        image.PreserveAspect = true;
        enemy.ImageAvatar = image;

        // The picture answers a tap: a clear button over it, in front of the figure.
        var tap = new SceneObject("EnemyTapArea", obj) { LocalPosition = new Vector3(0f, 0f, -5f) };
        var tapButton = tap.AddBehaviour<Button>();
        tapButton.Size = image.Size;
        tapButton.Color = Rgba.Clear;
        var burst = UiFactory.Image("TapBurst", tap, 0f, 0f, new Vector2(200f, 200f), Theme.Gold, "Effects/Appear", depth: -1f);
        burst.Owner.SetActive(false);
        var play = burst.Owner.AddBehaviour<EffectPlay>();
        play.Image = burst;
        play.Duration = 0.35f;
        play.StartScale = 0.5f;
        play.EndScale = 1.2f;
        var answer = tap.AddBehaviour<EnemyTapResponse>();
        answer.Button = tapButton;
        answer.Enemy = enemy;
        answer.Burst = burst.Owner;
        return enemy;
    }

    private static (SceneObject enemy, SceneObject boss, SceneObject elite) BuildHealthBar(SceneObject root, Enemy enemy)
    {
        var bar = new SceneObject("HealthBar", root) { LocalPosition = new Vector3(0f, 3.05f, -40f) };
        var enemyFrame = Frame(bar, "HealthBarEnemy", Theme.BoardPanel, Theme.BoardPanelDark);
        var bossFrame = Frame(bar, "HealthBarBoss", Theme.Danger, Theme.DangerDark);
        var eliteFrame = Frame(bar, "HealthBarEliteBoss", Theme.Gold, Theme.GoldDark);

        enemy.HealthBar = ProgressBars.Filled("Slider", bar, 0f, 0f, -1f, HealthBarSize, Theme.ProgressTrack, Theme.Gold,
            full: true).Slider;
        return (enemyFrame, bossFrame, eliteFrame);
    }

    private static SceneObject Frame(SceneObject bar, string name, Rgba colour, Rgba outline)
    {
        var obj = new SceneObject(name, bar);
        var image = obj.AddBehaviour<Image>();
        image.Size = new Vector2(640f, 60f);
        image.Color = colour;
        image.CornerRadius = 30f;
        image.OutlineColor = outline;
        image.OutlineWidth = Theme.PanelOutline;
        obj.SetActive(false);
        return obj;
    }

    // Narrower than the screen, so a long name shrinks before it reaches the side buttons.
    private static Text Caption(SceneObject root, string name, float y, float size, float outline)
    {
        var text = UiFactory.Caption(name, root, 0f, y, new Vector2(CaptionWidth, size * 1.4f), "", size, depth: -50f);
        text.OutlineWidth = outline;
        return text;
    }

    private static (Button button, SceneObject root) BuildBossButton(SceneObject area)
    {
        var container = new SceneObject("ButtonBossRoot", area) { LocalPosition = new Vector3(3.9f, 4.1f, -60f) };
        var obj = new SceneObject("ButtonBoss", container);
        var button = RoundButton(obj, new Vector2(200f, 200f), Theme.Danger, Theme.DangerDark);
        // The boss button wears a boss picture, so the player sees what the button starts.
        Icon(obj, "Avatars/Enemies/boss_1", new Vector3(0f, 0.2f, -1f), 130f);
        var label = Label(obj, new Vector3(0f, -0.65f, -2f), 40f);
        // Wired while hidden: the text looks itself up as soon as it is shown.
        label.Owner.SetActive(false);
        var localized = label.Owner.AddBehaviour<LocalizedElement>();
        localized.Text = label;
        // The tutorial asks for "the FIGHT BOSS button": the button says so.
        localized.Key = "FIGHT BOSS";
        label.Owner.SetActive(true);
        return (button, container);
    }

    private static void BuildBoostButton(SceneObject area)
    {
        var obj = new SceneObject("ButtonBoost", area) { LocalPosition = new Vector3(-3.9f, 4.1f, -60f) };
        obj.SetActive(false);
        var button = RoundButton(obj, new Vector2(180f, 180f), Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        // A projectile star: the boost makes a monster throw faster.
        Icon(obj, "Projectiles/1", new Vector3(0f, 0.15f, -1f), 100f);
        var label = Label(obj, new Vector3(0f, -0.55f, -2f), 40f);
        label.Value = "x2";
        PanelFactory.Localize(label, UnitTexts.DoubleKey, "2");
        obj.AddBehaviour<ButtonAnimatorController>();
        var manager = obj.AddBehaviour<AttackSpeedBoostManager>();
        manager.ButtonBoost = button;
        obj.SetActive(true);
    }

    private static Button RoundButton(SceneObject obj, Vector2 size, Rgba colour, Rgba outline)
    {
        var button = obj.AddBehaviour<Button>();
        button.Size = size;
        button.Color = colour;
        var face = obj.AddBehaviour<Image>();
        face.Size = size;
        face.Color = colour;
        face.CornerRadius = Theme.ButtonCorner;
        face.OutlineColor = outline;
        face.OutlineWidth = Theme.ButtonOutline;
        return button;
    }

    private static void Icon(SceneObject parent, string sprite, Vector3 position, float size) =>
        UiFactory.Image("Icon", parent, position.X, position.Y, new Vector2(size, size), Rgba.White, sprite,
            depth: position.Z).PreserveAspect = true;

    private static Text Label(SceneObject parent, Vector3 position, float size)
    {
        var text = UiFactory.Caption("Text", parent, position.X, position.Y, new Vector2(200f, size * 1.3f), "", size,
            position.Z);
        text.OutlineWidth = 4f;
        return text;
    }

    private static void BuildPopups(SceneObject area)
    {
        var container = new SceneObject("MoneyPopups", area);
        var manager = container.AddBehaviour<MoneyPopupsManager>();
        for (int i = 0; i < GameSettings.BoardSize; i++) manager.MonstersIncome.Add(Popup(container, "MonsterIncome" + i, 36f));
        manager.EnemyIncome = Popup(container, "EnemyIncome", 56f);
    }

    private static ObjectMoneyIncome Popup(SceneObject container, string name, float size)
    {
        var obj = new SceneObject(name, container);
        obj.SetActive(false);
        var group = obj.AddBehaviour<AlphaGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        Icon(obj, "UI/Coin", new Vector3(-0.55f * size / 36f, 0f, -1f), size * 1.2f);

        var textObject = new SceneObject("TextIncome", obj) { LocalPosition = new Vector3(0.35f * size / 36f, 0f, -1f) };
        var text = textObject.AddBehaviour<Text>();
        text.Size = new Vector2(size * 5f, size * 1.4f);
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = TextAlign.Left;
        text.Color = Theme.Gold;
        text.Outline = Theme.TextDark;
        text.OutlineWidth = 4f;

        var popup = obj.AddBehaviour<ObjectMoneyIncome>();
        popup.CanvasGroup = group;
        popup.TextIncome = text;
        return popup;
    }

    private static void BuildParticles(SceneObject effects)
    {
        var manager = effects.AddBehaviour<ParticlesManager>();
        Pool(effects, manager.ParticlesCanMerge, 20, "CanMerge", 240f, loop: true, null);
        Pool(effects, manager.ParticlesMerge, 4, "Merge", 300f, loop: false, "Sounds/Merge");
        Pool(effects, manager.ParticlesAppear, 4, "Appear", 260f, loop: false, null);
        Pool(effects, manager.ParticlesEnemyDamage, 6, "EnemyDamage", 220f, loop: false, null);
        Pool(effects, manager.ParticlesEnemyDead, 2, "EnemyDead", 520f, loop: false, "Sounds/EnemyDead");
        // The death burst turns as it grows, so its confetti reads as flying apart.
        foreach (var dead in manager.ParticlesEnemyDead) dead.GetBehaviour<EffectPlay>()!.SpinDegreesPerSecond = 120f;
        manager.SetupAllSound();
    }

    private static void Pool(SceneObject parent, List<SceneObject> pool, int count, string kind, float size, bool loop, string? sound)
    {
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("Particle" + kind + i, parent);
            // Built hidden: a pooled effect is free while inactive, and showing it is what plays it.
            obj.SetActive(false);
            var image = obj.AddBehaviour<Image>();
            image.Sprite = "Effects/" + kind;
            image.Size = new Vector2(size, size);
            var play = obj.AddBehaviour<EffectPlay>();
            play.Image = image;
            play.Loop = loop;
            play.Sound = sound;
            if (loop)
            {
                play.Duration = 1f;
                play.StartScale = 0.9f;
                play.EndScale = 1.05f;
                play.SpinDegreesPerSecond = 45f;
            }
            pool.Add(obj);
        }
    }
}
