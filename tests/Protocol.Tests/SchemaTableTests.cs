/*
 * Pins the shape of the generated FlatBuffers code by reflection and by reading built bytes.
 * FieldCounts is the single list of tables: one test compares its names with the generated types,
 * and a theory checks the builder methods of each row. A second theory stores one field alone in a
 * table and expects its id to be the only one found in the bytes. NonDefault and RootValue bridge
 * the gap between types known only at run time and the typed builder calls. A schema change that
 * adds a table or a field needs a matching change in FieldCounts.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

/// <summary>
/// The schema's tables, their field counts and the field ids that fix each field's vtable
/// slot, checked on the wire layout of bodies built with the generated builders.
/// </summary>
public class SchemaTableTests
{
    /// <summary>
    /// Maps a table name to its number of fields. Tables without fields are listed with 0 rather
    /// than left out, because the names also serve as the full list that the generated types are
    /// compared with.
    /// </summary>
    public static TheoryData<string, int> FieldCounts() => new()
    {
        { "PlayerInfo", 23 },
        { "CardInfo", 2 },
        { "GameRoomInfo", 6 },
        { "GameRoomData", 5 },
        { "RecentGameData", 3 },
        { "WinHandInfo", 2 },
        { "MessageData", 3 },
        { "EmotiInfo", 2 },
        { "VoiceInfo", 2 },
        { "PlayerStateInfo", 2 },
        { "PlayerCardInfo", 4 },
        { "SelectableBettingInfo", 2 },
        { "GameRecord", 2 },
        { "PlayerStatusInfo", 4 },
        { "JackpotInfo", 5 },
        { "C2GS_HEARTBEAT", 1 },
        { "C2GS_ENTER_GAME", 3 },
        { "C2GS_ACTION", 4 },
        { "C2GS_BETTING", 6 },
        { "C2GS_CHOICE_CARDS", 3 },
        { "C2GS_EXCHANGE_CARDS", 2 },
        { "GS2C_ENTER_GAME", 12 },
        { "GS2C_NOTI_START_STATUS", 2 },
        { "GS2C_NOTI_GAME_START", 6 },
        { "GS2C_NOTI_DRAW_CARD", 4 },
        { "GS2C_READY_BETTING", 7 },
        { "GS2C_BETTING_RESULT", 11 },
        { "GS2C_READY_CHOICE_CARDS", 4 },
        { "GS2C_CHOICE_CARDS_RESULT", 6 },
        { "GS2C_READY_EXCHANGE_CARDS", 5 },
        { "GS2C_EXCHANGE_CARDS_RESULT", 7 },
        { "GS2C_CHECK_PLAYER_CARDS", 3 },
        { "GS2C_NOTI_GAME_END", 9 },
        { "GS2C_NOTI_BREAK_TIME", 7 },
        { "GS2C_HEARTBEAT", 2 },
        { "GS2C_UPDATEMISSION", 2 },
        { "GS2C_NOTI_CHANGE_INFO", 10 },
        { "GS2C_NOTI_ACTION", 4 },
        { "GS2C_NOTI_PLAYER_ENTER", 2 },
        { "GS2C_NOTI_PLAYER_EXIT", 4 },
        { "GS2C_NOTI_PLAYER_SITOUT", 2 },
        { "GS2C_NOTI_ERROR", 3 },
        { "GS2C_NOTI_GAME_ERROR", 3 },
        { "GS2C_NOTI_EMOTION", 2 },
        { "BaccaratBetting", 2 },
        { "BaccaratGame", 6 },
        { "BaccaratPlayer", 14 },
        { "BaccaratRoomListItem", 6 },
        { "C2GS_BACCARAT_ACTION", 3 },
        { "C2GS_BACCARAT_ROOM_ACTION", 3 },
        { "GS2C_BACCARAT_ROOM_LIST", 2 },
        { "GS2C_BACCARAT_ROOMDATA", 8 },
        { "GS2C_BACCARAT_GAMEDATA", 2 },
        { "GS2C_BACCARAT_BETTING", 4 },
        { "GS2C_BACCARAT_EMOTION", 2 },
        { "GS2C_BACCARAT_EXITRESERVED", 2 },
        { "GS2C_BACCARAT_PLAYER_ENTER", 2 },
        { "GS2C_BACCARAT_PLAYER_EXIT", 3 },
        { "GS2C_BACCARAT_PLAYER_SITOUT", 2 },
        { "GS2C_BACCARAT_WATCHER_UPDATEMONEY", 1 },
        { "BJGameInfo", 6 },
        { "BJDealerSeatInfo", 2 },
        { "BJPlayerSeatInfo", 7 },
        { "BJHand", 6 },
        { "BJScoreStatus", 4 },
        { "BJPlayerMoneyInfo", 2 },
        { "BJPlayerInfo", 11 },
        { "BJPlayerInfoExtend", 4 },
        { "BJGameStatus", 6 },
        { "BJChannelData", 2 },
        { "BJRoomData", 6 },
        { "BJPlayerLobbyInfo", 5 },
        { "BJGameSetting", 2 },
        { "C2GS_BLACKJACK_ACTION", 4 },
        { "C2GS_BLACKJACK_ROOMINFO", 1 },
        { "GS2C_BLACKJACK_ENTER", 10 },
        { "GS2C_BLACKJACK_ACTION", 7 },
        { "GS2C_BJ_WATCHER_UPDATEMONEY", 3 },
        { "AS2GS_GET_ROOMINFO", 2 },
        { "GS2AS_GET_ROOMINFO", 2 },
        { "LS2GS_CHECKPLAY", 1 },
        { "GS2LS_CHECKPLAY", 2 },
        { "LS2GS_UPDATEMONEY", 1 },
        { "GS2LS_UPDATEMONEY", 1 },
        { "AS2GS_BLACKJACK_SETTING", 1 },
        { "GS2AS_BLACKJACK_SETTING", 1 },
        { "AS2GS_CHANNEL_INFO", 2 },
        { "GS2AS_CHANNEL_INFO", 1 },
        { "C2CS_LOGIN", 2 },
        { "C2CS_UPDATE_STATUS", 1 },
        { "C2CS_GET_FRIEND_STATUS", 0 },
        { "C2CS_INVITE_GAME", 3 },
        { "C2CS_ACTION_INVITE", 2 },
        { "C2CS_HEARTBEAT", 0 },
        { "CS2C_LOGIN", 1 },
        { "CS2C_UPDATE_STATUS", 2 },
        { "CS2C_GET_FRIEND_STATUS", 1 },
        { "CS2C_INVITE_GAME", 5 },
        { "CS2C_ACTION_INVITE", 2 },
        { "CS2C_HEARTBEAT", 2 },
        { "CS2C_ERROR", 3 },
    };

    [Fact]
    public void SchemaHoldsExactlyTheListedTables()
    {
        // The interface filter keeps the generated FlatBuffers types and drops the enums of the
        // same namespace. Both lists are sorted ordinally, so the order of rows in FieldCounts
        // doesn't matter, while a missing, extra or repeated name makes the sequences differ.
        var generated = typeof(MessageId).Assembly.GetTypes()
            .Where(t => t.Namespace == "Quenzor.Protocol" && typeof(IFlatbufferObject).IsAssignableFrom(t))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);

        var listed = FieldCounts().Select(row => (string)row[0]).Order(StringComparer.Ordinal);

        Assert.Equal(listed, generated);
    }

    [Theory]
    [MemberData(nameof(FieldCounts))]
    public void TableHasItsFieldCount(string table, int fields)
    {
        var type = AccessorJson.TableType(table);
        Assert.NotNull(type.GetMethod("Start" + table));
        // The parameter type is given because generated code also has an overload that takes an
        // object to reuse, and a lookup by name alone would be ambiguous.
        Assert.NotNull(type.GetMethod("GetRootAs" + table, [typeof(ByteBuffer)]));

        // The one-call builder takes the builder and one argument per field; a table
        // without fields has only the step-by-step builder.
        var create = type.GetMethod("Create" + table);
        // One parameter is taken off for the builder. C2GS_BETTING with 6 fields must have a
        // Create method with 7 parameters, and a table without Create counts as 0.
        Assert.Equal(fields, create is null ? 0 : create.GetParameters().Length - 1);
        // The Add methods are counted as well, one per field, so the step-by-step builder has to
        // agree with the one-call builder.
        Assert.Equal(fields, type.GetMethods().Count(m => m.IsStatic && m.Name.StartsWith("Add", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each case names a table, a field as it appears in the Add method, and the id expected on the
    /// wire. For C2GS_BETTING, adding only FreeBet must give the list [5]. If two fields swapped
    /// ids, the field count would stay the same, and only a case like this would show it.
    /// </summary>
    [Theory]
    [InlineData("PlayerInfo", "TableIdx", 0)]
    [InlineData("PlayerInfo", "Voice", 6)]
    [InlineData("PlayerInfo", "State", 7)]
    [InlineData("PlayerInfo", "Cards", 10)]
    [InlineData("PlayerInfo", "ExchangeCounts", 13)]
    [InlineData("PlayerInfo", "GameRecords", 22)]
    [InlineData("JackpotInfo", "Time", 4)]
    [InlineData("C2GS_CHOICE_CARDS", "OpenCard", 1)]
    [InlineData("C2GS_CHOICE_CARDS", "DropCard", 2)]
    [InlineData("C2GS_BETTING", "FreeBet", 5)]
    [InlineData("GS2C_CHOICE_CARDS_RESULT", "DropCard", 2)]
    [InlineData("GS2C_CHOICE_CARDS_RESULT", "OpenCard", 3)]
    [InlineData("GS2C_ENTER_GAME", "HoldemCommunityCards", 8)]
    [InlineData("GS2C_ENTER_GAME", "LoungeGameWaitingPlayers", 11)]
    [InlineData("GS2C_BETTING_RESULT", "Select", 4)]
    [InlineData("GS2C_NOTI_GAME_END", "Seconds", 5)]
    [InlineData("GS2C_NOTI_CHANGE_INFO", "EmotiInfo", 5)]
    [InlineData("GS2C_NOTI_PLAYER_SITOUT", "TableIdx", 1)]
    [InlineData("GS2C_NOTI_ERROR", "Button", 2)]
    [InlineData("GS2C_UPDATEMISSION", "ReceiverId", 1)]
    [InlineData("BaccaratPlayer", "Betting", 11)]
    [InlineData("BaccaratPlayer", "WeekRank", 13)]
    [InlineData("BaccaratGame", "NextShoeCard", 5)]
    [InlineData("GS2C_BACCARAT_ROOMDATA", "WeekRank", 7)]
    [InlineData("BJPlayerInfo", "IsMVP", 8)]
    [InlineData("BJPlayerInfo", "WeekRank", 10)]
    [InlineData("BJGameStatus", "Sec", 2)]
    [InlineData("BJPlayerSeatInfo", "IsMainSeat", 6)]
    [InlineData("BJRoomData", "BetMoneyMax", 3)]
    [InlineData("GS2C_BLACKJACK_ENTER", "LoginInfo", 6)]
    [InlineData("GS2C_BLACKJACK_ENTER", "WeekRank", 9)]
    [InlineData("GS2C_BLACKJACK_ACTION", "Action", 6)]
    [InlineData("AS2GS_CHANNEL_INFO", "ChannelId", 1)]
    [InlineData("CS2C_INVITE_GAME", "Nickname", 4)]
    [InlineData("CS2C_ERROR", "ErrData", 2)]
    public void FieldIsStoredInTheVtableSlotOfItsId(string table, string field, int id)
    {
        var type = AccessorJson.TableType(table);
        // A misspelled or renamed field stops here with the table and method name, instead of a
        // null reference further down.
        var add = type.GetMethod("Add" + field) ?? throw new MissingMethodException(table, "Add" + field);
        var builder = MessageBody.NewBuilder();
        // The second parameter of Add is the field's value, and its type decides what NonDefault
        // makes. The value must differ from the field's default, since the builder leaves defaults
        // out and the list of stored ids would then be empty.
        var value = NonDefault(builder, add.GetParameters()[1].ParameterType);

        type.GetMethod("Start" + table)!.Invoke(null, [builder]);
        add.Invoke(null, [builder, value]);
        var end = type.GetMethod("End" + table)!.Invoke(null, [builder])!;
        // End returns an offset whose table type is known only at run time. Its number is read out
        // and wrapped again as Offset<byte>, where byte merely fills the type parameter and
        // doesn't affect the position.
        var body = MessageBody.Finish(builder, new Offset<byte>(RootValue(end))).ToArray();

        Assert.Equal([id], BodyLayout.StoredFieldIds(body));
    }

    /// <summary>
    /// The field name is the same for every type argument, so nameof on Offset&lt;byte&gt; also
    /// fits the boxed offset of another table.
    /// </summary>
    private static int RootValue(object offset) =>
        (int)offset.GetType().GetField(nameof(Offset<byte>.Value))!.GetValue(offset)!;

    // Strings, vectors and nested tables are created before the table is started.
    private static object NonDefault(FlatBufferBuilder builder, Type type)
    {
        // Enums are handled before the switch because GetTypeCode reports their underlying type.
        // An enum based on a byte would otherwise reach the last arm and throw.
        if (type.IsEnum)
        {
            return Enum.ToObject(type, 1);
        }
        if (type == typeof(StringOffset))
        {
            return builder.CreateString("x");
        }
        if (type == typeof(VectorOffset))
        {
            // An empty vector with 4-byte elements is enough whatever the real element type is:
            // its length prefix is still written, so the offset is not zero and Add stores the
            // field.
            builder.StartVector(4, 0, 4);
            return builder.EndVector();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Offset<>))
        {
            // An empty table likewise has a real position, which is wrapped in the exact Offset
            // type that the Add method expects.
            builder.StartTable(0);
            return Activator.CreateInstance(type, builder.EndTable())!;
        }
        // The bool arm shares no common type with the numeric arms, so each value is boxed as its
        // own type. With numeric arms alone, they would all be converted to float, and Invoke
        // would reject them for integer fields. A case with a field type not listed here needs a
        // new arm.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => true,
            TypeCode.Int32 => 1,
            TypeCode.UInt32 => 1u,
            TypeCode.Int64 => 1L,
            TypeCode.Single => 1f,
            _ => throw new NotSupportedException($"field type {type}"),
        };
    }
}
