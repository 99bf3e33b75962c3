/*
 * Builds client requests as FlatBuffers bodies through MessageBody.Build, so that a test can hand
 * a table raw bytes with whatever values it picks.
 */
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>The bodies a card-table client sends, built as the client builds them.</summary>
public static class ClientMessages
{
    public static byte[] Betting(BettingType type, int step, int round, bool timeOut = false, long freeBet = 0) =>
        MessageBody.Build(builder => C2GS_BETTING.CreateC2GS_BETTING(builder, 1, type, step, round, timeOut, freeBet));

    /// <summary>
    /// The generated method takes open before drop, the reverse of this signature, and both are
    /// ints there, so a swap would compile.
    /// </summary>
    public static byte[] Choice(CardType drop, CardType open) =>
        MessageBody.Build(builder => C2GS_CHOICE_CARDS.CreateC2GS_CHOICE_CARDS(builder, 1, (int)open, (int)drop));

    /// <summary>
    /// Without cards a default offset leaves the vector out of the body.
    /// </summary>
    public static byte[] Exchange(params CardType[] cards) =>
        MessageBody.Build(builder => C2GS_EXCHANGE_CARDS.CreateC2GS_EXCHANGE_CARDS(builder, 1,
            cards.Length == 0 ? default : C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector(builder, cards)));

    /// <summary>
    /// The string is an argument and so is written before the table starts, as FlatBuffers
    /// requires.
    /// </summary>
    public static byte[] Action(ActionType action, string? target = null, int info = 0) =>
        MessageBody.Build(builder => C2GS_ACTION.CreateC2GS_ACTION(builder, 1, action, MessageBody.String(builder, target), info));
}
