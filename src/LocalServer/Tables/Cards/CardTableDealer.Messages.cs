/*
 * Turns the table's state into FlatBuffers messages and hands them to Outbox for the connected
 * humans. Send methods choose the receivers and pass a writer function to Build, which runs it on
 * the one shared builder and returns the finished bytes. Bodies that contain cards go through
 * SendEach or SendEnter and are built once per viewer, while SendAll shares a single body and so
 * must hold nothing private. Inside a writer, strings, vectors and child tables come before the
 * table that refers to them, because FlatBuffers cannot nest them in an open table. The Send
 * methods read live seat and betting state, so the game logic has to change that state before it
 * calls them.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The messages of the card tables. Cards are written per viewer: a player sees the faces of their own
/// cards (unless the game deals them blind), everybody sees the open cards and, after the showdown,
/// the revealed hands; every other card is the back code. Made hands go only with visible cards.
/// </summary>
public abstract partial class CardTableDealer
{
    private const int GameErrorShow = 0;
    private const string ToastType = "TOAST";

    /// <summary>
    /// Buffer that Viewers() refills and returns itself, not a copy. The next call overwrites the
    /// list an earlier caller still holds, so take a copy before doing anything that may call it
    /// again.
    /// </summary>
    private readonly List<string> _viewers = [];

    /// <summary>Hand names and win rates for the client's rate panel (constant tables will do).</summary>
    protected virtual IReadOnlyList<(string Hand, string Rate)> WinHandRates => [];

    /// <summary>The room's option text of the room information ("Y" for a blind room, for example).</summary>
    protected virtual string? RoomOptions => null;

    /// <summary>Whether a seat's owner sees the faces of their face-down cards now.</summary>
    protected virtual bool OwnerSees(CardSeat seat) => true;

    /// <summary>The code a card goes out as to those who may not see it: the back, or 0 where the client draws 0 as the back (Hold'em).</summary>
    protected virtual CardType HiddenCard => CardType.Back;

    /// <summary>The result money a player record carries: the last hand's result by default.</summary>
    protected virtual long ResultMoneyOf(CardSeat seat) => seat.ResultMoney;

    /// <summary>Shared cards in the middle of the table (Hold'em's community cards); none by default.</summary>
    protected virtual VectorOffset WriteCommunity(FlatBufferBuilder builder) => default;

    /// <summary>Some human is connected: only then are messages built.</summary>
    protected bool HasViewers
    {
        get
        {
            // A watcher counts as a viewer just by being in the list. Seats need the extra test
            // because they may hold bots or players whose connection is gone.
            if (_watchers.Count > 0)
            {
                return true;
            }

            foreach (var seat in _seats)
            {
                if (seat is { IsBot: false, Connected: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The connected humans, seated first.</summary>
    protected IReadOnlyList<string> Viewers()
    {
        _viewers.Clear();
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false, Connected: true })
            {
                _viewers.Add(seat.Id);
            }
        }

        foreach (var watcher in _watchers)
        {
            _viewers.Add(watcher.PlayerId);
        }

        return _viewers;
    }

    /// <summary>Sends each connected human the body built for them.</summary>
    protected void SendEach(MessageId id, Func<string, byte[]> build)
    {
        if (!HasViewers)
        {
            return;
        }

        // The copy keeps the loop valid if a build or send step calls Viewers() again, which would
        // clear the list being walked.
        foreach (var viewer in Viewers().ToArray())
        {
            // The body is built anew for each receiver: with three connected players and one
            // watcher the writer runs four times, and each result may show different cards.
            Outbox.Send(viewer, id, build(viewer));
        }
    }

    /// <summary>
    /// Builds one body for all receivers, so a writer passed here must use a null viewer or leave
    /// cards out. With no human connected the writer does not run at all, so it must not carry side
    /// effects the game relies on.
    /// </summary>
    protected void SendAll(MessageId id, Func<FlatBufferBuilder, int> build, string? except = null)
    {
        if (HasViewers)
        {
            Outbox.SendAll(id, Build(build), except);
        }
    }

    protected void SendTo(string playerId, MessageId id, Func<FlatBufferBuilder, int> build)
    {
        // Only bot ids are filtered out. The connection is not checked here, so a caller that
        // cares, such as SendStartStatus, tests it first.
        if (!BotRoster.IsBotId(playerId))
        {
            Outbox.Send(playerId, id, Build(build));
        }
    }

    /// <summary>Builds one body in the dealer's builder; <paramref name="build"/> returns the root table's offset.</summary>
    protected byte[] Build(Func<FlatBufferBuilder, int> build)
    {
        // Clearing discards whatever the shared builder held. A writer must therefore not call
        // Build itself, directly or through a Send method, or it would wipe its own half-written
        // message.
        _builder.Clear();
        _builder.Finish(build(_builder));
        // This copies the bytes out of the builder, so the returned array stays intact when the
        // next message reuses the buffer.
        return _builder.SizedByteArray();
    }

    /// <summary>
    /// A null text gives the zero offset, which FlatBuffers treats as an absent field; an empty
    /// text is still written as a string.
    /// </summary>
    protected static StringOffset Text(FlatBufferBuilder builder, string? text) => text is null ? default : builder.CreateString(text);

    /// <summary>
    /// Null both when no boss is set (a negative index) and when the boss's seat has been emptied;
    /// Text then leaves the field out.
    /// </summary>
    protected string? BossId => Boss >= 0 ? _seats[Boss]?.Id : null;

    /// <summary>
    /// The pot stays visible during the result phase, since Finish leaves the phase at Result, and
    /// reads 0 once BreakTime has set it to Idle, whatever Betting still holds.
    /// </summary>
    protected long PotMoney => _phase == Phase.Idle ? 0 : Betting.Pot;

    /// <summary>The seat's cards as <paramref name="viewer"/> may see them.</summary>
    protected VectorOffset WriteCardInfos(FlatBufferBuilder builder, CardSeat seat, string? viewer)
    {
        var cards = new Offset<CardInfo>[seat.Cards.Count];
        // A null viewer matches no seat, so shared bodies get the outsider's view.
        var owner = viewer == seat.Id && OwnerSees(seat);
        for (var i = 0; i < cards.Length; i++)
        {
            var dealt = seat.Cards[i];
            var open = dealt.Open || seat.Revealed;
            // The face and the open flag are decided separately. An unrevealed face-down card goes
            // to its owner as its real code with open false, and to others as HiddenCard with open
            // false; after the reveal everybody gets the real code with open true.
            cards[i] = CardInfo.CreateCardInfo(builder, open || owner ? dealt.Card.Code : HiddenCard, open);
        }

        return PlayerInfo.CreateCardsVector(builder, cards);
    }

    /// <summary>The seat's made hand when <paramref name="viewer"/> may see it; the hand value is 0 and the vector absent otherwise.</summary>
    protected VectorOffset WriteMadeHand(FlatBufferBuilder builder, CardSeat seat, string? viewer, out int hand)
    {
        // Set first because the test below can return before TryMadeHand has run, and the out
        // value must be defined on that path too.
        hand = 0;
        var visible = seat.Revealed || (viewer == seat.Id && OwnerSees(seat));
        // The order matters: visibility is tested before the hand is worked out, and TryMadeHand
        // is not called for a seat without cards.
        if (!visible || seat.Cards.Count == 0 || !TryMadeHand(seat, out hand, out var made))
        {
            return default;
        }

        return PlayerInfo.CreateHandCardsVector(builder, made.ToCodes());
    }

    /// <summary>
    /// Writes one seat's full record. The viewer only affects cards and made hand; money, bets and
    /// state are the same for everybody. With withCards false both card fields are absent and the
    /// hand value is 0.
    /// </summary>
    protected Offset<PlayerInfo> WritePlayer(FlatBufferBuilder builder, CardSeat seat, string? viewer, bool withCards)
    {
        var records = new Offset<GameRecord>[CardSeat.RecordKeys.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var key = CardSeat.RecordKeys[i];
            // Each key in RecordKeys is sent even if the seat has no such record yet; the value is
            // then 0.
            records[i] = GameRecord.CreateGameRecord(builder, builder.CreateString(key), seat.Records.GetValueOrDefault(key));
        }

        var recordVector = PlayerInfo.CreateGameRecordsVector(builder, records);
        var cards = withCards && seat.Cards.Count > 0 ? WriteCardInfos(builder, seat, viewer) : default;
        var hand = 0;
        var handCards = withCards ? WriteMadeHand(builder, seat, viewer, out hand) : default;
        var exchanges = seat.ExchangeCounts.Count > 0 ? PlayerInfo.CreateExchangeCountsVector(builder, [.. seat.ExchangeCounts]) : default;
        // C# evaluates the arguments, CreateString calls included, before the method opens the
        // table, so creating strings inline here is allowed. The time limit is sent as 0 unless a
        // decision is pending, which keeps an old deadline from showing.
        return PlayerInfo.CreatePlayerInfo(
            builder,
            tableIdx: seat.Index,
            playerIdOffset: builder.CreateString(seat.Id),
            nicknameOffset: builder.CreateString(seat.Player.Nickname),
            avatarOffset: builder.CreateString(seat.Player.Avatar),
            voice: seat.Voice,
            state: seat.State,
            kickable: !seat.IsBot,
            money: seat.ChipsShown,
            cardsOffset: cards,
            hand: hand,
            handCardsOffset: handCards,
            exchangeCountsOffset: exchanges,
            betting: seat.Bet.Last,
            betMoney: seat.Bet.RoundBet,
            limitTime: seat.Pending == SeatDecision.None ? 0 : seat.LimitTime,
            sideBetting: seat.Bet.AllIn ? 1 : 0,
            limitBetting: seat.Bet.Limited ? 1 : 0,
            resultMoney: ResultMoneyOf(seat),
            rakebackMoney: seat.RakebackMoney,
            gameRecordsOffset: recordVector);
    }

    protected VectorOffset WritePlayers(FlatBufferBuilder builder, string? viewer, bool withCards)
    {
        var players = new List<Offset<PlayerInfo>>();
        foreach (var seat in _seats)
        {
            if (seat is not null)
            {
                players.Add(WritePlayer(builder, seat, viewer, withCards));
            }
        }

        // The game start, game end and break messages use this vector as well. That works because
        // a FlatBuffers vector of table offsets has the same layout whichever table's helper
        // creates it.
        return players.Count == 0 ? default : GS2C_ENTER_GAME.CreatePlayerInfosVector(builder, [.. players]);
    }

    /// <summary>
    /// The seated players as <paramref name="viewer"/> sees them and, when the viewer watches, the viewer's own
    /// record without a seat (table index -1) with the money the room holds for them, so a watcher knows what it
    /// may still do (take a seat, move rooms).
    /// </summary>
    private VectorOffset WriteEntryPlayers(FlatBufferBuilder builder, string viewer)
    {
        // Watchers have no seat, so WritePlayers alone would leave the viewer out of their own
        // entry message.
        var watcher = _watchers.Find(candidate => candidate.PlayerId == viewer);
        if (watcher is null)
        {
            return WritePlayers(builder, viewer, withCards: true);
        }

        var players = new List<Offset<PlayerInfo>>();
        foreach (var seat in _seats)
        {
            if (seat is not null)
            {
                players.Add(WritePlayer(builder, seat, viewer, withCards: true));
            }
        }

        // Arguments not given keep their defaults, so the record has no cards, bets or game
        // records. The index -1 cannot clash with a seat, as seats count from 0.
        players.Add(PlayerInfo.CreatePlayerInfo(
            builder,
            tableIdx: -1,
            playerIdOffset: builder.CreateString(watcher.PlayerId),
            nicknameOffset: builder.CreateString(watcher.Nickname),
            avatarOffset: builder.CreateString(watcher.Avatar),
            voice: watcher.Voice,
            state: (uint)PlayerState.Watch,
            money: watcher.Money));
        return GS2C_ENTER_GAME.CreatePlayerInfosVector(builder, [.. players]);
    }

    private Offset<GameRoomData> WriteRoomData(FlatBufferBuilder builder)
    {
        var recent = new List<Offset<RecentGameData>>();
        foreach (var (gameIdx, giveUp, hand) in Stats.Recent)
        {
            recent.Add(RecentGameData.CreateRecentGameData(builder, gameIdx, giveUp, hand));
        }

        var recentVector = recent.Count == 0 ? default : GameRoomData.CreateRecentGameVector(builder, [.. recent]);
        return GameRoomData.CreateGameRoomData(builder, Stats.TotalPlayGames, Stats.TotalPlayers, Stats.AveragePotMoney, Stats.MaxPotMoney, recentVector);
    }

    private VectorOffset WriteWinHandRates(FlatBufferBuilder builder)
    {
        var rates = WinHandRates;
        if (rates.Count == 0)
        {
            return default;
        }

        var offsets = new Offset<WinHandInfo>[rates.Count];
        for (var i = 0; i < offsets.Length; i++)
        {
            offsets[i] = WinHandInfo.CreateWinHandInfo(builder, builder.CreateString(rates[i].Hand), builder.CreateString(rates[i].Rate));
        }

        return GS2C_ENTER_GAME.CreateWinHandRatesVector(builder, offsets);
    }

    /// <summary>
    /// Goes into both the enter message and each change message, so an absent vector means that
    /// nobody is waiting.
    /// </summary>
    private VectorOffset WriteWaiting(FlatBufferBuilder builder) =>
        _waiting.Count == 0 ? default : MessageBody.StringVector(builder, _waiting);

    /// <summary>5001: the whole table as <paramref name="viewer"/> sees it.</summary>
    protected void SendEnter(string viewer)
    {
        if (BotRoster.IsBotId(viewer))
        {
            return;
        }

        // The parts may be built in any order among themselves, but all must be finished before
        // the final create call. Its Value is the root offset that Build needs.
        Outbox.Send(viewer, MessageId.GS2C_EnterGame, Build(builder =>
        {
            var options = Text(builder, RoomOptions);
            var room = GameRoomInfo.CreateGameRoomInfo(builder, builder.CreateString(Setup.Channel.Id), builder.CreateString(RoomId),
                (int)GameType, Setup.RoomIdx, MaxSeats, options);
            var boss = Text(builder, BossId);
            var players = WriteEntryPlayers(builder, viewer);
            var data = WriteRoomData(builder);
            var rates = WriteWinHandRates(builder);
            var community = WriteCommunity(builder);
            var waiting = WriteWaiting(builder);
            var host = Text(builder, HostId);
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(builder, room, Step, Betting.Lap, PotMoney, boss, players, data, rates, community,
                host, _watchers.Count, waiting).Value;
        }));
    }

    /// <summary>
    /// The newcomer is excepted. The others share one body, which is possible because it is written
    /// for no viewer and without cards.
    /// </summary>
    private void SendPlayerEnter(CardSeat seat) =>
        SendAll(MessageId.GS2C_NotiPlayerEnter, builder =>
            GS2C_NOTI_PLAYER_ENTER.CreateGS2C_NOTI_PLAYER_ENTER(builder, Now, WritePlayer(builder, seat, null, withCards: false)).Value, seat.Id);

    private void SendPlayerExit(string playerId, uint state, string? notice) =>
        SendAll(MessageId.GS2C_NotiPlayerExit, builder =>
        {
            var message = notice is null ? default : MessageData.CreateMessageData(builder, builder.CreateString("POPUP"), builder.CreateString("Notice"), builder.CreateString(notice));
            return GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(builder, Now, builder.CreateString(playerId), state, message).Value;
        });

    private void SendSitOut(int seatIndex) =>
        SendAll(MessageId.GS2C_NotiPlayerSitOut, builder => GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(builder, Now, (uint)seatIndex).Value);

    /// <summary>
    /// Goes to seated humans only; watchers are not told. StartHand sends false to withdraw an
    /// offer that was made earlier.
    /// </summary>
    private void SendStartStatus(bool start)
    {
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false, Connected: true })
            {
                SendTo(seat.Id, MessageId.GS2C_NotiStartStatus, builder => GS2C_NOTI_START_STATUS.CreateGS2C_NOTI_START_STATUS(builder, Now, start).Value);
            }
        }
    }

    /// <summary>4002 with the current step, pot and boss, and whichever lists are given.</summary>
    private void SendChangeInfo(Func<FlatBufferBuilder, VectorOffset> states, Func<FlatBufferBuilder, VectorOffset> emotions, Func<FlatBufferBuilder, VectorOffset> voices)
    {
        // The three writers run first because their vectors must exist before the table is opened.
        // Pot, boss, host, watcher count and waiting list go along every time, which is why
        // SendLoungeChange can pass None for all three.
        SendAll(MessageId.GS2C_NotiChangeInfo, builder =>
        {
            var stateVector = states(builder);
            var emotionVector = emotions(builder);
            var voiceVector = voices(builder);
            var waiting = WriteWaiting(builder);
            var boss = Text(builder, BossId);
            var host = Text(builder, HostId);
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(builder, Now, Step, PotMoney, boss, stateVector, emotionVector, voiceVector,
                host, _watchers.Count, waiting).Value;
        });
    }

    private static VectorOffset None(FlatBufferBuilder builder) => default;

    /// <summary>4002 with the state of one seat.</summary>
    private void SendStates(CardSeat seat) =>
        SendChangeInfo(
            builder => GS2C_NOTI_CHANGE_INFO.CreatePlayerStatesVector(builder,
                [PlayerStateInfo.CreatePlayerStateInfo(builder, builder.CreateString(seat.Id), seat.State)]),
            None,
            None);

    /// <summary>4002 with the watcher count and the waiting list.</summary>
    private void SendLoungeChange() => SendChangeInfo(None, None, None);

    private void SendEmotion(CardSeat seat, EmotiType emotion) =>
        SendChangeInfo(
            None,
            builder => GS2C_NOTI_CHANGE_INFO.CreateEmotiInfoVector(builder, [EmotiInfo.CreateEmotiInfo(builder, builder.CreateString(seat.Id), emotion)]),
            None);

    private void SendVoice(CardSeat seat) =>
        SendChangeInfo(
            None,
            None,
            builder => GS2C_NOTI_CHANGE_INFO.CreateVoiceInfoVector(builder, [VoiceInfo.CreateVoiceInfo(builder, builder.CreateString(seat.Id), seat.Voice)]));

    /// <summary>4003 to one player, or to everybody when <paramref name="to"/> is null.</summary>
    private void SendAction(string? to, bool result, ActionType action, string? targetId, int info)
    {
        // Shared by both branches, so one player and the whole table get the same content; only
        // the receivers differ.
        int Write(FlatBufferBuilder builder) =>
            GS2C_NOTI_ACTION.CreateGS2C_NOTI_ACTION(builder, result, action, Text(builder, targetId), info).Value;
        if (to is null)
        {
            SendAll(MessageId.GS2C_NotiAction, Write);
        }
        else
        {
            SendTo(to, MessageId.GS2C_NotiAction, Write);
        }
    }

    /// <summary>9001 shown as a toast: the request was not taken and nothing changed.</summary>
    protected void Refuse(string playerId, GameError error, string text) =>
        SendTo(playerId, MessageId.GS2C_NotiGameError, builder =>
        {
            var message = MessageData.CreateMessageData(builder, builder.CreateString(ToastType), default, builder.CreateString(text));
            return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorShow, message, builder.CreateString(error.ToString())).Value;
        });

    /// <summary>5011: the hand begins; each player sees their own cards.</summary>
    protected void SendGameStart() =>
        SendEach(MessageId.GS2C_NotiGameStart, viewer => Build(builder =>
        {
            var players = WritePlayers(builder, viewer, withCards: true);
            return GS2C_NOTI_GAME_START.CreateGS2C_NOTI_GAME_START(builder, Now, Step, Betting.Lap, Betting.Pot, players, builder.CreateString(GameId)).Value;
        }));

    /// <summary>
    /// Sends two versions: the acting player gets the offers, the others only learn whose turn it
    /// is and until when. LimitTime is read while writing, so PromptBet calls Await with the new
    /// deadline before this.
    /// </summary>
    private void SendReadyBetting(CardSeat seat, IReadOnlyList<BettingOffer> offers, bool onlyToSeat = false)
    {
        if (!HasViewers)
        {
            return;
        }

        int Write(FlatBufferBuilder builder, bool withOffers)
        {
            var bettings = default(VectorOffset);
            if (withOffers && offers.Count > 0)
            {
                var items = new Offset<SelectableBettingInfo>[offers.Count];
                for (var i = 0; i < items.Length; i++)
                {
                    items[i] = SelectableBettingInfo.CreateSelectableBettingInfo(builder, offers[i].Type, offers[i].Amount);
                }

                bettings = GS2C_READY_BETTING.CreateBettingsVector(builder, items);
            }

            return GS2C_READY_BETTING.CreateGS2C_READY_BETTING(builder, Now, Step, Betting.Lap, Text(builder, BossId), builder.CreateString(seat.Id),
                bettings, seat.LimitTime).Value;
        }

        // A player who is offline gets nothing here; RepeatPrompt sends the offers again with
        // onlyToSeat set, so the rest of the table is not notified twice.
        if (!seat.IsBot && seat.Connected)
        {
            Outbox.Send(seat.Id, MessageId.GS2C_ReadyBetting, Build(builder => Write(builder, true)));
        }

        if (!onlyToSeat)
        {
            // The acting seat is excepted, as this version has no offers and would follow the one
            // that has them.
            SendAll(MessageId.GS2C_ReadyBetting, builder => Write(builder, false), seat.Id);
        }
    }

    /// <summary>
    /// Must run after the bet is applied, since pot, round bet and remaining chips are read live
    /// and should include it. The type comes from the outcome, not the request: a bot whose choice
    /// was not on offer is shown as Die.
    /// </summary>
    private void SendBettingResult(CardSeat seat, BetOutcome outcome) =>
        SendAll(MessageId.GS2C_BettingResult, builder => GS2C_BETTING_RESULT.CreateGS2C_BETTING_RESULT(
            builder, Now, Step, Betting.Lap, builder.CreateString(seat.Id), (int)outcome.Type, Betting.Pot, outcome.Amount,
            seat.Bet.RoundBet, seat.Bet.Left, seat.Bet.AllIn ? 1 : 0, outcome.Limited ? 1 : 0).Value);

    /// <summary>
    /// Finish calls this after settling, so the records carry the new money and results. At a
    /// showdown live hands are already marked revealed and everybody sees them; after a win by
    /// folds no hand is, and face-down cards stay hidden from others.
    /// </summary>
    private void SendGameEnd(long totalWin, long pot, List<string> winners, List<string> seconds) =>
        SendEach(MessageId.GS2C_NotiGameEnd, viewer => Build(builder =>
        {
            var winnerVector = winners.Count == 0 ? default : MessageBody.StringVector(builder, winners);
            var secondVector = seconds.Count == 0 ? default : MessageBody.StringVector(builder, seconds);
            var players = WritePlayers(builder, viewer, withCards: true);
            var rates = WriteWinHandRates(builder);
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(builder, totalWin, Step, Betting.Lap, pot, winnerVector, secondVector, players,
                default, rates).Value;
        }));

    /// <summary>
    /// BreakTime calls this after clearing the hands but before removing anybody, so players about
    /// to leave are still in the list. With no cards in it, one body serves all.
    /// </summary>
    private void SendBreakTime() =>
        SendAll(MessageId.GS2C_NotiBreakTime, builder =>
        {
            var players = WritePlayers(builder, null, withCards: false);
            var data = WriteRoomData(builder);
            return GS2C_NOTI_BREAK_TIME.CreateGS2C_NOTI_BREAK_TIME(builder, Now, Step, 0, 0, players, data).Value;
        });
}
