using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>The bodies a Blackjack client sends, built as the client builds them.</summary>
public static class BlackjackClient
{
    public static byte[] Action(BJActionType action, int seat = 0, int sub = 0, long seq = 1) =>
        MessageBody.Build(builder => C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(builder, seq, action, seat, sub));

    public static byte[] RoomInfo(long seq = 1) =>
        MessageBody.Build(builder => C2GS_BLACKJACK_ROOMINFO.CreateC2GS_BLACKJACK_ROOMINFO(builder, seq));

    public static byte[] TableAction(ActionType action) =>
        MessageBody.Build(builder => C2GS_ACTION.CreateC2GS_ACTION(builder, 1, action));
}
