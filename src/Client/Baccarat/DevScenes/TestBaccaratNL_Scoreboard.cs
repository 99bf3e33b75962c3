namespace Cardlume.Baccarat;

/// <summary>The second scoreboard panel's driver: as the first, with a banker round that is never a six and a Super Six round.</summary>
public sealed class TestBaccaratNL_Scoreboard : BaccaratTestDriver
{
    protected override void OnShow()
    {
        Button("grid/btn_test1", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_PLAYER, RandomTotal()));
        Button("grid/btn_test2", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_TIE, RandomTotal()));
        Button("grid/btn_test3", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_BANKER, BankerTotalNotSix()));
        Button("grid/btn_test4", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_BANKER, 6));
        Button("grid/btn_test5", ClearBoard);
        Button("grid/btn_test6", () => BCR_NL_GameManager.Instance.RaiseBaccaratGame(Game(Quenzor.Protocol.BaccaratGameStep.GAMERESULT)));
        Button("grid/btn_test7", TestBaccaratNL_ScoreboardFirst.AddRandomRounds);
    }

    /// <summary>A random total, drawn again while it is 6.</summary>
    public static int BankerTotalNotSix()
    {
        int total;
        do
        {
            total = RandomTotal();
        }
        while (total == 6);
        return total;
    }

    public void AddSingle(int type, int total)
    {
        AddRound(new BCR_NL_ScoreboardCellData(type, total, IsOn("toggle_ppair"), IsOn("toggle_bpair")));
        SwitchOff("toggle_ppair");
        SwitchOff("toggle_bpair");
    }
}
