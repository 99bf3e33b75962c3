/*
 * Gives motion players one small interface per animated property, whatever component holds the
 * value. Each lookup walks the node's components in index order and returns the first match, or
 * null when there is none. Components that implement the target interface are returned as they
 * are; plain engine components are wrapped in a private adapter that forwards to them.
 */
namespace Cardlume.Engine;

/// <summary>
/// Finds what colour, opacity, sprite and fill tracks drive on a node: the first component that
/// offers it, canvas graphics, groups and images included. Resolved once when a player binds its
/// clips, not per frame.
/// </summary>
internal static class MotionTargets
{
    public static IColorTarget? ColorOf(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            // The interface case comes first, so a graphic that is itself an IColorTarget is
            // returned directly, not wrapped. Between components position decides: a plain graphic
            // at index 0 wins over an IColorTarget at index 1.
            switch (node.GetComponentAt(i))
            {
                case IColorTarget target:
                    return target;
                case Graphic graphic:
                    return new GraphicColor(graphic);
            }
        }
        return null;
    }

    public static IAlphaTarget? GroupAlphaOf(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                case IAlphaTarget target:
                    return target;
                case CanvasGroup group:
                    return new GroupAlpha(group);
            }
        }
        return null;
    }

    public static ISpriteTarget? SpriteOf(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                case ISpriteTarget target:
                    return target;
                case Image image:
                    return new ImageParts(image);
            }
        }
        return null;
    }

    public static IFillTarget? FillOf(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                case IFillTarget target:
                    return target;
                case Image image:
                    return new ImageParts(image);
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps no copy of the colour: reads and writes go straight to the graphic, so changes made
    /// elsewhere are seen here too.
    /// </summary>
    private sealed class GraphicColor(Graphic graphic) : IColorTarget
    {
        public Color Color
        {
            get => graphic.Color;
            set => graphic.Color = value;
        }
    }

    private sealed class GroupAlpha(CanvasGroup group) : IAlphaTarget
    {
        public float Alpha
        {
            get => group.Alpha;
            set => group.Alpha = value;
        }
    }

    /// <summary>
    /// Serves both SpriteOf and FillOf. Each call makes its own adapter, but two on one image
    /// cannot disagree, as the image holds the values.
    /// </summary>
    private sealed class ImageParts(Image image) : ISpriteTarget, IFillTarget
    {
        public Sprite? Sprite
        {
            get => image.Sprite;
            set => image.Sprite = value;
        }

        public float FillAmount
        {
            get => image.FillAmount;
            set => image.FillAmount = value;
        }
    }
}
