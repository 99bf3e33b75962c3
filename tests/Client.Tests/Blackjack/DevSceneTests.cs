/*
 * Loads the developer scenes one by one, presses their buttons by path and checks what the table's
 * managers, data and views hold afterwards. The constructor switches developer mode on, since the
 * scenes refuse to run without it. Load opens a scene, finds its driver component and keeps the
 * driver's node as the root that Press searches, so Load has to come before the first Press.
 * Managers are reached through their GetInstance methods, and the tests listen to their events to
 * see what a button set off. Random draws are replaced through UtilHooks where a result depends on
 * them.
 */
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// The developer scenes that drive single table parts by hand: the shoe, seat 0's hand group, one card and the
/// table list, and the values they make up.
/// </summary>
public sealed class DevSceneTests : BlackjackTest
{
    /// <summary>
    /// Node of the driver found by the last Load; null until then, so a Press before Load fails.
    /// </summary>
    private Node? _root;

    // The client plays against a stand-in on this machine: developer mode.
    public DevSceneTests() => WebServerSettings.HelloUrl = "http://127.0.0.1:9/api/";

    /// <summary>
    /// HelloUrl is static and would outlive the test, so developer mode is switched off here before
    /// the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        WebServerSettings.Reset();
        base.Dispose();
    }

    [Fact]
    public void Outside_developer_mode_a_component_scene_only_says_so_and_fabricates_nothing()
    {
        // Undoes the constructor's setting, so the scene loads as it would outside developer mode.
        WebServerSettings.Reset();

        Host.LoadScene(TestBlackjack_ViewChipObject.SceneName);
        Host.Step();

        Assert.Null(Host.FindComponent<TestBlackjack_ViewChipObject>());
        // No seat data shows that the driver did not get as far as making up players.
        Assert.Null(BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(0));
        Assert.NotNull(Host.Find("DeveloperOnly/tf_refusal"));
    }

    /// <summary>
    /// Throws when the driver is not in the scene, which also happens when the scene refuses to
    /// run, so a test stops here with the driver's name and not later on a null. One step passes
    /// before the search.
    /// </summary>
    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step();
        var driver = Host.FindComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);
        _root = driver.Node;
        return driver;
    }

    private void Press(string path) => _root!.Find(path)!.GetComponent<Button>()!.Press();

    /// <summary>
    /// Buttons to press and the count expected after them. A full shoe is 8 x 52 = 416 cards, one
    /// draw leaves 415 and a draw of fifty leaves 366. Eight draws of fifty leave 16, so the ninth
    /// would reach -34 and has to stop at 0.
    /// </summary>
    public static TheoryData<string[], int> ShoePresses => new()
    {
        { [], 416 },
        { ["btn_test2"], 415 },
        { ["btn_test3"], 366 },
        { ["btn_test3", "btn_test4"], 416 },
        { ["btn_test3", "btn_test1"], 416 },
        { [.. Enumerable.Repeat("btn_test3", 9)], 0 },
    };

    [Theory]
    [MemberData(nameof(ShoePresses))]
    public void The_shoe_starts_full_draws_one_or_fifty_never_overfills_and_never_counts_below_zero(string[] presses, int count)
    {
        Load<TestBlackjack_Shoe>(TestBlackjack_Shoe.SceneName);

        foreach (var button in presses)
        {
            Press(button);
        }
        Host.Step();

        Assert.Equal(count, Data.count_shoe);
        // The count sits inside rich text, so the closing tag is part of the match; together with
        // the leading bracket it keeps 16 from matching inside 416.
        var label = _root!.Find("BJ_GameUI/Table/BJ_Shoe/slider_gauge/tf_cardCount")!.GetComponent<Text>()!;
        Assert.Contains(">" + count + "</color>", label.Content);
    }

    [Fact]
    public void The_hand_group_draws_on_hand_0_cycles_the_selection_through_filled_hands_and_splits_only_what_can_split()
    {
        var driver = Load<TestBlackjack_HandGroup>(TestBlackjack_HandGroup.SceneName);
        var selections = new List<(int Seat, int Hand)>();
        var groups = BJ_HandGroupManager.GetInstance()!;
        groups.OnSelect += (seat, hand) => selections.Add((seat, hand));
        groups.OnUnselect += seat => selections.Add((seat, -1));
        var splits = new List<int>();
        groups.OnSplit += (_, hand) => splits.Add(hand);

        Press("btns/btn_draw");
        Press("btns/btn_draw");
        Assert.Equal([CardType.S7, CardType.S7], driver.dic_cards[0]);
        // The pair is there but no hand is selected, so the split is refused.
        Press("btns/btn_split");
        Assert.Empty(splits);

        Press("btns/btn_select");
        Press("btns/btn_split");
        Assert.Equal([0], splits);
        // The split drops the selection, and the next select starts at hand 0 again.
        Assert.Equal(-1, driver.select);
        Assert.Equal(2, driver.FilledHands());

        Press("btns/btn_select");
        Press("btns/btn_select");
        Press("btns/btn_select");
        // The first entry is the select before the split. The three presses after it go to hand 0,
        // to hand 1 and then past the last filled hand, which unselects and is logged as -1. The
        // split itself logs nothing here.
        Assert.Equal([(0, 0), (0, 0), (0, 1), (0, -1)], selections);

        // Each round selects hand 0, draws a second card onto the one the last split left there
        // and splits again, which takes the filled hands from 2 to 3 and then to 4.
        for (int split = 0; split < 2; split++)
        {
            Press("btns/btn_select");
            Press("btns/btn_draw");
            Press("btns/btn_split");
        }
        Assert.Equal(4, driver.FilledHands());
        Press("btns/btn_select");
        Press("btns/btn_draw");
        Press("btns/btn_split");
        // Three splits fill four hands, so the fourth attempt is refused although hand 0 holds two
        // cards again.
        Assert.Equal([0, 0, 0], splits);

        Press("btns/btn_reset");
        Assert.Equal(0, driver.FilledHands());
        // With no filled hand there is nothing to select, so the selection stays at -1.
        Press("btns/btn_select");
        Assert.Equal(-1, driver.select);
    }

    [Fact]
    public void The_two_hand_deal_shows_at_once_and_leaves_the_table_at_its_pace()
    {
        var groups = BJ_HandGroupManager.GetInstance()!;
        var shown = new List<(int Hand, bool AtOnce, List<CardType> Cards)>();
        Load<TestBlackjack_HandGroup>(TestBlackjack_HandGroup.SceneName);
        // Records isEnter at the moment of the event, because the flag is true only during the
        // deal and is already false when Press returns.
        groups.OnChangeHand += (_, hand, cards) => shown.Add((hand, BJ_TimeData.isEnter, cards));

        Press("btns/btn_test");

        // The tuples hold lists, which compare by reference, so a comparer goes through the cards
        // with SequenceEqual.
        Assert.Equal(
            [(0, true, [CardType.S2, CardType.D5, CardType.D4, CardType.S9]), (1, true, [CardType.S2, CardType.SJ, CardType.H3, CardType.S6])],
            shown.Select(s => (s.Hand, s.AtOnce, s.Cards)).ToList(),
            (a, b) => a.Hand == b.Hand && a.AtOnce == b.AtOnce && a.Cards.SequenceEqual(b.Cards));
        Assert.False(BJ_TimeData.isEnter);
    }

    [Fact]
    public void The_hands_show_three_eights_at_once_then_the_table_takes_its_pace_again()
    {
        Load<TestBlackjack_Hand>(TestBlackjack_Hand.SceneName);
        Press("btns/btn_test2");
        Host.StepSeconds(2);

        Press("btns/btn_bug");
        Host.Step();

        for (int seat = 0; seat < 3; seat++)
        {
            Assert.Equal([CardType.S8, CardType.S8, CardType.S8], Cards(seat));
            Assert.All(Hand(seat).list_card, card => Assert.Equal(BJ_Hand.SCALE_HAND, card.Node.LocalScale));
        }
        Assert.Empty(Cards(-1));
        // The flag is still up one frame after the press and has to fall within the next 0.6
        // seconds, unlike the two-hand deal, where it falls within the press.
        Assert.True(BJ_TimeData.isEnter);
        Host.StepSeconds(0.6);
        Assert.False(BJ_TimeData.isEnter);
        Assert.Equal("0", BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(0)?.pid);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Turning_the_backs_over_leaves_the_face_up_cards_as_they_are()
    {
        var driver = Load<TestBlackjack_Hand>(TestBlackjack_Hand.SceneName);
        // Three presses give each hand a face-up card, a back and another face-up card, so the
        // back lies at index 1 between two cards that must not change.
        Press("btns/btn_test2");
        Press("btns/btn_test3");
        Press("btns/btn_test2");
        Host.StepSeconds(3);
        // Copies each list, since the driver changes its own lists when the backs turn over and a
        // shared list would make the comparison empty.
        var before = driver.list_cards.Select(list => list.ToList()).ToList();

        Press("btns/btn_test4");
        Host.StepSeconds(3);

        for (int i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i][0], driver.list_cards[i][0]);
            Assert.NotEqual(CardType.Back, driver.list_cards[i][1]);
            Assert.Equal(before[i][2], driver.list_cards[i][2]);
        }
        Assert.Equal(driver.list_cards[0], Cards(0));
        // The driver's list at index 3 belongs to the dealer, whose seat number is -1; index 0 is
        // seat 0.
        Assert.Equal(driver.list_cards[3], Cards(-1));
    }

    [Fact]
    public void The_card_is_the_seven_of_spades_and_shows_its_back_or_face_on_demand()
    {
        var driver = Load<TestBlackjack_Card>(TestBlackjack_Card.SceneName);
        var card = driver.card!;
        Assert.Equal(CardType.S7, card.GetCardData()!.type);

        Press("btns/btn_test4");
        Assert.True(card.back!.Node.ActiveSelf);
        Press("btns/btn_test3");
        Assert.False(card.back!.Node.ActiveSelf);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_table_list_gets_fifty_tables_a_second_after_showing_with_each_player_on_a_seat_of_its_own()
    {
        // Steps of 0.618034 modulo 1 spread the draws evenly and repeatably below 1: 0, 0.618,
        // 0.236 and so on. Should the queue run out, 0.5 is given.
        var draws = new Queue<float>(Enumerable.Range(0, 4000).Select(i => i * 0.618034f % 1f));
        UtilHooks.RandomValue = () => draws.Count > 0 ? draws.Dequeue() : 0.5f;
        int told = 0;
        BJ_TableListManager.GetInstance()!.OnRoomList += () => told++;
        Load<TestUITableList_blackjack>(TestUITableList_blackjack.SceneName);
        // The list is due after one second: nothing at 0.9, one notice by 1.1.
        Host.StepSeconds(0.9);
        Assert.Equal(0, told);

        Host.StepSeconds(0.2);

        Assert.Equal(1, told);
        var tables = BJ_TableListManager.GetInstance()!.list_roomData_filtered;
        Assert.Equal(Enumerable.Range(1, 50), tables.Select(t => t.roomNo));
        Assert.All(tables, table =>
        {
            Assert.InRange(table.playerCnt, 1, 4);
            // The dictionary is keyed by seat, so two players on one seat would leave fewer
            // entries than playerCnt.
            Assert.Equal(table.playerCnt, table.dic_info.Count);
            Assert.All(table.dic_info, pair => Assert.Equal(pair.Key, pair.Value.index_seat));
            Assert.InRange(table.card_current, 1, 416);
            Assert.Equal(TestUITableList_blackjack.Channel, table.channel);
        });
        // A full table is where seats would collide most easily, so the draws have to produce at
        // least one for the checks above to cover it.
        Assert.Contains(tables, t => t.playerCnt == 4);
    }

    [Fact]
    public void The_chip_scene_raises_the_bets_settles_them_and_changes_nothing_between_a_reset_and_the_new_seats()
    {
        Load<TestBlackjack_ViewChipObject>(TestBlackjack_ViewChipObject.SceneName);
        var bets = new List<(int Seat, long Bet)>();
        BJ_ChipManager.GetInstance()!.OnSetBet += (seat, bet) => bets.Add((seat, bet));
        var spot = Find<BJ_ViewChipsFXBet>(TablePath + "/ChipsBet_2");

        Press("btns/btn_test1");
        Press("btns/btn_test2");
        Host.StepSeconds(1);
        Assert.Equal(2_000, BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(2)!.hands[0].betMoney);
        Assert.Equal("2K", spot.Label);

        Press("btns/btn_test5");
        Host.StepSeconds(2.2);
        // Settling ends by setting the bet of each of the four seats to 0, in seat order.
        Assert.Equal([(0, 0L), (1, 0L), (2, 0L), (3, 0L)], bets.TakeLast(4));
        Assert.Equal(BJStatusType.None, Data.data_status!.statusType);

        Press("btn_reset");
        // Drops what the scene and the reset logged, so that only a bet change set off by the new
        // seats could show up.
        bets.Clear();
        Press("btns/btn_test1");
        Assert.Empty(bets);
        Host.StepSeconds(0.3);
        // Goes from seat 3's pid to the player data, so both the seat and the player behind it
        // have to be filled in again after 0.3 seconds.
        Assert.Equal("test_3", BJ_PlayerDataManager.GetInstance().GetPlayerData(BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(3)!.pid)!.nickname);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_action_notices_show_at_every_seat()
    {
        Load<TestBlackjack_ViewActionNotice>(TestBlackjack_ViewActionNotice.SceneName);

        Press("btns/btn_test2");
        Host.Step(2);

        for (int seat = 0; seat < 4; seat++)
        {
            Assert.Equal("stand", Find<BJ_ViewActionNotice>(TablePath + "/ViewActionNotice_" + seat).Skin);
        }
    }

    [Fact]
    public void The_seat_scene_takes_seat_0_for_player_0_and_gives_the_user_id_back_when_it_closes()
    {
        Load<TestBlackjack_UI>(TestBlackjack_UI.SceneName);
        Assert.Equal(20, BJ_TableListManager.GetInstance()!.list_roomData.Count);
        Assert.Equal(99_990, BJ_TableListManager.GetInstance()!.list_roomData[0].roomNo);

        Press("btns/btn_seatin");
        // Seat 0 counts as the user's own because the scene makes the user id equal to that
        // player's pid, which is what lets MainSeat become 0.
        Assert.Equal("0", WebServerData.GetInstance().authData.userId);
        Assert.Equal(0, BJ_Me.MainSeat);
        Press("btns/btn_seatout");
        Assert.Equal(-1, BJ_Me.MainSeat);

        // Loading the normal table closes the developer scene, and the user id has to return to
        // the test's own value.
        Host.LoadScene(Scene);
        Host.Step();
        Assert.Equal(Me, WebServerData.GetInstance().authData.userId);
    }

    [Fact]
    public void The_profile_scene_seats_a_new_player_at_seat_1_and_frees_it()
    {
        var driver = Load<TestBlackjack_ViewProfile>(TestBlackjack_ViewProfile.SceneName);

        Press("btns/btn_profileUpdate");
        Host.Step();
        var seat = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(1)!;
        Assert.True(seat.isMainSeat);
        Assert.True(driver.viewProfile!.go!.ActiveSelf);
        // The made-up player's nickname is the pid itself, so the label can be checked against the
        // seat data.
        Assert.Equal(seat.pid, driver.viewProfile.tf_nickname!.Content);

        Press("btns/btn_profileDisable");
        Host.Step();
        Assert.False(driver.viewProfile.go!.ActiveSelf);
    }

    /// <summary>
    /// Button, text and blackjack flag. An ace counts as 1 or 11, so with a nine it reads 10/20 and
    /// with another ace 2/12; a blackjack shows no number.
    /// </summary>
    public static TheoryData<string, string, bool> Sums => new()
    {
        { "btn_test1", "10/20", false },
        { "btn_test3", "", true },
        { "btn_test5", "2/12", false },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void The_hand_total_scene_shows_an_ace_with_its_second_card(string button, string text, bool blackjack)
    {
        var driver = Load<TestBlackjack_ViewCardSum>(TestBlackjack_ViewCardSum.SceneName);

        Press("btns/" + button);
        Host.Step();

        Assert.Equal(text, driver.viewCardSum!.tf_value!.Content);
        Assert.Equal(blackjack, driver.viewCardSum.isBlackjack);
    }

    [Fact]
    public void The_emoticon_scene_shows_the_picture_at_every_seat()
    {
        var shown = new List<(int, EmotiType)>();
        // Takes the place of the call that shows the picture, so the test sees seat and type
        // without any view.
        BlackjackSeams.ShowEmoticon = (seat, type) => shown.Add((seat, type));
        Load<TestBlackjack_ViewEmoti>(TestBlackjack_ViewEmoti.SceneName);

        Press("btns/btn_test3");

        Assert.Equal([(0, EmotiType.IMG_2), (1, EmotiType.IMG_2), (2, EmotiType.IMG_2), (3, EmotiType.IMG_2)], shown);
    }

    [Fact]
    public void An_effect_restarts_a_frame_out_of_view_and_comes_back_to_its_place()
    {
        var driver = Load<TestBlackjack_FX>(TestBlackjack_FX.SceneName);
        // The list counts from 0 and the buttons from 1, so btn_test7 plays the effect at index 6.
        var fx = driver.list_fx[6]!;
        var rest = fx.Position;

        Press("btns/btn_test7");
        Assert.True(fx.ActiveSelf);
        // Checked before any step: the effect is already active but out of view, and the next
        // frame puts it back.
        Assert.Equal(TestBlackjack_FX.Away, fx.Position);
        Host.Step();
        Assert.Equal(rest, fx.Position);

        Press("btn_reset");
        Assert.All(driver.list_fx, node => Assert.False(node!.ActiveSelf));
    }

    /// <summary>
    /// The draw u with the values it must give. Money runs on a logarithmic scale from 10^4 to
    /// 10^13, so 0.5 gives 10^8.5, about 316,227,766, and not half of the maximum. A draw of
    /// exactly 1 has to stay on the last value, such as AVATAR43, and not run one past it.
    /// </summary>
    public static TheoryData<float, string, string, long, CardType> Draws => new()
    {
        { 0f, "000001", "AVATAR01", 10_000, CardType.C2 },
        { 0.5f, "500000", "AVATAR22", 316_227_766, CardType.D8 },
        { 1f, "999998", "AVATAR43", 10_000_000_000_000, CardType.SA },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Made_up_values_stay_inside_their_ranges_at_both_ends_of_the_draw(float u, string id, string avatar, long money, CardType card)
    {
        UtilHooks.RandomValue = () => u;

        Assert.Equal(id, BJ_TestFabric.GetRandomId());
        Assert.Equal(avatar, BJ_TestFabric.GetRandomAvatar());
        // Powers of ten are computed in floating point, so the amount may be off by one millionth
        // of itself.
        Assert.Equal((double)money, BJ_TestFabric.GetRandomMoney(), money / 1_000_000.0);
        Assert.Equal(card, BJ_TestFabric.GetRandomCardType());
    }
}
