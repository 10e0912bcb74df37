namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>An achievement ladder's progress; the inherited mission fields come first in the saved XML.</summary>
        public sealed class Achievement : Mission
        {
            /// <summary>The <see cref="MissionType"/> value's name, for example "EarnCoins".</summary>
            public string? Type;
            public int Level;
        }
    }
}
