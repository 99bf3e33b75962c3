namespace Cardlume.Core;

/// <summary>Switches two lists of objects the opposite ways, skipping the missing entries.</summary>
internal static class ObjectSwitch
{
    public static void Apply(List<Node?> on, List<Node?> off)
    {
        Set(on, true);
        Set(off, false);
    }

    public static void Set(List<Node?> nodes, bool active)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].IsLive())
            {
                nodes[i]!.SetActive(active);
            }
        }
    }
}
