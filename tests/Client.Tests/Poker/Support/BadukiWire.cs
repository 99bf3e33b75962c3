/*
 * Builds the Baduki messages that a test sends to the client in the game server's place. Each
 * method returns a WireMessage pairing a message id with a body that MessageBody.Build makes from
 * a callback on a FlatBufferBuilder; framing and ciphering come later, in PokerTable.Deliver.
 * Strings and vectors are created as locals or as call arguments, so they are complete before the
 * enclosing table starts, as FlatBuffers requires.
 */
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>The Baduki table's own server messages, built with the generated FlatBuffers types.</summary>
public static class BadukiWire
{
    public const string Channel = "BADUKI_TEST";

    /// <summary>
    /// The step is a plain int, so a test can let the client enter in the middle of a game as well
    /// as before one.
    /// </summary>
    public static WireMessage Enter(int gameStep, string options, params WirePlayer[] players) =>
        new(MessageId.GS2C_EnterGame, MessageBody.Build(b =>
        {
            var infos = TableWire.Players(b, players);
            var room = GameRoomInfo.CreateGameRoomInfo(b, b.CreateString(Channel), b.CreateString("room-1"), (int)GameType.Baduki, 7, 5,
                b.CreateString(options));
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, room, gameStep, 0, 0, b.CreateString(""),
                GS2C_ENTER_GAME.CreatePlayerInfosVector(b, infos));
        }));

    /// <summary>
    /// The step is fixed to Start and the game id to "game-1"; only the time and the players vary.
    /// </summary>
    public static WireMessage GameStart(long time, params WirePlayer[] players) =>
        new(MessageId.GS2C_NotiGameStart, MessageBody.Build(b =>
            GS2C_NOTI_GAME_START.CreateGS2C_NOTI_GAME_START(b, time, (int)BadukiGameStep.Start, 0, 300,
                GS2C_NOTI_GAME_START.CreatePlayerInfosVector(b, TableWire.Players(b, players)), b.CreateString("game-1"))));

    public static WireMessage ReadyExchange(long time, BadukiGameStep step, string id, long limitTime) =>
        new(MessageId.GS2C_ReadyExchangeCards, MessageBody.Build(b =>
            GS2C_READY_EXCHANGE_CARDS.CreateGS2C_READY_EXCHANGE_CARDS(b, time, (int)step, b.CreateString(""), b.CreateString(id), limitTime)));

    /// <summary>A player's exchange: the count, and in the player's own copy the new cards and the made hand.</summary>
    public static WireMessage ExchangeResult(long time, BadukiGameStep step, string id, int count, CardType[]? cards = null,
        BadukiHand hand = default, CardType[]? made = null) =>
        new(MessageId.GS2C_ExchangeCardsResult, MessageBody.Build(b =>
        {
            // Null gives a default offset, which leaves the field out of the message; an empty
            // array would instead send a vector of length 0. Another player's exchange is
            // therefore sent with its count alone.
            var cardVector = cards is null ? default : GS2C_EXCHANGE_CARDS_RESULT.CreateCardsVector(b, cards);
            var madeVector = made is null ? default : GS2C_EXCHANGE_CARDS_RESULT.CreateHandCardsVector(b, made);
            return GS2C_EXCHANGE_CARDS_RESULT.CreateGS2C_EXCHANGE_CARDS_RESULT(b, time, (int)step, b.CreateString(id), count, cardVector,
                (int)hand, madeVector);
        }));

    /// <summary>
    /// Unlike the exchange messages this one carries no time or step, and both card arrays are
    /// required.
    /// </summary>
    public static WireMessage CheckCards(CardType[] cards, BadukiHand hand, CardType[] made) =>
        new(MessageId.GS2C_CheckPlayerCards, MessageBody.Build(b =>
            GS2C_CHECK_PLAYER_CARDS.CreateGS2C_CHECK_PLAYER_CARDS(b, GS2C_CHECK_PLAYER_CARDS.CreateCardsVector(b, cards), (int)hand,
                GS2C_CHECK_PLAYER_CARDS.CreateHandCardsVector(b, made))));

    /// <summary>
    /// The index must not be negative, since the message field is unsigned.
    /// </summary>
    public static WireMessage SitOut(long time, int tableIdx) =>
        new(MessageId.GS2C_NotiPlayerSitOut, MessageBody.Build(b =>
            GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(b, time, (uint)tableIdx)));

    /// <summary>
    /// The result flag is the caller's, so the same method makes both accepted and refused actions.
    /// </summary>
    public static WireMessage Action(bool result, ActionType action, string target, int info = 0) =>
        new(MessageId.GS2C_NotiAction, MessageBody.Build(b =>
            GS2C_NOTI_ACTION.CreateGS2C_NOTI_ACTION(b, result, action, b.CreateString(target), info)));
}
