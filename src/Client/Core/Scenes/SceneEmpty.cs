using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// The transit scene of <see cref="SceneLoadManager.LoadScene"/>: once the first load has finished it loads the
/// target scene with the completion action and pre-step it was given. The back key is inert meanwhile.
/// </summary>
public sealed class SceneEmpty : Component
{
    private static readonly Action Nothing = static () => { };

    /// <summary>The scene to load from the transit scene; empty at start.</summary>
    public static string NextSceneName = "";

    private static readonly SessionValue<Action?> s_loadCompleteActionSession = new();

    /// <summary>Handed on to the second load.</summary>
    public static Action? LoadCompleteAction
    {
        get => s_loadCompleteActionSession.Value;
        set => s_loadCompleteActionSession.Value = value;
    }

    /// <summary>A frame routine to run before the second load, or none.</summary>
    public static IEnumerator? PreProcess;

    static SceneEmpty() => EngineResetHooks.Add(static () =>
    {
        NextSceneName = "";
        LoadCompleteAction = null;
        PreProcess = null;
    });

    protected override void OnShow()
    {
        BackManager.GetInstance()?.AddEvent(Node, Nothing);
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    protected override IEnumerator? OnStart() => LoadNext();

    private static IEnumerator LoadNext()
    {
        yield return new WaitWhile(static () => SceneLoadManager.IsLoading);
        if (!string.IsNullOrEmpty(NextSceneName))
        {
            SceneLoadManager.GetInstance()?.NextLoadScene(NextSceneName, LoadCompleteAction, PreProcess);
        }
    }
}
