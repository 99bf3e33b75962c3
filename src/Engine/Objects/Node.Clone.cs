/*
 * Copies a node with its subtree in two phases. CopyNode recursively builds the tree outside any
 * scene, recording source and copy pairs in a CloneContext. CloneTree then attaches the finished
 * root and hands that context to its caller.
 */
using System.Numerics;

namespace Cardlume.Engine;

public sealed partial class Node
{
    internal static Node CloneTree(Node original, Node? parent, bool worldPositionStays, out CloneContext context)
    {
        MainThread.AssertMainThread("Instantiate");
        if (original._destroyed)
        {
            throw new InvalidOperationException($"Cannot copy the destroyed node \"{original._name}\".");
        }
        if (parent is not null && parent._destroyed)
        {
            throw new InvalidOperationException($"Cannot copy under the destroyed node \"{parent._name}\".");
        }
        (Vector3, Quaternion, Vector3)? world = null;
        if (worldPositionStays)
        {
            // Read from the original up front; without it the copy keeps the local values under
            // its new parent.
            world = (original.Position, original.Rotation, original.LossyScale);
        }
        context = new CloneContext();
        var copy = CopyNode(original, context, original._name + "(Clone)");
        // Must precede AttachFresh, which can wake the copied components immediately.
        context.FinishComponents();
        copy.AttachFresh(parent, world);
        return copy;
    }

    private static Node CopyNode(Node source, CloneContext context, string name)
    {
        // The copy's _activeInHierarchy starts false, so attaching an active copy counts as a
        // change and wakes it.
        var copy = new Node(name, detached: true)
        {
            _activeSelf = source._activeSelf,
            _localPosition = source._localPosition,
            _localRotation = source._localRotation,
            _localScale = source._localScale,
        };
        if (source._rect is not null)
        {
            copy._rect = source._rect.CopyFor(copy);
        }
        context.Add(source, copy);
        for (int i = 0; i < source._components.Count; i++)
        {
            var component = source._components[i];
            // Skipping shifts indices: if component 0 is destroyed, source component 1 becomes
            // copy component 0.
            if (component._destroyed)
            {
                continue;
            }
            var componentCopy = component.CopyFor(copy);
            copy._components.Add(componentCopy);
            context.AddComponent(component, componentCopy);
        }
        for (int i = 0; i < source._children.Count; i++)
        {
            var child = CopyNode(source._children[i], context, source._children[i]._name);
            // Linked without notifications; AttachFresh later sets the scene through the whole
            // subtree.
            child._parent = copy;
            copy._children.Add(child);
        }
        return copy;
    }
}
