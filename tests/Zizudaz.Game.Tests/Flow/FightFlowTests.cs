/*
 * Covers the boss fight's controls in two ways: by time, that late taps cannot start another
 * fight, and by place, that the widgets on screen keep clear of each other. Both tests load a
 * level and start a fight first. The layout test turns every widget into a world-space rectangle
 * with Rect and compares them in pairs with Overlaps.
 */
using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Boss;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>A boss fight's controls as the player meets them: taps of one fight never start the next, nothing overlaps.</summary>
public sealed class FightFlowTests : BossWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TapsOnTheBossButtonRightAfterAFight_DoNotStartTheNext(bool outOfTime)
    {
        LoadLevel(19, 1, 1);
        StartFight();
        TickSeconds(3f);
        if (outOfTime)
        {
            // Ticks until the fight ends by itself, for at most 3600 ticks. The limit keeps a
            // fight that never ends from hanging the run; the check after the branch then fails
            // instead.
            for (int i = 0; i < 60 * 60 && Enemies.IsBossActive; i++) Tick();
        }
        else Fight.OnButtonRetreatClick();
        Tick();
        Assert.False(Enemies.IsBossActive);
        Assert.True(Enemies.ButtonBoss!.Owner.ActiveInHierarchy);

        // The boss button is back where ATTACK was: the taps still coming do nothing.
        for (int i = 0; i < 20; i++)
        {
            Enemies.ButtonBoss.Click();
            Tick();
        }
        Assert.False(Enemies.IsBossActive);

        // A full grace period on top of the twenty ticks already spent, so the next click surely
        // falls outside it and must start a fight.
        TickSeconds(EnemyManager.BossButtonGraceSeconds);
        Enemies.ButtonBoss.Click();
        Tick();
        Assert.True(Enemies.IsBossActive);
    }

    [Fact]
    public void InAFight_Attack_Retreat_TheTimer_TheHealthBar_AndTheOfferButtons_DoNotOverlap()
    {
        LoadLevel(19, 1, 1);
        StartFight();
        var hud = HUD.Instance.Owner;
        var widgets = new List<(string Name, Widget Widget)>
        {
            ("ATTACK", Fight.ButtonTapAttack!),
            ("Retreat", Fight.ButtonRetreat!),
            ("Timer", Fight.TextTimer!.Owner.Parent!.Find("Frame")!.GetBehaviour<Widget>()!),
            ("HealthBar", Enemies.HealthBarBoss!.GetBehaviour<Widget>()!),
        };
        var offers = new List<Widget>();
        hud.Find("OfferButtons")!.GetBehavioursInChildren(offers);
        // Only the offer buttons on show matter, since a hidden one may share its place with
        // another widget. The prefix marks them for the loop below.
        foreach (var widget in offers.Where(w => w.Owner.ActiveInHierarchy)) widgets.Add(("Offer/" + widget.Owner.Name, widget));

        // Starting j at i + 1 compares each pair once and never a widget with itself.
        for (int i = 0; i < widgets.Count; i++)
        for (int j = i + 1; j < widgets.Count; j++)
        {
            // Two offer buttons are not held against each other, only against the fight's own
            // controls.
            if (widgets[i].Name.StartsWith("Offer/", StringComparison.Ordinal) && widgets[j].Name.StartsWith("Offer/", StringComparison.Ordinal)) continue;
            Assert.False(Overlaps(Rect(widgets[i].Widget), Rect(widgets[j].Widget)), widgets[i].Name + " over " + widgets[j].Name + " " + Rect(widgets[i].Widget) + Rect(widgets[j].Widget));
        }
    }

    /// <summary>
    /// Gives the widget's corners in world units, taking its position as the centre. Half the
    /// scaled pixel size is divided by the pixels per unit: 200 pixels at scale 1 and 100 pixels
    /// per unit would reach 1 unit to either side.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Rect(Widget widget)
    {
        var centre = widget.Owner.WorldPosition;
        var half = widget.Size * widget.Owner.WorldScale * (0.5f / Canvas.PixelsPerUnit);
        return (new Vector2(centre.X, centre.Y) - half, new Vector2(centre.X, centre.Y) + half);
    }

    /// <summary>
    /// Strict comparisons, so widgets that merely touch do not overlap: X ranges 0 to 1 and 1 to 2
    /// fail on 1 &lt; 1.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
