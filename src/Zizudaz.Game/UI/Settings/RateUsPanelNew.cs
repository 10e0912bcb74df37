using System.Collections;
using System.Text;
using Zizudaz.Engine;

namespace Zizudaz.UI;

/// <summary>
/// The second rating panel, in the rating scene beside the first: opened by its owner with actions of its own, it
/// keeps the stars it had, leads a high rating to the store page without marking the game as rated, and sends a
/// device report with its feedback. Nothing in the game's rules opens it; its developer keys do while the rating
/// scene is up.
/// </summary>
public sealed class RateUsPanelNew : RatingPanel
{
    public const string ShowAnimationName = "AnimShowPanel";
    public const string HideAnimationName = "AnimHidePanel";
    public const float Dimming = 0.5f;

    public static Action onYesAction = NoAction;
    public static Action onNoAction = NoAction;
    public static bool IsOpened;

    protected override string ShowAnimation => ShowAnimationName;
    protected override float ShadowOpacity => Dimming;
    protected override bool LimitsIncluded => false;
    protected override Action YesAction => onYesAction;
    protected override void SetOpened(bool opened) => IsOpened = opened;

    protected override void ClearActions()
    {
        onYesAction = NoAction;
        onNoAction = NoAction;
    }

    /// <summary>
    /// Opens the panel of the rating scene one frame later, on <paramref name="owner"/>'s clock, with the owner's
    /// actions for a rating and a refusal.
    /// </summary>
    public static void Show(Behaviour owner, Action? onYes, Action? onNo)
    {
        IsOpened = true;
        owner.StartRoutine(OpenNextFrame(onYes, onNo));
    }

    /// <summary>Closes the open panel, if there is one.</summary>
    public static void CloseOpen() => Present()?.Close();

    /// <summary>The panel of the loaded rating scene, if it is up.</summary>
    public static RateUsPanelNew? Present() => RatingScene.Find<RateUsPanelNew>();

    /// <summary>The device report the feedback carries, so support knows what the player plays on.</summary>
    public static string DeviceReport()
    {
        var device = Platform.Device;
        return new StringBuilder()
            .Append("________\n")
            .Append("Please Do Not Modify This\n")
            .Append("Model: ").Append(device.Model).Append('\n')
            .Append("OS: ").Append(device.OperatingSystem).Append('\n')
            .Append("________")
            .ToString();
    }

    internal static void ResetForTests()
    {
        onYesAction = NoAction;
        onNoAction = NoAction;
        IsOpened = false;
    }

    private static IEnumerator OpenNextFrame(Action? onYes, Action? onNo)
    {
        yield return null;
        var panel = Present();
        if (panel == null)
        {
            IsOpened = false;
            yield break;
        }
        onYesAction = onYes ?? NoAction;
        onNoAction = onNo ?? NoAction;
        if (!panel.Owner.ActiveSelf) panel.Owner.SetActive(true);
    }

    protected override void OnDestroy() => IsOpened = false;

    protected override void PlayHideAnimation() => AnimationPanel?.Play(HideAnimationName);

    protected override string FeedbackBody => DeviceReport();

    protected override void OnHighRating() => GameLinks.Open(GameLinks.StorePage);

    // The panel stays in its scene, hidden, for the next time it is asked for.
    protected override void OnClosed() => Owner.SetActive(false);
}
