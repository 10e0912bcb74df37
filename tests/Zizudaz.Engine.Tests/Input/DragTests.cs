/*
 * Checks how a held pointer turns into a drag or stays a click. Each Step feeds one input to the
 * host and runs one frame, so the positions given in a test are the positions seen frame by frame.
 * DragProbe writes the pointer events it receives into the shared Log, and the tests compare that
 * list.
 */
using System.Numerics;

namespace Zizudaz.Engine.Tests.Input;

public sealed class DragTests : EngineTest
{
    private static readonly Vector2 Start = new(540f, 960f);
    private readonly DragProbe probe;

    public DragTests()
    {
        // The drag handler sits on the parent; the hit is its picture.
        probe = Make<DragProbe>("monster");
        probe.Log = Log;
        Make<Image>("body", probe.Owner).RaycastTarget = true;
    }

    private void Step(Action<InputState> input)
    {
        input(Host.Input);
        Tick();
    }

    [Fact]
    public void Drag_BeginsPastThreshold_FollowsThePointer_AndEndsOnReleaseElsewhere()
    {
        Step(i => i.Press(Start));
        // A move of 8 pixels stays under the default threshold, so only the press has been
        // reported.
        Step(i => i.Move(Start + new Vector2(0f, 8f)));
        Assert.Equal(new[] { "down" }, Log);

        Step(i => i.Move(Start + new Vector2(0f, 30f)));
        Step(i => i.Move(Start + new Vector2(0f, 60f)));
        // The same position again gives a delta of 0, and no drag entry is expected for it.
        Step(i => i.Move(Start + new Vector2(0f, 60f)));
        Step(i => i.Release(new Vector2(900f, 100f)));

        // The release frame still moves the drag to where the pointer let go.
        Assert.Equal(new[] { "down", "begin@30", "drag d22", "drag d30", "drag d-920", "up", "end" }, Log);
        Assert.Equal(Start, probe.PressPosition);
    }

    [Fact]
    public void SmallWobble_BelowThreshold_StillClicks()
    {
        Step(i => i.Press(Start));
        Step(i => i.Move(Start + new Vector2(6f, 0f)));
        Step(i => i.Release(Start + new Vector2(6f, 0f)));
        Assert.Equal(new[] { "down", "up", "click" }, Log);
    }

    [Fact]
    public void Drag_CancelsTheClick_EvenWhenReleasedOnThePressedObject()
    {
        Step(i => i.Press(Start));
        Step(i => i.Move(Start + new Vector2(40f, 0f)));
        Step(i => i.Release(Start));
        Assert.DoesNotContain("click", Log);
        Assert.Equal("end", Log[^1]);
    }

    [Fact]
    public void Threshold_IsAdjustable()
    {
        EventSystem.DragThreshold = 50f;
        Step(i => i.Press(Start));
        // The same 40 pixels do start a drag under the default threshold, as the test above relies
        // on.
        Step(i => i.Move(Start + new Vector2(40f, 0f)));
        Assert.DoesNotContain(Log, l => l.StartsWith("begin"));
    }

    [Fact]
    public void ButtonInsideScrollView_DraggedPastThreshold_ScrollsInsteadOfClicking()
    {
        var view = Make<ScrollView>("view");
        view.Size = new Vector2(600f, 400f);
        view.Owner.SetAsFirstSibling();
        // The content must be taller than the 400 pixel view, or there would be nothing to scroll.
        view.ContentHeight = 2000f;
        var row = Make<Button>("row", view.Content);
        row.Size = new Vector2(600f, 100f);
        row.Owner.LocalPosition = new Vector3(0f, -1.5f, 0f);
        int clicks = 0;
        row.OnClick += () => clicks++;
        // The probe's picture also lies around the centre and could take the press meant for the
        // row.
        probe.Owner.SetActive(false);

        var at = Canvas.WorldToCanvas(new Vector2(0f, row.Owner.WorldPosition.Y));
        Step(i => i.Press(at));
        // Canvas y grows downwards, so this moves the pointer up, which scrolls the content
        // forward by the full 120, threshold included.
        Step(i => i.Move(at - new Vector2(0f, 120f)));
        Step(i => i.Release(at - new Vector2(0f, 120f)));

        Assert.Equal(0, clicks);
        Assert.Equal(120f, view.ScrollY);
    }

    private sealed class DragProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Log;
        public Vector2 PressPosition;

        public void OnPointerDown(PointerEvent p)
        {
            PressPosition = p.PressPosition;
            Log?.Add("down");
        }
        public void OnPointerUp(PointerEvent p) => Log?.Add("up");
        public void OnPointerClick(PointerEvent p) => Log?.Add("click");
        /// <summary>
        /// Begin reports the whole distance from the press, while the drag entries report the step
        /// since the last frame.
        /// </summary>
        public void OnBeginDrag(PointerEvent p) => Log?.Add($"begin@{p.Position.Y - p.PressPosition.Y}");
        public void OnDrag(PointerEvent p) => Log?.Add($"drag d{p.Delta.Y}");
        public void OnEndDrag(PointerEvent p) => Log?.Add("end");
    }
}
