using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// One monster figure: the bear's own colours and face, plus the costume layers that make its name
/// readable. Layers are drawn back to front: Back, body, Outfit, Held, paws, head, Mask, Hat.
/// </summary>
internal sealed class MonsterLook
{
    public required string Name { get; init; }
    public required Color Fur { get; init; }
    public Color? Belly { get; init; }
    public EyeStyle Eyes { get; init; } = EyeStyle.Dot;
    public MouthStyle Mouth { get; init; } = MouthStyle.Smile;
    public bool Cheeks { get; init; } = true;
    public bool Ears { get; init; } = true;
    /// <summary>False when a costume replaces the body (a barrel, a sheet).</summary>
    public bool Body { get; init; } = true;

    public Action<MonsterLook>? Back { get; init; }
    public Action<MonsterLook>? Outfit { get; init; }
    public Action<MonsterLook>? Held { get; init; }
    public Action<MonsterLook>? Mask { get; init; }
    public Action<MonsterLook>? Hat { get; init; }

    public Color Ink => Palette.InkOf(Fur);
    public Color Light => Belly ?? Palette.Lighter(Fur, 0.55f);
}
