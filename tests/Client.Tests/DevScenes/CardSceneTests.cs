/*
 * Exercises the developer scenes for single cards, hands, the big card and the betting chips
 * through the same numbered OnButton calls and handlers their buttons use. Load brings a scene up
 * and returns its component; the tests then act on it and step the host where dealing or labels
 * need time. Cards are random, so the checks rest on ranges, counts and overlaps instead of fixed
 * cards. The chip tests use fixed pots, so that the amounts can be worked out.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The card, hand and big-card scenes driving the table's own views with random cards.</summary>
public sealed class CardSceneTests : HostTest
{
    public CardSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
    }

    public override void Dispose()
    {
        // The card scene switches the process-wide hand layout to the Baduki table's; the seven-card one is the default.
        HandObject.SetOption(7, 330);
        base.Dispose();
    }

    /// <summary>
    /// Two frames are run after loading so that the scene's component is set up before it is used;
    /// the result is taken as non-null.
    /// </summary>
    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    [Fact]
    public void Random_cards_are_of_the_four_suits_and_ranks_1_to_13()
    {
        // A code is suit times 100 plus rank, so 413 is suit 4, rank 13. The two checks below take
        // the parts apart again with remainder and division.
        var codes = Enumerable.Range(0, 500).Select(_ => (int)DevRandom.CardCode()).ToList();

        Assert.All(codes, code => Assert.InRange(code % 100, 1, 13));
        Assert.All(codes, code => Assert.InRange(code / 100, 1, 4));
    }

    [Fact]
    public void The_four_card_deal_replaces_the_hand_one_card_more_a_tenth_of_a_second_apart()
    {
        var scene = Load<TestHand>(TestHand.SceneName);
        scene.OnButton(2);
        scene.OnButton(2);
        Host.StepSeconds(1);
        // The list is copied because the deal below changes the hand's own list.
        var before = scene.hand!.data.list.ToList();

        scene.OnButton(7);
        Host.Step();
        // After one frame only the first card is there; the other three follow at
        // tenth-of-a-second steps, which half a second covers.
        Assert.Single(scene.hand.data.list);
        Host.StepSeconds(0.5);

        Assert.Equal(4, scene.hand.data.list.Count);
        // None of the old cards may come back, so the deal replaces the hand instead of adding to
        // it.
        Assert.Empty(scene.hand.data.list.Intersect(before));
    }

    [Fact]
    public void A_fold_or_an_open_disables_the_hand_until_it_is_cleared()
    {
        var scene = Load<TestHand>(TestHand.SceneName);
        scene.OnButton(5);
        Assert.False(scene.hand!.data.isEnable);

        scene.OnButton(7);
        // The wait is as long as a full deal takes, so an empty hand means that the deal was
        // refused and not merely late.
        Host.StepSeconds(0.5);
        Assert.Empty(scene.hand.data.list);

        // Clearing makes the hand usable again; the same deal that gave nothing above now gives
        // four cards.
        scene.OnButton(4);
        scene.OnButton(7);
        Host.StepSeconds(0.5);
        Assert.Equal(4, scene.hand.data.list.Count);
    }

    [Fact]
    public void Placeholders_stop_at_four_cards_and_the_label_lists_the_selection_in_the_order_made()
    {
        var scene = Load<TestHand>(TestHand.SceneName);
        // Six presses are made, two more than a hand takes; the surplus ones are dropped.
        for (int i = 0; i < 6; i++)
        {
            scene.OnButton(8);
        }
        Assert.Equal(4, scene.hand!.data.list.Count);

        scene.OnButton(4);
        scene.hand.SetCardDataList([new(CardType.DA, true), new(CardType.H5, true), new(CardType.C9, true)], true);
        Host.Step();
        Assert.Equal("", scene.tf_output!.Content);
        // The second card is picked before the first, so the label must read "H5,DA" and not
        // follow the order of the hand. The label needs a frame to catch up.
        scene.hand.data.Select(1, true);
        scene.hand.data.Select(0, true);
        Host.Step();

        Assert.Equal("H5,DA", scene.tf_output.Content);
    }

    [Fact]
    public void The_card_scene_marks_hidden_once_and_clears_it_once()
    {
        var scene = Load<TestCard>(TestCard.SceneName);
        Assert.Equal(CardType.S1, scene.card!.data!.type);

        // Clearing a card that is not hidden leaves it as it is.
        scene.OnButton(9);
        Assert.False(scene.card.Hidden);
        scene.OnButton(8);
        // Marking twice does not stack: the single clear below is enough to undo both presses.
        scene.OnButton(8);
        Assert.True(scene.card.Hidden);
        scene.OnButton(9);
        Assert.False(scene.card.Hidden);

        scene.OnButton(14);
        Assert.True(scene.hidden_card_baduki!.Node.ActiveSelf);
    }

    [Fact]
    public void The_big_card_scene_shows_a_random_card()
    {
        var scene = Load<TestBigCard>(TestBigCard.SceneName);
        Assert.NotNull(scene.card);

        scene.Deal();

        Assert.InRange((int)scene.card!.type % 100, 1, 13);
    }

    [Fact]
    public void A_bet_adds_half_the_pot_from_the_next_throw_point_and_die_or_check_change_nothing()
    {
        var scene = Load<TestChip>(TestChip.SceneName);
        var thrown = new List<(int Seat, long Amount)>();
        Cardlume.CardRooms.ChipThrow.OnBetting += (seat, amount) => thrown.Add((seat, amount));
        scene.pot = 1_000;
        scene.UpdatePod();

        // Die and check leave both the pot and the throw count alone, so the first real bet still
        // starts from seat 0.
        scene.OnBetting(BettingType.Die);
        scene.OnBetting(BettingType.Check);
        Assert.Equal((1_000L, 0), (scene.pot, scene.count));

        // Call adds half of 1,000, giving 1,500; Half then adds half of that, 750, giving 2,250.
        // The amounts grow because each bet reads the pot left by the one before, and the call
        // shown at the end is half of 2,250.
        scene.OnBetting(BettingType.Call);
        scene.OnBetting(BettingType.Half);
        Assert.Equal((2_250L, 2), (scene.pot, scene.count));
        Assert.Equal([(0, 500L), (1, 750L)], thrown);
        Assert.Equal(2_250L, scene.viewPot!.pot);
        Assert.Equal(1_125L, scene.viewPot.call);
    }

    [Fact]
    public void With_a_pot_of_one_a_bet_adds_nothing()
    {
        var scene = Load<TestChip>(TestChip.SceneName);
        // Half of 1 in whole numbers is 0, so the pot stays at 1.
        scene.pot = 1;
        scene.OnBetting(BettingType.Call);
        Assert.Equal(1L, scene.pot);
        Assert.InRange(Enumerable.Range(0, 50).Select(_ => { scene.StartPot(); return scene.pot; }).Max(), 1L, 999_999_999L);
    }
}
