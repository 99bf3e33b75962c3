namespace Cardlume.Rewards;

/// <summary>A marker on the option templates; it has no behaviour.</summary>
public sealed class PopupOption : Component
{
}
