using System.Collections;

namespace Zizudaz.Combat;

/// <summary>
/// The projectiles in flight, in the order they were listed, each with its flight as plain data: its progress and
/// the frame it was thrown in. The board steps the flights in one walk over this array (a busy board has dozens in
/// the air, and a step that visits each projectile's object was most of its frame); a projectile's object is only
/// touched at its throw, its landing and its pose.
/// </summary>
public sealed class ProjectileFlights : IReadOnlyList<Projectile>
{
    private const int NotWalking = -1;

    private struct Flight
    {
        public Projectile Projectile;
        public float Progress;
        public int ThrownInFrame;
    }

    private Flight[] flights;
    private int count;

    // The walk's place and its end: a hit may unlist, list or clear projectiles while the others fly. The walk
    // visits those listed when it began and still listed at their turn, as a copy of the list would.
    private int cursor = NotWalking;
    private int end;

    public ProjectileFlights(int capacity) => flights = new Flight[Math.Max(capacity, 4)];

    public int Count => count;

    public Projectile this[int index] =>
        (uint)index < (uint)count ? flights[index].Projectile : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Steps every flight one frame of <paramref name="advance"/>: a flight thrown in <paramref name="frame"/> has
    /// had its first step at the throw, and a flight lands the frame after its progress reaches 1.
    /// </summary>
    internal void Fly(int frame, float advance)
    {
        end = count;
        for (cursor = 0; cursor < end; cursor++)
        {
            ref var flight = ref flights[cursor];
            if (flight.ThrownInFrame == frame) continue;
            if (flight.Progress < 1f)
            {
                flight.Progress += advance;
                continue;
            }
            flight.Projectile.Land();
        }
        cursor = NotWalking;
    }

    /// <summary>Lists <paramref name="projectile"/>, not listed yet, at the end.</summary>
    internal void Add(Projectile projectile, float progress, int thrownInFrame)
    {
        if (count == flights.Length) Array.Resize(ref flights, count * 2);
        flights[count++] = new Flight { Projectile = projectile, Progress = progress, ThrownInFrame = thrownInFrame };
    }

    /// <summary>Starts the flight of a listed <paramref name="projectile"/> over, in its place.</summary>
    internal void Restart(Projectile projectile, float progress, int thrownInFrame)
    {
        int at = IndexOf(projectile);
        if (at < 0) return;
        flights[at].Progress = progress;
        flights[at].ThrownInFrame = thrownInFrame;
    }

    /// <summary>
    /// Unlists <paramref name="projectile"/> and gives its flight's progress back (0 when it was not listed), so a
    /// projectile hidden in the air flies on from there when shown again.
    /// </summary>
    internal float Unlist(Projectile projectile)
    {
        int at = IndexOf(projectile);
        if (at < 0) return 0f;
        float progress = flights[at].Progress;
        count--;
        if (at < count) Array.Copy(flights, at + 1, flights, at, count - at);
        flights[count] = default;
        if (cursor != NotWalking)
        {
            if (at <= cursor) cursor--;
            if (at < end) end--;
        }
        return progress;
    }

    /// <summary>The flight's progress of a listed projectile (0 to past 1), or 0.</summary>
    internal float ProgressOf(Projectile projectile)
    {
        int at = IndexOf(projectile);
        return at < 0 ? 0f : flights[at].Progress;
    }

    /// <summary>Unlists every projectile (their objects are the caller's to destroy).</summary>
    public void Clear()
    {
        Array.Clear(flights, 0, count);
        count = 0;
        end = 0;
    }

    // By reference: the one landing is mostly the oldest, near the front.
    private int IndexOf(Projectile projectile)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(flights[i].Projectile, projectile)) return i;
        }
        return -1;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Projectile> IEnumerable<Projectile>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the listed projectiles without making garbage.</summary>
    public struct Enumerator : IEnumerator<Projectile>
    {
        private readonly ProjectileFlights owner;
        private int index;

        internal Enumerator(ProjectileFlights owner)
        {
            this.owner = owner;
            index = -1;
        }

        public readonly Projectile Current => owner.flights[index].Projectile;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < owner.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
