/*
 * Follows the player's made-hand text through the last draws of seven-card poker.
 * LaterDraws.ToSixCards leaves three sevens showing, and a seventh draw then brings four of a kind
 * while the table keeps the old text. The new text appears when the hidden card is dragged open,
 * when the hand ends, or at once if the peek setting is off.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>The made-hand texts of the draws, and the seventh card's text held until the hidden card is opened.</summary>
public sealed class HiddenCardTests : IDisposable
{
    private readonly PokerTable _table = new();

    public void Dispose() => _table.Dispose();

    private string MyMade => _table.Seat(0).made_tf.Content;

    /// <summary>
    /// Expected texts come from the same helper as the game's hand names, so the tests check which
    /// hand is shown and when, not its wording.
    /// </summary>
    private static string Text(Poker7Hand hand, params CardType[] cards) => Playarea.GetHandString(GameType.Poker7, (int)hand, cards);

    [Fact]
    public void Each_draw_shows_the_players_made_hand_when_the_card_lands()
    {
        LaterDraws.ToSixCards(_table);

        Assert.Equal(Text(Poker7Hand.ThreeOfAKind, CardType.D7, CardType.S7, CardType.C7), MyMade);
        Assert.True(_table.Hand(0).isHiddenHand);
    }

    [Fact]
    public void The_seventh_cards_text_waits_until_the_player_slides_the_hidden_card_open()
    {
        LaterDraws.ToSixCards(_table);
        // Kept so that the later check can show that the seventh draw left the text unchanged.
        var sixCards = MyMade;

        _table.Deliver(LaterDraws.Draw(7, (int)Poker7Hand.FourOfAKind, [CardType.D7, CardType.S7, CardType.C7, CardType.H7]));
        _table.Settle();
        var hidden = _table.Scene.hidden_card!;
        Assert.True(hidden.ActiveSelf);
        Assert.Equal(sixCards, MyMade);

        var card = hidden.GetComponent<HiddenCard>()!;
        card.OnPress(true);
        // A drag to the left must leave the card at its starting X; only the following drag of 40
        // to the right opens it.
        card.OnDrag(new System.Numerics.Vector2(-50f, 0f));
        Assert.Equal(card.pos_init.X, hidden.LocalPosition.X);
        card.OnDrag(new System.Numerics.Vector2(40f, 0f));
        _table.StepSeconds(0.6);

        Assert.Equal(Text(Poker7Hand.FourOfAKind, CardType.D7, CardType.S7, CardType.C7, CardType.H7), MyMade);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void Without_the_peek_setting_the_seventh_cards_text_shows_when_it_lands()
    {
        // Zero switches the peek off, and it is stored before the draws so that it is in force
        // when the seventh card lands.
        KeyValueStore.Default.SetInt(SceneInGamePoker.HIDDEN_KEY, 0);
        LaterDraws.ToSixCards(_table);

        _table.Deliver(LaterDraws.Draw(7, (int)Poker7Hand.FourOfAKind, [CardType.D7, CardType.S7, CardType.C7, CardType.H7]));
        _table.Settle();

        Assert.False(_table.Scene.hidden_card!.ActiveSelf);
        Assert.Equal(Text(Poker7Hand.FourOfAKind, CardType.D7, CardType.S7, CardType.C7, CardType.H7), MyMade);
    }

    [Fact]
    public void A_text_still_held_for_the_hidden_card_shows_at_the_end_even_after_a_fold()
    {
        LaterDraws.ToSixCards(_table);
        _table.Deliver(LaterDraws.Draw(7, (int)Poker7Hand.FourOfAKind, [CardType.D7, CardType.S7, CardType.C7, CardType.H7]));
        _table.Settle();
        // The fold hides the card and blanks the text, although the player never opened it.
        _table.Deliver(BettingResult(PokerTable.T0 + 80_000, (int)Poker7GameStep.Betting4, PokerTable.Me, BettingType.Die, 900, 0, 0, 99_000));
        _table.Settle();
        Assert.False(_table.Scene.hidden_card!.ActiveSelf);
        Assert.Equal("", MyMade);

        // The message sets hands for the two others but none here for the player, so the four of a
        // kind expected below is the text held since the seventh draw.
        _table.Deliver(GameEnd((int)Poker7GameStep.Result, 900, [Seated.Bot1], [Seated.Bot2],
            Seated.Me() with { Betting = BettingType.Die },
            Seated.First([WireCard.Up(CardType.H9), WireCard.Up(CardType.C9)]) with { Hand = (int)Poker7Hand.OnePair, HandCards = [CardType.H9, CardType.C9] },
            Seated.Second([WireCard.Up(CardType.S4), WireCard.Up(CardType.SJ)]) with { Hand = (int)Poker7Hand.NoPair, HandCards = [CardType.SJ] }));
        _table.Settle();

        Assert.Equal(Text(Poker7Hand.FourOfAKind, CardType.D7, CardType.S7, CardType.C7, CardType.H7), MyMade);
    }
}
