/*
 * Checks the table's chip movements by feeding seat data and game statuses straight into the
 * managers, with no dealer playing. The constructor loads the table and hooks the chip and hand
 * managers' events, so that movements land in _events with a seat, two amounts and a time. A test
 * places hands with Seat, clears the list where the setup would blur the result, raises a status
 * with Play, steps the host clock when the settlement takes time, and compares what was recorded.
 * The last two tests read the chip views instead.
 */
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// The chip settlement by result, as a table: what goes back to the player (the stake included) for each result,
/// which is also what the stand-in dealer pays; the timing of the end of a round; seats with several hands.
/// </summary>
public sealed class ChipSettlementTests : BlackjackTest
{
    /// <summary>
    /// A and B differ by event. For "remove" and "return", A is what moves and B what stays on the
    /// spot; for "reward", A is the stake and B the whole payout with the stake in it. A doubled
    /// 3,000 win is therefore 6,000 and 12,000. Missing amounts are 0, and table-wide events use
    /// seat -1.
    /// </summary>
    private readonly List<(string Event, int Seat, long A, long B, double At)> _events = [];

    public ChipSettlementTests()
    {
        LoadTable();
        // The upper limit matters to the stack test below: 500,000 is the amount that becomes the
        // all-in chip.
        Data.InitBetList(new TableRowChannel { BETLIST = "5000,10000,50000,100000,MAX", BET_MIN = 5000, BET_MAX = 500_000 });
        var chips = BJ_ChipManager.GetInstance()!;
        chips.OnSetBet += (s, v) => Add("set", s, v, 0);
        chips.OnRemoveBet += (s, a, b) => Add("remove", s, a, b);
        chips.OnReturnBet += (s, a, b) => Add("return", s, a, b);
        chips.OnRewardBet += (s, a, b) => Add("reward", s, a, b);
        chips.OnSetInsurance += (s, v) => Add("insure", s, v, 0);
        chips.OnRemoveInsurance += (s, a, b) => Add("insurance lost", s, a, b);
        chips.OnRewardInsurance += (s, a, b) => Add("insurance paid", s, a, b);
        chips.OnShowResultMoney += () => Add("result money", -1, 0, 0);
        BJ_HandGroupManager.GetInstance()!.OnReset += () => Add("discard", -1, 0, 0);
    }

    private void Add(string name, int seat, long a, long b) => _events.Add((name, seat, a, b, Time.RealtimeSinceStartupAsDouble));

    private static void Seat(int seat, params C_BJHand[] hands) => Seat(seat, false, hands);

    private static void Seat(int seat, bool insurance, params C_BJHand[] hands) =>
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(seat, new C_BJPlayerSeatInfo
        {
            seatIndex = seat, pid = "p" + seat, isMainSeat = true, insurance = insurance, hands = [.. hands],
        });

    private static C_BJHand Hand(long stake, BJGameResultType result = BJGameResultType.None, bool doubled = false,
        BJScoreStatusType score = BJScoreStatusType.Normal) =>
        new() { betMoney = stake, gameResult = result, doubleDown = doubled, scoreStatus = new C_BJScoreStatus { status = score } };

    /// <summary>
    /// The status is stored before the event is raised, so a handler that reads Data.data_status
    /// finds the status it was called with. Seat and hand stay -1 for table-wide statuses; bust and
    /// surrender name one hand.
    /// </summary>
    private static void Play(BJStatusType type, int seat = -1, int hand = -1)
    {
        var status = new C_BJGameStatus { statusType = type, seatIndex = seat, handIdx = hand };
        Data.data_status = status;
        Data.OnGameStatus?.Invoke(status);
    }

    /// <summary>What the movements of a seat bring back to its player: returned chips and whole payouts.</summary>
    private long BackToPlayer(int seat) =>
        _events.Where(e => e.Seat == seat).Sum(e => e.Event switch { "return" => e.A, "reward" => e.B, _ => 0 });

    /// <summary>
    /// Columns are result, stake and doubled. Odd stakes exercise the rounding: one and a half
    /// times 1,001 is 1,501.5 and half of 10,001 is 5,000.5, while chips are whole numbers.
    /// </summary>
    public static TheoryData<BJGameResultType, long, bool> Results => new()
    {
        { BJGameResultType.BlackJackWin, 1001, false },
        { BJGameResultType.BlackJackWin, 5000, false },
        { BJGameResultType.BlackJackDraw, 2000, false },
        { BJGameResultType.EvenMoney, 1000, false },
        { BJGameResultType.ScoreWin, 5000, false },
        { BJGameResultType.ScoreWin, 2000, true },
        { BJGameResultType.ScoreDraw, 5000, false },
        { BJGameResultType.ScoreDraw, 2000, true },
        { BJGameResultType.ScoreLose, 5000, false },
        { BJGameResultType.BustLose, 2000, true },
        { BJGameResultType.Surrender, 10_000, false },
        { BJGameResultType.Surrender, 10_001, false },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_result_brings_the_player_what_the_stand_in_pays(BJGameResultType result, long stake, bool doubled)
    {
        var blackjack = result is BJGameResultType.BlackJackWin or BJGameResultType.BlackJackDraw or BJGameResultType.EvenMoney;
        // The hand is stored without a result first and with one afterwards, so the second update
        // carries a change of result. Clearing in between keeps that update's own movements in the
        // count.
        Seat(0, Hand(stake, BJGameResultType.None, doubled, blackjack ? BJScoreStatusType.BlackJack : BJScoreStatusType.Normal));
        _events.Clear();
        Seat(0, Hand(stake, result, doubled, blackjack ? BJScoreStatusType.BlackJack : BJScoreStatusType.Normal));
        switch (result)
        {
            case BJGameResultType.BlackJackWin:
                Play(BJStatusType.BlackJackWin);
                break;
            case BJGameResultType.BlackJackDraw:
                Play(BJStatusType.BlackJackDraw);
                break;
            case BJGameResultType.BustLose:
                Play(BJStatusType.Bust, 0, 0);
                break;
            case BJGameResultType.Surrender:
                Play(BJStatusType.Surrender, 0, 0);
                break;
            // No status is raised here: the seat update that brought the result has to make the
            // payment.
            case BJGameResultType.EvenMoney:
                break;
            // The score results share the End status, which settles them in timed phases; hence
            // the six seconds of stepping below.
            default:
                Play(BJStatusType.End);
                break;
        }
        Host.StepSeconds(6);

        Assert.Equal(BlackjackPayout.Returned(result, stake, doubled), BackToPlayer(0));
    }

    /// <summary>
    /// Half of 3,001 is 1,500.5, taken as 1,500. The win brings back 4,500, the insurance stake
    /// plus twice as much again, and BlackjackPayout must reach the same number.
    /// </summary>
    [Fact]
    public void Insurance_is_half_the_bet_rounded_down_and_a_win_pays_it_three_times_over()
    {
        Seat(0, insurance: true, Hand(3001));
        Assert.Contains(("insure", 0, 1500L, 0L), _events.Select(e => (e.Event, e.Seat, e.A, e.B)));

        Play(BJStatusType.InsuranceGain);
        Assert.Equal(("insurance paid", 0, 1500L, 4500L), _events.Select(e => (e.Event, e.Seat, e.A, e.B)).Last());
        Assert.Equal(4500, BlackjackPayout.InsuranceReturned(BlackjackPayout.InsuranceStake(3001), dealerBlackjack: true));
        Play(BJStatusType.InsuranceLoss);
        Assert.Equal(("insurance lost", 0, 1500L, 0L), _events.Select(e => (e.Event, e.Seat, e.A, e.B)).Last());
    }

    [Fact]
    public void A_seat_paid_by_even_money_is_not_paid_again_and_every_seat_is_walked_past_one_without_hands()
    {
        Seat(0, Hand(1000, BJGameResultType.EvenMoney, score: BJScoreStatusType.BlackJack));
        Seat(1);
        Seat(2, Hand(2000, BJGameResultType.BlackJackWin, score: BJScoreStatusType.BlackJack));
        // Repeating the update must not pay again either, but its events are cleared; the
        // assertion covers the BlackJackWin status alone.
        Seat(0, Hand(1000, BJGameResultType.EvenMoney, score: BJScoreStatusType.BlackJack));
        _events.Clear();

        Play(BJStatusType.BlackJackWin);

        // Seat 2 is reached although seat 1 has no hands. Its 2,000 comes back as 5,000: the stake
        // plus 3,000 at three to two.
        Assert.Equal([("reward", 2, 2000L, 5000L)], _events.Select(e => (e.Event, e.Seat, e.A, e.B)));
    }

    [Fact]
    public void The_end_of_a_round_takes_the_losers_chips_returns_the_pushes_pays_the_winners_then_discards()
    {
        Seat(0, Hand(1000, BJGameResultType.ScoreLose));
        Seat(1, Hand(2000, BJGameResultType.ScoreDraw));
        Seat(2, Hand(3000, BJGameResultType.ScoreWin, doubled: true));
        _events.Clear();
        double start = 0;
        // Times are measured from OnShowResult, not from the raised status, so a delay before the
        // results appear does not shift the expected timeline.
        Data.OnShowResult += () => start = Time.RealtimeSinceStartupAsDouble;
        Play(BJStatusType.End);
        Host.StepSeconds(7);

        // Rounding to a tenth of a second absorbs the size of the host's steps.
        var timeline = _events.Where(e => e.Event != "set").Select(e => (e.Event, e.Seat, Math.Round(e.At - start, 1))).ToList();
        Assert.Equal(
        [
            ("remove", 0, 0.5), ("return", 1, 2.0), ("reward", 2, 3.0), ("result money", -1, 5.0), ("discard", -1, 5.5),
        ], timeline);
        Assert.Equal((6000L, 12000L), _events.Where(e => e.Event == "reward").Select(e => (e.A, e.B)).Single());
    }

    [Fact]
    public void A_split_seat_takes_part_in_every_phase_and_keeps_what_is_still_to_settle_on_the_spot()
    {
        Seat(0, Hand(1000, BJGameResultType.ScoreLose), Hand(1000, BJGameResultType.ScoreDraw), Hand(1000, BJGameResultType.ScoreWin, doubled: true),
            Hand(1000, BJGameResultType.BustLose));
        _events.Clear();
        Play(BJStatusType.End);
        Host.StepSeconds(7);

        // The bust hand's 1,000 counts in no phase. The spot starts at 4,000 (1,000 lost, 1,000
        // pushed, 2,000 doubled): the loss leaves 3,000, the push leaves 2,000, and the doubled
        // win pays 4,000.
        Assert.Equal(
        [
            ("remove", 0, 1000L, 3000L), ("return", 0, 1000L, 2000L), ("reward", 0, 2000L, 4000L),
        ], _events.Where(e => e.Seat == 0 && e.Event != "set").Select(e => (e.Event, e.Seat, e.A, e.B)));
    }

    [Fact]
    public void A_doubled_hand_that_busts_sends_twice_its_stake_and_leaves_the_other_hands_on_the_spot()
    {
        Seat(0, Hand(2000, doubled: true), Hand(1000));
        Seat(0, Hand(2000, BJGameResultType.BustLose, doubled: true), Hand(1000));
        _events.Clear();

        Play(BJStatusType.Bust, 0, 0);

        Assert.Equal([("remove", 0, 4000L, 1000L)], _events.Select(e => (e.Event, e.Seat, e.A, e.B)));
    }

    [Fact]
    public void The_bet_spot_flies_a_raise_in_and_ignores_a_smaller_bet()
    {
        var spot = Find<BJ_ViewChipsFXBet>(TablePath + "/ChipsBet_0");
        Seat(0, Hand(1000));
        Host.StepSeconds(1);
        // A raise is one flight, which is still in list_fx right after the update and gone a
        // second later, when the label shows the new total.
        Seat(0, Hand(1500));
        Assert.Single(spot.list_fx);
        Host.StepSeconds(1);
        Assert.Empty(spot.list_fx);
        Assert.Equal("1.5K", spot.Label);

        // A lower bet leaves the label alone; an empty hand list is what clears the spot.
        Seat(0, Hand(500));
        Assert.Equal("1.5K", spot.Label);
        Seat(0);
        Assert.Equal("", spot.Label);
    }

    [Fact]
    public void A_stack_shows_its_ten_largest_chips_and_an_amount_at_the_limit_as_the_all_in_chip()
    {
        var stack = Find<BJ_ViewChips>(TablePath + "/ChipsBet_0/viewChips");

        // Against the bet list, 499,000 takes four chips of 100,000, one of 50,000, four of 10,000
        // and one of 5,000, with 4,000 left over. len counts 11, while the chips drawn stop at
        // ten.
        stack.Init(499_000, false);
        Assert.Equal(11, stack.len);
        Assert.Equal(10, stack.list_go.Count);
        Assert.Equal(10, stack.GetLenght());

        stack.Init(500_000, false);
        var chip = Assert.Single(stack.list_go).GetComponent<BJ_Chip>()!;
        Assert.Equal(Data.list_bet.Count + 1, chip.index);
        Assert.Equal(BlackjackArt.ChipMax, chip.image!.SpriteName);
    }
}
