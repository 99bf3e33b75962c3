using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

public sealed partial class InGameMissionManager
{
    private readonly Action _slotInit;
    private readonly Action _slotComplete;
    private readonly Action _slotResult;
    private readonly Action _slotBet;
    private readonly List<Action> _unwatchTables = [];

    private void SubscribeSlot()
    {
        SlotMachineHooks.RulesReady += _slotInit;
        SlotMachineHooks.SpinCompleted += _slotComplete;
        SlotMachineHooks.SpinResultRead += _slotResult;
        SlotMachineHooks.TotalBetChanged += _slotBet;
    }

    private void UnsubscribeSlot()
    {
        SlotMachineHooks.RulesReady -= _slotInit;
        SlotMachineHooks.SpinCompleted -= _slotComplete;
        SlotMachineHooks.SpinResultRead -= _slotResult;
        SlotMachineHooks.TotalBetChanged -= _slotBet;
    }

    // Every table carrying the overlay hands its entries, the player's bets and weekly ranks to the bar for as long
    // as the bar lives.
    private void SubscribeTables()
    {
        foreach (var table in CardTables.All)
        {
            if (table.Overlay?.WatchMissions is { } watch)
            {
                _unwatchTables.Add(watch(this));
            }
        }
    }

    private void UnsubscribeTables()
    {
        foreach (var unwatch in _unwatchTables)
        {
            unwatch();
        }
        _unwatchTables.Clear();
    }

    long ITableMissionBar.BestBet
    {
        get => bestBetMoney;
        set => bestBetMoney = value;
    }

    void ITableMissionBar.EnterGame() => RaiseInitGame();

    void ITableMissionBar.AnnounceBestBet() => RaiseBestBet();

    void ITableMissionBar.KeepRank(int weekRank)
    {
        if (weekRank != 0)
        {
            TakeRank(weekRank, GameServerData.GetInstance().game_type);
        }
    }

    void ITableMissionBar.AnnounceRank() => RaiseChangeRank();

    // A machine's rules were read: its entry, in the order the bar relies on.
    private void OnSlotInit()
    {
        isBuySpin = false;
        bestBetMoney = SlotMachineHooks.Current()?.TotalBet ?? 0;
        if (SlotMachineHooks.Current()?.RulesReply is { } info)
        {
            TakeSlotRanks(info.weekRank, info.weekRankX);
        }
        RaiseBestBet();
        RaiseInitGame();
    }

    private void OnSlotResult()
    {
        if (SlotMachineHooks.Current() is { BuySpin: true })
        {
            isBuySpin = true;
        }
    }

    // While a machine's bonus game runs every spin refreshes, in free spins too (a bonus game runs under the
    // free-spin flag); otherwise, outside free spins every spin refreshes and brings the ranks, and in free spins
    // only the first after a bought spin refreshes.
    private void OnSlotCompleteState()
    {
        var machine = SlotMachineHooks.Current();
        if (machine is { BonusGame: true })
        {
            RequestMission();
            return;
        }
        if (machine is not { FreeSpins: true })
        {
            RequestMission();
            if (machine?.SpinReply is { } spin)
            {
                TakeSlotRanks(spin.weekRank, spin.weekRankX);
            }
            return;
        }
        if (isBuySpin)
        {
            isBuySpin = false;
            RequestMission();
        }
    }

    private void SetSlotBestBet()
    {
        if (SlotMachineHooks.Current() is not { } machine)
        {
            return;
        }
        bestBetMoney = machine.TotalBet;
        RaiseBestBet();
    }

    /// <summary>
    /// The better of a slot's two weekly ranks (by total win, by win multiplier; below 1 counts as unranked): the
    /// win ranking on a tie. Either being 0 (not known) changes nothing.
    /// </summary>
    public void TakeSlotRanks(int weekRank, int weekRankX)
    {
        if (weekRank == 0 || weekRankX == 0)
        {
            return;
        }
        int byWin = weekRank < 1 ? int.MaxValue : weekRank;
        int byMultiple = weekRankX < 1 ? int.MaxValue : weekRankX;
        if (byWin <= byMultiple)
        {
            historyType = 0;
            TakeRank(weekRank, GameType.Slot);
        }
        else
        {
            historyType = 2;
            TakeRank(weekRankX, GameType.Slot);
        }
        RaiseChangeRank();
    }
}
