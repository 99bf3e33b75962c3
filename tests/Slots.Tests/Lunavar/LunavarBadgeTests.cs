/*
 * Checks the multiplier badges that a Lunavar board lays over its middle reels, on the base and
 * the free board of one machine. Some tests call a badge or a board directly, others start one
 * sequence state and step frames until it is done, and two play a whole spin by answering its
 * request. For free spins EnterFreeSpins sets the flag, the board and the type before it parses a
 * result. Reels and rows are counted from zero throughout, and each case has its own rig.
 */
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// The boards' multiplier badges over the cells of reels 2 to 4: the registry, a badge's text, alpha and lighting,
/// the reel backgrounds dimmed with the symbols, the free spins' refresh (doubled by the server's "FORTUNEX2"), the
/// settling after the reels stop, and the counter's punch and the maximum marks' glow at the cap.
/// </summary>
public sealed class LunavarBadgeTests : IDisposable
{
    // Wilds with x3 on the top of reel 2 and x5 in the middle of reel 4.
    private static readonly int[][] Window = [[1, 2, 3], [11, 4, 5], [1, 6, 7], [7, 11, 9], [2, 3, 4]];
    /// <summary>
    /// Has the shape of Window, reel then row, with 0 where a cell has no multiplier. The 3 is at
    /// [1][0] and the 5 at [3][1], the same indexes that GetSymbolMultiple takes.
    /// </summary>
    private static readonly int[][] Multipliers = [[0, 0, 0], [3, 0, 0], [0, 0, 0], [0, 5, 0], [0, 0, 0]];

    private readonly LunavarRig _rig = LunavarRig.Open();

    private ReelMachine_Lunavar Base => _rig.Manager.ReelMachine_Base!;

    private ReelMachine_Lunavar Free => _rig.Manager.ReelMachine_Free!;

    /// <summary>
    /// Brings the machine into free spins without playing the trigger. The option text is the
    /// result's option JSON, through which a test can pass the server's "FORTUNEX2".
    /// </summary>
    private void EnterFreeSpins(string option = "{}")
    {
        _rig.Spin.FreeSpinFlag = true;
        Free.Node.SetActive(true);
        _rig.Manager.SelectFreeSpinType = ETYPE_FREESPIN.FREE;
        _rig.Parse(Window, multipliers: Multipliers, option: option, freeSpins: true);
    }

    /// <summary>
    /// Badges exist for reels 1 to 3 and rows 0 to 2. Anything outside, such as row 3 or reel -1,
    /// gives null and doesn't throw, so callers can ask for any cell.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 1, false)]
    [InlineData(-1, 0, false)]
    public void Each_board_keeps_one_badge_per_visible_row_of_the_three_middle_reels(int reel, int row, bool exists)
    {
        foreach (var machine in new[] { Base, Free })
        {
            Assert.Equal([1, 2, 3], machine.dicSymbolMultiples.Keys.Order());
            Assert.Equal(exists, machine.GetSymbolMultiple(reel, row) is not null);
        }
        // Only the free board's maximum marks glow.
        Assert.All(Free.MaxMultiplesFx, glow => Assert.False(glow!.ActiveSelf));
        // The base board's entries are null, not merely inactive, so code that uses a glow has to
        // allow for a missing one.
        Assert.All(Base.MaxMultiplesFx, Assert.Null);
    }

    [Fact]
    public void A_badge_shows_its_number_with_a_smaller_x_fades_on_its_background_and_dims_keeping_its_own_alpha()
    {
        var badge = Base.GetSymbolMultiple(2, 1)!;
        badge.SetText(12);
        badge.OnOffActive(true);
        // One call fades the text and all of the badge's images together.
        badge.SetColorAlpha(0f);

        Assert.Equal((12, "12<size=26>x</size>"), (badge.CurrentMulti, badge.TextMultiple!.Content));
        Assert.True(badge.DirGO!.ActiveSelf);
        Assert.Equal(0f, badge.TextMultiple.Color.A);
        Assert.All(badge.Images, image => Assert.Equal(0f, image.Color.A));

        // Half alpha tells the two cases apart: dimming takes the dim colour's red, green and blue
        // but keeps 0.5. Lighting then goes back to full white, alpha included.
        badge.TextMultiple.SetAlpha(0.5f);
        badge.Dimmed();
        var dim = (Color)SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
        Assert.Equal(dim with { A = 0.5f }, badge.TextMultiple.GetColor());
        badge.Light();
        Assert.Equal(Color.White, badge.TextMultiple.GetColor());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dimming_a_board_dims_its_reel_backgrounds_and_in_free_spins_its_badges_and_lighting_brings_them_back(bool freeSpins)
    {
        // Both cases use the free board; the flag alone decides whether its badges dim along with
        // the backgrounds.
        _rig.Spin.FreeSpinFlag = freeSpins;
        Free.Node.SetActive(true);
        var badge = Free.GetSymbolMultiple(1, 0)!;
        Free.ShowBadge(1, 0, 3, 1f);
        // One background stands as the sample for the colour checks; the counts below cover the
        // rest of the lists.
        var background = Free.listReelBGs[2][4]!;
        var dim = (Color)SlotClientDataManager.Get().symbolDimmedColor.ToColor32();

        Free.AllSymbolDimmed();

        Assert.Equal(Consts_Lunavar.REEL_COUNT, Free.listReelBGs.Count);
        Assert.All(Free.listReelBGs, list => Assert.Equal(ReelMachine_Lunavar.BackgroundsPerReel, list.Count));
        Assert.Equal(dim, background.GetColor());
        Assert.Equal(freeSpins ? dim with { A = 1f } : Color.White, badge.TextMultiple!.GetColor());

        Free.AllSymbolLight();
        Assert.Equal(Color.White, background.GetColor());
        Assert.Equal(Color.White, badge.TextMultiple.GetColor());
    }

    [Fact]
    public void A_winning_wilds_multiplier_shows_on_the_badge_over_its_cell_when_its_reel_stops_and_goes_back_after_its_flight()
    {
        // A real spin is needed here, because the badge appears as its reel stops. The answer can
        // only be given once the request is pending.
        _rig.Manager.SlotSpinData(false);
        Assert.True(_rig.Host.StepUntil(() => _rig.SpinPending, 600));
        // The way win takes the 1 on reel 0, the wild on reel 1 and the 1 on reel 2, so the wild's
        // x3 belongs to it.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Client.Tests.SlotEngine.SlotReplies.Spin(LunavarRig.Result(Window, "[" + LunavarRig.Way(1, 3, "1000") + "]",
            win: 600, multipliers: Multipliers, option: "{\"CURRENT_BET_X\":9}")));
        var badge = Base.GetSymbolMultiple(1, 0)!;

        Assert.True(_rig.Host.StepUntil(() => badge.Node.ActiveSelf, 30 * 60), "the badge shows");
        Assert.Equal(3, badge.CurrentMulti);
        // The multiplier at reel 2 is 0, so no badge shows there although the cell is part of the
        // win.
        Assert.False(Base.GetSymbolMultiple(2, 0)!.Node.ActiveSelf);
        Assert.True(_rig.Host.StepUntil(() => _rig.Manager.ManagerState == SlotManagerState.Waiting && _rig.Manager.EndState, 30 * 60));

        // The counter ends on 9, the figure given by CURRENT_BET_X in the result's option.
        Assert.Equal(9, _rig.Manager.AccrueMultiple);
        Assert.False(badge.Node.ActiveSelf);
        // After the flight the badge is back at multiplier 1, with its starting place and scale,
        // ready for use by a later spin.
        Assert.Equal((1, badge.InitDirPostion, badge.InitDirScale), (badge.CurrentMulti, badge.DirGO!.LocalPosition, badge.DirGO.LocalScale));
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"FORTUNEX2\":\"RANDOM\"}", true)]
    public void A_free_spins_refresh_shows_the_results_multipliers_and_a_doubled_spin_glows_then_the_settling_clears_the_order(string option, bool doubled)
    {
        EnterFreeSpins(option);
        _rig.Manager.AccrueMultiple = 2;
        _rig.Manager.CurrentBetX = 2;
        Assert.Equal(doubled, _rig.Manager.WinRandomFortune());
        var top = Free.GetSymbolMultiple(1, 0)!;
        var middle = Free.GetSymbolMultiple(3, 1)!;

        var prelude = Free.Sequence_FakeFortuneSpinReel(doubled);
        prelude.onStart();
        Assert.True(_rig.Host.StepUntil(() => prelude.done && top.Node.ActiveSelf && middle.Node.ActiveSelf, 20 * 60), "the badges show");

        // The numbers are 3 and 5 in both cases: a doubled spin is told by the glow, not by a
        // changed number on the badge.
        Assert.Equal((3, 5), (top.CurrentMulti, middle.CurrentMulti));
        Assert.False(Free.GetSymbolMultiple(2, 2)!.Node.ActiveSelf);
        Assert.Equal(doubled, top.FxTextGlow!.ActiveSelf);

        // Settling finishes within onStart. It clears the doubling order so that it can't carry
        // over to the next spin, and restores the scale, but leaves the badge on show.
        var settle = Free.State_ResetUpdateAllSymbolMultiple();
        settle.onStart();
        Assert.True(settle.done);
        Assert.Equal("", _rig.Manager.FortuneX2);
        Assert.False(_rig.Manager.IsDoubleFortunePoints);
        Assert.Equal(top.InitDirScale, top.DirGO!.LocalScale);
        Assert.True(top.Node.ActiveSelf);
    }

    [Fact]
    public void Once_the_round_stopped_on_its_cap_a_free_spins_refresh_shows_no_multipliers()
    {
        EnterFreeSpins();
        // Shows a badge beforehand, so that the refresh has something to hide.
        Free.ShowBadge(1, 0, 3, 1f);
        Free.SetStopDirMaxFortune();

        var refresh = Free.State_UpdateAllSymbolMultiple(doubleUp: false);
        refresh.onStart();
        _rig.Host.StepSeconds(2);

        Assert.True(refresh.done);
        Assert.All(Free.dicSymbolMultiples.Values.SelectMany(list => list), badge => Assert.False(badge.Node.ActiveSelf));
        // Even with nothing to present, the refresh must still bring the spin to the skippable
        // state.
        Assert.Equal(SpinState.SKIPABLE, _rig.Spin.current_state);
    }

    [Fact]
    public void A_collection_reaching_the_cap_empties_the_counter_and_punches_the_88_mark_with_its_glow()
    {
        EnterFreeSpins();
        // Adding 5 to 87 would make 92, but the counter stops at MAX88. Its text is emptied
        // because the mark takes the place of the number.
        _rig.Manager.AccrueMultiple = 87;
        _rig.Manager.CurrentBetX = Consts_Lunavar.MAX88;
        var mark = Free.MaxMultiples[ReelMachine_Lunavar.INDEX_VELMORA]!;
        var glow = Free.MaxMultiplesFx[ReelMachine_Lunavar.INDEX_VELMORA]!;

        Free.DirPunchScaleAccrueMultiple(5);

        Assert.Equal(Consts_Lunavar.MAX88, _rig.Manager.AccrueMultiple);
        Assert.Equal("", Free.TextAccrueMultiples!.Content);
        Assert.True(mark.ActiveSelf);
        Assert.False(Free.MaxMultiples[ReelMachine_Lunavar.INDEX_SUPER_VELMORA]!.ActiveSelf);
        Assert.True(glow.ActiveSelf);
        Assert.True(Free.IsStopDirMaxFortune);
        // The punch is followed by scale: it has to rise above 1.01 and then settle below 1.001, a
        // small tolerance for the tween's last step. The glow goes off with it.
        Assert.True(_rig.Host.StepUntil(() => mark.LocalScale.X > 1.01f, 120), "the mark punches");
        Assert.True(_rig.Host.StepUntil(() => !glow.ActiveSelf && mark.LocalScale.X < 1.001f, 120), "the punch ends with the glow off");
    }

    [Fact]
    public void At_the_cap_a_winning_free_spin_punches_the_shown_mark_with_its_glow_instead_of_flying_the_multipliers()
    {
        _rig.Spin.FreeSpinFlag = true;
        Free.Node.SetActive(true);
        _rig.Manager.SelectFreeSpinType = ETYPE_FREESPIN.FREE;
        _rig.Parse(Window, "[" + LunavarRig.Way(1, 3, "1000") + "]", win: 600, multipliers: Multipliers, freeSpins: true);
        // The counter is already at the cap before the state starts, so the spin's x3 can add
        // nothing. The empty move queue and the hidden badge below show that no flight took place.
        _rig.Manager.AccrueMultiple = Consts_Lunavar.MAX88;
        _rig.Manager.CurrentBetX = Consts_Lunavar.MAX88;
        Free.SetTextAccrueMultiple("88x");
        var glow = Free.MaxMultiplesFx[ReelMachine_Lunavar.INDEX_VELMORA]!;

        var state = _rig.Sequences.State_SymbolMultipleMaxFortune();
        state.onStart();

        Assert.True(Free.MaxMultiples[ReelMachine_Lunavar.INDEX_VELMORA]!.ActiveSelf);
        Assert.True(glow.ActiveSelf);
        // The presentation runs over several frames, so the state must not report done straight
        // after its start.
        Assert.False(state.done);
        Assert.True(_rig.Host.StepUntil(() => state.done, 10 * 60), "the cap's presentation ends");
        Assert.Equal(Consts_Lunavar.MAX88, _rig.Manager.AccrueMultiple);
        Assert.Empty(_rig.Manager.DirManager!.queueDirMoves);
        Assert.False(Free.GetSymbolMultiple(1, 0)!.Node.ActiveSelf);
    }

    [Fact]
    public void Once_every_reel_stopped_the_scatters_of_the_window_play_their_stop_and_the_badges_animations_are_off()
    {
        // The 12s at (0,0) and (4,2) are the two scatters looked up after the spin.
        int[][] twoScatters = [[12, 1, 2], [3, 4, 5], [1, 6, 7], [7, 8, 9], [2, 3, 12]];
        var badge = Base.GetSymbolMultiple(2, 1)!;
        // Switched on by hand, so that finding it off at the end is the work of the spin.
        badge.OnOffEnableAnimatorDirGO(true);
        _rig.Manager.SlotSpinData(false);
        Assert.True(_rig.Host.StepUntil(() => _rig.SpinPending, 600));
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Client.Tests.SlotEngine.SlotReplies.Spin(LunavarRig.Result(twoScatters)));
        Assert.True(_rig.Host.StepUntil(() => _rig.Manager.ManagerState == SlotManagerState.Waiting && _rig.Manager.EndState, 30 * 60), "the spin ends");

        foreach (var (reel, row) in new[] { (0, 0), (4, 2) })
        {
            var scatter = Base.GetSymbolTrim(reel, row)!;
            Assert.Equal(Consts_Common.MOTION_STOP, scatter.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        }
        Assert.False(badge.FxTextGlow!.ActiveSelf);
        Assert.False(badge.AnimatorDirGO!.Enabled);
    }

    [Fact]
    public void A_round_resumed_from_the_rules_presets_the_free_boards_badges_hidden_with_the_previous_multipliers()
    {
        // Takes only the spinResult part of a full result and reads it back from JSON, as the
        // rules keep the previous spin in that form. Init runs on it before it is handed over.
        string spin = System.Text.Json.JsonDocument.Parse(LunavarRig.Result(Window, multipliers: Multipliers, freeSpins: true))
            .RootElement.GetProperty("spinResult").GetRawText();
        var previous = SlotJson.Deserialize<SlotSpinResultData>(spin)!;
        previous.Init();
        _rig.Rules.slotRuleData.prevResult = previous;
        Free.Node.SetActive(true);
        // The badge is shown with 7 first, so the preset has to replace the number with 3 and also
        // hide the badge.
        Free.ShowBadge(1, 0, 7, 1f);

        // Each reel presets its own column of badges, so the call has to be made for all of them.
        foreach (var controller in Free.reelControllList)
        {
            ((Reel_Lunavar)controller.reel).OnParseDataRule_InitReel();
        }

        // The third value is a cell without a multiplier: its badge takes the stored 0 as it is.
        Assert.Equal((3, 5, 0), (Free.GetSymbolMultiple(1, 0)!.CurrentMulti, Free.GetSymbolMultiple(3, 1)!.CurrentMulti, Free.GetSymbolMultiple(2, 0)!.CurrentMulti));
        Assert.All(Free.dicSymbolMultiples.Values.SelectMany(list => list), badge => Assert.False(badge.Node.ActiveSelf));
    }

    public void Dispose() => _rig.Dispose();
}
