namespace Cardlume.Engine;

public sealed partial class Node
{
    /// <summary>
    /// The descendant at a relative path of child names separated by "/", such as
    /// "CC/login/btn_test". Inactive children count; at each step the first child of that name in
    /// sibling order is taken. Returns null when a step is missing; never throws. An empty path
    /// is this node.
    /// </summary>
    public Node? Find(string path)
    {
        if (path is null)
        {
            return null;
        }
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (segment.Length == 0)
            {
                continue;
            }
            node = node.FindChild(segment);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>The first direct child with this exact name, or null.</summary>
    public Node? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i]._name))
            {
                return _children[i];
            }
        }
        return null;
    }

    /// <summary>The path of names from the root to this node, joined by "/".</summary>
    public string GetPath()
    {
        if (_parent is null)
        {
            return _name;
        }
        return _parent.GetPath() + "/" + _name;
    }
}
