using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

public sealed partial class GameServerManager
{
    private const string TimeoutDieEvent = "auto_timeout_die";

    /// <summary>The enter-game message: the session key as credential, the voice setting and the move flag (then cleared); starts the answer time-out.</summary>
    public void SendEnterGame()
    {
        var credential = key;
        var voice = GameServerHooks.VoiceSetting();
        bool move = isRoomMove;
        isRoomMove = false;
        var body = MessageBody.Build(builder =>
            C2GS_ENTER_GAME.CreateC2GS_ENTER_GAME(builder, MessageBody.String(builder, credential), voice, move));
        socketio.SendPacket(MessageId.C2GS_EnterGame, body);
        StartAnswerTimeout();
    }

    /// <summary>A table action (enabled sessions only).</summary>
    public void SendAction(ActionType type)
    {
        if (!isEnable)
        {
            return;
        }
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_Action, MessageBody.Build(builder =>
            C2GS_ACTION.CreateC2GS_ACTION(builder, number, type)));
    }

    /// <summary>The card choice: the card dropped and the card opened (enabled sessions only).</summary>
    public void SendCard(int dropCard, int openCard)
    {
        if (!isEnable)
        {
            return;
        }
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_ChoiceCards, MessageBody.Build(builder =>
            C2GS_CHOICE_CARDS.CreateC2GS_CHOICE_CARDS(builder, number, openCard, dropCard)));
    }

    /// <summary>A bet at the current game step and betting round (enabled sessions only).</summary>
    public void SendBetting(BettingType betting, long freeBet)
    {
        if (!isEnable)
        {
            return;
        }
        SendBettingMessage(betting, timeOut: false, freeBet);
    }

    /// <summary>The fold of a turn that ran out, then the analytics event "auto_timeout_die" (enabled sessions only).</summary>
    public void SendBettingTimeout()
    {
        if (!isEnable)
        {
            return;
        }
        SendBettingMessage(BettingType.Die, timeOut: true, freeBet: 0);
        GameServerHooks.AnalyticsEvent(TimeoutDieEvent);
    }

    /// <summary>An emoticon by its number (enabled sessions only).</summary>
    public void SendEmotion(int number)
    {
        if (!isEnable)
        {
            return;
        }
        long sequence = GetSeq();
        socketio.SendPacket(MessageId.C2GS_Action, MessageBody.Build(builder =>
            C2GS_ACTION.CreateC2GS_ACTION(builder, sequence, ActionType.Emotion, actionInfo: number)));
    }

    /// <summary>A change of the player's voice (enabled sessions only).</summary>
    public void SendChangeVoice(VoiceType voice)
    {
        if (!isEnable)
        {
            return;
        }
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_Action, MessageBody.Build(builder =>
            C2GS_ACTION.CreateC2GS_ACTION(builder, number, ActionType.ChangeVoice, actionInfo: (int)voice)));
    }

    /// <summary>A kick vote or its withdrawal against a player (enabled sessions with a target only).</summary>
    public void SendActionKick(ActionType type, string? targetId)
    {
        if (!isEnable || string.IsNullOrEmpty(targetId))
        {
            return;
        }
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_Action, MessageBody.Build(builder =>
            C2GS_ACTION.CreateC2GS_ACTION(builder, number, type, MessageBody.String(builder, targetId))));
    }

    /// <summary>The Baduki exchange: the cards in list order; no vector for a missing or empty list (enabled sessions only).</summary>
    public void SendCutting(IReadOnlyList<CardType>? cards)
    {
        if (!isEnable)
        {
            return;
        }
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_ExchangeCards, MessageBody.Build(builder =>
            C2GS_EXCHANGE_CARDS.CreateC2GS_EXCHANGE_CARDS(builder, number,
                MessageBody.Vector(builder, cards, C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector))));
    }

    /// <summary>A heartbeat with the current Unix time in milliseconds (enabled sessions only; not numbered).</summary>
    public void SendHeartBeat() => SendHeartBeat(onlyOn: null);

    /// <summary>The enter-game message of the Blackjack developer login: the session key, the first voice, no move; no time-out.</summary>
    public void BlackjackSendEnter()
    {
        var credential = key;
        socketio.SendPacket(MessageId.C2GS_EnterGame, MessageBody.Build(builder =>
            C2GS_ENTER_GAME.CreateC2GS_ENTER_GAME(builder, MessageBody.String(builder, credential), VoiceType.VCE_M1, false)));
    }

    /// <summary>A Blackjack action at a seat and hand.</summary>
    public void BlackjackSendAction(BJActionType type, int seat, int subIndex)
    {
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_BlackJackAction, MessageBody.Build(builder =>
            C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(builder, number, type, seat, subIndex)));
    }

    /// <summary>The Blackjack room information request (its sequence number only).</summary>
    public void BlackjackSenRoomInfo()
    {
        long number = GetSeq();
        socketio.SendPacket(MessageId.C2GS_BlackJackRoomInfo, MessageBody.Build(builder =>
            C2GS_BLACKJACK_ROOMINFO.CreateC2GS_BLACKJACK_ROOMINFO(builder, number)));
    }

    /// <summary>
    /// A heartbeat, when the session is enabled. With a connection given (the background loop) it goes
    /// only to that connection, so a loop never sends on a connection other than its own.
    /// </summary>
    private void SendHeartBeat(object? onlyOn)
    {
        if (!isEnable)
        {
            return;
        }
        long now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();
        var body = MessageBody.Build(builder => C2GS_HEARTBEAT.CreateC2GS_HEARTBEAT(builder, now));
        if (onlyOn is null)
        {
            socketio.SendPacket(MessageId.C2GS_Heartbeat, body);
            socketio.RaiseSendPing();
        }
        else
        {
            socketio.SendPacketOn(onlyOn, MessageId.C2GS_Heartbeat, body);
        }
    }

    private void SendBettingMessage(BettingType betting, bool timeOut, long freeBet)
    {
        long number = GetSeq();
        var data = GameServerData.GetInstance();
        int step = data.game_step;
        int round = data.bettingRound;
        socketio.SendPacket(MessageId.C2GS_Betting, MessageBody.Build(builder =>
            C2GS_BETTING.CreateC2GS_BETTING(builder, number, betting, step, round, timeOut, freeBet)));
    }
}
