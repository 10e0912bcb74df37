/*
 * Splits marked-up text into coloured runs that point back into the original string by offset, so
 * no tag-free copy is needed. Parse walks the text once: TryReadTag decides whether a '<' begins a
 * known tag, Flush emits the visible stretch before it, and a small stack of colours tracks
 * nesting. Colour values go through TryColour, either as hex or by name through TryNamed.
 * StripTags reuses Parse and joins the runs. No state outlives a call.
 */
using System.Text;

namespace Zizudaz.Engine;

/// <summary>
/// Colour tags in texts: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c> or a named colour
/// (<c>&lt;color=red&gt;</c>), closed by <c>&lt;/color&gt;</c>; tags nest. <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and
/// <c>&lt;size=..&gt;</c> tags are dropped; anything else in angle brackets is shown as typed.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Fixes the size of the colour stack, which lets Parse keep it in stack memory.
    /// </summary>
    private const int MaxDepth = 8;

    /// <summary>
    /// Fills <paramref name="runs"/> (cleared first) with the visible stretches of <paramref name="text"/>;
    /// runs outside any colour tag have <see cref="TextRun.HasColor"/> false. Returns the run count.
    /// Allocates nothing beyond growing the caller's list.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> text, List<TextRun> runs)
    {
        runs.Clear();
        Span<Rgba> colours = stackalloc Rgba[MaxDepth];
        int depth = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            // A '<' that starts no known tag advances by one character only and stays in the
            // current run. In "<3 <b>x" the first try reads "3 <b" and fails, yet the later "<b>"
            // is still found.
            if (text[i] != '<' || !TryReadTag(text[i..], out int tagLength, out var tag, out var colour))
            {
                i++;
                continue;
            }
            // Must come before the stack changes: the text ahead of the tag still has the old
            // colour.
            Flush(runs, runStart, i, colours, depth);
            if (tag == Tag.OpenColor)
            {
                // At full depth a further open tag overwrites the top colour, keeping the index
                // within the span.
                if (depth < MaxDepth) depth++;
                colours[depth - 1] = colour;
            }
            else if (tag == Tag.CloseColor && depth > 0)
            {
                depth--;
            }
            // Dropped tags and a stray closing tag are skipped here too. "a<b>c</b>" gives runs
            // (0,1) and (4,1), separate though neither has a colour.
            i += tagLength;
            runStart = i;
        }
        Flush(runs, runStart, text.Length, colours, depth);
        return runs.Count;
    }

    /// <summary>The visible characters only (allocates; for measuring and tests).</summary>
    public static string StripTags(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        var sb = new StringBuilder(text.Length);
        foreach (var run in runs) sb.Append(text, run.Start, run.Length);
        return sb.ToString();
    }

    private static void Flush(List<TextRun> runs, int start, int end, Span<Rgba> colours, int depth)
    {
        // Adjacent tags, or one at either end of the text, leave an empty stretch that yields no
        // run.
        if (end <= start) return;
        runs.Add(depth > 0
            ? new TextRun(start, end - start, colours[depth - 1], true)
            : new TextRun(start, end - start, Rgba.White, false));
    }

    private enum Tag { OpenColor, CloseColor, Dropped }

    /// <summary>
    /// Expects s to start at '&lt;'. The length is set as soon as a '&gt;' is found, so it means
    /// something only when the result is true.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> s, out int length, out Tag tag, out Rgba colour)
    {
        length = 0;
        tag = Tag.Dropped;
        colour = default;
        int close = s.IndexOf('>');
        if (close < 0) return false;
        length = close + 1;
        var inner = s[1..close];
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.CloseColor;
            return true;
        }
        if (inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Skips the six characters of "color=" and any surrounding double quotes.
            var value = inner[6..].Trim('"');
            // An unknown colour makes the whole tag ordinary visible text.
            if (!TryColour(value, out colour)) return false;
            tag = Tag.OpenColor;
            return true;
        }
        // The tag is still Dropped from the top of the method, so a match here only removes it.
        return inner.Equals("b", StringComparison.OrdinalIgnoreCase)
            || inner.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || inner.Equals("i", StringComparison.OrdinalIgnoreCase)
            || inner.Equals("/i", StringComparison.OrdinalIgnoreCase)
            || inner.Equals("/size", StringComparison.OrdinalIgnoreCase)
            || inner.StartsWith("size=", StringComparison.OrdinalIgnoreCase);
    }

    private static bool TryColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        if (value.Length > 0 && value[0] == '#') return Rgba.TryParseHex(value, out colour);
        return TryNamed(value, out colour);
    }

    /// <summary>The named colours texts may use.</summary>
    public static bool TryNamed(ReadOnlySpan<char> name, out Rgba colour)
    {
        colour = name switch
        {
            _ when Is(name, "red") => new Rgba(255, 0, 0),
            _ when Is(name, "green") => new Rgba(0, 128, 0),
            _ when Is(name, "blue") => new Rgba(0, 0, 255),
            _ when Is(name, "white") => new Rgba(255, 255, 255),
            _ when Is(name, "black") => new Rgba(0, 0, 0),
            _ when Is(name, "yellow") => new Rgba(255, 255, 0),
            _ when Is(name, "orange") => new Rgba(255, 165, 0),
            _ when Is(name, "purple") => new Rgba(128, 0, 128),
            _ when Is(name, "cyan") || Is(name, "aqua") => new Rgba(0, 255, 255),
            _ when Is(name, "magenta") || Is(name, "fuchsia") => new Rgba(255, 0, 255),
            _ when Is(name, "lime") => new Rgba(0, 255, 0),
            _ when Is(name, "grey") || Is(name, "gray") => new Rgba(128, 128, 128),
            _ when Is(name, "silver") => new Rgba(192, 192, 192),
            _ when Is(name, "brown") => new Rgba(165, 42, 42),
            _ when Is(name, "maroon") => new Rgba(128, 0, 0),
            _ when Is(name, "navy") => new Rgba(0, 0, 128),
            _ when Is(name, "olive") => new Rgba(128, 128, 0),
            _ when Is(name, "teal") => new Rgba(0, 128, 128),
            _ when Is(name, "darkblue") => new Rgba(0, 0, 160),
            _ when Is(name, "lightblue") => new Rgba(173, 216, 230),
            _ => Rgba.Clear,
        };
        // Clear doubles as the "not found" result, so the name "clear" needs its own check to
        // count as a success.
        return colour != Rgba.Clear || Is(name, "clear");
    }

    private static bool Is(ReadOnlySpan<char> name, string candidate) =>
        name.Equals(candidate, StringComparison.OrdinalIgnoreCase);
}
