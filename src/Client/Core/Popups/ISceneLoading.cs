namespace Cardlume.Core;

/// <summary>A full-screen loading popup that plays its fade animations and calls back when each ends.</summary>
public interface ISceneLoading
{
    void FadeOut(Action onEnd);

    void FadeIn(Action onEnd);
}
