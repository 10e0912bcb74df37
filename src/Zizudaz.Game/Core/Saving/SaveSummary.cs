using System.Reflection;

namespace Zizudaz.Core;

/// <summary>What a save holds, in the player's terms: enough to tell one save from another before replacing anything.</summary>
public sealed record SaveSummary(int Level, BigNumber Coins, int Crystals, string UserName)
{
    /// <summary>The key the game's record is stored under ("Progress+Game+_game").</summary>
    public static readonly string GameKey = ProgressBase<Progress>.KeyOf(
        typeof(Progress).GetField("_game", BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>
    /// Reads the game's record among <paramref name="values"/>; false when there is none or it is not a game record,
    /// which makes the values no save of this game.
    /// </summary>
    public static bool TryRead(IReadOnlyDictionary<string, string> values, out SaveSummary? summary)
    {
        summary = null;
        if (!values.TryGetValue(GameKey, out var text)) return false;
        Progress.Game game;
        try
        {
            game = (Progress.Game)RecordXml.Read(typeof(Progress.Game), text);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        summary = new SaveSummary(game.CurrentEnemy, game.Coins ?? new BigNumber(0), game.Crystals, game.UserName ?? "");
        return true;
    }
}
