namespace Cardlume.Holdem;

/// <summary>The Hold'em table's manager; only the card choice's first-click mark is here so far.</summary>
public sealed class HoldemGameManager : cSingletonObject<HoldemGameManager>
{
    /// <summary>Set by the first big-card click of a Hold'em card choice; the Hold'em table clears it.</summary>
    public bool isChoiceCard;
}
