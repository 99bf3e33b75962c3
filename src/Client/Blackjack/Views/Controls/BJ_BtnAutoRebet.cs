/*
 * Repeats the player's last bets without a press: the toggle writes isAutoBet, and each SelectBet
 * status that finds it on can send one AllRebet request. The flag is static, so BJ_BtnRebet reads
 * it too and holds its own offer back at that moment. Showing the control subscribes the cached
 * handlers, and hiding it removes the same ones.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The table-wide switch that repeats the last round's bets at the start of every betting step.</summary>
public sealed class BJ_BtnAutoRebet : Component
{
    public Toggle? toggle;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<bool>? _onToggle;

    private static readonly SessionValue<bool> s_isAutoBetSession = new();

    public static bool isAutoBet
    {
        get => s_isAutoBetSession.Value;
        set => s_isAutoBetSession.Value = value;
    }

    protected override void OnWake() => toggle = Node.Find("toggle")?.GetComponent<Toggle>();

    protected override void OnShow()
    {
        // Each showing starts with the switch off; the toggle is set without notifying, so flag
        // and picture are brought into line separately.
        isAutoBet = false;
        toggle?.SetIsOnWithoutNotify(false);
        _onStatus ??= status =>
        {
            if (status.statusType != BJStatusType.SelectBet || !isAutoBet)
            {
                return;
            }
            int main = BJ_Me.MainSeat;
            // Without a main seat, or with no earlier stake on it, nothing is sent; a missing
            // betting data manager counts as a stake of 0.
            if (main != -1 && (BJ_BettingDataManager.GetInstance()?.GetPrevBetMoney(main) ?? 0) > 0)
            {
                BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.AllRebet, 0, 0);
            }
        };
        _onSeat ??= (_, _) =>
        {
            if (!BJ_GameData.GetInstance().isReplay)
            {
                toggle?.Node.SetActive(BJ_Me.MainSeat != -1);
            }
        };
        _onToggle ??= on => isAutoBet = on;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
        toggle?.OnValueChanged.AddListener(_onToggle);
    }

    protected override void OnHide()
    {
        BJ_GameData.GetInstance().OnGameStatus -= _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
        toggle?.OnValueChanged.RemoveListener(_onToggle!);
    }
}
