using System.Numerics;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>Moves an element clear of the notch on iPhones with a 2.1 to 2.2 screen; elsewhere nothing changes.</summary>
public sealed class IphoneXFixer : Behaviour
{
    public SceneObject? Rect;
    public Vector3 vectorIphone;
    public Vector3 vectorOther;

    public static bool IsIphone(IDeviceInfo device) =>
        device.Model.StartsWith("iPhone", StringComparison.OrdinalIgnoreCase);

    protected override void OnEnable()
    {
        var device = Platform.Device;
        if (Rect == null || !IsIphone(device)) return;
        float ratio = device.ScreenHeight / device.ScreenWidth;
        Rect.LocalPosition = ratio >= 2.1f && ratio <= 2.2f ? vectorIphone : vectorOther;
    }
}
