/*
 * Plays one round from entry to payout, with the server's side scripted. The test alternates
 * between sending a message, letting time pass and checking the scene; after a click it reads the
 * action the server received before sending the reply. That order matters, because sitting down
 * and betting show in the scene through the server's answers. The same seat record is carried
 * through the round, with its coins and bets changed at each stage.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>Whole rounds at the table scene, against a scripted game server over loopback.</summary>
public sealed class TableRoundTests : IDisposable
{
    private static readonly Seat Bot = new("bot1", 1, "Lucky Lin", 120_000);
    private readonly BaccaratTable _table = new();

    [Fact]
    public void A_player_sits_bets_on_banker_sees_the_cards_opened_and_gets_the_win_back_on_the_road()
    {
        var record = Record(Shoes.Parse("B6 P8 T3"));
        // The last argument is the player's seat; 0 enters as a watcher, so free seats such as
        // seat 3 offer the sit-in button.
        _table.Send(MessageId.GS2C_BaccaratRoomData, RoundScript.Betting(record, [Bot], 0));

        Assert.False(_table.Manager.isLockGameEvent);
        Assert.Equal("Lucky Lin", _table.TextAt("UI/seat1/ui/tf_name"));
        Assert.True(_table.Shown("UI/seat3/sitin/on"));
        Assert.Equal(3, _table.Game.list_scoreboard.Count);

        _table.Click("UI/seat3/sitin/on");
        Assert.Equal((BaccaratActionType.PlayerSitIn, 3), _table.ReadAction());

        var me = new Seat(BaccaratTable.Me, 3, "Me", 50_000);
        // The click only asked for the seat. This message grants it, and isMine makes it the
        // player's own, which brings up the betting bar.
        _table.Send(MessageId.GS2C_BaccaratPlayerEnter, PlayerEnter(me, isMine: true));
        _table.Host.StepSeconds(0.5);
        Assert.Equal(3, _table.Game.mySeatIndex);
        Assert.True(_table.Shown("UI_Bottom/BCR_NL_UIBaccaratBottom/go_bet"));
        Assert.Equal(1, _table.Game.type_coin);

        _table.Click("Table/BetAreas/area_bw/on");
        Assert.Equal((BaccaratActionType.Betting, 13), _table.ReadAction());

        // The server confirms 100 on banker: 50,000 less 100 is 49,900.
        _table.Send(MessageId.GS2C_BaccaratBetting, Betting(3, false, 49_900, (BaccaratBettingType.BW, 100)));
        _table.Host.StepSeconds(1);
        Assert.Equal("100", _table.TextAt("UI/seat3/ui/go_bet/tf"));
        Assert.NotEmpty(_table.Get<BCR_NL_ViewCoinObject>("Table/Coins/coins_bw/stack3").list_go);
        // A banker bet closes the player area for this round.
        Assert.False(_table.Get<BCR_NL_UIBetArea>("Table/BetAreas/area_pw").isEnable);

        var mine = me with { Coin = 49_900, Bets = [(BaccaratBettingType.BW, 100)] };
        // 49,900 plus the returned stake of 100 and the win of 100 gives 50,100. ChangedCoin holds
        // the net gain, not the 200 paid out.
        var settled = me with { Coin = 50_100, ChangedCoin = 100, PrevBetCoin = 100, Bets = [(BaccaratBettingType.BW, 100)] };
        // Player 2 + 3 = 5; banker 4 + 0 + 5 = 9, as a king counts zero. Banker wins, so the bw
        // effects are expected.
        _table.Play(RoundScript.Deal(record, [C2, H3], [S4, DK, C5], [Bot, mine], [Bot, settled]), 1.5);

        Assert.True(_table.Shown("Table/CardGameUI/fx/fx_bw"));
        Assert.True(_table.Get<BCR_NL_UIBetArea>("Table/BetAreas/area_bw").isEnable);
        Assert.True(_table.Shown("Table/BetAreas/area_bw/fx_result"));
        // The road grows from three rounds to four, and the newest entry is last.
        Assert.Equal(4, _table.Game.list_scoreboard.Count);
        Assert.Equal(BCR_NL_ScoreboardCellData.TYPE_BANKER, _table.Game.list_scoreboard[^1].type);
        var banker = _table.Get<BCR_NL_HandBase>("Table/CardGame/handBanker");
        Assert.Equal([S4, DK, C5], new[] { banker.GetCardType(0), banker.GetCardType(1), banker.GetCardType(2) });

        // The payout runs later than the result effects: the gain appears and the stake's coins
        // are gone from the table after this wait.
        _table.Host.StepSeconds(3);
        Assert.Equal("+100", _table.TextAt("UI/seat3/result/go/plus/tf"));
        Assert.Empty(_table.Get<BCR_NL_ViewCoinObject>("Table/Coins/coins_bw/stack3").list_go);
        // Exceptions caught by the host during the round would not fail a check above, so they are
        // looked for at the end.
        Assert.Empty(_table.Host.Errors);
    }

    public void Dispose() => _table.Dispose();
}
