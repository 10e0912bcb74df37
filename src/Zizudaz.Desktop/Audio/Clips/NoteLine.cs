namespace Zizudaz.Desktop;

/// <summary>
/// A line of notes written as "E5:2 G5:1 -:1": a note name (or "-" for a rest) and a length in eighths.
/// </summary>
internal static class NoteLine
{
    public readonly record struct Step(int Note, int Eighths)
    {
        public bool IsRest => Note < 0;
    }

    public static List<Step> Parse(string line)
    {
        var steps = new List<Step>();
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string name = token[..colon];
            int length = int.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            steps.Add(new Step(name == "-" ? -1 : Midi(name), length));
        }
        return steps;
    }

    /// <summary>"C4" is 60; sharps as "F#4".</summary>
    public static int Midi(string name)
    {
        int semitone = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {name}"),
        };
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        int octave = int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
