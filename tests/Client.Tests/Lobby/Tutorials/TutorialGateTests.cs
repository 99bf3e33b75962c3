/*
 * Checks which tutorial is due for a set of cleared ids and what the lobby does with the answer,
 * then two details of the coin count-up. Cleared() writes the ids into WebServerData, from which
 * TutorialManager works out the next popup. Lobby() either opens that popup or runs the callback
 * it was given, and the tests hold it to exactly one of the two.
 */
using System.Globalization;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Lobby.Tutorials;

public sealed class TutorialGateTests : HostTest
{
    public TutorialGateTests() => TestClient.Register();

    private static void Cleared(params string[] ids) => WebServerData.GetInstance().tutorialData.Init([.. ids]);

    /// <summary>
    /// Ids 0, 2 and 3 decide, in that order. Id 1 changes nothing, and a missing 0 brings the tour
    /// back even when 2 and 3 are cleared.
    /// </summary>
    [Theory]
    [InlineData(new string[0], PopTutorial_1.TEMPLATE)]
    [InlineData(new[] { "0" }, PopTutorial.SlotChoiceTemplate)]
    [InlineData(new[] { "0", "1" }, PopTutorial.SlotChoiceTemplate)]
    [InlineData(new[] { "0", "2" }, PopTutorial.QuestTemplate)]
    [InlineData(new[] { "0", "2", "3" }, null)]
    [InlineData(new[] { "2", "3" }, PopTutorial_1.TEMPLATE)]
    public void The_next_tutorial_is_the_first_of_the_tour_the_slot_tutorial_and_the_quest_tutorial_not_cleared(string[] cleared, string? next)
    {
        Cleared(cleared);

        Assert.Equal(next, TutorialManager.Next());
    }

    /// <summary>
    /// With 0 and 2 cleared the quest tutorial is due, but this scene holds no quest screen, so the
    /// lobby carries on as if nothing were due.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0", "2", "3" }, null)]
    [InlineData(new[] { "0", "2" }, null)]
    [InlineData(new string[0], PopTutorial_1.TEMPLATE)]
    [InlineData(new[] { "0" }, PopTutorial_2.TEMPLATE)]
    [InlineData(new[] { "0", "1" }, PopTutorial_2.TEMPLATE)]
    public void The_lobby_entry_runs_when_no_tutorial_is_due_or_the_due_one_has_no_popup_in_this_client(string[] cleared, string? opened)
    {
        Cleared(cleared);
        Scenes.Register("SceneTest", static _ => Ui.Canvas("UI").With<PopupManager>().Build());
        Host.LoadScene("SceneTest");
        bool ran = false;

        TutorialManager.GetInstance()!.Lobby(() => ran = true);

        Assert.Equal(opened is null, ran);
        // Both popups are checked each time, so opening the wrong one, or both, fails as well.
        foreach (var template in new[] { PopTutorial_1.TEMPLATE, PopTutorial_2.TEMPLATE })
        {
            Assert.Equal(template == opened, PopupManager.GetInstance()!.Get(template)?.ActiveSelf ?? false);
        }
    }

    [Theory]
    [InlineData(1_234_567L)]
    [InlineData(7L)]
    public void The_gift_count_up_climbs_for_a_second_and_ends_exactly_on_the_balance_with_its_grouping(long coins)
    {
        var text = Ui.Text("t", "0").Build().GetComponent<Text>()!;
        // The test advances the enumerator itself, one frame per step, and gives up at 600 frames
        // so that a count that never ends cannot hang the run.
        var count = PopTutorial_1.ProcessCountdown(text, 0, coins);
        var shown = new List<long>();
        int frames = 0;
        do
        {
            Host.Step();
            frames++;
            shown.Add(long.Parse(text.Content, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        }
        while (count.MoveNext() && frames < 600);

        Assert.Equal(coins.ToString("N0", CultureInfo.InvariantCulture), text.Content);
        Assert.InRange(frames * Time.DeltaTime, 0.9f, 1.1f);
        // Sorting the values must change nothing, which means the number never falls on its way
        // up.
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void A_closed_web_session_returns_the_pending_count_ups_to_zero_so_held_back_goods_show()
    {
        GoodsCountManager.goods_ani_cnt = 2;

        WebServerManager.OnWebServerClose?.Invoke();

        Assert.Equal(0, GoodsCountManager.goods_ani_cnt);
    }
}
