using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tale.Tests;

/// <summary>
/// Runs the test classes, and the tests in each class, in a shuffled order when the environment variable
/// TEST_ORDER_SEED holds a number (the same number gives the same order), and in xunit's usual order otherwise
/// (which already varies the order of the classes from run to run). It shows that no test leans on what another
/// left behind, and lets a failing order be run again.
/// </summary>
public sealed class ShuffledOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    private readonly DefaultTestCollectionOrderer _collections;
    private readonly DefaultTestCaseOrderer _cases;

    public ShuffledOrder(IMessageSink diagnostics)
    {
        _collections = new DefaultTestCollectionOrderer();
        _cases = new DefaultTestCaseOrderer(diagnostics);
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Seed() is { } seed
            ? Shuffle(testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal), seed)
            : _collections.OrderTestCollections(testCollections);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
    {
        List<TTestCase> ordered = _cases.OrderTestCases(testCases).ToList();
        if (Seed() is not { } seed || ordered.Count == 0)
            return ordered;
        // Each class gets its own shuffle, so that one seed does not put every class's tests in the same pattern.
        return Shuffle(ordered, seed ^ StableHash(ordered[0].TestMethod.TestClass.Class.Name));
    }

    private static int? Seed() => int.TryParse(Environment.GetEnvironmentVariable("TEST_ORDER_SEED"), out int seed) ? seed : null;

    private static List<T> Shuffle<T>(IEnumerable<T> items, int seed)
    {
        var random = new Random(seed);
        return items.OrderBy(_ => random.Next()).ToList();
    }

    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
            hash = hash * 31 + c;
        return hash;
    }
}
