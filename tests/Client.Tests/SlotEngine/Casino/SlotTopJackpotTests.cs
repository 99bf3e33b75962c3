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

    /// <summary>
    /// The top bar's slide buttons (the jackpot panel's tabs under the bar, the bar's own slide-away and back) each
    /// show an arrow pointing the way its press slides the panel or the bar, not a sound switch's picture.
    /// </summary>
    [Theory]
    [InlineData("Jackpot/Jackpot_open/btn_open")]
    [InlineData("Jackpot/Jackpot_open/btn_close")]
    [InlineData("ChangeUI/btn_hide")]
    [InlineData("ChangeUI/btn_show")]
    public void Each_slide_button_shows_an_arrow_the_way_its_press_slides(string path)
    {
        var panel = Panel(100);
        var bar = panel.Node.Parent!.GetComponent<SlotTopUIR>()!;
        // Past the first slide-out: the panel is tucked away behind the shown bar.
        Host.StepSeconds(3);
        if (path.EndsWith("btn_close", StringComparison.Ordinal))
        {
            panel.OnClickOpen();
        }
        else if (path.EndsWith("btn_show", StringComparison.Ordinal))
        {
            bar.OnClickHide();
        }
        Host.StepSeconds(1);
        var button = bar.Node.Find(path)!;
        Assert.True(button.ActiveInHierarchy, path + " is shown");
        var slid = path.StartsWith("Jackpot/", StringComparison.Ordinal) ? panel.jackpot_open! : bar.slide_ui!;
        float before = slid.Position.Y;

        button.GetComponent<Button>()!.Press();
        Host.StepSeconds(1);

        float moved = slid.Position.Y - before;
        Assert.True(MathF.Abs(moved) > 10f, path + " slides its part");
        // The picture is drawn downwards (its y grows down the picture), the screen's y grows up.
        Assert.Equal(-MathF.Sign(moved), ArrowWay(button.GetComponent<Image>()!));
    }

    /// <summary>Which way the button's white glyph points in its picture: 1 down, -1 up, 0 for a glyph as high above its middle as below.</summary>
    private static int ArrowWay(Image image)
    {
        var glyph = SlotHudArt.Resolve(image.SpriteName!)!.Texture.Drawing!.Shapes
            .Where(static shape => shape.Kind == VectorShapeKind.Polygon && shape.Fill == new Color(1f, 1f, 1f, 1f))
            .SelectMany(static shape => shape.Points!).ToList();
        Assert.NotEmpty(glyph);
        float middle = glyph.Average(static point => point.Y);
        // A pointed end reaches further from the glyph's middle than its broad end: the third moment shows which way.
        float skew = glyph.Sum(point => MathF.Pow(point.Y - middle, 3));
        return MathF.Abs(skew) < 1f ? 0 : MathF.Sign(skew);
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
