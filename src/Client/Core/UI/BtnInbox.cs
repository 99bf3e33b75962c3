namespace Cardlume.Core;

/// <summary>Marks the inbox button; it has no behaviour of its own.</summary>
public sealed class BtnInbox : Component
{
}
