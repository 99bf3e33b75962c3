using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// The full-screen loading popup's fades, played by the clip player on its object: "SceneLoading_FadeOut"
/// covers the screen, "SceneLoading_FadeIn" uncovers it. Without a player or clips, or while the popup is not
/// shown, nothing plays and the end action does not run (a caller waiting on it waits in vain).
/// </summary>
public class PopSceneLoading : Component, ISceneLoading
{
    public const string FadeOutClip = "SceneLoading_FadeOut";
    public const string FadeInClip = "SceneLoading_FadeIn";

    /// <summary>The clip now awaited; empty when none.</summary>
    public string _animationName = "";

    public LegacyAnimation? animation;

    public void FadeOut(Action onEnd) => PlayAnimation(FadeOutClip, onEnd);

    public void FadeIn(Action onEnd) => PlayAnimation(FadeInClip, onEnd);

    /// <summary>Stops the routines and the clip and forgets the awaited clip.</summary>
    public void CancelAnimation()
    {
        StopAllRoutines();
        animation?.Stop();
        _animationName = "";
    }

    /// <summary>Plays the clip, then runs <paramref name="onEnd"/> one frame after the clip stops playing.</summary>
    public void PlayAnimation(string name, Action? onEnd)
    {
        animation ??= GetComponent<LegacyAnimation>();
        if (animation is null || animation.Clips.Count == 0)
        {
            return;
        }
        if (!Node.ActiveInHierarchy)
        {
            _animationName = name;
            return;
        }
        if (!animation.HasClip(name))
        {
            onEnd?.Invoke();
            return;
        }
        animation.Play(name);
        StartRoutine(AwaitClip(name, onEnd));
    }

    private IEnumerator AwaitClip(string name, Action? onEnd)
    {
        _animationName = name;
        while (animation is not null && animation.IsPlayingClip(name))
        {
            yield return null;
        }
        yield return null;
        onEnd?.Invoke();
        _animationName = "";
    }
}
