namespace Zizudaz.Desktop;

/// <summary>
/// Where the glyph atlas puts each new picture: shelves left to right, top to bottom, on the newest page; a new
/// page when it is full; back to the first page, everything let go, when the last one is. Each page keeps a white
/// corner at its top left that no picture covers.
/// </summary>
internal sealed class GlyphShelves(int pageSize, int maxPages, int gutter, int white)
{
    private int shelfX, shelfY, shelfHeight;

    /// <summary>The page pictures go to now; -1 before the first.</summary>
    public int Page { get; private set; } = -1;

    /// <summary>
    /// A place for a <paramref name="w"/> x <paramref name="h"/> picture. <paramref name="startedOver"/>: every page was
    /// full, so the pictures placed before must go (this one is on the first page). False when it is larger than a page.
    /// </summary>
    public bool TryReserve(int w, int h, out int page, out int x, out int y, out bool startedOver)
    {
        page = x = y = 0;
        startedOver = false;
        if (w + gutter > pageSize || h + gutter > pageSize - white - gutter) return false;
        if (Page >= 0 && shelfX + w + gutter > pageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight + gutter;
            shelfHeight = 0;
        }
        if (Page < 0 || shelfY + h + gutter > pageSize)
        {
            if (Page + 1 == maxPages)
            {
                startedOver = true;
                Page = -1;
            }
            Page++;
            // The white corner comes first on a page.
            shelfX = white + gutter;
            shelfY = 0;
            shelfHeight = white;
        }
        page = Page;
        x = shelfX;
        y = shelfY;
        shelfX += w + gutter;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    /// <summary>Forgets every place: the next picture goes to the top of the first page.</summary>
    public void Reset() => Page = -1;
}
