/*
 * Shows the countdown while the status is SelectBet and fills its image from the timer's progress.
 * OnWake finds the nodes and starts hidden; from then on, events from BJ_GameData and
 * BJ_PlayerSeatManager drive it. OnShow attaches the three handlers and OnHide detaches them.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The betting countdown, shown while bets are taken.</summary>
public sealed class BJ_ViewTimer : Component
{
    public Node? go;
    public Image? img_timer;

    private Action<C_BJGameStatus>? _onStatus;
    private Action<float>? _onTimer;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;

    public bool IsShown => go is { ActiveSelf: true };

    protected override void OnWake()
    {
        go = Node.Find("go");
        img_timer = Node.Find("go/img_timer")?.GetComponent<Image>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        // The handlers are lambdas kept in fields because OnHide can only remove the same delegate
        // instance that was added.
        _onStatus ??= status =>
        {
            if (status.statusType == BJStatusType.SelectBet)
            {
                go?.SetActive(true);
                SoundManager.GetInstance().PlayVoice("BJ_VOICE_ROUND_START");
                SoundManager.GetInstance().PlaySFX("BJ_SFX_ROUND_START");
            }
            else
            {
                // Every status other than SelectBet ends the display.
                go?.SetActive(false);
            }
        };
        _onTimer ??= progress =>
        {
            if (img_timer is not null)
            {
                img_timer.FillAmount = progress;
            }
        };
        _onRemove ??= (_, _) =>
        {
            // The countdown also goes once the last seated player is removed, without waiting for
            // a status change; with one player left it stays.
            if (BJ_PlayerSeatManager.GetInstance().GetSeatPlayerCount() < 1)
            {
                go?.SetActive(false);
            }
        };
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus += _onStatus;
        data.OnTimerAction += _onTimer;
        BJ_PlayerSeatManager.GetInstance().OnRemove += _onRemove;
    }

    protected override void OnHide()
    {
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus -= _onStatus;
        data.OnTimerAction -= _onTimer;
        BJ_PlayerSeatManager.GetInstance().OnRemove -= _onRemove;
    }
}
