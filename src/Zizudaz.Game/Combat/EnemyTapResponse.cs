using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// A tap on the enemy answers at once, whatever the tap boost finds to boost: the picture squashes and springs
/// back, and a small gold burst pops on it. Restarted by every tap.
/// </summary>
public sealed class EnemyTapResponse : Behaviour
{
    private const float SquashSeconds = 0.35f;
    private const float SquashDepth = 0.16f;
    private const float Wobbles = 1.5f;
    private const float BurstSeconds = 0.35f;

    // Where the bursts land around the picture's centre, in world units, taken in turn.
    private static readonly Vector2[] BurstOffsets = { new(-0.6f, 0.5f), new(0.55f, 0.2f), new(-0.3f, -0.5f), new(0.4f, 0.65f) };

    public Button Button = null!;
    public Enemy Enemy = null!;

    /// <summary>The burst's own effect object, hidden between taps.</summary>
    public SceneObject Burst = null!;

    private float squashTime = -1f;
    private float burstTime = -1f;
    private int bursts;

    /// <summary>The squash is running.</summary>
    public bool IsSquashing => squashTime >= 0f;

    protected override void OnEnable() => Connect(Button, OnTapped);

    protected override void OnDisable()
    {
        if (squashTime >= 0f) EndSquash();
        burstTime = -1f;
        Burst.SetActive(false);
    }

    public void OnTapped()
    {
        squashTime = 0f;
        Apply();
        ShowBurst();
    }

    protected override void Update()
    {
        if (burstTime >= 0f)
        {
            burstTime += Time.DeltaTime;
            if (burstTime >= BurstSeconds)
            {
                burstTime = -1f;
                Burst.SetActive(false);
            }
        }
        if (squashTime < 0f) return;
        squashTime += Time.DeltaTime;
        if (squashTime >= SquashSeconds) EndSquash();
        else Apply();
    }

    private void Apply()
    {
        float t = squashTime / SquashSeconds;
        // Wide and short first, then a smaller tall rebound, dying out.
        float s = SquashDepth * (1f - t) * MathF.Cos(t * Wobbles * MathF.Tau);
        Enemy.ImageAvatar.Owner.LocalScale = new Vector2(1f + s, 1f - s);
    }

    private void EndSquash()
    {
        squashTime = -1f;
        Enemy.ImageAvatar.Owner.LocalScale = Vector2.One;
    }

    private void ShowBurst()
    {
        var at = Enemy.ImageAvatar.Owner.WorldPosition;
        var offset = BurstOffsets[bursts++ % BurstOffsets.Length];
        // Hidden first, so a tap during the last burst plays it again from the start.
        Burst.SetActive(false);
        Burst.WorldPosition = new Vector3(at.X + offset.X, at.Y + offset.Y, Burst.WorldPosition.Z);
        Burst.SetActive(true);
        burstTime = 0f;
    }
}
