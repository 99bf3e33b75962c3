/*
 * Opens the result screen of a dating and follows it from the reward to the story. Open selects
 * GCR01, builds the layout and calls Init with a costume and a reward; the size of the reward
 * decides the path. With a reward the screen waits for its button, while a reward of 0 is a replay
 * that moves on after a timer, so tests advance time with StepSeconds and read IsStory.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The screen a dating ends on: the reward shown and the story waited for, a replay moving on to the story by
/// itself, the character speaking the costume's dating line over its narration, and each opening starting again
/// from the result.
/// </summary>
public sealed class DatingResultTests : HostTest
{
    public override void Dispose()
    {
        DatingManager.GetInstance().select = null;
        base.Dispose();
    }

    /// <summary>
    /// A frame passes before Init so that the screen has started, and two after it so that the
    /// result is drawn. The selected character wears costume A throughout; the costume passed in is
    /// the one whose dating has ended.
    /// </summary>
    private SceneDatingResult Open(string costume, long reward)
    {
        DatingManager.GetInstance().select = new GirlCharInfoData("GCR01", new P_GirlChar { leftSec = 86400, costume = "CTEGCR01A" });
        var root = Ui.Canvas("test").Build();
        var screen = DatingResultLayout.Build();
        screen.SetParent(root, false);
        Host.Step();
        var result = screen.GetComponent<SceneDatingResult>()!;
        result.Init(costume, reward);
        Host.Step(2);
        return result;
    }

    [Fact]
    public void A_collected_reward_is_shown_and_the_story_waits_for_its_button()
    {
        var result = Open("CTEGCR01B", 1_500_000);

        Assert.True(result.spr_reward!.ActiveSelf);
        Assert.Equal("+1.5M", result.tf_reward!.Content);
        Assert.True(result.btn_GoStory!.Node.ActiveSelf);
        Assert.True(result.bg_success!.ActiveSelf);
        Assert.True(result.texture!.Node.ActiveSelf);
        // Three seconds is well past the one second after which a replay moves on, so a timer
        // running here by mistake would show.
        Host.StepSeconds(3);
        Assert.False(result.IsStory);

        result.btn_GoStory.Press();

        Assert.True(result.IsStory);
        Assert.False(result.go_result!.ActiveSelf);
        Assert.Equal("데이트 정말 멋졌어요. 이 옷 마음에 들어요!", result.interactionGirlChar!.viewBubble!.Content);
        Assert.Equal("둘이서 걷던 밤거리가 아직도 생각나요.", result.tf_bottom!.Content);
        Assert.Equal("CTEGCR01B", result.interactionGirlChar.id_costume);
        Assert.Equal(GirlTextManager.TypeEvent.Dating, GirlTextManager.GetInstance().type_event);
    }

    [Fact]
    public void A_replay_shows_no_reward_and_moves_on_to_the_story_after_a_second()
    {
        var result = Open("CTEGCR01A", 0);

        Assert.False(result.spr_reward!.ActiveSelf);
        Assert.False(result.btn_GoStory!.Node.ActiveSelf);
        Assert.False(result.IsStory);

        // The wait is just over the one second delay; the assertion before it proves that the
        // story had not begun early.
        Host.StepSeconds(1.1);

        Assert.True(result.IsStory);
        Assert.Equal("다음에 또 만나요.", result.tf_bottom!.Content);
    }

    [Fact]
    public void A_new_opening_starts_again_from_the_result()
    {
        var result = Open("CTEGCR01B", 100_000);
        result.btn_GoStory!.Press();
        Assert.True(result.IsStory);

        // Init is called again on the same open screen, so the story state left by the press must
        // be undone. The reward is shortened as well: 300,000 reads +300K, as 1,500,000 reads
        // +1.5M above.
        result.Init("CTEGCR01C", 300_000);
        Host.Step(2);

        Assert.False(result.IsStory);
        Assert.True(result.go_result!.ActiveSelf);
        Assert.Equal("+300K", result.tf_reward!.Content);
    }

    [Fact]
    public void A_costume_without_a_dating_or_narration_shows_the_story_without_them()
    {
        // CTEGCR01S has no picture, narration or dating line to show. The texts must then be
        // blank, and the timed move to the story must still happen.
        var result = Open("CTEGCR01S", 0);
        Assert.False(result.texture!.Node.ActiveSelf);

        Host.StepSeconds(1.1);

        Assert.True(result.IsStory);
        Assert.Equal("", result.tf_bottom!.Content);
        Assert.Equal("", result.interactionGirlChar!.viewBubble!.Content);
    }
}
