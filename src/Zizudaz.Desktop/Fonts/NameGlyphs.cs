namespace Zizudaz.Desktop;

/// <summary>
/// Glyphs beyond the game's own texts: the scripts of names players type or receive. The name faces' files are
/// read only when a text first needs a character the loaded faces lack, so start-up never pays for them;
/// the characters asked for in a frame are taken in together at its end, into chunk faces of at most
/// <see cref="ChunkSize"/> glyphs that grow in place (a chunk's glyph indices never change); their pictures
/// are made when first drawn, as every glyph's are.
/// </summary>
internal sealed class NameGlyphs
{
    public const int ChunkSize = 256;

    private sealed class Source(string path)
    {
        public readonly string Path = path;
        public byte[]? Data;
        public HashSet<int>? Has;
        public FontFace? Chunk;
        public readonly List<int> ChunkPoints = new();
        public readonly List<int> Pending = new();
    }

    private readonly Source[] sources;
    private readonly HashSet<int> asked = new();

    /// <param name="paths">The name faces in their order of preference; a file that does not exist is skipped.</param>
    public NameGlyphs(IEnumerable<string> paths) => sources = paths.Where(File.Exists).Select(p => new Source(p)).ToArray();

    public bool HasPending { get; private set; }

    /// <summary>
    /// Queues <paramref name="codePoint"/> for the end of the frame; false when no name face has it (or it was
    /// asked for before and could not be had). <paramref name="first"/> is the source tried first.
    /// </summary>
    public bool Request(int codePoint, int first)
    {
        if (!asked.Add(codePoint)) return Queued(codePoint);
        for (int k = 0; k < sources.Length; k++)
        {
            var source = sources[(first + k) % sources.Length];
            if (!Covers(source, codePoint)) continue;
            source.Pending.Add(codePoint);
            HasPending = true;
            return true;
        }
        return false;
    }

    /// <summary>Rasterises what was asked for; each new chunk face goes to <paramref name="addFace"/> (false: no room).</summary>
    public void LoadPending(Func<FontFace, bool> addFace)
    {
        HasPending = false;
        foreach (var source in sources)
        {
            if (source.Pending.Count == 0) continue;
            int start = 0;
            while (start < source.Pending.Count)
            {
                if (source.Chunk == null || source.ChunkPoints.Count >= ChunkSize) StartChunk(source);
                int take = Math.Min(ChunkSize - source.ChunkPoints.Count, source.Pending.Count - start);
                source.ChunkPoints.AddRange(source.Pending.GetRange(start, take));
                start += take;
                var points = source.ChunkPoints.ToArray();
                if (source.Chunk == null)
                {
                    var face = FontFace.FromData(System.IO.Path.GetFileNameWithoutExtension(source.Path), source.Data!, points);
                    if (!addFace(face)) break;
                    source.Chunk = face;
                }
                else source.Chunk.Grow(points);
            }
            source.Pending.Clear();
        }
    }

    private static void StartChunk(Source source)
    {
        source.Chunk = null;
        source.ChunkPoints.Clear();
    }

    private bool Queued(int codePoint)
    {
        foreach (var source in sources)
            if (source.Pending.Contains(codePoint)) return true;
        return false;
    }

    private static bool Covers(Source source, int codePoint)
    {
        if (source.Has == null)
        {
            source.Data = File.ReadAllBytes(source.Path);
            source.Has = CmapReader.ReadCodePoints(source.Data);
        }
        return source.Has.Contains(codePoint);
    }
}
