namespace Cardlume.SlotEngine;

public abstract partial class SubGameStateManager_NewGeneration
{
    private Func<bool>? _freeBoardAnimationsEnded;

    /// <summary>The free board's symbol animations have all played out (true without a newer free board).</summary>
    private Func<bool> FreeBoardAnimationsEnded => _freeBoardAnimationsEnded ??=
        static () => (SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_NewGeneration)?.IsAllStopSymbolAnimation() ?? true;

    /// <summary>
    /// After a free spin's win (at once without one): the win cycle stops, the free board's symbol animations play
    /// out and <see cref="SubGameStateManager_Base.LeastWinShowTime"/> more, and the state ends; <paramref name="lit"/>
    /// (when given) runs just before the end, or just before that last half second when <paramref name="litBeforeWait"/>.
    /// Hidden, it runs <paramref name="lit"/> and ends at once.
    /// </summary>
    protected State FreeWinEndState(Action? lit = null, bool litBeforeWait = false) => Make(state =>
    {
        if (Results is not { WinCheck: true })
        {
            state.setDone();
            return;
        }
        StopSymbolWinAniRoutine();
        if (!Node.ActiveInHierarchy)
        {
            lit?.Invoke();
            state.setDone();
            return;
        }
        StartRoutine(SlotCommonCallback.SetWaitUntil(FreeBoardAnimationsEnded, () =>
        {
            if (litBeforeWait)
            {
                lit?.Invoke();
                DoneAfter(state, LeastWinShowTime);
                return;
            }
            After(LeastWinShowTime, () =>
            {
                lit?.Invoke();
                state.setDone();
            });
        }));
    });
}
