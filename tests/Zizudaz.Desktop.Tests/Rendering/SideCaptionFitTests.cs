using System.Numerics;
using System.Text;
using Raylib_cs;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Desktop.Tests;

/// <summary>
/// The side captions, measured with the shipped faces as the text painter measures them. In the wide window's columns
/// each is whole in its box at its own size in the three languages, and at least 31 canvas pixels tall once the
/// button is drawn larger (11 px on screen at 1200 x 700, where the canvas is drawn at 0.365). Beside the enemy
/// (every window of 9:16 or narrower) each caption and the offer's countdown stays on the screen, apart from the
/// others, off every button and marker and clear of the level's title and the enemy's name, at least 22 canvas
/// pixels tall (11 px on screen at 540 x 960).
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
    private static float Width(string text, Language language, float size) => Measure(text, language, size).Width;

    // Where the painter puts the shared baseline in the em box.
    private static readonly float BaselineInEm = (float)typeof(TextPainter)
        .GetField("BaselineInEm", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetRawConstantValue()!;

    /// <summary>
    /// One line at <paramref name="size"/>: its width as the painter adds the glyph advances up, and the top and bottom
    /// of its letters' ink below the top of the em box (canvas pixels), as the painter places the glyphs.
    /// </summary>
    private static (float Width, float InkTop, float InkBottom) Measure(string text, Language language, float size)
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
        float k = size * rasterPerEm / raster, baseline = (BaselineInEm - (float)ascent / em) * size;
        fixed (byte* file_ = data)
        fixed (int* codePoints = points)
        {
            var glyphs = Raylib.LoadFontData(file_, data.Length, raster, codePoints, points.Length, FontType.Default);
            try
            {
                float advance = 0f, top = float.MaxValue, bottom = float.MinValue;
                for (int i = 0; i < points.Length; i++)
                {
                    advance += glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                    if (glyphs[i].Image.Height <= 0 || Rune.IsWhiteSpace(new Rune(points[i]))) continue;
                    top = MathF.Min(top, baseline + glyphs[i].OffsetY * k);
                    bottom = MathF.Max(bottom, baseline + (glyphs[i].OffsetY + glyphs[i].Image.Height) * k);
                }
                return (advance * k, top, bottom);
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

    private const float SmallestBesideTheEnemy = 22f;

    /// <summary>Something drawn beside the enemy: its canvas box at rest, the button it belongs to and that button's swell.</summary>
    private sealed record Piece(string What, RectangleF Box, bool IsButton, int Owner, float Swell);

    private readonly record struct RectangleF(float Left, float Top, float Right, float Bottom)
    {
        public static RectangleF Around(Vector2 centre, float width, float height) =>
            new(centre.X - width * 0.5f, centre.Y - height * 0.5f, centre.X + width * 0.5f, centre.Y + height * 0.5f);

        /// <summary>The box drawn <paramref name="scale"/> times larger around <paramref name="origin"/>.</summary>
        public RectangleF Scaled(Vector2 origin, float scale) =>
            new(origin.X + (Left - origin.X) * scale, origin.Y + (Top - origin.Y) * scale,
                origin.X + (Right - origin.X) * scale, origin.Y + (Bottom - origin.Y) * scale);

        /// <summary>The space between two boxes (negative: they overlap by that much).</summary>
        public float Gap(RectangleF other) =>
            MathF.Max(MathF.Max(other.Left - Right, Left - other.Right), MathF.Max(other.Top - Bottom, Top - other.Bottom));
    }

    private static Vector2 WorldOffset(float x, float y) => new(x * Canvas.PixelsPerUnit, -y * Canvas.PixelsPerUnit);

    // The widest a button swells while it pulses.
    private static readonly float PulseTop = Enumerable.Range(0, 101).Max(i => ButtonAnimatorController.GentlePulse(i / 100f));

    /// <summary>The widest countdown an offer shows: two digits each of hours (up to 47) and minutes.</summary>
    private static string WidestCountdown(Language language)
    {
        string Widest(string digits) => digits.Select(d => d.ToString()).MaxBy(d => Width(d, language, 24f))!;
        string hours = Widest("01234") + Widest("0123456789"), minutes = Widest("012345") + Widest("0123456789");
        return In(language, UnitTexts.HoursMinutesKey).Replace("{X}", hours).Replace("{Y}", minutes);
    }

    /// <summary>
    /// The side buttons beside the enemy as they stand, each column closed up over a hidden button as the main screen
    /// does (the offers keep their slots), with their markers, captions and the offer's countdown.
    /// </summary>
    private static List<Piece> BesideTheEnemy(Language language, bool dailyBonusShown, List<string> misfits)
    {
        var pieces = new List<Piece>();
        var shown = HudButtons.Rows.Where(r => r.Slot.Side is HudSide.Left or HudSide.Right)
            .Where(r => dailyBonusShown || r != HudButtons.DailyBonus).ToList();
        foreach (var row in shown)
        {
            int place = shown.Count(r => r.Slot.Side == row.Slot.Side && r.Slot.Column == row.Slot.Column && r.Slot.Row < row.Slot.Row);
            var centre = new HudSlot(row.Slot.Side, row.Slot.Column, place).CanvasCentre;
            AddButton(row.Name, row.Slot, centre, HudSceneBuilder.SideButton, row.Pulses ? PulseTop : 1f, row.Caption, row.Marker);
        }
        // Each offer in its turn, and the no-ads button beside it.
        AddButton("Offer", HudButtons.SpecialOfferSlot, HudButtons.SpecialOfferSlot.CanvasCentre, SpecialOfferButtonBuilder.ButtonPixels,
            PulseTop, null, false);
        var pill = SideButtonLooks.NarrowPill;
        var pillAt = HudButtons.SpecialOfferSlot.CanvasCentre + WorldOffset(pill.At.X, pill.At.Y);
        string countdown = WidestCountdown(language);
        if (pill.FontSize < SmallestBesideTheEnemy) misfits.Add($"the countdown at {pill.FontSize} px");
        if (Width(countdown, language, pill.FontSize) > pill.TextSize.X) misfits.Add($"\"{countdown}\" wider than its pill");
        pieces.Add(new Piece("the countdown", RectangleF.Around(pillAt, pill.Size.X, pill.Size.Y), false, pieces.Count - 1, PulseTop));
        AddButton("NoAds", HudButtons.NoAdsSlot, HudButtons.NoAdsSlot.CanvasCentre, SpecialOfferButtonBuilder.ButtonPixels, 1f, "No Ads", false);
        return pieces;

        void AddButton(string name, HudSlot slot, Vector2 centre, float size, float swell, string? caption, bool marker)
        {
            int owner = pieces.Count;
            pieces.Add(new Piece(name, RectangleF.Around(centre, size, size), true, owner, swell));
            if (marker)
            {
                var at = centre + WorldOffset(HudSceneBuilder.MarkerAt.X, HudSceneBuilder.MarkerAt.Y);
                pieces.Add(new Piece(name + "'s marker", RectangleF.Around(at, HudSceneBuilder.MarkerSize, HudSceneBuilder.MarkerSize), true, owner, swell));
            }
            if (caption == null) return;
            var looks = SideButtonLooks.NarrowCaptionAt(slot);
            string text = In(language, caption);
            var (width, inkTop, inkBottom) = Measure(text, language, looks.FontSize);
            if (looks.FontSize < SmallestBesideTheEnemy) misfits.Add($"\"{text}\" at {looks.FontSize} px");
            if (width > looks.Size.X) misfits.Add($"\"{text}\" {width:F0} wider than its box {looks.Size.X:F0}");
            var at_ = centre + WorldOffset(looks.X, looks.Y);
            // The letters' ink and their outline: the em box stands in the middle of the caption's box.
            float outline = SideButtonLooks.CaptionOutline, emTop = at_.Y - looks.FontSize * 0.5f;
            var ink = new RectangleF(at_.X - width * 0.5f - outline, emTop + inkTop - outline, at_.X + width * 0.5f + outline, emTop + inkBottom + outline);
            pieces.Add(new Piece($"\"{text}\"", ink, false, owner, swell));
        }
    }

    public static TheoryData<Language, bool> LanguagesAndDailyBonus => new()
    {
        { Language.English, true }, { Language.Japanese, true }, { Language.Korean, true },
        { Language.English, false }, { Language.Japanese, false }, { Language.Korean, false },
    };

    [Theory]
    [MemberData(nameof(LanguagesAndDailyBonus))]
    public void BesideTheEnemy_EveryCaptionAndCountdown_StaysOnTheScreen_AndClearOfTheRest(Language language, bool dailyBonusShown)
    {
        var faults = new List<string>();
        var pieces = BesideTheEnemy(language, dailyBonusShown, faults);
        // The level's title and the enemy's name stand in one column down the middle.
        float middleLeft = (Canvas.Width - CombatSceneBuilder.CaptionWidth) * 0.5f, middleRight = middleLeft + CombatSceneBuilder.CaptionWidth;

        foreach (var text in pieces.Where(p => !p.IsButton))
        {
            var rest = text.Box;
            // A pulsing button swells its caption with it, around its own centre.
            var owner = pieces[text.Owner].Box;
            var swollen = rest.Scaled(new Vector2((owner.Left + owner.Right) * 0.5f, (owner.Top + owner.Bottom) * 0.5f), text.Swell);
            if (rest.Left < 2f || rest.Right > Canvas.Width - 2f) faults.Add($"{text.What} reaches the screen's edge ({rest.Left:F0} to {rest.Right:F0})");
            if (swollen.Left < 0f || swollen.Right > Canvas.Width) faults.Add($"{text.What} leaves the screen as its button pulses");
            if (rest.Right > middleLeft && rest.Left < middleRight) faults.Add($"{text.What} runs under the level's title and the enemy's name");

            foreach (var other in pieces.Where(p => p != text && !(p.IsButton && p.Owner == text.Owner)))
            {
                var otherOwner = pieces[other.Owner].Box;
                var otherSwollen = other.Box.Scaled(new Vector2((otherOwner.Left + otherOwner.Right) * 0.5f, (otherOwner.Top + otherOwner.Bottom) * 0.5f), other.Swell);
                // A round button is its circle: a caption may pass under its corner.
                // Buttons and markers are round: a caption may pass by their corners.
                float gap = other.IsButton ? CircleGap(rest, other.Box) : rest.Gap(other.Box);
                float swollenGap = other.IsButton ? CircleGap(swollen, otherSwollen) : swollen.Gap(otherSwollen);
                // At rest nothing touches; at the top of a pulse the captions still stay apart (a button's rim may pass
                // under a swelling caption for that moment).
                if (gap < (other.IsButton ? 0f : 4f)) faults.Add($"{text.What} runs into {other.What} ({gap:F1} px apart)");
                if (!other.IsButton && swollenGap < 0f) faults.Add($"{text.What} runs into {other.What} as a button pulses ({swollenGap:F1} px)");
            }
        }

        Assert.Empty(faults.Distinct());
    }

    /// <summary>The space between a box and the circle inside a round button's square box.</summary>
    private static float CircleGap(RectangleF box, RectangleF button)
    {
        var centre = new Vector2((button.Left + button.Right) * 0.5f, (button.Top + button.Bottom) * 0.5f);
        float radius = (button.Right - button.Left) * 0.5f;
        var nearest = new Vector2(Math.Clamp(centre.X, box.Left, box.Right), Math.Clamp(centre.Y, box.Top, box.Bottom));
        return Vector2.Distance(nearest, centre) - radius;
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
