using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The arrow over the hand whose turn it is.</summary>
public sealed class BJ_ViewHandArrow : BJ_HandViewBase
{
    public const float Lift = 90f;

    public Node? go;

    private Action<float, float, float>? _onAlign;
    private Action<C_BJGameStatus>? _onGameStatus;

    public bool IsShown => go is { ActiveSelf: true };

    /// <summary>Shown at the turn of this hand; hidden at any other status, the turn of another hand included.</summary>
    public void OnGameStatus(C_BJGameStatus status)
    {
        bool mine = status.statusType == BJStatusType.SelectTurn && status.seatIndex == SeatIndex && status.handIdx == HandIndex;
        go?.SetActive(mine);
    }

    protected override void OnWake()
    {
        base.OnWake();
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onAlign ??= (left, right, top) => Follow(new Vector3((left + right) / 2f, top + Lift, 0f));
        _onGameStatus ??= OnGameStatus;
        if (hand is not null)
        {
            hand.OnAlign += _onAlign;
        }
        BJ_GameData.GetInstance().OnGameStatus += _onGameStatus;
    }

    protected override void OnHide()
    {
        if (hand is not null)
        {
            hand.OnAlign -= _onAlign;
        }
        BJ_GameData.GetInstance().OnGameStatus -= _onGameStatus;
    }
}
