/*
 * Checks what the table shows between the end of a hand and the next one. Some tests build a
 * game-end message with End and pass it straight to a popup or to the result list; others deliver
 * it to the table and step the clock, so that the whole sequence of hands, results, chips and
 * jackpot runs. The constructor enters the table for each test, since the popups need the scene
 * and its seated players. Popups are looked up by their template name in PopupManager.
 */
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker.Popups;

/// <summary>The end of a hand on the entered table: the result list, the made-hand, chip and jackpot popups.</summary>
public sealed class ResultTests : IDisposable
{
    private readonly PokerTable _table = new();

    public ResultTests() => TableSteps.Enter(_table);

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// The message is written to bytes and read back, so the popups get the same kind of object
    /// that arrives from the server. The pot is fixed at 1,001.
    /// </summary>
    private static GS2C_NOTI_GAME_END End(string[] winners, params WirePlayer[] players) =>
        GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(MessageBody.Open(GameEnd((int)Poker7GameStep.Result, 1_001, winners, [], players).Body));

    [Fact]
    public void The_list_puts_winners_first_then_the_money_and_signs_it()
    {
        var list = _table.Scene.result!;

        // The winner has less money than the loser, 1,500 against 5,000, so the order shows that
        // winning counts before the amount. The rest follow by falling amount, and zero is written
        // as a bare dash.
        list.Init([new("loser", "-", 5_000, false), new("winner", "A", 1_500, true), new("even", "-", 0, false), new("down", "-", -2_500, false)]);

        Assert.Equal(["winner", "loser", "even", "down"], list.list_tf_id.Take(4).Select(t => t.Content));
        Assert.Equal(["+1.5K", "+5K", "-", "-2.5K"], list.list_tf_money.Take(4).Select(t => t.Content));
        Assert.True(list.list_spr_win[0].ActiveSelf);
        // Four entries were given, so the fifth row must be hidden.
        Assert.False(list.list_go[4].ActiveSelf);
    }

    [Fact]
    public void The_best_hand_shows_its_banner_larger_for_the_players_own_win()
    {
        var end = End([PokerTable.Me], Seated.Me() with { Hand = (int)Poker7Hand.StraightFlush, ResultMoney = 2_000 });

        PopResultMade.Init(end, isRetire: false);

        var popup = PopupManager.GetInstance()!.Get(PopResultMade.TEMPLATE)!.GetComponent<PopResultMade>()!;
        Assert.True(popup.list_poker[1].ActiveSelf);
        Assert.Equal(1f, popup.list_poker[1].LocalScale.X);
        Assert.Equal(PopResultMade.POS_MADE, popup.go_money!.LocalPosition);
        Assert.StartsWith("+2K", popup.viewImageFont!.str);
    }

    [Fact]
    public void A_win_by_folds_shows_no_banner_and_no_money_for_another_player()
    {
        var end = End([Seated.Bot1], Seated.First() with { Hand = (int)Poker7Hand.FourOfAKind, ResultMoney = 900 });

        // The message carries four of a kind, yet a win by folds must light none of the banners.
        PopResultMade.Init(end, isRetire: true);

        var popup = PopupManager.GetInstance()!.Get(PopResultMade.TEMPLATE)!.GetComponent<PopResultMade>()!;
        Assert.All(popup.list_poker, made => Assert.False(made.ActiveSelf));
        Assert.Equal(PopResultMade.POS_NONE, popup.go_money!.LocalPosition);
        Assert.False(popup.go_money.ActiveSelf);
    }

    /// <summary>
    /// The results are those of seats 0, 1 and 2, and the expected map goes from seat to chips. A
    /// sole winner gets the whole pot of 1,000 whatever the result says. Two winners without a gain
    /// split 1,001 evenly into 500 each, and the odd chip is dropped. Gains of 600 and 400 divide
    /// 1,000 in that ratio. A winner without a seat is left out, so Bot2 takes all 700.
    /// </summary>
    public static TheoryData<string[], long[], long, Dictionary<int, long>> Shares => new()
    {
        { [Seated.Bot1], [300, -150, -150], 1_000, new() { [1] = 1_000 } },
        { [Seated.Bot1, Seated.Bot2], [-200, 0, 0], 1_001, new() { [1] = 500, [2] = 500 } },
        { [Seated.Bot1, Seated.Bot2], [-1_000, 600, 400], 1_000, new() { [1] = 600, [2] = 400 } },
        { ["stranger", Seated.Bot2], [0, 0, 700], 700, new() { [2] = 700 } },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_chips_fly_to_the_winners_by_their_shares(string[] winners, long[] results, long pot, Dictionary<int, long> expected)
    {
        // The stranger, at seat -1, is among the players in each case but is named as a winner
        // only in the last.
        var end = GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(MessageBody.Open(GameEnd(12, pot, winners, [],
            Seated.Me() with { ResultMoney = results[0] },
            Seated.First() with { ResultMoney = results[1] },
            Seated.Second() with { ResultMoney = results[2] },
            new WirePlayer("stranger", -1)).Body));

        Assert.Equal(expected, PopResultChips.MoneyMap(end));
    }

    [Fact]
    public void The_chip_popup_carries_the_pot_to_the_winners_seat_and_closes()
    {
        PopResultChips.Create(End([Seated.Bot1], Seated.First() with { ResultMoney = 400 }));
        var popup = PopupManager.GetInstance()!.Get(PopResultChips.TEMPLATE)!;
        // The chip views are indexed by seat, so the chips for Bot1 are in view 1.
        var view = popup.GetComponent<PopResultChips>()!.ar_viewChips[1];
        Assert.NotEmpty(view.list);

        // After 1.05 seconds the chips have reached the seat; within another 0.6 the popup has
        // closed and its view has given up the chips.
        _table.StepSeconds(1.05);
        Assert.Equal(_table.Seat(1).GetPositionChip(), view.Node.LocalPosition);
        _table.StepSeconds(0.6);

        Assert.False(popup.ActiveSelf);
        Assert.Empty(view.list);
    }

    [Fact]
    public void A_paid_jackpot_opens_its_popup_after_the_result_and_closes_it_five_seconds_later()
    {
        _table.Deliver(GameEnd((int)Poker7GameStep.Result, 900, [Seated.Bot1], [Seated.Bot2],
            Seated.Me() with { Betting = BettingType.Die },
            Seated.First() with { Hand = (int)Poker7Hand.FourOfAKind, HandCards = [CardType.S9], JackpotMoney = 50_000 },
            Seated.Second() with { Hand = (int)Poker7Hand.FullHouse, HandCards = [CardType.S4] }));
        // Two hands are shown, 0.7 s each, before the result.
        _table.StepSeconds(1.5);
        Assert.True(_table.Scene.result!.Node.ActiveSelf);
        var manager = PopupManager.GetInstance()!;
        // The results are up at 1.5 seconds, but the jackpot popup must not be ready yet.
        Assert.False(manager.IsReady(PopResultJackpot.TEMPLATE));

        // At 4.1 seconds in all the jackpot popup has replaced the made-hand popup. It names four
        // of a kind, the hand of the player with the jackpot money, and the marker of that
        // player's seat is lit.
        _table.StepSeconds(2.6);
        var jackpot = manager.Get(PopResultJackpot.TEMPLATE)!;
        Assert.True(jackpot.ActiveSelf);
        Assert.False(manager.Get(PopResultMade.TEMPLATE)!.ActiveSelf);
        Assert.Equal(Playarea.HandToString((int)Poker7Hand.FourOfAKind), jackpot.GetComponent<PopResultJackpot>()!.tf_win!.Content);
        Assert.True(_table.Host.Get("SceneInGamePoker/UI/jackpot/icon1").GetComponent<IconJackpot>()!.marker!.ActiveSelf);

        _table.StepSeconds(5.1);

        Assert.False(jackpot.ActiveSelf);
    }

    [Fact]
    public void The_break_clears_the_results_and_empties_the_pools()
    {
        // Cards have to be dealt first, or the empty card list at the end would prove nothing.
        TableSteps.Deal(_table);
        _table.Deliver(GameEnd((int)Poker7GameStep.Result, 900, [Seated.Bot1], [],
            Seated.Me() with { Betting = BettingType.Die }, Seated.First(), Seated.Second() with { Betting = BettingType.Die }));
        _table.Settle();
        // The results are seen open here, so that their being closed below is the work of the
        // break.
        Assert.True(_table.Scene.result!.Node.ActiveSelf);

        _table.Deliver(BreakTime(PokerTable.T0 + 90_000, (int)Poker7GameStep.BreakTime, 0, Seated.Me(), Seated.First(), Seated.Second()));
        _table.Settle();

        Assert.False(_table.Scene.result.Node.ActiveSelf);
        Assert.False(PopupManager.GetInstance()!.Get(PopResultMade.TEMPLATE)!.ActiveSelf);
        Assert.Empty(CardFactory.list);
        Assert.Equal(PlayareaState.None, _table.Seat(1).state);
    }
}
