using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>Replays the object's older-toolkit tweener from its beginning whenever the object is shown.</summary>
public sealed class UITweenAutoEnableLegacy : Component
{
    public UITweener? tw;

    protected override void OnWake() => tw = GetComponent<UITweener>();

    protected override void OnShow()
    {
        if (tw is null)
        {
            return;
        }
        tw.Enabled = true;
        tw.ResetToBeginning();
    }
}
