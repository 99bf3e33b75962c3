/*
 * Take lends a node and records it in the caller's list; Release parks it, hidden, under the
 * factory's node and leaves that list alone.
 */
using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>What the two chip factories share: taking a pooled object (or a new copy) and giving it back.</summary>
internal static class ChipPool
{
    public static Node Take(ObjectPool<Node> pool, Node? template, Node parent, List<Node> handedOut)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = pool.GetObject();
        if (!go.IsLive())
        {
            // A missing template throws only here, when the pool gave no live node.
            go = EngineObject.Instantiate(template ?? throw new InvalidOperationException("The chip template is missing."), parent, false);
        }
        go!.SetParent(parent, false);
        // A reused node still has its last user's scale and position, such as those ChipThrow
        // sets.
        go.LocalScale = Vector3.One;
        go.LocalPosition = Vector3.Zero;
        go.SetActive(true);
        handedOut.Add(go);
        return go;
    }

    public static void Release(ObjectPool<Node> pool, Node? go, Node holder)
    {
        if (go is null)
        {
            return;
        }
        // A failure is only logged, so a RemoveAll loop goes on to its next entry.
        try
        {
            pool.ReleaseObject(go);
            if (go.IsLive())
            {
                go.SetParent(holder, false);
                go.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Log.Warning("A chip could not go back to the pool: " + e.Message);
        }
    }
}
