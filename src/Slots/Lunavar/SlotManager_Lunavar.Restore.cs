using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>Lunavar's manager: the rules' arrival under the theme's names — the board of the coming sub-game and a free-spin round left open.</summary>
public sealed partial class SlotManager_Lunavar
{
    /// <summary>The rules' parse handler: the generation's (free-spin flag, music, board, resumed round).</summary>
    public void CheckFreeSpinMode_Lunavar() => OnRuleParseData_CheckFreeSpinMode();

    /// <summary>The base board for a coming "base", the free board for a coming "free_basic"; any other key changes nothing.</summary>
    public void SetReelMachineState()
    {
        string? key = SlotRuleManager.Instance?.nextSlotSubGameKey;
        if (key == SlotRuleManager.GAME_TYPE_BASE || key == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            SetActiveReelMachine();
        }
    }

    /// <summary>
    /// A restored free-spin round: the free-spin flag on, unskippable, and the left and total counts from the last
    /// result's spin (or the last base window's when the result has none).
    /// </summary>
    public void SetFreeSpin()
    {
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.FreeSpinFlag = true;
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        if ((rules?.prevResult?.spin ?? rules?.prevWindow?.spin) is { } record)
        {
            SetFreeSpinCount(record);
        }
    }

    /// <summary>A restored round of the first kind: <see cref="SetFreeSpin"/>, then its next spin after the client data's first-play delay.</summary>
    public void StartFreeSpin()
    {
        SetFreeSpin();
        StartRoutine(SlotCommonCallback.SetTimeout(_restoredSpin, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
    }

    /// <summary>A restored round of the second kind: the same (its order is repeated by every spin's press).</summary>
    public void StartFreeSpinExtra() => StartFreeSpin();

    private Action? _restoredSpinAction;

    private Action _restoredSpin => _restoredSpinAction ??= () => SlotSpinData(false);
}
