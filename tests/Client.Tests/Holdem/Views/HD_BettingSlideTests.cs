/*
 * Drives the free-bet slider built from the table's layout and checks its amount, labels, step
 * buttons and chip stack. The amount can change by two routes, the plus and minus buttons or the
 * slider's value, and both must keep cur_coin, the text and the slider in agreement. Each test
 * opens the slider with SetData, which resets it to the minimum, before it touches anything else.
 * Confirmed amounts are collected through freeBetAction.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem.Views;

public sealed class HD_BettingSlideTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly HD_BettingSlide _slide;
    private readonly List<long> _confirmed = [];

    public HD_BettingSlideTests()
    {
        _host = HeadlessHost.Start();
        ArtLibrary.Install();
        Scenes.Register("SceneSlide", static _ => Ui.Canvas("Table").Child(SceneInGameHoldemLayout.BettingSlide()).Build());
        _host.LoadScene("SceneSlide");
        _slide = _host.Get("Table/HD_BettingSlide").GetComponent<HD_BettingSlide>()!;
        _slide.freeBetAction = _confirmed.Add;
    }

    public void Dispose() => _host.Dispose();

    private string Amount => _slide.tf_value!.Content;

    private bool Shown(string button) => _slide.Node.Find("btns/" + button)!.ActiveSelf;

    [Theory]
    [InlineData(400, new[] { "3.2K", "5.2K", "7.2K", "9K" })]
    [InlineData(500, new[] { "3.5K", "5.5K", "7.5K", "9K" })]
    public void The_scale_marks_quarters_brought_down_to_the_big_blind_plus_one_and_the_top(long bigBlind, string[] labels)
    {
        _slide.SetData(1_000, 9_000, bigBlind);

        Assert.Equal(labels, _slide.tf_list.Select(t => t.Content));
        Assert.Equal("1K", Amount);
        Assert.True(_slide.Node.ActiveSelf);
        Assert.False(Shown("btn_minus"));
        Assert.True(Shown("btn_minusDisable"));
        Assert.True(Shown("btn_plus"));
        Assert.All(_slide.list_chip, chip => Assert.False(chip.ActiveSelf));
        Assert.True(_slide.go_minChip!.ActiveSelf);
    }

    /// <summary>Steps from a start amount (a drag to <c>from</c> where it is not the minimum): each lands on the next multiple of the big blind, the bounds stop them.</summary>
    public static TheoryData<long, string, long[]> Steps => new()
    {
        { 1_000, "++", [1_200, 1_600] },
        { 1_000, "++-", [1_200, 1_600, 1_200] },
        { 1_000, "-", [1_000] },
        { 8_400, "++", [8_800, 9_000] },
        { 8_800, "+++", [9_000, 9_000, 9_000] },
        { 9_000, "-", [8_800] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Plus_and_minus_step_one_big_blind_between_the_bounds(long from, string presses, long[] amounts)
    {
        _slide.SetData(1_000, 9_000, 400);
        // Set after SetData, which would put the amount back to the minimum.
        _slide.cur_coin = from;
        var seen = new List<long>();
        foreach (char press in presses)
        {
            if (press == '+')
            {
                _slide.OnClickPlus();
            }
            else
            {
                _slide.OnClickMinus();
            }
            seen.Add(_slide.cur_coin);
        }

        Assert.Equal(amounts, seen);
        Assert.Equal(StringUtil.ParseMoney(amounts[^1]), Amount);
        Assert.Equal(amounts[^1] < 9_000, Shown("btn_plus"));
        Assert.Equal(amounts[^1] >= 9_000, Shown("btn_plusDisable"));
    }

    [Theory]
    [InlineData(1_900, 1_600)]
    [InlineData(1_350, 1_000)]
    public void Minus_from_between_multiples_goes_down_to_the_multiple_below_but_not_under_the_minimum(long from, long expected)
    {
        _slide.SetData(1_000, 9_000, 400);
        _slide.cur_coin = from;

        _slide.OnClickMinus();

        Assert.Equal(expected, _slide.cur_coin);
        Assert.Equal(expected > 1_000, Shown("btn_minus"));
    }

    [Theory]
    [InlineData(0.5f, 5_200)]
    [InlineData(0f, 1_000)]
    [InlineData(1f, 9_000)]
    [InlineData(0.99999f, 9_000)]
    [InlineData(0.01f, 1_200)]
    public void A_drag_sets_the_amount_snapped_to_the_big_blind_within_the_bounds(float value, long expected)
    {
        _slide.SetData(1_000, 9_000, 400);

        _slide.slider!.Value = value;

        Assert.Equal(expected, _slide.cur_coin);
        Assert.Equal(StringUtil.ParseMoney(expected), Amount);
    }

    [Fact]
    public void A_step_button_keeps_its_own_amount_when_the_slider_reports_the_move()
    {
        _slide.SetData(1_000, 9_000, 400);

        _slide.OnClickPlus();

        Assert.Equal(1_200, _slide.cur_coin);
        // The button also moves the slider, to 200 of 8,000, and the slider reports that move as
        // it would a drag. isButton has to be down again afterwards, or the player's next drag
        // would be taken for the button's.
        Assert.Equal(200f / 8_000f, _slide.slider!.Value, 5);
        Assert.False(_slide.isButton);

        // The next drag is the player's own and moves the amount.
        _slide.slider.Value = 0.5f;
        Assert.Equal(5_200, _slide.cur_coin);
    }

    [Fact]
    public void A_jump_from_the_bottom_to_the_top_shows_the_whole_chip_stack()
    {
        _slide.SetData(1_000, 9_000, 400);

        // The value jumps in one change with no steps between, so the chips cannot rely on being
        // passed one by one. Going back to half must also hide those above.
        _slide.slider!.Value = 1f;

        Assert.All(_slide.list_chip, chip => Assert.True(chip.ActiveSelf));
        Assert.Equal(HD_BettingSlide.CHIP_COUNT, _slide.list_chip.Count);

        _slide.slider.Value = 0.5f;
        Assert.Equal(12, _slide.list_chip.Count(chip => chip.ActiveSelf));
    }

    [Fact]
    public void Confirm_hands_over_the_amount_and_closes_the_slider()
    {
        _slide.SetData(1_000, 9_000, 400);
        _slide.OnClickPlus();

        _slide.OnClickConfirm();

        Assert.Equal([1_200], _confirmed);
        Assert.False(_slide.Node.ActiveSelf);
    }

    /// <summary>A maximum under the minimum (no maximum offered after a smaller one) offers the minimum alone, never a turned-round range.</summary>
    [Theory]
    [InlineData(5_000, 3_000)]
    [InlineData(5_000, 5_000)]
    public void A_maximum_not_above_the_minimum_offers_the_minimum_alone(long min, long max)
    {
        _slide.SetData(min, max, 400);

        // The drag and both presses must all leave the amount where it is, as there is no range to
        // move in.
        _slide.slider!.Value = 0.7f;
        _slide.OnClickPlus();
        _slide.OnClickMinus();

        Assert.Equal(min, _slide.cur_coin);
        Assert.Equal(StringUtil.ParseMoney(min), _slide.tf_list[^1].Content);
        // With equal bounds a share of the range would be zero divided by zero, which gives NaN in
        // floating point.
        Assert.False(float.IsNaN(_slide.slider.Value));
        Assert.False(Shown("btn_plus"));
    }
}
