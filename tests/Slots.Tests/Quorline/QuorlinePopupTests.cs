/*
 * Opens the free-spin popup directly, without a spin, and moves the host's clock past the popup's
 * own durations to see which faces close by themselves. Each test passes Closed as the callback,
 * so _closed shows how often a close was reported. xUnit builds a new instance per test, so the
 * rig and the count start fresh.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;
using static Cardlume.SlotEngine.PopFreeSpin_NewGeneration;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>The faces of Quorline's free-spin popup: how each opens, counts and closes, and that each reports its close once.</summary>
public sealed class QuorlinePopupTests : IDisposable
{
    private readonly QuorlineRig _rig = QuorlineRig.Open();
    private int _closed;

    public void Dispose() => _rig.Dispose();

    private void Closed() => _closed++;

    [Fact]
    public void The_end_face_counts_its_total_up_in_both_texts_and_closes_by_itself()
    {
        var popup = _rig.Popup;
        // The text splits at the bar: 2500 becomes the counted total and the rest the info line.
        popup.OpenPopFreeSpin(TYPE_STATE.CONTENT_ENDMODE, "2500|Line Bet x 62", Closed);
        _rig.Host.StepSeconds(CountSeconds + 0.1);

        Assert.Equal(("2,500", "2,500", "Line Bet x 62"), (popup.textTotalMoney1!.Content, popup.textTotalMoney2!.Content, popup.textInfo!.Content));
        Assert.True(popup.Node.ActiveSelf);
        // Together with the first wait this reaches end_mode_duration + 0.1 seconds, just past the
        // face's own closing time.
        _rig.Host.StepSeconds(popup.end_mode_duration - CountSeconds);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_start_button_reports_once_and_the_time_that_runs_out_later_does_not_report_again()
    {
        var popup = _rig.Popup;
        popup.OpenPopFreeSpin(TYPE_STATE.CONTENT_STARTMODE, "8", Closed);
        Assert.Equal("8", popup.textCount!.Content);

        popup.btnStart!.OnClick.Invoke();
        _rig.Host.StepSeconds(popup.start_mode_duration + 1);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_extra_face_waits_for_its_opener()
    {
        var popup = _rig.Popup;
        popup.OpenPopFreeSpin(TYPE_STATE.EXTRA, "5", Closed);
        _rig.Host.StepSeconds(popup.start_mode_duration + 1);

        Assert.True(popup.Node.ActiveSelf && popup.objExtra!.ActiveSelf && !popup.objContents!.ActiveSelf);
        // HidePopup takes the face away without calling the callback, so the count stays 0.
        popup.HidePopup();
        Assert.Equal(0, _closed);
    }

    [Fact]
    public void An_end_text_that_is_no_number_counts_to_zero()
    {
        var popup = _rig.Popup;
        // With no bar in the text there is no info part, so the info line ends up empty.
        popup.OpenPopFreeSpin(TYPE_STATE.CONTENT_ENDMODE, "lots", Closed);
        _rig.Host.StepSeconds(CountSeconds + 0.1);

        Assert.Equal(("0", ""), (popup.textTotalMoney1!.Content, popup.textInfo!.Content));
    }
}
