/*
 * Answers how large a node wants to be on either axis by asking its components that implement
 * ILayoutElement. The public getters differ only in the property they hand to Get, which picks one
 * answer per node, and the axis overloads choose width for 0 and height for any other value.
 * Nothing is cached, so each call scans the components again.
 */
namespace Cardlume.Engine;

/// <summary>The sizes a node offers to the layout, from its <see cref="ILayoutElement"/> components.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(Node node) => Get(node, static e => e.MinWidth, 0f);

    /// <summary>
    /// Never below the minimum: a minimum of 80 with a preferred width of 50 gives 80.
    /// </summary>
    public static float GetPreferredWidth(Node node) => MathF.Max(GetMinWidth(node), Get(node, static e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(Node node) => Get(node, static e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(Node node) => Get(node, static e => e.MinHeight, 0f);

    public static float GetPreferredHeight(Node node) => MathF.Max(GetMinHeight(node), Get(node, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(Node node) => Get(node, static e => e.FlexibleHeight, 0f);

    public static float GetMin(Node node, int axis) => axis == 0 ? GetMinWidth(node) : GetMinHeight(node);

    public static float GetPreferred(Node node, int axis) => axis == 0 ? GetPreferredWidth(node) : GetPreferredHeight(node);

    public static float GetFlexible(Node node, int axis) => axis == 0 ? GetFlexibleWidth(node) : GetFlexibleHeight(node);

    /// <summary>The value of the highest-priority enabled element with an opinion (not negative); larger wins on a tie.</summary>
    private static float Get(Node node, Func<ILayoutElement, float> read, float fallback)
    {
        float result = fallback;
        // Starts at the lowest priority so that the first element with an opinion replaces the
        // fallback.
        int priority = int.MinValue;
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is not ILayoutElement element || node.GetComponentAt(i) is Component { IsActiveAndEnabled: false })
            {
                continue;
            }
            // An ignoring element's own sizes are skipped too, whatever its priority.
            if (element is LayoutElement { IgnoreLayout: true })
            {
                continue;
            }
            float value = read(element);
            // A negative value doesn't claim the priority, so a lower-priority element can still
            // answer.
            if (value < 0)
            {
                continue;
            }
            int p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                result = value;
            }
            else if (p == priority && value > result)
            {
                result = value;
            }
        }
        return result;
    }
}
