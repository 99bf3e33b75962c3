using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's spin trees. The base game: the reels, the wins with the big-win popup, the count-ups and the line cycle,
/// and the entry into free spins (the start popup, the transition, the free board). A free spin: the reels, the
/// wins, a retrigger's popup and, on the last spin, the return to the base game with the total and the scatters
/// celebrating. The win entries are the ways of each winning symbol, named in the bottom bar by count, symbol and
/// ways.
/// </summary>
public sealed class SubGameStateManager_Orvanta : SubGameStateManager_NewGeneration
{
    private static readonly string[] s_names = { "PEARL", "TOPAZ", "AMETHYST", "SAPPHIRE", "EMERALD", "KEY", "LANTERN", "GOBLET", "RING", "CROWN", "ORB", "WILD", "SCATTER" };

    public static SubGameStateManager_Orvanta? GetInstance() => Instance as SubGameStateManager_Orvanta;

    /// <summary>The name of a symbol in the bottom bar's win lines, in the client's language.</summary>
    public static string GetNameSymbol(int id) => id >= 0 && id < s_names.Length ? SlotStringUtil.SymbolName(s_names[id]) : "";

    protected override string? TransitionFreePath => Consts_Orvanta.TransitionPath;

    protected override bool LoneScatterShowsNothing => true;

    /// <summary>
    /// By order (k = 5 on a big win without free spins, else 3): 0 the base reels and the bottom text; 1 the wait; 2
    /// the pay lines, the big-win popup and (k = 3) the win text and the spin button; 3 and 4 (k = 5) the win text and
    /// the spin button; k the all-wins check; k + 1 the win delay; k + 2 the line cycle; k + 3 the free-spin entry;
    /// k + 4 the limit dialog; k + 5 the end delay.
    /// </summary>
    public override SequencialState Sequence_BaseSpin() =>
        Sequence_BaseSpinOf(SM_Orvanta.Instance?.ReelMachine_Base?.Sequence_Spin() ?? new SequencialState());

    /// <summary>
    /// By order: 0 the free reels and the bottom text; 1 a plain wait; 2 the wins and their count; 3 the end of the
    /// win display; 4 a retrigger's popup; 5 the win delay; 6 the return to the base game; 7 the limit dialog; 8 and 9
    /// the end delays.
    /// </summary>
    public override SequencialState Sequence_FreeSpin()
    {
        var tree = new SequencialState();
        tree.insert(0, SM_Orvanta.Instance?.ReelMachine_Free?.Sequence_Spin() ?? new SequencialState());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, State_DelayNext(SlotClientDataManager.Get().reelStopAfterWaitTime));
        tree.insert(2, State_DrawPayLineFreeSpin());
        tree.insert(2, WinFreeBottomUITextState());
        tree.insert(3, State_StopDrawPayLineStateFreeSpin());
        tree.insert(4, State_CheckExtraFreeSpinPop());
        tree.insert(5, WinDelayState());
        tree.insert(6, Sequence_NextBaseSpin());
        tree.insert(7, CheckLimitCoinState());
        tree.insert(8, State_DelayNext());
        tree.insert(9, SpinEndDelayState());
        return tree;
    }

    /// <summary>A free spin's wins (skippable): the all-wins cycle, unless there is no win or the only entry is the award; ends a frame later.</summary>
    public State State_DrawPayLineFreeSpin() => FreeSpinWinsState(() => WinCycleOf(0, 0, true, free: true));

    /// <summary>After a win: the cycle stops, the free board's animations play out and half a second more; ends.</summary>
    public State State_StopDrawPayLineStateFreeSpin() => FreeWinEndState();

    /// <summary>A state that merges every reel's group above into its symbol list and ends (no tree uses it).</summary>
    public State State_CombineListSymbolUp() => Make(state =>
    {
        (ReelMachine as ReelMachine_Orvanta)?.CombineListSymbolUp();
        state.setDone();
    });

    public float WinAllSymbolAniWithScatter() => WinAllSymbolPlayAni();

    /// <summary>"3 RUBY (2 ways) = 1,200": the ways of the entry's symbol.</summary>
    protected override string MakeEntryText(SlotResultManager results, WinWindowInfoData win) =>
        WaysEntryText(results, win, GetNameSymbol(win.symbolId));

    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Orvanta)?.ChangeSymbolByBase(column);

    /// <summary>Every visible scatter of the base board plays "win"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration()
    {
        float longest = 1f;
        if (SM_Orvanta.Instance?.ReelMachine_Base is not { } machine)
        {
            return longest;
        }
        foreach (var controller in machine.reelControllList)
        {
            var reel = controller.reel;
            int rows = reel.list_result_data.Count;
            for (int row = 0; row < rows && row < reel.list_symbol.Count; row++)
            {
                var symbol = reel.list_symbol[row];
                if (symbol.symbol_id == Consts_Orvanta.SCATER)
                {
                    symbol.Light();
                    symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
                    longest = MathF.Max(longest, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
                }
            }
        }
        return longest;
    }
}
