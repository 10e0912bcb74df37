namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>
        /// A chest given to the player and not yet paid out: bought, won or given by a code. It stays in the saved
        /// progress, with what its opening has drawn so far, until the opening has paid; the next start opens what
        /// is still owed.
        /// </summary>
        public sealed class ChestOwed
        {
            /// <summary>Where it came from and its number among the chests given ("shop CHEST_MYTHIC #12").</summary>
            public string? Id;

            /// <summary>The <see cref="ChestName"/> by name.</summary>
            public string? Chest;

            /// <summary>Crystals paid with the opening's summary, on top of its draws.</summary>
            public int ExtraGems;

            /// <summary>Draws already granted (each is saved as it is drawn).</summary>
            public int Draws;

            /// <summary>The kinds drawn so far, by <see cref="Reward"/> number, comma-separated: each but a part is drawn once.</summary>
            public string Drawn = "";

            /// <summary>Coins the draws so far won, paid with the summary.</summary>
            public double CoinsWon;
        }
    }
}
