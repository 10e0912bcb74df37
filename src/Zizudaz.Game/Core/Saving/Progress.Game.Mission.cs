namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>Progress of one mission, tied to its table row by <see cref="ID"/>.</summary>
        public class Mission
        {
            public string? ID;
            /// <summary>Counter of count missions.</summary>
            public int Value;
            /// <summary>Counter of amount missions (coins earned); absent on the others.</summary>
            public BigNumber? BigNumberValue;
            public bool Collected;
        }
    }
}
