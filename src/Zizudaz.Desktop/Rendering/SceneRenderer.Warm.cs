using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// Glyphs made ahead: every text of the scene, shown or not, a few a frame, so a panel opened later draws from
/// glyphs already made instead of making them in the frame it opens.
/// </summary>
internal sealed partial class SceneRenderer
{
    // Texts set or translated since are caught by the next round.
    private const int FramesBetweenRounds = 300;
    private readonly List<Text> warmTexts = new(1024);
    private int warmNext, framesSinceRound = FramesBetweenRounds;
    private Scene? warmScene;

    /// <summary>
    /// Makes the glyphs of the next texts of the scene for about <paramref name="budget"/>; a new round starts when
    /// the scene changes and every <see cref="FramesBetweenRounds"/> frames. Stops while the glyph atlas is nearly full,
    /// so what is drawn always has room.
    /// </summary>
    public void WarmTexts(Vector2 pixelsPerUnit, TimeSpan budget)
    {
        if (warmNext >= warmTexts.Count)
        {
            var scene = SceneManager.ActiveScene;
            if (ReferenceEquals(scene, warmScene) && ++framesSinceRound < FramesBetweenRounds) return;
            warmScene = scene;
            framesSinceRound = 0;
            warmTexts.Clear();
            warmNext = 0;
            var roots = SceneManager.DrawRoots;
            for (int i = 0; i < roots.Count; i++) roots[i].GetBehavioursInChildren(warmTexts, includeInactive: true);
        }
        if (!text.AtlasHasRoomToWarm) return;
        long end = System.Diagnostics.Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * System.Diagnostics.Stopwatch.Frequency);
        while (warmNext < warmTexts.Count && System.Diagnostics.Stopwatch.GetTimestamp() < end)
        {
            var t = warmTexts[warmNext++];
            if (t.IsDestroyed) continue;
            text.Prepare(t, t.Chars, t, t.Version, StyleOf(t), Rect(t), t.Owner.WorldScale, pixelsPerUnit);
        }
        // Let go of the texts once done with, so a closed panel's are not kept alive by the list.
        if (warmNext >= warmTexts.Count) warmTexts.Clear();
    }
}
