namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The feature folders of the client reference one another one way: a reference that closes a cycle between
/// folders fails here, unless it is one of the few listed below with the reason it must stand. A listed reference
/// that is gone, or that no longer closes a cycle, fails too, so that the list stays what it says.
/// </summary>
public sealed class FolderCycleTests
{
    /// <summary>The references that close a cycle and must stand for now, each with its reason.</summary>
    private static readonly Dictionary<string, string> Forced = new(StringComparer.Ordinal)
    {
        // None: the lobby reaches the rewards and the casino shop through LobbyHooks, and the event claim button is the
        // card lobby services' own, so the feature folders stand in one order.
    };

    [Fact]
    public void No_reference_between_feature_folders_closes_a_cycle_beyond_the_listed_ones()
    {
        var graph = FolderGraph.Read();

        var cycles = graph.Cycles(Forced.Keys);
        Assert.True(cycles.Count == 0,
            "These folders reach one another; make one of the references go through a registration or a shared folder below both, "
            + "or list it with its reason:\n" + string.Join("\n", cycles.SelectMany(group => graph.Describe(group, Forced.Keys))));
    }

    [Fact]
    public void Every_listed_reference_still_stands_and_still_closes_a_cycle()
    {
        var graph = FolderGraph.Read();
        var inCycles = graph.Cycles([]);

        var gone = Forced.Keys.Where(edge => !graph.Has(From(edge), To(edge))).ToList();
        var free = Forced.Keys.Except(gone)
            .Where(edge => !inCycles.Any(group => group.Contains(From(edge)) && group.Contains(To(edge))))
            .ToList();
        Assert.True(gone.Count == 0, "These listed references are gone; take them off the list:\n" + string.Join("\n", gone));
        Assert.True(free.Count == 0, "These listed references close no cycle any more; take them off the list:\n" + string.Join("\n", free));
    }

    private static string From(string edge) => edge[..edge.IndexOf(" -> ", StringComparison.Ordinal)];

    private static string To(string edge) => edge[(edge.IndexOf(" -> ", StringComparison.Ordinal) + 4)..];
}
