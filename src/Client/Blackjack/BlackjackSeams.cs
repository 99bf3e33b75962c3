using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// What the table asks of neighbouring subsystems that are not in this build yet: the lobby's top toast, the
/// in-game overlay's weekly rank, seat emoticons, emoticon picker and voucher popup, and the profile comparison.
/// Each is a seam whose default is a not-built skip; the neighbour's entry fills it when it is built. Every
/// engine reset puts the defaults back.
/// </summary>
public static class BlackjackSeams
{
    private static readonly Seam<Action<int>> s_weekRank =
        new(static _ => NotBuilt.Skip("InGameMissionManager.Rank", "the in-game mission bar"));
    private static readonly Seam<Action<int, EmotiType>> s_showEmoticon =
        new(static (_, _) => NotBuilt.Skip("ViewEmoticon.Init", "the seat emoticons"));
    private static readonly Seam<Action> s_openEmoticonPicker =
        new(static () => NotBuilt.Skip("PopEmoticon.Create", "the emoticon picker"));
    private static readonly Seam<Action<P_Popup>> s_openInsufficientVoucher =
        new(static _ => NotBuilt.Skip("PopInsufficientVoucher.Create", "the voucher popup"));
    private static readonly Seam<Action<string, string>> s_openPlayerComparison =
        new(static (_, _) => NotBuilt.Skip("PopPlayerComparison.Create", "the player comparison popup"));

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

    /// <summary>Opens the emoticon picker over the table.</summary>
    public static Action OpenEmoticonPicker
    {
        get => s_openEmoticonPicker.Value;
        set => s_openEmoticonPicker.Value = value;
    }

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
