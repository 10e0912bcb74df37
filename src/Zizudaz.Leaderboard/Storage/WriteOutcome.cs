namespace Zizudaz.Leaderboard.Storage;

public enum WriteOutcome
{
    /// <summary>Stored: the name always, the score only when it rose.</summary>
    Saved,

    /// <summary>The device is banned; nothing changed.</summary>
    Banned,
}
