using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Board;

/// <summary>
/// The board's moments. Static, so that a listener can connect before the board exists; each starts with an
/// empty handler so that raising needs no check. The test base clears them with <see cref="ResetEventsForTests"/>.
/// </summary>
public sealed partial class GameplayManager
{
    /// <summary>A merge is done: the cell saved the new level and the highest level is up to date.</summary>
    public static event Action<MonstersMerged> OnMonstersMerged = delegate { };

    /// <summary>A merge or a summon made the first monster of a new level.</summary>
    public static event Action<HighestMonsterReached> OnHighestMonsterReached = delegate { };

    /// <summary>A tick of the one-second game clock (play time).</summary>
    public static event Action OnClockTick = delegate { };

    /// <summary>A monster could not be picked up because a boss fight runs: the board says why.</summary>
    public static event Action<DragRefused> OnDragRefused = delegate { };

    /// <summary>The test base's reset point: drops every listener of the board's moments.</summary>
    internal static void ResetEventsForTests()
    {
        OnMonstersMerged = delegate { };
        OnHighestMonsterReached = delegate { };
        OnClockTick = delegate { };
        OnDragRefused = delegate { };
    }

    /// <summary>Announces that <paramref name="monster"/> stays where it is because a boss fight runs.</summary>
    public static void RefuseDrag(Monster monster) => OnDragRefused(new DragRefused(monster));

    /// <summary>
    /// Makes <paramref name="monster"/>'s level the highest monster level and announces it; the one place
    /// where that level rises, for merges and summons alike.
    /// </summary>
    public void ReachHighestMonsterLevel(Monster monster, int levelsGained)
    {
        var game = Progress.game;
        game.MaxMonsterLevel = monster.MonsterLevel;
        Analytics.LogEvent("Maximum_Cat_" + game.MaxMonsterLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OnHighestMonsterReached(new HighestMonsterReached(monster, game.MaxMonsterLevel, levelsGained));
    }
}
