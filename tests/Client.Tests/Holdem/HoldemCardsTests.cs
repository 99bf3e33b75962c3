using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The table's cards: the deal by rule, the openings of the hands, and the winner's made cards lit.</summary>
public sealed class HoldemCardsTests
{
    private const string Me = HoldemTable.Me;
    private const string Ada = "ada";
    private const string Bo = "bo";

    private static readonly CardType[] Mine = [CardType.SA, CardType.HK, CardType.D2];

    /// <summary>Me on server seat 0, Ada (the boss) on 1 and Bo on 2: local seats 0, 1 and 2.</summary>
    private static HoldemTable Seated(string rule, int step = (int)HoldemGameStep.BreakTime)
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter(step, Ada, 9, rule, [], new WirePlayer(Me, 0), new WirePlayer(Ada, 1), new WirePlayer(Bo, 2)));
        table.Settle();
        return table;
    }

    public static TheoryData<string, int, bool> Rules => new()
    {
        // rule, cards dealt to each, my cards known (and graded)
        { "N", 2, true },
        { "C", 3, false },
        { "B", 2, false },
    };

    /// <summary>
    /// Each pass goes round from the player after the boss and ends with the boss; rule "C" deals three passes. Only
    /// rule "N" grades the own two cards when the deal is over; rule "B" deals them face down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_deal_goes_round_from_after_the_boss_pass_by_pass(string rule, int cards, bool graded)
    {
        using var table = Seated(rule);
        var mine = rule == "B" ? Array.ConvertAll(Mine[..cards], _ => WireCard.Hidden) : Array.ConvertAll(Mine[..cards], WireCard.Up);
        var hidden = Array.ConvertAll(Mine[..cards], _ => WireCard.Hidden);
        var seats = table.Scene.seats;
        var dealtTo = new List<int>();
        var counts = new int[3];

        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = mine }, new WirePlayer(Ada, 1) { Cards = hidden }, new WirePlayer(Bo, 2) { Cards = hidden }));
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            table.Host.Step();
            for (int seat = 0; seat < 3; seat++)
            {
                for (; counts[seat] < seats[seat].cards.Count; counts[seat]++)
                {
                    dealtTo.Add(seat);
                }
            }
        }

        int[] pass = [2, 0, 1];
        Assert.Equal(Enumerable.Repeat(pass, cards).SelectMany(p => p), dealtTo);
        Assert.Equal(graded, table.Host.FindComponent<HD_PocketStar>()!.trmStars!.ActiveSelf);
        Assert.Equal(rule != "B", seats[0].cards.All(c => c.data is { isFront: true }));
        Assert.True(seats[1].cards.All(c => c.GetIndex() == CardType.Back));
    }

    /// <summary>
    /// At a showdown the others' hands open before the board runs out, a folded player's stays closed and the own
    /// cards are never laid open again; the end-of-hand opening then labels each hand still in.
    /// </summary>
    [Fact]
    public void A_showdown_opens_the_hands_still_in_and_labels_them()
    {
        using var table = Seated("N", (int)HoldemGameStep.BreakTime);
        var hidden = new[] { WireCard.Hidden, WireCard.Hidden };
        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = Array.ConvertAll(Mine[..2], WireCard.Up) },
            new WirePlayer(Ada, 1) { Cards = hidden }, new WirePlayer(Bo, 2) { Cards = hidden }));
        table.Settle();
        table.Deliver(TableWire.BettingResult(HoldemTable.T0 + 3000, (int)HoldemGameStep.Betting1, Bo, BettingType.Die, 300, 0, 0, 99_000));
        table.Settle();
        var seats = table.Scene.seats;
        var mine = seats[0].cards.ToList();

        table.Deliver(HoldemWire.Draw(HoldemTable.T0 + 6000, (int)HoldemGameStep.Showdown, [CardType.D9, CardType.C9, CardType.S5, CardType.H4, CardType.C2],
            new WireDraw(Me, Array.ConvertAll(Mine[..2], WireCard.Up), (int)HoldemHand.OnePair, [CardType.D9, CardType.C9]),
            new WireDraw(Ada, [WireCard.Up(CardType.H9), WireCard.Up(CardType.HQ)], (int)HoldemHand.ThreeOfAKind, [CardType.H9, CardType.D9, CardType.C9]),
            new WireDraw(Bo, [WireCard.Up(CardType.S7), WireCard.Up(CardType.S8)], (int)HoldemHand.NoPair, [CardType.S8])));
        bool openedBeforeRunOut = false;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            table.Host.Step();
            if (!openedBeforeRunOut && seats[1].cards.All(c => c.data is { isFront: true }))
            {
                openedBeforeRunOut = !table.Scene.board.communityCards.IsPlaced(4);
            }
        }

        Assert.True(openedBeforeRunOut, "the others' hands open before the river comes out");
        Assert.Equal([CardType.H9, CardType.HQ], seats[1].cards.Select(c => c.GetIndex()));
        Assert.True(seats[2].cards.All(c => c.GetIndex() == CardType.Back && c.data is { isFront: false }), "the folded hand stays closed");
        Assert.Equal(mine, seats[0].cards);
        var made = HD_FinishMadeControl.Instance!;
        Assert.Equal(Playarea.GetHandString(GameType.Holdem, (int)HoldemHand.ThreeOfAKind, [CardType.H9, CardType.D9, CardType.C9]), made.arrMade[1]!.Content);
        Assert.False(made.arrRoot[2]!.ActiveSelf, "no label for the folded hand");
    }

    private static readonly CardType[] Board = [CardType.SK, CardType.D9, CardType.C9, CardType.S5, CardType.H4];

    public static TheoryData<string, CardType[], int[], int[]> Mades => new()
    {
        // what, the made codes, the own hole cards lit, the board places lit
        { "a pair of nines with the ace", [CardType.D9, CardType.C9, CardType.SA], [0], [1, 2] },
        { "two pair, kings from each", [CardType.HK, CardType.SK, CardType.D9, CardType.C9, CardType.SA], [0, 1], [0, 1, 2] },
        { "the board plays", [CardType.SK, CardType.D9, CardType.C9, CardType.S5, CardType.H4], [], [0, 1, 2, 3, 4] },
    };

    /// <summary>The made codes are looked for on the first two hole cards, the rest on the board; every other card there is dimmed.</summary>
    [Theory]
    [MemberData(nameof(Mades))]
    public void The_made_cards_are_lit_and_the_others_dimmed(string what, CardType[] made, int[] holeLit, int[] boardLit)
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, Ada, 9, "N", Board,
            new WirePlayer(Me, 0) { Cards = Array.ConvertAll(Mine[..2], WireCard.Up) }, new WirePlayer(Ada, 1)));
        table.Settle();
        var board = table.Scene.board;

        board.SelectAndDimmedCards(0, [.. made]);

        var hole = table.Scene.seats[0].cards;
        Assert.Equal(holeLit, Enumerable.Range(0, 2).Where(i => hole[i].Select && !hole[i].Dark).ToArray());
        Assert.All(Enumerable.Range(0, 2).Except(holeLit), i => Assert.True(hole[i].Dark, what));
        var placed = board.communityCards.lstCardObj;
        Assert.Equal(boardLit, Enumerable.Range(0, 5).Where(i => placed[i]!.Select && !placed[i]!.Dark).ToArray());
        Assert.All(Enumerable.Range(0, 5).Except(boardLit), i => Assert.True(placed[i]!.Dark, what));
    }

    /// <summary>The highlight without dimming selects the made cards and leaves every card's brightness.</summary>
    [Fact]
    public void Selecting_the_made_cards_dims_nothing()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, Ada, 9, "N", Board,
            new WirePlayer(Me, 0) { Cards = Array.ConvertAll(Mine[..2], WireCard.Up) }, new WirePlayer(Ada, 1)));
        table.Settle();
        var board = table.Scene.board;

        board.MadeCardSelect(0, [CardType.HK, CardType.SK]);

        var hole = table.Scene.seats[0].cards;
        var placed = board.communityCards.lstCardObj;
        Assert.Equal([false, true], hole.Select(c => c.Select));
        Assert.Equal([true, false, false, false, false], placed.Select(c => c!.Select));
        Assert.DoesNotContain(hole.Concat(placed.Select(c => c!)), c => c.Dark);
    }
}
