namespace Cardlume.SlotEngine;

public partial class Symbol
{
    /// <summary>The height of the win box drawn round the symbol: the client data's symbol height in the base.</summary>
    public virtual float BoxHeight => SlotClientDataManager.Get().symbolHeight;

    /// <summary>The local y of the box's top edge from the symbol's origin: half the box in the base (the origin at the symbol's centre).</summary>
    public virtual float BoxTop => BoxHeight / 2f;
}
