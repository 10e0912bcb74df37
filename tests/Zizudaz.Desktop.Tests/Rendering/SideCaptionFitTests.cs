using System.Text;
using Raylib_cs;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Desktop.Tests;

/// <summary>
/// The wide window's side captions, measured with the shipped faces as the text painter measures them: each whole in
/// its box at its own size in the three languages, and at least 31 canvas pixels tall once the button is drawn
/// larger (11 px on screen at 1200 x 700, where the canvas is drawn at 0.365).
/// </summary>
public sealed unsafe class SideCaptionFitTests
{
    private const float SmallestOnCanvas = 31f;
    private static readonly string FontsFolder = Path.Combine(FindRoot(), "assets", "fonts");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zizudaz.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    public enum Language { English, Japanese, Korean }

    private static string In(Language language, string key)
    {
        var row = LocalizationTable.Rows.Single(r => r.Key == key);
        return language switch { Language.Japanese => row.Japanese, Language.Korean => row.Korean, _ => row.English };
    }

    /// <summary>Every caption of a side button: the table's rows beside the enemy, and the no-ads button's.</summary>
    private static IEnumerable<string> SideCaptionKeys() =>
        HudButtons.Rows.Where(r => r.Slot.Side is HudSide.Left or HudSide.Right && r.Caption != null).Select(r => r.Caption!)
            .Append("No Ads");

    /// <summary>The canvas width of one line at <paramref name="size"/>, glyph advances as the painter adds them up.</summary>
    private static float Width(string text, Language language, float size)
    {
        // Korean texts are set in the Korean face, the rest in the Latin and Japanese one; a caption needs no fallback.
        string file = language == Language.Korean ? FontLibrary.KoreanFile : FontLibrary.LatinJapaneseFile;
        byte[] data = File.ReadAllBytes(Path.Combine(FontsFolder, file));
        var covered = CmapReader.ReadCodePoints(data);
        int[] points = text.EnumerateRunes().Select(r => r.Value).ToArray();
        Assert.All(points, p => Assert.True(covered.Contains(p) || Rune.IsWhiteSpace(new Rune(p)), $"'{text}': U+{p:X4} not in {file}"));

        var (em, ascent, descent) = CmapReader.ReadVerticalMetrics(data);
        float rasterPerEm = (float)(ascent - descent) / em;
        int raster = FontLibrary.PixelSizes[FontLibrary.SizeIndexFor(size * rasterPerEm)];
        fixed (byte* file_ = data)
        fixed (int* codePoints = points)
        {
            var glyphs = Raylib.LoadFontData(file_, data.Length, raster, codePoints, points.Length, FontType.Default);
            try
            {
                float advance = 0f;
                for (int i = 0; i < points.Length; i++) advance += glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                return advance * size * rasterPerEm / raster;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, points.Length);
            }
        }
    }

    public static TheoryData<Language> Languages => new() { Language.English, Language.Japanese, Language.Korean };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EverySideCaption_FitsWholeInTheWideColumn_AtItsOwnSize(Language language)
    {
        var caption = SideButtonLooks.WideCaption;
        Assert.True(caption.FontSize * SideButtonLooks.WideScale >= SmallestOnCanvas);
        // The column leaves each caption its box and a margin inside the room it asks beside the canvas.
        Assert.True(caption.Size.X * SideButtonLooks.WideScale <= SideSpace.ColumnWidth - 40f);

        var tooWide = SideCaptionKeys().Select(key => In(language, key))
            .Select(text => (text, width: Width(text, language, caption.FontSize)))
            .Where(t => t.width > caption.Size.X || caption.FontSize > caption.Size.Y)
            .Select(t => $"\"{t.text}\" {t.width:F0} > {caption.Size.X:F0}");

        Assert.Empty(tooWide);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheOffersLongestCountdown_FitsItsPill_InBothLayouts(Language language)
    {
        string longest = In(language, UnitTexts.HoursMinutesKey).Replace("{X}", "47").Replace("{Y}", "59");
        var narrow = SideButtonLooks.NarrowPill;
        var wide = SideButtonLooks.WidePill;

        Assert.True(wide.FontSize * SideButtonLooks.WideScale >= SmallestOnCanvas);
        Assert.InRange(Width(longest, language, wide.FontSize), 1f, wide.TextSize.X);
        Assert.InRange(Width(longest, language, narrow.FontSize), 1f, narrow.TextSize.X);
        Assert.True(wide.TextSize.X <= wide.Size.X && wide.TextSize.Y <= wide.Size.Y);
    }

    /// <summary>Lines as the painter wraps them: as many characters as fit, ended at the last place a line may end.</summary>
    private static List<string> Wrap(string text, Language language, float size, float width)
    {
        var lines = new List<string>();
        int start = 0, lastBreak = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > start && LineBreaks.CanBreakBetween(text[i - 1], text[i])) lastBreak = i;
            if (i > start && text[i] != ' ' && Width(text[start..(i + 1)].TrimEnd(), language, size) > width)
            {
                int at = lastBreak > start ? lastBreak : i;
                lines.Add(text[start..at].TrimEnd());
                start = at;
                lastBreak = -1;
            }
        }
        lines.Add(text[start..].TrimEnd());
        return lines;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheBoostReadyCaption_TakesTwoWholeLines_AtItsOwnSize(Language language)
    {
        string text = In(language, "Boost Ready!");
        var box = Zizudaz.Progression.BoosterIconsBuilder.ReadyCaption;
        float size = Zizudaz.Progression.BoosterIconsBuilder.ReadyCaptionSize;

        var lines = Wrap(text, language, size, box.X);

        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.True(Width(line, language, size) <= box.X, $"\"{line}\" is wider than {box.X}"));
        Assert.True(lines.Count * size * 1.2f <= box.Y + 0.5f);
    }

    [Fact]
    public void TheMeasure_AgreesWithTheNarrowLayoutsKnownMisfits()
    {
        // Beside the enemy "Achievements" never fitted 112 canvas pixels at 24 px, and "Vault" always did: the measure
        // must tell the two apart, or the tests above prove nothing.
        var narrow = SideButtonLooks.NarrowCaption;
        Assert.True(Width("Achievements", Language.English, narrow.FontSize) > narrow.Size.X);
        Assert.True(Width("Vault", Language.English, narrow.FontSize) < narrow.Size.X);
    }
}
