/*
 * Puts xunit's test collections into an order that depends on the run's seed and their names, and
 * reports that seed so the order can be replayed.
 */
using Xunit.Abstractions;

namespace Zizudaz.Testing;

/// <summary>Shuffles the test classes (one collection each) with <see cref="TestOrderSeed"/>.</summary>
public sealed class RandomCollectionOrderer : ITestCollectionOrderer
{
    public const string TypeName = "Zizudaz.Testing.RandomCollectionOrderer";

    private readonly IMessageSink sink;

    public RandomCollectionOrderer(IMessageSink diagnosticMessageSink) => sink = diagnosticMessageSink;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        // Sorting first gives the shuffle a fixed start; otherwise the same seed could yield
        // another order whenever discovery order changed.
        var collections = testCollections.OrderBy(static c => c.DisplayName, StringComparer.Ordinal).ToArray();
        if (collections.Length == 0) return collections;
        TestOrderSeed.Report(sink);
        new Random(TestOrderSeed.Value).Shuffle(collections);
        return collections;
    }
}
