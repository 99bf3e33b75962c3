namespace Cardlume.Baccarat;

/// <summary>One finished round as the scoreboard shows it: the winner, the two pairs and the winning total.</summary>
public sealed class BCR_NL_ScoreboardCellData
{
    public const int TYPE_NONE = 0;
    public const int TYPE_PLAYER = 1;
    public const int TYPE_TIE = 2;
    public const int TYPE_BANKER = 3;

    /// <summary>The winner: none 0, player 1, tie 2, banker 3 (on a derived road: 1 blue, 3 red).</summary>
    public int type;

    public bool ppair;
    public bool bpair;

    /// <summary>The winning hand's total (on a tie the common total), 0 to 9.</summary>
    public int number;

    public BCR_NL_ScoreboardCellData()
    {
    }

    public BCR_NL_ScoreboardCellData(int type, int number = 0, bool ppair = false, bool bpair = false)
    {
        this.type = type;
        this.number = number;
        this.ppair = ppair;
        this.bpair = bpair;
    }

    /// <summary>A banker win with 6 at a Super Six table.</summary>
    public bool IsSuper6() => BCR_NL_GameData.GetInstance().isSuper6 && type == TYPE_BANKER && number == 6;
}
