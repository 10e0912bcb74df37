using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// A page the system could not open (no browser on this machine) is not lost: the notice shows its address in full,
/// long enough to copy it by hand. A tap closes it.
/// </summary>
public sealed class LinkNotice : ScreenNotice
{
    public const string FailedText = "This page could not be opened. Its address: {X}";

    /// <summary>Seconds of real time the address stays.</summary>
    public const float ShownSeconds = 12f;

    private static readonly Vector2 PanelSize = new(960f, 260f);

    /// <summary>Builds the notice under <paramref name="root"/>, in front of every panel.</summary>
    public static LinkNotice Build(SceneObject root) =>
        Build<LinkNotice>(root, "LinkNotice", 6.1f, PanelSize, Theme.ButtonSecondary);

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect<Action<string>>(h => GameLinks.OnOpenFailed += h, h => GameLinks.OnOpenFailed -= h, OnOpenFailed);
    }

    private void OnOpenFailed(string url) =>
        Show(LocalizationManager.GetLocalizedElement(FailedText).Replace("{X}", url, StringComparison.Ordinal), ShownSeconds);
}
