using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The total bet of each seat now and as it stood when the last round was dealt, kept from the seat updates. It
/// empties itself on every enter message; the previous bets serve rebet, auto-rebet, split, double-down and
/// insurance checks.
/// </summary>
public sealed class BJ_BettingDataManager : cSingletonObject<BJ_BettingDataManager>
{
    public readonly Dictionary<int, long> dic_bet = new();
    public readonly Dictionary<int, long> dic_bet_prev = new();

    private Action<GS2C_BLACKJACK_ENTER>? _onEnter;
    private Action<int, C_BJPlayerSeatInfo>? _onUpdateBet;
    private Action<int, C_BJPlayerSeatInfo>? _onSeatRemove;
    private Action<C_BJGameStatus>? _onGameStatus;

    /// <summary>Empties both maps.</summary>
    public void Init()
    {
        dic_bet.Clear();
        dic_bet_prev.Clear();
    }

    /// <summary>The seat's total bet when the last round was dealt, 0 when none.</summary>
    public long GetPrevBetMoney(int seat) => dic_bet_prev.GetValueOrDefault(seat);

    protected override void OnShow()
    {
        _onEnter ??= _ => Init();
        _onUpdateBet ??= OnUpdateBet;
        _onSeatRemove ??= OnSeatRemove;
        _onGameStatus ??= OnGameStatus;
        GameServerIO.GetInstance().Subscribe(MessageId.GS2C_BlackJackEnter, _onEnter);
        BJ_PlayerSeatManager.GetInstance().OnUpdate += _onUpdateBet;
        BJ_PlayerSeatManager.GetInstance().OnRemove += _onSeatRemove;
        BJ_GameData.GetInstance().OnGameStatus += _onGameStatus;
    }

    protected override void OnHide()
    {
        GameServerIO.GetInstance().Unsubscribe(MessageId.GS2C_BlackJackEnter, _onEnter!);
        BJ_PlayerSeatManager.GetInstance().OnUpdate -= _onUpdateBet;
        BJ_PlayerSeatManager.GetInstance().OnRemove -= _onSeatRemove;
        BJ_GameData.GetInstance().OnGameStatus -= _onGameStatus;
    }

    private void OnUpdateBet(int seat, C_BJPlayerSeatInfo record) => dic_bet[seat] = record.GetTotalBetMoney();

    private void OnSeatRemove(int seat, C_BJPlayerSeatInfo record)
    {
        dic_bet.Remove(seat);
        dic_bet_prev.Remove(seat);
    }

    private void OnGameStatus(C_BJGameStatus status)
    {
        if (status.statusType != BJStatusType.Distribute)
        {
            return;
        }
        dic_bet_prev.Clear();
        foreach (var (seat, bet) in dic_bet)
        {
            dic_bet_prev[seat] = bet;
        }
    }
}
