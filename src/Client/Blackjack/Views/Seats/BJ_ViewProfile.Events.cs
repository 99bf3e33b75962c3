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
    private Action<C_BJGameStatus>? _onStatus;
    private Action? _onClick;
    private Action? _forceMoney;

    protected override void OnShow()
    {
        _onAdd ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                go?.SetActive(true);
            }
        };
        _onUpdate ??= OnUpdate;
        _onRemove ??= (seat, _) =>
        {
            if (seat != index_seat)
            {
                return;
            }
            ViewReset();
            go?.SetActive(false);
            StopAllRoutines();
            data_playerSeat = null;
            data_player = null;
        };
        _onPlayer ??= (pid, record) =>
        {
            if (data_playerSeat is not null && data_playerSeat.pid == pid)
            {
                data_player = record;
                DisplayProfile();
            }
        };
        _onMoney ??= pid =>
        {
            if (data_playerSeat is not null && data_playerSeat.pid == pid)
            {
                DisplayMoney(false);
            }
        };
        _forceMoney ??= () => DisplayMoney(true);
        _onReturn ??= (seat, _, _) =>
        {
            if (seat == index_seat)
            {
                StartRoutine(CommonCallback.SetTimeout(_forceMoney, ReturnDelay));
            }
        };
        _onReward ??= (seat, _, total) =>
        {
            if (seat == index_seat)
            {
                RewardFx(total);
            }
        };
        _onStatus ??= status =>
        {
            if (status.statusType == BJStatusType.SelectBet)
            {
                ViewReset();
            }
        };
        _onClick ??= OnClickProfile;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onAdd;
        seats.OnUpdate += _onUpdate;
        seats.OnRemove += _onRemove;
        BJ_PlayerDataManager.GetInstance().OnUpdate += _onPlayer;
        BJ_PlayerMoneyManager.GetInstance().OnUpdate += _onMoney;
        if (BJ_ChipManager.GetInstance() is { } chips)
        {
            chips.OnReturnBet += _onReturn;
            chips.OnRewardBet += _onReward;
            chips.OnRewardInsurance += _onReward;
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
            chips.OnRewardInsurance -= _onReward;
        }
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        btn?.OnClick.RemoveListener(_onClick!);
    }

    private void OnUpdate(int seat, C_BJPlayerSeatInfo record)
    {
        DisplayAllin(record);
        if (seat != index_seat)
        {
            return;
        }
        go?.SetActive(true);
        data_playerSeat = record;
        if (!string.IsNullOrEmpty(record.pid))
        {
            data_player = BJ_PlayerDataManager.GetInstance().GetPlayerData(record.pid);
            DisplayProfile();
        }
        DisplayMoney(false);
    }
}
