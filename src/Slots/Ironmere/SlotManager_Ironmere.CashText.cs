using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The coins' values follow the stake: a change of the total bet redraws every coin's label on both reel machines and
/// on both respin boards (a bet multiple is worth that many total bets), and the symbols' effects go out.
/// </summary>
public sealed partial class SlotManager_Ironmere
{
    private Action? _cashTextChange;
    private Action? _allSymbolFXOff;

    /// <summary>Every coin of both machines, then of both boards, writes its value again for the current total bet.</summary>
    public void OnChangeTotalBet_CashTextChange()
    {
        ChangeTextCash(reel_machine_base);
        ChangeTextCash(reel_machine_freeSpin);
        rollingRespin_Ironmere?.ChangeAllTextCash();
        rollingRespinFree_Ironmere?.ChangeAllTextCash();
    }

    private void FollowTotalBet()
    {
        _cashTextChange ??= OnChangeTotalBet_CashTextChange;
        SlotRuleManager.OnChangeTotalBet -= _cashTextChange;
        SlotRuleManager.OnChangeTotalBet += _cashTextChange;
        _allSymbolFXOff ??= AllSymbolFXOff;
        SlotRuleManager.OnChangeTotalBet -= _allSymbolFXOff;
        SlotRuleManager.OnChangeTotalBet += _allSymbolFXOff;
    }

    private void ForgetTotalBet()
    {
        if (_cashTextChange is not null)
        {
            SlotRuleManager.OnChangeTotalBet -= _cashTextChange;
        }
        if (_allSymbolFXOff is not null)
        {
            SlotRuleManager.OnChangeTotalBet -= _allSymbolFXOff;
        }
    }

    private static void ChangeTextCash(ReelMachine_Base? machine)
    {
        if (machine is null)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            (controller.reel as Reel_Ironmere)?.ChangeTextCash();
        }
    }

    protected override void OnDestroy()
    {
        ForgetTotalBet();
        base.OnDestroy();
    }
}
