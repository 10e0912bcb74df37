/*
 * Checks that the player gets a visible answer from a refused merge, the attack-speed tile and two
 * HUD counters. Each test sets up a level through LoadLevel, acts through the pointer or a button
 * click, ticks, and then reads the panel or monster that should have reacted. The drag goes
 * through the host's input in canvas coordinates, while the other tests click the button objects
 * directly.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>Every control that looks like one answers: a refused drag says why, the x2 tile, the vault counter and the running auto-merge.</summary>
public sealed class FeedbackFlowTests : BossWorld
{
    /// <summary>
    /// Looked up from the HUD's parent with inactive objects included, because the notice has to be
    /// found while it is hidden too.
    /// </summary>
    private static RefusalNotice Notice => HUD.Instance.Owner.Parent!.GetBehaviourInChildren<RefusalNotice>(includeInactive: true)!;

    /// <summary>
    /// Takes world positions and converts them to canvas ones for the input. Press, short move,
    /// long move and release each get a tick of their own, so the game sees four separate pointer
    /// states instead of only the last.
    /// </summary>
    private void DragWithThePointer(Vector3 fromWorld, Vector3 toWorld)
    {
        var from = Canvas.WorldToCanvas(new Vector2(fromWorld.X, fromWorld.Y));
        var to = Canvas.WorldToCanvas(new Vector2(toWorld.X, toWorld.Y));
        Host.Input.Press(from);
        Tick();
        Host.Input.Move(from + new Vector2(0f, -30f));
        Tick();
        Host.Input.Move(to);
        Tick();
        Host.Input.Release(to);
        Tick();
    }

    [Fact]
    public void AMergeTriedInABossFight_StaysRefused_AndTheBoardSaysWhy()
    {
        LoadLevel(19, 2, 2);
        var cells = Gameplay.MergeSlots;
        Assert.False(Notice.Panel.ActiveSelf);
        StartFight();

        DragWithThePointer(cells[0].Owner.WorldPosition, cells[1].Owner.WorldPosition);

        // A merge would have changed these two equal levels; both still at 2 means that the board
        // was left alone.
        Assert.Equal(2, Progress.game.Slots[0].MonsterLevel);
        Assert.Equal(2, Progress.game.Slots[1].MonsterLevel);
        Assert.True(Notice.Panel.ActiveInHierarchy);
        Assert.Equal(RefusalNotice.BossFightText, Notice.Message.Value);
        TickSeconds(RefusalNotice.ShownSeconds + 0.1f);
        Assert.False(Notice.Panel.ActiveSelf);
    }

    [Fact]
    public void TheX2Tile_PopsTheGlowOfTheMonsterItBoosts()
    {
        LoadLevel(5, 1);
        var monster = Gameplay.MergeSlots[0].MonsterAssigned!;
        AttackSpeedBoostManager.Instance.ButtonBoost!.Click();
        Tick();

        Assert.True(monster.IsAttackSpeedBoost);
        // One tick after the click the glow is more than a tenth over its size; half a second
        // later it has settled at exactly 1.
        Assert.True(monster.ObjAttackSpeedBoost!.LocalScale.X > 1.1f);
        TickSeconds(0.5f);
        Assert.Equal(1f, monster.ObjAttackSpeedBoost.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVaultCounter_AndTheRunningAutoMergeCountdown_OpenTheirPanels(bool vault)
    {
        // Set before loading, because the timer button must already be visible at the check below,
        // with no tick in between.
        Progress.game.AutoMergeTime = 120f;
        LoadLevel(5, 1);
        var hud = HUD.Instance;
        var button = vault ? hud.ButtonVaultCounter! : hud.ButtonAutoMergeTimer!;
        Assert.True(button.Owner.ActiveInHierarchy);

        button.Click();
        Tick();

        Assert.True((vault ? hud.panelVault! : hud.PanelAutoMerge!).ActiveSelf);
    }
}
