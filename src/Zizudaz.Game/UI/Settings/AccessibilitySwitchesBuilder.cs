/*
 * Build lays out the row and stores each finished button and pill in the AccessibilitySwitches
 * behaviour it adds to the group; Tile makes a button with its caption, and Pill draws one state
 * label. No setting is read or changed here: the behaviour flips the values on a click and decides
 * which pill of each pair is visible.
 */
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The accessibility switches of the settings panel: one row of three tiles, each its caption over a pill that
/// reads ON or OFF, so the state reads without its colour.
/// </summary>
public static class AccessibilitySwitchesBuilder
{
    /// <summary>The group's height in canvas pixels, for the panel that makes room for it.</summary>
    public const float Height = 170f;

    private static readonly Vector2 TileSize = new(220f, Height);
    private static readonly Vector2 PillSize = new(150f, 56f);
    private const float TileGap = 20f;

    public static AccessibilitySwitches Build(SceneObject content, float y)
    {
        var group = UiFactory.Node("Accessibility", content, 0f, y);
        var switches = group.AddBehaviour<AccessibilitySwitches>();
        // Tile centres lie 220 + 20 = 240 pixels apart, divided into canvas units because
        // positions use those while sizes stay in pixels. The whole row is 3 x 220 + 2 x 20 = 700
        // pixels wide.
        float step = (TileSize.X + TileGap) / Canvas.PixelsPerUnit;
        switches.ButtonReduceMotion = Tile(group, "ButtonReduceMotion", -step, "Reduce motion",
            switches.ObjReduceMotionOn, switches.ObjReduceMotionOff);
        switches.ButtonHoldToAttack = Tile(group, "ButtonHoldToAttack", 0f, "Hold to attack",
            switches.ObjHoldToAttackOn, switches.ObjHoldToAttackOff);
        switches.ButtonLargerText = Tile(group, "ButtonLargerText", step, "Larger text",
            switches.ObjLargerTextOn, switches.ObjLargerTextOff);
        return switches;
    }

    private static Button Tile(SceneObject group, string name, float x, string key, List<SceneObject> on, List<SceneObject> off)
    {
        var button = UiFactory.Button(name, group, x, 0f, TileSize, "", Theme.BoardPanel, Theme.BoardPanelDark);
        button.Owner.AddBehaviour<ButtonAnimatorController>();
        var label = UiFactory.LabelOf(button);
        label.Owner.LocalPosition = new Vector3(0f, 0.34f, -1f);
        // Leaves 12 pixels free on each side, 220 - 24 = 196, and a longer translation wraps
        // within that width.
        label.Size = new Vector2(TileSize.X - 24f, 80f);
        label.FontSize = Theme.FontSmall;
        label.WordWrap = true;
        PanelFactory.Localize(label, key);

        float pillY = -0.42f;
        // Both pills share one spot, so each must go into its own list: Refresh in
        // AccessibilitySwitches activates one list and deactivates the other.
        on.Add(Pill(button.Owner, "SwitchOn", pillY, "ON", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline));
        off.Add(Pill(button.Owner, "SwitchOff", pillY, "OFF", Theme.TextMuted, Theme.TextDark));
        return button;
    }

    private static SceneObject Pill(SceneObject face, string name, float y, string key, Rgba fill, Rgba outline)
    {
        var pill = UiFactory.Image(name, face, 0f, y, PillSize, fill, corner: PillSize.Y * 0.5f, depth: -0.5f);
        pill.OutlineColor = outline;
        pill.OutlineWidth = 4f;
        var text = UiFactory.Caption("Text", pill.Owner, 0f, 0f, PillSize - new Vector2(20f, 12f), key, Theme.FontSmall);
        PanelFactory.Localize(text, key);
        return pill.Owner;
    }
}
