using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;
using Zizudaz.Progression;

namespace Zizudaz.UI;

/// <summary>
/// The tutorial's layer over everything, panels included: the speech box with the mascot, and the five pointing
/// hands aimed at the summon button, the board, the upgrades button, the spawn-level purchase and the boss
/// buttons. Builds last, once the main screen, the enemy area, the boss fight and the upgrade panel exist.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>In front of every panel: the lessons speak over the upgrade panel.</summary>
    private const float LayerDepth = -6000f;

    /// <summary>The speech box rests over the closed rows of the board, clear of the open ones.</summary>
    private const float BoxY = -4.6f;

    private static readonly Vector2 BoxSize = new(1000f, 300f);
    private const float MascotPixels = 250f;
    private const float HandPixels = 150f;

    // Turns of a hand about its finger: 0 hangs below the target, 90 sits to its right.
    private const float FromBelow = 0f;
    private const float FromRight = 90f;

    /// <summary>Builds the tutorial under <paramref name="root"/>; its manager starts the lessons on the first frame.</summary>
    public static TutorialManager Build(SceneObject root, UIUpgradePanel upgrades)
    {
        var layer = UiFactory.Node("Tutorial", root, 0f, 0f, LayerDepth);
        layer.SetActive(false);
        var manager = layer.AddBehaviour<TutorialManager>();

        var pivot = UiFactory.Node("TutorialPivot", layer, 0f, BoxY);
        manager.TutorialPivot = pivot;
        (manager.ObjTutorialText, manager.TextTutorial) = SpeechBox(pivot);

        var hud = HUD.Instance;
        var enemies = EnemyManager.Instance;
        var fight = BossManager.Instance;
        var summon = root.FindDeep("ButtonSummonUnit");

        // The reach is from the target's centre to the hand's middle: the finger rests on the target's edge.
        manager.ObjTutorialHand_Summon = Hand(layer, "ObjTutorialHand_Summon", summon?.WorldPosition, FromRight, 1.3f);
        manager.ObjTutorialHand_Merge = Hand(layer, "ObjTutorialHand_Merge", null, FromBelow, 0.75f);
        manager.ObjTutorialHand_Upgrade = Hand(layer, "ObjTutorialHand_Upgrade", hud.ButtonUpgrades?.Owner.WorldPosition, FromRight,
            1.45f);
        manager.ObjTutorialHand_Upgrade_Buy = Hand(layer, "ObjTutorialHand_Upgrade_Buy",
            upgrades.UpgradeSpawnLevel?.ButtonUpgrade?.Owner.WorldPosition, FromBelow, 1.35f);
        manager.ObjTutorialHand_ButtonBoss = Hand(layer, "ObjTutorialHand_ButtonBoss", enemies.ButtonBoss?.Owner.WorldPosition, FromBelow,
            1.6f);

        manager.ObjButtonUpgrade = hud.ButtonUpgrades?.Owner;
        manager.ObjButtonBossRoot = enemies.ButtonBossRoot;
        manager.ObjShop = upgrades.Owner;
        manager.ButtonShopClose = upgrades.ButtonClose?.Owner;
        manager.ButtonShopQuickUpgrade = upgrades.ButtonQuickUpgrade?.Owner;
        manager.ObjBossTimer = fight.TextTimer?.Owner.Parent;
        if (hud.PanelNewMonster?.Owner is { } newMonster)
        {
            manager.TransformPanelNewMonster = newMonster;
            manager.PositionPanelNewMonsterNormal = newMonster.LocalPosition;
            // In front of this layer: the speech box and the hands never lie over the new figure and its reward.
            manager.PositionPanelNewMonsterTutorial = newMonster.LocalPosition with { Z = LayerDepth - 500f };
        }

        foreach (var row in HudButtons.Rows)
        {
            // The coin and crystal shop buttons come back on their own at the end.
            if (row == HudButtons.MoreCoins || row == HudButtons.MoreGems) continue;
            var button = hud.ButtonOf(row);
            if (button != null) manager.ObjectsToDisableAtStart.Add(button.Owner);
        }
        // The offers wait until the lessons are over: a new player's first screen sells nothing. Shown again,
        // each offer button checks its own time and stays hidden once its offer is over.
        if (hud.Owner.Find("OfferButtons") is { } offers) manager.ObjectsToDisableAtStart.Add(offers);

        layer.SetActive(true);
        return manager;
    }

    private static (SceneObject box, Text text) SpeechBox(SceneObject pivot)
    {
        var box = UiFactory.Node("ObjTutorialText", pivot, 0f, 0f);
        UiFactory.Panel("Bubble", box, 0f, 0f, BoxSize, Theme.CellOpen, Theme.BoardPanelDark);
        float left = -BoxSize.X * 0.5f / Canvas.PixelsPerUnit;
        // The mascot leans out over the bubble's upper edge, as if it spoke the line.
        var mascot = UiFactory.Image("Mascot", box, left + 1.2f, 0.55f, new Vector2(MascotPixels, MascotPixels), Rgba.White, "UI/Mascot");
        mascot.PreserveAspect = true;
        mascot.Owner.LocalPosition = new Vector3(left + 1.2f, 0.55f, -1f);
        var text = UiFactory.Caption("TextTutorial", box, 1.2f, 0f, new Vector2(BoxSize.X - 320f, BoxSize.Y - 50f), "", Theme.FontBody);
        text.Owner.LocalPosition = new Vector3(1.2f, 0f, -1f);
        text.WordWrap = true;
        text.Color = Theme.TextDark;
        text.OutlineWidth = 0f;
        box.SetActive(false);
        return (box, text);
    }

    private static TutorialHand Hand(SceneObject layer, string name, Vector3? target, float turn, float reach)
    {
        var obj = UiFactory.Node(name, layer, 0f, 0f, -2f);
        obj.Rotation = turn;
        var picture = UiFactory.Image("Picture", obj, 0f, 0f, new Vector2(HandPixels, HandPixels), Rgba.White, "UI/Hand");
        picture.PreserveAspect = true;
        var hand = obj.AddBehaviour<TutorialHand>();
        hand.Picture = picture.Owner;
        hand.Reach = reach;
        if (target is Vector3 at) hand.Point(at);
        obj.SetActive(false);
        return hand;
    }
}
