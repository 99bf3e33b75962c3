using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cardlume.Tests.Shared;

/// <summary>
/// The order of the test classes and of the tests in each, for every test project: xunit's own, unless the
/// environment variable <see cref="SeedVariable"/> holds a number, which then shuffles both with that seed. A shuffled
/// run shows whether a test depends on the tests that ran before it; the seed, written at the start of the run,
/// repeats the order. A collection named <see cref="LastCollection"/> runs after every other one in either order: it
/// looks at what the whole run left behind.
/// </summary>
public sealed class ShuffledOrder(IMessageSink sink) : ITestCaseOrderer, ITestCollectionOrderer
{
    public const string SeedVariable = "CARDLUME_TEST_SHUFFLE";

    /// <summary>The name of the collection that runs last.</summary>
    public const string LastCollection = "After the whole run";

    private readonly DefaultTestCaseOrderer _cases = new(sink);
    private readonly DefaultTestCollectionOrderer _collections = new();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase
    {
        var ordered = _cases.OrderTestCases(testCases);
        return Seed() is { } seed ? Shuffle(ordered, seed) : ordered;
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        var ordered = _collections.OrderTestCollections(testCollections);
        if (Seed() is { } seed)
        {
            sink.OnMessage(new DiagnosticMessage($"Test order shuffled with seed {seed}."));
            ordered = Shuffle(ordered, seed);
        }
        // A stable partition: the last collection moves to the end, the others keep their order.
        return ordered.Where(collection => !IsLast(collection)).Concat(ordered.Where(IsLast)).ToList();
    }

    private static bool IsLast(ITestCollection collection) =>
        string.Equals(collection.DisplayName, LastCollection, StringComparison.Ordinal);

    private static int? Seed() =>
        int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : null;

    private static List<T> Shuffle<T>(IEnumerable<T> items, int seed)
    {
        var list = items.ToList();
        var random = new Random(seed);
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
        return list;
    }
}
