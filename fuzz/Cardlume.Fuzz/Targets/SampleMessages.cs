/*
 * Supplies fixed FlatBuffers bodies as seed input for two fuzz targets. The message body target
 * prefixes each with the index of its id among the received messages, and the replay target packs
 * the same bodies as length-prefixed records. Each body is built only when the iteration reaches
 * it.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Fuzz.Targets;

/// <summary>Bodies of messages a game or community server sends, shaped like the ones seen at a table.</summary>
public static class SampleMessages
{
    /// <summary>
    /// A new entry needs an id found in `MessageBodyTarget.Received`, or the `First` lookup there
    /// throws. Its body must stay below 65,536 bytes, since the replay sample writes the length in
    /// two bytes.
    /// </summary>
    public static IEnumerable<(MessageId Id, byte[] Body)> All()
    {
        yield return (MessageId.GS2C_Heartbeat, MessageBody.Build(b => GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(b, 1_700_000_000_000)));
        // Korean text makes byte and character counts differ: "알림" is two chars but six bytes of
        // UTF-8.
        yield return (MessageId.GS2C_NotiError, MessageBody.Build(b =>
            GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, b.CreateString("알림"), b.CreateString("방이 닫혔습니다"), b.CreateString("확인"))));
        yield return (MessageId.GS2C_NotiPlayerExit, MessageBody.Build(b =>
            GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(b, 1_700_000_000_000, b.CreateString("player-2"), 3)));
        yield return (MessageId.GS2C_CheckPlayerCards, MessageBody.Build(b =>
        {
            // FlatBuffers can't nest construction, so both vectors are finished before the table
            // that refers to them is started.
            var cards = GS2C_CHECK_PLAYER_CARDS.CreateCardsVector(b, [(CardType)101, (CardType)214, (CardType)307, (CardType)413]);
            var hand = GS2C_CHECK_PLAYER_CARDS.CreateHandCardsVector(b, [(CardType)101, (CardType)214]);
            return GS2C_CHECK_PLAYER_CARDS.CreateGS2C_CHECK_PLAYER_CARDS(b, cards, 2, hand);
        }));
        yield return (MessageId.GS2C_EnterGame, MessageBody.Build(b =>
        {
            var room = GameRoomInfo.CreateGameRoomInfo(b, b.CreateString("CH_7POKER_01"), b.CreateString("room-12"), 1, 12, 5);
            var players = new Offset<PlayerInfo>[2];
            for (var i = 0; i < players.Length; i++)
            {
                // Player 0 gets cards 101 and 213, player 1 gets 102 and 212; the second card
                // leaves the optional flag at its default.
                var cards = PlayerInfo.CreateCardsVector(b,
                    [CardInfo.CreateCardInfo(b, (CardType)(101 + i), true), CardInfo.CreateCardInfo(b, (CardType)(213 - i))]);
                // The strings are arguments, so they are written before the call starts the
                // player's table.
                players[i] = PlayerInfo.CreatePlayerInfo(b, i, b.CreateString("player-" + i), b.CreateString("닉네임" + i),
                    b.CreateString("avatar_0" + i), money: 150_000 * (i + 1), cardsOffset: cards);
            }
            var playerVector = GS2C_ENTER_GAME.CreatePlayerInfosVector(b, players);
            var community = GS2C_ENTER_GAME.CreateHoldemCommunityCardsVector(b, [(CardType)103, (CardType)216, (CardType)309]);
            var boss = b.CreateString("player-0");
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, room, 2, 1, 45_000, boss, playerVector,
                holdemCommunityCardsOffset: community);
        }));
        yield return (MessageId.GS2C_BaccaratRoomList, MessageBody.Build(b =>
        {
            // Both item tables must exist first, because the vector stores only their offsets.
            var items = new[]
            {
                BaccaratRoomListItem.CreateBaccaratRoomListItem(b, b.CreateString("bac-1"), b.CreateString("1"), b.CreateString("PBBTP"), 4, 7, true),
                BaccaratRoomListItem.CreateBaccaratRoomListItem(b, b.CreateString("bac-2"), b.CreateString("2"), b.CreateString("BBP"), 7, 7, false),
            };
            var vector = GS2C_BACCARAT_ROOM_LIST.CreateRoomDatasVector(b, items);
            return GS2C_BACCARAT_ROOM_LIST.CreateGS2C_BACCARAT_ROOM_LIST(b, b.CreateString("CH_BACCARAT"), vector);
        }));
    }
}
