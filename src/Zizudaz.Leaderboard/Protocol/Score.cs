namespace Zizudaz.Leaderboard.Protocol;

/// <summary>A written score: plain decimal digits, from 1 up to the plausible maximum.</summary>
public static class Score
{
    public static int? Parse(string text, int max)
    {
        // Ten digits already pass int's range; a longer text is refused before it is read.
        if (text.Length is 0 or > 10) return null;
        long value = 0;
        foreach (char c in text)
        {
            if (!char.IsAsciiDigit(c)) return null;
            value = value * 10 + (c - '0');
        }
        return value >= 1 && value <= max ? (int)value : null;
    }
}
