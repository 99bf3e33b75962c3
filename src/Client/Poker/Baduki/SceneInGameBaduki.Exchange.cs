using System.Collections;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public sealed partial class SceneInGameBaduki
{
    private const float ExchangePause = 10f;
    private const float OwnExchangeSettle = 0.1f;

    /// <summary>5019 (queued): an exchange turn: the turn bar, the round marker, and for the player the panel and the sending.</summary>
    private void OnNotiCutting(GS2C_READY_EXCHANGE_CARDS message)
    {
        SetServerTime(message.Time);
        queue.Add(() => CuttingStep(message));
    }

    private void CuttingStep(GS2C_READY_EXCHANGE_CARDS message)
    {
        Table.game_step = message.GameStep;
        cardGame.totalBetMoney = 0;
        cardGame.AllCloseViewBet();
        string playerId = message.PlayerId ?? "";
        int seat = Seats.GetIdToIndex(playerId);
        cardGame.SetTurn(seat);
        cardGame.GetPlayarea(seat)?.SetTimelimit(TimeSpan.FromMilliseconds(message.LimitTime - Table.time_server));
        UpdateBadukiStep(message.GameStep);
        if (cardGame.IsWait(0) || cardGame.IsDie(0))
        {
            return;
        }
        if (state_cutting is CuttingState.SEND or CuttingState.WAIT)
        {
            return;
        }
        if (state_cutting == CuttingState.NONE)
        {
            if (!IsObserver)
            {
                LobaSelectOn();
            }
            state_cutting = CuttingState.START;
        }
        if (playerId == MyId)
        {
            state_cutting = CuttingState.SEND;
            CheckSendCutting();
        }
    }

    /// <summary>The panel's submit: the selected cards in hand order wait to be sent (at once during the player's turn).</summary>
    public void OnSubmit()
    {
        list_submit = OwnHand?.data.GetSelect() ?? [];
        CheckSendCutting();
        if (OwnHand is { } hand)
        {
            hand.data.isSelectable = false;
        }
    }

    /// <summary>The panel's pass: an empty exchange waits to be sent.</summary>
    public void OnPass()
    {
        list_submit = [];
        CheckSendCutting();
        if (OwnHand is { } hand)
        {
            hand.data.isSelectable = false;
        }
    }

    /// <summary>Sends the waiting choice once it is the player's turn; a pass goes without a card vector.</summary>
    public void CheckSendCutting()
    {
        if (state_cutting != CuttingState.SEND || list_submit is null)
        {
            return;
        }
        GameServerManager.GetInstance().SendCutting(list_submit);
        LobaSelectOff();
    }

    /// <summary>5020 (queued, then a pause the end of the exchange resumes): a player's exchange.</summary>
    private void OnNotiSelectCutResult(GS2C_EXCHANGE_CARDS_RESULT message)
    {
        SetServerTime(message.Time);
        ActionQueueObject? pause = null;
        queue.Add(() => CutResultStep(message, pause!));
        pause = queue.AddPause(ExchangePause);
    }

    private void CutResultStep(GS2C_EXCHANGE_CARDS_RESULT message, ActionQueueObject pause)
    {
        int count = message.ExchangeCardCount;
        string playerId = message.PlayerId ?? "";
        int seat = Seats.GetIdToIndex(playerId);
        if (seat < 0)
        {
            return;
        }
        if (playerId == MyId)
        {
            LobaSelectOff();
            state_cutting = CuttingState.WAIT;
            if (OwnHand is { } own)
            {
                own.data.isSelectable = false;
            }
        }
        cardGame.GetPlayarea(seat)?.InitPlayareaState(PlayareaState.None);
        GetNums(seat)?.AddNum(count, false);
        if (count < 1)
        {
            SetSelectable(false);
            pause.Resume();
        }
        else
        {
            StartRoutine(ProcessSelectCutResult(message, pause.Resume));
        }
        if (Seats.GetInfo(seat) is { } player)
        {
            SoundManager.GetInstance().PlayVoiceBundle(player.Voice, GetCutSound(count));
        }
    }

    /// <summary>
    /// The exchange on the table: another player's last cards go and as many backs come; the player's discarded
    /// cards go, the hand sorts low and the new cards come in, covered in the third exchange when the player wants.
    /// </summary>
    public IEnumerator ProcessSelectCutResult(GS2C_EXCHANGE_CARDS_RESULT message, Action callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        string playerId = message.PlayerId ?? "";
        int seat = Seats.GetIdToIndex(playerId);
        if (seat < 0)
        {
            yield break;
        }
        if (cardGame.GetHand(seat) is not { } hand)
        {
            callBack();
            yield break;
        }
        Table.game_step = message.GameStep;
        int count = message.ExchangeCardCount;
        if (playerId != MyId)
        {
            for (int i = 0; i < count; i++)
            {
                hand.data.Pop();
                yield return CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
            }
            for (int i = 0; i < count; i++)
            {
                hand.PushBackCard();
                yield return CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
            }
            yield return CommonCallback.WaitForSecondsRealtime(HandObject.TW_SPEED);
            callBack();
            yield break;
        }

        var cards = new List<CardType>(message.CardsLength);
        for (int i = 0; i < message.CardsLength; i++)
        {
            cards.Add(message.Cards(i));
        }
        var added = cards.FindAll(card => !hand.data.list.Contains(card));
        var discarded = hand.data.list.FindAll(card => !cards.Contains(card));
        foreach (var card in discarded)
        {
            hand.data.Discard(card);
            yield return CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        }
        hand.data.AlignLow();
        bool covered = CheckHiddenCard();
        foreach (var card in added)
        {
            hand.data.list.Add(card);
            hand.AddCard(card, !covered);
            yield return CommonCallback.WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        }
        yield return CommonCallback.WaitForSecond(HandObject.TW_SPEED + OwnExchangeSettle);
        if (CheckHiddenCard())
        {
            if (hidden_card is not null)
            {
                hidden_card.Node.SetActive(true);
                hidden_card.Init(added.Count);
            }
            resp_hidden = message;
        }
        else
        {
            StartRoutine(DrawCardDisplayMade(message));
        }
        yield return CommonCallback.WaitForSecondsRealtime(HandObject.TW_SPEED);
        callBack();
    }

    /// <summary>After the player's exchange: every card turned up, the hand sorted low, then the made hand and the next proposal.</summary>
    public IEnumerator DrawCardDisplayMade(GS2C_EXCHANGE_CARDS_RESULT message)
    {
        int seat = Seats.GetIdToIndex(message.PlayerId);
        if (seat < 0)
        {
            yield break;
        }
        if (cardGame.GetHand(seat) is { } hand)
        {
            foreach (var code in hand.data.list)
            {
                if (hand.GetCard(code)?.data is { isFront: false } card)
                {
                    card.isFront = true;
                }
            }
            hand.data.AlignLow();
            yield return CommonCallback.WaitForSecond(HandObject.TW_SPEED_ALIGN);
        }
        if (cardGame.GetPlayarea(seat) is not { } playarea)
        {
            yield break;
        }
        var made = new CardType[message.HandCardsLength];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = message.HandCards(i);
        }
        HandAutoSelectServer(made, false);
        if (Table.game_step != (int)BadukiGameStep.BreakTime)
        {
            playarea.DisplayMade(Table.game_type, message.Hand, made);
            ViewWebPlayerInfo.SelectMade(message.Hand);
        }
    }

    /// <summary>Opens a result held under the covers; nothing when none is held.</summary>
    public void OnClickHiddenCard()
    {
        if (resp_hidden is not { } held)
        {
            return;
        }
        resp_hidden = null;
        StartRoutine(DrawCardDisplayMade(held));
    }

    /// <summary>5021 (queued): the player's cards of a blind hand, laid face up at once with the made hand.</summary>
    private void OnCheckPlayerCards(GS2C_CHECK_PLAYER_CARDS message) => queue.Add(() => StartRoutine(DrawCardDisplayMade2(message)));

    /// <summary>The player's checked cards laid face up at once, in place, without tweens; then the made hand.</summary>
    public IEnumerator DrawCardDisplayMade2(GS2C_CHECK_PLAYER_CARDS message)
    {
        if (OwnHand is not { } hand)
        {
            yield break;
        }
        var cards = new List<CardData>(message.CardsLength);
        for (int i = 0; i < message.CardsLength; i++)
        {
            cards.Add(new CardData(message.Cards(i), true));
        }
        hand.SetcardDataListQuick(HandData.PositionFilter(cards), true);
        if (cardGame.GetPlayarea(0) is not null)
        {
            var made = new CardType[message.HandCardsLength];
            for (int i = 0; i < made.Length; i++)
            {
                made[i] = message.HandCards(i);
            }
            DisplayOwnMade(message.Hand, made, false);
        }
    }

    /// <summary>Goes over the player's cards and their card objects; it changes nothing (the covers take their own touches).</summary>
    public void InitHiddenCardEvent()
    {
        if (OwnHand is not { } hand)
        {
            return;
        }
        foreach (var code in hand.data.list)
        {
            _ = hand.GetCard(code);
        }
    }

    /// <summary>The player's made hand from a message: the next proposal, the made-hand text on the own seat.</summary>
    private void DisplayOwnMade(int hand, CardType[] made, bool isEnterGameException)
    {
        if (made.Length > 0)
        {
            HandAutoSelectServer(made, isEnterGameException);
        }
        cardGame.GetPlayarea(0)?.DisplayMade(Table.game_type, hand, made);
        ViewWebPlayerInfo.SelectMade(hand);
    }
}
