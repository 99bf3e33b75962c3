/*
 * Turns the table's state into FlatBuffers messages for the players and passes their requests to
 * the right handler. Incoming bodies enter through Handle, which checks them and sends game
 * actions on to OnAction. On the way out, Show places its statuses on the stage, a timeline of
 * what clients display, and then builds one action message for the room, while SendEnter gives a
 * single player the whole table. The builders share _builder, so one message must go from Start to
 * Finish before the next begins; the Write methods run in between and return offsets valid only
 * for that message.
 */
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    /// <summary>
    /// The least time between two emotions of the same player.
    /// </summary>
    private const long EmotionIntervalMs = 1000;
    private const int GameErrorShow = 0;
    private const string ToastType = "TOAST";

    /// <summary>
    /// Reused for the messages built here. With ForceDefaults off, a field equal to its schema
    /// default is not written, and the reader gets the default back.
    /// </summary>
    private readonly FlatBufferBuilder _builder = new(1024) { ForceDefaults = false };
    /// <summary>
    /// Ids rather than players, looked up again when the notices are sent, since a player may be
    /// gone by then.
    /// </summary>
    private readonly List<string> _moneyNotices = [];
    private long _noticeAt = long.MaxValue;

    /// <summary>The room's statistics the room information shows.</summary>
    public CardRoomStats Stats { get; } = new();

    /// <summary>
    /// Room messages are built only while this holds, which saves the work when just bots are
    /// playing.
    /// </summary>
    private bool HasViewers => HasConnectedHuman();

    /// <summary>
    /// Shows <paramref name="statuses"/> after those already shown (or at once, cutting the status being
    /// waited on, with <paramref name="refresh"/>) and sends every player the action message: the
    /// statuses with their server times, the players and the table as it stands now.
    /// </summary>
    private void Show(BJActionType action, string? playerId, bool refresh, params ReadOnlySpan<Planned> statuses)
    {
        // The stage advances even with nobody watching, because later statuses are timed from its
        // end; only building and sending are skipped.
        var first = Stage(refresh, statuses);
        if (HasViewers)
        {
            Outbox.SendAll(MessageId.GS2C_BlackJackAction, BuildAction(action, playerId, refresh, first));
        }
    }

    /// <summary>An action message without statuses to everybody but <paramref name="playerId"/> (who was sent the table itself).</summary>
    private void ShowExcept(BJActionType action, string playerId)
    {
        if (HasViewers)
        {
            // Passing the stage's count as the first index leaves nothing to write, so the message
            // carries no statuses.
            Outbox.SendAll(MessageId.GS2C_BlackJackAction, BuildAction(action, playerId, refresh: false, _stage.Count), playerId);
        }
    }

    /// <summary>Times the statuses after the stage's end (or from now on a refresh); returns the index of the first of them in the stage.</summary>
    private int Stage(bool refresh, ReadOnlySpan<Planned> statuses)
    {
        // Statuses run back to back. With Now at 1000 and the stage ending at 4000, two of 500 and
        // 300 ms get 4000 to 4500 and 4500 to 4800; on a refresh they get 1000 to 1500 and 1500 to
        // 1800.
        var start = refresh ? Now : Math.Max(Now, _stageEnd);
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = _stage.Count - 1; i >= 0; i--)
        {
            if (refresh || _stage[i].End <= Now)
            {
                _stage.RemoveAt(i);
            }
        }

        // Taken after the removal, since removing entries moves the indexes.
        var first = _stage.Count;
        foreach (var planned in statuses)
        {
            var status = new BlackjackStatus(planned.Type, planned.Seat, planned.Hand, start, start + planned.Ms);
            _stage.Add(status);
            start = status.End;
        }

        // A message without statuses leaves the end alone, but a refresh without any pulls it back
        // to Now, because the statuses it cut no longer take up time.
        if (statuses.Length > 0 || refresh)
        {
            _stageEnd = start;
        }

        return first;
    }

    /// <summary>10502: the whole table on entry and on a refresh, with the statuses not yet over.</summary>
    private void SendEnter(BlackjackPlayer player)
    {
        if (!player.Connected)
        {
            return;
        }

        // FlatBuffers does not allow a string, vector or table to be started inside another
        // unfinished table, so the parts are written first and the enter table takes their offsets
        // last.
        var builder = Start();
        var statuses = WriteStatuses(builder, FirstLiveStatus());
        var players = WritePlayerInfos(builder);
        var game = WriteGameInfo(builder);
        var login = GameRoomInfo.CreateGameRoomInfo(builder, builder.CreateString(Setup.Channel.Id), builder.CreateString(Setup.RoomId),
            (int)GameType.BlackJack, Setup.RoomIdx, BlackjackRules.SeatCount);
        var room = GameRoomData.CreateGameRoomData(builder, Stats.TotalPlayGames, Stats.TotalPlayers, Stats.AveragePotMoney, Stats.MaxPotMoney);
        var enter = GS2C_BLACKJACK_ENTER.CreateGS2C_BLACKJACK_ENTER(builder, Now, isStatusRefresh: true, statuses, players, game,
            default, login, room, Shoe.Size, player.WeekRank);
        Outbox.Send(player.Id, MessageId.GS2C_BlackJackEnter, Finish(builder, enter.Value));
    }

    /// <summary>
    /// Statuses lie in time order without overlap, so the first one not over marks where the live
    /// part begins. One ending exactly at Now counts as over, as in Stage. If all are over the
    /// result is the stage's count, and WriteStatuses then writes nothing.
    /// </summary>
    private int FirstLiveStatus()
    {
        var first = 0;
        while (first < _stage.Count && _stage[first].End <= Now)
        {
            first++;
        }

        return first;
    }

    /// <summary>5003 to everybody: the player leaves the room (the player's own client goes back to the lobby or on to the next room).</summary>
    private void SendExit(BlackjackPlayer player)
    {
        // A leaving player who is still connected must get the message even if no human is left at
        // the table.
        if (!HasViewers && !player.Connected)
        {
            return;
        }

        var builder = Start();
        var exit = GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(builder, Now, builder.CreateString(player.Id),
            player.State(seated: false) | (uint)PlayerState.Exit);
        var body = Finish(builder, exit.Value);
        // The player is left out of the broadcast and served separately below, so the message
        // reaches them once at most; both sends share the same body.
        Outbox.SendAll(MessageId.GS2C_NotiPlayerExit, body, player.Id);
        if (player.Connected)
        {
            Outbox.Send(player.Id, MessageId.GS2C_NotiPlayerExit, body);
        }
    }

    private void Emote(BlackjackPlayer player, int code)
    {
        var emotion = (EmotiType)code;
        // The raw code is tested as well as the enum value, because a cast to a 16-bit enum would
        // wrap a large number onto a small one: 65537 would become 1.
        if (code <= 0 || code > ushort.MaxValue || !Enum.IsDefined(emotion))
        {
            Refuse(player, GameError.Unexpected, "그런 이모티콘은 없습니다.");
            return;
        }

        // Measured from the last emotion that was accepted, as a refused one does not set
        // LastEmotionAt. After one at 5000, a try at 5999 is refused and one at 6000 goes through.
        if (Now - player.LastEmotionAt < EmotionIntervalMs)
        {
            Refuse(player, GameError.TooFastEmoti, "다음 이모티콘은 잠시 후에 보내세요.");
            return;
        }

        player.LastEmotionAt = Now;
        var builder = Start();
        var message = GS2C_NOTI_EMOTION.CreateGS2C_NOTI_EMOTION(builder, builder.CreateString(player.Id), emotion);
        Outbox.SendAll(MessageId.GS2C_NotiEmotion, Finish(builder, message.Value));
    }

    /// <summary>10505 to each player whose coins the store changed between rounds.</summary>
    private void SendMoneyNotices()
    {
        foreach (var id in _moneyNotices)
        {
            // Players who have left or lost their connection are skipped, and their notice is
            // dropped with the rest by the Clear below.
            if (Find(id) is { Connected: true } player)
            {
                var builder = Start();
                var notice = GS2C_BJ_WATCHER_UPDATEMONEY.CreateGS2C_BJ_WATCHER_UPDATEMONEY(builder, builder.CreateString(player.Id), player.Money, player.Vouchers);
                Outbox.Send(player.Id, MessageId.GS2C_BlackJackPlayerUpdateMoney, Finish(builder, notice.Value));
            }
        }

        _moneyNotices.Clear();
    }

    /// <summary>Refuses a request with a toast to its sender; nothing at the table changes.</summary>
    private void Refuse(BlackjackPlayer player, GameError error, string text)
    {
        if (!player.Connected)
        {
            return;
        }

        var builder = Start();
        // The default offset leaves the middle text out of the message. The error itself travels
        // as the enum member's name, not its number, so renaming a member changes what clients
        // receive.
        var message = MessageData.CreateMessageData(builder, builder.CreateString(ToastType), default, builder.CreateString(text));
        var notice = GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorShow, message, builder.CreateString(error.ToString()));
        Outbox.Send(player.Id, MessageId.GS2C_NotiGameError, Finish(builder, notice.Value));
    }

    private byte[] BuildAction(BJActionType action, string? playerId, bool refresh, int firstStatus)
    {
        var builder = Start();
        var statuses = WriteStatuses(builder, firstStatus);
        var players = WritePlayerInfos(builder);
        var game = WriteGameInfo(builder);
        // An action of the table itself has no player, and the default offset then leaves the id
        // field out.
        var pid = playerId is null ? default : builder.CreateString(playerId);
        var message = GS2C_BLACKJACK_ACTION.CreateGS2C_BLACKJACK_ACTION(builder, Now, refresh, statuses, players, game, pid, action);
        return Finish(builder, message.Value);
    }

    /// <summary>
    /// Clearing discards whatever the builder held, so offsets from an earlier message must not be
    /// used after this call.
    /// </summary>
    private FlatBufferBuilder Start()
    {
        _builder.Clear();
        return _builder;
    }

    private static byte[] Finish(FlatBufferBuilder builder, int root)
    {
        builder.Finish(root);
        // Copies the finished bytes out of the builder, so the body stays intact when the next
        // Start clears it.
        return builder.SizedByteArray();
    }

    private VectorOffset WriteStatuses(FlatBufferBuilder builder, int first)
    {
        // With nothing to show the field is left out altogether instead of being written as an
        // empty vector.
        if (first >= _stage.Count)
        {
            return default;
        }

        var offsets = new Offset<BJGameStatus>[_stage.Count - first];
        for (var i = 0; i < offsets.Length; i++)
        {
            var status = _stage[first + i];
            offsets[i] = BJGameStatus.CreateBJGameStatus(builder, status.Seat, status.Type, status.Sec, status.Start, status.End, status.Hand);
        }

        // The vector helper belongs to the action message, but SendEnter uses the result too: a
        // vector of offsets is not tied to the table type that refers to it.
        return GS2C_BLACKJACK_ACTION.CreateStatusStackVector(builder, offsets);
    }

    /// <summary>The seated players with their looks, statistics, state and the last round's result.</summary>
    private VectorOffset WritePlayerInfos(FlatBufferBuilder builder)
    {
        var offsets = new List<Offset<BJPlayerInfo>>(_players.Count);
        foreach (var player in _players)
        {
            // Players without a main seat are left out here and in the money list of
            // WriteGameInfo, so both lists cover the same players.
            if (MainSeat(player) is null)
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
        // The score below is worked out from the masked cards, not from the dealer's real ones;
        // otherwise it would give away the hole card.
        var dealerCards = DealerCardsShown();
        var dealerScore = WriteScore(builder, BlackjackScore.Of(dealerCards, split: false));
        var dealerVector = dealerCards.Length == 0 ? default : BJDealerSeatInfo.CreateOpenCardsVector(builder, dealerCards);
        var dealer = BJDealerSeatInfo.CreateBJDealerSeatInfo(builder, dealerScore, dealerVector);

        // Filled by seat.Index rather than in loop order, so the indexes must cover 0 to the seat
        // count less one without repeats, or a slot would stay empty.
        var seats = new Offset<BJPlayerSeatInfo>[_seats.Length];
        foreach (var seat in _seats)
        {
            var hands = default(VectorOffset);
            if (seat.Hands.Count > 0)
            {
                // The hands and their scores and cards are completed before the seat's table is
                // created, as nesting is not allowed.
                var handOffsets = new Offset<BJHand>[seat.Hands.Count];
                for (var i = 0; i < handOffsets.Length; i++)
                {
                    var hand = seat.Hands[i];
                    var score = WriteScore(builder, hand.Score(seat.IsSplit));
                    var cards = hand.Cards.Count == 0 ? default : BJHand.CreateOpenCardsVector(builder, [.. hand.Cards]);
                    handOffsets[i] = BJHand.CreateBJHand(builder, hand.Stake, hand.DoubleDown, hand.Result, score, hand.LastHidden, cards);
                }

                hands = BJPlayerSeatInfo.CreateHandsVector(builder, handOffsets);
            }

            var pid = seat.Player is { } player ? builder.CreateString(player.Id) : default;
            seats[seat.Index] = BJPlayerSeatInfo.CreateBJPlayerSeatInfo(builder, seat.Index, seat.InsuranceShown, seat.IsSelectBet,
                seat.IsSelectEvenInsur, hands, pid, seat.IsMain);
        }

        var seatVector = BJGameInfo.CreatePlayerSeatInfosVector(builder, seats);
        var money = new List<Offset<BJPlayerMoneyInfo>>(_players.Count);
        foreach (var player in _players)
        {
            if (MainSeat(player) is not null)
            {
                money.Add(BJPlayerMoneyInfo.CreateBJPlayerMoneyInfo(builder, builder.CreateString(player.Id), player.Money));
            }
        }

        var moneyVector = money.Count == 0 ? default : BJGameInfo.CreatePlayersMoneyVector(builder, [.. money]);
        // While a shuffle is due the cut card's position is reported as 0.
        var cutCard = ShuffleDue ? 0 : _cutCardLoc;
        return BJGameInfo.CreateBJGameInfo(builder, ShuffleDue, Shoe.Remaining, cutCard, dealer, seatVector, moneyVector);
    }

    private static Offset<BJScoreStatus> WriteScore(FlatBufferBuilder builder, BlackjackScore score) =>
        BJScoreStatus.CreateBJScoreStatus(builder, score.High, score.Low, score.ExistA, score.Status);

    /// <summary>The dealer's cards as everybody may see them: the second live card is <see cref="CardType.Back"/> while it lies face down.</summary>
    private CardType[] DealerCardsShown()
    {
        // A copy, so that masking a card below does not change the dealer's real hand.
        var cards = _dealer.Cards.ToArray();
        if (!_holeHidden)
        {
            return cards;
        }

        var live = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            // Counts live cards, not positions: with a ten, the cut card and a seven, the seven at
            // index 2 is hidden. The counter moves only on live cards, so exactly one card can
            // match.
            if (BlackjackCards.IsLive(cards[i]) && ++live == 2)
            {
                cards[i] = CardType.Back;
            }
        }

        return cards;
    }

    private void Handle(BlackjackPlayer player, MessageId id, byte[] body)
    {
        var buffer = new ByteBuffer(body);
        // Only these three ids get past this point, which is why the default case of the switch
        // below can read the body as a C2GS_ACTION.
        if (id is not (MessageId.C2GS_BlackJackAction or MessageId.C2GS_BlackJackRoomInfo or MessageId.C2GS_Action))
        {
            Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
            return;
        }

        // A FlatBuffers body begins with a 4-byte root offset, so a shorter one cannot be read.
        // Both tests must stay ahead of the GetRootAs calls, which do not verify the data
        // themselves.
        if (body.Length < 4 || !MessageBodyCheck.IsReadable(id, buffer))
        {
            Refuse(player, GameError.Unexpected, "요청을 읽을 수 없습니다.");
            return;
        }

        switch (id)
        {
            case MessageId.C2GS_BlackJackAction:
                var action = C2GS_BLACKJACK_ACTION.GetRootAsC2GS_BLACKJACK_ACTION(buffer);
                OnAction(player, action.Action, action.SeatIdx, action.SubIdx);
                break;
            case MessageId.C2GS_BlackJackRoomInfo:
                // A client asking for the room information gets the same full message as on entry.
                SendEnter(player);
                break;
            default:
                switch (C2GS_ACTION.GetRootAsC2GS_ACTION(buffer).Action)
                {
                    case ActionType.ExitGame:
                        RequestExit(player);
                        break;
                    case ActionType.CancelExitGame:
                        CancelExit(player);
                        break;
                    default:
                        Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                        break;
                }

                break;
        }
    }

    /// <summary>
    /// Sorts actions by kind only; whether one is allowed at this moment is left to the handler.
    /// The meaning of sub depends on the action: a position in the chip row for Bet, an emotion
    /// code for Emotion.
    /// </summary>
    private void OnAction(BlackjackPlayer player, BJActionType action, int seat, int sub)
    {
        switch (action)
        {
            case BJActionType.Bet or BJActionType.BetClear or BJActionType.Rebet or BJActionType.AllRebet
                or BJActionType.DoubleBet or BJActionType.Deal or BJActionType.Pass:
                OnBettingAction(player, action, seat, sub);
                break;
            case BJActionType.Insurance or BJActionType.EvenMoney or BJActionType.Reject:
                OnInsuranceAction(player, action, seat);
                break;
            case BJActionType.Hit or BJActionType.Stay or BJActionType.Split or BJActionType.DoubleDown or BJActionType.Surrender:
                // The client's seat is not passed on, so a turn action cannot name a hand other
                // than the one on turn.
                OnTurnAction(player, action);
                break;
            case BJActionType.PlayerSitIn:
                SitIn(player, seat);
                break;
            case BJActionType.PlayerSitOut:
                SitOut(player, seat);
                break;
            case BJActionType.Emotion:
                Emote(player, sub);
                break;
            default:
                Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                break;
        }
    }

    /// <summary>A status to show: its type, its time, and its seat and hand (-1 for the table).</summary>
    private readonly record struct Planned(BJStatusType Type, int Ms, int Seat = -1, int Hand = -1);
}
