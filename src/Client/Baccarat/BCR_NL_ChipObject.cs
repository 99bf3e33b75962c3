namespace Cardlume.Baccarat;

/// <summary>
/// A chip view of the Baccarat table. Only the process-wide chip look is here so far: entering a Baccarat
/// channel chooses it for every chip view of the table.
/// </summary>
public class BCR_NL_ChipObject
{
    public const int TYPE_CHIP = 1;
    public const int TYPE_COIN = 2;
    public const int TYPE_BACCARAT = 3;

    /// <summary>The chip look of the Baccarat table; 0 until a Baccarat channel is entered.</summary>
    public static int type;
}
