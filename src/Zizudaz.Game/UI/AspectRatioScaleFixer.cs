/*
 * Sorts the screen into one of three classes by height over width and writes the layout values
 * stored for that class. Apply does the work and runs on enabling and again in each LateUpdate, so
 * while a NeedChange flag it reads is set, a value other code wrote to the same property earlier
 * in the frame is overwritten. Position and scale go to this object, anchored position and size to
 * Rect.
 */
using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// Gives an interface element its position, scale and size for the current screen class, when it becomes active
/// and again in every late step (the window can be resized).
/// </summary>
public sealed class AspectRatioScaleFixer : Behaviour
{
    /// <summary>The widget whose anchored position and size are set; anchored positions are canvas pixels.</summary>
    public Widget? Rect;

    public bool NeedChangePosition;
    public Vector3 LocalPositionNormal;
    public Vector3 LocalPositionIPad;
    public Vector3 LocalPositionIPhoneX;

    public bool NeedChangeSize;
    public Vector3 RectSizeNormal = Vector3.One;
    public Vector3 RectSizeIPad = Vector3.One;
    public Vector3 RectSizeIPhoneX = Vector3.One;

    public bool NeedChangeAnchoredPosition;
    public Vector2 AnchoredPositionNormal;
    public Vector2 AnchoredPositionIPad;
    public Vector2 AnchoredPositionIPhoneX;

    public bool NeedChangeSizeDelta;
    public Vector2 SizeDeltaNormal = Vector2.One;
    public Vector2 SizeDeltaIPad = Vector2.One;
    public Vector2 SizeDeltaIPhoneX = Vector2.One;

    /// <summary>Carried with the layout values; nothing applies it.</summary>
    public bool NeedChangeScale;
    public Vector3 ScaleSizeNormal = Vector3.One;
    public Vector3 ScaleSizeIPad = Vector3.One;
    public Vector3 ScaleSizeIPhoneX = Vector3.One;

    /// <summary>
    /// Height over width decides: 1536 x 2048 gives 1.33, IPad; 1080 x 1920 gives 1.78, Normal;
    /// 1125 x 2436 gives 2.17, IPhoneX. A ratio of exactly 1.5 is Normal, and a window wider than
    /// tall falls under IPad.
    /// </summary>
    public static ScreenClass Classify(float width, float height)
    {
        float ratio = height / width;
        if (ratio < 1.5f) return ScreenClass.IPad;
        return ratio < 1.9f ? ScreenClass.Normal : ScreenClass.IPhoneX;
    }

    public static ScreenClass Current => Classify(Platform.Device.ScreenWidth, Platform.Device.ScreenHeight);

    public void Apply()
    {
        var screen = Current;
        if (NeedChangePosition) Owner.LocalPosition = Pick(screen, LocalPositionNormal, LocalPositionIPad, LocalPositionIPhoneX);
        if (NeedChangeSize)
        {
            var scale = Pick(screen, RectSizeNormal, RectSizeIPad, RectSizeIPhoneX);
            Owner.LocalScale = new Vector2(scale.X, scale.Y);
        }
        // Only the anchored position and size need Rect; the position and scale above apply
        // without it.
        if (Rect == null) return;
        if (NeedChangeAnchoredPosition)
        {
            var anchored = Pick(screen, AnchoredPositionNormal, AnchoredPositionIPad, AnchoredPositionIPhoneX);
            var target = Rect.Owner;
            // Canvas pixels become world units here, and Z is kept. When Rect sits on this same
            // object, these X and Y replace the ones LocalPosition got above.
            target.LocalPosition = new Vector3(anchored.X / Canvas.PixelsPerUnit, anchored.Y / Canvas.PixelsPerUnit,
                target.LocalPosition.Z);
        }
        if (NeedChangeSizeDelta) Rect.Size = Pick(screen, SizeDeltaNormal, SizeDeltaIPad, SizeDeltaIPhoneX);
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    private static T Pick<T>(ScreenClass screen, T normal, T iPad, T iPhoneX) => screen switch
    {
        ScreenClass.IPad => iPad,
        ScreenClass.IPhoneX => iPhoneX,
        _ => normal,
    };
}
