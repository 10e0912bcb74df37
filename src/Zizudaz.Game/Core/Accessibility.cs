using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// The player's accessibility choices, read where they apply. Reduce motion is read by the looks only (the pose
/// hooks): no rule of the game may depend on it, so a calm game plays exactly like a lively one.
/// </summary>
public static class Accessibility
{
    /// <summary>No shakes, flashes, bobbing, pulsing or flying pop-ups; what they told is still shown in place.</summary>
    public static bool ReduceMotion => Progress.settings.ReduceMotion;

    /// <summary>Holding the attack button, key or gamepad button attacks at a steady rate.</summary>
    public static bool HoldToAttack => Progress.settings.HoldToAttack;

    /// <summary>The smallest captions are raised to the size of the board's level badges.</summary>
    public static bool LargerText => Progress.settings.LargerText;

    /// <summary>
    /// With larger text no text is drawn smaller than the level number on a board monster's badge (the badge's
    /// builder keeps its size; a test holds the two together).
    /// </summary>
    public const float LargerTextMinimum = 36f;

    /// <summary>Hands the larger-text choice to the renderer; after a load and whenever the switch flips.</summary>
    public static void ApplyTextSize() => TextSizing.MinimumFontSize = LargerText ? LargerTextMinimum : 0f;
}
