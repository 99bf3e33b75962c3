using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's spin sequences (<see cref="TumblingSubGameStateManager"/>): into free spins behind its transition (the
/// mode set at once, the free-spin reels after 1 s, the transition gone after 3 s), the round's total on the bar as
/// the result popup opens, and the base scatters' "win" at the end of free spins.
/// </summary>
public sealed class SubGameStateManager_Halcyra : TumblingSubGameStateManager
{
    public const string PopupName = "pop_freeSpin_Halcyra";
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_HC_Transition";

    public static SubGameStateManager_Halcyra? GetInstance() => Instance as SubGameStateManager_Halcyra;

    protected override string TransitionEffectPath => TransitionPath;

    protected override string FreeSpinPopupName => PopupName;

    protected override string EndScatterAnimation => Consts_Common.MOTION_WIN;

    protected override void FreeSpinModeStep(State state)
    {
        BeginFreeSpinMode();
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = true;
            spin.TurboSpinFlag = false;
            spin.BuySpinFlag = false;
            spin.FreeSpinTotalWinMoney = Results?.creditChange ?? 0;
        }
        After(1f, static () => SlotManager_Base.Instance?.ChangeFreeSpin());
        After(3f, () =>
        {
            bgTransitionFx?.SetActive(false);
            state.setDone();
        });
    }

    protected override void ShowResultTotal(long total) =>
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
}
