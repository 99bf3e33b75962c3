using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Seat 0's hand total shown for an ace with a nine, a ten or another ace, each with no result and with a win: the
/// hand goes to the seat store as seat 0's first hand and its cards to the total view.
/// </summary>
public sealed class TestBlackjack_ViewCardSum : Component
{
    public const string SceneName = nameof(TestBlackjack_ViewCardSum);

    private static readonly CardType[] Seconds = [CardType.C9, CardType.C10, CardType.CA];

    public BJ_ViewHandNum? viewCardSum;

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        viewCardSum = Node.Find("BJ_GameUI/Table/BJ_HandGroup_0/hand_0/viewHandNum")?.GetComponent<BJ_ViewHandNum>();
        for (int i = 0; i < Seconds.Length * 2; i++)
        {
            var second = Seconds[i / 2];
            var result = i % 2 == 0 ? BJGameResultType.None : BJGameResultType.ScoreWin;
            _buttons.Add(Node, "btns/btn_test" + (i + 1), () => Show(second, result));
        }
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    private void Show(CardType second, BJGameResultType result)
    {
        var hand = new C_BJHand { openCards = [CardType.DA, second], gameResult = result };
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatData(0, new C_BJPlayerSeatInfo { seatIndex = 0, pid = "0", isMainSeat = true, hands = [hand] });
        viewCardSum?.OnChangeCard([.. hand.openCards]);
    }
}
