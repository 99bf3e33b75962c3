namespace Cardlume.Engine;

/// <summary>Destruction requests of the frame, carried out in the deferred-destroy phase.</summary>
internal static class Destroyer
{
    private static readonly List<EngineObject> s_queue = new();

    public static int QueuedCount => s_queue.Count;

    public static void Queue(EngineObject obj) => s_queue.Add(obj);

    /// <summary>Carries out every request, including those made by the <c>OnDestroy</c> hooks it runs.</summary>
    public static void Run()
    {
        for (int i = 0; i < s_queue.Count; i++)
        {
            var obj = s_queue[i];
            if (obj._destroyed)
            {
                continue;
            }
            switch (obj)
            {
                case Node node:
                    LifecycleDriver.DestroyTree(node);
                    break;
                case Component component:
                    LifecycleDriver.DestroyComponent(component);
                    break;
            }
        }
        s_queue.Clear();
    }

    public static void Reset() => s_queue.Clear();
}
