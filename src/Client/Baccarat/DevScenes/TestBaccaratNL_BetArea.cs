/*
 * Drives the bet areas without a server, by raising fabricated updates and results on the game
 * manager. OnShow makes seat 1 the own seat, binds the buttons and calls InitEvent last. The
 * "grid" buttons raise whole game updates, while each "grid_prev" button stores a one-area bet for
 * seat 1 and raises that area's result.
 */
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Baccarat;

/// <summary>The bet area driver: the betting steps and results raised on the table's update event, and one-area bets with their results.</summary>
public sealed class TestBaccaratNL_BetArea : BaccaratTestDriver
{
    /// <summary>
    /// Counting faces as 0 and keeping the last digit of the sum, DealA is 9 to 2 for the player,
    /// DealB 1 to 2 for the banker, and DealC a 9 to 9 tie with a pair on both sides.
    /// </summary>
    public static readonly (CardType[] Player, CardType[] Banker) DealA = ([DK, SQ, D9], [D4, C1, D7]);
    public static readonly (CardType[] Player, CardType[] Banker) DealB = ([DK, S2, D9], [D4, C1, D7]);
    public static readonly (CardType[] Player, CardType[] Banker) DealC = ([DK, SK, D9], [DQ, CQ, S9]);

    protected override void OnShow()
    {
        BCR_NL_GameData.GetInstance().mySeatIndex = 1;
        var manager = BCR_NL_GameManager.Instance;
        Button("grid/btn_test1", () =>
        {
            manager.RaiseBaccaratGame(Game(BaccaratGameStep.BETTING, left: 10_000));
            ClearSeat();
        });
        Button("grid/btn_test5", () =>
        {
            manager.RaiseBaccaratGame(Game(BaccaratGameStep.NO_MORE_BET, left: 10_000));
            ClearSeat();
        });
        Button("grid/btn_test6", () => manager.RaiseBaccaratGame(Game(BaccaratGameStep.GAMERESULT, DealA.Player, DealA.Banker)));
        Button("grid/btn_test7", () => manager.RaiseBaccaratGame(Game(BaccaratGameStep.GAMERESULT, DealB.Player, DealB.Banker)));
        Button("grid/btn_test8", () => manager.RaiseBaccaratGame(Game(BaccaratGameStep.GAMERESULT, DealC.Player, DealC.Banker)));
        var areas = new[] { BaccaratBettingType.PP, BaccaratBettingType.PW, BaccaratBettingType.TIE, BaccaratBettingType.BW, BaccaratBettingType.BP, BaccaratBettingType.S6 };
        for (int i = 0; i < areas.Length; i++)
        {
            // The click handler needs its own copy of the area, because the loop's i is shared by
            // all handlers and would be 6 by the time of a click.
            var area = areas[i];
            Button("grid_prev/btn_test" + (i + 1), () =>
            {
                // A new record drops the earlier bets, and it is stored before the result is
                // raised, so a listener that reads seat 1 finds just this bet of 10.
                var record = new C_BaccaratPlayer_NL { SeatIndex = 1 };
                record.Betting[area] = 10;
                BCR_NL_PlayerDataManager.GetInstance().SetData(1, record);
                manager.RaiseResult(area);
            });
        }
        manager.InitEvent();
    }

    /// <summary>Seat 1 takes a record without bets.</summary>
    private static void ClearSeat() => BCR_NL_PlayerDataManager.GetInstance().SetData(1, new C_BaccaratPlayer_NL { SeatIndex = 1 });
}
