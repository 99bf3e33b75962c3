namespace Cardlume.Engine;

/// <summary>A loaded instance of a registered scene: a name and its root nodes in order.</summary>
public sealed class Scene
{
    private static int s_nextHandle;

    internal readonly List<Node> _roots = new();
    internal readonly bool _isStaging;

    internal Scene(string name, bool isStaging = false)
    {
        Name = name;
        _isStaging = isStaging;
        Handle = ++s_nextHandle;
    }

    public string Name { get; }

    /// <summary>A number unique to this instance; loading the same scene again gives a new one.</summary>
    public int Handle { get; }

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;

    public Node GetRoot(int index) => _roots[index];

    public void GetRootNodes(List<Node> results) => results.AddRange(_roots);

    /// <summary>The node at a path whose first name is one of this scene's roots, or null.</summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var span = path.AsSpan().TrimStart('/');
        int slash = span.IndexOf('/');
        var rootName = slash < 0 ? span : span[..slash];
        for (int i = 0; i < _roots.Count; i++)
        {
            if (rootName.SequenceEqual(_roots[i].Name))
            {
                if (slash < 0)
                {
                    return _roots[i];
                }
                var found = _roots[i].Find(span[(slash + 1)..].ToString());
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public override string ToString() => Name;
}
