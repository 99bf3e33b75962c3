using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

public sealed partial class InGameMissionManager
{
    private readonly Action _slotInit;
    private readonly Action _slotComplete;
    private readonly Action _slotResult;
    private readonly Action _slotBet;
    private readonly Action<C_BaccaratGame_NL> _baccaratGame;
    private readonly Action _baccaratEnter;
    private readonly Action<int> _baccaratSeat;
    private readonly Action _blackjackEnter;
    private readonly Action<int, C_BJPlayerSeatInfo> _blackjackSeat;
    private readonly Action<string, C_BJPlayerInfo> _blackjackPlayer;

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

    private void SubscribeTables()
    {
        if (BCR_NL_GameManager.GetInstance() is { } baccarat)
        {
            baccarat.OnBaccaratGame += _baccaratGame;
            baccarat.OnEnterGame += _baccaratEnter;
        }
        BCR_NL_PlayerDataManager.GetInstance().OnChange += _baccaratSeat;
        BJ_GameData.GetInstance().OnRoomEnter += _blackjackEnter;
        BJ_PlayerSeatManager.GetInstance().OnUpdate += _blackjackSeat;
        BJ_PlayerDataManager.GetInstance().OnUpdate += _blackjackPlayer;
    }

    private void UnsubscribeTables()
    {
        if (BCR_NL_GameManager.GetInstance() is { } baccarat)
        {
            baccarat.OnBaccaratGame -= _baccaratGame;
            baccarat.OnEnterGame -= _baccaratEnter;
        }
        BCR_NL_PlayerDataManager.GetInstance().OnChange -= _baccaratSeat;
        BJ_GameData.GetInstance().OnRoomEnter -= _blackjackEnter;
        BJ_PlayerSeatManager.GetInstance().OnUpdate -= _blackjackSeat;
        BJ_PlayerDataManager.GetInstance().OnUpdate -= _blackjackPlayer;
    }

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
            rank = weekRank;
        }
        else
        {
            historyType = 2;
            rank = weekRankX;
        }
        RaiseChangeRank();
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        if (game.Step == BaccaratGameStep.BETTING)
        {
            SetBaccaratBestBet();
        }
    }

    private void OnBaccaratSeat(int seat)
    {
        var table = BCR_NL_GameData.GetInstance();
        if (table.mySeatIndex == 0 || seat != table.mySeatIndex)
        {
            return;
        }
        if (BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is { } own)
        {
            if (own.weekRank != 0)
            {
                rank = own.weekRank;
            }
            RaiseChangeRank();
        }
        if (table.step != BaccaratGameStep.READY)
        {
            SetBaccaratBestBet();
        }
    }

    // The bets of the player's own seat this deal.
    private void SetBaccaratBestBet()
    {
        bestBetMoney = 0;
        int seat = BCR_NL_GameData.GetInstance().mySeatIndex;
        if (seat == 0 || BCR_NL_PlayerDataManager.GetInstance().GetData(seat) is not { } own)
        {
            return;
        }
        foreach (var amount in own.Betting.Values)
        {
            bestBetMoney += amount;
        }
        RaiseBestBet();
    }

    // The largest total bet of the player's own seats.
    private void OnBlackjackSeat(int seat, C_BJPlayerSeatInfo record)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        if (record is null || string.IsNullOrEmpty(me) || record.pid != me)
        {
            return;
        }
        bestBetMoney = 0;
        var seats = BJ_PlayerSeatManager.GetInstance();
        for (int i = 0; i < 4; i++)
        {
            if (seats.GetPlayerSeatData(i) is { } own && own.pid == me)
            {
                bestBetMoney = Math.Max(bestBetMoney, own.GetTotalBetMoney());
            }
        }
        RaiseBestBet();
    }

    private void OnBlackjackPlayer(string pid, C_BJPlayerInfo record)
    {
        string? me = WebServerData.GetInstance().authData.userId;
        if (record is null || string.IsNullOrEmpty(me) || pid != me)
        {
            return;
        }
        if (record.weekRank != 0)
        {
            rank = record.weekRank;
        }
        RaiseChangeRank();
    }
}
