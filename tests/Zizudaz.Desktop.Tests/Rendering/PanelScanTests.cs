/*
 * Checks how PanelScan splits a scene for the panel bake: what lies under the topmost dimmer,
 * which parts from the dimmer on can be baked, and where live drawing takes over. The constructor
 * builds a board and a shop panel, and each test changes something, scans again and compares.
 * Under sums up everything beneath the dimmer in one number, while Run holds one entry for each
 * part to bake. A scan that finds nothing to bake returns false, so tests expecting that call
 * PanelScan directly instead of the Scan helper.
 */
using System.Numerics;
using Raylib_cs;
using Zizudaz.Engine;
using EngineImage = Zizudaz.Engine.Image;

namespace Zizudaz.Desktop.Tests;

/// <summary>What the panel bake takes as lying under a panel's dimmer, what as the panel's settled run, and what changes either.</summary>
public class PanelScanTests
{
    /// <summary>Pictures painted at a texture of their own; a repaint gives a new one.</summary>
    private sealed class FakeSprites : ISpriteSource
    {
        public uint Next = 1;
        public readonly Dictionary<string, uint> Ids = new();

        public bool TryGet(string path, out Texture2D texture)
        {
            // A path keeps its texture id from scan to scan, so an unchanged picture reads as
            // unchanged. A test imitates a repaint by overwriting the id.
            if (!Ids.TryGetValue(path, out uint id)) Ids[path] = id = Next++;
            texture = new Texture2D { Id = id, Width = 64, Height = 64 };
            return true;
        }
    }

    private readonly FakeSprites sprites = new();
    private readonly List<SceneObject> roots = new();
    private readonly EngineImage figure, dimmer, frame;
    private readonly Text coins, title;
    private readonly ScrollView list;
    private readonly EngineImage afterList;

    public PanelScanTests()
    {
        // The instance is dropped, so only what its constructor sets up matters here. It stays
        // ahead of the first scene object.
        _ = new GameHost();
        var board = new SceneObject("Board");
        roots.Add(board);
        figure = Box("Figure", board, 0f, 2f, new Vector2(200f, 200f), new Rgba(255, 255, 255));
        figure.Sprite = "figures/cat";
        coins = new SceneObject("Coins", board) { LocalPosition = new Vector3(0f, 8f, 0f) }.AddBehaviour<Text>();
        coins.Size = new Vector2(300f, 60f);
        coins.Value = "34.80M";

        var panel = new SceneObject("Panel") { LocalPosition = new Vector3(0f, 0f, -50f) };
        roots.Add(panel);
        // It covers exactly the whole canvas, is flat and lets the board show through. The tests
        // below take these properties away one at a time.
        dimmer = Box("Backdrop", panel, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), new Rgba(20, 10, 40, 150));
        frame = Box("Frame", panel, 0f, 0f, new Vector2(900f, 1400f), new Rgba(255, 243, 214));
        frame.CornerRadius = 40f;
        title = new SceneObject("Title", panel) { LocalPosition = new Vector3(0f, 6f, 0f) }.AddBehaviour<Text>();
        title.Size = new Vector2(600f, 90f);
        title.Value = "Shop";
        // The children's order matters: the list comes after the title and before the footer, so
        // it ends the run and leaves the footer outside it.
        list = new SceneObject("List", panel).AddBehaviour<ScrollView>();
        list.Size = new Vector2(800f, 1000f);
        list.ContentHeight = 3000f;
        Box("Row", list.Content, 0f, 0f, new Vector2(760f, 200f), new Rgba(240, 220, 180));
        afterList = Box("Footer", panel, 0f, -6f, new Vector2(800f, 80f), new Rgba(80, 200, 90));
    }

    private static EngineImage Box(string name, SceneObject parent, float x, float y, Vector2 size, Rgba colour)
    {
        var image = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0f) }.AddBehaviour<EngineImage>();
        image.Size = size;
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// Each call uses a new PanelScan, so equal numbers from two calls come from equal scenes and
    /// not from remembered state.
    /// </summary>
    private PanelScan Scan(int glyphs = 0)
    {
        var scan = new PanelScan(sprites);
        Assert.True(scan.Scan(roots, glyphs));
        return scan;
    }

    [Fact]
    public void TheRun_StartsAtTheDimmer_AndEndsAtTheList_WhichIsDrawnLive()
    {
        var scan = Scan();
        // Backdrop, frame, title; the list draws its own content.
        Assert.Equal(3, scan.Run.Length);
        // CutAt(n) is the object where live drawing goes on after n baked parts: the frame after
        // the dimmer alone, the list after all three.
        Assert.Same(frame.Owner, scan.CutAt(1));
        Assert.Same(list.Owner, scan.CutAt(3));
        // Under the dimmer: the figure; in the run, the dimmer and the frame.
        Assert.Equal(1, scan.ImagesBefore(0));
        // The figure, the dimmer and the frame make three. The coins are text and do not count.
        Assert.Equal(3, scan.ImagesBefore(2));

        // The frame's hole lies inside the frame, and only a baked frame makes one.
        Assert.Equal(0f, scan.FrameHole(1).Width);
        // With one part baked there is only the dimmer and so no hole. The second part is the
        // frame.
        var hole = scan.FrameHole(2);
        var (x, y, w, h) = frame.GetCanvasRect();
        // The hole has to stay clear of the rounded corners. With a radius of 40 the arc lies
        // about 11.7 in from each edge at 45 degrees, within the 2 to 40 allowed here.
        Assert.InRange(hole.X, x + 2f, x + 40f);
        Assert.InRange(hole.Y, y + 2f, y + 40f);
        Assert.InRange(hole.X + hole.Width, x + w - 40f, x + w - 2f);
        Assert.InRange(hole.Y + hole.Height, y + h - 40f, y + h - 2f);
    }

    /// <summary>
    /// The list and what follows it are drawn live, so their changes touch neither side. Late
    /// glyphs may alter text on both sides, so they change both.
    /// </summary>
    public static TheoryData<string, bool, bool> Changes => new()
    {
        // change, under the dimmer changes, the panel's run changes
        { "a figure moves", true, false },
        { "the coins go up", true, false },
        { "a figure is painted anew", true, false },
        { "the title", false, true },
        { "the frame's colour", false, true },
        { "the dimmer fades", false, true },
        { "the frame grows", false, true },
        { "late glyphs", true, true },
        { "the list scrolls", false, false },
        { "a row changes", false, false },
        { "what follows the list", false, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChange_TellsTheBoardUnderTheDimmer_OrThePanel_OrNeither(string change, bool under, bool run)
    {
        var before = Scan();
        int underBefore = before.Under;
        // A copy of the run as it was before the change, to compare with the second scan.
        int[] runBefore = before.Run.ToArray();
        int glyphs = 0;
        switch (change)
        {
            case "a figure moves": figure.Owner.LocalPosition = new Vector3(0.5f, 2f, 0f); break;
            case "the coins go up": coins.Value = "34.81M"; break;
            // Only one picture is ever asked for, so 99 cannot be the id it already has.
            case "a figure is painted anew": sprites.Ids["figures/cat"] = 99; break;
            case "the title": title.Value = "Chests"; break;
            case "the frame's colour": frame.Color = new Rgba(250, 243, 214); break;
            // The box's own colour stays as it was, so the scan has to take in the alpha of groups
            // too.
            case "the dimmer fades": dimmer.Owner.AddBehaviour<AlphaGroup>().Alpha = 0.9f; break;
            case "the frame grows": frame.Owner.LocalScale = new Vector2(1.02f, 1.02f); break;
            case "late glyphs": glyphs = 1; break;
            case "the list scrolls": list.ScrollY = 120f; break;
            case "a row changes": list.Content.Children[0].GetBehaviour<EngineImage>()!.Color = new Rgba(1, 2, 3); break;
            case "what follows the list": afterList.Color = new Rgba(1, 2, 3); break;
        }
        var after = Scan(glyphs);
        Assert.Equal(under, after.Under != underBefore);
        // Both checks compare "did it change" with "should it change", so a needless change fails
        // as well as a missed one.
        Assert.Equal(run, !after.Run.SequenceEqual(runBefore));
    }

    [Fact]
    public void UnderAnOpaqueScreen_NothingCounts()
    {
        // Without the alpha argument the colour is opaque. Nothing behind it can be seen, so a
        // moving board must not cause any repaint.
        dimmer.Color = new Rgba(20, 10, 40);
        int under = Scan().Under;
        figure.Owner.LocalPosition = new Vector3(3f, 2f, 0f);
        coins.Value = "1";
        Assert.Equal(under, Scan().Under);
    }

    [Fact]
    public void APanelOverAPanel_BakesFromTheTopDimmer_AndTheLowerPanelLiesUnderIt()
    {
        var top = new SceneObject("Confirm") { LocalPosition = new Vector3(0f, 0f, -60f) };
        roots.Add(top);
        Box("Backdrop", top, 0f, 0f, new Vector2(Canvas.Width, Canvas.Height), new Rgba(20, 10, 40, 150));
        Box("Frame", top, 0f, 0f, new Vector2(700f, 500f), new Rgba(255, 243, 214));
        var scan = Scan();
        // The run is the pop-up's backdrop and frame. No list follows, so nothing is left to draw
        // live and CutAt gives null.
        Assert.Equal(2, scan.Run.Length);
        Assert.Null(scan.CutAt(2));
        int under = scan.Under;
        // The shop's list scrolling under the pop-up is the board moving under a dimmer.
        list.ScrollY = 300f;
        // The same scrolling changes nothing while the shop is the top panel, because its list is
        // drawn live then. Under a pop-up the list is part of the background and has to count.
        Assert.NotEqual(under, Scan().Under);
    }

    public static TheoryData<string> NotDimmers => new() { "too small", "a picture", "in a list", "invisible", "hidden" };

    [Theory]
    [MemberData(nameof(NotDimmers))]
    public void OnlyAFlatBoxOverTheWholeCanvas_Dims(string kind)
    {
        // Each case breaks one condition on the scene's only dimmer, so the scan has nowhere to
        // start and returns false.
        switch (kind)
        {
            case "too small": dimmer.Size = new Vector2(Canvas.Width - 10f, Canvas.Height); break;
            case "a picture": dimmer.Sprite = "ui/sky"; break;
            case "in a list":
                // Big enough to cover the canvas from wherever the content lies; the list's clip cuts it.
                dimmer.Owner.SetParent(list.Content);
                dimmer.Size = new Vector2(Canvas.Width * 4f, Canvas.Height * 4f);
                break;
            // An alpha of 0 draws nothing, so it dims nothing.
            case "invisible": dimmer.Color = new Rgba(20, 10, 40, 0); break;
            case "hidden": dimmer.Owner.SetActive(false); break;
        }
        Assert.False(new PanelScan(sprites).Scan(roots, 0));
    }

    [Fact]
    public void WhatReachesBesideTheCanvas_IsNeverBaked_NorAnythingAfterIt()
    {
        // A wide window's side button after the frame ends the run there.
        var side = Box("SideButton", frame.Owner.Parent!, -8f, 0f, new Vector2(200f, 200f), new Rgba(90, 60, 200));
        // Index 2 puts the button right after the backdrop and the frame, and ahead of the title.
        side.Owner.SetSiblingIndex(2);
        var scan = Scan();
        // The run stops just before the button, although the title after it would fit the canvas.
        Assert.Same(side.Owner, scan.CutAt(scan.Run.Length));
        // One under the dimmer, or a dimmer over the side space too: nothing is baked.
        side.Owner.SetParent(figure.Owner.Parent);
        Assert.False(new PanelScan(sprites).Scan(roots, 0));
        // The button is taken out first, so that the dimmer's width alone can make the next scan
        // fail.
        side.Owner.SetActive(false);
        dimmer.Size = new Vector2(Canvas.Width * 2f, Canvas.Height);
        Assert.False(new PanelScan(sprites).Scan(roots, 0));
    }
}
