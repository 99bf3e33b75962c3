/*
 * Drives single feature steps of the Morvath machine frame by frame, without playing whole rounds.
 * A test parses a hand-made result into the rig, in many cases lands it on the base or free reels,
 * then starts a step and runs the host's frames until the step reports done. A step that works on
 * standing symbols needs the landing first. The checks read what is left behind in the reels,
 * popups, sounds, counters and symbol pool.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>The feature steps: the whole-reel mega wilds, the fixed mega wilds free spins start with, the power-up of the multiplier wilds, and the steps that wait for popups.</summary>
public sealed class MorvathFeatureTests : IDisposable
{
    private readonly MorvathRig _rig = MorvathRig.Open();

    public void Dispose() => _rig.Dispose();

    private static bool Playing(string name) => SlotSoundManager.Instance!.dic_sound.TryGetValue(name, out var source) && source is { IsPlaying: true };

    [Fact]
    public void Winning_wilds_on_all_wild_reels_1_and_3_fire_two_whole_reel_mega_wilds_that_go_back_to_the_pool()
    {
        // Windows are written reel by reel, each column from the top row down, so window[1] and
        // window[3] are the two full wild columns.
        int[][] window = [[2, 2, 5, 6, 7], [Wild, Wild, Wild, Wild, Wild], [2, 3, 5, 6, 7], [Wild, Wild, Wild, Wild, Wild], [1, 2, 3, 4, 5]];
        _rig.Parse(window, wins: "[" + Win(2, 3, 1) + "]", win: 100);
        _rig.Land(_rig.BaseReels);
        var pool = SymbolPoolManager.Instance!;

        var sequence = _rig.Sequences.Sequence_PlayMegaWild();
        sequence.onStart();
        _rig.Host.Step();
        // Landing lays mega wilds on these reels too, so the type depth and depth 400 pick out the
        // ones the sequence made. ToList fixes that choice now; a deferred filter would run again
        // in the later checks, after the symbols have gone back to the pool.
        var made = _rig.BaseReels.Node.GetComponentsInChildren<Symbol_Morvath_MegaWild>()
            .Where(mega => mega.typeDepth == Symbol.TypeDepth.OVER_FRAME && mega.depth == 400).ToList();
        Assert.Equal([1, 3], made.Select(mega => mega.GetReelIndex()).Order());
        // Taking off the reel's own Y leaves the place within the column: four item heights below
        // the top visible row, so the five cells cover rows 0 to 4.
        Assert.All(made, mega => Assert.Equal(-4 * _rig.ItemHeight, mega.Node.LocalPosition.Y - (mega.reelBase!.Node.LocalPosition.Y), 3));

        Assert.True(_rig.RunToEnd(sequence));
        Assert.All(made, mega => Assert.False(mega.Node.ActiveSelf));
        Assert.All(made, mega => Assert.Contains(mega, pool.dicPool[Consts_Morvath.MEGA_WILD]));
    }

    [Fact]
    public void Free_spins_started_with_an_all_wild_reel_3_and_no_wild_on_reel_1_hold_one_whole_reel_mega_wild_on_reel_3()
    {
        int[][] window = [[Bonus, 2, 5, 6, 7], [1, 2, 3, 4, 5], [2, 3, 5, 6, 7], [Wild, Wild, Wild, Wild, Wild], [1, 2, 3, 4, 5]];
        _rig.Parse(window, scatters: "[" + Win(Bonus, 1, -1, 0) + "]", addFreeSpins: 10, next: "free_basic");
        _rig.Land(_rig.BaseReels);

        // Run one after the other, the two states carry the landed base window to the free reels
        // and set up the held mega wild; the checks below read the outcome of both.
        Assert.True(_rig.RunToEnd(_rig.Sequences.State_ChangeToSameSymbolBase()));
        Assert.True(_rig.RunToEnd(_rig.Sequences.State_FreeSpinReadyMegaSymbol()));

        Assert.Equal([3], _rig.Sequences.dicHavedSymbolWilds.Keys);
        var held = Assert.Single(_rig.Sequences.listFixedAbovelMegaWildFree);
        Assert.Equal((3, MEGA_WILD_TYPE.ALL, true), (held.GetReelIndex(), held.WildType, held.IsFixed));
        // The free reels took the base result, the bonus shown as the power symbol.
        Assert.Equal([Power, 2, 5, 6, 7], Shown(_rig.FreeReels, 0));
        Assert.Equal(window[3], Shown(_rig.FreeReels, 3));
    }

    [Fact]
    public void Auto_spin_running_when_free_spins_begin_is_stopped_and_comes_back_with_its_count_when_they_end()
    {
        // The numbers differ so that the last check can tell the total (50) from the count (12);
        // both must survive the free spins.
        _rig.Spin.StartAutoSpin(50, 12, false);
        _rig.Parse([[Bonus, 2, 5, 6, 7], [Wild, 2, 3, 4, 5], [2, 3, 5, 6, 7], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]],
            scatters: "[" + Win(Bonus, 1, -1, 0) + "]", addFreeSpins: 10, next: "free_basic");

        Assert.True(_rig.RunToEnd(_rig.Sequences.State_FreeSpinReady()));
        Assert.Equal((false, true), (_rig.Spin.autospin_flag, _rig.Spin.freespin_flag));
        Assert.True(_rig.FreeReels.Node.ActiveSelf);

        // Names the base game as the next one by hand, so the way back can be run without playing
        // the ten free spins.
        SlotRuleManager.Instance!.nextSlotSubGameKey = "base";
        Assert.True(_rig.RunToEnd(_rig.Sequences.State_ChangeBaseReady()));
        Assert.Equal((true, 50, 12), (_rig.Spin.autospin_flag, _rig.Spin.autospin_total_count, _rig.Spin.autospin_count));
        Assert.True(_rig.BaseReels.Node.ActiveSelf);
    }

    [Fact]
    public void A_power_start_powers_the_wilds_level_by_level_one_wild_at_a_time_each_level_announced_first()
    {
        SlotClientDataManager_Morvath.Config.PercentPowerDir = 100;
        int[][] window = [[Power, 2, 5, 6, 7], [Wild, 2, 3, 4, 5], [1, Wild, 3, 4, 5], [1, 2, Wild, 4, 5], [1, 2, 3, 4, 5]];
        // Laid out like the window, with the nonzero values exactly on the wild cells: x5 at reel
        // 1 row 0, x3 at reel 2 row 1, x2 at reel 3 row 2.
        int[][] multipliers = [[0, 0, 0, 0, 0], [5, 0, 0, 0, 0], [0, 3, 0, 0, 0], [0, 0, 2, 0, 0], [0, 0, 0, 0, 0]];
        _rig.Parse(window, wins: "[" + Win(1, 3, 0) + "]", freeSpins: true, multipliers: multipliers, win: 100);
        _rig.Land(_rig.FreeReels);
        var wilds = new[] { (1, 0), (2, 1), (3, 2) }.Select(cell => (Symbol_Morvath_Wild)_rig.FreeReels.GetSymbolTrim(cell.Item1, cell.Item2)!).ToArray();
        var power = _rig.FreeReels.GetSymbolTrim(0, 0)!;
        // Every start of an animation, in the order they happen: the power symbol's "win1" and each wild's level.
        var seen = new List<string>();
        var last = new Dictionary<Symbol, (string Name, float Time)>();
        // A start is a new animation name or a track time that went back. For example, "win1" at
        // 0.50 and then at 0.53 is one run, but at 0.50 and then at 0.02 it is a second start,
        // which comparing names alone would miss.
        void Started(Symbol symbol, string entry)
        {
            var track = symbol.skeleton_graphic?.AnimationState?.GetCurrent(0);
            var now = (track?.Animation.Name ?? "", track?.TrackTime ?? 0f);
            if (last.TryGetValue(symbol, out var before) && before.Name == now.Item1 && before.Time <= now.Item2)
            {
                // The stored time has to move on with the run; held against the time of its first
                // frame, a restart could pass for a continuation.
                last[symbol] = now;
                return;
            }
            last[symbol] = now;
            // An empty entry has already updated the stored track but is not logged, so "win1",
            // another animation and "win1" again count as two starts.
            if (entry.Length > 0)
            {
                seen.Add(entry);
            }
        }
        void Watch()
        {
            Started(power, Current(power) == Consts_Common.MOTION_WIN1 ? "power" : "");
            foreach (var wild in wilds)
            {
                string name = Current(wild);
                Started(wild, name.StartsWith("win_x", StringComparison.Ordinal) ? wild.Multi + ":" + name : "");
            }
        }
        // Stores the tracks as they landed, so the sequence's first frame already has something to
        // be compared with.
        Watch();

        var sequence = _rig.Sequences.Sequence_WildMultiple();
        sequence.onStart();
        // The limit makes a sequence that hangs fail at the isDone check below instead of looping
        // for ever.
        for (int i = 0; i < 1200 && !sequence.isDone(); i++)
        {
            _rig.Host.Step();
            Watch();
        }

        Assert.True(sequence.isDone());
        // Level 2 visits the three wilds one after another (in a random order), level 3 the x5 and x3, level 5 the x5.
        Assert.Equal("power", seen[0]);
        Assert.Equal(["2:win_x2", "3:win_x2", "5:win_x2"], seen[1..4].Order());
        Assert.Equal("power", seen[4]);
        Assert.Equal(["3:win_x3", "5:win_x3"], seen[5..7].Order());
        // The open slice also proves that nothing starts after the x5 wild: 1 + 3 + 1 + 2 + 1 + 1
        // makes nine entries in all.
        Assert.Equal(["power", "5:win_x5"], seen[7..]);
        Assert.DoesNotContain(_rig.FreeReels.ListFxReelLightning, pair => pair.Back!.ActiveSelf);
    }

    [Fact]
    public void A_power_start_without_a_winning_wild_shows_each_wilds_own_multiplier_at_once_with_the_miss_sound()
    {
        int[][] window = [[Power, 2, 5, 6, 7], [Wild, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, Wild, 4, 5], [1, 2, 3, 4, 5]];
        _rig.Parse(window, freeSpins: true, multipliers: [[0, 0, 0, 0, 0], [3, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 5, 0, 0], [0, 0, 0, 0, 0]]);
        _rig.Land(_rig.FreeReels);

        var sequence = _rig.Sequences.Sequence_WildMultipleNoWin();
        sequence.onStart();
        // Stops 0.03 seconds past the configured delay, when both wilds must already be playing;
        // shown one after the other, the second would be late.
        _rig.Host.StepSeconds(SlotClientDataManager_Morvath.Config.DelayStartPowerUp + 0.03);

        Assert.Equal(Consts_Morvath.ANINAME_WIN_X3, Current(_rig.FreeReels.GetSymbolTrim(1, 0)!));
        Assert.Equal(Consts_Morvath.ANINAME_WIN_X5, Current(_rig.FreeReels.GetSymbolTrim(3, 2)!));
        Assert.True(Playing(SlotManager_Morvath.ExtraName(SlotManager_Morvath.EXTRA_CLIP.EffectSymbolWildPowerChangeMiss)));
        Assert.True(_rig.RunToEnd(sequence));
    }

    [Fact]
    public void The_end_of_the_round_shows_its_total_in_line_bets_in_the_popup_and_a_small_total_goes_to_the_credit_at_once()
    {
        _rig.Parse([[1, 2, 5, 6, 7], [1, 2, 3, 4, 5], [2, 3, 5, 6, 7], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]], freeSpins: true, next: "base");
        _rig.Spin.SetFreeSpinTotalWinMoney(12_345);
        _rig.Spin.TotalFreeSpinCount = 10;
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Morvath>()!;

        var state = _rig.Sequences.State_ChangeBasePopBuyFeature();
        state.onStart();
        _rig.Host.StepSeconds(2.5);
        Assert.Equal(TYPE_MORVATH.CONTENT_ENDMODE, popup.CurrentType);
        Assert.Equal("12,345", popup.textEndModeTotalMoney1!.Content);
        long multiple = 12_345 / SlotRuleManager.Instance!.LineBetMoney;
        Assert.Equal(SlotStringUtil.GetColorTextLineBet(multiple, 10), popup.textEndModeInfo!.Content);
        // No frame is stepped after the click, so the state must be done and the popup hidden
        // within the call itself.
        popup.OnClickConfirm();
        Assert.True(state.isDone());
        Assert.False(popup.Node.ActiveSelf);

        // Puts in a credit unlike the result's, so the check below passes when the two closing
        // states have written the result's credit.
        SlotManager_Base.Instance!.Credit = 5;
        Assert.True(_rig.RunToEnd(_rig.Sequences.State_ChangeBasePopBigWin()));
        Assert.True(_rig.RunToEnd(_rig.Sequences.State_ChangeBasePopupNormalWin()));
        Assert.Equal(_rig.Results.credit, SlotManager_Base.Instance.Credit);
        Assert.Equal(0, _rig.Spin.freespin_total_winmoney);
    }

    [Fact]
    public void Without_their_popups_the_steps_that_wait_for_one_end_at_once()
    {
        _rig.Parse([[Bonus, 2, 5, 6, 7], [Wild, 2, 3, 4, 5], [2, 3, 5, 6, 7], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]],
            win: 400 * 20, wins: "[" + Win(2, 3, 0, 400 * 20) + "]", scatters: "[" + Win(Bonus, 1, -1, 0) + "]", addFreeSpins: 10, next: "free_basic");
        EngineObject.Destroy(SlotPopupManager.Instance!.Get(nameof(PopFreeSpin_Morvath)));
        EngineObject.Destroy(SlotPopupManager.Instance!.Get(PopBigWin.PopupName));
        _rig.Host.Step();
        _rig.Spin.SetFreeSpinTotalWinMoney(400 * 60);

        foreach (var state in new[] { _rig.Sequences.State_PopFreeSpin(), _rig.Sequences.State_ChangeBasePopBuyFeature(), _rig.Sequences.State_ChangeBasePopBigWin() })
        {
            // No frame runs between the start and the check: with its popup gone, a state that
            // went on waiting would wait for a click that cannot come.
            state.onStart();
            Assert.True(state.isDone());
        }
        _rig.Parse([[1, 2, 5, 6, 7], [1, 2, 3, 4, 5], [2, 3, 5, 6, 7], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]], win: 400 * 20, wins: "[" + Win(2, 3, 0, 400 * 20) + "]");
        var bigWin = _rig.Sequences.State_PopBigWin();
        bigWin.onStart();
        Assert.True(bigWin.isDone());
    }

    /// <summary>
    /// Empty when the symbol has no skeleton or nothing plays on track 0, so callers compare names
    /// without null checks.
    /// </summary>
    private static string Current(Symbol symbol) => symbol.skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";
}
