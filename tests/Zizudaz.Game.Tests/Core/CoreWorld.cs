using Zizudaz.Core;

namespace Zizudaz.Game.Tests.Core;

/// <summary>
/// The shared world for the saved progress, with the local clock at a fixed afternoon and no progress loaded
/// yet, so the first touch of <see cref="Progress"/> is a first start on this store.
/// </summary>
public abstract class CoreWorld : TestWorld
{
    protected static readonly DateTime StartTime = new(2024, 3, 5, 14, 30, 15, 250, DateTimeKind.Local);

    protected const string GameKey = "Progress+Game+_game";
    protected const string SettingsKey = "Progress+Settings+_settings";
    protected const string TutorialKey = "Progress+Tutorial+_tutorial";

    protected CoreWorld()
    {
        Clock.Now = StartTime;
    }
}
