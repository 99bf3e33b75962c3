namespace Cardlume.Core;

/// <summary>Replays its two position tweens from the beginning whenever the object is shown; either may be absent.</summary>
public sealed class fx_TweenActive : Component
{
    public TweenAnimation? tweenPosRT;

    public TweenAnimation? tweenPosLT;

    protected override void OnShow()
    {
        Replay(tweenPosRT);
        Replay(tweenPosLT);
    }

    private static void Replay(TweenAnimation? tween)
    {
        if (!tween.IsLive())
        {
            return;
        }
        tween!.Enabled = true;
        tween.Restart();
    }
}
