using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Net;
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

    public static TheoryData<string, int, bool, bool> Rules => new()
    {
        // rule, cards dealt to each, my cards known (and graded), the others' backs tilted
        { "N", 2, true, true },
        { "C", 3, false, false },
        { "B", 2, false, true },
    };

    /// <summary>What a hand shows on the table: its face cards and back pictures that are shown.</summary>
    private static int Shown(HD_Hand hand) =>
        hand.arrCardObject.Count(c => c!.Node.ActiveSelf) + hand.arrBackCard.Count(b => b is { ActiveSelf: true });

    /// <summary>
    /// Each pass goes round from the player after the boss and ends with the boss; rule "C" deals three passes and
    /// hands the own cards on only after the third. The own cards end on the own seat (face down in rule "B"),
    /// only rule "N" grades them, and the others' backs stay on the table, tilted apart except in rule "C".
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_deal_goes_round_from_after_the_boss_pass_by_pass(string rule, int cards, bool graded, bool tilted)
    {
        using var table = Seated(rule);
        var mine = rule == "B" ? Array.ConvertAll(Mine[..cards], _ => WireCard.Hidden) : Array.ConvertAll(Mine[..cards], WireCard.Up);
        var hidden = Array.ConvertAll(Mine[..cards], _ => WireCard.Hidden);
        var hands = table.Scene.board.arrHand;
        var dealtTo = new List<int>();
        var most = new int[3];
        int ownDealtWhenHandedOn = -1;

        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = mine }, new WirePlayer(Ada, 1) { Cards = hidden }, new WirePlayer(Bo, 2) { Cards = hidden }));
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            table.Host.Step();
            for (int seat = 0; seat < 3; seat++)
            {
                for (; most[seat] < Shown(hands[seat]); most[seat]++)
                {
                    dealtTo.Add(seat);
                }
            }
            if (ownDealtWhenHandedOn < 0 && table.Scene.seats[0].MyCards().Count > 0)
            {
                ownDealtWhenHandedOn = most[0];
            }
        }

        int[] pass = [2, 0, 1];
        Assert.Equal(Enumerable.Repeat(pass, cards).SelectMany(p => p), dealtTo);
        Assert.Equal(cards, ownDealtWhenHandedOn);
        Assert.Equal(graded, table.Host.FindComponent<HD_PocketStar>()!.trmStars!.ActiveSelf);
        var expectedMine = rule == "B" ? Enumerable.Repeat(CardType.Back, cards) : Mine[..cards];
        Assert.Equal(expectedMine, table.Scene.seats[0].MyCards());
        Assert.Equal(0, Shown(hands[0]));
        Assert.Equal(Vector3.One, hands[0].Node.LocalScale);
        var backs = hands[1].arrBackCard.Where(b => b!.ActiveSelf).ToList();
        Assert.Equal(cards, backs.Count);
        Assert.DoesNotContain(hands[1].arrCardObject, c => c!.Node.ActiveSelf);
        Assert.Equal(tilted, backs.All(b => b!.LocalRotation != Quaternion.Identity));
    }

    /// <summary>
    /// A deal the player watches: the hand at the bottom seat belongs to another player, is dealt as face-down cards
    /// and tilts once it is down, and no grade shows.
    /// </summary>
    [Fact]
    public void A_watched_bottom_seat_gets_a_tilted_hand_and_no_grade()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, Ada, 9, "N", [], new WirePlayer(Ada, 0), new WirePlayer(Bo, 1)));
        table.Settle();
        var hidden = new[] { WireCard.Hidden, WireCard.Hidden };
        Assert.Equal(0, PlayerInfoManager.GetInstance().GetIdToIndex(Ada));

        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Ada, 0) { Cards = hidden }, new WirePlayer(Bo, 1) { Cards = hidden }));
        table.Host.StepSeconds(6);

        var bottom = table.Scene.board.arrHand[0].arrCardObject;
        Assert.True(bottom[0]!.Node.ActiveSelf && bottom[1]!.Node.ActiveSelf);
        Assert.All(bottom[..2], c => Assert.False(c!.data!.isFront));
        Assert.All(bottom[..2], c => Assert.NotEqual(Quaternion.Identity, c!.Node.LocalRotation));
        Assert.Empty(table.Scene.seats[0].MyCards());
        Assert.False(table.Host.FindComponent<HD_PocketStar>()!.trmStars!.ActiveSelf);
    }

    /// <summary>
    /// When the bottom hand's cards are still flying a second after its last launch, the hand gives up shrinking:
    /// it keeps its deal scale and nothing reaches the own seat; a flight within the second hands the cards on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.6f, false)]
    public void The_own_hand_gives_up_shrinking_after_a_second_of_flight(float flight, bool handedOn)
    {
        using var table = Seated("N");
        HD_DataInfo.Get().CardToHandTime = flight;
        var hidden = new[] { WireCard.Hidden, WireCard.Hidden };

        table.Deliver(TableWire.GameStart(HoldemTable.T0, (int)HoldemGameStep.Start, 300, "hand-1",
            new WirePlayer(Me, 0) { Cards = Array.ConvertAll(Mine[..2], WireCard.Up) },
            new WirePlayer(Ada, 1) { Cards = hidden }, new WirePlayer(Bo, 2) { Cards = hidden }));
        table.Host.StepSeconds(6);

        var hand = table.Scene.board.arrHand[0];
        Assert.Equal(handedOn ? Mine[..2] : [], table.Scene.seats[0].MyCards());
        Assert.Equal(handedOn ? Vector3.One : HD_DataInfo.Get().MyCardScaleUp, hand.Node.LocalScale);
    }

    /// <summary>
    /// At a showdown the others' hands open over their seats before the board runs out, a folded player's stays
    /// closed and the own cards stay on the own seat; the end-of-hand opening then labels each hand still in.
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
        var hands = table.Scene.board.arrHand;

        table.Deliver(HoldemWire.Draw(HoldemTable.T0 + 6000, (int)HoldemGameStep.Showdown, [CardType.D9, CardType.C9, CardType.S5, CardType.H4, CardType.C2],
            new WireDraw(Me, Array.ConvertAll(Mine[..2], WireCard.Up), (int)HoldemHand.OnePair, [CardType.D9, CardType.C9]),
            new WireDraw(Ada, [WireCard.Up(CardType.H9), WireCard.Up(CardType.HQ)], (int)HoldemHand.ThreeOfAKind, [CardType.H9, CardType.D9, CardType.C9]),
            new WireDraw(Bo, [WireCard.Up(CardType.S7), WireCard.Up(CardType.S8)], (int)HoldemHand.NoPair, [CardType.S8])));
        bool openedBeforeRunOut = false;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            table.Host.Step();
            if (!openedBeforeRunOut && hands[1].arrCardObject[..2].All(c => c!.Node.ActiveSelf && c.data is { isFront: true }))
            {
                openedBeforeRunOut = !table.Scene.board.communityCards.IsPlaced(4);
            }
        }

        Assert.True(openedBeforeRunOut, "the others' hands open before the river comes out");
        Assert.Equal([CardType.H9, CardType.HQ], hands[1].arrCardObject[..2].Select(c => c!.GetIndex()));
        Assert.DoesNotContain(hands[1].arrBackCard, b => b!.ActiveSelf);
        Assert.True(seats[1].tf_name!.Node.ActiveSelf, "the opened hand lies above the seat, its name in view");
        Assert.DoesNotContain(hands[2].arrCardObject, c => c!.Node.ActiveSelf);
        Assert.Equal(2, hands[2].arrBackCard.Count(b => b!.ActiveSelf));
        Assert.True(seats[2].tf_name!.Node.ActiveSelf, "the folded hand stays closed");
        Assert.Equal(Mine[..2], seats[0].MyCards());
        var made = HD_FinishMadeControl.Instance!;
        Assert.Equal(Playarea.GetHandString(GameType.Holdem, (int)HoldemHand.ThreeOfAKind, [CardType.H9, CardType.D9, CardType.C9]), made.arrMade[1]!.Content);
        Assert.False(made.arrRoot[2]!.ActiveSelf, "no label for the folded hand");

        table.Scene.board.HideHandCards();

        Assert.True(seats[1].tf_name!.Node.ActiveSelf, "the name comes back with the hand gone");
    }

    private static readonly CardType[] Board = [CardType.SK, CardType.D9, CardType.C9, CardType.S5, CardType.H4];

    public static TheoryData<string, CardType[], int[], int[]> Mades => new()
    {
        // what, the made codes, the opened hole cards (SA, HK) lit, the board places lit
        { "a pair of nines with the ace", [CardType.D9, CardType.C9, CardType.SA], [0], [1, 2] },
        { "two pair, kings from each", [CardType.HK, CardType.SK, CardType.D9, CardType.C9, CardType.SA], [0, 1], [0, 1, 2] },
        { "the board plays", [CardType.SK, CardType.D9, CardType.C9, CardType.S5, CardType.H4], [], [0, 1, 2, 3, 4] },
    };

    /// <summary>Ada at seat 1 with her hand opened over a full board.</summary>
    private static HoldemTable Opened()
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.River, Ada, 9, "N", Board,
            new WirePlayer(Me, 0) { Cards = [WireCard.Up(CardType.C3), WireCard.Up(CardType.C4)] },
            new WirePlayer(Ada, 1) { Cards = [WireCard.Hidden, WireCard.Hidden] }));
        table.Settle();
        table.Scene.board.arrHand[1].ShowDown([CardType.SA, CardType.HK]);
        return table;
    }

    /// <summary>The made codes are looked for on the first two hole cards, the rest on the board; every other card there is dimmed.</summary>
    [Theory]
    [MemberData(nameof(Mades))]
    public void The_made_cards_are_lit_and_the_others_dimmed(string what, CardType[] made, int[] holeLit, int[] boardLit)
    {
        using var table = Opened();
        var board = table.Scene.board;

        board.SelectAndDimmedCards(1, [.. made]);

        var hole = board.arrHand[1].arrCardObject;
        Assert.Equal(holeLit, Enumerable.Range(0, 2).Where(i => hole[i]!.Select && !hole[i]!.Dark).ToArray());
        Assert.All(Enumerable.Range(0, 2).Except(holeLit), i => Assert.True(hole[i]!.Dark, what));
        var placed = board.communityCards.lstCardObj;
        Assert.Equal(boardLit, Enumerable.Range(0, 5).Where(i => placed[i]!.Select && !placed[i]!.Dark).ToArray());
        Assert.All(Enumerable.Range(0, 5).Except(boardLit), i => Assert.True(placed[i]!.Dark, what));
    }

    /// <summary>The highlight without dimming selects the made cards and leaves every card's brightness.</summary>
    [Fact]
    public void Selecting_the_made_cards_dims_nothing()
    {
        using var table = Opened();
        var board = table.Scene.board;

        board.MadeCardSelect(1, [CardType.HK, CardType.SK]);

        var hole = board.arrHand[1].arrCardObject[..2].Select(c => c!).ToArray();
        var placed = board.communityCards.lstCardObj;
        Assert.Equal([false, true], hole.Select(c => c.Select));
        Assert.Equal([true, false, false, false, false], placed.Select(c => c!.Select));
        Assert.DoesNotContain(hole.Concat(placed.Select(c => c!)), c => c.Dark);
    }
}
