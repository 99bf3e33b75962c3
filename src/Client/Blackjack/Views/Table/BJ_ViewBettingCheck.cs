/*
 * Marks a seat as done with its current choice. Show reveals the figure and is reached from two
 * handlers: a seat update carrying the flag of the current step, or a pass by the player holding
 * the seat. Removal from the seat hides the mark at once, while certain statuses hide it after
 * HideDelay through the single timer kept in _hide. OnShow builds the handlers once and attaches
 * them, and OnHide detaches the same instances.
 */
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's check mark: shown when the seat has made its betting or insurance choice, or its player passed; gone soon after the deal.</summary>
public sealed class BJ_ViewBettingCheck : Component
{
    public const float HideDelay = 0.8f;

    public int index_seat;
    public SkeletonGraphic? skeleton;
    public Vector3 pos_init;

    private Routine? _hide;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;
    private Action<int, C_BJPlayerSeatInfo>? _onRemove;
    private Action<string?, BJActionType>? _onAction;
    private Action<C_BJGameStatus>? _onStatus;
    private Action? _hideNow;

    public bool IsShown => skeleton is { Node.ActiveSelf: true };

    public void Show()
    {
        if (skeleton is null)
        {
            return;
        }
        skeleton.AnimationState?.ClearTracks();
        SkeletonPlay.Play(skeleton, "idle", false, 1f);
        BJ_FxShow.ShowDeferred(this, skeleton.Node, pos_init);
    }

    protected override void OnWake()
    {
        skeleton = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
        if (skeleton is not null)
        {
            pos_init = skeleton.Node.LocalPosition;
            skeleton.Initialize(false);
            skeleton.Node.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _hideNow ??= () => skeleton?.Node.SetActive(false);
        _onSeat ??= (seat, record) =>
        {
            // Once the mark is up, further updates of the same seat are skipped, as each would
            // restart the animation.
            if (seat != index_seat || IsShown)
            {
                return;
            }
            var status = BJ_GameData.GetInstance().CurrentStatusType;
            // Each flag counts only during its own step: at SelectEvenInsur, a seat whose
            // isSelectBet is still true gets no mark until isSelectEvenInsur is set.
            if ((status == BJStatusType.SelectEvenInsur && record.isSelectEvenInsur) || (status == BJStatusType.SelectBet && record.isSelectBet))
            {
                Show();
            }
        };
        _onRemove ??= (seat, _) =>
        {
            if (seat == index_seat)
            {
                _hideNow();
            }
        };
        _onAction ??= (pid, type) =>
        {
            // A pass names a player, not a seat, so the view compares the pid with its own seat's
            // holder, and a player holding two seats gets the mark at both. The empty check
            // matters because a null pid would equal the null result of an empty seat.
            if (type == BJActionType.Pass && !string.IsNullOrEmpty(pid)
                && BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat)?.pid == pid)
            {
                Show();
            }
        };
        _onStatus ??= status =>
        {
            if (status.statusType is not (BJStatusType.Distribute or BJStatusType.CheckDealerHidden or BJStatusType.Blank
                or BJStatusType.End or BJStatusType.NoBetToast))
            {
                return;
            }
            // These statuses can follow each other faster than the delay, so the timer restarts
            // instead of piling up: Distribute at 0 s and Blank at 0.5 s hide the mark at 1.3 s.
            if (_hide is { } pending)
            {
                StopRoutine(pending);
            }
            _hide = StartRoutine(CommonCallback.SetTimeout(_hideNow, HideDelay));
        };
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate += _onSeat;
        seats.OnRemove += _onRemove;
        var data = BJ_GameData.GetInstance();
        data.OnAction += _onAction;
        data.OnGameStatus += _onStatus;
    }

    protected override void OnHide()
    {
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnUpdate -= _onSeat;
        seats.OnRemove -= _onRemove;
        var data = BJ_GameData.GetInstance();
        data.OnAction -= _onAction;
        data.OnGameStatus -= _onStatus;
    }
}
