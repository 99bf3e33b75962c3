/*
 * Supplies the sample bodies for channel and room data, Blackjack settings, play checks and the
 * community messages. Servers is a lazy iterator whose samples join those of the other groups in
 * one dictionary, so a sample's name must be unique across the groups. Each sample states the same
 * body twice, as JSON text and as a delegate that builds the bytes, and a change to one side has
 * to be made to the other. The delegates run only when Build is called, and each call builds the
 * body afresh.
 */
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

internal static partial class SampleBodies
{
    private static IEnumerable<SampleBody> Servers()
    {
        yield return new(
            "channel info with rooms and lobby players", "GS2AS_CHANNEL_INFO",
            """
            {
              "channelDatas": [ {
                "channelId": "ch-bj",
                "roomDatas": [ {
                  "roomId": "bj-1", "roomNo": 3, "BetMoneyMin": 100, "BetMoneyMax": 100000, "deckNum": 6,
                  "playerLobbyInfos": [ { "pid": "user-1", "seat": [0, 2], "nickname": "n", "money": 70, "avatar": "a" } ]
                } ]
              } ]
            }
            """,
            () => MessageBody.Build(b =>
            {
                // A FlatBuffers table can't be started while another is open, so the body is built
                // from the inside out: lobby players, then the room, then the channel, then the
                // root. Strings passed as arguments follow the same rule, because C# evaluates
                // them before the Create call opens its table. The 0 in the seat vector is an
                // element, and elements are stored whatever their value.
                var lobby = BJRoomData.CreatePlayerLobbyInfosVector(b,
                [
                    BJPlayerLobbyInfo.CreateBJPlayerLobbyInfo(b, b.CreateString("user-1"),
                        BJPlayerLobbyInfo.CreateSeatVector(b, [0, 2]), b.CreateString("n"), 70, b.CreateString("a")),
                ]);
                var room = BJRoomData.CreateBJRoomData(b, b.CreateString("bj-1"), 3, BetMoneyMin: 100, BetMoneyMax: 100000,
                    deckNum: 6, playerLobbyInfosOffset: lobby);
                var channel = BJChannelData.CreateBJChannelData(b, b.CreateString("ch-bj"),
                    BJChannelData.CreateRoomDatasVector(b, [room]));
                return GS2AS_CHANNEL_INFO.CreateGS2AS_CHANNEL_INFO(b, GS2AS_CHANNEL_INFO.CreateChannelDatasVector(b, [channel]));
            }));

        yield return new(
            "channel info request", "AS2GS_CHANNEL_INFO",
            """{ "gameType": "BlackJack", "channelId": "ch-bj" }""",
            () => MessageBody.Build(b => AS2GS_CHANNEL_INFO.CreateAS2GS_CHANNEL_INFO(b, GameType.BlackJack, b.CreateString("ch-bj"))));

        // The settings are a vector of key and value tables, so both sides must list them in the
        // same order. The values are strings, so the deck count is "6" in quotes and not a number.
        yield return new(
            "Blackjack settings", "AS2GS_BLACKJACK_SETTING",
            """{ "settings": [ { "key": "DECKS", "value": "6" }, { "key": "EMPTY", "value": "" } ] }""",
            () => MessageBody.Build(b => AS2GS_BLACKJACK_SETTING.CreateAS2GS_BLACKJACK_SETTING(b,
                AS2GS_BLACKJACK_SETTING.CreateSettingsVector(b,
                [
                    BJGameSetting.CreateBJGameSetting(b, b.CreateString("DECKS"), b.CreateString("6")),
                    BJGameSetting.CreateBJGameSetting(b, b.CreateString("EMPTY"), b.CreateString("")),
                ]))));

        yield return new(
            "play check answer", "GS2LS_CHECKPLAY",
            """{ "result": "OK", "playerId": "user-1" }""",
            () => MessageBody.Build(b => GS2LS_CHECKPLAY.CreateGS2LS_CHECKPLAY(b, b.CreateString("OK"), b.CreateString("user-1"))));

        // The roomInfo field is a string that carries JSON text, so "{}" is quoted in the JSON and
        // written with CreateString, not built as a nested table.
        yield return new(
            "room info answer", "GS2AS_GET_ROOMINFO",
            """{ "result": "OK", "roomInfo": "{}" }""",
            () => MessageBody.Build(b => GS2AS_GET_ROOMINFO.CreateGS2AS_GET_ROOMINFO(b, b.CreateString("OK"), b.CreateString("{}"))));

        yield return new(
            "community login", "C2CS_LOGIN",
            """{ "status": "LB", "credential": "token-1" }""",
            () => MessageBody.Build(b => C2CS_LOGIN.CreateC2CS_LOGIN(b, b.CreateString("LB"), b.CreateString("token-1"))));

        yield return new(
            "community heartbeat without fields", "C2CS_HEARTBEAT",
            "{}",
            () => MessageBody.Build(b =>
            {
                // A table without fields has no one-call builder, so an empty table is opened and
                // closed by hand. The body still holds a root table, which matches the JSON "{}".
                C2CS_HEARTBEAT.StartC2CS_HEARTBEAT(b);
                return C2CS_HEARTBEAT.EndC2CS_HEARTBEAT(b);
            }));

        yield return new(
            "community invitation", "C2CS_INVITE_GAME",
            """{ "playerId": "user-2", "channelId": "ch-7", "roomIdx": 11 }""",
            () => MessageBody.Build(b => C2CS_INVITE_GAME.CreateC2CS_INVITE_GAME(b, b.CreateString("user-2"), b.CreateString("ch-7"), 11)));

        // The second entry passes only statusOffset by name, which leaves the other offsets at
        // their defaults and those fields out of the body, so its JSON names status alone. The
        // Korean nickname covers text beyond ASCII: its two characters take three UTF-8 bytes
        // each, so the stored string is 6 bytes long.
        yield return new(
            "friend statuses", "CS2C_GET_FRIEND_STATUS",
            """{ "status": [ { "playerId": "user-2", "status": "GR", "avatar": "a2", "nickname": "친구" }, { "status": "OFF" } ] }""",
            () => MessageBody.Build(b => CS2C_GET_FRIEND_STATUS.CreateCS2C_GET_FRIEND_STATUS(b,
                CS2C_GET_FRIEND_STATUS.CreateStatusVector(b,
                [
                    PlayerStatusInfo.CreatePlayerStatusInfo(
                        b, b.CreateString("user-2"), b.CreateString("GR"), b.CreateString("a2"), b.CreateString("친구")),
                    PlayerStatusInfo.CreatePlayerStatusInfo(b, statusOffset: b.CreateString("OFF")),
                ]))));

        yield return new(
            "received invitation", "CS2C_INVITE_GAME",
            """{ "playerId": "user-3", "channelId": "ch-1", "roomIdx": 4, "avatar": "a3", "nickname": "n3" }""",
            () => MessageBody.Build(b => CS2C_INVITE_GAME.CreateCS2C_INVITE_GAME(b,
                b.CreateString("user-3"), b.CreateString("ch-1"), 4, b.CreateString("a3"), b.CreateString("n3"))));

        // The gameType field of JackpotInfo is a plain integer, hence the cast here and the number
        // 1 in the JSON, whereas the channel info request has an enum field and writes the name
        // "BlackJack". The chip total 987654321000 and the time are beyond the 32-bit limit of
        // 2147483647, so they exercise 64-bit fields.
        yield return new(
            "jackpot ticker", "CS2C_HEARTBEAT",
            """
            {
              "jackpotChip": 987654321000,
              "jackpotInfos": [ { "gameType": 1, "winNicks": "a,b", "secNicks": "c", "chip": 5000000, "time": 1735300000000 } ]
            }
            """,
            () => MessageBody.Build(b => CS2C_HEARTBEAT.CreateCS2C_HEARTBEAT(b, 987654321000,
                CS2C_HEARTBEAT.CreateJackpotInfosVector(b,
                [
                    JackpotInfo.CreateJackpotInfo(b, (int)GameType.Baduki, b.CreateString("a,b"), b.CreateString("c"),
                        5_000_000, 1735300000000),
                ]))));

        yield return new(
            "community error", "CS2C_ERROR",
            """{ "command": "LOGIN", "errCode": "E01", "errData": "expired" }""",
            () => MessageBody.Build(b => CS2C_ERROR.CreateCS2C_ERROR(
                b, b.CreateString("LOGIN"), b.CreateString("E01"), b.CreateString("expired"))));
    }
}
