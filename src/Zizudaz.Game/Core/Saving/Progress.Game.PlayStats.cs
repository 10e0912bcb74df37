namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>
        /// The player's statistics over every run, counted from the game's moments as they happen. Saves from before
        /// the statistics load them at zero: they count from then on.
        /// </summary>
        public sealed class PlayStats
        {
            /// <summary>Seconds of the board's one-second clock: time with the game open on the board.</summary>
            public long PlaySeconds;
            public long Merges;
            public long Summons;
            public long EnemiesDefeated;
            public long BossesDefeated;
            public long FightsLost;
            /// <summary>Every coin that came in, over all runs (what is spent is not taken off).</summary>
            public BigNumber CoinsEarned = new();
            public int Prestiges;
            public long ChestsOpened;
        }
    }
}
