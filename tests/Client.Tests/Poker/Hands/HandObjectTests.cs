/*
 * Builds a hand of card objects in a small scene and checks where the cards stand, which side they
 * show and how they answer a touch. A test fills the hand with SetCardDataList, which animates the
 * deal, or with SetcardDataListQuick, after which positions can be read without stepping. Where a
 * move or a turn takes time, the host is stepped before the check.
 */
using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Poker.Hands;

public sealed class HandObjectTests : IDisposable
{
    private readonly HandScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_dealt_card_flies_from_the_deck_to_its_place_and_then_turns_up()
    {
        var landed = new List<int>();
        _scene.Hand.OnTakeCard += landed.Add;

        _scene.Hand.SetCardDataList(HandScene.Cards(true, S10), false);
        var card = _scene.Hand.GetCard(S10)!;
        // Half of the flight: the card is still above its place and face down, and OnTakeCard has
        // not fired.
        _scene.Host.StepSeconds(HandObject.TW_SPEED / 2);
        Assert.Empty(landed);
        Assert.True(card.Node.LocalPosition.Y > 1f);
        Assert.False(card.spr!.Node.ActiveSelf);

        // One and a half flights have now passed, so the card has landed and the event has
        // reported index 0. The turn comes after the landing and needs the further half second.
        _scene.Host.StepSeconds(HandObject.TW_SPEED);
        Assert.Equal([0], landed);
        Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
        _scene.Host.StepSeconds(0.5);
        Assert.True(card.spr.Node.ActiveSelf);
    }

    [Fact]
    public void Push_back_adds_an_unknown_card_up_to_four()
    {
        _scene.Hand.SetcardDataListQuick(HandScene.Cards(false, S3, H9), false);

        // Three pushes onto two cards: the first two fill the third and fourth places, and the
        // third must add nothing.
        _scene.Hand.PushBackCard();
        _scene.Hand.PushBackCard();
        _scene.Hand.PushBackCard();

        Assert.Equal([S3, H9, Unknown3, Unknown4], _scene.Data.list);
    }

    [Fact]
    public void Card_positions_follow_the_hand_width_option()
    {
        // The option is set on the type, not on this hand, and before the cards are laid out, so
        // the layout uses it.
        HandObject.SetOption(4, 290);
        _scene.Hand.SetcardDataListQuick(HandScene.Cards(true, S3, H9, C4, DK), false);

        Assert.Equal(170f, _scene.Hand.GetCard(DK)!.Node.LocalPosition.X, 3);
    }

    [Fact]
    public void A_fold_turns_the_cards_down_and_closes_them_to_half_the_width()
    {
        _scene.Hand.SetcardDataListQuick(HandScene.Cards(true, S3, H9, C4, DK), false);

        _scene.Data.Die();
        _scene.Host.StepSeconds(1);

        var last = _scene.Hand.GetCard(DK)!;
        Assert.False(last.data!.isFront);
        // The fourth card has index 3: it stood at 3 * DIV_X when open and now stands at half of
        // that.
        Assert.Equal(HandObject.DIV_X * 3 * 0.5f, last.Node.LocalPosition.X, 2);
        Assert.Equal(0.5f, last.back!.Color.R, 2);
    }

    [Fact]
    public void A_made_hand_darkens_the_cards_that_are_not_part_of_it()
    {
        _scene.Hand.SetcardDataListQuick(HandScene.Cards(true, S3, H3, C4), false);

        _scene.Hand.Result([S3, H3]);

        Assert.False(_scene.Hand.GetCard(S3)!.Dark);
        Assert.True(_scene.Hand.GetCard(C4)!.Dark);
    }

    [Fact]
    public void A_selectable_hand_selects_a_card_by_touch()
    {
        _scene.Hand.SetcardDataListQuick(HandScene.Cards(true, S3, H9), false);
        var listener = Cardlume.Widgets.EventListenerCanvas.Get(_scene.Hand.GetCard(H9)!.Node);

        // This click comes before the hand is selectable and must leave no trace: after both
        // clicks H9 is in the list once, and raised by 10.
        listener.onClick!(listener.Node);
        _scene.Data.isSelectable = true;
        listener.onClick!(listener.Node);
        _scene.Host.StepSeconds(0.5);

        Assert.Equal([H9], _scene.Data.list_select);
        Assert.Equal(10f, _scene.Hand.GetCard(H9)!.Node.LocalPosition.Y, 1);
    }
}
