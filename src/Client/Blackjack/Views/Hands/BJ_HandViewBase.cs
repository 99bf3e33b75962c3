using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// What the views on a hand share: the hand among their ancestors, its seat record and hand record, and the
/// follow of the row's layout over the card move time.
/// </summary>
public abstract class BJ_HandViewBase : Component
{
    public BJ_Hand? hand;

    /// <summary>The hand's record at this moment; none when the seat is empty or has fewer hands.</summary>
    public C_BJHand? data_hand;

    protected bool IsDealer => hand is { index_seat: BJ_HandGroupManager.DealerSeat };

    protected int SeatIndex => hand?.index_seat ?? -2;

    protected int HandIndex => hand?.index_hand ?? -1;

    /// <summary>The seat record's hand at this hand's index, kept as <see cref="data_hand"/>.</summary>
    protected C_BJHand? InitHandData()
    {
        data_hand = null;
        if (hand is not null
            && BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(hand.index_seat) is { } seat
            && hand.index_hand >= 0 && hand.index_hand < seat.hands.Count)
        {
            data_hand = seat.hands[hand.index_hand];
        }
        return data_hand;
    }

    /// <summary>Moves this view to a place in the hand's space over the card move time, after its own tweens are cancelled.</summary>
    protected void Follow(Vector3 target)
    {
        Tweens.Kill(Node);
        Node.TweenLocalMove(target, BJ_TimeData.GetTime(BJ_TimeData.cardMoveTime));
    }

    protected static int RandomTwo() => UtilHooks.RandomValue() < 0.5f ? 0 : 1;

    protected static void PlaySfx(string name) => SoundManager.GetInstance().PlaySFX(name);

    protected static void PlayVoice(string name) => SoundManager.GetInstance().PlayVoice(name);

    protected override void OnWake() => hand ??= GetComponentInParent<BJ_Hand>();

    protected static bool Has(C_BJHand? record, BJGameResultType result) => record is not null && record.gameResult == result;
}
