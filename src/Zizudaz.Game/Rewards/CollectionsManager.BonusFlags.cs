using Zizudaz.Core;

namespace Zizudaz.Rewards;

public sealed partial class CollectionsManager
{
    /// <summary>
    /// Which collection bonuses are held, one flag per bonus. Attack speed and the other formulas read it for
    /// every monster every frame, so a lookup is an array read rather than a hashed dictionary's search.
    /// Only the bonuses set at least once are listed: reading another one is an error, as in a dictionary.
    /// </summary>
    public sealed class BonusFlags
    {
        private static readonly int Size = Enum.GetValues<RewardCollections>().Max(b => (int)b) + 1;

        private readonly bool[] listed = new bool[Size];
        private readonly bool[] held = new bool[Size];

        /// <summary>
        /// Seconds between attacks as the bonuses give them, NaN until worked out again after a change: every
        /// monster asks every frame, and only collecting a bonus changes it.
        /// </summary>
        internal float AttackSeconds = float.NaN;

        public bool this[RewardCollections bonus]
        {
            get => TryGetValue(bonus, out bool isHeld)
                ? isHeld
                : throw new KeyNotFoundException($"The bonus {bonus} is not listed.");
            set
            {
                listed[(int)bonus] = true;
                held[(int)bonus] = value;
                AttackSeconds = float.NaN;
            }
        }

        public bool ContainsKey(RewardCollections bonus) => IsInRange(bonus) && listed[(int)bonus];

        public bool TryGetValue(RewardCollections bonus, out bool isHeld)
        {
            bool known = ContainsKey(bonus);
            isHeld = known && held[(int)bonus];
            return known;
        }

        private static bool IsInRange(RewardCollections bonus) => (uint)bonus < (uint)Size;
    }
}
