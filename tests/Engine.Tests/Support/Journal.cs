namespace Cardlume.Engine.Tests.Support;

/// <summary>What the probes saw, in order, as "node.hook" entries.</summary>
public static class Journal
{
    private static readonly List<string> s_entries = new();

    public static void Add(string entry) => s_entries.Add(entry);

    public static string[] Take()
    {
        var result = s_entries.ToArray();
        s_entries.Clear();
        return result;
    }

    public static void Clear() => s_entries.Clear();

    /// <summary>The entries of one node only, e.g. OfNode("popup").</summary>
    public static string[] OfNode(string node)
    {
        var result = new List<string>();
        foreach (var entry in s_entries)
        {
            if (entry.StartsWith(node + ".", StringComparison.Ordinal))
            {
                result.Add(entry);
            }
        }
        return result.ToArray();
    }

    /// <summary>The entries of one hook only, e.g. Of("show").</summary>
    public static string[] Of(string hook)
    {
        var result = new List<string>();
        foreach (var entry in s_entries)
        {
            if (entry.EndsWith("." + hook, StringComparison.Ordinal))
            {
                result.Add(entry);
            }
        }
        return result.ToArray();
    }
}
