/*
 * Checks where the new-monster panel lies relative to the tutorial, during a lesson and after the
 * last one. Each test writes a tutorial step and enemy progress into the saved game before
 * LoadLevel, so the level starts in the middle of the tutorial. While lessons run, the panel sits
 * at the tutorial's own position for it; completing them moves it back to the normal one.
 * DrawnInFrontOf decides the drawing order from the scene tree, using PathFromRoot.
 */
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Game.Tests.Monsters;
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Flow;

/// <summary>The tutorial never lies over the new-monster panel: a new level reached mid-lesson is shown in front of it.</summary>
public sealed class TutorialPanelFlowTests : MonstersWorld
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>Whether <paramref name="a"/> is drawn in front of <paramref name="b"/>: lower z in front, then the later sibling.</summary>
    private static bool DrawnInFrontOf(SceneObject a, SceneObject b)
    {
        // Both paths are followed from the root to the first place where they part, and only the
        // two siblings found there are compared. For root/A/x and root/B/y that is A against B,
        // whatever the depth of x and y. Neither object may be an ancestor of the other, or there
        // would be no such pair.
        var pathA = PathFromRoot(a);
        var pathB = PathFromRoot(b);
        int i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i]) i++;
        var (x, y) = (pathA[i], pathB[i]);
        if (x.LocalPosition.Z != y.LocalPosition.Z) return x.LocalPosition.Z < y.LocalPosition.Z;
        return x.GetSiblingIndex() > y.GetSiblingIndex();
    }

    private static List<SceneObject> PathFromRoot(SceneObject obj)
    {
        var path = new List<SceneObject>();
        // Each parent is inserted at the front, so the root ends up at index 0 and two paths can
        // be compared from the top.
        for (var at = obj; at != null; at = at.Parent) path.Insert(0, at);
        return path;
    }

    [Fact]
    public void ANewLevelMergedInTheBossLesson_ShowsItsPanelInFrontOfTheSpeechBoxAndTheHand()
    {
        Progress.game.TutorialStep = GameSettings.TutorialBossButtonLesson;
        Progress.game.CurrentEnemy = 9;
        Progress.game.HighestLevel = 9;
        Progress.game.MaxMonsterLevel = 3;
        OpenCells(8);
        LoadLevel();
        // Two monsters of level 3, the highest reached so far: merging them gives a level not seen
        // before, which is what opens the panel.
        var first = Spawn(0, 3);
        Spawn(1, 3);
        // Gives the lesson time to bring up its speech box and hand; without them on screen the
        // order checks would prove nothing.
        TickSeconds(0.5f);
        var speech = Tutorial.ObjTutorialText!;
        var hand = Tutorial.ObjTutorialHand_ButtonBoss!.Owner;
        Assert.True(speech.ActiveInHierarchy);
        Assert.True(hand.ActiveInHierarchy);

        DragToCell(first, 1);
        Tick();

        var panel = HUD.Instance.PanelNewMonster!;
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(Tutorial.PositionPanelNewMonsterTutorial, panel.Owner.LocalPosition);
        Assert.True(DrawnInFrontOf(panel.TextMonsterName!.Owner, speech));
        Assert.True(DrawnInFrontOf(panel.TextGemsReward!.Owner, hand));

        // Claimed, the lesson's hand points at the boss button again.
        panel.ButtonClose!.Click();
        Tick();
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(Enemies.ButtonBoss!.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void TheLastLesson_PutsTheNewMonsterPanelBackAmongThePanels()
    {
        Progress.game.TutorialStep = GameSettings.TutorialAfterBossLesson;
        Progress.game.CurrentEnemy = 11;
        Progress.game.HighestLevel = 11;
        LoadLevel();
        var panel = HUD.Instance.PanelNewMonster!.Owner;
        TickSeconds(0.5f);
        Assert.Equal(Tutorial.PositionPanelNewMonsterTutorial, panel.LocalPosition);

        // Taps at most three times and stops once the tutorial is complete. If it needs more, the
        // loop still ends and the check on the step fails.
        for (int i = 0; i < 3 && GameSettings.TutorialComplete != Progress.game.TutorialStep; i++)
        {
            TickSeconds(0.5f);
            // Press and release need a tick between them to be seen as a tap, and the waits around
            // them let the lesson appear and then react.
            Host.Input.Press(new System.Numerics.Vector2(540f, 250f));
            Tick();
            Host.Input.Release(new System.Numerics.Vector2(540f, 250f));
            TickSeconds(0.5f);
        }

        Assert.Equal(GameSettings.TutorialComplete, Progress.game.TutorialStep);
        Assert.Equal(Tutorial.PositionPanelNewMonsterNormal, panel.LocalPosition);
        // At its normal position the panel no longer lies in front of the tutorial object.
        Assert.False(DrawnInFrontOf(panel, Tutorial.Owner));
    }
}
