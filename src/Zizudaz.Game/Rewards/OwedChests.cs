using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>
/// The chests the player is owed, kept in the saved progress until their opening has paid: a chest bought, won or
/// given by a code is written down with where it came from in the same save as what it was given for, so no
/// quit or kill between the two loses it, and once paid it is never owed again.
/// </summary>
public static class OwedChests
{
    /// <summary>Ids of paid chests kept for recognising one given again.</summary>
    public const int RememberedPaid = 32;

    /// <summary>Writes down a chest owed to the player from <paramref name="from"/>; an extra reward of gems comes with its summary.</summary>
    public static Progress.Game.ChestOwed Give(ChestName chest, ChestReward? extra, string from)
    {
        var game = Progress.game;
        game.ChestsGiven = Saturating.Add(game.ChestsGiven, 1);
        var owed = new Progress.Game.ChestOwed
        {
            Id = from + " #" + game.ChestsGiven.ToString(CultureInfo.InvariantCulture),
            Chest = chest.ToString(),
            ExtraGems = extra is { reward: Reward.Gem } ? (int)extra.count : 0,
        };
        game.ChestsOwed.Add(owed);
        return owed;
    }

    /// <summary>The oldest chest still owed that can be opened; entries that name no chest (a hand-edited save) are dropped.</summary>
    public static Progress.Game.ChestOwed? Next()
    {
        var owed = Progress.game.ChestsOwed;
        for (int i = 0; i < owed.Count; i++)
        {
            var entry = owed[i];
            if (IsPaid(entry.Id) || !TryChest(entry, out _))
            {
                Platform.Log.LogError($"[Chests] The owed chest '{entry.Id}' ({entry.Chest}) cannot be opened or was paid; it is dropped.");
                owed.RemoveAt(i--);
                continue;
            }
            return entry;
        }
        return null;
    }

    public static bool TryChest(Progress.Game.ChestOwed owed, out ChestName chest) =>
        Enum.TryParse(owed.Chest, ignoreCase: false, out chest) && Enum.IsDefined(chest) && chest.ToString() == owed.Chest;

    /// <summary>Records one granted draw with the opening's coins so far; saved by the caller with the draw's grant.</summary>
    public static void Drew(Progress.Game.ChestOwed owed, Reward kind, int draws, double coinsWon)
    {
        owed.Draws = draws;
        owed.CoinsWon = coinsWon;
        string number = ((int)kind).ToString(CultureInfo.InvariantCulture);
        owed.Drawn = owed.Drawn.Length == 0 ? number : owed.Drawn + "," + number;
    }

    /// <summary>The kinds an interrupted opening had drawn, so the rest of it draws as the whole would have.</summary>
    public static List<Reward> DrawnKinds(Progress.Game.ChestOwed owed)
    {
        var kinds = new List<Reward>();
        foreach (string part in owed.Drawn.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && Enum.IsDefined((Reward)n))
                kinds.Add((Reward)n);
        }
        return kinds;
    }

    /// <summary>The opening paid: the chest is no longer owed, and its id is kept so it is never owed again.</summary>
    public static void Paid(Progress.Game.ChestOwed owed)
    {
        var game = Progress.game;
        game.ChestsOwed.Remove(owed);
        if (owed.Id == null) return;
        game.ChestsPaid.Add(owed.Id);
        if (game.ChestsPaid.Count > RememberedPaid) game.ChestsPaid.RemoveRange(0, game.ChestsPaid.Count - RememberedPaid);
    }

    private static bool IsPaid(string? id) => id != null && Progress.game.ChestsPaid.Contains(id);
}
