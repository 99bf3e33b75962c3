/*
 * Hides and replays the effect nodes of the two event-driven effect lists, whose entry types
 * differ and so need twin overloads. The owning component hides its list before it subscribes to
 * events, then passes each event's name to Restart, which replays the entries with exactly that
 * name.
 */
namespace Cardlume.Core;

/// <summary>The shared steps of the event-driven effect lists.</summary>
internal static class FxRestarts
{
    public static void HideAll(List<SkeletonEventFxData> list)
    {
        foreach (var entry in list)
        {
            if (entry.fx.IsLive())
            {
                entry.fx!.SetActive(false);
            }
        }
    }

    public static void HideAll(List<ClipAnimationEventFxData> list)
    {
        foreach (var entry in list)
        {
            if (entry.fx.IsLive())
            {
                entry.fx!.SetActive(false);
            }
        }
    }

    /// <summary>Switches every matching effect off and on again, so that it plays from its start.</summary>
    public static void Restart(List<SkeletonEventFxData> list, string eventName)
    {
        // Indexed, not foreach, since switching a node may run code that changes the list, which
        // would make an enumerator throw.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].eventName == eventName)
            {
                Restart(list[i].fx);
            }
        }
    }

    public static void Restart(List<ClipAnimationEventFxData> list, string eventName)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].eventName == eventName)
            {
                Restart(list[i].fx);
            }
        }
    }

    private static void Restart(Node? fx)
    {
        if (!fx.IsLive())
        {
            return;
        }
        // Off first, because activating an already active node would replay nothing.
        fx!.SetActive(false);
        fx.SetActive(true);
    }
}
