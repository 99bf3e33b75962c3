namespace Cardlume.Baccarat;

/// <summary>The first scoreboard panel's driver: player, tie and banker rounds with the pair toggles, a clear, a result update and 30 random rounds.</summary>
public sealed class TestBaccaratNL_ScoreboardFirst : BaccaratTestDriver
{
    protected override void OnShow()
    {
        Button("btns/btn_test1", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_PLAYER, RandomTotal()));
        Button("btns/btn_test2", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_TIE, RandomTotal()));
        Button("btns/btn_test3", () => AddSingle(BCR_NL_ScoreboardCellData.TYPE_BANKER, RandomTotal()));
        Button("btns/btn_test4", ClearBoard);
        Button("btns/btn_test5", () => BCR_NL_GameManager.Instance.RaiseBaccaratGame(Game(Quenzor.Protocol.BaccaratGameStep.GAMERESULT)));
        Button("btns/btn_test6", AddRandomRounds);
    }

    /// <summary>A round with the pairs of the toggles, which are switched off after it.</summary>
    public void AddSingle(int type, int total)
    {
        AddRound(new BCR_NL_ScoreboardCellData(type, total, IsOn("toggle_ppair"), IsOn("toggle_bpair")));
        SwitchOff("toggle_ppair");
        SwitchOff("toggle_bpair");
    }

    /// <summary>30 random rounds: each pair with chance 1/3, player, tie or banker with chance 1/3 each.</summary>
    public static void AddRandomRounds()
    {
        for (int n = 0; n < 30; n++)
        {
            AddRound(new BCR_NL_ScoreboardCellData(Dice.Next(1, 4), RandomTotal(), Dice.Next(3) == 0, Dice.Next(3) == 0));
        }
    }
}
