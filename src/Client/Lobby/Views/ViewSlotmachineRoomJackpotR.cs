using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>The tile picture with the machine's jackpot amount on it; a coming-soon machine shows none.</summary>
public sealed class ViewSlotmachineRoomJackpotR : ViewSlotmachineRoomR
{
    private Action<Dictionary<string, long>>? _onUpdateJackpot;

    public override void Init(int index, S_SlotMachineGameDataR entry, SlotmachineRoomListSkeletonDataR? placement)
    {
        base.Init(index, entry, placement);
        BindJackpot(entry.jackpot, entry.type == S_SlotMachineGameDataR.SlotType.CMS);
        Display();
    }

    public override void Display()
    {
        base.Display();
        jackpot?.SetActive(isJackpot);
    }

    /// <summary>A new amount of this machine; whether the amount shows is not looked at again.</summary>
    public void _OnUpdateJackpot(Dictionary<string, long> jackpots)
    {
        if (data is not null && TryShowJackpot(jackpots, out long amount))
        {
            data.jackpot = amount;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onUpdateJackpot = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        WakeJackpot();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onUpdateJackpot ??= _OnUpdateJackpot;
        OnUpdateJackpot += _onUpdateJackpot;
    }

    protected override void OnHide()
    {
        base.OnHide();
        OnUpdateJackpot -= _onUpdateJackpot;
    }
}
