namespace Zizudaz.Leaderboard.Storage;

public enum WriteOutcome
{
    /// <summary>Stored: the name always, the score only when it rose.</summary>
    Saved,

    /// <summary>The device is banned; nothing changed.</summary>
    Banned,

    /// <summary>The entry is bound to another installation's secret; nothing changed.</summary>
    WrongSecret,

    /// <summary>The address made as many new entries this hour as it may; nothing changed.</summary>
    TooManyNewDevices,
}
