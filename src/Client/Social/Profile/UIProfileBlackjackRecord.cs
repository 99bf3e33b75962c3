namespace Cardlume.Social;

/// <summary>The Blackjack tab's record: hands, wins/ties/losses, coins used, average bet, result, the win rate, blackjacks, double downs with their wins and rate, straight wins.</summary>
public sealed class UIProfileBlackjackRecord : UIProfileBase
{
    public static readonly string[] Keys =
    [
        "HAND_CNT", "WIN", "DRAW", "LOSE", "CONSUME_COIN", "BET_AVERAGE", "RESULT_COIN", "WIN_RATE", "BLACKJACK_CNT", "DOUBLE_DOWN",
        "DOUBLE_DOWN_WIN", "DOUBLE_DOWN_WIN_RATE", "STRAIGHT_WIN",
    ];

    public static readonly ProfileRecordRows.Kind[] Rows =
    [
        ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Record, ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Count,
        ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.WinRate, ProfileRecordRows.Kind.Count, ProfileRecordRows.Kind.Count,
        ProfileRecordRows.Kind.CountWithRate, ProfileRecordRows.Kind.Count,
    ];

    public List<Text?> list_row = [];

    public override void Display(P_PlayerInfo info) => ProfileRecordRows.Fill(list_row, info.gameRecords, Keys, Rows, winsAt: 1);

    protected override void OnWake()
    {
        key = "BLACKJACK";
        list_row = ProfileRecordRows.Find(Node, "L/*", "R/*");
    }
}
