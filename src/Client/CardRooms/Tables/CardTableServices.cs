namespace Cardlume.CardRooms;

/// <summary>
/// What a card table asks of the features above the card rooms that are not part of the overlay: the voucher
/// shortage popup and the player comparison. Each is a seam whose default is a not-built skip; the feature's entry
/// fills it, so that the feature names no table. Every engine reset puts the defaults back.
/// </summary>
public static class CardTableServices
{
    private static readonly Seam<Action<P_Popup>> s_openInsufficientVoucher =
        new(static _ => NotBuilt.Skip("PopInsufficientVoucher.Create", "the voucher popup"));
    private static readonly Seam<Action<string, string>> s_openPlayerComparison =
        new(static (_, _) => NotBuilt.Skip("PopPlayerComparison.Create", "the player comparison popup"));

    /// <summary>Opens the insufficient-voucher popup with its record.</summary>
    public static Action<P_Popup> OpenInsufficientVoucher
    {
        get => s_openInsufficientVoucher.Value;
        set => s_openInsufficientVoucher.Value = value;
    }

    /// <summary>Opens the comparison of the signed-in player (first) with another.</summary>
    public static Action<string, string> OpenPlayerComparison
    {
        get => s_openPlayerComparison.Value;
        set => s_openPlayerComparison.Value = value;
    }
}
