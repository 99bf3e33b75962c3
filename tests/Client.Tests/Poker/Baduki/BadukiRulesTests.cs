/*
 * Checks the Baduki table's state after single messages, clicks and direct calls, where the order
 * of events does not matter. Each test builds its own table, usually deals a hand, and then sets
 * the step, the room kind or a stored setting that the rule depends on. Results are read from the
 * scene, the exchange panel and the shared managers; for requests to the server the table's
 * timeline is searched.
 */
using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.BadukiWire;

namespace Cardlume.Client.Tests.Poker.Baduki;

/// <summary>
/// The Baduki table's rules held in state: when the exchange proposal is made, what the covers of the third
/// exchange do by the player's setting, the exchange panel's own guards, the blind room, and the lounge room's
/// watching and attending.
/// </summary>
public sealed class BadukiRulesTests
{
    private const string Me = PokerTable.Me;

    /// <summary>
    /// Each row gives the reason, the auto-cut setting, the step, whether the player is just
    /// entering, whether the room is blind, and the cards that should be selected. The limit
    /// depends on entering: at Exchange3 a seated player gets no proposal and an entering one still
    /// does, until Betting4 ends that too.
    /// </summary>
    public static TheoryData<string, int, BadukiGameStep, bool, bool, CardType[]> Proposals => new()
    {
        { "cards outside the made hand are proposed", 1, BadukiGameStep.Betting1, false, false, [CardType.CK] },
        { "the player turned the proposal off", 0, BadukiGameStep.Betting1, false, false, [] },
        { "nothing from the third exchange on", 1, BadukiGameStep.Exchange3, false, false, [] },
        { "a player entering during the third exchange still gets one", 1, BadukiGameStep.Exchange3, true, false, [CardType.CK] },
        { "nothing for a player entering in the last betting round", 1, BadukiGameStep.Betting4, true, false, [] },
        { "nothing before the first betting round of a blind room", 1, BadukiGameStep.Start, false, true, [] },
        { "a blind room's first betting round proposes", 1, BadukiGameStep.Betting1, false, true, [CardType.CK] },
    };

    [Theory]
    [MemberData(nameof(Proposals))]
    public void The_exchange_proposal_follows_the_step_the_room_and_the_setting(
        string why, int autoCut, BadukiGameStep step, bool entering, bool blind, CardType[] proposed)
    {
        using var table = new BadukiTable();
        table.Deal();
        // Set after the deal, so that these values act on the direct call below and not on the
        // proposal made while dealing.
        KeyValueStore.Default.SetInt(SceneInGameBaduki.AUTO_CUT_KEY, autoCut);
        var server = GameServerData.GetInstance();
        server.game_step = (int)step;
        server.blindBet = blind;
        // The deal has already selected a proposal. Without clearing it, the rows that expect
        // nothing would find that card still selected.
        table.Own.UnselectAll();

        table.Scene.HandAutoSelectServer(BadukiTable.MyMade, entering);

        // Compares the sequences by hand so that the row's reason can serve as the failure
        // message.
        Assert.True(proposed.SequenceEqual(table.Own.GetSelect()), why);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_third_exchanges_new_card_stays_covered_only_when_the_player_wants_it(int hidden, bool covered)
    {
        using var table = new BadukiTable(() => KeyValueStore.Default.SetInt(SceneInGameBaduki.HIDDEN_KEY, hidden));
        table.Deal();
        table.Turn(BadukiGameStep.Exchange3, Me);
        table.Rig.Deliver(ExchangeResult(PokerTable.T0 + 3000, BadukiGameStep.Exchange3, Me, 1,
            [CardType.SA, CardType.H2, CardType.D3, CardType.C4], BadukiHand.Golf, [CardType.SA, CardType.H2, CardType.D3, CardType.C4]));
        table.Rig.Settle();
        // Gives the new card time to be dealt and, when the setting asks for it, covered.
        table.Rig.StepSeconds(1);

        var newCard = table.Rig.Hand(0).GetCard(CardType.C4)!;
        Assert.Equal(covered, table.Scene.hidden_card!.Node.ActiveSelf);
        // While the cards are covered the scene keeps the exchange result in resp_hidden; a null
        // there means that nothing is left to turn up.
        Assert.Equal(covered, table.Scene.resp_hidden is not null);
        Assert.Equal(!covered, newCard.data!.isFront);

        if (covered)
        {
            // Opening the covers turns the new card up and clears the kept result, so the game end
            // has nothing left to uncover.
            table.Scene.hidden_card.Open();
            table.Rig.StepSeconds(1);
            Assert.True(newCard.data.isFront, "touching a cover turns the cards up");
            Assert.Null(table.Scene.resp_hidden);
        }
    }

    [Fact]
    public void The_panel_submits_only_a_choice_and_answers_once()
    {
        using var table = new BadukiTable();
        table.Deal();
        table.Turn(BadukiGameStep.Exchange1, Seated.Bot1);
        table.Rig.Settle();
        var panel = table.Scene.lowbaSelect!;
        // Removes the proposal made by the deal, since submit is enabled only while at least one
        // card is selected.
        table.Own.UnselectAll();

        Assert.False(panel.btn_submit!.IsEnable);
        table.Click(panel.btn_submit.Node);
        // A null list means that no answer has been given yet. It differs from the empty list
        // below, which is a pass.
        Assert.Null(table.Scene.list_submit);

        // A card touched through its button lights submit; a pass empties the selection and disables the panel.
        table.Click(panel.list_btn[2].Node);
        // The buttons follow the order of the hand, so index 2 selects its third card, D3.
        Assert.Equal([CardType.D3], table.Own.GetSelect());
        Assert.True(panel.btn_submit.IsEnable);
        table.Click(panel.btn_pass!.Node);
        Assert.Empty(table.Own.GetSelect());
        // The pass is kept as an empty list because it is still Bot1's turn. It counts as an
        // answer, and the panel takes no other after it.
        Assert.Equal([], table.Scene.list_submit);
        Assert.False(panel.IsEnable);
        // A click on a card after the answer must not change the selection any more.
        table.Click(panel.list_btn[1].Node);
        Assert.Empty(table.Own.GetSelect());
    }

    [Fact]
    public void Covering_two_cards_shows_the_two_rightmost_covers_with_the_hint_between_them()
    {
        using var table = new BadukiTable();
        var covers = table.Scene.hidden_card!;
        covers.Node.SetActive(true);

        covers.Init(2);

        // The list starts at the right: entries 0 and 1 are the two rightmost covers, so covering
        // two cards shows the first two entries.
        Assert.Equal([true, true, false, false], covers.list_spr.ConvertAll(cover => cover.Node.ActiveSelf));
        // Cards lie DIV_X apart from position 0, so the fourth is at 3 x DIV_X. The hint belongs
        // midway between the third and the fourth, at 2.5 x DIV_X, which is the right end less
        // half a step.
        float right = HandObject.DIV_X * 3;
        Assert.Equal(right, covers.list_spr[0].Node.LocalPosition.X, 3);
        Assert.Equal(right - HandObject.DIV_X / 2f, covers.go_open!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_blind_rooms_marks_show_until_the_players_cards_are_checked()
    {
        using var table = new BadukiTable();
        table.Deal(options: SceneInGameBaduki.BLIND_OPTION);
        // The argument true also collects marks on inactive nodes, so the same list can be checked
        // before and after they are hidden.
        var marks = table.Scene.Node.GetComponentsInChildren<ViewBlindBetting>(true);
        Assert.True(GameServerData.GetInstance().blindBet);
        Assert.Equal(3, marks.Count(mark => mark.go!.ActiveSelf));

        // The server's answer to checking the cards brings the player's own four, which ends the
        // blind state: no mark stays, and the player's cards lie face up.
        table.Rig.Deliver(CheckCards(BadukiTable.MyFour, BadukiHand.Base, BadukiTable.MyMade));
        table.Rig.Settle();

        Assert.DoesNotContain(marks, mark => mark.go!.ActiveSelf);
        Assert.All(table.Own.list, code => Assert.True(table.Rig.Hand(0).GetCard(code)!.data!.isFront));
    }

    [Fact]
    public void A_lounge_watcher_starts_with_the_money_the_server_reports_and_asks_for_a_seat()
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = true);
        // The player enters with seat -1 and the state Watch, beside two seated players. The money
        // in this message is where the watcher's coins come from.
        table.Rig.Deliver(Enter(0, "", Seated.First(), Seated.Second(), new WirePlayer(Me, -1) { Money = 250_000, State = (uint)PlayerState.Watch }));
        table.Rig.Settle();
        var scene = table.Scene;

        Assert.True(scene.IsObserver);
        Assert.Equal(250_000, scene.curCoin);
        Assert.True(scene.btn_attend!.Node.ActiveSelf);
        Assert.True(scene.watchingPanel!.ActiveSelf);

        table.Click(scene.btn_attend.Node);
        // The request to sit in is not expected in the same frame as the click, so some time
        // passes before the timeline is searched.
        table.Rig.StepSeconds(0.7);
        Assert.Contains("sent action PlayerSitIn", table.Timeline);
    }

    [Fact]
    public void A_request_to_watch_waits_until_the_player_is_out_of_the_hand()
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = true);
        table.Deal();
        var scene = table.Scene;
        table.Click(scene.btn_watching!.Node);
        // While the request waits, the cancel button is shown so that the player can take it back.
        Assert.True(scene.btn_watchingCancel!.Node.ActiveSelf);

        table.Rig.StepSeconds(2);
        // Two seconds pass with the player still in the hand, far longer than the 0.7 seconds
        // allowed below, so a missing request here means that it is being held back.
        Assert.DoesNotContain("sent action PlayerSitOut", table.Timeline);

        // The state WaitGame takes the player out of the hand, and this releases the waiting
        // request.
        table.Rig.Deliver(TableWire.ChangeInfo(PokerTable.T0 + 5000, (int)BadukiGameStep.Betting1, 300, "", (Me, (uint)PlayerState.WaitGame)));
        table.Rig.StepSeconds(0.7);
        Assert.Contains("sent action PlayerSitOut", table.Timeline);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void A_sit_out_lowers_the_player_count_only_in_a_lounge_room(bool lounge, int count)
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = lounge);
        table.Deal();
        // Set by hand to give both rows the same start: a lounge room goes from 3 to 2, and
        // another room stays at 3.
        table.Scene.curPlayerCnt = 3;

        table.Rig.Deliver(SitOut(PokerTable.T0 + 5000, 3));
        table.Rig.Settle();

        Assert.Equal(count, table.Scene.curPlayerCnt);
        // The player is removed from the seat lookup in both kinds of room; -1 means that the id
        // has no seat. Only the count depends on the lounge.
        Assert.Equal(-1, PlayerInfoManager.GetInstance().GetIdToIndex(Seated.Bot1));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_end_of_a_hand_shows_the_players_rakeback_on_the_label_only_in_a_lounge_room(bool lounge, bool shown)
    {
        using var table = new BadukiTable(() => LoungeGameManager.GetInstance()!.ingameLounge = lounge);
        table.Deal();
        var label = table.Scene.coinRakeBack!;

        // The same rakeback is sent in both rows, so the room kind alone decides whether the label
        // appears.
        table.Rig.Deliver(TableWire.GameEnd((int)BadukiGameStep.Result, 900, [Me], [],
            BadukiTable.Me(BadukiTable.MyFour) with { RakebackMoney = 12_500 }, Seated.First(Seated.Hidden(4)), Seated.Second(Seated.Hidden(4))));
        table.Rig.Settle();

        Assert.Equal(shown, label.Node.ActiveSelf);
        if (shown)
        {
            // The amount is shortened to thousands: 12,500 / 1,000 = 12.5, written "12.5K".
            Assert.Equal("12.5K", label.tf_value!.Content);
        }
    }
}
