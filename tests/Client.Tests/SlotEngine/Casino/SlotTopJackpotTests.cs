using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Rewards;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The casino top bar's jackpot panel and its option-menu entries.</summary>
public sealed class SlotTopJackpotTests : HostTest
{
    private readonly TenfoldRules _rules;

    public SlotTopJackpotTests()
    {
        _rules = new Node("rules").AddComponent<TenfoldRules>();
        Host.Step();
    }

    /// <summary>Rules whose jackpot is ten times its ratio.</summary>
    private sealed class TenfoldRules : SlotRuleManager
    {
        public override long ProjectClassificationJackpotValue(int ratio) => ratio * 10L;
    }

    private SlotTopUIR_Jackpot Panel(params int[] ratios)
    {
        foreach (int ratio in ratios)
        {
            _rules.list_base_jackpot.Add(new SlotGlobalJackpotData("jp_" + ratio, ratio));
        }
        var bar = SlotCasinoLayout.TopBar("brown");
        Host.Step();
        var panel = bar.GetComponentInChildren<SlotTopUIR_Jackpot>(true)!;
        panel.Display();
        return panel;
    }

    private static float Y(SlotTopUIR_Jackpot panel) => panel.jackpot_open!.LocalPosition.Y;

    [Fact]
    public void A_machine_without_top_bar_jackpots_keeps_the_panel_hidden()
    {
        var panel = Panel();

        Assert.False(panel.jackpot_open!.ActiveSelf);
    }

    [Fact]
    public void A_new_value_slides_the_panel_out_and_two_seconds_later_back()
    {
        var panel = Panel(100, 2_500);
        Assert.Equal(["1,000", "25,000"], panel.list_jackpot_item.Where(static row => row.Node.ActiveSelf).Select(static row => row.tf_jackpot!.Content));

        Host.StepSeconds(1);
        Assert.Equal(panel.OpenY, Y(panel), 1);
        Host.StepSeconds(1.5);
        Assert.Equal(panel.ClosedY, Y(panel), 1);
        Assert.False(panel.is_open);

        _rules.CurTotalBetIndex = 0;
        Host.StepSeconds(0.5);
        Assert.Equal(panel.OpenY, Y(panel), 1);
    }

    [Fact]
    public void Opened_by_hand_it_stays_open_and_follows_the_bar_when_the_bar_slides_away()
    {
        var panel = Panel(100);
        panel.OnClickClose();
        Host.StepSeconds(0.5);

        panel.OnClickOpen();
        Host.StepSeconds(3);
        Assert.Equal(panel.OpenY, Y(panel), 1);

        panel.OnChangeUI(SlotTopUIState.Hide);
        Host.StepSeconds(0.5);
        Assert.Equal(108f, Y(panel), 1);
        panel.OnClickClose();
        Host.StepSeconds(0.5);
        Assert.Equal(217f, Y(panel), 1);
    }

    [Fact]
    public void The_option_menus_lobby_entry_closes_the_menu_while_the_bar_listens()
    {
        int closes = 0;
        UIOptionMenu.OnQuickClose += () => closes++;
        var bar = SlotCasinoLayout.TopBar("brown").GetComponent<SlotTopUIR>()!;
        Host.Step();

        UIOptionMenu.RaiseLobby();

        Assert.Equal(1, closes);
        bar.Node.SetActive(false);
        UIOptionMenu.RaiseLobby();
        Assert.Equal(1, closes);
    }
}
