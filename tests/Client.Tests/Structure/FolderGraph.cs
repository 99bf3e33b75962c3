namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// Which feature folder of the client references which: a type of one folder that uses a type of another (read
/// from the compiled code, <see cref="TypeReferences"/>), or a file of one folder that names another's namespace in
/// a using directive (which also catches the constants that the compiler copies into the using code). The base
/// layers stand under every feature and are left out.
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>Every reference by its from and to folders, with what shows it ("HD_BigBlind uses BigBlindDrag").</summary>
    public SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> Edges { get; } = new(StringComparer.Ordinal);

    public static FolderGraph Read()
    {
        var graph = new FolderGraph();
        var folders = ClientSource.SubsystemFolders().ToHashSet(StringComparer.Ordinal);
        void Add(string? from, string? to, string shown)
        {
            // Namespaces of other projects (the engine's, the slot themes') are no folders of the client.
            if (from is not null && to is not null && folders.Contains(from) && folders.Contains(to))
            {
                graph.Add(from, to, shown);
            }
        }

        foreach (var (type, used) in TypeReferences.Of(ClientSource.Assemblies))
        {
            foreach (var target in used)
            {
                Add(ClientSource.Layer(type), ClientSource.Layer(target), $"{type.Name} uses {target.Name}");
            }
        }
        foreach (var file in ClientSource.SourceFiles())
        {
            foreach (var ns in ClientSource.UsedNamespaces(File.ReadAllText(file)))
            {
                Add(ClientSource.FolderOf(file), ClientSource.Layer(ns), $"{ClientSource.Relative(file)} has using {ns}");
            }
        }
        return graph;
    }

    public bool Has(string from, string to) => Edges.TryGetValue(from, out var targets) && targets.ContainsKey(to);

    /// <summary>The strongly connected groups of two or more folders, each a set of folders that reach one another.</summary>
    public List<SortedSet<string>> Cycles(ICollection<string> leftOut)
    {
        var nodes = Edges.Keys.Concat(Edges.Values.SelectMany(targets => targets.Keys)).Distinct().Order(StringComparer.Ordinal).ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<SortedSet<string>>();
        int next = 0;

        void Visit(string node)
        {
            index[node] = low[node] = next++;
            stack.Push(node);
            onStack.Add(node);
            foreach (var target in Targets(node, leftOut))
            {
                if (!index.ContainsKey(target))
                {
                    Visit(target);
                    low[node] = Math.Min(low[node], low[target]);
                }
                else if (onStack.Contains(target))
                {
                    low[node] = Math.Min(low[node], index[target]);
                }
            }
            if (low[node] != index[node])
            {
                return;
            }
            var group = new SortedSet<string>(StringComparer.Ordinal);
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            }
            while (member != node);
            if (group.Count > 1)
            {
                groups.Add(group);
            }
        }

        foreach (var node in nodes)
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }
        return groups;
    }

    /// <summary>The references inside a group of folders, with what shows each, one per line.</summary>
    public IEnumerable<string> Describe(SortedSet<string> group, ICollection<string> leftOut)
    {
        foreach (var from in group)
        {
            foreach (var to in Targets(from, leftOut).Where(group.Contains))
            {
                var shown = Edges[from][to];
                yield return $"  {from} -> {to}: {string.Join("; ", shown.Take(6))}{(shown.Count > 6 ? $"; and {shown.Count - 6} more" : "")}";
            }
        }
    }

    private IEnumerable<string> Targets(string from, ICollection<string> leftOut) =>
        Edges.TryGetValue(from, out var targets)
            ? targets.Keys.Where(to => !leftOut.Contains(Edge(from, to)))
            : [];

    public static string Edge(string from, string to) => from + " -> " + to;

    internal void Add(string? from, string? to, string shown)
    {
        if (string.IsNullOrEmpty(from) || string.IsNullOrEmpty(to) || from == to
            || Array.IndexOf(ClientSource.BaseLayers, from) >= 0 || Array.IndexOf(ClientSource.BaseLayers, to) >= 0)
        {
            return;
        }
        if (!Edges.TryGetValue(from, out var targets))
        {
            Edges[from] = targets = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        }
        if (!targets.TryGetValue(to, out var evidence))
        {
            targets[to] = evidence = new SortedSet<string>(StringComparer.Ordinal);
        }
        evidence.Add(shown);
    }
}
