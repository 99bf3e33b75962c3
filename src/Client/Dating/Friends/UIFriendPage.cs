namespace Cardlume.Dating;

/// <summary>Marks one page of the card lobby's friend screen; it has no behaviour of its own.</summary>
public sealed class UIFriendPage : Component
{
}
