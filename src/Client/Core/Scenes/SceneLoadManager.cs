using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// Loads a scene by way of the empty transit scene, releasing assets no longer in use on each side of every
/// load, one load at a time: a request made while a load runs is dropped, not queued.
/// </summary>
public sealed class SceneLoadManager : cSingletonObject<SceneLoadManager>
{
    /// <summary>The transit scene.</summary>
    public const string SCENE_EMPTY = "SceneEmpty";

    private static readonly SessionValue<bool> s_isLoadingSession = new();

    /// <summary>A load routine is running; a new request is ignored meanwhile.</summary>
    public static bool IsLoading
    {
        get => s_isLoadingSession.Value;
        set => s_isLoadingSession.Value = value;
    }

    /// <summary>Run once when this manager's load routine has finished.</summary>
    public Action? LoadCompleteAction;

    /// <summary>Loads a scene through the transit scene; the completion action runs once, after the target scene has loaded.</summary>
    public void LoadScene(string nextSceneName, Action? completeAction, IEnumerator? preProcess)
    {
        if (string.IsNullOrEmpty(nextSceneName) || IsLoading)
        {
            return;
        }
        IsLoading = true;
        // The transit scene shows nothing: its frames run as they come, so the change takes its work's time and not
        // the frames' pace. A pre-step keeps the pace, as it may wait on time.
        Time.RunsUnpaced = preProcess is null;
        SceneEmpty.NextSceneName = nextSceneName;
        SceneEmpty.LoadCompleteAction = completeAction;
        SceneEmpty.PreProcess = preProcess;
        StartRoutine(LoadRoutine(SCENE_EMPTY, null));
    }

    /// <summary>Loads a scene directly with this manager's routine (the transit scene's second leg).</summary>
    public void NextLoadScene(string sceneName, Action? completeAction, IEnumerator? preProcess)
    {
        if (string.IsNullOrEmpty(sceneName) || IsLoading)
        {
            return;
        }
        IsLoading = true;
        LoadCompleteAction = completeAction;
        StartRoutine(LoadRoutine(sceneName, preProcess));
    }

    /// <summary>The name of the active scene.</summary>
    public static string GetCurrScene() => Scenes.ActiveScene.Name;

    private IEnumerator LoadRoutine(string name, IEnumerator? preProcess)
    {
        try
        {
            yield return ReleaseUnused();
            if (preProcess is not null)
            {
                yield return preProcess;
            }
            yield return Scenes.LoadAsync(name);
            if (name != SCENE_EMPTY)
            {
                // The target shows: its frames keep their pace again.
                Time.RunsUnpaced = false;
            }
            yield return ReleaseUnused();
            // Taken and cleared, so that the transit leg never runs a completion left from an earlier load.
            var complete = LoadCompleteAction;
            LoadCompleteAction = null;
            complete?.Invoke();
        }
        finally
        {
            IsLoading = false;
            if (name != SCENE_EMPTY || Scenes.ActiveScene.Name != SCENE_EMPTY)
            {
                // A leg that ends before its target shows (a failed load) does not leave the frames unpaced.
                Time.RunsUnpaced = false;
            }
        }
    }

    // Peak memory stays low when the outgoing scene's assets are gone before the next one arrives.
    private static IEnumerator ReleaseUnused()
    {
        yield return Resources.UnloadUnusedAssets();
        for (int i = 0; i < 5; i++)
        {
            // Collected in the background where the runtime can: a blocking collection holds the main thread, and
            // the change of scene with it, for as long as it marks the whole heap.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }
}
