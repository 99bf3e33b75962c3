namespace Cardlume.Core;

/// <summary>While shown, keeps one list of objects on and the other off; hidden, the reverse.</summary>
public sealed class AutoActive : Component
{
    public List<Node?> list_active = new();

    public List<Node?> list_deactive = new();

    protected override void OnShow() => ObjectSwitch.Apply(list_active, list_deactive);

    protected override void OnHide() => ObjectSwitch.Apply(list_deactive, list_active);
}
