namespace Cardlume.Engine;

/// <summary>
/// Finds what colour, opacity, sprite and fill tracks drive on a node: the first component that
/// offers it. Resolved once when a player binds its clips, not per frame.
/// </summary>
internal static class MotionTargets
{
    public static IColorTarget? ColorOf(Node node) => First<IColorTarget>(node);

    public static IAlphaTarget? GroupAlphaOf(Node node) => First<IAlphaTarget>(node);

    public static ISpriteTarget? SpriteOf(Node node) => First<ISpriteTarget>(node);

    public static IFillTarget? FillOf(Node node) => First<IFillTarget>(node);

    private static T? First<T>(Node node)
        where T : class
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is T found)
            {
                return found;
            }
        }
        return null;
    }
}
