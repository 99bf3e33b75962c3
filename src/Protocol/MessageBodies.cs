/*
 * Maps a message id to the FlatBuffers table type of its body and to the direction it travels, so
 * that code holding only an id can find the matching layout. One hand-written array is the source
 * for everything: a frozen dictionary built from it answers TryGet and TableOf, and All exposes
 * the same array as a read-only view. The data is built once, when the type is initialised, and is
 * only read afterwards, so lookups need no lock. MessageBody builds and opens the buffers without
 * consulting this table, so picking the accessor that fits the id is up to its caller.
 */
using System.Collections.Frozen;
using System.Collections.ObjectModel;

namespace Quenzor.Protocol;

/// <summary>
/// The body table of every <see cref="MessageId"/>. The id alone says which table a body
/// holds; nothing in the body repeats it, so a body sent under another id is read with the
/// layout of that id's table.
/// </summary>
public static class MessageBodies
{
    /// <summary>
    /// Must stay above ById and All: static initialisers run in textual order, and both read this
    /// array. All wraps it without copying, so row order is the order its readers see. The type is
    /// written out in each row because it can't be derived from the id's name;
    /// GS2C_BlackJackPlayerUpdateMoney, for example, uses GS2C_BJ_WATCHER_UPDATEMONEY. RSGS_Request
    /// and GSRS_Reply carry null as their table but keep a row, so their direction can still be
    /// looked up. Nothing here compares the rows with the enum: a member without a row is answered
    /// like an unknown number.
    /// </summary>
    private static readonly MessageBodyInfo[] Entries =
    [
        new(MessageId.C2CS_Login, typeof(C2CS_LOGIN), MessageDirection.ClientToCommunityServer),
        new(MessageId.C2CS_UpdateStatus, typeof(C2CS_UPDATE_STATUS), MessageDirection.ClientToCommunityServer),
        new(MessageId.C2CS_GetFriendStatus, typeof(C2CS_GET_FRIEND_STATUS), MessageDirection.ClientToCommunityServer),
        new(MessageId.C2CS_InviteGame, typeof(C2CS_INVITE_GAME), MessageDirection.ClientToCommunityServer),
        new(MessageId.C2CS_ActionInvite, typeof(C2CS_ACTION_INVITE), MessageDirection.ClientToCommunityServer),
        new(MessageId.CS2C_Login, typeof(CS2C_LOGIN), MessageDirection.CommunityServerToClient),
        new(MessageId.CS2C_UpdateStatus, typeof(CS2C_UPDATE_STATUS), MessageDirection.CommunityServerToClient),
        new(MessageId.CS2C_GetFriendStatus, typeof(CS2C_GET_FRIEND_STATUS), MessageDirection.CommunityServerToClient),
        new(MessageId.CS2C_InviteGame, typeof(CS2C_INVITE_GAME), MessageDirection.CommunityServerToClient),
        new(MessageId.CS2C_ActionInvite, typeof(CS2C_ACTION_INVITE), MessageDirection.CommunityServerToClient),
        new(MessageId.C2CS_Heartbeat, typeof(C2CS_HEARTBEAT), MessageDirection.ClientToCommunityServer),
        new(MessageId.CS2C_Heartbeat, typeof(CS2C_HEARTBEAT), MessageDirection.CommunityServerToClient),
        new(MessageId.CS2C_Error, typeof(CS2C_ERROR), MessageDirection.CommunityServerToClient),
        new(MessageId.AS2GS_GetRoomInfo, typeof(AS2GS_GET_ROOMINFO), MessageDirection.BetweenServers),
        new(MessageId.GS2AS_GetRoomInfo, typeof(GS2AS_GET_ROOMINFO), MessageDirection.BetweenServers),
        new(MessageId.C2GS_Heartbeat, typeof(C2GS_HEARTBEAT), MessageDirection.ClientToGameServer),
        new(MessageId.C2GS_EnterGame, typeof(C2GS_ENTER_GAME), MessageDirection.ClientToGameServer),
        new(MessageId.C2GS_Action, typeof(C2GS_ACTION), MessageDirection.ClientToGameServer),
        new(MessageId.C2GS_Betting, typeof(C2GS_BETTING), MessageDirection.ClientToGameServer),
        new(MessageId.C2GS_ChoiceCards, typeof(C2GS_CHOICE_CARDS), MessageDirection.ClientToGameServer),
        new(MessageId.C2GS_ExchangeCards, typeof(C2GS_EXCHANGE_CARDS), MessageDirection.ClientToGameServer),
        new(MessageId.GS2C_Heartbeat, typeof(GS2C_HEARTBEAT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiChangeInfo, typeof(GS2C_NOTI_CHANGE_INFO), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiAction, typeof(GS2C_NOTI_ACTION), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_UpdateMission, typeof(GS2C_UPDATEMISSION), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_EnterGame, typeof(GS2C_ENTER_GAME), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiPlayerEnter, typeof(GS2C_NOTI_PLAYER_ENTER), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiPlayerExit, typeof(GS2C_NOTI_PLAYER_EXIT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiPlayerSitOut, typeof(GS2C_NOTI_PLAYER_SITOUT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratPlayerEnter, typeof(GS2C_BACCARAT_PLAYER_ENTER), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratPlayerExit, typeof(GS2C_BACCARAT_PLAYER_EXIT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratPlayerSitOut, typeof(GS2C_BACCARAT_PLAYER_SITOUT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiStartStatus, typeof(GS2C_NOTI_START_STATUS), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiGameStart, typeof(GS2C_NOTI_GAME_START), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiGameEnd, typeof(GS2C_NOTI_GAME_END), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiBreakTime, typeof(GS2C_NOTI_BREAK_TIME), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiDrawCard, typeof(GS2C_NOTI_DRAW_CARD), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_ReadyBetting, typeof(GS2C_READY_BETTING), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BettingResult, typeof(GS2C_BETTING_RESULT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_ReadyChoiceCards, typeof(GS2C_READY_CHOICE_CARDS), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_ChoiceCardsResult, typeof(GS2C_CHOICE_CARDS_RESULT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_ReadyExchangeCards, typeof(GS2C_READY_EXCHANGE_CARDS), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_ExchangeCardsResult, typeof(GS2C_EXCHANGE_CARDS_RESULT), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_CheckPlayerCards, typeof(GS2C_CHECK_PLAYER_CARDS), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratPlayerUpdateMoney, typeof(GS2C_BACCARAT_WATCHER_UPDATEMONEY), MessageDirection.GameServerToClient),
        new(MessageId.C2GS_BaccaratRoomAction, typeof(C2GS_BACCARAT_ROOM_ACTION), MessageDirection.ClientToGameServer),
        new(MessageId.GS2C_BaccaratRoomList, typeof(GS2C_BACCARAT_ROOM_LIST), MessageDirection.GameServerToClient),
        new(MessageId.C2GS_BaccaratAction, typeof(C2GS_BACCARAT_ACTION), MessageDirection.ClientToGameServer),
        new(MessageId.GS2C_BaccaratRoomData, typeof(GS2C_BACCARAT_ROOMDATA), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratGameData, typeof(GS2C_BACCARAT_GAMEDATA), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratBetting, typeof(GS2C_BACCARAT_BETTING), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratEmotion, typeof(GS2C_BACCARAT_EMOTION), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BaccaratExitReserved, typeof(GS2C_BACCARAT_EXITRESERVED), MessageDirection.GameServerToClient),
        new(MessageId.LS2GS_CheckPlay, typeof(LS2GS_CHECKPLAY), MessageDirection.BetweenServers),
        new(MessageId.GS2LS_CheckPlay, typeof(GS2LS_CHECKPLAY), MessageDirection.BetweenServers),
        new(MessageId.LS2GS_UpdateMoney, typeof(LS2GS_UPDATEMONEY), MessageDirection.BetweenServers),
        new(MessageId.GS2LS_UpdateMoney, typeof(GS2LS_UPDATEMONEY), MessageDirection.BetweenServers),
        new(MessageId.GS2C_NotiError, typeof(GS2C_NOTI_ERROR), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiGameError, typeof(GS2C_NOTI_GAME_ERROR), MessageDirection.GameServerToClient),
        new(MessageId.C2GS_BlackJackAction, typeof(C2GS_BLACKJACK_ACTION), MessageDirection.ClientToGameServer),
        new(MessageId.AS2GS_BlackJackSetting, typeof(AS2GS_BLACKJACK_SETTING), MessageDirection.BetweenServers),
        new(MessageId.GS2AS_BlackJackSetting, typeof(GS2AS_BLACKJACK_SETTING), MessageDirection.BetweenServers),
        new(MessageId.GS2C_BlackJackEnter, typeof(GS2C_BLACKJACK_ENTER), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BlackJackAction, typeof(GS2C_BLACKJACK_ACTION), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_NotiEmotion, typeof(GS2C_NOTI_EMOTION), MessageDirection.GameServerToClient),
        new(MessageId.GS2C_BlackJackPlayerUpdateMoney, typeof(GS2C_BJ_WATCHER_UPDATEMONEY), MessageDirection.GameServerToClient),
        new(MessageId.C2GS_BlackJackRoomInfo, typeof(C2GS_BLACKJACK_ROOMINFO), MessageDirection.ClientToGameServer),
        new(MessageId.RSGS_Request, null, MessageDirection.BetweenServers),
        new(MessageId.GSRS_Reply, null, MessageDirection.BetweenServers),
    ];

    /// <summary>
    /// Keyed by id, so each id may have just one row: a repeated id throws while this dictionary is
    /// built, which fails the type's initialisation and with it every use of the class. For
    /// C2GS_Betting, TableOf finds the row here and returns typeof(C2GS_BETTING). For RSGS_Request
    /// it finds a row whose table is null and returns null, the same result as for an id with no
    /// row. A caller that must tell these two apart needs TryGet, which is true for the first and
    /// false for the second.
    /// </summary>
    private static readonly FrozenDictionary<MessageId, MessageBodyInfo> ById =
        Entries.ToFrozenDictionary(entry => entry.Id);

    /// <summary>Every message id with its body table, in id order.</summary>
    public static ReadOnlyCollection<MessageBodyInfo> All { get; } = Array.AsReadOnly(Entries);

    /// <summary>The entry of <paramref name="id"/>; false for a number outside <see cref="MessageId"/>.</summary>
    public static bool TryGet(MessageId id, out MessageBodyInfo info) => ById.TryGetValue(id, out info);

    /// <summary>
    /// The accessor type of the body table of <paramref name="id"/>; null when the id has no
    /// table of its own (<c>RSGS_Request</c>, <c>GSRS_Reply</c>) or is no member.
    /// </summary>
    public static Type? TableOf(MessageId id) => ById.TryGetValue(id, out var info) ? info.Table : null;
}
