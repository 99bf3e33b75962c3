using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

public sealed partial class SubGameStateManager_Nerevin
{
    public const string EffectPopupFreespinsBookFlipping = "EffectPopupFreespinsBookFlipping";

    /// <summary>The symbol-choice book shown at the start of free spins (set by the scene), or none.</summary>
    public Node? TransitionFreeGO { get; set; }

    /// <summary>
    /// Free spins begin after this base spin: the book turns its pages to the special symbol, the start popup over
    /// it, then free-spin mode behind the transition.
    /// </summary>
    public State GetFreeSpinStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, data.freeSpinOpenPopupDelayTime));
        sequence.insert(1, State_FreeSpinTransition());
        sequence.insert(2, new WaitSecondState(this, (SlotClientDataManager_Nerevin.GetInstance()?.ConfigData ?? new ConfigData_Nerevin()).DurationSymbolPopFreeSpinDelay));
        sequence.insert(3, FreeSpinStartPopupState<PopFreeSpin_Nerevin>(PopupName, () =>
        {
            if (TransitionFreeGO.IsLive())
            {
                TransitionFreeGO!.SetActive(false);
            }
            SlotManager_Nerevin.GetInstance?.PlayBgm();
        }));
        sequence.insert(4, FreeSpinTransitionState(
            TransitionSeconds, "EffectIntroFreespins", State_ChangeToSameSymbolBase, static () => SlotManager_Nerevin.GetInstance?.SetActiveExtandSymbols()));
        sequence.insert(4, SpinReadyState());
        return sequence;
    }

    /// <summary>The free-spin reels take the window of the spin that awarded the round, so the switch shows the same reels.</summary>
    public static void State_ChangeToSameSymbolBase()
    {
        if (SlotManager_Base.Instance?.reel_machine_freeSpin is not ReelMachine_Nerevin free || SlotResultManager_Nerevin.GetInstance() is not { } results)
        {
            return;
        }
        foreach (var reel in free.AllReels())
        {
            if (results.GetResultSymbolByReelIndex(reel.reel_index) is { } column && reel.IsLive())
            {
                reel.ChangeSymbolByBase([.. column]);
            }
        }
    }

    /// <summary>
    /// The book opens and turns its pages; the state ends once the page of the special symbol has turned. A scene
    /// without the book goes on at once.
    /// </summary>
    public State State_FreeSpinTransition() => Make(state =>
    {
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(false);
        SlotSoundManager.Instance?.PlaySFX(EffectPopupFreespinsBookFlipping, false, 1f, false, 10f);
        if (TransitionFreeGO is not { } book || !book.IsLive() || book.GetComponent<SlotTransFX_Nerevin>() is not { } pages)
        {
            state.setDone();
            return;
        }
        book.SetActive(false);
        book.SetActive(true);
        StartRoutine(WaitUntilComplete(pages, state));
    });

    private static System.Collections.IEnumerator WaitUntilComplete(SlotTransFX_Nerevin pages, State state)
    {
        while (!pages.IsComplete && pages.Node.IsLive() && pages.Node.ActiveInHierarchy)
        {
            yield return null;
        }
        state.setDone();
    }

    /// <summary>Free spins end after this free spin: the total popup, then the base game with the total counted into the credit.</summary>
    public State GetBaseStartState()
    {
        var data = SlotClientDataManager.Get();
        var sequence = FreeSpinTotalSteps(Popup);
        sequence.insert(2, Make(static state =>
        {
            ReturnToBaseGame();
            state.setDone();
        }));
        sequence.insert(3, State_ChangeBasePopupNormalWin());
        sequence.insert(4, State_ChangeBasePopBigWin());
        sequence.insert(5, Make(static state =>
        {
            (SlotManager_Base.Instance?.reel_machine_freeSpin as ReelMachine_Nerevin)?.ExtandSymbolEnd();
            SlotManager_Base.Instance?.reel_machine_base?.AllSymbolLight();
            state.setDone();
        }));
        sequence.insert(6, new WaitSecondState(this, data.freeSpinEndBasePlayDelayTime));
        return sequence;
    }

    /// <summary>The seconds of the last scatter display at the end of free spins (kept as it was set, not counted down).</summary>
    public float ScatterAniDuration { get; set; }

    /// <summary>The big-win branch ends this much before the end of the scatters' display.</summary>
    public const float BigWinEndOverlap = 1.5f;

    /// <summary>
    /// A round total below the big-win tiers: the base reels dimmed (when the client data dims all wins) under one
    /// display of their scatters, the credit set at once; a second later the round total is cleared, and the state
    /// ends when the display is over. Nothing for a big win.
    /// </summary>
    public State State_ChangeBasePopupNormalWin() => FreeSpinTotalNormalWinState(StartScatterDisplay, () => ScatterAniDuration);

    /// <summary>
    /// A round total of a big-win tier: the scatters' display under the big-win popup, whose end counts the total into
    /// the top bar; once counted the round total is cleared and the state ends <see cref="BigWinEndOverlap"/> before
    /// the display's end (at once when it is shorter). Nothing below the tiers; without the popup the total goes into
    /// the credit at once.
    /// </summary>
    public State State_ChangeBasePopBigWin() => FreeSpinTotalBigWinState(StartScatterDisplay, () => ScatterAniDuration, BigWinEndOverlap);

    /// <summary>One display of the base reels' scatters: its length is known as soon as it starts, then it runs its time.</summary>
    public System.Collections.IEnumerator ProcessScatterAnimation()
    {
        float t = FreeSpinEndPlayScatterEffect();
        ScatterAniDuration = t;
        yield return SlotCommonCallback.WaitForSecond(t);
    }

    /// <summary>Every base reel's scatters play their win; the longest length (0 without a base machine).</summary>
    public static float FreeSpinEndPlayScatterEffect() => LongestOnBaseReels<Reel_Nerevin>(static reel => reel.PlayWinScatterSymbolTrim());

    private void StartScatterDisplay()
    {
        if (SlotClientDataManager.Get().allWinSymbolDimmedUse)
        {
            SlotManager_Base.Instance?.reel_machine_base?.AllSymbolDimmed();
        }
        ResetScatterWinRoutine();
        ScatterAniDuration = 0f;
        scatterRoutine = StartRoutine(ProcessScatterAnimation());
    }

    private static WinState TotalTier() => Results?.GetFreeSpinWinstate(Spin?.freespin_total_winmoney ?? 0) ?? WinState.NORMAL;
}
