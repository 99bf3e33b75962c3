namespace Cardlume.Core;

/// <summary>Hides its effect objects on a low-quality device (and shows them elsewhere) at every showing.</summary>
public sealed class HideEffectLowQualityDevice : Component
{
    public List<Node?> _lst = new();

    protected override void OnShow()
    {
        bool low = AppManager.GetInstance()?.IsLowQualityDevice ?? false;
        ObjectSwitch.Set(_lst, !low);
    }
}
