/*
 * Turns the dealer's current table state into FlatBuffers messages and sends them through the
 * dealer's Outbox, except for action messages, which BuildAction returns as bytes to its caller.
 * Each message follows one path: Start clears the shared builder, the strings, vectors and inner
 * tables are written, then the root table, and Finish copies the bytes out. Because there is a
 * single builder, one message must be finished before the next is started. The entry and action
 * messages share the same writers for statuses, players and game, so a change to those writers
 * alters both.
 */
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The messages of a Blackjack room, written from the table as it stands: the whole table on entry, the action
/// message with the statuses and every seat, a player's exit, an emoticon, the money notices and refusals.
/// </summary>
internal sealed class BlackjackMessages
{
    /// <summary>
    /// Compared with the difference of two _dealer.Now readings; a gap of exactly 1000 is allowed.
    /// </summary>
    private const long EmotionIntervalMs = 1000;

    private const int GameErrorShow = 0;

    private const string ToastType = "TOAST";

    private readonly BlackjackDealer _dealer;

    /// <summary>
    /// Starts at 1024 bytes, grows when needed and is reused for each message. With ForceDefaults
    /// off, a field equal to its schema default is left out of the bytes and the reader fills it
    /// in.
    /// </summary>
    private readonly FlatBufferBuilder _builder = new(1024) { ForceDefaults = false };

    public BlackjackMessages(BlackjackDealer dealer) => _dealer = dealer;

    /// <summary>10502: the whole table on entry and on a refresh, with the statuses not yet over.</summary>
    internal void SendEnter(BlackjackPlayer player)
    {
        if (!player.Connected)
        {
            return;
        }

        var builder = Start();
        // FlatBuffers cannot nest one table inside another while it is being built, so the
        // statuses, players and game are completed before the enter table that refers to them.
        var statuses = WriteStatuses(builder, _dealer.FirstLiveStatus());
        var players = WritePlayerInfos(builder);
        var game = WriteGameInfo(builder);
        // The CreateString calls are safe as arguments because C# evaluates them before
        // CreateGameRoomInfo opens its table.
        var login = GameRoomInfo.CreateGameRoomInfo(builder, builder.CreateString(_dealer.Setup.Channel.Id), builder.CreateString(_dealer.Setup.RoomId),
            (int)GameType.BlackJack, _dealer.Setup.RoomIdx, BlackjackRules.SeatCount);
        var room = GameRoomData.CreateGameRoomData(builder, _dealer.Stats.TotalPlayGames, _dealer.Stats.TotalPlayers, _dealer.Stats.AveragePotMoney, _dealer.Stats.MaxPotMoney);
        var enter = GS2C_BLACKJACK_ENTER.CreateGS2C_BLACKJACK_ENTER(builder, _dealer.Now, isStatusRefresh: true, statuses, players, game,
            default, login, room, _dealer.Shoe.Size, player.WeekRank);
        _dealer.Outbox.Send(player.Id, MessageId.GS2C_BlackJackEnter, Finish(builder, enter.Value));
    }

    /// <summary>5003 to everybody: the player leaves the room (the player's own client goes back to the lobby or on to the next room).</summary>
    internal void SendExit(BlackjackPlayer player)
    {
        if (!_dealer.HasViewers && !player.Connected)
        {
            return;
        }

        var builder = Start();
        // The player is reported as no longer seated, so the Watch flag is set along with Exit.
        var exit = GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(builder, _dealer.Now, builder.CreateString(player.Id),
            player.State(seated: false) | (uint)PlayerState.Exit);
        var body = Finish(builder, exit.Value);
        _dealer.Outbox.SendAll(MessageId.GS2C_NotiPlayerExit, body, player.Id);
        if (player.Connected)
        {
            // The same byte array serves both sends; the leaving player's own copy goes out only
            // while connected.
            _dealer.Outbox.Send(player.Id, MessageId.GS2C_NotiPlayerExit, body);
        }
    }

    internal void Emote(BlackjackPlayer player, int code)
    {
        var emotion = (EmotiType)code;
        // The range test looks at the raw code because a narrowing cast can wrap: with a 16-bit
        // enum, 65537 would become 1 and pass as defined.
        if (code <= 0 || code > ushort.MaxValue || !Enum.IsDefined(emotion))
        {
            Refuse(player, GameError.Unexpected, "그런 이모티콘은 없습니다.");
            return;
        }

        // Before the first emoticon LastEmotionAt is null, which makes the comparison false and
        // lets it through. After one at 4200, another at 5000 is refused and one at 5200 passes.
        if (_dealer.Now - player.LastEmotionAt < EmotionIntervalMs)
        {
            Refuse(player, GameError.TooFastEmoti, "다음 이모티콘은 잠시 후에 보내세요.");
            return;
        }

        // Recorded only for an accepted emoticon, so refused attempts do not extend the wait.
        player.LastEmotionAt = _dealer.Now;
        var builder = Start();
        var message = GS2C_NOTI_EMOTION.CreateGS2C_NOTI_EMOTION(builder, builder.CreateString(player.Id), emotion);
        _dealer.Outbox.SendAll(MessageId.GS2C_NotiEmotion, Finish(builder, message.Value));
    }

    /// <summary>10505 to each player whose coins the store changed between rounds.</summary>
    internal void SendMoneyNotices()
    {
        foreach (var id in _dealer.MoneyNotices)
        {
            // The pattern also covers an id that Find no longer knows: a null result fails it and
            // is skipped.
            if (_dealer.Find(id) is { Connected: true } player)
            {
                var builder = Start();
                var notice = GS2C_BJ_WATCHER_UPDATEMONEY.CreateGS2C_BJ_WATCHER_UPDATEMONEY(builder, builder.CreateString(player.Id), player.Money, player.Vouchers);
                _dealer.Outbox.Send(player.Id, MessageId.GS2C_BlackJackPlayerUpdateMoney, Finish(builder, notice.Value));
            }
        }

        // Drops the skipped ids too, so a player who was disconnected now gets no late notice from
        // this list.
        _dealer.MoneyNotices.Clear();
    }

    /// <summary>Refuses a request with a toast to its sender; nothing at the table changes.</summary>
    internal void Refuse(BlackjackPlayer player, GameError error, string text)
    {
        if (!player.Connected)
        {
            return;
        }

        var builder = Start();
        var message = MessageData.CreateMessageData(builder, builder.CreateString(ToastType), default, builder.CreateString(text));
        // The error travels as the enum member's name, not its number, so renaming a GameError
        // member changes what the client receives.
        var notice = GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorShow, message, builder.CreateString(error.ToString()));
        _dealer.Outbox.Send(player.Id, MessageId.GS2C_NotiGameError, Finish(builder, notice.Value));
    }

    /// <summary>
    /// Only statuses from index firstStatus onward are included. A null playerId leaves that field
    /// out of the message.
    /// </summary>
    internal byte[] BuildAction(BJActionType action, string? playerId, bool refresh, int firstStatus)
    {
        var builder = Start();
        var statuses = WriteStatuses(builder, firstStatus);
        var players = WritePlayerInfos(builder);
        var game = WriteGameInfo(builder);
        var pid = playerId is null ? default : builder.CreateString(playerId);
        var message = GS2C_BLACKJACK_ACTION.CreateGS2C_BLACKJACK_ACTION(builder, _dealer.Now, refresh, statuses, players, game, pid, action);
        return Finish(builder, message.Value);
    }

    private FlatBufferBuilder Start()
    {
        // Offsets obtained before this call belong to the previous message and must not be used
        // after it.
        _builder.Clear();
        return _builder;
    }

    private static byte[] Finish(FlatBufferBuilder builder, int root)
    {
        builder.Finish(root);
        // SizedByteArray copies the used part of the buffer, so the returned bytes survive the
        // next Clear.
        return builder.SizedByteArray();
    }

    private VectorOffset WriteStatuses(FlatBufferBuilder builder, int first)
    {
        // With nothing to write, the default offset leaves the field out instead of sending an
        // empty vector. With three statuses, first = 3 gives no field and first = 1 gives the
        // entries at 1 and 2.
        if (first >= _dealer.Statuses.Count)
        {
            return default;
        }

        var offsets = new Offset<BJGameStatus>[_dealer.Statuses.Count - first];
        for (var i = 0; i < offsets.Length; i++)
        {
            var status = _dealer.Statuses[first + i];
            offsets[i] = BJGameStatus.CreateBJGameStatus(builder, status.Seat, status.Type, status.Sec, status.Start, status.End, status.Hand);
        }

        // A vector of offsets does not record which table it belongs to, so this helper also
        // serves the enter message.
        return GS2C_BLACKJACK_ACTION.CreateStatusStackVector(builder, offsets);
    }

    /// <summary>The seated players with their looks, statistics, state and the last round's result.</summary>
    private VectorOffset WritePlayerInfos(FlatBufferBuilder builder)
    {
        var offsets = new List<Offset<BJPlayerInfo>>(_dealer.RoomPlayers.Count);
        foreach (var player in _dealer.RoomPlayers)
        {
            // Watchers have no main seat and are left out; WriteGameInfo applies the same test to
            // the money list, so both cover the same players.
            if (_dealer.MainSeat(player) is null)
            {
                continue;
            }

            var id = builder.CreateString(player.Id);
            var extend = BJPlayerInfoExtend.CreateBJPlayerInfoExtend(builder, builder.CreateString(player.Nickname), builder.CreateString(player.Avatar));
            offsets.Add(BJPlayerInfo.CreateBJPlayerInfo(builder, id, player.TodayCoin, player.RoundNet, player.WinRate, player.HandsCount,
                extend, player.State(seated: true), player.Vouchers, player.IsMvp, player.WinStreak, player.WeekRank));
        }

        return offsets.Count == 0 ? default : GS2C_BLACKJACK_ACTION.CreatePlayerInfosVector(builder, [.. offsets]);
    }

    /// <summary>The shoe, the dealer's cards (the hole card face down until the dealer's turn), every seat (empty ones without a player) and the players' money.</summary>
    private Offset<BJGameInfo> WriteGameInfo(FlatBufferBuilder builder)
    {
        var dealerCards = DealerCardsShown();
        // Scored from the masked cards, not the real hand, so the score sent does not count the
        // hole card's real value while it is hidden.
        var dealerScore = WriteScore(builder, BlackjackScore.Of(dealerCards, split: false));
        var dealerVector = dealerCards.Length == 0 ? default : BJDealerSeatInfo.CreateOpenCardsVector(builder, dealerCards);
        var dealer = BJDealerSeatInfo.CreateBJDealerSeatInfo(builder, dealerScore, dealerVector);

        // Filled by seat.Index, which must therefore run from 0 to Length - 1 without repeats,
        // whatever order AllSeats is in.
        var seats = new Offset<BJPlayerSeatInfo>[_dealer.AllSeats.Length];
        foreach (var seat in _dealer.AllSeats)
        {
            var hands = default(VectorOffset);
            if (seat.Hands.Count > 0)
            {
                var handOffsets = new Offset<BJHand>[seat.Hands.Count];
                for (var i = 0; i < handOffsets.Length; i++)
                {
                    var hand = seat.Hands[i];
                    var score = WriteScore(builder, hand.Score(seat.IsSplit));
                    var cards = hand.Cards.Count == 0 ? default : BJHand.CreateOpenCardsVector(builder, [.. hand.Cards]);
                    // The stake goes out undoubled beside the flag: a doubled hand of 100 is sent
                    // as 100 with DoubleDown set, not as 200.
                    handOffsets[i] = BJHand.CreateBJHand(builder, hand.Stake, hand.DoubleDown, hand.Result, score, hand.LastHidden, cards);
                }

                hands = BJPlayerSeatInfo.CreateHandsVector(builder, handOffsets);
            }

            var pid = seat.Player is { } player ? builder.CreateString(player.Id) : default;
            seats[seat.Index] = BJPlayerSeatInfo.CreateBJPlayerSeatInfo(builder, seat.Index, seat.InsuranceShown, seat.IsSelectBet,
                seat.IsSelectEvenInsur, hands, pid, seat.IsMain);
        }

        var seatVector = BJGameInfo.CreatePlayerSeatInfosVector(builder, seats);
        var money = new List<Offset<BJPlayerMoneyInfo>>(_dealer.RoomPlayers.Count);
        foreach (var player in _dealer.RoomPlayers)
        {
            if (_dealer.MainSeat(player) is not null)
            {
                money.Add(BJPlayerMoneyInfo.CreateBJPlayerMoneyInfo(builder, builder.CreateString(player.Id), player.Money));
            }
        }

        var moneyVector = money.Count == 0 ? default : BJGameInfo.CreatePlayersMoneyVector(builder, [.. money]);
        // While a shuffle is due, the cut card's position is sent as 0.
        var cutCard = _dealer.ShuffleDue ? 0 : _dealer.CutCardLocation;
        return BJGameInfo.CreateBJGameInfo(builder, _dealer.ShuffleDue, _dealer.Shoe.Remaining, cutCard, dealer, seatVector, moneyVector);
    }

    private static Offset<BJScoreStatus> WriteScore(FlatBufferBuilder builder, BlackjackScore score) =>
        BJScoreStatus.CreateBJScoreStatus(builder, score.High, score.Low, score.ExistA, score.Status);

    /// <summary>The dealer's cards as everybody may see them: the second live card is <see cref="CardType.Back"/> while it lies face down.</summary>
    private CardType[] DealerCardsShown()
    {
        // ToArray makes a copy, so putting a card back below leaves the dealer's real hand
        // untouched.
        var cards = _dealer.DealerHand.Cards.ToArray();
        if (!_dealer.HoleHidden)
        {
            return cards;
        }

        var live = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            // The count rises only for live cards, so a cut card among them does not shift the
            // result: for 7, cut card, K it is the K at index 2 that is masked. With fewer than
            // two live cards nothing is masked.
            if (BlackjackCards.IsLive(cards[i]) && ++live == 2)
            {
                cards[i] = CardType.Back;
            }
        }

        return cards;
    }
}
