/*
 * Runs three scenes that feed fixed card lists to the poker hand views, and checks which cards
 * each hand holds, in what order and which way up. The constructor sets the game type before any
 * scene loads. Load finds the scene's component, Press plays a series of buttons with time for
 * each to finish, and Codes and Faces turn a hand into a short string to compare.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The hand-state scenes driving the table's hand views with their fabricated lists.</summary>
public sealed class HandStateSceneTests : HostTest
{
    public HandStateSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        GameServerData.GetInstance().game_type = GameType.Poker7;
    }

    private T Load<T>(string scene)
        where T : DevButtons
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    /// <summary>
    /// Each button gets 1.5 s of host time before the next, so a step works on the hand the
    /// previous one left settled.
    /// </summary>
    private void Press(DevButtons scene, params int[] buttons)
    {
        foreach (int button in buttons)
        {
            scene.OnButton(button);
            Host.StepSeconds(1.5);
        }
    }

    private static string Codes(HandObject hand) => string.Join(" ", hand.data.list.Select(c => (int)c));

    /// <summary>
    /// Walks the data list but looks each card up in the view dictionary, so it also requires that
    /// every listed card has a view under its current key.
    /// </summary>
    private static string Faces(HandObject hand) =>
        string.Join(" ", hand.data.list.Select(c => hand.dic[c].data!.isFront ? "u" : "d"));

    /// <summary>
    /// Button 3 alone gives 205 313 314, the order of its own list. After buttons 1 and 2 the same
    /// three cards stay as 314 205 313, because cards already held keep their places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, "314 205 313", 3)]
    [InlineData(new[] { 1, 2, 3 }, "314 205 313", 3)]
    [InlineData(new[] { 3 }, "205 313 314", 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, "314 205 313 104 206 308 110", 7)]
    public void The_own_hand_keeps_the_order_it_was_dealt_in_and_the_other_hand_follows_its_count(int[] buttons, string own, int otherCount)
    {
        var scene = Load<TestHandState>(TestHandState.SceneName);

        Press(scene, buttons);

        Assert.Equal(own, Codes(scene.hand!));
        Assert.Equal(otherCount, scene.hand2!.data.list.Count);
    }

    [Fact]
    public void The_discard_turns_two_own_cards_down_and_opens_the_other_hands_third_card_in_place()
    {
        var scene = Load<TestHandState>(TestHandState.SceneName);
        Press(scene, 1, 2, 3);

        Assert.Equal("u d d", Faces(scene.hand!));
        Assert.True(scene.hand!.isHiddenHand);
        // Index 2 is the third place: the opened card must appear there and not at the end of the
        // hand.
        Assert.Equal(CardType.S3, scene.hand2!.data.list[2]);
        Assert.True(scene.hand2.dic[CardType.S3].data!.isFront);
    }

    [Fact]
    public void The_showdown_rekeys_the_other_hands_placeholders_and_opens_every_card()
    {
        var scene = Load<TestHandState>(TestHandState.SceneName);
        Press(scene, 1, 2, 3, 4, 5, 6, 7, 8);

        // The other hand now lists real card codes. Faces then finds a view for each of them,
        // which fails if a view is still stored under its placeholder.
        Assert.Equal("105 404 403 211 310 402 413", Codes(scene.hand2!));
        Assert.Equal("u u u u u u u", Faces(scene.hand2!));
        Assert.Equal("u u u u u u u", Faces(scene.hand!));

        Press(scene, 9);
        Assert.Empty(scene.hand!.data.list);
        Assert.False(scene.isStart);
    }

    [Fact]
    public void The_table_scene_shows_the_showdown_by_itself_then_deals_four_cards_seat_after_seat()
    {
        var scene = Load<TestHandState2>(TestHandState2.SceneName);
        Assert.Equal(5, scene.list_hand.Count);
        // No button has been pressed yet: the scene reaches seven cards in each of its five hands
        // on its own.
        Host.StepSeconds(1.5);
        Assert.All(scene.list_hand, hand => Assert.Equal(7, hand.data.list.Count));

        scene.OnButton(9);
        Host.StepSeconds(1);
        scene.OnButton(1);
        // Five hands of four cards make twenty deals. At 1.9 s the last seat still lacks its
        // fourth card, and the 0.2 s below brings it, which shows that cards go out one seat at a
        // time.
        Host.StepSeconds(1.9);
        Assert.Equal(4, scene.list_hand[3].data.list.Count);
        Assert.Equal(3, scene.list_hand[4].data.list.Count);

        Host.StepSeconds(0.2);
        Assert.All(scene.list_hand, hand => Assert.Equal(4, hand.data.list.Count));
        Assert.Equal("314 205 313 103", Codes(scene.list_hand[0]));
    }

    [Fact]
    public void The_big_card_scene_opens_the_choice_over_its_four_cards()
    {
        var scene = Load<TestHandStateBigCard>(TestHandStateBigCard.SceneName);

        Press(scene, 2);

        Assert.Equal("414 102 303 404", Codes(scene.hand!));
        Assert.True(scene.hand!.data.isSelectable);
        Assert.True(scene.pokerSelectBigCard!.Node.ActiveInHierarchy);
        // The choice panel must hold the very same data object as the hand, not an equal copy.
        Assert.Same(scene.hand.data, scene.pokerSelectBigCard.handData);
    }
}
