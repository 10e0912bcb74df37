using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// A thrown projectile: flies 0.5 s on a curve bowed to one side from its monster to the enemy, then the
/// hit is resolved and the projectile goes away (a monster's throw is parked for a later one: its picture off, its
/// object left active, so a throw and a landing cost no enabling or disabling of the object). It is listed in
/// <see cref="GameplayManager.Projectiles"/>, which holds its flight, while it flies.
/// </summary>
public sealed class Projectile : Behaviour
{
    private const float FlightSeconds = 0.5f;
    private const float FlightDepth = -2000f;
    private const float CurveBow = 1.5f;

    /// <summary>The monster that threw it (the thrower is named apart from the object that owns this behaviour).</summary>
    public Monster OwnerMonster = null!;

    /// <summary>Start, end and the curve's control point (kept twice) of the flight, in world units.</summary>
    public Vector3 a, b, c, d;

    public float SpinDegreesPerSecond = 720f;

    /// <summary>Which of the pictures it shows (1 to 4; 0 for one built elsewhere).</summary>
    public int Look;

    /// <summary>
    /// Kept by the board after landing for a later throw; otherwise it is destroyed. A monster's own throw sets
    /// it, so a projectile someone else builds and throws goes away as always.
    /// </summary>
    public bool IsKeptAfterLanding;

    /// <summary>Its picture, switched off while it is parked.</summary>
    public Image? Picture;

    // The board flies every listed projectile once a frame (GameplayManager.FlyProjectiles) rather than each in
    // an Update or a timed routine of its own, and while listed its flight lives in the board's ProjectileFlights
    // as plain data. The steps are those of a timed action: the first at the throw, one a frame from the next, and
    // the hit the frame after the progress reaches 1. Placing it on the curve waits for the drawing (Pose). These
    // two keep the flight while it is unlisted (hidden in the air), so showing it again flies on from there.
    private float progress;
    private int thrownInFrame = -1;
    private bool flying;

    // The same curve in the parent's space, worked out at the throw: a frame then sets the local position only,
    // without walking up the parents twice (the board's container does not move during a flight).
    private Vector3 localA, localB, localC, localD;

    /// <summary>In the air: thrown and not yet landed.</summary>
    public bool IsFlying => flying;

    // Landed and kept for a later throw: out of sight and out of the list, its object still active.
    private bool parked;

    // Listed while shown and not parked, thrown or not: one shown and never thrown is still waited for.
    protected override void OnEnable()
    {
        if (!parked) List();
    }

    protected override void OnDisable() => Unlist();

    protected override void OnDestroy() => Unlist();

    /// <summary>Starts the flight of a projectile just thrown by <paramref name="monster"/>.</summary>
    public void Setup(Monster monster)
    {
        OwnerMonster = monster;
        // One walk up the parents for the whole curve: from the thrower to the enemy, at the flight's depth.
        Vector3 from = monster.Owner.WorldPosition;
        Vector3 target = EnemyManager.Instance.TargetPosition;
        var parent = Owner.Parent;
        var space = parent?.Space;
        var start = space?.ToLocal(from) ?? from;
        localA = new Vector3(start.X, start.Y, FlightDepth);
        a = space?.ToWorld(localA) ?? localA;
        b = new Vector3(target.X, target.Y, a.Z);
        c = ControlPoint(a, b, GameRandom.Range(0, 2));
        d = c;
        localB = space?.ToLocal(b) ?? b;
        localC = space?.ToLocal(c) ?? c;
        localD = localC;
        Owner.LocalPosition = localA;
        if (Picture != null) Picture.Enabled = true;
        parked = false;

        flying = true;
        thrownInFrame = Time.FrameCount;
        progress = AdvancePerFrame(Time.DeltaTime);
        // One thrown again while listed starts its flight over in its place.
        if (isListed && GameplayManager.HasInstance) GameplayManager.Instance.Projectiles.Restart(this, progress, thrownInFrame);
        else if (IsActiveAndEnabled) List();
    }

    /// <summary>The midpoint of the flight moved 1.5 units to one side (<paramref name="side"/> 0 or 1).</summary>
    public static Vector3 ControlPoint(Vector3 start, Vector3 end, int side)
    {
        Vector3 delta = end - start;
        float length = delta.Length();
        Vector3 n = length > 0f ? delta / length : Vector3.Zero;
        Vector3 mid = (start + end) * 0.5f;
        float sign = side == 0 ? 1f : -1f;
        return new Vector3(mid.X + sign * CurveBow * n.Y, mid.Y - sign * CurveBow * n.X, (start.Z + end.Z) * 0.5f);
    }

    /// <summary>The cubic Bézier point at <paramref name="t"/> with end points a, b and inner points c, d.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 c, Vector3 d, Vector3 b, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * c + 3f * u * t * t * d + t * t * t * b;
    }

    /// <summary>The share of the flight one frame of <paramref name="deltaTime"/> seconds covers.</summary>
    internal static float AdvancePerFrame(float deltaTime) => deltaTime / FlightSeconds;

    /// <summary>
    /// The flight's progress reached 1 a frame ago: the hit is resolved. The board's walk calls it; one marked for
    /// destroying never lands, and one listed without a throw (shown, never thrown) has nothing to land.
    /// </summary>
    internal void Land()
    {
        if (!flying || Owner.IsDestroying) return;
        flying = false;
        Arrive();
    }

    // Where it is on its curve is a look: the flight itself is its progress, so a headless board never places it.
    protected override void Pose()
    {
        if (flying) Fly(isListed ? GameplayManager.Instance.Projectiles.ProgressOf(this) : progress);
    }

    private void Fly(float at)
    {
        // The whole curve lies at the flight's depth; the sum's rounding must not move the projectile in depth,
        // which would sort the drawing order again every frame.
        var point = Bezier(localA, localC, localD, localB, Math.Clamp(at, 0f, 1f));
        Owner.LocalPosition = new Vector3(point.X, point.Y, FlightDepth);
        Owner.Rotation += SpinDegreesPerSecond * Time.DeltaTime;
    }

    private void Arrive()
    {
        try
        {
            GameplayManager.Instance.OnProjectileReachEnemy(OwnerMonster);
        }
        catch (Exception e)
        {
            // A broken hit must not stop the fight; the projectile goes away all the same.
            Platform.Log.LogError(e.Message + "=" + e.StackTrace);
        }
        Unlist();
        if (IsKeptAfterLanding && GameplayManager.HasInstance && Look > 0) Park();
        else Owner.Destroy();
    }

    private void Park()
    {
        if (Picture != null) Picture.Enabled = false;
        parked = true;
        GameplayManager.Instance.KeepSpareProjectile(this);
    }

    // Whether it is in the board's list, so a throw adds it without searching a busy board's dozens.
    private bool isListed;

    private void List()
    {
        if (isListed || !GameplayManager.HasInstance) return;
        GameplayManager.Instance.Projectiles.Add(this, progress, thrownInFrame);
        isListed = true;
    }

    private void Unlist()
    {
        if (!isListed) return;
        isListed = false;
        if (!GameplayManager.HasInstance) return;
        progress = GameplayManager.Instance.Projectiles.Unlist(this);
    }
}
