using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// One seat's hand on the table, a child of the card director: three face cards ("card1" to "card3") and, beside
/// them, up to three small back pictures ("backCard1" to "backCard3"). The deal flies each card in from the
/// director; another player's cards rest as backs, tilted apart, until a showdown lays them open over the seat.
/// The local player's cards only pass through here on their way to the own seat view.
/// </summary>
public sealed partial class HD_Hand : Component
{
    public const int MAX = 3;
    public const float TiltDegrees = 8f;
    public const float TiltTime = 0.1f;

    /// <summary>A back card flies in this much larger than it rests.</summary>
    public const float FlyingBackScale = 1.2f;

    public readonly CardObject?[] arrCardObject = new CardObject?[MAX];

    /// <summary>The back pictures by card index; none where the hand has no picture for that index.</summary>
    public readonly Node?[] arrBackCard = new Node?[MAX];

    /// <summary>The local seat this hand shows (0 the bottom seat); set by the scene.</summary>
    public int userIndex;

    /// <summary>Cards of this hand still in flight.</summary>
    public int moveCount;

    /// <summary>Back cards launched since the last tilt sequence.</summary>
    public int moveBackCount;

    private Action? _landed;

    public int UserIndex => userIndex;

    public int MoveCount => moveCount;

    public bool isLeftUser => userIndex is >= 1 and <= 5;

    public bool isRightUser => userIndex is >= 6 and <= 9;

    private bool IsBottomSeat => userIndex == 0;

    /// <summary>
    /// Shows face card <paramref name="index"/> with a new card value (a code of 0 is a back) and draws it in the
    /// order of its index; nothing for an index outside the hand.
    /// </summary>
    public CardObject? SetCard(int index, CardType code, bool open)
    {
        if (index is < 0 or >= MAX || arrCardObject[index] is not { } card)
        {
            return null;
        }
        card.Node.SetActive(true);
        card.InitData(new CardData(code == CardType.None ? CardType.Back : code, open));
        card.SetDepth(index + 1);
        return card;
    }

    /// <summary>Every face card and back picture hidden.</summary>
    public void HideHandCard()
    {
        for (int i = 0; i < MAX; i++)
        {
            arrCardObject[i]?.Node.SetActive(false);
            arrBackCard[i]?.SetActive(false);
        }
    }

    /// <summary>The code of face card <paramref name="index"/>; none outside the hand.</summary>
    public CardType GetCardType(int index) => index is >= 0 and < MAX ? arrCardObject[index]?.GetIndex() ?? CardType.None : CardType.None;

    /// <summary>Where card <paramref name="index"/> rests in the hand: the own spacing for an open hand, the backs' spacing else; rule "C" deals three apart.</summary>
    public Vector3 GetCardPos(bool openCard, int index, bool dealing)
    {
        var data = HD_DataInfo.Get();
        bool choice = dealing && HoldemGameManager.IsRule("C");
        var places = openCard
            ? choice ? data.ArrMyCardPosChoice : data.ArrMyCardPos
            : choice ? data.ArrUserBackCardPosChoice : data.ArrUserBackCardPos;
        return new Vector3(places[index], 0f, 0f);
    }

    /// <summary>
    /// Deals card <paramref name="index"/> from <paramref name="start"/> (world space). The own cards, and any card
    /// without a back picture, fly as the face card; another player's fly as the back picture, and once two backs
    /// are down (outside rule "C") they settle and tilt apart one after the other.
    /// </summary>
    public void CardDealing(bool me, int index, Vector3 start)
    {
        if (index is < 0 or >= MAX)
        {
            return;
        }
        var data = HD_DataInfo.Get();
        var target = GetCardPos(IsBottomSeat, index, true);
        Node? flying;
        if (me || arrBackCard[index] is null)
        {
            flying = arrCardObject[index]?.Node;
            if (flying is null)
            {
                return;
            }
            flying.SetActive(true);
            flying.Position = start;
            flying.LocalRotation = Quaternion.Identity;
            Tweens.Kill(flying);
        }
        else
        {
            moveBackCount++;
            arrCardObject[index]?.Node.SetActive(false);
            flying = arrBackCard[index]!;
            flying.Position = start;
            flying.LocalRotation = Quaternion.Identity;
            flying.SetActive(true);
            flying.LocalScale = data.BackCardScale * FlyingBackScale;
            Tweens.Kill(flying);
            if (!HoldemGameManager.IsRule("C") && moveBackCount >= 2)
            {
                TiltBacks(data.CardToHandTime + data.handEndToScaleTime);
                moveBackCount = 0;
            }
        }
        HoldemSounds.Effect(HD_CardControl.THROW_HAND_CARD);
        moveCount++;
        _landed ??= Landed;
        flying.TweenLocalMove(target, data.CardToHandTime).SetEase(data.CardToHandMoveTweenType).OnComplete(_landed);
    }

    /// <summary>
    /// The dealt hand laid out at once (entering a running hand). The local player's cards, and a hand without
    /// backs, rest as face cards (the own ones handed on to the own seat view); outside the choice step the own
    /// pair opens there and another player's tilts. Another player's hand with backs shows a back for each unknown
    /// card, tilted apart except in rule "C", where the third back shows only while the players choose.
    /// </summary>
    public void EndCardDealing()
    {
        moveCount = 0;
        var data = HD_DataInfo.Get();
        bool choosing = GameServerData.GetInstance().game_step == (int)HoldemGameStep.Choice;
        bool mine = HoldsLocalPlayer();
        if (mine || arrBackCard[0] is null)
        {
            var view = mine ? HD_CardControl.SeatView(0) : null;
            for (int i = 0; i < MAX; i++)
            {
                if (arrCardObject[i] is not { } card)
                {
                    continue;
                }
                Place(card.Node, i, OpenScale(data));
                if (arrBackCard[i] is { } back)
                {
                    back.LocalPosition = card.Node.LocalPosition;
                }
                if (mine)
                {
                    card.Node.SetActive(false);
                    if (card.data is not null)
                    {
                        view?.MyCardSetting(i, card.GetIndex(), false);
                    }
                }
            }
            if (!choosing)
            {
                if (mine)
                {
                    view?.MyCardOpen();
                }
                else
                {
                    ShowRotate();
                }
            }
            return;
        }
        bool ruleC = HoldemGameManager.IsRule("C");
        for (int i = 0; i < MAX; i++)
        {
            if (arrCardObject[i] is not { data: not null } card)
            {
                continue;
            }
            bool unknown = card.GetIndex() == CardType.Back;
            Place(card.Node, i, OpenScale(data));
            card.Node.SetActive(!unknown);
            if (arrBackCard[i] is not { } back)
            {
                continue;
            }
            back.LocalPosition = card.Node.LocalPosition;
            back.LocalScale = data.BackCardScale;
            back.SetActive(unknown);
            if (!ruleC)
            {
                back.TweenLocalRotate(new Vector3(0f, 0f, i == 0 ? TiltDegrees : -TiltDegrees), TiltTime);
            }
            else if (i == 2 && !choosing)
            {
                back.SetActive(false);
            }
        }
    }

    /// <summary>The face cards tilted apart: the second one way, the first the other.</summary>
    public void ShowRotate()
    {
        arrCardObject[1]?.Node.TweenLocalRotate(new Vector3(0f, 0f, -TiltDegrees), TiltTime);
        arrCardObject[0]?.Node.TweenLocalRotate(new Vector3(0f, 0f, TiltDegrees), TiltTime);
    }

    /// <summary>The first two face cards turned up at once, without the flip.</summary>
    public void OpenMyCard()
    {
        arrCardObject[1]?.Front();
        arrCardObject[0]?.Front();
    }

    protected override void OnWake()
    {
        for (int i = 0; i < MAX; i++)
        {
            arrCardObject[i] = Node.Find("card" + (i + 1))?.GetComponent<CardObject>();
            arrBackCard[i] = Node.Find("backCard" + (i + 1));
        }
        HideHandCard();
    }

    private Vector3 OpenScale(HD_DataScriptable data) => IsBottomSeat ? data.OpenCardMyScale : data.OpenCardScale;

    /// <summary>A face card at its resting place of a laid-out hand, at its open scale, its tweens ended.</summary>
    private void Place(Node card, int index, Vector3 scale)
    {
        Tweens.Kill(card);
        card.LocalPosition = GetCardPos(IsBottomSeat, index, false);
        card.LocalScale = scale;
    }

    private bool HoldsLocalPlayer()
    {
        string? me = WebServerData.GetInstance().authData.userId;
        return me is not null && PlayerInfoManager.GetInstance().GetInfo(userIndex)?.PlayerId == me;
    }

    /// <summary>The two backs settle to their resting size and tilt apart, the second after the first, each after the given wait.</summary>
    private void TiltBacks(float wait)
    {
        if (arrBackCard[0] is not { } first || arrBackCard[1] is not { } second)
        {
            return;
        }
        Tweens.Sequence()
            .AppendInterval(wait)
            .Append(first.TweenScale(Vector3.One, TiltTime))
            .Append(first.TweenLocalRotate(new Vector3(0f, 0f, TiltDegrees), TiltTime))
            .AppendInterval(wait)
            .Append(second.TweenScale(Vector3.One, TiltTime))
            .Append(second.TweenLocalRotate(new Vector3(0f, 0f, -TiltDegrees), TiltTime));
    }

    private void Landed() => moveCount = Math.Max(0, moveCount - 1);
}
