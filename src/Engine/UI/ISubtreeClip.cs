namespace Cardlume.Engine;

/// <summary>
/// A component that clips the subtree of its node to a frame rectangle of its own choosing (a
/// <see cref="RectMask"/> clips to the node's rect; a clipping panel of the older widget toolkit
/// clips to its clip region). Clips nest like masks.
/// </summary>
public interface ISubtreeClip
{
    /// <summary>False while the component does not clip (no clipping chosen, or not shown).</summary>
    bool ClipsSubtree { get; }

    /// <summary>The clip rectangle in frame units.</summary>
    Rect SubtreeClipRect { get; }
}
