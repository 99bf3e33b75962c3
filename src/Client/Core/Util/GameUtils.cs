using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// Stateless helpers used all over the client: scene-tree search and re-parenting, null-safe access to
/// lists, arrays and maps, shuffling, a percentage draw and the slot machines' version check. Main thread only.
/// </summary>
public static partial class GameUtils
{
    /// <summary>The direct children in child order.</summary>
    public static List<Node> GetChildTransforms(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var children = new List<Node>(node.ChildCount);
        for (var i = 0; i < node.ChildCount; i++)
        {
            children.Add(node.GetChild(i));
        }
        return children;
    }

    /// <summary>
    /// Every node below at any depth, inactive ones included, depth first in tree order, leaving out every
    /// node named like the starting node (whose subtree is still searched).
    /// </summary>
    public static List<Node> GetAllChildTransforms(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var found = new List<Node>();
        CollectBelow(node, node.Name, found);
        return found;
    }

    /// <summary>Those of <see cref="GetAllChildTransforms"/> whose name equals <paramref name="name"/> exactly.</summary>
    public static List<Node> GetAllChildTransformsWithName(Node node, string name)
    {
        var all = GetAllChildTransforms(node);
        all.RemoveAll(n => !string.Equals(n.Name, name, StringComparison.Ordinal));
        return all;
    }

    /// <summary>The direct children whose name differs from <paramref name="name"/>.</summary>
    public static List<Node> GetChildTransformsExceptName(Node node, string name)
    {
        var children = GetChildTransforms(node);
        children.RemoveAll(n => string.Equals(n.Name, name, StringComparison.Ordinal));
        return children;
    }

    /// <summary>The active scene object at that path (the first name is a scene root), or none.</summary>
    public static Node? FindSafe(string path) => string.IsNullOrEmpty(path) ? null : Scenes.FindNode(path);

    /// <summary>The node under <paramref name="node"/> at the relative path, or none.</summary>
    public static Node? FindSafe(Node? node, string path) =>
        node.IsLive() && !string.IsNullOrEmpty(path) ? node.Find(path) : null;

    /// <summary>The object of the node at the relative path, or none; nodes are the scene's objects.</summary>
    public static Node? FindObjectSafe(Node? node, string path) => FindSafe(node, path);

    /// <summary>Component <typeparamref name="T"/> of the node at the relative path; none when either is missing.</summary>
    public static T? GetComponentAndFindObject<T>(Node? node, string path)
        where T : class => FindSafe(node, path)?.GetComponent<T>();

    /// <summary>The node's component <typeparamref name="T"/>, attached first when it has none.</summary>
    public static T GetOrAddComponent<T>(Node node)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.GetOrAddComponent<T>();
    }

    /// <summary>None when the node has no child; else component <typeparamref name="T"/> of its first child, attached when missing.</summary>
    public static T? GetOrAddChildComponent<T>(Node? node)
        where T : Component, new() =>
        node is null || node.ChildCount == 0 ? null : node.GetChild(0).GetOrAddComponent<T>();

    /// <summary>Makes the node a child of <paramref name="parent"/> at local (x, y, z) with scale 1, then sets it active or not.</summary>
    public static void SetParentActive(Node node, Node? parent, float x, float y, float z, bool active)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SetParent(parent, false);
        node.LocalPosition = new Vector3(x, y, z);
        node.LocalScale = Vector3.One;
        node.SetActive(active);
    }

    /// <summary>Runs <paramref name="before"/> when given, then places the node as above, always active.</summary>
    public static void SetParentActive(Node node, Node? parent, float x, float y, float z, Action? before)
    {
        before?.Invoke();
        SetParentActive(node, parent, x, y, z, true);
    }

    /// <summary>The reference is present and its object has not been destroyed.</summary>
    public static bool IsValid(EngineObject? obj) => obj.IsLive();

    private static void CollectBelow(Node parent, string excluded, List<Node> found)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!string.Equals(child.Name, excluded, StringComparison.Ordinal))
            {
                found.Add(child);
            }
            CollectBelow(child, excluded, found);
        }
    }
}
