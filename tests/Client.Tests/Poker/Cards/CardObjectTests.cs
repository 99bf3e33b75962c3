/*
 * Checks the card view's face, back, veil and flip, the reuse of cards by CardFactory, and the
 * test deck. Cards come from the factory singleton and hang under the hand of a HandScene, and
 * flips move on only when a test steps the scene's host. The factory's pool and list are static,
 * so the pool tests read them from the type.
 */
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Cards;

public sealed class CardObjectTests : IDisposable
{
    private readonly HandScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private CardObject Card(CardType code, bool front)
    {
        // Going through the factory, not building a node by hand, is what lets the pool tests find
        // these cards again.
        var go = CardFactory.GetInstance()!.Create(new CardData(code, front), _scene.Hand.Node);
        return go.GetComponent<CardObject>()!;
    }

    [Fact]
    public void A_dark_card_shows_its_face_dimmed_and_its_plain_back_when_turned()
    {
        var card = Card(CardType.S10, true);
        card.Dark = true;
        Assert.Equal((true, false, 0.5f), (card.spr!.Node.ActiveSelf, card.back!.Node.ActiveSelf, card.spr.Color.R));
        Assert.Equal("cards/S10", card.spr.SpriteName);

        card.Back();

        // Dark is still set here, but the dimming to 0.5 applies to the face alone, so the back
        // keeps full colour.
        Assert.Equal((false, true, 1f), (card.spr.Node.ActiveSelf, card.back.Node.ActiveSelf, card.back.Color.R));
    }

    [Fact]
    public void A_hidden_card_face_down_shows_its_face_mirrored_under_the_veil()
    {
        var card = Card(CardType.HK, false);
        card.Dark = true;

        // Hidden wins over both earlier states: the face shows although the card lies face down,
        // and it keeps full colour although Dark is set.
        card.Hidden = true;

        Assert.True(card.spr!.Node.ActiveSelf);
        Assert.True(card.hidden!.Node.ActiveSelf);
        Assert.Equal(CardObject.VECTOR3_BACK, card.spr.Node.LocalScale);
        Assert.Equal(1f, card.spr.Color.R);
    }

    [Fact]
    public void A_flip_up_takes_about_a_third_of_a_second()
    {
        var card = Card(CardType.D7, false);

        card.Open();
        // The two steps bracket the flip: still turning at 0.25 s, finished by 0.35 s.
        _scene.Host.StepSeconds(0.25);
        Assert.True(card.IsRotating);
        _scene.Host.StepSeconds(0.1);

        Assert.False(card.IsRotating);
        Assert.Equal(0f, card.rotate);
        Assert.True(card.spr!.Node.ActiveSelf);
    }

    [Fact]
    public void Opening_a_face_up_card_changes_nothing_and_a_delayed_open_shows_the_back_until_its_end()
    {
        var card = Card(CardType.D7, true);
        card.Open();
        Assert.False(card.IsRotating);

        // Turns the open card to its back and holds it there. The flip starts only with
        // DelayOpenEnd, and the 0.5 s after that is enough for it to finish.
        card.DelayOpenStart();
        _scene.Host.Step(10);
        Assert.True(card.back!.Node.ActiveSelf);

        card.DelayOpenEnd();
        _scene.Host.StepSeconds(0.5);
        Assert.True(card.spr!.Node.ActiveSelf);
    }

    [Fact]
    public void Returning_every_card_twice_keeps_each_once_in_the_pool()
    {
        var factory = CardFactory.GetInstance()!;
        var a = Card(CardType.S3, true).Node;
        Card(CardType.S4, true);
        factory.ReleaseObject(a);

        // The first card is already back in the pool, so a second return would make the count 3
        // instead of 2.
        factory.RemoveAll();

        Assert.Equal(2, CardFactory.pool.GetObjectCount());
        Assert.Empty(CardFactory.list);
        Assert.False(a.ActiveSelf);
        Assert.Same(a.Parent, factory.Node);
    }

    [Fact]
    public void A_pooled_card_that_was_destroyed_is_made_anew()
    {
        var factory = CardFactory.GetInstance()!;
        var first = Card(CardType.S3, true).Node;
        factory.ReleaseObject(first);
        EngineObject.Destroy(first);
        // Lets the destruction take effect while the pool may still hold the node, so the next
        // Create has to notice the dead card.
        _scene.Host.Step();

        var next = Card(CardType.S4, true);

        Assert.True(next.IsLive());
        Assert.NotSame(first, next.Node);
    }

    [Fact]
    public void The_test_deck_gives_fifty_two_distinct_cards_then_builds_itself_again()
    {
        var deck = DeckManager.GetInstance();
        deck.InitDeck();

        // The 53rd draw finds the deck empty, rebuilds 52 cards and takes one, which leaves 51.
        // ToList makes all the draws happen here, once.
        var drawn = Enumerable.Range(0, 53).Select(_ => deck.Pop()).ToList();

        Assert.Equal(52, drawn.Take(52).Distinct().Count());
        Assert.Equal(51, deck.list.Count);
    }
}
