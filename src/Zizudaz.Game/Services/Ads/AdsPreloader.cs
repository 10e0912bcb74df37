using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// A "please wait" screen over everything while an advertisement is on its way. Made on first use and kept
/// across scene loads; hidden until shown.
/// </summary>
public sealed class AdsPreloader : Behaviour
{
    public const string ResourceName = "CanvasAdsLoading";

    // In front of every panel of the game.
    private const float Depth = -9000f;

    private static AdsPreloader? instance;

    public static AdsPreloader Instance => instance != null && !instance.IsDestroyed ? instance : instance = Create();

    public static bool IsShown => instance != null && !instance.IsDestroyed && instance.Owner.ActiveSelf;

    public static void Show() => Instance.Owner.SetActive(true);

    /// <summary>Forgets the screen; the world it lived in is gone.</summary>
    internal static void Forget() => instance = null;

    public static void Close()
    {
        if (instance != null && !instance.IsDestroyed) instance.Owner.SetActive(false);
    }

    private static AdsPreloader Create()
    {
        var root = new SceneObject(ResourceName) { LocalPosition = new Vector3(0f, 0f, Depth) };
        root.SetActive(false);
        SceneManager.DontDestroyOnLoad(root);

        // The backdrop takes every press, so nothing underneath reacts while it waits.
        var backdrop = root.AddBehaviour<Image>();
        backdrop.Size = new Vector2(Canvas.Width, Canvas.Height);
        backdrop.Color = new Rgba(20, 12, 40, 200);
        backdrop.RaycastTarget = true;
        CoversSideSpace.On(root);

        var label = new SceneObject("Text", root).AddBehaviour<Text>();
        label.Size = new Vector2(800f, 90f);
        label.FontSize = 56f;
        label.Bold = true;
        label.Value = "Loading...";
        label.Color = Rgba.White;
        label.Outline = new Rgba(59, 42, 110);
        label.OutlineWidth = 5f;
        return root.AddBehaviour<AdsPreloader>();
    }
}
