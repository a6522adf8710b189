using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("PlonkyTown.GameTests.ShuffledOrder", "PlonkyTown.Game.Tests")]
[assembly: TestCollectionOrderer("PlonkyTown.GameTests.ShuffledOrder", "PlonkyTown.Game.Tests")]

namespace PlonkyTown.GameTests;

/// <summary>
/// With PLONKY_TEST_SEED set, runs the test classes and the tests inside each in an order shuffled by that seed, to
/// show that no test leans on another having run first; without it, tests run by name.
/// </summary>
public sealed class ShuffledOrder : ITestCaseOrderer, ITestCollectionOrderer
{
    private static readonly int? Seed = int.TryParse(Environment.GetEnvironmentVariable("PLONKY_TEST_SEED"), out var seed) ? seed : null;

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase => Order(testCases, static t => t.UniqueID);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Order(testCollections, static c => c.DisplayName);

    private static List<T> Order<T>(IEnumerable<T> items, Func<T, string> name)
    {
        var sorted = items.OrderBy(name, StringComparer.Ordinal).ToList();
        if (Seed is not { } seed)
        {
            return sorted;
        }

        // Fisher-Yates on the sorted list, so one seed gives one order on every machine.
        var random = new Random(seed);
        for (var i = sorted.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (sorted[i], sorted[j]) = (sorted[j], sorted[i]);
        }

        return sorted;
    }
}
