/*
 * Drives the free-spin popup through its start and end modes and steps the headless host's clock
 * to see when it closes. The tests that open the popup pass Closed as its callback, so _closed
 * tells how often the popup reported closing. xunit builds a new instance for each test case, so
 * the rig and the count start fresh.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Alvenor;

namespace Cardlume.Slots.Tests.Alvenor;

/// <summary>Alvenor's free-spin popup: its modes, how each closes, and the text of the round's end.</summary>
public sealed class AlvenorPopupTests : IDisposable
{
    private readonly AlvenorRig _rig = AlvenorRig.Open();
    private int _closed;

    /// <summary>
    /// The replay flag is static and outlives the rig, so it is cleared here, where a failed
    /// assertion cannot skip it.
    /// </summary>
    public void Dispose()
    {
        SlotManager_Base.is_replay = false;
        _rig.Dispose();
    }

    private PopFreeSpin_Alvenor Popup => _rig.Popup;

    private void Closed() => _closed++;

    [Fact]
    public void Start_mode_left_alone_closes_after_its_time_and_runs_its_callback_once()
    {
        Popup.InitStartFreeSpinPop(8, Closed);
        _rig.Host.Step();
        Assert.Equal("8", Popup.textFreeSpinCount!.Content);

        // The two waits straddle the deadline: still open half a second before it, closed half a
        // second after.
        _rig.Host.StepSeconds(PopFreeSpin_base.DefaultDuration - 0.5);
        Assert.True(Popup.Node.ActiveSelf);
        _rig.Host.StepSeconds(1);
        Assert.False(Popup.Node.ActiveSelf);
        // A click on the popup once it has closed by itself must not run the callback again, so
        // the count below stays at 1.
        Popup.OnClickStart();

        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_back_key_acts_as_the_button_of_the_panel_shown()
    {
        Popup.InitStartFreeSpinPop(8, Closed);
        _rig.Host.Step();
        Popup.OnClickBackKey();
        Assert.Equal((1, false), (_closed, Popup.Node.ActiveSelf));

        Popup.InitEndFreeSpinPop(1_234_567, "info", Closed);
        _rig.Host.Step();
        Assert.True(Popup.bgFx!.ActiveSelf);
        Popup.OnClickBackKey();
        // The count is 2 because it includes the start panel's closing above.
        Assert.Equal((2, false, false), (_closed, Popup.Node.ActiveSelf, Popup.bgFx.ActiveSelf));
    }

    [Fact]
    public void End_mode_counts_the_total_up_to_its_grouped_digits_and_stops_the_count_sound()
    {
        Popup.InitEndFreeSpinPop(1_234_567, "Line Bet x 10 \n in 8 Free Spins", Closed);
        var sound = SlotSoundManager.Instance!.GetSound(PopFreeSpin_Alvenor.CountSound)!;
        _rig.Host.Step();
        Assert.True(sound.IsPlaying);

        _rig.Host.StepSeconds(PopFreeSpin_Alvenor.CountSeconds + 0.2);

        Assert.Equal("1,234,567", Popup.textTotalWinMoney!.Content);
        Assert.False(sound.IsPlaying);
        // Reaching the total does not close the popup: outside a replay it stays open with its
        // callback not yet run.
        Assert.True(Popup.Node.ActiveSelf);
        Assert.Equal(0, _closed);
    }

    [Fact]
    public void In_a_replay_end_mode_closes_after_one_second_cutting_the_count_short()
    {
        SlotManager_Base.is_replay = true;
        Popup.InitEndFreeSpinPop(1_000_000, "", Closed);
        _rig.Host.StepSeconds(PopFreeSpin_base.ReplayDuration + 0.1);

        Assert.Equal((1, false), (_closed, Popup.Node.ActiveSelf));
        // A text short of the total shows that the count was still running when the popup closed.
        Assert.NotEqual("1,000,000", Popup.textTotalWinMoney!.Content);
    }

    /// <summary>
    /// The multipliers 2 to 5 and 11 map to wild symbol ids, each with its own skin; 22 comes back
    /// unchanged as the id.
    /// </summary>
    [Theory]
    [InlineData(2, Consts_Alvenor.SYMBOL_WILD_2, Symbol_Alvenor.SkinGreen)]
    [InlineData(3, Consts_Alvenor.SYMBOL_WILD_3, Symbol_Alvenor.SkinYellow)]
    [InlineData(4, Consts_Alvenor.SYMBOL_WILD_4, Symbol_Alvenor.SkinPurple)]
    [InlineData(5, Consts_Alvenor.SYMBOL_WILD_5, Symbol_Alvenor.SkinRed)]
    [InlineData(11, Consts_Alvenor.SYMBOL_WILD, Symbol_Alvenor.SkinBlue)]
    [InlineData(22, 22, "")]
    public void A_multiplier_shows_its_jewel_skin(int multiplier, int skinId, string skin)
    {
        Assert.Equal(skinId, Reel_Alvenor.ReelWildToSymbolId(multiplier));
        Assert.Equal(skin, Symbol_Alvenor.SkinName(skinId));
    }
}
