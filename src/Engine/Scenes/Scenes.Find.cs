namespace Cardlume.Engine;

public static partial class Scenes
{
    /// <summary>
    /// The node at an absolute path whose first name is a root of a loaded scene (or a node kept
    /// across loads), such as "Canvas/Popup/btn_close". Without <paramref name="includeInactive"/>
    /// a node inactive in the hierarchy counts as missing.
    /// </summary>
    public static Node? FindNode(string path, bool includeInactive = false)
    {
        for (int i = 0; i < s_loaded.Count; i++)
        {
            var found = Accept(s_loaded[i].Find(path), includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return Accept(s_kept.Find(path), includeInactive);
    }

    /// <summary>
    /// Every component of type T on nodes active in the hierarchy, in the loaded scenes and
    /// among the nodes kept across loads; scene by scene, depth first in sibling order.
    /// </summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var results = new List<T>();
        FindAll(results);
        return results;
    }

    public static void FindAll<T>(List<T> results)
        where T : class
    {
        for (int i = 0; i < s_loaded.Count; i++)
        {
            CollectFrom(s_loaded[i], results);
        }
        CollectFrom(s_kept, results);
    }

    /// <summary>The first component that <see cref="FindAll{T}()"/> would list, or null.</summary>
    public static T? FindFirst<T>()
        where T : class
    {
        for (int i = 0; i < s_loaded.Count; i++)
        {
            var found = FirstIn<T>(s_loaded[i]);
            if (found is not null)
            {
                return found;
            }
        }
        return FirstIn<T>(s_kept);
    }

    private static Node? Accept(Node? node, bool includeInactive) =>
        node is not null && (includeInactive || node.ActiveInHierarchy) ? node : null;

    private static void CollectFrom<T>(Scene scene, List<T> results)
        where T : class
    {
        for (int r = 0; r < scene._roots.Count; r++)
        {
            scene._roots[r].GetComponentsInChildren(false, results);
        }
    }

    private static T? FirstIn<T>(Scene scene)
        where T : class
    {
        for (int r = 0; r < scene._roots.Count; r++)
        {
            var found = scene._roots[r].GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
