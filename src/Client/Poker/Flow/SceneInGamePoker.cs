using System.Collections;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The seven-card poker table ("SceneInGamePoker"): after the opening deal every player drops one card and opens
/// one on the choice panel; later cards come with the draws; and the player's seventh card arrives face down, its
/// made-hand text held until the player slides the hidden card open (or the hand ends).
/// </summary>
public sealed class SceneInGamePoker : SceneInGameBase
{
    public const string SCENE_NAME = "SceneInGamePoker";
    public const string HIDDEN_KEY = "HIDDEN";
    public const int SEVENTH_CARD = 6;

    private const float DrawPause = 10f;
    private const float ChoiceResultPause = 0.5f;
    private const float KeptCardsWait = 0.5f;

    /// <summary>The open-card choice is open for the player.</summary>
    public bool isSelectTime;

    public UIPokerSelectBigCard? pokerSelect;
    public Node? hidden_card;

    /// <summary>The last draw that dealt the player cards, waiting for the player's next card to land.</summary>
    public GS2C_NOTI_DRAW_CARD? resp_takeCard;

    /// <summary>The draw whose made-hand text waits until the hidden card is opened.</summary>
    public GS2C_NOTI_DRAW_CARD? resp_hidden;

    private bool _pokerEventsOn;
    private HandObject? _ownHand;
    private Action<int, BettingType>? _onViewBet;
    private Action? _onHiddenOpen;
    private Action<int>? _onTakeCard;
    private Action? _recordScene;

    private HandObject? OwnHand => cardGame.GetHand(0);

    /// <summary>The hidden-card peek applies: the setting is on and the player plays this hand.</summary>
    public bool CheckHiddenCard() => KeyValueStore.Default.GetInt(HIDDEN_KEY, 1) != 0 && IsPlayGame();

    public void PokerSelectOn()
    {
        if (isSelectTime || OwnHand is not { } hand)
        {
            return;
        }
        isSelectTime = true;
        hand.data.isSelectable = true;
        if (pokerSelect is not null)
        {
            pokerSelect.Node.SetActive(true);
            pokerSelect.Init(hand.data);
        }
    }

    public void PokerSelectOff()
    {
        if (!isSelectTime)
        {
            return;
        }
        isSelectTime = false;
        pokerSelect?.Node.SetActive(false);
        if (OwnHand is { } hand)
        {
            hand.data.isSelectable = false;
            for (int i = 0; i < hand.data.list.Count; i++)
            {
                hand.data.Select(i, false);
            }
        }
    }

    /// <summary>The player's made-hand text of a draw, on the own seat.</summary>
    public void DrawCardDisplayMade(GS2C_NOTI_DRAW_CARD message)
    {
        for (int i = 0; i < message.CardInfosLength; i++)
        {
            if (message.CardInfos(i) is not { } info || info.PlayerId != MyId)
            {
                continue;
            }
            var made = new CardType[info.HandCardsLength];
            for (int c = 0; c < made.Length; c++)
            {
                made[c] = info.HandCards(c);
            }
            cardGame.GetPlayarea(0)?.DisplayMade(Table.game_type, info.Hand, made);
            ViewWebPlayerInfo.SelectMade(info.Hand);
            return;
        }
    }

    public override void InitEvent()
    {
        base.InitEvent();
        if (_pokerEventsOn)
        {
            return;
        }
        _pokerEventsOn = true;
        Listen<GS2C_NOTI_DRAW_CARD>(MessageId.GS2C_NotiDrawCard, OnNotiDrawCard);
        Listen<GS2C_CHOICE_CARDS_RESULT>(MessageId.GS2C_ChoiceCardsResult, OnNotiSelectCardResult);
        Listen<GS2C_READY_CHOICE_CARDS>(MessageId.GS2C_ReadyChoiceCards, OnNotiSelectCard);
        _onViewBet ??= OnBetting;
        _onHiddenOpen ??= OnClickHiddenCard;
        _onTakeCard ??= OnTakeCard;
        ViewBet.OnBetting += _onViewBet;
        HiddenCard.OnOpen += _onHiddenOpen;
        _ownHand = OwnHand;
        if (_ownHand is not null)
        {
            _ownHand.OnTakeCard += _onTakeCard;
        }
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        if (!_pokerEventsOn)
        {
            return;
        }
        _pokerEventsOn = false;
        ViewBet.OnBetting -= _onViewBet;
        HiddenCard.OnOpen -= _onHiddenOpen;
        if (_ownHand.IsLive())
        {
            _ownHand!.OnTakeCard -= _onTakeCard;
        }
        _ownHand = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        pokerSelect = Node.Find("UI_top/pokerSelect")?.GetComponent<UIPokerSelectBigCard>();
        hidden_card = Node.Find("area/hidden_card");
        pokerSelect?.Node.SetActive(false);
        HandObject.SetOption(7, 330);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _recordScene ??= static () => GameSceneManager.sceneName = SCENE_NAME;
        StartRoutine(CommonCallback.SetEndOfFrame(_recordScene));
    }

    /// <summary>Each frame of the choice: once two cards are picked, the first is dropped and the second opened.</summary>
    protected override void OnFrame()
    {
        if (!isSelectTime || OwnHand is not { } hand || hand.data.list_select.Count < 2)
        {
            return;
        }
        var drop = hand.data.list_select[0];
        var open = hand.data.list_select[1];
        GameServerManager.GetInstance().SendCard((int)drop, (int)open);
        PokerSelectOff();
        hand.isHiddenHand = true;
    }

    /// <summary>5011: the own hand shows plainly again; after the deal the choice opens for everyone playing.</summary>
    protected override void OnNotiGameStart(GS2C_NOTI_GAME_START message)
    {
        if (OwnHand is { } hand)
        {
            hand.isHiddenHand = false;
        }
        base.OnNotiGameStart(message);
        SetServerTime(message.Time);
        queue.Add(() => OpenChoice(message));
    }

    /// <summary>5012: a made-hand text still held for the hidden card shows before the results.</summary>
    protected override void OnNotiGameEnd(GS2C_NOTI_GAME_END message)
    {
        queue.Add(() =>
        {
            hidden_card?.SetActive(false);
            OnClickHiddenCard();
        });
        base.OnNotiGameEnd(message);
    }

    /// <summary>5017 (at arrival): the player's choice turn opens the panel; the own hand shows hidden in any case.</summary>
    private void OnNotiSelectCard(GS2C_READY_CHOICE_CARDS message)
    {
        SetServerTime(message.Time);
        Table.game_step = message.GameStep;
        if (message.PlayerId == MyId)
        {
            pokerSelect?.SetTimelimit(TimeSpan.FromMilliseconds(message.LimitTime - Table.time_server));
            PokerSelectOn();
        }
        if (OwnHand is { } hand)
        {
            hand.isHiddenHand = true;
        }
    }

    /// <summary>5018 (queued, then the flight time): a player's choice: the dropped card leaves the hand.</summary>
    private void OnNotiSelectCardResult(GS2C_CHOICE_CARDS_RESULT message)
    {
        SetServerTime(message.Time);
        queue.Add(() => ChoiceResultStep(message));
        queue.AddPause(ChoiceResultPause);
    }

    /// <summary>5014 (queued, then a pause the end of the draw resumes): a draw round.</summary>
    private void OnNotiDrawCard(GS2C_NOTI_DRAW_CARD message)
    {
        SetServerTime(message.Time);
        cardGame.totalBetMoney = 0;
        ActionQueueObject? pause = null;
        queue.Add(() => StartRoutine(ProcessDrawCard(message, pause!.Resume)));
        pause = queue.AddPause(DrawPause);
    }

    private void OpenChoice(GS2C_NOTI_GAME_START message)
    {
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } info || (info.State & (uint)PlayerState.Play) == 0)
            {
                continue;
            }
            int seat = Seats.GetIdToIndex(info.PlayerId);
            if (cardGame.GetPlayarea(seat) is not { } playarea)
            {
                continue;
            }
            if (info.PlayerId == MyId)
            {
                pokerSelect?.SetTimelimit(TimeSpan.FromMilliseconds(info.LimitTime - Table.time_server));
                PokerSelectOn();
                if (OwnHand is { } hand)
                {
                    hand.isHiddenHand = true;
                }
            }
            else
            {
                playarea.Selecting(true);
            }
        }
    }

    private void ChoiceResultStep(GS2C_CHOICE_CARDS_RESULT message)
    {
        int seat = Seats.GetIdToIndex(message.PlayerId);
        if (cardGame.GetHand(seat) is not { } hand)
        {
            return;
        }
        if (message.PlayerId == MyId)
        {
            hand.data.Discard((CardType)message.DropCard);
            hand.data.SetOpenCard((CardType)message.OpenCard);
            hand.data.Align();
            PokerSelectOff();
            hand.isHiddenHand = true;
            return;
        }
        hand.data.Discard(CardType.Unknown4);
        cardGame.GetPlayarea(seat)?.Selecting(false);
    }

    /// <summary>The draw: after the choice the kept cards are laid again at once; then the new cards are dealt seat by seat.</summary>
    public IEnumerator ProcessDrawCard(GS2C_NOTI_DRAW_CARD message, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Table.game_step = message.GameStep;
        cardGame.AllCloseViewBet();
        PokerSelectOff();
        var own = OwnHand;
        if (own is not null)
        {
            own.isHiddenHand = true;
        }
        bool inDraw = false;
        for (int i = 0; i < message.CardInfosLength; i++)
        {
            inDraw |= message.CardInfos(i) is { } info && info.PlayerId == MyId;
        }

        if (Table.game_step == (int)Poker7GameStep.Choice)
        {
            var kept = new Dictionary<int, List<CardData>>();
            for (int i = 0; i < message.CardInfosLength; i++)
            {
                if (message.CardInfos(i) is not { } info)
                {
                    continue;
                }
                int seat = Seats.GetIdToIndex(info.PlayerId);
                if (seat < 0)
                {
                    continue;
                }
                var cards = HandData.PositionFilter(ReadCards(info, Math.Min(3, info.CardsLength)));
                kept[seat] = cards;
                cardGame.GetPlayarea(seat)?.Selecting(false);
                if (info.PlayerId == MyId && own is not null && own.data.list.Count > 1 && cards.Count > 1)
                {
                    for (int c = 0; c < 2; c++)
                    {
                        own.GetCard(own.data.list[c])?.InitData(cards[c]);
                    }
                    own.isHiddenHand = true;
                }
            }
            cardGame.DrawSametimeFunc(kept);
            SoundManager.GetInstance().PlaySFX(PokerSounds.Card_Spread_Short_2);
            yield return CommonCallback.WaitForSecond(KeptCardsWait);
        }

        var map = new Dictionary<int, List<CardData>>();
        for (int i = 0; i < message.CardInfosLength; i++)
        {
            if (message.CardInfos(i) is not { } info)
            {
                continue;
            }
            int seat = Seats.GetIdToIndex(info.PlayerId);
            if (seat >= 0)
            {
                map[seat] = HandData.PositionFilter(ReadCards(info, info.CardsLength));
            }
        }
        if (inDraw && !cardGame.IsDie(0))
        {
            resp_takeCard = message;
        }
        cardGame.DrawFunc(map, callback);
    }

    /// <summary>
    /// A card landed in the own hand: an open choice panel shows it too (the choice turn may come before the deal
    /// has ended), and the draw's made-hand text shows, or waits for the hidden card.
    /// </summary>
    private void OnTakeCard(int position)
    {
        if (isSelectTime && pokerSelect is not null)
        {
            pokerSelect.Display();
            pokerSelect.DisplayCard();
        }
        if (resp_takeCard is not { } draw)
        {
            return;
        }
        if (position == SEVENTH_CARD && CheckHiddenCard())
        {
            hidden_card?.SetActive(true);
            resp_hidden = draw;
        }
        else
        {
            DrawCardDisplayMade(draw);
        }
        resp_takeCard = null;
    }

    private void OnClickHiddenCard()
    {
        if (resp_hidden is not { } held)
        {
            return;
        }
        resp_hidden = null;
        DrawCardDisplayMade(held);
    }

    /// <summary>The player's own fold hides the hidden card (a held text stays held until the end of the hand).</summary>
    private void OnBetting(int seat, BettingType type)
    {
        if (seat == 0 && type == BettingType.Die)
        {
            hidden_card?.SetActive(false);
        }
    }

    /// <summary>The first cards of a player's draw record, renumbered, face up as the server says.</summary>
    private static List<CardData> ReadCards(PlayerCardInfo info, int count)
    {
        var cards = new List<CardData>(count);
        for (int i = 0; i < count; i++)
        {
            var card = CardData.FromCardInfo(info.Cards(i).GetValueOrDefault());
            card.type = Renumber(card.type, i);
            cards.Add(card);
        }
        return cards;
    }
}
