/*
 * Covers the bars and background that the casino lays over a machine. Layout builders create the
 * nodes, and a host step lets their components start before a test reads them or presses their
 * buttons. The top bar's shown or hidden state passes from one bar to the next through a stored
 * setting, while the machine's id and credit sit in static or singleton managers.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The casino bars over a machine: the colour by machine, the top bar's remembered slide and the rewards paid while a machine is open.</summary>
public sealed class SlotCasinoBarTests : HostTest
{
    [Theory]
    [InlineData("alvenor", "brown", SceneLauncherR.BarBrown)]
    [InlineData("esparon_gooey", "brown", SceneLauncherR.BarBrown)]
    [InlineData("esparon_heat", "brown", SceneLauncherR.BarBrown)]
    [InlineData("kyrelle", "green", SceneLauncherR.BarGreen)]
    [InlineData("calimor", "blue", SceneLauncherR.BarBlue)]
    [InlineData("a_new_machine", "blue", SceneLauncherR.BarBlue)]
    public void A_machine_is_dressed_in_its_colour_and_an_unknown_one_in_blue(string gameId, string color, string bar)
    {
        // Set first because GetTopUIName and Background take no id and depend on this static one.
        SlotManager_Base.game_id = gameId;
        Assert.Equal(color, SceneLauncherR.ColorType(gameId));
        Assert.Equal(bar, SceneLauncherR.GetTopUIName());

        var background = SlotCasinoLayout.Background().GetComponent<StloBG>()!;
        Host.Step();
        // Comparing the whole list of active entries proves that the expected colour is on and the
        // others are off.
        Assert.Equal([color], background.dict.Where(pair => pair.Value.ActiveSelf).Select(pair => pair.Key));
    }

    [Fact]
    public void The_bar_starts_shown_on_a_first_run_and_remembers_it()
    {
        var bar = SlotCasinoLayout.TopBar("brown").GetComponent<SlotTopUIR>()!;
        Host.Step();

        Assert.Equal(SlotTopUIState.Show, bar.state);
        // The fallback is empty, so reading "True" proves that the bar wrote its state on the
        // first run.
        Assert.Equal("True", StoredSettingsManager.GetString(StoredSettingType.BRS_SLOT_TOP_UI, ""));
        Assert.Equal(bar.showPos.Y, bar.slide_ui!.Rect.AnchoredPosition.Y);
        Assert.False(bar.btn_lobby1!.Node.ActiveSelf);
        Assert.False(bar.btn_show!.Node.ActiveSelf);
    }

    [Fact]
    public void The_level_tooltip_waits_closed_until_the_level_is_pressed()
    {
        var bar = SlotCasinoLayout.TopBar("brown").GetComponent<SlotTopUIR>()!;
        Host.Step(2);

        Assert.NotNull(bar.tooltip);
        // The shared lookup must return this bar's tooltip even while its node is inactive.
        Assert.Same(bar.tooltip, Cardlume.Widgets.LobbyTopUI_Tooltip.GetInstance());
        Assert.False(bar.tooltip.Node.ActiveSelf);
    }

    [Fact]
    public void Sliding_away_shows_the_fixed_lobby_and_option_buttons_after_the_slide_and_a_later_bar_starts_slid_away()
    {
        var bar = SlotCasinoLayout.TopBar("brown").GetComponent<SlotTopUIR>()!;
        Host.Step();
        bar.btn_hide!.OnClick.Invoke();
        // Halfway through, the show button is already there but the fixed lobby button is not. The
        // next wait brings the total to one and a half slide lengths, safely past the end.
        Host.StepSeconds(SlotTopUIR.SlideSeconds / 2);
        Assert.True(bar.btn_show!.Node.ActiveSelf);
        Assert.False(bar.btn_lobby1!.Node.ActiveSelf);
        Host.StepSeconds(SlotTopUIR.SlideSeconds);
        Assert.True(bar.btn_lobby1.Node.ActiveSelf && bar.btn_option1!.Node.ActiveSelf);
        Assert.Equal("False", StoredSettingsManager.GetString(StoredSettingType.BRS_SLOT_TOP_UI, ""));

        // The second bar reads the stored "False" and stands at its hidden position after one
        // step, without playing the slide.
        var later = SlotCasinoLayout.TopBar("blue").GetComponent<SlotTopUIR>()!;
        Host.Step();
        Assert.Equal(SlotTopUIState.Hide, later.state);
        Assert.Equal(later.hidePos.Y, later.slide_ui!.Rect.AnchoredPosition.Y);
        Assert.True(later.btn_lobby1!.Node.ActiveSelf);

        later.btn_show!.OnClick.Invoke();
        // No step follows the press, so the fixed button must go and the setting must change
        // within the click itself.
        Assert.False(later.btn_lobby1.Node.ActiveSelf);
        Assert.Equal("True", StoredSettingsManager.GetString(StoredSettingType.BRS_SLOT_TOP_UI, ""));
    }

    [Fact]
    public void A_coin_reward_during_a_machine_enters_its_credit_its_pre_spin_credit_and_the_results_credit()
    {
        TestReelTheme.Open(Host);
        var manager = SlotManager_Base.Instance!;
        var results = SlotResultManager.Instance!;
        // Taken before the reward so that the checks hold for whatever credit the test machine
        // opens with.
        long credit = manager.Credit, before = manager.preCredit, result = results.credit;
        var bar = SlotCasinoLayout.TopBar("brown").GetComponent<SlotTopUIR>()!;
        Host.Step();

        bar.OnRewardCoin(1_000);

        // The three credits are held separately, so a reward missing from one would leave them out
        // of step by 1,000.
        Assert.Equal((credit + 1_000, before + 1_000, result + 1_000), (manager.Credit, manager.preCredit, results.credit));
        Assert.Equal(SlotStringUtil.GetComma(credit + 1_000), bar.txt_slot_coin!.Content);
    }
}
