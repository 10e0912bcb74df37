/*
 * Checks the scene tree: coordinate conversion, world placement through parents, draw order,
 * lookups and vertical stacking. The tests build small trees of SceneObjects and read the results
 * back directly; the layout test alone needs a Tick before its positions can be read. Several
 * expected values mix the two spaces, where 100 canvas pixels make one world unit, canvas y grows
 * downwards and world (0, 0) is canvas (540, 960).
 */
using System.Numerics;

namespace Zizudaz.Engine.Tests.Core;

public sealed class SceneGraphTests : EngineTest
{
    /// <summary>
    /// World (1.5, -1) becomes 540 + 150 = 690 and 960 + 100 = 1060, the y sign being flipped.
    /// World (-5.4, 9.6) is the canvas origin, its top left corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(1.5f, -1f, 690f, 1060f)]
    [InlineData(-5.4f, 9.6f, 0f, 0f)]
    public void Canvas_ConvertsBothWays(float wx, float wy, float cx, float cy)
    {
        var canvas = Canvas.WorldToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = Canvas.CanvasToWorld(canvas);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Fact]
    public void WorldPosition_FollowsParentScaleAndRotation_AndSetParentCanKeepIt()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(1f, 2f, -5f), LocalScale = new Vector2(2f, 2f), Rotation = 90f };
        var child = new SceneObject("child", parent) { LocalPosition = new Vector3(1f, 0f, -1f) };
        var world = child.WorldPosition;
        // The child's offset (1, 0) is doubled to (2, 0), turned 90 degrees to (0, 2) and added to
        // (1, 2), which gives (1, 4). Depth is only added, -5 + -1 = -6, and takes no part in the
        // scale.
        Assert.Equal(1f, world.X, 4);
        Assert.Equal(4f, world.Y, 4);
        Assert.Equal(-6f, world.Z, 4);

        var other = new SceneObject("other") { LocalPosition = new Vector3(-3f, 0f, 0f) };
        child.SetParent(other, keepWorldPosition: true);
        Assert.Equal(world.X, child.WorldPosition.X, 4);
        Assert.Equal(world.Y, child.WorldPosition.Y, 4);
        // The new parent has no scale of its own, so keeping the world placement has to carry the
        // old parent's factor of 2 over to the child.
        Assert.Equal(new Vector2(2f, 2f), child.WorldScale);

        child.WorldPosition = new Vector3(0f, 0f, 0f);
        Assert.Equal(new Vector3(3f, 0f, 0f), child.LocalPosition);
    }

    // A grandchild's world placement read once is kept; each move above it must show at the next read, exactly as
    // a chain built in the moved state and never read before gives it.
    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    [InlineData("parent")]
    [InlineData("parent keeping world position")]
    public void KeptWorldPlacement_FollowsEveryMoveAbove(string move)
    {
        (SceneObject Top, SceneObject Leaf) Chain(string name)
        {
            var top = new SceneObject(name) { LocalPosition = new Vector3(0.3f, -1.7f, 2f), LocalScale = new Vector2(1.5f, 0.5f), Rotation = 30f };
            var middle = new SceneObject(name + " middle", top) { LocalPosition = new Vector3(1.1f, 0.9f, -1f), Rotation = -12f };
            var leaf = new SceneObject(name + " leaf", middle) { LocalPosition = new Vector3(-0.4f, 2.2f, -3f) };
            return (top, leaf);
        }
        var elsewhere = new SceneObject("elsewhere") { LocalPosition = new Vector3(-2f, 5f, 1f), LocalScale = new Vector2(0.8f, 1.25f), Rotation = 45f };
        void Move(SceneObject top, SceneObject leaf)
        {
            switch (move)
            {
                case "position": top.LocalPosition += new Vector3(0.25f, 0.5f, -1f); break;
                case "scale": top.LocalScale = new Vector2(2f, 3f); break;
                case "rotation": top.Rotation = 75f; break;
                case "parent": leaf.Parent!.SetParent(elsewhere); break;
                // The top is turned after the middle has left it, so the turn must no longer reach
                // the leaf.
                default: leaf.Parent!.SetParent(elsewhere, keepWorldPosition: true); top.Rotation = 10f; break;
            }
        }

        var (readTop, readLeaf) = Chain("read");
        // This read makes the leaf work out its placement before the move; without it nothing kept
        // could go stale and the test would prove nothing.
        _ = readLeaf.WorldPosition;
        Move(readTop, readLeaf);
        var (freshTop, freshLeaf) = Chain("fresh");
        Move(freshTop, freshLeaf);

        // Compared without a tolerance, because both chains must go through the same arithmetic.
        Assert.Equal(freshLeaf.WorldPosition, readLeaf.WorldPosition);
        Assert.Equal(freshLeaf.WorldScale, readLeaf.WorldScale);
        // The conversion from world to local is checked as well, since it could go stale
        // separately from the position.
        Assert.Equal(freshLeaf.Parent!.Space.ToLocal(Vector3.One), readLeaf.Parent!.Space.ToLocal(Vector3.One));
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void DrawOrder_IsSiblingOrder_StablySortedByDescendingDepth()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root) { LocalPosition = new Vector3(0f, 0f, -100f) };
        var c = new SceneObject("c", root);
        var d = new SceneObject("d", root) { LocalPosition = new Vector3(0f, 0f, 50f) };
        // Depths are a 0, b -100, c 0 and d 50. The largest is drawn first, and the tie between a
        // and c keeps their sibling order.
        Assert.Equal("d a c b", string.Join(' ', root.ChildrenInDrawOrder.Select(o => o.Name)));

        a.SetAsLastSibling();
        b.LocalPosition = Vector3.Zero;
        // The siblings are now b, c, d, a. Only d has a depth other than 0, so it goes first and
        // the rest follow in sibling order.
        Assert.Equal("d b c a", string.Join(' ', root.ChildrenInDrawOrder.Select(o => o.Name)));
    }

    [Fact]
    public void Find_LooksAtDirectChildren_FindDeep_AtTheWholeSubtree()
    {
        var root = new SceneObject("root");
        var panel = new SceneObject("Panel", root);
        var label = new SceneObject("Label", panel);
        Assert.Same(panel, root.Find("Panel"));
        Assert.Null(root.Find("Label"));
        Assert.Same(label, root.FindDeep("Label"));
    }

    [Fact]
    public void GetBehaviourInChildren_SkipsInactiveObjects_UnlessAsked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        var text = hidden.AddBehaviour<Text>();
        hidden.SetActive(false);
        Assert.Null(root.GetBehaviourInChildren<Text>());
        Assert.Same(text, root.GetBehaviourInChildren<Text>(includeInactive: true));
        // A lookup by base type finds the derived Text too.
        Assert.Same(text, root.GetBehaviourInChildren<Widget>(includeInactive: true));
    }

    [Fact]
    public void VerticalLayout_StacksActiveChildrenFromTheTop()
    {
        var list = Make<VerticalLayout>("list");
        list.Spacing = 10f;
        list.Padding = 20f;
        var heights = new[] { 100f, 50f, 200f };
        var rows = heights.Select((h, i) =>
        {
            var img = Make<Image>($"row{i}", list.Owner);
            img.Size = new Vector2(300f, h);
            return img.Owner;
        }).ToArray();
        rows[1].SetActive(false);
        Tick();
        // Rows are placed by their centres: 20 padding plus half of 100 is 70 pixels down, or -0.7
        // units. The hidden row takes neither height nor spacing, so the third lies at 20 + 100 +
        // 10 + 100 = 230.
        Assert.Equal(-0.7f, rows[0].LocalPosition.Y, 4);
        Assert.Equal(-2.3f, rows[2].LocalPosition.Y, 4);
        // Padding counts at both ends: 20 + 100 + 10 + 200 + 20.
        Assert.Equal(350f, list.PreferredHeight, 3);
    }
}
