/*
 * Pins the MessageBodies lookup that links each MessageId to its body table and direction. One
 * theory lists the expected entries row by row and checks both ways of asking, TryGet and TableOf.
 * Further tests check that the list and the enumeration cover the same ids in the same order, and
 * that unknown numbers find nothing. When a message is added, the enumeration and the lookup must
 * change together, and a row belongs here too, because no test notices a missing row.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

public class MessageBodiesTests
{
    /// <summary>
    /// The table name cannot be worked out from the member name. GS2C_EnterGame becomes
    /// GS2C_ENTER_GAME, but GS2C_UpdateMission is GS2C_UPDATEMISSION, and
    /// GS2C_BlackJackPlayerUpdateMoney at 10505 is GS2C_BJ_WATCHER_UPDATEMONEY. The direction does
    /// not follow from the number range either: 1200 goes from the client to the community server
    /// and 1201 comes back. The last two rows have a null table: their ids are known, yet no body
    /// table belongs to them.
    /// </summary>
    [Theory]
    [InlineData(1001, "C2CS_Login", "C2CS_LOGIN", MessageDirection.ClientToCommunityServer)]
    [InlineData(1002, "C2CS_UpdateStatus", "C2CS_UPDATE_STATUS", MessageDirection.ClientToCommunityServer)]
    [InlineData(1003, "C2CS_GetFriendStatus", "C2CS_GET_FRIEND_STATUS", MessageDirection.ClientToCommunityServer)]
    [InlineData(1004, "C2CS_InviteGame", "C2CS_INVITE_GAME", MessageDirection.ClientToCommunityServer)]
    [InlineData(1005, "C2CS_ActionInvite", "C2CS_ACTION_INVITE", MessageDirection.ClientToCommunityServer)]
    [InlineData(1101, "CS2C_Login", "CS2C_LOGIN", MessageDirection.CommunityServerToClient)]
    [InlineData(1102, "CS2C_UpdateStatus", "CS2C_UPDATE_STATUS", MessageDirection.CommunityServerToClient)]
    [InlineData(1103, "CS2C_GetFriendStatus", "CS2C_GET_FRIEND_STATUS", MessageDirection.CommunityServerToClient)]
    [InlineData(1104, "CS2C_InviteGame", "CS2C_INVITE_GAME", MessageDirection.CommunityServerToClient)]
    [InlineData(1105, "CS2C_ActionInvite", "CS2C_ACTION_INVITE", MessageDirection.CommunityServerToClient)]
    [InlineData(1200, "C2CS_Heartbeat", "C2CS_HEARTBEAT", MessageDirection.ClientToCommunityServer)]
    [InlineData(1201, "CS2C_Heartbeat", "CS2C_HEARTBEAT", MessageDirection.CommunityServerToClient)]
    [InlineData(1202, "CS2C_Error", "CS2C_ERROR", MessageDirection.CommunityServerToClient)]
    [InlineData(1300, "AS2GS_GetRoomInfo", "AS2GS_GET_ROOMINFO", MessageDirection.BetweenServers)]
    [InlineData(1301, "GS2AS_GetRoomInfo", "GS2AS_GET_ROOMINFO", MessageDirection.BetweenServers)]
    [InlineData(2001, "C2GS_Heartbeat", "C2GS_HEARTBEAT", MessageDirection.ClientToGameServer)]
    [InlineData(2002, "C2GS_EnterGame", "C2GS_ENTER_GAME", MessageDirection.ClientToGameServer)]
    [InlineData(2003, "C2GS_Action", "C2GS_ACTION", MessageDirection.ClientToGameServer)]
    [InlineData(2004, "C2GS_Betting", "C2GS_BETTING", MessageDirection.ClientToGameServer)]
    [InlineData(2005, "C2GS_ChoiceCards", "C2GS_CHOICE_CARDS", MessageDirection.ClientToGameServer)]
    [InlineData(2006, "C2GS_ExchangeCards", "C2GS_EXCHANGE_CARDS", MessageDirection.ClientToGameServer)]
    [InlineData(4001, "GS2C_Heartbeat", "GS2C_HEARTBEAT", MessageDirection.GameServerToClient)]
    [InlineData(4002, "GS2C_NotiChangeInfo", "GS2C_NOTI_CHANGE_INFO", MessageDirection.GameServerToClient)]
    [InlineData(4003, "GS2C_NotiAction", "GS2C_NOTI_ACTION", MessageDirection.GameServerToClient)]
    [InlineData(4004, "GS2C_UpdateMission", "GS2C_UPDATEMISSION", MessageDirection.GameServerToClient)]
    [InlineData(5001, "GS2C_EnterGame", "GS2C_ENTER_GAME", MessageDirection.GameServerToClient)]
    [InlineData(5002, "GS2C_NotiPlayerEnter", "GS2C_NOTI_PLAYER_ENTER", MessageDirection.GameServerToClient)]
    [InlineData(5003, "GS2C_NotiPlayerExit", "GS2C_NOTI_PLAYER_EXIT", MessageDirection.GameServerToClient)]
    [InlineData(5004, "GS2C_NotiPlayerSitOut", "GS2C_NOTI_PLAYER_SITOUT", MessageDirection.GameServerToClient)]
    [InlineData(5005, "GS2C_BaccaratPlayerEnter", "GS2C_BACCARAT_PLAYER_ENTER", MessageDirection.GameServerToClient)]
    [InlineData(5006, "GS2C_BaccaratPlayerExit", "GS2C_BACCARAT_PLAYER_EXIT", MessageDirection.GameServerToClient)]
    [InlineData(5007, "GS2C_BaccaratPlayerSitOut", "GS2C_BACCARAT_PLAYER_SITOUT", MessageDirection.GameServerToClient)]
    [InlineData(5010, "GS2C_NotiStartStatus", "GS2C_NOTI_START_STATUS", MessageDirection.GameServerToClient)]
    [InlineData(5011, "GS2C_NotiGameStart", "GS2C_NOTI_GAME_START", MessageDirection.GameServerToClient)]
    [InlineData(5012, "GS2C_NotiGameEnd", "GS2C_NOTI_GAME_END", MessageDirection.GameServerToClient)]
    [InlineData(5013, "GS2C_NotiBreakTime", "GS2C_NOTI_BREAK_TIME", MessageDirection.GameServerToClient)]
    [InlineData(5014, "GS2C_NotiDrawCard", "GS2C_NOTI_DRAW_CARD", MessageDirection.GameServerToClient)]
    [InlineData(5015, "GS2C_ReadyBetting", "GS2C_READY_BETTING", MessageDirection.GameServerToClient)]
    [InlineData(5016, "GS2C_BettingResult", "GS2C_BETTING_RESULT", MessageDirection.GameServerToClient)]
    [InlineData(5017, "GS2C_ReadyChoiceCards", "GS2C_READY_CHOICE_CARDS", MessageDirection.GameServerToClient)]
    [InlineData(5018, "GS2C_ChoiceCardsResult", "GS2C_CHOICE_CARDS_RESULT", MessageDirection.GameServerToClient)]
    [InlineData(5019, "GS2C_ReadyExchangeCards", "GS2C_READY_EXCHANGE_CARDS", MessageDirection.GameServerToClient)]
    [InlineData(5020, "GS2C_ExchangeCardsResult", "GS2C_EXCHANGE_CARDS_RESULT", MessageDirection.GameServerToClient)]
    [InlineData(5021, "GS2C_CheckPlayerCards", "GS2C_CHECK_PLAYER_CARDS", MessageDirection.GameServerToClient)]
    [InlineData(5022, "GS2C_BaccaratPlayerUpdateMoney", "GS2C_BACCARAT_WATCHER_UPDATEMONEY", MessageDirection.GameServerToClient)]
    [InlineData(6001, "C2GS_BaccaratRoomAction", "C2GS_BACCARAT_ROOM_ACTION", MessageDirection.ClientToGameServer)]
    [InlineData(6101, "GS2C_BaccaratRoomList", "GS2C_BACCARAT_ROOM_LIST", MessageDirection.GameServerToClient)]
    [InlineData(6201, "C2GS_BaccaratAction", "C2GS_BACCARAT_ACTION", MessageDirection.ClientToGameServer)]
    [InlineData(6301, "GS2C_BaccaratRoomData", "GS2C_BACCARAT_ROOMDATA", MessageDirection.GameServerToClient)]
    [InlineData(6302, "GS2C_BaccaratGameData", "GS2C_BACCARAT_GAMEDATA", MessageDirection.GameServerToClient)]
    [InlineData(6303, "GS2C_BaccaratBetting", "GS2C_BACCARAT_BETTING", MessageDirection.GameServerToClient)]
    [InlineData(6304, "GS2C_BaccaratEmotion", "GS2C_BACCARAT_EMOTION", MessageDirection.GameServerToClient)]
    [InlineData(6305, "GS2C_BaccaratExitReserved", "GS2C_BACCARAT_EXITRESERVED", MessageDirection.GameServerToClient)]
    [InlineData(8000, "LS2GS_CheckPlay", "LS2GS_CHECKPLAY", MessageDirection.BetweenServers)]
    [InlineData(8001, "GS2LS_CheckPlay", "GS2LS_CHECKPLAY", MessageDirection.BetweenServers)]
    [InlineData(8002, "LS2GS_UpdateMoney", "LS2GS_UPDATEMONEY", MessageDirection.BetweenServers)]
    [InlineData(8003, "GS2LS_UpdateMoney", "GS2LS_UPDATEMONEY", MessageDirection.BetweenServers)]
    [InlineData(9000, "GS2C_NotiError", "GS2C_NOTI_ERROR", MessageDirection.GameServerToClient)]
    [InlineData(9001, "GS2C_NotiGameError", "GS2C_NOTI_GAME_ERROR", MessageDirection.GameServerToClient)]
    [InlineData(10002, "C2GS_BlackJackAction", "C2GS_BLACKJACK_ACTION", MessageDirection.ClientToGameServer)]
    [InlineData(10103, "AS2GS_BlackJackSetting", "AS2GS_BLACKJACK_SETTING", MessageDirection.BetweenServers)]
    [InlineData(10104, "GS2AS_BlackJackSetting", "GS2AS_BLACKJACK_SETTING", MessageDirection.BetweenServers)]
    [InlineData(10502, "GS2C_BlackJackEnter", "GS2C_BLACKJACK_ENTER", MessageDirection.GameServerToClient)]
    [InlineData(10503, "GS2C_BlackJackAction", "GS2C_BLACKJACK_ACTION", MessageDirection.GameServerToClient)]
    [InlineData(10504, "GS2C_NotiEmotion", "GS2C_NOTI_EMOTION", MessageDirection.GameServerToClient)]
    [InlineData(10505, "GS2C_BlackJackPlayerUpdateMoney", "GS2C_BJ_WATCHER_UPDATEMONEY", MessageDirection.GameServerToClient)]
    [InlineData(10600, "C2GS_BlackJackRoomInfo", "C2GS_BLACKJACK_ROOMINFO", MessageDirection.ClientToGameServer)]
    [InlineData(20000, "RSGS_Request", null, MessageDirection.BetweenServers)]
    [InlineData(20001, "GSRS_Reply", null, MessageDirection.BetweenServers)]
    public void MessageIdNamesItsBodyTableAndDirection(ushort id, string member, string? table, MessageDirection direction)
    {
        // Parsing the member name ties the name to its number; without this, two members with
        // swapped numbers could go unnoticed, since the checks below use only the id.
        Assert.Equal(id, (ushort)Enum.Parse<MessageId>(member));

        // TryGet must succeed even for ids without a table, such as 20000, so its result says that
        // the id is known and not that a body can be read.
        Assert.True(MessageBodies.TryGet((MessageId)id, out var info));
        Assert.Equal((MessageId)id, info.Id);
        Assert.Equal(table, info.TableName);
        Assert.Equal(direction, info.Direction);
        // TableOf must agree with the entry. For 20000 and 20001 both sides are null, which is the
        // expected result and not a failed lookup.
        Assert.Equal(info.Table, MessageBodies.TableOf((MessageId)id));
        // Entries without a table have no type to inspect, so the accessor checks apply only when
        // a name is expected.
        if (table is not null)
        {
            // AccessorJson.TableType builds the full type name from this same namespace, so moving
            // a table elsewhere would also break that lookup.
            Assert.Equal("Quenzor.Protocol", info.Table!.Namespace);
            Assert.True(typeof(IFlatbufferObject).IsAssignableFrom(info.Table));
            // A body is opened through this static method, named after the table and taking only a
            // ByteBuffer. The check shows that the type can be used as a root and is not merely
            // present in the assembly.
            Assert.NotNull(info.Table.GetMethod("GetRootAs" + table, [typeof(ByteBuffer)]));
        }
    }

    [Fact]
    public void EveryMemberOfMessageIdHasOneEntryInIdOrder()
    {
        var members = Enum.GetValues<MessageId>();

        // The sequences are compared item by item, so a missing, repeated, extra or misplaced
        // entry fails. If 2005 were listed before 2004, for instance, the test would fail although
        // both are present.
        Assert.Equal(members, MessageBodies.All.Select(entry => entry.Id));
        // Enum.GetValues sorts by unsigned value. Stating that order here makes the comparison
        // above prove that All ascends by id.
        Assert.Equal(members.Order(), members);
    }

    /// <summary>
    /// The casts to ushort in these tests would silently cut off higher bits if the enumeration
    /// became wider, so the width is checked on its own.
    /// </summary>
    [Fact]
    public void MessageIdIsSixteenBitUnsigned()
    {
        Assert.Equal(typeof(ushort), Enum.GetUnderlyingType(typeof(MessageId)));
    }

    /// <summary>
    /// The samples are zero, the number right after 2006, the last client-to-game id in the 2000s,
    /// and the largest ushort. The cast to MessageId accepts them all without an error, so the
    /// lookup itself has to reject them.
    /// </summary>
    [Theory]
    [InlineData((ushort)0)]
    [InlineData((ushort)2007)]
    [InlineData((ushort)65535)]
    public void NumberOutsideMessageIdHasNoBodyTable(ushort id)
    {
        Assert.False(MessageBodies.TryGet((MessageId)id, out _));
        // TableOf returns null both here and for known ids without a body such as 20000. A caller
        // that must tell the two apart has to ask TryGet, which gives false here and true there.
        Assert.Null(MessageBodies.TableOf((MessageId)id));
    }
}
