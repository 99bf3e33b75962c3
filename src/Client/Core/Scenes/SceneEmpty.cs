using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// The transit scene of <see cref="SceneLoadManager.LoadScene"/>: once the first load has finished it loads the
/// target scene with the completion action and pre-step it was given. The back key is inert meanwhile.
/// </summary>
public sealed class SceneEmpty : Component
{
    private static readonly Action Nothing = static () => { };

    private static readonly SessionValue<string> s_nextSceneNameSession = new(static () => "");

    /// <summary>The scene to load from the transit scene; empty at start.</summary>
    public static string NextSceneName
    {
        get => s_nextSceneNameSession.Value;
        set => s_nextSceneNameSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_loadCompleteActionSession = new();

    /// <summary>Handed on to the second load.</summary>
    public static Action? LoadCompleteAction
    {
        get => s_loadCompleteActionSession.Value;
        set => s_loadCompleteActionSession.Value = value;
    }

    private static readonly SessionValue<IEnumerator?> s_preProcessSession = new();

    /// <summary>A frame routine to run before the second load, or none.</summary>
    public static IEnumerator? PreProcess
    {
        get => s_preProcessSession.Value;
        set => s_preProcessSession.Value = value;
    }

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
