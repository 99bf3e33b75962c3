namespace Cardlume.CardRooms;

/// <summary>
/// What a card table asks of the features above the card rooms that are not part of the overlay: the voucher
/// shortage popup, the player comparison, the friend request from a seat's player popup, the friend invite button
/// on an empty seat and the card lobby's tab to come back to. Each is a seam whose default is a not-built skip (the
/// invite button's is an empty place); the feature's entry fills it, so that the feature names no table and the
/// table names no feature. Every engine reset puts the defaults back.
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

    private static readonly Seam<Func<string?, bool>> s_canAskFriend = new(static _ => false);
    private static readonly Seam<Action<string?>> s_askFriend =
        new(static _ => NotBuilt.Skip("FriendManager.RequestFriendIngame", "the friends"));
    private static readonly Seam<Func<int, float, float, UiNode>> s_inviteSeat =
        new(static (_, width, height) => Ui.Node("btn_invite").Size(width, height));
    private static readonly Seam<Action> s_keepLoungeTab =
        new(static () => NotBuilt.Skip("UIChannel.SaveDataByBadukiFriend", "the card lobby"));

    /// <summary>
    /// Whether the player of that id may be asked to be a friend (not a friend already, nor asked by either side);
    /// without the friends nobody may, and the player popup's friend button stays off.
    /// </summary>
    public static Func<string?, bool> CanAskFriend
    {
        get => s_canAskFriend.Value;
        set => s_canAskFriend.Value = value;
    }

    /// <summary>Asks the player of that id to be a friend, from the table.</summary>
    public static Action<string?> AskFriend
    {
        get => s_askFriend.Value;
        set => s_askFriend.Value = value;
    }

    /// <summary>
    /// The friend invite button that fills an empty seat of the seven-card table, given the seat's index and its size;
    /// without the friend invite the seat has an empty place of that name.
    /// </summary>
    public static Func<int, float, float, UiNode> InviteSeat
    {
        get => s_inviteSeat.Value;
        set => s_inviteSeat.Value = value;
    }

    /// <summary>Makes the lounge tab the card lobby's tab to come back to (after a friend room of the Baduki table).</summary>
    public static Action KeepLoungeTab
    {
        get => s_keepLoungeTab.Value;
        set => s_keepLoungeTab.Value = value;
    }
}
