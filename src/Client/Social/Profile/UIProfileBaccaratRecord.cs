/*
 * Shows the Baccarat statistics as rows by laying a flat key list over a list of row kinds. OnWake
 * sets the inherited key and finds the labels, and the base then calls Display with that group on
 * show and at each reply.
 */
namespace Cardlume.Social;

/// <summary>The Baccarat tab's record: rounds, bets, wins/ties/losses, coins used, average bet, result, straight wins, the win rate and each bet area's wins with their rate.</summary>
public sealed class UIProfileBaccaratRecord : UIProfileBase
{
    public static readonly string[] Keys =
    [
        "TOTAL_ROUND", "BET_COUNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "STRAIGHT_WIN", "WIN_RATE",
        "PLAYER_HANDS_WIN", "PLAYER_HANDS_WIN_RATE", "BANKER_HANDS_WIN", "BANKER_HANDS_WIN_RATE", "TIE_WIN", "TIE_WIN_RATE",
        "PLAYER_PAIR_WIN", "PLAYER_PAIR_WIN_RATE", "BANKER_PAIR_WIN", "BANKER_PAIR_WIN_RATE", "SUPER_SIX_WIN", "SUPER_SIX_WIN_RATE",
    ];

    /// <summary>
    /// The kinds use up Keys in order: Record takes WIN, DRAW and LOSE, a CountWithRate takes a
    /// count and its rate, the rest one key each, so 7 + 3 + 12 = 22 keys.
    /// </summary>
    public static readonly ProfileRecordRows.Kind[] Rows =
    [
        ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Record, ProfileRecordRows.Kind.Count,
        ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.WinRate,
        ProfileRecordRows.Kind.CountWithRate, ProfileRecordRows.Kind.CountWithRate, ProfileRecordRows.Kind.CountWithRate,
        ProfileRecordRows.Kind.CountWithRate, ProfileRecordRows.Kind.CountWithRate, ProfileRecordRows.Kind.CountWithRate,
    ];

    public List<Text?> list_row = [];

    /// <summary>
    /// Index 2 is where WIN stands in Keys and Record in Rows, so a change before them must change
    /// winsAt.
    /// </summary>
    public override void Display(P_PlayerInfo info) => ProfileRecordRows.Fill(list_row, info.gameRecords, Keys, Rows, winsAt: 2);

    protected override void OnWake()
    {
        key = "BACCARAT";
        list_row = ProfileRecordRows.Find(Node, "L/*", "R/01", "R/Contents/*");
    }
}
