/*
 * Builds the bodies of Hold'em server messages as FlatBuffers, for tests to pass to the table's
 * Deliver. Each builder writes strings, vectors and nested tables first and the message's root
 * table last, because FlatBuffers does not allow another object to be started inside an unfinished
 * table. Player lists and card encodings come from TableWire, so they match those of the other
 * poker messages. Nothing is kept between calls.
 */
using Cardlume.Client.Tests.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The Hold'em table's own server messages (the room's size and rule, the board), built as the game server sends them.</summary>
public static class HoldemWire
{
    /// <summary>
    /// HoldemTable uses the same name for its connection data and current channel, so the room in
    /// the entry message matches the channel the client believes it is in.
    /// </summary>
    public const string Channel = "HOLDEM_01";

    /// <summary>
    /// Forwards to the fuller overload with a pot of 0. The type of the second argument picks the
    /// overload: a string is the boss, a number is the pot.
    /// </summary>
    public static WireMessage Enter(int gameStep, string boss, int maxPlayers, string rule, CardType[] board, params WirePlayer[] players) =>
        Enter(gameStep, 0, boss, maxPlayers, rule, board, players);

    /// <summary>An entry with the running hand's pot total.</summary>
    public static WireMessage Enter(int gameStep, long pot, string boss, int maxPlayers, string rule, CardType[] board, params WirePlayer[] players) =>
        new(MessageId.GS2C_EnterGame, MessageBody.Build(b =>
        {
            var infos = TableWire.Players(b, players);
            var room = GameRoomInfo.CreateGameRoomInfo(b, b.CreateString(Channel), b.CreateString(Channel + "_1"), (int)GameType.Holdem, 1,
                maxPlayers, b.CreateString(rule));
            // An empty board leaves the field out of the message altogether, as a default offset
            // is not written. The client then reads a community of length 0.
            var community = board.Length == 0 ? default : GS2C_ENTER_GAME.CreateHoldemCommunityCardsVector(b, board);
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, room, gameStep, 0, pot, b.CreateString(boss),
                GS2C_ENTER_GAME.CreatePlayerInfosVector(b, infos), default, default, community);
        }));

    /// <summary>A change of the table's information that carries only emoticons (who sent which).</summary>
    public static WireMessage Emoticons(long time, int gameStep, string boss, params (string Id, EmotiType Emoti)[] emoticons) =>
        new(MessageId.GS2C_NotiChangeInfo, MessageBody.Build(b =>
        {
            var offsets = new Google.FlatBuffers.Offset<EmotiInfo>[emoticons.Length];
            for (int i = 0; i < emoticons.Length; i++)
            {
                offsets[i] = EmotiInfo.CreateEmotiInfo(b, b.CreateString(emoticons[i].Id), emoticons[i].Emoti);
            }
            // The vector can only be made once every entry is finished, since it stores their
            // offsets.
            var vector = GS2C_NOTI_CHANGE_INFO.CreateEmotiInfoVector(b, offsets);
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(b, time, gameStep, 0, b.CreateString(boss), default, vector);
        }));

    /// <summary>A change of the table's information that carries only voices (who now speaks in which).</summary>
    public static WireMessage Voices(long time, int gameStep, string boss, params (string Id, VoiceType Voice)[] voices) =>
        new(MessageId.GS2C_NotiChangeInfo, MessageBody.Build(b =>
        {
            var offsets = new Google.FlatBuffers.Offset<VoiceInfo>[voices.Length];
            for (int i = 0; i < voices.Length; i++)
            {
                offsets[i] = VoiceInfo.CreateVoiceInfo(b, b.CreateString(voices[i].Id), voices[i].Voice);
            }
            var vector = GS2C_NOTI_CHANGE_INFO.CreateVoiceInfoVector(b, offsets);
            // Naming the argument leaves the optional ones before it at their defaults, so the
            // message carries no emoticons or other changes.
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(b, time, gameStep, 0, b.CreateString(boss), voiceInfoOffset: vector);
        }));

    public static WireMessage Draw(long time, int gameStep, CardType[] board, params WireDraw[] draws) =>
        new(MessageId.GS2C_NotiDrawCard, MessageBody.Build(b =>
        {
            var infos = new Google.FlatBuffers.Offset<PlayerCardInfo>[draws.Length];
            for (int i = 0; i < draws.Length; i++)
            {
                var draw = draws[i];
                var cards = PlayerCardInfo.CreateCardsVector(b, TableWire.Cards(b, draw.Cards));
                // A null or an empty list of made cards is left out, while the hand value is
                // passed on in either case. That is how a draw with hidden cards says nothing
                // about the hand.
                var made = draw.HandCards is { Length: > 0 } list ? PlayerCardInfo.CreateHandCardsVector(b, list) : default;
                infos[i] = PlayerCardInfo.CreatePlayerCardInfo(b, b.CreateString(draw.Id), cards, draw.Hand, made);
            }
            var vector = infos.Length == 0 ? default : GS2C_NOTI_DRAW_CARD.CreateCardInfosVector(b, infos);
            var community = board.Length == 0 ? default : GS2C_NOTI_DRAW_CARD.CreateCommunityVector(b, board);
            return GS2C_NOTI_DRAW_CARD.CreateGS2C_NOTI_DRAW_CARD(b, time, gameStep, vector, community);
        }));

    /// <summary>A game end with the total the winners take.</summary>
    public static WireMessage GameEnd(long totalWin, string[] winners, params WirePlayer[] players) =>
        new(MessageId.GS2C_NotiGameEnd, MessageBody.Build(b =>
        {
            var infos = TableWire.Players(b, players);
            // The names are written to the buffer before the vector that refers to them. With no
            // winners the vector is left out.
            var won = Array.ConvertAll(winners, b.CreateString);
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b, totalWin, (int)HoldemGameStep.Result, 0, totalWin,
                won.Length == 0 ? default : GS2C_NOTI_GAME_END.CreateWinnersVector(b, won), default,
                GS2C_NOTI_GAME_END.CreatePlayerInfosVector(b, infos));
        }));
}
