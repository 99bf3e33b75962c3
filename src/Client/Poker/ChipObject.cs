namespace Cardlume.Poker;

/// <summary>
/// A chip view of the card tables. Only the process-wide chip look is here so far: entering a channel
/// chooses it for every chip view of the poker, Baduki and Hold'em tables.
/// </summary>
public class ChipObject
{
    public const int TYPE_CHIP = 1;
    public const int TYPE_COIN = 2;
    public const int TYPE_BACCARAT = 3;

    /// <summary>The chip look of the card tables; 0 until a channel is entered.</summary>
    public static int type;
}
