/*
 * Tests the rules of the round on the manager alone, without a table scene. The constructor
 * attaches handlers that write each event to a list and each area's return to a dictionary; a test
 * then puts seats into the shared player data and passes a game message to ActionBaccaratGame,
 * which raises the events during the call. The seats must be stored first, since the result is
 * settled against them. Small helpers build seats and results and write a road cell as text.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class RoundEvaluationTests : HostTest
{
    private const long Stake = 1000;
    private readonly BCR_NL_GameManager _manager;
    private readonly List<string> _events = [];
    /// <summary>
    /// Keyed by seat and area. An area that was not reported has no entry, which differs from a
    /// reported return of 0.
    /// </summary>
    private readonly Dictionary<(int, BaccaratBettingType), long> _returns = [];

    /// <summary>
    /// Joins the events into short codes, so that one string shows both which were raised and in
    /// what order.
    /// </summary>
    public RoundEvaluationTests()
    {
        _manager = BCR_NL_GameManager.Instance;
        _manager.InitEvent();
        _manager.OnPW += () => _events.Add("PW");
        _manager.OnTie += () => _events.Add("Tie");
        _manager.OnBW += () => _events.Add("BW");
        _manager.OnPP += () => _events.Add("PP");
        _manager.OnBP += () => _events.Add("BP");
        _manager.OnSuper6 += () => _events.Add("S6");
        // Keeps the returned amount and ignores the third argument; a return includes the stake,
        // so 2,000 on 1,000 is an even win.
        _manager.OnResultBetAreaCoin += (seat, area, _, returned) => _returns[(seat, area)] = returned;
        _manager.OnResultCoin += (seat, change) => _events.Add("coin" + seat);
        _manager.OnShowMaxwin += seat => _events.Add("max" + seat);
        var game = BCR_NL_GameData.GetInstance();
        // Far above the stakes used, so that no maximum-win event slips into the expected strings;
        // the test of that event lowers the limit itself.
        game.max_bet = game.max_tie = 1_000_000;
    }

    /// <summary>Rounds as shoes: the cards of both hands, the table kind, the cell, the events and what 1,000 on each area returns (PP PW TIE BW BP S6).</summary>
    public static TheoryData<CardType[], CardType[], bool, string, string, long[]> Rounds => new()
    {
        { [C2, D4], [H5, C1], true, "T6", "Tie", [0, 1000, 9000, 1000, 0, 0] },
        { [C2, D3], [H5, C1], true, "B6", "BW S6", [0, 0, 0, 1000, 0, 13000] },
        { [C2, D3], [H5, C1], false, "B6", "BW", [0, 0, 0, 2000, 0, 0] },
        { [C4, D4], [H7, S7], false, "P8pb", "PW PP BP", [12000, 2000, 0, 0, 12000, 0] },
        { [C1, DA], [H10, SK], false, "P2", "PW", [0, 2000, 0, 0, 0, 0] },
        { [C6, D5, H5], [C2, SQ, HJ], false, "P6", "PW", [0, 2000, 0, 0, 0, 0] },
        { [C9, H10], [D3, S4], true, "P9", "PW", [0, 2000, 0, 0, 0, 0] },
        { [C3, H3, D1], [DK, S8], true, "B8p", "BW PP", [12000, 0, 0, 2000, 0, 0] },
    };

    /// <summary>
    /// A tie returns the banker and player stakes and pays 9,000. A banker win with 6 gives back
    /// just the stake of 1,000 on a super six table, where the S6 area returns 13,000; elsewhere it
    /// returns 2,000 and S6 nothing. A pair returns 12,000, and must lie in the first two cards: 6,
    /// 5, 5 is none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_finished_round_gives_its_cell_its_events_in_order_and_each_area_s_return(
        CardType[] player, CardType[] banker, bool isSuper6, string cell, string events, long[] returns)
    {
        BCR_NL_GameData.GetInstance().isSuper6 = isSuper6;
        // The previous total equals the six stakes of 1,000; a seat whose previous total is 0
        // would be left out of the settlement.
        SeatBetting(4, PrevBet: 6 * Stake, AllAreas());

        _manager.ActionBaccaratGame(Result(player, banker));

        var made = BCR_NL_GameManager.MakeCell(player, banker);
        Assert.Equal(cell, Write(made));
        Assert.Equal(events + " coin4", string.Join(" ", _events));
        var areas = (BaccaratBettingType[])Enum.GetValues(typeof(BaccaratBettingType));
        // The expected amounts follow the numeric order of the enum's values. Reading the
        // dictionary throws for an absent key, so losing areas too must be reported, with 0.
        Assert.Equal(returns, areas.Select(area => _returns[(4, area)]).ToArray());
    }

    /// <summary>
    /// An ace and a one both count 1 but are not a pair. A covered card adds nothing, so an open 8
    /// beside it already counts as a natural. In 6, 5, 5 the equal cards are the second and third,
    /// which make no pair, and a lone card must be accepted as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { H8, CA }, 9, false, true)]
    [InlineData(new[] { H5, C3 }, 8, false, true)]
    [InlineData(new[] { H5, Back }, 5, false, false)]
    [InlineData(new[] { H8, Back }, 8, false, true)]
    [InlineData(new[] { HK, CK }, 0, true, false)]
    [InlineData(new[] { H1, CA }, 2, false, false)]
    [InlineData(new[] { H6, C5, D5 }, 6, false, false)]
    [InlineData(new[] { H2, CQ, DJ }, 2, false, false)]
    [InlineData(new[] { H7 }, 7, false, false)]
    public void A_hand_s_total_pair_and_natural_follow_its_cards(CardType[] cards, int total, bool pair, bool natural)
    {
        // GetSum may exceed 9, so the caller takes the last digit: 6+5+5 = 16 gives 6.
        Assert.Equal((total, pair, natural),
            (BCR_NL_GameManager.GetSum(cards) % 10, BCR_NL_GameManager.CheckPair(cards), BCR_NL_GameManager.CheckNatural(cards)));
    }

    [Fact]
    public void A_seat_that_did_not_bet_in_the_settled_round_and_an_area_of_zero_get_no_returns()
    {
        // Seat 2 has a bet on the winning area but a previous total of 0, so it gets neither a
        // return nor a coin event.
        SeatBetting(2, PrevBet: 0, [(BaccaratBettingType.PW, 500)]);
        SeatBetting(5, PrevBet: 500, [(BaccaratBettingType.PW, 500), (BaccaratBettingType.TIE, 0)]);

        _manager.ActionBaccaratGame(Result([C9, H10], [D3, S4]));

        // Seat 5's tie bet of 0 must be skipped entirely, not reported as a return of 0.
        Assert.Equal([(5, BaccaratBettingType.PW)], _returns.Keys);
        Assert.Equal("PW coin5", string.Join(" ", _events));
    }

    [Fact]
    public void Only_the_first_seat_that_won_an_area_at_its_maximum_shows_the_maximum_win()
    {
        var game = BCR_NL_GameData.GetInstance();
        game.max_bet = 5000;
        // Seat 1 has the maximum on banker, which loses, and wins with just 100 on player, so it
        // does not qualify. Seats 3 and 6 both do, and the lower one is taken.
        SeatBetting(1, PrevBet: 5000, [(BaccaratBettingType.BW, 5000), (BaccaratBettingType.PW, 100)]);
        SeatBetting(3, PrevBet: 5000, [(BaccaratBettingType.PW, 5000)]);
        SeatBetting(6, PrevBet: 5000, [(BaccaratBettingType.PW, 5000)]);

        _manager.ActionBaccaratGame(Result([C9, H10], [D3, S4]));

        // Single throws on no match as well as on two, so a second maximum event for seat 6 would
        // fail here.
        Assert.Equal("max3", _events.Single(e => e.StartsWith("max", StringComparison.Ordinal)));
    }

    [Fact]
    public void Open_cards_evaluate_the_hands_after_the_update_is_announced_and_a_locked_table_evaluates_nothing()
    {
        // Starts at -1 to tell "handler not called" from the total of 0 that it must see before
        // the hands are evaluated.
        int seenBefore = -1;
        _manager.OnBaccaratGame += _ => seenBefore = _manager.hand_player;
        var open = new C_BaccaratGame_NL { Step = BaccaratGameStep.OPEN_PLAYER_2ND, PlayerCards = [H8, C1], BankerCards = [D4, Back] };

        _manager.ActionBaccaratGame(open);

        Assert.Equal(0, seenBefore);
        Assert.Equal((9, true, 4, false), (_manager.hand_player, _manager.isNatural_player, _manager.hand_banker, _manager.isNatural_banker));

        // The lock stops the evaluation and its events, but the message's step is still stored in
        // the game data.
        _manager.isLockGameEvent = true;
        _manager.ActionBaccaratGame(Result([C9, H10], [D3, S4]));
        Assert.Empty(_events);
        Assert.Equal(BaccaratGameStep.GAMERESULT, BCR_NL_GameData.GetInstance().step);
    }

    /// <summary>
    /// Takes in the super six area even for ordinary tables, where its stake is expected to return
    /// 0.
    /// </summary>
    private static (BaccaratBettingType, long)[] AllAreas() =>
        [.. ((BaccaratBettingType[])Enum.GetValues(typeof(BaccaratBettingType))).Select(area => (area, Stake))];

    /// <summary>
    /// Stores the seat in the shared player data. PrevBet is the total staked in the round being
    /// settled and is independent of the listed bets, so a test can make the two disagree.
    /// </summary>
    private static void SeatBetting(int seat, long PrevBet, (BaccaratBettingType Area, long Coin)[] bets)
    {
        var player = new C_BaccaratPlayer_NL { SeatIndex = seat, PrevBetCoin = PrevBet, Coin = 100_000 };
        foreach (var (area, coin) in bets)
        {
            player.Betting[area] = coin;
        }
        BCR_NL_PlayerDataManager.GetInstance().SetData(seat, player);
    }

    private static C_BaccaratGame_NL Result(CardType[] player, CardType[] banker) =>
        new() { Step = BaccaratGameStep.GAMERESULT, PlayerCards = player, BankerCards = banker };

    /// <summary>
    /// Writes the winner's letter, the number and a mark for each pair: type 1 with 8 and both
    /// pairs becomes "P8pb". Any type other than 1 or 2 is written as banker.
    /// </summary>
    private static string Write(BCR_NL_ScoreboardCellData cell) =>
        (cell.type switch { 1 => "P", 2 => "T", _ => "B" }) + cell.number + (cell.ppair ? "p" : "") + (cell.bpair ? "b" : "");
}
