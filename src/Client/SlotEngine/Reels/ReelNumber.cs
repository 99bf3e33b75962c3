using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The number a reel (or an overlay laid over each reel) takes from its place among its parent's children: how many
/// of the siblings before it are of its kind. The node's name then carries the number, so a scene dump shows it.
/// </summary>
public static class ReelNumber
{
    /// <summary>
    /// The node's number: the siblings before it that <paramref name="counts"/> (0 without a parent); the node's name
    /// gets " [number]" appended.
    /// </summary>
    public static int Take(Node node, Func<Node, bool> counts)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(counts);
        int index = IndexAmongSiblings(node, counts);
        node.Name = node.Name + " [" + index.ToString(CultureInfo.InvariantCulture) + "]";
        return index;
    }

    private static int IndexAmongSiblings(Node node, Func<Node, bool> counts)
    {
        var parent = node.Parent;
        if (parent is null)
        {
            return 0;
        }
        int index = 0;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (sibling == node)
            {
                return index;
            }
            if (counts(sibling))
            {
                index++;
            }
        }
        return index;
    }
}
