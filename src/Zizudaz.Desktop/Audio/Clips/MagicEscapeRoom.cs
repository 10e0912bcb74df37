/*
 * Synthesises the whole tune into one looping clip. Render lays the four melody sections down
 * first and applies the echo, then adds pad, bass, arpeggio, bells and drums bar by bar, and sets
 * the level last. Times are in seconds, built from the length of an eighth, and each bar takes its
 * harmony from Chords by its index. The melody strings are not checked against that grid, so their
 * lengths must be kept right by hand.
 */
namespace Zizudaz.Desktop;

/// <summary>
/// The main screen's music: a bouncy, bell-topped tune in C major at 112 beats a minute, 32 bars (about
/// 69 s) in four sections so it does not tire — a theme, its answer, a softer bridge in A minor that builds
/// back up, and the theme again with a bell counter-line. The clip loops seamlessly.
/// </summary>
internal static class MagicEscapeRoom
{
    private const float Bpm = 112f;
    /// <summary>
    /// At 112 beats a minute a beat lasts about 0.536 s, so an eighth is about 0.268 s and a bar
    /// about 2.143 s.
    /// </summary>
    private const float Eighth = 60f / Bpm / 2f;
    private const int BarEighths = 8;
    private const float Bar = Eighth * BarEighths;
    private const int Bars = 32;

    private static readonly Instrument Lead = new(Waveform.Triangle, Envelope.Lead, 0.34f, DetuneCents: 6f,
        VibratoHz: 5.5f, VibratoCents: 12f, Pan: 0.1f);
    private static readonly Instrument Flute = new(Waveform.Sine, new Envelope(0.06f, 0.2f, 0.75f, 0.3f), 0.34f,
        VibratoHz: 5f, VibratoCents: 15f, Pan: 0.05f);
    private static readonly Instrument Bells = new(Waveform.Sine, Envelope.Bell, 0.16f, DetuneCents: 3f, Pan: 0.45f);
    private static readonly Instrument Arp = new(Waveform.Square, Envelope.Pluck, 0.07f, LowPassHz: 2200f, Pan: -0.45f);
    private static readonly Instrument Pad = new(Waveform.Saw, Envelope.Pad, 0.055f, DetuneCents: 9f, LowPassHz: 900f);
    private static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.005f, 0.2f, 0.55f, 0.08f), 0.42f,
        LowPassHz: 700f);
    private static readonly Instrument Kick = new(Waveform.Sine, new Envelope(0.001f, 0.16f, 0f, 0.04f), 0.55f,
        PitchDropFrom: 3f, PitchDropSeconds: 0.03f);
    private static readonly Instrument Snare = new(Waveform.Noise, new Envelope(0.001f, 0.12f, 0f, 0.05f), 0.16f,
        LowPassHz: 5000f, Pan: -0.05f);
    private static readonly Instrument Hat = new(Waveform.Noise, new Envelope(0.001f, 0.03f, 0f, 0.02f), 0.05f,
        Pan: 0.25f);

    // Chords by bar, as midi notes of the triad in the fourth octave.
    private static readonly int[] C = [60, 64, 67], Am = [57, 60, 64], F = [53, 57, 60], G = [55, 59, 62],
        Dm = [50, 53, 57], Em = [52, 55, 59];

    /// <summary>
    /// Render reads one entry per bar, so this needs at least as many entries as Bars.
    /// </summary>
    private static readonly int[][] Chords =
    [
        C, Am, F, G, C, Am, Dm, G,       // theme
        F, G, Em, Am, Dm, G, C, C,       // answer
        Am, F, C, G, Am, F, Dm, G,       // bridge
        C, Am, F, G, C, Am, Dm, G,       // theme with bells
    ];

    /// <summary>
    /// Each step is a note and its length in eighths, with "-" for a rest. Every row adds up to 8,
    /// one bar, and the eight rows fill a section. A row that is too long or short shifts all later
    /// notes of the section against the chords.
    /// </summary>
    private const string Theme =
        "E5:2 G5:1 C6:1 B5:1 G5:1 E5:2 " +
        "A5:3 G5:1 E5:2 C5:2 " +
        "F5:2 A5:1 C6:1 A5:2 G5:1 F5:1 " +
        "G5:3 D5:1 B4:2 -:2 " +
        "E5:2 G5:1 C6:1 E6:2 D6:1 C6:1 " +
        "A5:2 C6:1 B5:1 A5:2 E5:2 " +
        "F5:2 A5:1 D6:1 C6:1 A5:1 F5:1 A5:1 " +
        "G5:4 B5:2 D6:2";

    private const string Answer =
        "A5:1 C6:1 A5:1 F5:1 A5:2 C6:2 " +
        "B5:1 D6:1 B5:1 G5:1 D6:4 " +
        "G5:1 B5:1 E6:2 D6:1 B5:1 G5:2 " +
        "A5:2 E5:1 A5:1 C6:2 B5:2 " +
        "D6:2 C6:1 A5:1 F5:2 A5:2 " +
        "G5:1 A5:1 B5:1 D6:1 G6:2 F6:2 " +
        "E6:3 D6:1 C6:2 G5:2 " +
        "C6:6 -:2";

    private const string Bridge =
        "C5:4 E5:4 " +
        "F5:4 A5:2 G5:2 " +
        "E5:4 G5:4 " +
        "D5:6 -:2 " +
        "C5:2 E5:2 A5:4 " +
        "A5:2 G5:2 F5:4 " +
        "F5:2 E5:2 D5:4 " +
        "B4:2 D5:2 G5:2 B5:2";

    public static ClipBuffer Render()
    {
        var clip = new ClipBuffer(Bars * Bar, loops: true);
        var pen = new NoteWriter(clip);

        Melody(pen, Lead, Theme, firstBar: 0);
        Melody(pen, Lead, Answer, firstBar: 8);
        Melody(pen, Flute, Bridge, firstBar: 16);
        Melody(pen, Lead, Theme, firstBar: 24);
        // Comes before the backing is written, so that only the tunes echo, three eighths (about
        // 0.8 s) later. After the loop it would smear the bass and drums as well.
        clip.Echo(Eighth * 3f, feedback: 0.28f, mix: 0.22f);

        for (int bar = 0; bar < Bars; bar++)
        {
            float t = bar * Bar;
            int[] chord = Chords[bar];
            bool bridge = bar is >= 16 and < 24;
            // Only the first half of the bridge is thinned out; full bass, arpeggio and drums
            // return at bar 20, which makes the build-up to the theme.
            bool quiet = bar is >= 16 and < 20;

            foreach (int note in chord) pen.Note(Pad, t, Bar - 0.1f, note + 12, bridge ? 1.2f : 1f);
            BassLine(pen, t, chord[0] - 12, quiet ? 0.6f : 1f);
            if (bar >= 8) Arpeggio(pen, t, chord, quiet ? 0.6f : 1f);
            if (bar >= 24) BellLine(pen, t, chord);
            // Bars count from 0, so the rolls fall in the last bar of the answer, the bridge and
            // the closing theme, the last one leading back to the loop's start.
            Drums(pen, t, quiet, fill: bar is 15 or 23 or 31);
        }
        // Has to stay last, because the level depends on everything mixed in before it.
        clip.Normalize(0.85f);
        return clip;
    }

    private static void Melody(NoteWriter pen, Instrument instrument, string line, int firstBar)
    {
        float t = firstBar * Bar;
        foreach (var step in NoteLine.Parse(line))
        {
            float length = step.Eighths * Eighth;
            // The note is held for 90% of its slot while the time moves on by all of it, so
            // neighbouring notes stay apart without drifting. A rest only moves the time.
            if (!step.IsRest) pen.Note(instrument, t, length * 0.9f, step.Note);
            t += length;
        }
    }

    private static void BassLine(NoteWriter pen, float t, int root, float velocity)
    {
        // Root, octave bounce, fifth: a walking skip under the tune.
        (int offset, int eighths)[] pattern = [(0, 2), (12, 1), (0, 1), (7, 2), (12, 2)];
        // The lengths add up to 8 eighths, a full bar. For the C chord the root arrives as 48,
        // giving 48, 60, 48, 55, 60.
        foreach (var (offset, eighths) in pattern)
        {
            pen.Note(Bass, t, eighths * Eighth * 0.85f, root + offset, velocity);
            t += eighths * Eighth;
        }
    }

    private static void Arpeggio(NoteWriter pen, float t, int[] chord, float velocity)
    {
        // Indexes 0 to 2 pick a chord note an octave up, and 3 stands for the root two octaves up.
        // C major gives 72, 76, 79, 84, 79, 76, 72, 76. The loop needs one entry per eighth.
        int[] order = [0, 1, 2, 3, 2, 1, 0, 1];
        for (int i = 0; i < BarEighths; i++)
        {
            int k = order[i];
            int note = k < 3 ? chord[k] + 12 : chord[0] + 24;
            pen.Note(Arp, t + i * Eighth, Eighth * 0.6f, note, velocity * (i % 2 == 0 ? 1f : 0.75f));
        }
    }

    /// <summary>
    /// Walks down the triad, but the root is raised an extra octave, so the last chime is the
    /// highest: 91, 88, 96 for C major.
    /// </summary>
    private static void BellLine(NoteWriter pen, float t, int[] chord)
    {
        // Sparse high chimes on the off-beats, answering the theme.
        pen.Note(Bells, t + 3 * Eighth, Eighth, chord[2] + 24, 0.9f);
        pen.Note(Bells, t + 5 * Eighth, Eighth, chord[1] + 24, 0.7f);
        pen.Note(Bells, t + 7 * Eighth, Eighth, chord[0] + 36, 0.8f);
    }

    private static void Drums(NoteWriter pen, float t, bool quiet, bool fill)
    {
        for (int i = 0; i < BarEighths; i++)
        {
            float at = t + i * Eighth;
            pen.Tone(Hat, at, 0.02f, 8000f, quiet ? 0.5f : (i % 2 == 1 ? 1f : 0.6f));
            // Quiet bars keep just a soft hat; the others add the kick on beats 1 and 3 and the
            // snare on 2 and 4.
            if (quiet) continue;
            if (i is 0 or 4) pen.Tone(Kick, at, 0.1f, 50f);
            if (i is 2 or 6) pen.Tone(Snare, at, 0.08f, 200f);
        }
        if (!fill) return;
        // A little roll into the next section.
        for (int i = 0; i < 4; i++) pen.Tone(Snare, t + 6 * Eighth + i * Eighth * 0.5f, 0.05f, 200f, 0.5f + 0.15f * i);
    }
}
