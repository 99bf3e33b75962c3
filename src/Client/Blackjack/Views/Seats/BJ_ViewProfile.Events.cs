/*
 * Connects a seat's profile to the seat, player, money, chip and game status events and turns them
 * into calls to the display methods of the same class. OnShow attaches the handlers and OnHide
 * detaches them. Seat events are matched by index_seat, while player and money events are matched
 * by the pid in data_playerSeat, so the latter do nothing while no seat record is stored. OnUpdate
 * stores that record and OnRemove clears it.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

public sealed partial class BJ_ViewProfile
{
    private Action<int, C_BJPlayerSeatInfo>? _onAdd;
    private Action<int, C_BJPlayerSeatInfo>? _onUpdate;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;
    private Action<string, C_BJPlayerInfo>? _onPlayer;
    private Action<string>? _onMoney;
    private Action<int, long, long>? _onReturn;
    private Action<int, long, long>? _onReward;
    private Action<int, long, long>? _onRewardInsurance;
    private Action<C_BJGameStatus>? _onStatus;
    private Action? _onClick;
    private Action? _forceMoney;

    protected override void OnShow()
    {
        _onAdd ??= OnAdd;
        _onUpdate ??= OnUpdate;
        _onRemove ??= OnRemove;
        _onPlayer ??= OnUpdatePlayerData;
        _onMoney ??= OnUpdateMoneyData;
        // Not subscribed to an event: this is the callback that OnReturnBet hands to its timeout.
        _forceMoney ??= () => DisplayMoney(true);
        _onReturn ??= OnReturnBet;
        _onReward ??= OnRewardBet;
        _onRewardInsurance ??= OnRewardInsurance;
        _onStatus ??= OnChangeGameStatus;
        _onClick ??= OnClickProfile;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onAdd;
        seats.OnUpdate += _onUpdate;
        seats.OnRemove += _onRemove;
        BJ_PlayerDataManager.GetInstance().OnUpdate += _onPlayer;
        BJ_PlayerMoneyManager.GetInstance().OnUpdate += _onMoney;
        // If there is no chip manager at this moment, the three chip events stay unattached until
        // OnShow runs again.
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnReturnBet += _onReturn;
            chips.OnRewardBet += _onReward;
            chips.OnRewardInsurance += _onRewardInsurance;
        }
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        btn?.OnClick.AddListener(_onClick);
    }

    protected override void OnHide()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onAdd;
        seats.OnUpdate -= _onUpdate;
        seats.OnRemove -= _onRemove;
        BJ_PlayerDataManager.GetInstance().OnUpdate -= _onPlayer;
        BJ_PlayerMoneyManager.GetInstance().OnUpdate -= _onMoney;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnReturnBet -= _onReturn;
            chips.OnRewardBet -= _onReward;
            chips.OnRewardInsurance -= _onRewardInsurance;
        }
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        btn?.OnClick.RemoveListener(_onClick!);
    }

    private void OnAdd(int seat, C_BJPlayerSeatInfo record)
    {
        // Only makes the seat visible. The record is not stored here, so name and balance wait for
        // OnUpdate.
        if (seat == index_seat)
        {
            go?.SetActive(true);
        }
    }

    private void OnUpdate(int seat, C_BJPlayerSeatInfo record)
    {
        // Comes before the seat check because DisplayAllin compares index_seat with the player's
        // main seat: an update for extra seat 2 can light the effect at the same player's main
        // seat 0.
        DisplayAllin(record);
        if (seat != index_seat)
        {
            return;
        }
        go?.SetActive(true);
        data_playerSeat = record;
        if (!string.IsNullOrEmpty(record.pid))
        {
            // Fetched before drawing, because DisplayProfile returns at once while data_player is
            // null.
            data_player = BJ_PlayerDataManager.GetInstance().GetPlayerData(record.pid);
            DisplayProfile();
        }
        OnUpdateMoney(seat);
    }

    private void OnUpdateMoney(int seat)
    {
        if (seat == index_seat)
        {
            DisplayMoney(false);
        }
    }

    private void OnRemove(int seat, C_BJPlayerSeatInfo record)
    {
        if (seat != index_seat)
        {
            return;
        }
        ViewReset();
        go?.SetActive(false);
        // Ends delayed chip effects and balance updates, so that a timeout started for the leaving
        // player cannot fire on the next one to sit here.
        StopAllRoutines();
        data_playerSeat = null;
        data_player = null;
    }

    private void OnUpdatePlayerData(string pid, C_BJPlayerInfo record)
    {
        // Matched by player and not by seat, so a player holding several seats has each of those
        // profiles redrawn.
        if (data_playerSeat is not null && data_playerSeat.pid == pid)
        {
            data_player = record;
            DisplayProfile();
        }
    }

    private void OnUpdateMoneyData(string pid)
    {
        if (data_playerSeat is not null && data_playerSeat.pid == pid)
        {
            // Not forced, so DisplayMoney ignores it in the Blank, BlackJack and DealerTurn states
            // and after a Surrender, when the balance would run ahead of the chips.
            DisplayMoney(false);
        }
    }

    /// <summary>The stake comes back: the balance label catches up once the chips have landed.</summary>
    private void OnReturnBet(int seat, long move, long stay)
    {
        if (seat == index_seat)
        {
            // Forced after half a second, because an unforced update could be skipped in the
            // current state.
            StartRoutine(CommonCallback.SetTimeout(_forceMoney!, ReturnDelay));
        }
    }

    private void OnRewardBet(int seat, long stake, long total)
    {
        if (seat == index_seat)
        {
            // The total alone picks the chip effect. RewardFx also forces the balance after its
            // own delay, so no separate update is needed here.
            RewardFx(total);
        }
    }

    private void OnRewardInsurance(int seat, long stake, long total) => OnRewardBet(seat, stake, total);

    private void OnChangeGameStatus(C_BJGameStatus status)
    {
        // A new betting phase clears the chip and all-in effects left from the round before.
        if (status.statusType == BJStatusType.SelectBet)
        {
            ViewReset();
        }
    }
}
