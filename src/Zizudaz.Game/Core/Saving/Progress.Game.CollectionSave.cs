namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed partial class Game
    {
        /// <summary>One collection: number 1 to 20 and its six elements n × 10 + 1 … n × 10 + 6.</summary>
        public sealed class CollectionSave
        {
            public const int ElementCount = 6;

            public int id;
            /// <summary>The completed collection's reward was taken.</summary>
            public bool IsCollected;
            public List<Collected> CollectionElemens = new();

            /// <summary>For the XML reader: an empty collection that the stored text fills.</summary>
            public CollectionSave() { }

            public CollectionSave(int id)
            {
                this.id = id;
                for (int k = 1; k <= ElementCount; k++) CollectionElemens.Add(new Collected(id * 10 + k));
            }
        }
    }
}
