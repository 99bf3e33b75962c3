using Cardlume.Engine;
using Cardlume.Engine.Tests.Rendering;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests.Alvenor;

/// <summary>
/// Alvenor's popups opened over the machine at rest, painted by a renderer that repaints only what changed and keeps
/// the picture under a popup's dim, checked frame by frame against the whole frame: from its first frame each popup is
/// painted over the picture kept under its dim, that picture made over the last frame's picture.
/// </summary>
public sealed class AlvenorPopupRepaintTests : IDisposable
{
    private readonly AlvenorRig _rig = AlvenorRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string> Openings => new() { "big win", "super mega win", "free-spin end" };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_popup_opening_over_the_machine_is_painted_over_its_dim_from_its_first_frame_and_shows_the_whole_frame(string opening)
    {
        _rig.Host.StepSeconds(1);
        var check = RepaintCheck.Install(_rig.Host);
        _rig.Host.Step(3);
        Action open = opening switch
        {
            "big win" => () => BigWin.PlayWinEffect(WinState.BIG_WIN, 12_345_678, false, null),
            "super mega win" => () => BigWin.PlayWinEffect(WinState.SUPER_MEGA_WIN, 12_345_678, false, null),
            _ => () => _rig.Popup.InitEndFreeSpinPop(12_345_678, "x 1,234", null),
        };
        open();
        var overUnder = new List<bool>();
        for (int i = 0; i < 60; i++)
        {
            _rig.Host.Step();
            overUnder.Add(CanvasSystem.LastFrameOverUnder);
        }

        Assert.True(check.Mismatches == 0, check.Summary);
        Assert.True(overUnder.TrueForAll(static f => f), string.Join(",", overUnder) + "; " + check.Summary);
    }

    private static PopBigWin BigWin => SlotPopupManager.Instance!.GetPopup<PopBigWin>(PopBigWin.PopupName)!;
}
