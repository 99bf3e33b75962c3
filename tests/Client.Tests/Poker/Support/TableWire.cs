/*
 * Turns short C# descriptions of players, cards and draws into FlatBuffers message bodies paired
 * with their message ids. Each public builder passes a callback to MessageBody.Build; the callback
 * writes the strings, vectors and child records first, then the root table, whose offset it
 * returns. That order is required, because FlatBuffers does not allow a string, vector or table to
 * be started while another table is open. The Players, Cards, Strings and Message helpers do the
 * child work and return offsets valid only for the builder they were given. A default offset
 * leaves a field out of the message.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>One game-server message: its id and its plain body.</summary>
public readonly record struct WireMessage(MessageId Id, byte[] Body);

/// <summary>A card as a message carries it: its code and whether it lies face up.</summary>
public readonly record struct WireCard(CardType Card, bool Open)
{
    public static WireCard Up(CardType card) => new(card, true);

    /// <summary>
    /// Lies face down but still carries its real code, so whoever reads the message knows the card;
    /// use Hidden for a card whose code must not be readable.
    /// </summary>
    public static WireCard Down(CardType card) => new(card, false);

    /// <summary>
    /// Carries the Back code in place of a real one, so nothing in the message tells which card it
    /// is.
    /// </summary>
    public static WireCard Hidden => new(CardType.Back, false);
}

/// <summary>A player record of a message.</summary>
public sealed record WirePlayer(string Id, int TableIdx)
{
    public string Nickname { get; init; } = "";
    public long Money { get; init; } = 100_000;
    public uint State { get; init; } = (uint)PlayerState.Play;
    /// <summary>
    /// Left empty, no card vector is written for the player at all; the same holds for HandCards
    /// and ExchangeCounts.
    /// </summary>
    public WireCard[] Cards { get; init; } = [];
    public BettingType Betting { get; init; }
    public long BetMoney { get; init; }
    public int Hand { get; init; }
    public CardType[] HandCards { get; init; } = [];
    public long ResultMoney { get; init; }
    public long JackpotMoney { get; init; }
    public long RakebackMoney { get; init; }
    public long LimitTime { get; init; }
    public int SideBetting { get; init; }
    public VoiceType Voice { get; init; }
    public string Avatar { get; init; } = "";
    public int[] ExchangeCounts { get; init; } = [];
}

/// <summary>One player's cards of a draw.</summary>
public sealed record WireDraw(string Id, WireCard[] Cards, int Hand = 0, CardType[]? HandCards = null);

/// <summary>
/// Builds the bodies of the seven-card poker table's server messages with the generated FlatBuffers types,
/// as the game server sends them.
/// </summary>
public static class TableWire
{
    public const string Channel = "POKER7_TEST";

    public static WireMessage Enter(int gameStep, long pot, string boss, params WirePlayer[] players) =>
        new(MessageId.GS2C_EnterGame, MessageBody.Build(b =>
        {
            // The player records have to be complete before the root table is started, so they are
            // built first. The calls nested in the argument lists below are fine too, since C#
            // evaluates arguments before the Create method runs.
            var infos = Players(b, players);
            var room = GameRoomInfo.CreateGameRoomInfo(b, b.CreateString(Channel), b.CreateString("room-1"), (int)GameType.Poker7, 1, 5);
            // The player vector is written even with no players, so a reader finds a vector of
            // length zero and not a missing field.
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, room, gameStep, 0, pot, b.CreateString(boss),
                GS2C_ENTER_GAME.CreatePlayerInfosVector(b, infos));
        }));

    /// <summary>An entry without its room record.</summary>
    public static WireMessage EnterWithoutRoom(params WirePlayer[] players) =>
        new(MessageId.GS2C_EnterGame, MessageBody.Build(b =>
        {
            var infos = Players(b, players);
            // The default offsets for the room and the boss leave both fields out, so a reader
            // gets null for them; the game step and the pot are zero.
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b, default, 0, 0, 0, default, GS2C_ENTER_GAME.CreatePlayerInfosVector(b, infos));
        }));

    public static WireMessage StartStatus(long time, bool start) =>
        new(MessageId.GS2C_NotiStartStatus, MessageBody.Build(b => GS2C_NOTI_START_STATUS.CreateGS2C_NOTI_START_STATUS(b, time, start)));

    public static WireMessage PlayerEnter(long time, WirePlayer player) =>
        new(MessageId.GS2C_NotiPlayerEnter, MessageBody.Build(b =>
            GS2C_NOTI_PLAYER_ENTER.CreateGS2C_NOTI_PLAYER_ENTER(b, time, Player(b, player))));

    public static WireMessage PlayerExit(long time, string id, uint state, string? title = null) =>
        new(MessageId.GS2C_NotiPlayerExit, MessageBody.Build(b =>
        {
            // A null title leaves the message record out. Any other title, the empty one included,
            // yields a POPUP message with the same text as its title and its body.
            var message = title is null ? default : Message(b, "POPUP", title, title);
            return GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(b, time, b.CreateString(id), state, message);
        }));

    public static WireMessage ChangeInfo(long time, int gameStep, long pot, string boss, params (string Id, uint State)[] states) =>
        new(MessageId.GS2C_NotiChangeInfo, MessageBody.Build(b =>
        {
            // One state record per pair, in the order given; the vector can only be made once all
            // of these offsets are known.
            var offsets = new Offset<PlayerStateInfo>[states.Length];
            for (int i = 0; i < states.Length; i++)
            {
                offsets[i] = PlayerStateInfo.CreatePlayerStateInfo(b, b.CreateString(states[i].Id), states[i].State);
            }
            // With no states the field is omitted, unlike the player vector of Enter, which is
            // written even when empty.
            var vector = offsets.Length == 0 ? default : GS2C_NOTI_CHANGE_INFO.CreatePlayerStatesVector(b, offsets);
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(b, time, gameStep, pot, b.CreateString(boss), vector);
        }));

    public static WireMessage GameStart(long time, int gameStep, long pot, string gameId, params WirePlayer[] players) =>
        new(MessageId.GS2C_NotiGameStart, MessageBody.Build(b =>
        {
            var infos = Players(b, players);
            // The vector and the game id are both created here as arguments, hence before the
            // table that refers to them is opened.
            return GS2C_NOTI_GAME_START.CreateGS2C_NOTI_GAME_START(b, time, gameStep, 0, pot,
                GS2C_NOTI_GAME_START.CreatePlayerInfosVector(b, infos), b.CreateString(gameId));
        }));

    public static WireMessage ReadyChoice(long time, int gameStep, string id, long limitTime) =>
        new(MessageId.GS2C_ReadyChoiceCards, MessageBody.Build(b =>
            GS2C_READY_CHOICE_CARDS.CreateGS2C_READY_CHOICE_CARDS(b, time, gameStep, b.CreateString(id), limitTime)));

    /// <summary>
    /// Both cards travel as plain integers, so the enum values are cast; drop comes before open,
    /// and swapping them would still compile.
    /// </summary>
    public static WireMessage ChoiceResult(long time, string id, CardType drop, CardType open) =>
        new(MessageId.GS2C_ChoiceCardsResult, MessageBody.Build(b =>
            GS2C_CHOICE_CARDS_RESULT.CreateGS2C_CHOICE_CARDS_RESULT(b, time, b.CreateString(id), (int)drop, (int)open)));

    public static WireMessage Draw(long time, int gameStep, params WireDraw[] draws) =>
        new(MessageId.GS2C_NotiDrawCard, MessageBody.Build(b =>
        {
            var infos = new Offset<PlayerCardInfo>[draws.Length];
            for (int i = 0; i < draws.Length; i++)
            {
                var draw = draws[i];
                // The cards are written even when the array is empty, so the field is present in
                // each draw record.
                var cards = PlayerCardInfo.CreateCardsVector(b, Cards(b, draw.Cards));
                // Null and empty hand cards are treated alike: the field is left out. A draw given
                // only an id and cards, as for a bot, therefore has hand 0 and no hand cards.
                var made = draw.HandCards is { Length: > 0 } h ? PlayerCardInfo.CreateHandCardsVector(b, h) : default;
                infos[i] = PlayerCardInfo.CreatePlayerCardInfo(b, b.CreateString(draw.Id), cards, draw.Hand, made);
            }
            return GS2C_NOTI_DRAW_CARD.CreateGS2C_NOTI_DRAW_CARD(b, time, gameStep, GS2C_NOTI_DRAW_CARD.CreateCardInfosVector(b, infos));
        }));

    public static WireMessage ReadyBetting(long time, int gameStep, int round, string id, long limitTime, params (BettingType Type, long Money)[] offers) =>
        new(MessageId.GS2C_ReadyBetting, MessageBody.Build(b =>
        {
            // The offers keep the caller's order in the vector, for example Die, Call, Half with
            // the money of each beside its type.
            var offsets = new Offset<SelectableBettingInfo>[offers.Length];
            for (int i = 0; i < offers.Length; i++)
            {
                offsets[i] = SelectableBettingInfo.CreateSelectableBettingInfo(b, offers[i].Type, offers[i].Money);
            }
            // A turn without offers carries no betting vector at all.
            var vector = offsets.Length == 0 ? default : GS2C_READY_BETTING.CreateBettingsVector(b, offsets);
            return GS2C_READY_BETTING.CreateGS2C_READY_BETTING(b, time, gameStep, round, default, b.CreateString(id), vector, limitTime);
        }));

    /// <summary>
    /// The four amounts are adjacent longs, so the compiler cannot catch a swap: pot, then bet,
    /// total and money. For example, the third caller of a 100 bet in the recorded hand passes bet
    /// 100, total 300 and money 99,900. None of them is checked against the others here.
    /// </summary>
    public static WireMessage BettingResult(long time, int gameStep, string id, BettingType select, long pot, long bet, long total, long money, int limitBetting = 0) =>
        new(MessageId.GS2C_BettingResult, MessageBody.Build(b =>
            GS2C_BETTING_RESULT.CreateGS2C_BETTING_RESULT(b, time, gameStep, 0, b.CreateString(id), (int)select, pot, bet, total, money, 0, limitBetting)));

    public static WireMessage GameEnd(int gameStep, long pot, string[] winners, string[] seconds, params WirePlayer[] players) =>
        new(MessageId.GS2C_NotiGameEnd, MessageBody.Build(b =>
        {
            var infos = Players(b, players);
            var won = Strings(b, winners);
            var runners = Strings(b, seconds);
            // There is no time parameter: the slot that holds the time in the neighbouring
            // messages is written as zero. Empty winners or seconds leave their field out, while
            // the player vector is written in any case.
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b, 0, gameStep, 0, pot,
                won.Length == 0 ? default : GS2C_NOTI_GAME_END.CreateWinnersVector(b, won),
                runners.Length == 0 ? default : GS2C_NOTI_GAME_END.CreateSecondsVector(b, runners),
                GS2C_NOTI_GAME_END.CreatePlayerInfosVector(b, infos));
        }));

    public static WireMessage BreakTime(long time, int gameStep, long pot, params WirePlayer[] players) =>
        new(MessageId.GS2C_NotiBreakTime, MessageBody.Build(b =>
        {
            var infos = Players(b, players);
            return GS2C_NOTI_BREAK_TIME.CreateGS2C_NOTI_BREAK_TIME(b, time, gameStep, 0, pot, GS2C_NOTI_BREAK_TIME.CreatePlayerInfosVector(b, infos));
        }));

    public static WireMessage Error(string title, string message) =>
        new(MessageId.GS2C_NotiError, MessageBody.Build(b =>
            GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, b.CreateString(title), b.CreateString(message))));

    /// <summary>
    /// The title and text go into a nested message record with its own type, whereas Error puts
    /// them straight into its root table.
    /// </summary>
    public static WireMessage GameError(int action, string type, string title, string message) =>
        new(MessageId.GS2C_NotiGameError, MessageBody.Build(b =>
            GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(b, action, Message(b, type, title, message))));

    private static Offset<MessageData> Message(FlatBufferBuilder b, string type, string title, string message) =>
        MessageData.CreateMessageData(b, b.CreateString(type), b.CreateString(title), b.CreateString(message));

    /// <summary>
    /// Writes each text into the builder and returns the offsets in the same order. An empty input
    /// gives an empty array, which GameEnd turns into an omitted field.
    /// </summary>
    private static StringOffset[] Strings(FlatBufferBuilder b, string[] texts)
    {
        var offsets = new StringOffset[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            offsets[i] = b.CreateString(texts[i]);
        }
        return offsets;
    }

    /// <summary>
    /// Writes one record per card, keeping the order, since a card's place in the array is its
    /// place in the hand.
    /// </summary>
    internal static Offset<CardInfo>[] Cards(FlatBufferBuilder b, WireCard[] cards)
    {
        var offsets = new Offset<CardInfo>[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            offsets[i] = CardInfo.CreateCardInfo(b, cards[i].Card, cards[i].Open);
        }
        return offsets;
    }

    internal static Offset<PlayerInfo>[] Players(FlatBufferBuilder b, WirePlayer[] players)
    {
        var offsets = new Offset<PlayerInfo>[players.Length];
        for (int i = 0; i < players.Length; i++)
        {
            offsets[i] = Player(b, players[i]);
        }
        return offsets;
    }

    private static Offset<PlayerInfo> Player(FlatBufferBuilder b, WirePlayer p)
    {
        // Strings and vectors come first because CreatePlayerInfo opens the player's table, and
        // nothing else may be started until that table is closed.
        var id = b.CreateString(p.Id);
        // An empty nickname falls back to the id, so a player made with only the id bot-1 is also
        // named bot-1.
        var nickname = b.CreateString(p.Nickname.Length == 0 ? p.Id : p.Nickname);
        var avatar = b.CreateString(p.Avatar);
        // An empty array becomes a default offset here and in the next two lines, so the field is
        // absent and not a vector of length zero.
        var cards = p.Cards.Length == 0 ? default : PlayerInfo.CreateCardsVector(b, Cards(b, p.Cards));
        var made = p.HandCards.Length == 0 ? default : PlayerInfo.CreateHandCardsVector(b, p.HandCards);
        var counts = p.ExchangeCounts.Length == 0 ? default : PlayerInfo.CreateExchangeCountsVector(b, p.ExchangeCounts);
        return PlayerInfo.CreatePlayerInfo(b, p.TableIdx, id, nickname, avatar, default, default, p.Voice, p.State, false, p.Money,
            cards, p.Hand, made, counts, p.Betting, p.BetMoney, p.LimitTime, p.SideBetting, 0, p.ResultMoney, p.JackpotMoney, p.RakebackMoney);
    }
}
