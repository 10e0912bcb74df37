using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// Keeps a widget in the chosen language while it is shown: refreshed when it shows and at every language change.
/// The language manager keeps the shown ones in a list of its own rather than on its event: a scrolled list shows
/// and hides its rows' texts every few frames, and joining or leaving an event of hundreds of listeners copies them all.
/// </summary>
public abstract class LanguageFollower : Behaviour
{
    private LocalizationManager? followed;

    /// <summary>Where this one stands in <see cref="followed"/>'s list.</summary>
    internal int FollowIndex = -1;

    /// <summary>Puts the widget in the chosen language.</summary>
    public abstract void Refresh();

    protected override void OnEnable()
    {
        followed = LocalizationManager.Instance;
        followed.Follow(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        followed?.Unfollow(this);
        followed = null;
    }
}
