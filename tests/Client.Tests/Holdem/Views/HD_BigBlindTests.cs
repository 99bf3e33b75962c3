/*
 * Drives the big-blind picker built from its layout and checks that amount, labels, chip stack and
 * knob stay together. The amount moves either by dragging the knob or by holding plus or minus,
 * and isButtonSlide tells which of the two was last at work. Held buttons act once a frame, so
 * these tests step the host to make time pass. SetData opens the picker and must come before any
 * input.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem.Views;

/// <summary>The big-blind picker: its labels, the knob, the held step buttons and confirm.</summary>
public sealed class HD_BigBlindTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly HD_BigBlind _picker;
    private readonly List<long> _confirmed = [];

    public HD_BigBlindTests()
    {
        _host = HeadlessHost.Start();
        ArtLibrary.Install();
        Scenes.Register("ScenePicker", static _ => Ui.Canvas("Table").Child(HoldemDressingLayout.BigBlindPicker()).Build());
        _host.LoadScene("ScenePicker");
        _picker = _host.Get("Table/HD_BigBlindPicker").GetComponent<HD_BigBlind>()!;
        _picker.freeBetAction = _confirmed.Add;
    }

    public void Dispose() => _host.Dispose();

    private int ChipsShown => _picker.list_chip.Count(c => c.ActiveSelf);

    private float KnobY => _picker.drag!.Node.LocalPosition.Y;

    [Fact]
    public void Opening_shows_the_bounds_and_the_scale_between_them_at_the_minimum()
    {
        _picker.SetData(1_000, 101_000, 1_000);

        Assert.True(_picker.Node.ActiveSelf);
        Assert.Equal("1K", _picker.tf_curcoin!.Content);
        Assert.Equal("101K", _picker.tf_maxcoin!.Content);
        // Quarters of the 100,000 range on top of the minimum, with no extra big blind added. One
        // chip stands for a 25th of the range, so 4,000.
        Assert.Equal(["26K", "51K", "76K"], new[] { _picker.tf_firsthalf!.Content, _picker.tf_secondhalf!.Content, _picker.tf_thirdhalf!.Content });
        Assert.Equal(4_000, _picker.chipValue);
        Assert.Equal(0, ChipsShown);
        Assert.True(_picker.go_minChip!.ActiveSelf);
        Assert.Equal(BigBlindDragBottom, KnobY);
    }

    private const float BigBlindDragBottom = Cardlume.Holdem.BigBlindDrag.TRACK_BOTTOM;

    [Fact]
    public void The_knob_sets_the_amount_and_the_chips_up_to_it()
    {
        _picker.SetData(1_000, 101_000, 1_000);

        // 162.5 is half the track's length, so the knob goes from the bottom to the middle and
        // picks half the range.
        _picker.drag!.OnDrag(new System.Numerics.Vector2(0f, 162.5f));

        Assert.Equal(51_000, _picker.cur_coin);
        Assert.Equal("51000", _picker.tf_curcoin!.Content);
        Assert.False(_picker.isButtonSlide);
        // A chip that has been started counts as shown: 50,000 over the minimum is 12.5 chips of
        // 4,000, so 13.
        Assert.Equal(13, ChipsShown);
        Assert.Equal(17.5f, KnobY, 3);
    }

    /// <summary>
    /// Held buttons from the minimum: frames held on plus, then on minus; the amount after and the chips shown
    /// (one a 25th of the range, the first from any amount above the minimum). The bounds stop the steps.
    /// </summary>
    public static TheoryData<long, long, long, int, int, long, int> Holds => new()
    {
        { 1_000, 101_000, 1_000, 5, 0, 6_000, 2 },
        { 1_000, 101_000, 1_000, 5, 2, 4_000, 1 },
        { 1_000, 101_000, 1_000, 2, 5, 1_000, 0 },
        { 1_000, 5_000, 1_500, 4, 0, 5_000, 23 },
        { 1_000, 5_000, 1_500, 4, 1, 3_500, 16 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Plus_and_minus_step_one_big_blind_each_frame_while_held_and_stop_at_the_bounds(long min, long max, long bb, int plusFrames, int minusFrames, long amount, int chips)
    {
        _picker.SetData(min, max, bb);

        Hold(_picker.btn_plus!, plusFrames);
        Hold(_picker.btn_minus!, minusFrames);

        Assert.Equal(amount, _picker.cur_coin);
        // Stays set after the buttons are let go.
        Assert.True(_picker.isButtonSlide);
        Assert.Equal(chips, ChipsShown);
        // The knob follows the stack: on its highest shown chip, at the bottom chip when none is shown.
        var top = chips == 0 ? _picker.go_minChip! : _picker.list_chip[chips - 1];
        Assert.Equal(top.LocalPosition.Y, KnobY, 3);
    }

    [Fact]
    public void Confirm_hands_over_the_amount_and_closes_the_picker()
    {
        _picker.SetData(1_000, 101_000, 1_000);
        Hold(_picker.btn_plus!, 3);

        _picker.btn_confirm!.OnClick.Invoke();

        Assert.Equal([4_000L], _confirmed);
        Assert.False(_picker.Node.ActiveSelf);
    }

    /// <summary>
    /// Holds a button for exactly the given number of frames. Zero frames sends no press at all, so
    /// the button not under test stays untouched.
    /// </summary>
    private void Hold(BtnCtrl button, int frames)
    {
        if (frames == 0)
        {
            return;
        }
        button.OnPointerDown();
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
        }
        button.OnPointerUp();
        // One more frame after the release: the expected amounts count only the held frames, so a
        // button that kept stepping would fail the test.
        _host.Step();
    }
}
