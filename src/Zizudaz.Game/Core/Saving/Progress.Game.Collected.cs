/*
 * Records whether one collection element was collected; lookups go by its number, not its list
 * position.
 */
namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>One collection element, numbered n × 10 + k.</summary>
        public sealed class Collected
        {
            public int Id = -1;
            public bool IsCollected;

            /// <summary>
            /// XmlSerializer needs this parameterless constructor to load saved elements.
            /// </summary>
            public Collected() { }

            public Collected(int id) => Id = id;
        }
    }
}
