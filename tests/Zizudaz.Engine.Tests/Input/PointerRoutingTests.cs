using System.Numerics;

namespace Zizudaz.Engine.Tests.Input;

public sealed class PointerRoutingTests : EngineTest
{
    private readonly Button button;
    private int clicks;
    private static readonly Vector2 Centre = new(540f, 960f);

    public PointerRoutingTests()
    {
        button = Make<Button>("button");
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
                cover.Owner.AddBehaviour<AlphaGroup>().BlocksRaycasts = false;
                break;
            case "covered by a non-target image":
                Make<Image>("cover");
                break;
            case "group not interactable":
                button.Owner.AddBehaviour<AlphaGroup>().Interactable = false;
                break;
            case "covered by a widget in front by depth":
                var front = Make<Image>("front");
                front.RaycastTarget = true;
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

    [Fact]
    public void ChildTextOfAButton_DoesNotSwallowTheClick()
    {
        Make<Text>("label", button.Owner).Value = "OK";
        Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ScrollView_ClipsHitsOfItsContent()
    {
        var view = Make<ScrollView>("view");
        view.Size = new Vector2(400f, 200f);
        view.Owner.LocalPosition = new Vector3(0f, 5f, 0f);
        var inside = Make<Button>("inside", view.Content);
        // Content hangs from the top edge of the view, which is 2 units tall: 2.5 units down is below it.
        inside.Owner.LocalPosition = new Vector3(0f, -2.5f, 0f);
        int insideClicks = 0;
        inside.OnClick += () => insideClicks++;

        var at = Canvas.WorldToCanvas(new Vector2(inside.Owner.WorldPosition.X, inside.Owner.WorldPosition.Y));
        Assert.False(view.ContainsCanvasPoint(at));
        Tap(at);
        Assert.Equal(0, insideClicks);

        inside.Owner.LocalPosition = new Vector3(0f, -1f, 0f);
        Tap(Canvas.WorldToCanvas(new Vector2(inside.Owner.WorldPosition.X, inside.Owner.WorldPosition.Y)));
        Assert.Equal(1, insideClicks);
    }
}
