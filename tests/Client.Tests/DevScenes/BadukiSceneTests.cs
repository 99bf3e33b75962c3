/*
 * Runs the local Baduki scene without a server and checks its deal, its card selection and its
 * pass counter. The selection is tested alone on a hand built from numbers, where the hundreds are
 * the suit and the rest is the rank. The scene test depends on time: it waits for the deal to
 * finish, passes, waits until selecting is enabled again, then passes once more.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The local Baduki exchange scene: the deal by itself, the automatic selection and the exchange counts of passes.</summary>
public sealed class BadukiSceneTests : HostTest
{
    public BadukiSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
    }

    public override void Dispose()
    {
        // The scene switches the process-wide hand layout to the Baduki table's; the seven-card one is the default.
        HandObject.SetOption(7, 330);
        base.Dispose();
    }

    /// <summary>
    /// In the second row 101 and 203 are kept: 102 repeats suit 1 and 303 repeats rank 3, so those
    /// two are selected. The first row repeats nothing and selects nothing; in the third the rank
    /// is the same throughout, so just the first card stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 205, 309, 413 }, new int[0])]
    [InlineData(new[] { 101, 102, 203, 303 }, new[] { 102, 303 })]
    [InlineData(new[] { 101, 201, 301, 401 }, new[] { 201, 301, 401 })]
    public void The_automatic_selection_picks_the_cards_that_repeat_a_kept_rank_or_suit(int[] hand, int[] selected)
    {
        var data = new HandData();
        data.list.AddRange(hand.Select(c => (CardType)c));
        TestBadukiUI.AutoSelect(data);
        Assert.Equal(selected.Select(c => (CardType)c), data.GetSelect());
    }

    [Fact]
    public void The_scene_deals_by_itself_and_counts_a_pass_then_clears_the_counts_on_the_next()
    {
        Host.LoadScene(TestBadukiUI.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestBadukiUI>()!;
        Assert.Equal(2, scene.playareaNums!.GetLength());

        Host.StepSeconds(3.6);
        var hand = scene.list_hand[0].data;
        Assert.Equal(4, hand.list.Count);
        // The first hand ends up ordered by rank alone, since the remainder by 100 drops the suit.
        Assert.Equal(hand.list.OrderBy(c => (int)c % 100), hand.list);
        Assert.All(scene.list_hand.Skip(1).Take(4), h => Assert.Equal(4, h.data.list.Count));

        scene.lowbaSelect!.OnClickPass(scene.lowbaSelect.Node);
        Host.Step();
        Assert.Equal(3, scene.playareaNums.GetLength());

        Host.StepSeconds(1.2);
        // The second pass has to wait for this; the first one starts an exchange during which time
        // must run on.
        Assert.True(scene.lowbaSelect.IsEnable);
        scene.lowbaSelect.OnClickPass(scene.lowbaSelect.Node);
        Host.Step();
        // The count went from 2 to 3 with the first pass, and this pass empties it instead of
        // making it 4.
        Assert.Equal(0, scene.playareaNums.GetLength());
    }
}
