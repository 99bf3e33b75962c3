namespace Cardlume.Core;

/// <summary>Replays the object's tween animation from its start whenever the object is shown.</summary>
public sealed class UITweenAutoEnableCanvas : Component
{
    public TweenAnimation? tw;

    protected override void OnWake() => tw = GetComponent<TweenAnimation>();

    protected override void OnShow()
    {
        if (tw is null)
        {
            return;
        }
        tw.Enabled = true;
        tw.Restart();
    }
}
