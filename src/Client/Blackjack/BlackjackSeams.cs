using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// What the table asks of neighbouring subsystems: the in-game overlay's weekly rank and seat emoticons (which the
/// table's overlay definition binds), and the voucher popup and the profile comparison (the card
/// tables' services, <see cref="CardTableServices"/>). Each is a seam whose default is a not-built skip. Every
/// engine reset puts the defaults back.
/// </summary>
public static class BlackjackSeams
{
    private static readonly Seam<Action<int>> s_weekRank =
        new(static _ => NotBuilt.Skip("InGameMissionManager.Rank", "the in-game mission bar"));
    private static readonly Seam<Action<int, EmotiType>> s_showEmoticon =
        new(static (_, _) => NotBuilt.Skip("ViewEmoticon.Init", "the seat emoticons"));

    /// <summary>The weekly rank that the in-game mission bar shows.</summary>
    public static Action<int> WeekRank
    {
        get => s_weekRank.Value;
        set => s_weekRank.Value = value;
    }

    /// <summary>Shows an emoticon at a seat.</summary>
    public static Action<int, EmotiType> ShowEmoticon
    {
        get => s_showEmoticon.Value;
        set => s_showEmoticon.Value = value;
    }

    /// <summary>Opens the insufficient-voucher popup with its record (the card tables' service, which the shop fills).</summary>
    public static Action<P_Popup> OpenInsufficientVoucher
    {
        get => CardTableServices.OpenInsufficientVoucher;
        set => CardTableServices.OpenInsufficientVoucher = value;
    }

    /// <summary>Opens the comparison of the signed-in player (first) with another (the card tables' service, which the profile fills).</summary>
    public static Action<string, string> OpenPlayerComparison
    {
        get => CardTableServices.OpenPlayerComparison;
        set => CardTableServices.OpenPlayerComparison = value;
    }
}
