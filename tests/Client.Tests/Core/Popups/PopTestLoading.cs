using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Popups;

/// <summary>A loading popup whose fades end when the test says so.</summary>
public sealed class PopTestLoading : PopupBase, ISceneLoading
{
    public Action? PendingFadeIn;

    public void FadeOut(Action onEnd) => onEnd();

    public void FadeIn(Action onEnd) => PendingFadeIn = onEnd;
}
