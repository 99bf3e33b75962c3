/*
 * Queues scene loads and unloads and carries them out later, so that scenes change at one point of
 * the frame and not in the middle of a caller's work. The public methods check the request and
 * append an operation to one shared queue, which RunPendingLoads drains from the front. A single
 * load adds its new scene before it unloads the others, so the list of loaded scenes does not
 * become empty. Every operation taken from the queue is finished with either success or an error
 * text.
 */
namespace Cardlume.Engine;

public static partial class Scenes
{
    private static readonly List<AsyncOperation> s_pending = new();

    /// <summary>
    /// Loads a scene at the end of the current frame (or of the next frame when asked between
    /// frames). Reloading the active scene's name gives a fresh instance.
    /// </summary>
    public static void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        MainThread.AssertMainThread("Scenes.Load");
        if (!IsRegistered(name))
        {
            Log.Error($"Scene \"{name}\" is not registered.");
            return;
        }
        s_pending.Add(new SceneLoadOperation(name, mode, synchronous: true));
    }

    /// <summary>Loads a scene over two frames; a routine may yield the operation to wait for it.</summary>
    public static SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        MainThread.AssertMainThread("Scenes.LoadAsync");
        var operation = new SceneLoadOperation(name, mode, synchronous: false);
        if (!IsRegistered(name))
        {
            Log.Error($"Scene \"{name}\" is not registered.");
            // Finished with its error and not queued, so the caller gets an operation rather than
            // null.
            operation.Finish(null, $"Scene \"{name}\" is not registered.");
            return operation;
        }
        s_pending.Add(operation);
        return operation;
    }

    /// <summary>
    /// Unloads a loaded scene at the end of the frame: its components are hidden, then destroyed.
    /// The last loaded scene cannot be unloaded; the operation then fails.
    /// </summary>
    public static SceneUnloadOperation UnloadAsync(Scene scene)
    {
        MainThread.AssertMainThread("Scenes.UnloadAsync");
        var operation = new SceneUnloadOperation(scene);
        // The overload taking a name passes null when no loaded scene matches, and that case ends
        // here too.
        if (scene is null || !s_loaded.Contains(scene))
        {
            operation.Finish("The scene is not loaded.");
            return operation;
        }
        s_pending.Add(operation);
        return operation;
    }

    /// <summary>Unloads the first loaded scene of this name.</summary>
    public static SceneUnloadOperation UnloadAsync(string name) => UnloadAsync(GetSceneByName(name)!);

    /// <summary>Number of loads and unloads not finished yet.</summary>
    public static int PendingCount => s_pending.Count;

    internal static void RunPendingLoads()
    {
        while (s_pending.Count > 0)
        {
            var next = s_pending[0];
            // An asynchronous load at the front is only marked on its first visit and ends the
            // pass, holding back everything behind it to keep the order. With asynchronous A and B
            // queued, pass one marks A, pass two loads A and marks B, and pass three loads B.
            if (next is SceneLoadOperation { IsSynchronous: false, Visits: 0 } firstVisit)
            {
                firstVisit.Visits = 1;
                firstVisit.SetProgress(0.5f);
                return;
            }
            // Removed before it runs, so hooks can append further operations, which this same loop
            // then reaches.
            s_pending.RemoveAt(0);
            switch (next)
            {
                case SceneLoadOperation load:
                    CarryOutLoad(load);
                    break;
                case SceneUnloadOperation unload:
                    CarryOutUnload(unload);
                    break;
            }
        }
    }

    private static void CarryOutLoad(SceneLoadOperation operation)
    {
        // The builder is looked up now and not at the request, so one replaced by Register in
        // between is the one that runs.
        if (!s_registry.TryGetValue(operation.SceneName, out var build))
        {
            operation.Finish(null, $"Scene \"{operation.SceneName}\" is not registered.");
            return;
        }
        var scene = new Scene(operation.SceneName);
        if (operation.Mode == LoadSceneMode.Single)
        {
            // A copy, because UnloadNow removes each scene from s_loaded during the loop.
            var previous = s_loaded.ToArray();
            s_loaded.Add(scene);
            s_active = scene;
            foreach (var old in previous)
            {
                UnloadNow(old);
            }
        }
        else
        {
            s_loaded.Add(scene);
        }
        try
        {
            SceneBuilding?.Invoke(scene, operation.Mode);
        }
        catch (Exception e)
        {
            Log.Exception(e, "SceneBuilding handler");
        }

        // Sends parentless nodes to this scene even when an additive load leaves another scene
        // active. The finally below must pop it, or later nodes would still land here after a
        // builder threw.
        PushBuildTarget(scene);
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene \"{scene.Name}\"");
        }
        finally
        {
            PopBuildTarget();
        }

        // Reached even when the builder threw: the scene stays loaded with whatever was built.
        // Until this point SetActiveScene refuses it.
        scene.IsLoaded = true;
        int rootCount = scene._roots.Count;
        // Roots appended during the refresh lie beyond rootCount and are not visited; the second
        // bound keeps the index valid if roots are removed.
        for (int i = 0; i < rootCount && i < scene._roots.Count; i++)
        {
            scene._roots[i].RefreshActiveInHierarchy();
        }
        try
        {
            SceneLoaded?.Invoke(scene, operation.Mode);
        }
        catch (Exception e)
        {
            Log.Exception(e, "SceneLoaded handler");
        }
        operation.Finish(scene, null);
    }

    private static void CarryOutUnload(SceneUnloadOperation operation)
    {
        var scene = operation.Scene!;
        // Checked again because an operation ahead in the queue may have unloaded the scene
        // already.
        if (!s_loaded.Contains(scene))
        {
            operation.Finish("The scene is not loaded.");
            return;
        }
        // Counted only now, since earlier operations change it: with two scenes loaded and both
        // queued for unloading, the first goes and the second fails.
        if (s_loaded.Count == 1)
        {
            operation.Finish("The last loaded scene cannot be unloaded.");
            return;
        }
        UnloadNow(scene);
        operation.Finish(null);
    }

    private static void UnloadNow(Scene scene)
    {
        // Hooks may create new roots in the dying scene; they go with it.
        var roots = LifecycleDriver.RentNodeList();
        try
        {
            while (HasLiveRoot(scene))
            {
                roots.Clear();
                // Destroys from a copy, as hooks may change the scene's own root list meanwhile.
                roots.AddRange(scene._roots);
                LifecycleDriver.DestroyTrees(roots, detach: false);
            }
        }
        finally
        {
            LifecycleDriver.ReturnNodeList(roots);
        }
        scene._roots.Clear();
        scene.IsLoaded = false;
        s_loaded.Remove(scene);
        // In a single load the new scene is already active, so this fallback serves mainly
        // separate unloads.
        if (ReferenceEquals(s_active, scene) && s_loaded.Count > 0)
        {
            s_active = s_loaded[0];
        }
        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "SceneUnloaded handler");
        }
    }

    /// <summary>
    /// Tests the destroyed flag and not the list's count, because destroyed roots can remain listed
    /// until UnloadNow clears them.
    /// </summary>
    private static bool HasLiveRoot(Scene scene)
    {
        for (int i = 0; i < scene._roots.Count; i++)
        {
            if (!scene._roots[i]._destroyed)
            {
                return true;
            }
        }
        return false;
    }
}
