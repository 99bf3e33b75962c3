namespace Cardlume.SlotEngine.Tessel;

/// <summary>Where a move tween applies its position: the world, or the target's own parent space.</summary>
public enum TweenSpace
{
    World = 0,
    Self = 1,
}
