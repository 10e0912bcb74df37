using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zizudaz.Testing;

/// <summary>Shuffles the tests of a class with <see cref="TestOrderSeed"/>, so no test can lean on another's leftovers.</summary>
public sealed class RandomTestCaseOrderer : ITestCaseOrderer
{
    public const string TypeName = "Zizudaz.Testing.RandomTestCaseOrderer";

    private readonly IMessageSink sink;

    public RandomTestCaseOrderer(IMessageSink diagnosticMessageSink) => sink = diagnosticMessageSink;

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        var cases = testCases.OrderBy(static c => c.UniqueID, StringComparer.Ordinal).ToArray();
        if (cases.Length == 0) return cases;
        TestOrderSeed.Report(sink);
        // Seeded by the class too, so each class gets an order of its own from one run seed.
        string className = cases[0].TestMethod.TestClass.Class.Name;
        new Random(TestOrderSeed.Value ^ StableHash(className)).Shuffle(cases);
        return cases;
    }

    internal static int StableHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
