using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// A pointing hand of the tutorial. The object sits where the finger points; its picture hangs below the finger
/// (turned with the object) and pokes toward it, or the whole hand slides from one place to another, as a drag.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    private const float PokeHertz = 1.25f;
    private const float PokeReach = 0.18f;
    private const float SlideSeconds = 1.1f;
    private const float SlideRestSeconds = 0.5f;

    /// <summary>The hand picture, a child whose fingertip is <see cref="Reach"/> above its centre.</summary>
    public SceneObject? Picture;

    /// <summary>World units from the finger point to the picture's centre.</summary>
    public float Reach = 0.75f;

    private bool slides;
    private Vector2 from;
    private Vector2 to;
    private float time;

    /// <summary>Points at <paramref name="world"/>, poking.</summary>
    public void Point(Vector3 world)
    {
        slides = false;
        MoveTo(new Vector2(world.X, world.Y));
    }

    /// <summary>Slides again and again from <paramref name="start"/> to <paramref name="end"/>, as a drag.</summary>
    public void Slide(Vector3 start, Vector3 end)
    {
        slides = true;
        from = new Vector2(start.X, start.Y);
        to = new Vector2(end.X, end.Y);
        time = 0f;
        MoveTo(from);
    }

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (slides)
        {
            float p = Math.Clamp(time % (SlideSeconds + SlideRestSeconds) / SlideSeconds, 0f, 1f);
            float eased = p * p * (3f - 2f * p);
            MoveTo(Vector2.Lerp(from, to, eased));
        }
        float poke = slides ? 0f : PokeReach * (0.5f + 0.5f * MathF.Sin(time * PokeHertz * 2f * MathF.PI));
        if (Picture != null) Picture.LocalPosition = new Vector3(0f, -(Reach + poke), Picture.LocalPosition.Z);
    }

    private void MoveTo(Vector2 at)
    {
        float depth = Owner.WorldPosition.Z;
        Owner.WorldPosition = new Vector3(at.X, at.Y, depth);
    }
}
