using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// The developer scenes that drive single table parts by hand: the shoe, seat 0's hand group, one card and the
/// table list, and the values they make up.
/// </summary>
public sealed class DevSceneTests : BlackjackTest
{
    private Node? _root;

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
        Press("btns/btn_split");
        Assert.Empty(splits);

        Press("btns/btn_select");
        Press("btns/btn_split");
        Assert.Equal([0], splits);
        Assert.Equal(-1, driver.select);
        Assert.Equal(2, driver.FilledHands());

        Press("btns/btn_select");
        Press("btns/btn_select");
        Press("btns/btn_select");
        Assert.Equal([(0, 0), (0, 0), (0, 1), (0, -1)], selections);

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
        Assert.Equal([0, 0, 0], splits);

        Press("btns/btn_reset");
        Assert.Equal(0, driver.FilledHands());
        Press("btns/btn_select");
        Assert.Equal(-1, driver.select);
    }

    [Fact]
    public void The_two_hand_deal_shows_at_once_and_leaves_the_table_at_its_pace()
    {
        var groups = BJ_HandGroupManager.GetInstance()!;
        var shown = new List<(int Hand, bool AtOnce, List<CardType> Cards)>();
        Load<TestBlackjack_HandGroup>(TestBlackjack_HandGroup.SceneName);
        groups.OnChangeHand += (_, hand, cards) => shown.Add((hand, BJ_TimeData.isEnter, cards));

        Press("btns/btn_test");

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
        Press("btns/btn_test2");
        Press("btns/btn_test3");
        Press("btns/btn_test2");
        Host.StepSeconds(3);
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
        var draws = new Queue<float>(Enumerable.Range(0, 4000).Select(i => i * 0.618034f % 1f));
        UtilHooks.RandomValue = () => draws.Count > 0 ? draws.Dequeue() : 0.5f;
        int told = 0;
        BJ_TableListManager.GetInstance()!.OnRoomList += () => told++;
        Load<TestUITableList_blackjack>(TestUITableList_blackjack.SceneName);
        Host.StepSeconds(0.9);
        Assert.Equal(0, told);

        Host.StepSeconds(0.2);

        Assert.Equal(1, told);
        var tables = BJ_TableListManager.GetInstance()!.list_roomData_filtered;
        Assert.Equal(Enumerable.Range(1, 50), tables.Select(t => t.roomNo));
        Assert.All(tables, table =>
        {
            Assert.InRange(table.playerCnt, 1, 4);
            Assert.Equal(table.playerCnt, table.dic_info.Count);
            Assert.All(table.dic_info, pair => Assert.Equal(pair.Key, pair.Value.index_seat));
            Assert.InRange(table.card_current, 1, 416);
            Assert.Equal(TestUITableList_blackjack.Channel, table.channel);
        });
        Assert.Contains(tables, t => t.playerCnt == 4);
    }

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
        Assert.Equal((double)money, BJ_TestFabric.GetRandomMoney(), money / 1_000_000.0);
        Assert.Equal(card, BJ_TestFabric.GetRandomCardType());
    }
}
