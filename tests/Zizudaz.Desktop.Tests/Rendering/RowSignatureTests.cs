/*
 * Checks when two signatures of a list row count as the same. The constructor builds one scroll
 * view holding a row with a box and a label, and Sign computes a new RowSignature of that row from
 * the list's current rectangle and scroll offset. The tests alter the scene in place and sign
 * again: scrolling must leave the result and the band alone, while a change in what the row shows
 * must alter the result. xUnit makes a new instance for each case, so no change carries over.
 */
using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop.Tests;

public class RowSignatureTests
{
    private readonly ScrollView list;
    private readonly SceneObject row;
    private readonly EngineImage box;
    private readonly Text label;

    public RowSignatureTests()
    {
        _ = new GameHost();
        list = new SceneObject("List").AddBehaviour<ScrollView>();
        list.Size = new Vector2(600f, 400f);
        list.ContentHeight = 3000f;
        row = new SceneObject("Row", list.Content) { LocalPosition = new Vector3(0f, -1.5f, 0f) };
        box = row.AddBehaviour<EngineImage>();
        box.Size = new Vector2(560f, 120f);
        box.Color = new Rgba(240, 220, 180);
        label = new SceneObject("Label", row).AddBehaviour<Text>();
        label.Size = new Vector2(400f, 60f);
        label.Value = "Defeat 5 Bosses";
    }

    private RowSignature Sign()
    {
        var (x, y, w, h) = list.GetCanvasRect();
        var signature = new RowSignature(new Rectangle(x, y, w, h), list.ScrollY);
        signature.Sign(row, 1f);
        return signature;
    }

    [Fact]
    public void ScrollingLeavesTheRowsSignatureAndBand_AsTheyWere()
    {
        var still = Sign();
        Assert.True(still.Bakeable && still.Drawn);
        // Content of 3000 in a view 400 high leaves 2600 to scroll, so the offsets stay in range.
        // The fractional ones would show a signature that takes in the row's place on the screen
        // instead of its place in the list.
        foreach (float scroll in new[] { 0.25f, 37.5f, 250f, 1999.9f })
        {
            list.ScrollY = scroll;
            var scrolled = Sign();
            Assert.Equal(still.Result, scrolled.Result);
            Assert.Equal(still.Top, scrolled.Top, 0.01f);
            Assert.Equal(still.Bottom, scrolled.Bottom, 0.01f);
        }
    }

    public static TheoryData<string> Changes => new() { "text", "colour", "place in the list", "fade", "hidden" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOfWhatTheRowShows_ChangesItsSignature(string change)
    {
        int before = Sign().Result;
        switch (change)
        {
            case "text": label.Value = "Defeat 6 Bosses"; break;
            case "colour": box.Color = new Rgba(200, 220, 180); break;
            case "place in the list": row.LocalPosition = new Vector3(0f, -2.5f, 0f); break;
            case "fade": row.AddBehaviour<AlphaGroup>().Alpha = 0.5f; break;
            case "hidden": label.Owner.SetActive(false); break;
        }
        Assert.NotEqual(before, Sign().Result);
    }

    [Fact]
    public void ARowWithATextField_IsNeverBaked()
    {
        new SceneObject("Name", row).AddBehaviour<InputField>();
        Assert.False(Sign().Bakeable);
    }
}
