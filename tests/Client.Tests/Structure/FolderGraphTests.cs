namespace Cardlume.Client.Tests.Structure;

/// <summary>The cycle finder of the folder graph on small made-up graphs: the groups it reports, and what leaving a reference out does.</summary>
public sealed class FolderGraphTests
{
    private static FolderGraph Graph(params string[] edges)
    {
        var graph = new FolderGraph();
        foreach (var edge in edges)
        {
            var parts = edge.Split(" -> ");
            graph.Add(parts[0], parts[1], "test");
        }
        return graph;
    }

    public static TheoryData<string[], string[], string[]> Cases => new()
    {
        // A line of references has no cycle.
        { ["A -> B", "B -> C"], [], [] },
        // Two folders naming each other, and a longer loop beside a reference that leads out of it.
        { ["A -> B", "B -> A"], [], ["A B"] },
        { ["A -> B", "B -> C", "C -> A", "C -> D"], [], ["A B C"] },
        // Leaving out one reference of the loop breaks it; leaving out one beside it does not.
        { ["A -> B", "B -> C", "C -> A", "C -> D"], ["C -> A"], [] },
        { ["A -> B", "B -> C", "C -> A", "C -> D"], ["C -> D"], ["A B C"] },
        // Two separate loops are two groups; the base layers are never part of one.
        { ["A -> B", "B -> A", "C -> D", "D -> C", "A -> Core", "Core -> A"], [], ["A B", "C D"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_groups_of_folders_that_reach_one_another_are_found(string[] edges, string[] leftOut, string[] groups)
    {
        var found = Graph(edges).Cycles(leftOut).Select(group => string.Join(" ", group)).Order(StringComparer.Ordinal);

        Assert.Equal(groups, found);
    }
}
