namespace Zizudaz.Rewards;

/// <summary>One part of a collection: collection number × 10 + its position 1 to 6.</summary>
public sealed class CollectionElement
{
    public int id;

    /// <summary>The part's number as text; the picture of the part is looked up by it.</summary>
    public string nameImage;

    public bool collected;

    public CollectionElement(int id, bool collected)
    {
        this.id = id;
        nameImage = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        this.collected = collected;
    }
}
