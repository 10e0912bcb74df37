/*
 * Checks how GlyphShelves shares out room for glyph pictures on a few square pages. Each test
 * reserves rectangles through TryReserve and looks at the page and corner it gets back. The places
 * must stay clear of each other and of a white corner on each page, and once the last page is full
 * the first is used again.
 */
namespace Zizudaz.Desktop.Tests;

public class GlyphShelvesTests
{
    private const int Size = 64, Gutter = 1, White = 3;

    private readonly record struct Placed(int Page, int X, int Y, int W, int H)
    {
        /// <summary>
        /// The far edges are not part of a rectangle, so two that only touch don't overlap; nor do
        /// any on different pages.
        /// </summary>
        public bool Overlaps(Placed o) => Page == o.Page && X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;
    }

    [Fact]
    public void Pictures_NeverOverlapEachOtherOrTheWhiteCorner_AndFillPageAfterPage()
    {
        var shelves = new GlyphShelves(Size, maxPages: 3, Gutter, White);
        var placed = new List<Placed>();
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            int w = random.Next(1, 30), h = random.Next(1, 30);
            Assert.True(shelves.TryReserve(w, h, out int page, out int x, out int y, out bool startedOver));
            // From here on places are given out a second time, so an overlap with earlier pictures
            // would be no error.
            if (startedOver) break;
            var p = new Placed(page, x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && x + w <= Size && y + h <= Size, $"{p} leaves the page");
            Assert.False(p.Overlaps(new Placed(page, 0, 0, White, White)), $"{p} covers the white corner");
            Assert.DoesNotContain(placed, q => q.Overlaps(p));
            placed.Add(p);
        }
        // Distinct keeps the order of first appearance, so this also proves that the pages were
        // filled in turn.
        Assert.Equal(new[] { 0, 1, 2 }, placed.Select(p => p.Page).Distinct());
    }

    [Fact]
    public void WhenTheLastPageIsFull_ItStartsOverAtTheTopOfTheFirst()
    {
        var shelves = new GlyphShelves(Size, maxPages: 2, Gutter, White);
        bool startedOver = false;
        int page = 0, x = 0, y = 0, placed = 0;
        while (!startedOver && placed < 100)
        {
            Assert.True(shelves.TryReserve(20, 20, out page, out x, out y, out startedOver));
            placed++;
        }
        Assert.True(startedOver);
        Assert.Equal((0, White + Gutter, 0), (page, x, y));
        // A 64 px page holds eight of 20 px: two beside the corner, then two rows of three; the seventeenth starts over.
        Assert.Equal(17, placed);

        // After a reset (the window's scale changed) too.
        shelves.TryReserve(20, 20, out _, out _, out _, out _);
        shelves.Reset();
        Assert.True(shelves.TryReserve(20, 20, out page, out x, out y, out startedOver));
        Assert.Equal((0, White + Gutter, 0, false), (page, x, y, startedOver));
    }

    [Theory]
    [InlineData(Size, 10)]
    [InlineData(10, Size - White - Gutter)]
    public void APictureLargerThanAPage_HasNoPlace(int w, int h)
    {
        var shelves = new GlyphShelves(Size, maxPages: 2, Gutter, White);
        Assert.False(shelves.TryReserve(w, h, out _, out _, out _, out _));
        // No page was opened: a refused picture leaves the shelves as they were.
        Assert.Equal(-1, shelves.Page);
    }
}
