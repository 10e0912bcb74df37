/*
 * Checks which object the pointer reaches and what presses, releases and hovering then do to it.
 * Tests queue pointer input on Host.Input and run frames with Tick, after which EventSystem and
 * the button hold the result. The constructor puts one button under Centre and counts its clicks,
 * and most tests add covers, parents or groups around it. A case's name selects its branch in the
 * switch, so the names in the data and in the switch must match exactly.
 */
using System.Numerics;

namespace Zizudaz.Engine.Tests.Input;

/// <summary>
/// The test runner makes a new instance for each case, so the button and the click count start
/// afresh.
/// </summary>
public sealed class PointerRoutingTests : EngineTest
{
    private readonly Button button;
    private int clicks;
    private static readonly Vector2 Centre = new(540f, 960f);

    public PointerRoutingTests()
    {
        button = Make<Button>("button");
        // Centred on (540, 960), the button spans x 440 to 640 and y 910 to 1010 on the canvas.
        button.Size = new Vector2(200f, 100f);
        button.OnClick += () => clicks++;
    }

    public static TheoryData<string, bool> ClickCases => new()
    {
        { "plain", true },
        { "inactive", false },
        { "not interactable", false },
        { "covered by a later raycast target", false },
        { "covered by a target that does not block", true },
        { "covered by a non-target image", true },
        { "group not interactable", false },
        { "covered by a widget in front by depth", false },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void Click_OnlyReachesAnActiveInteractableTopmostButton(string setup, bool clicked)
    {
        switch (setup)
        {
            case "inactive": button.Owner.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "covered by a later raycast target":
                Make<Image>("cover").RaycastTarget = true;
                break;
            case "covered by a target that does not block":
                var cover = Make<Image>("cover");
                cover.RaycastTarget = true;
                // The cover remains a raycast target; the group on its owner is what lets the
                // pointer pass through to the button.
                cover.Owner.AddBehaviour<AlphaGroup>().BlocksRaycasts = false;
                break;
            case "covered by a non-target image":
                // RaycastTarget is left at its default, which must be off for the click to get
                // through.
                Make<Image>("cover");
                break;
            case "group not interactable":
                button.Owner.AddBehaviour<AlphaGroup>().Interactable = false;
                break;
            case "covered by a widget in front by depth":
                var front = Make<Image>("front");
                front.RaycastTarget = true;
                // Being first sibling alone would put it behind the button. The click is still
                // blocked, so a nearer depth (smaller z) must outrank sibling order.
                front.Owner.SetAsFirstSibling();
                front.Owner.LocalPosition = new Vector3(0f, 0f, -1f);
                break;
        }
        Tap(Centre);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Release_OverAnotherObject_DoesNotClick()
    {
        Host.Input.Press(Centre);
        // The press needs a frame of its own here, because IsPressed is checked before the release
        // is queued.
        Tick();
        Assert.True(button.IsPressed);
        Host.Input.Release(new Vector2(100f, 100f));
        Tick();
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PressAndRelease_InOneFrame_Clicks()
    {
        Host.Input.Press(Centre);
        // Both events wait for the same frame, so they must be handled in order; keeping only the
        // final pointer state would lose the click.
        Host.Input.Release(Centre);
        Tick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hover_IsReported_ForTheButtonUnderThePointer()
    {
        Host.Input.Move(Centre);
        Tick();
        Assert.True(button.IsHovered);
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.Same(button.Owner, EventSystem.CurrentHovered);
        Host.Input.Move(new Vector2(10f, 10f));
        Tick();
        Assert.False(button.IsHovered);
        Assert.False(EventSystem.IsPointerOverUI);
    }

    /// <summary>
    /// The pointer does not move after the change in any of these cases, so hover has to be worked
    /// out again from the scene and not only on pointer movement.
    /// </summary>
    public static TheoryData<string, string?> StillPointerCases => new()
    {
        // what changes under a pointer that stays put, what it hovers afterwards
        { "button shown", "button" },
        { "button hidden", null },
        { "button destroyed", null },
        { "cover made in front", "cover" },
        { "cover stops being a target", "button" },
        { "cover lets the pointer through", "button" },
        { "cover moved behind by sibling order", "button" },
        { "cover moved behind by depth", "button" },
        { "cover moved under a parent behind the button", "button" },
        { "cover's parent lets the pointer through", "button" },
        { "cover's parent moved aside", "button" },
        { "cover moved in from aside", "cover" },
        { "cover scaled to nothing", "button" },
        { "cover's box shrunk", "button" },
        { "cover nudged, still under the pointer", "cover" },
        { "cover nudged off the pointer", "button" },
        { "cover's own target child moved in over it", "child" },
    };

    [Theory]
    [MemberData(nameof(StillPointerCases))]
    public void StillPointer_HoversWhatAppearsOrGoesUnderIt(string change, string? hovered)
    {
        Image? cover = null;
        // The case "cover made in front" is left out because its cover must not exist until the
        // switch below makes it.
        if (change.StartsWith("cover", StringComparison.Ordinal) && change != "cover made in front")
        {
            cover = Make<Image>("cover");
            cover.RaycastTarget = true;
            cover.Owner.AddBehaviour<AlphaGroup>();
        }
        if (change == "button shown") button.Owner.SetActive(false);
        // World units are 100 canvas units, so an offset of 3 puts the cover 300 units away on
        // both axes, clear of the pointer until it is moved back.
        if (change == "cover moved in from aside") cover!.Owner.LocalPosition = new Vector3(3f, 3f, 0f);
        Image? child = null;
        if (change == "cover's own target child moved in over it")
        {
            child = Make<Image>("child", cover!.Owner);
            child.RaycastTarget = true;
            child.Owner.LocalPosition = new Vector3(3f, 3f, 0f);
        }
        // Placed before the button among the siblings, so whatever is moved under it falls behind
        // the button too.
        var behind = new SceneObject("behind");
        behind.SetAsFirstSibling();
        // Made after the button, so a cover moved under it still lies in front until the case
        // changes something.
        var holder = new SceneObject("holder");
        var holderGroup = holder.AddBehaviour<AlphaGroup>();
        if (change.StartsWith("cover's parent", StringComparison.Ordinal)) cover!.Owner.SetParent(holder);
        // Off the centre, so a cover shrunk about its centre no longer covers the point.
        Host.Input.Move(Centre + new Vector2(30f, 20f));
        // Lets hover settle on the old scene first, so that the result below can come only from
        // the change.
        Tick(2);

        switch (change)
        {
            case "button shown": button.Owner.SetActive(true); break;
            case "button hidden": button.Owner.SetActive(false); break;
            case "button destroyed": button.Owner.Destroy(); break;
            case "cover made in front": Make<Image>("cover").RaycastTarget = true; break;
            case "cover stops being a target": cover!.RaycastTarget = false; break;
            case "cover lets the pointer through": cover!.Owner.GetBehaviour<AlphaGroup>()!.BlocksRaycasts = false; break;
            case "cover moved behind by sibling order": cover!.Owner.SetAsFirstSibling(); break;
            case "cover moved behind by depth": cover!.Owner.LocalPosition = new Vector3(0f, 0f, 1f); break;
            case "cover moved under a parent behind the button": cover!.Owner.SetParent(behind); break;
            case "cover's parent lets the pointer through": holderGroup.BlocksRaycasts = false; break;
            case "cover's parent moved aside": holder.LocalPosition = new Vector3(3f, 3f, 0f); break;
            case "cover moved in from aside": cover!.Owner.LocalPosition = Vector3.Zero; break;
            case "cover scaled to nothing": cover!.Owner.LocalScale = Vector2.Zero; break;
            case "cover's box shrunk": cover!.Size = new Vector2(1f, 1f); break;
            // 0.01 units is one canvas unit, too little to uncover the point, so the hover must
            // stay on the cover.
            case "cover nudged, still under the pointer": cover!.Owner.LocalPosition = new Vector3(0.01f, 0f, 0f); break;
            case "cover nudged off the pointer": cover!.Owner.LocalPosition = new Vector3(-3f, -3f, 0f); break;
            // Only the child moves and the cover stays as it was, so a change lower in the tree
            // must also refresh the hover.
            case "cover's own target child moved in over it": child!.Owner.LocalPosition = Vector3.Zero; break;
        }
        // A destroyed button is swept at the end of the first frame and so still hit in it.
        Tick(2);

        // The name is null when nothing is hovered, which is what the hidden and destroyed cases
        // expect.
        Assert.Equal(hovered, EventSystem.CurrentHovered?.Name);
        Assert.Equal(hovered == "button", button.IsHovered);
    }

    [Fact]
    public void HeldPointer_HitsATargetThatMovesUnderIt()
    {
        var aside = new Vector2(100f, 100f);
        // Pressed over empty canvas and never released, so the pointer is held while the button is
        // brought to it.
        Host.Input.Press(aside);
        Tick();
        Assert.Null(EventSystem.CurrentHovered);

        button.Owner.WorldPosition = new Vector3(Canvas.CanvasToWorld(aside), 0f);
        Tick();
        Assert.Same(button.Owner, EventSystem.CurrentHovered);
    }

    /// <summary>
    /// Targets at equal depth are ordered by walking the tree: a child lies over its parent, and a
    /// later sibling with its whole subtree lies over an earlier one.
    /// </summary>
    [Theory]
    [InlineData("own child target", "over")]
    [InlineData("earlier sibling target", "button")]
    [InlineData("target under an earlier sibling", "button")]
    [InlineData("later sibling's child target", "over")]
    public void Raycast_FindsTheTopmostOfOverlappingTargets(string other, string topmost)
    {
        switch (other)
        {
            case "own child target":
                Make<Image>("over", button.Owner).RaycastTarget = true;
                break;
            case "earlier sibling target":
                var under = Make<Image>("under");
                under.RaycastTarget = true;
                under.Owner.SetAsFirstSibling();
                break;
            case "target under an earlier sibling":
                var holder = new SceneObject("holder");
                holder.SetAsFirstSibling();
                Make<Image>("under", holder).RaycastTarget = true;
                break;
            case "later sibling's child target":
                Make<Image>("over", new SceneObject("holder")).RaycastTarget = true;
                break;
        }
        // Asks for the hit directly, with no pointer input and no frame run in between.
        Assert.Equal(topmost, EventSystem.Raycast(Centre)?.Name);
    }

    [Fact]
    public void ChildTextOfAButton_DoesNotSwallowTheClick()
    {
        // The label lies over the button as its child, yet the tap must still count for the
        // button.
        Make<Text>("label", button.Owner).Value = "OK";
        Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScrollView_ClipsHitsOfItsContent()
    {
        var view = Make<ScrollView>("view");
        view.Size = new Vector2(400f, 200f);
        // Five units up puts the view between y = 4 and y = 6, clear of the fixture's button,
        // which reaches only to y = 0.5.
        view.Owner.LocalPosition = new Vector3(0f, 5f, 0f);
        var inside = Make<Button>("inside", view.Content);
        // Content hangs from the top edge of the view, which is 2 units tall: 2.5 units down is below it.
        inside.Owner.LocalPosition = new Vector3(0f, -2.5f, 0f);
        int insideClicks = 0;
        inside.OnClick += () => insideClicks++;

        // The top edge is at y = 6, so the inner button sits at 3.5, half a unit below the view's
        // bottom edge at 4. The tap lands on the button's own centre, so only clipping can stop
        // it.
        var at = Canvas.WorldToCanvas(new Vector2(inside.Owner.WorldPosition.X, inside.Owner.WorldPosition.Y));
        Assert.False(view.ContainsCanvasPoint(at));
        Tap(at);
        Assert.Equal(0, insideClicks);

        inside.Owner.LocalPosition = new Vector3(0f, -1f, 0f);
        // The point is worked out again because the button has moved to y = 5, the middle of the
        // view.
        Tap(Canvas.WorldToCanvas(new Vector2(inside.Owner.WorldPosition.X, inside.Owner.WorldPosition.Y)));
        Assert.Equal(1, insideClicks);
    }
}
