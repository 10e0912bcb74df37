using System.Numerics;
using Zizudaz.Board;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// Says why the board refused what the player tried: a monster picked up during a boss fight stays put, and this
/// short message over the board tells the player that merging waits for the fight's end.
/// </summary>
public sealed class RefusalNotice : ScreenNotice
{
    public const string BossFightText = "No merging during a boss fight!";

    /// <summary>Seconds of real time the message stays.</summary>
    public const float ShownSeconds = 1.8f;

    private static readonly Vector2 PanelSize = new(820f, 130f);

    /// <summary>Builds the notice under <paramref name="root"/>, over the board's top rows.</summary>
    public static RefusalNotice Build(SceneObject root) =>
        Build<RefusalNotice>(root, "RefusalNotice", 1.55f, PanelSize, Theme.Danger);

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect<Action<DragRefused>>(h => GameplayManager.OnDragRefused += h, h => GameplayManager.OnDragRefused -= h, OnRefused);
    }

    private void OnRefused(DragRefused refused) =>
        Show(LocalizationManager.GetLocalizedElement(BossFightText), ShownSeconds);
}
