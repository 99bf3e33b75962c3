/*
 * Tests the hand's data apart from its view: selection, discards, sorting, folding, and the
 * display order that HandData.PositionFilter gives. Most tests fill a hand directly, count the
 * events it raises and compare its lists. The ordering tests set the shared game type first,
 * because the filter's result depends on it.
 */
using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Poker.Hands;

public sealed class HandDataTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_selection_is_kept_in_selection_order_and_given_in_hand_order()
    {
        var hand = Hand(S3, H9, C4, DK);
        var raised = new List<(int, bool)>();
        hand.OnSelect += (position, on) => raised.Add((position, on));

        hand.Select(3, true);
        hand.Select(1, true);
        // Selecting a position again, or position 9 in a four-card hand, changes nothing and
        // raises no event.
        hand.Select(1, true);
        hand.Select(9, true);

        Assert.Equal([DK, H9], hand.list_select);
        Assert.Equal([H9, DK], hand.GetSelect());
        Assert.Equal([(3, true), (1, true)], raised);
    }

    [Fact]
    public void A_discard_of_a_code_the_hand_does_not_hold_raises_nothing()
    {
        var hand = Hand(S3, H9);
        var discarded = new List<CardType>();
        hand.OnDiscard += discarded.Add;

        hand.Discard(C4);
        // Pop takes the last card, H9, and reports it as a discard; the unknown C4 above left no
        // trace.
        hand.Pop();

        Assert.Equal([H9], discarded);
        Assert.Equal([S3], hand.list);
    }

    [Fact]
    public void The_open_card_moves_to_the_end_and_the_low_sort_puts_the_ace_first()
    {
        var hand = Hand(SK, HA, D2);
        hand.AlignLow();
        Assert.Equal([HA, D2, SK], hand.list);

        // HA moves from the front to the end while D2 and SK keep their order.
        hand.SetOpenCard(HA);
        Assert.Equal([D2, SK, HA], hand.list);
    }

    [Fact]
    public void A_folded_or_opened_hand_folds_and_opens_once()
    {
        var hand = Hand(S3);
        hand.isSelectable = true;
        int folds = 0;
        int opens = 0;
        hand.OnDie += () => folds++;
        hand.OnOpen += () => opens++;

        hand.Die();
        hand.Die();
        // Once folded, the hand cannot be opened, so the open count stays at zero.
        hand.Open();

        Assert.Equal((1, 0), (folds, opens));
        Assert.False(hand.isSelectable);
    }

    /// <summary>
    /// Each row gives the face-up flags and the expected order as original indexes. In the first,
    /// cards 1, 3 and 4 are face down; 1 and 3 move to the front and 4 stays behind with the rest,
    /// giving 1, 3, 0, 2, 4. Holdem keeps its order.
    /// </summary>
    public static TheoryData<GameType, bool[], int[]> Orders => new()
    {
        { GameType.Poker7, [true, false, true, false, false], [1, 3, 0, 2, 4] },
        { GameType.Poker7, [false, false, true, true, true, true, false], [0, 1, 2, 3, 4, 5, 6] },
        { GameType.Holdem, [true, false, true], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Seven_card_poker_shows_at_most_two_face_down_cards_first(GameType game, bool[] faceUp, int[] order)
    {
        GameServerData.GetInstance().game_type = game;
        var cards = faceUp.Select((up, i) => new CardData((CardType)(401 + i), up)).ToList();
        // The filter reorders the list in place, so a copy keeps the original positions for the
        // comparison.
        var original = cards.ToList();

        HandData.PositionFilter(cards);

        Assert.Equal(order.Select(i => original[i]), cards);
    }

    [Fact]
    public void Baduki_shows_its_cards_from_the_lowest_rank_with_the_ace_lowest()
    {
        GameServerData.GetInstance().game_type = GameType.Baduki;
        var cards = HandScene.Cards(true, SK, HA, D2, C7);

        HandData.PositionFilter(cards);

        Assert.Equal([HA, D2, C7, SK], cards.Select(c => c.type));
    }

    /// <summary>
    /// Fills the list directly, so a test starts with its cards in the given order and before any
    /// handler is attached.
    /// </summary>
    private static HandData Hand(params CardType[] codes)
    {
        var hand = new HandData();
        hand.list.AddRange(codes);
        return hand;
    }
}
