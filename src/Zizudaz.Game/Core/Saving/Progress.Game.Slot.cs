namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>One board cell. A <see cref="MonsterLevel"/> below 1 means the cell is empty.</summary>
        public sealed class Slot
        {
            public bool IsOpened;
            public int MonsterLevel = -1;
        }
    }
}
