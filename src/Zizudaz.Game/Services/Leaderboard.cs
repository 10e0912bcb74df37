using Zizudaz.Core;

namespace Zizudaz.Services;

/// <summary>
/// The world leaderboard. Only the score write's entry point is here so far; the web client that sends it
/// comes with the leaderboard screens.
/// </summary>
public sealed class Leaderboard : Singletone<Leaderboard>
{
    /// <summary>Sends the player's highest level; for now it only notes the call in the debug log.</summary>
    public void SaveUserScore() => DebugQRN.Log("[Server] SaveUserScore " + Zizudaz.Core.Progress.game.HighestLevel);
}
