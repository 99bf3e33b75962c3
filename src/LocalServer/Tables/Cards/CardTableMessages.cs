/*
 * Builds the table-level messages and hands them to the dealer for delivery. The Send methods pass
 * the dealer a delegate that fills a FlatBuffers builder and returns the finished table's offset
 * as an int; step, pot, seats and lounge lists are read from the dealer when that delegate runs,
 * so callers change the state first and send afterwards. The Write methods produce parts of such
 * messages, and their offsets are valid only in the builder they were given. Strings, vectors and
 * inner tables are finished before the table that refers to them, because FlatBuffers does not
 * allow nested building.
 */
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The table's own messages, built with the dealer's writers: a player's entry and exit, sit-outs, the start
/// status, the lounge's change information (states, emoticons, voices), action answers, the betting prompts and
/// results, the hand's end and the break.
/// </summary>
internal sealed class CardTableMessages
{
    private readonly CardTableDealer _dealer;

    public CardTableMessages(CardTableDealer dealer) => _dealer = dealer;

    /// <summary>
    /// The seated players as <paramref name="viewer"/> sees them and, when the viewer watches, the viewer's own
    /// record without a seat (table index -1) with the money the room holds for them, so a watcher knows what it
    /// may still do (take a seat, move rooms).
    /// </summary>
    internal VectorOffset WriteEntryPlayers(FlatBufferBuilder builder, string viewer)
    {
        // Find gives null when the viewer is not among the watchers; the dealer's own player list
        // then needs no extra record.
        var watcher = _dealer.Seating.WatcherList.Find(candidate => candidate.PlayerId == viewer);
        if (watcher is null)
        {
            return _dealer.WritePlayers(builder, viewer, withCards: true);
        }

        var players = new List<Offset<PlayerInfo>>();
        foreach (var seat in _dealer.AllSeats)
        {
            // An empty place at the table is a null entry and gets no record, so the list can be
            // shorter than the table.
            if (seat is not null)
            {
                players.Add(_dealer.WritePlayer(builder, seat, viewer, withCards: true));
            }
        }

        // The strings are created while the arguments are evaluated, before CreatePlayerInfo
        // starts its table. Swapping this for separate Start and Add calls would need the strings
        // made first.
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

    /// <summary>
    /// Statistics of the room, also used by the break message. The recent-game records are finished
    /// first, then their vector, then the table holding it.
    /// </summary>
    internal Offset<GameRoomData> WriteRoomData(FlatBufferBuilder builder)
    {
        var recent = new List<Offset<RecentGameData>>();
        foreach (var (gameIdx, giveUp, hand) in _dealer.Stats.Recent)
        {
            recent.Add(RecentGameData.CreateRecentGameData(builder, gameIdx, giveUp, hand));
        }

        // With no recent games the vector offset stays zero, and FlatBuffers leaves a field with a
        // zero offset out of the table.
        var recentVector = recent.Count == 0 ? default : GameRoomData.CreateRecentGameVector(builder, [.. recent]);
        return GameRoomData.CreateGameRoomData(builder, _dealer.Stats.TotalPlayGames, _dealer.Stats.TotalPlayers, _dealer.Stats.AveragePotMoney, _dealer.Stats.MaxPotMoney, recentVector);
    }

    /// <summary>
    /// Hand and rate pairs in the dealer's order. An empty list gives a zero offset, so the message
    /// carries no rates field. SendGameEnd uses the result too, although the vector is made with
    /// the entry message's helper: a vector of offsets has the same layout whichever table refers
    /// to it.
    /// </summary>
    internal VectorOffset WriteWinHandRates(FlatBufferBuilder builder)
    {
        var rates = _dealer.WinHandRates;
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
    /// An empty waiting list is left out of the message rather than written as an empty vector.
    /// </summary>
    internal VectorOffset WriteWaiting(FlatBufferBuilder builder) =>
        _dealer.Seating.WaitingPlayers.Count == 0 ? default : MessageBody.StringVector(builder, _dealer.Seating.WaitingPlayers);

    /// <summary>
    /// Written for no particular viewer and without cards, since the writer is not told who will
    /// receive it.
    /// </summary>
    internal void SendPlayerEnter(CardSeat seat) =>
        _dealer.SendAll(MessageId.GS2C_NotiPlayerEnter, builder =>
            GS2C_NOTI_PLAYER_ENTER.CreateGS2C_NOTI_PLAYER_ENTER(builder, _dealer.Now, _dealer.WritePlayer(builder, seat, null, withCards: false)).Value, seat.Id);

    /// <summary>
    /// The state is a raw set of PlayerState bits that the caller has already combined. Without a
    /// notice the message offset stays zero and the field is absent; otherwise the text travels as
    /// a popup.
    /// </summary>
    internal void SendPlayerExit(string playerId, uint state, string? notice) =>
        _dealer.SendAll(MessageId.GS2C_NotiPlayerExit, builder =>
        {
            var message = notice is null ? default : MessageData.CreateMessageData(builder, builder.CreateString("POPUP"), builder.CreateString("Notice"), builder.CreateString(notice));
            return GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(builder, _dealer.Now, builder.CreateString(playerId), state, message).Value;
        });

    /// <summary>
    /// The cast to uint requires a real seat index: the -1 that marks a watcher's record would turn
    /// into 4294967295.
    /// </summary>
    internal void SendSitOut(int seatIndex) =>
        _dealer.SendAll(MessageId.GS2C_NotiPlayerSitOut, builder => GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(builder, _dealer.Now, (uint)seatIndex).Value);

    internal void SendStartStatus(bool start)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            // The pattern also rejects null, so empty places are skipped along with bots and
            // disconnected players. Watchers are not in this loop and get no start status.
            if (seat is { IsBot: false, Connected: true })
            {
                _dealer.SendTo(seat.Id, MessageId.GS2C_NotiStartStatus, builder => GS2C_NOTI_START_STATUS.CreateGS2C_NOTI_START_STATUS(builder, _dealer.Now, start).Value);
            }
        }
    }

    /// <summary>4002 with the current step, pot and boss, and whichever lists are given.</summary>
    private void SendChangeInfo(Func<FlatBufferBuilder, VectorOffset> states, Func<FlatBufferBuilder, VectorOffset> emotions, Func<FlatBufferBuilder, VectorOffset> voices)
    {
        _dealer.SendAll(MessageId.GS2C_NotiChangeInfo, builder =>
        {
            // The three delegates must run here, before the outer table is started, because each
            // may create strings and tables in the same builder. A list that was not asked for
            // comes back as a zero offset and is left out, so one change does not look like a
            // change of the others.
            var stateVector = states(builder);
            var emotionVector = emotions(builder);
            var voiceVector = voices(builder);
            var waiting = WriteWaiting(builder);
            var boss = CardTableDealer.Text(builder, _dealer.BossId);
            var host = CardTableDealer.Text(builder, _dealer.HostId);
            return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(builder, _dealer.Now, _dealer.Step, _dealer.PotMoney, boss, stateVector, emotionVector, voiceVector,
                host, _dealer.Seating.WatcherList.Count, waiting).Value;
        });
    }

    /// <summary>
    /// Stands for a list that is not part of the change: the zero offset keeps the field out of the
    /// message.
    /// </summary>
    private static VectorOffset None(FlatBufferBuilder builder) => default;

    /// <summary>4002 with the state of one seat.</summary>
    internal void SendStates(CardSeat seat) =>
        SendChangeInfo(
            builder => GS2C_NOTI_CHANGE_INFO.CreatePlayerStatesVector(builder,
                [PlayerStateInfo.CreatePlayerStateInfo(builder, builder.CreateString(seat.Id), seat.State)]),
            None,
            None);

    /// <summary>4002 with the watcher count and the waiting list.</summary>
    internal void SendLoungeChange() => SendChangeInfo(None, None, None);

    /// <summary>
    /// The emoticon is written as given; the check for a known value and the waiting time between
    /// two emoticons are done by the request handler beforehand.
    /// </summary>
    internal void SendEmotion(CardSeat seat, EmotiType emotion) =>
        SendChangeInfo(
            None,
            builder => GS2C_NOTI_CHANGE_INFO.CreateEmotiInfoVector(builder, [EmotiInfo.CreateEmotiInfo(builder, builder.CreateString(seat.Id), emotion)]),
            None);

    /// <summary>
    /// Takes the voice from the seat, so the new value has to be stored there before the call.
    /// </summary>
    internal void SendVoice(CardSeat seat) =>
        SendChangeInfo(
            None,
            None,
            builder => GS2C_NOTI_CHANGE_INFO.CreateVoiceInfoVector(builder, [VoiceInfo.CreateVoiceInfo(builder, builder.CreateString(seat.Id), seat.Voice)]));

    /// <summary>4003 to one player, or to everybody when <paramref name="to"/> is null.</summary>
    internal void SendAction(string? to, bool result, ActionType action, string? targetId, int info)
    {
        // One writer serves both deliveries, so a private answer and a table-wide one have the
        // same content.
        int Write(FlatBufferBuilder builder) =>
            GS2C_NOTI_ACTION.CreateGS2C_NOTI_ACTION(builder, result, action, CardTableDealer.Text(builder, targetId), info).Value;
        if (to is null)
        {
            _dealer.SendAll(MessageId.GS2C_NotiAction, Write);
        }
        else
        {
            _dealer.SendTo(to, MessageId.GS2C_NotiAction, Write);
        }
    }

    /// <summary>
    /// Prompts a seat to bet. The acting player gets the offers to choose from, while the others
    /// get the same prompt without them and learn only whose turn it is and its time limit. With
    /// onlyToSeat the others are left out.
    /// </summary>
    internal void SendReadyBetting(CardSeat seat, IReadOnlyList<BettingOffer> offers, bool onlyToSeat = false)
    {
        // With nobody to receive it, the prompt is not built at all.
        if (!_dealer.HasViewers)
        {
            return;
        }

        int Write(FlatBufferBuilder builder, bool withOffers)
        {
            // Stays zero when the offers are withheld or there are none, so in both cases the
            // bettings field is missing.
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

            return GS2C_READY_BETTING.CreateGS2C_READY_BETTING(builder, _dealer.Now, _dealer.Step, _dealer.Betting.Lap, CardTableDealer.Text(builder, _dealer.BossId), builder.CreateString(seat.Id),
                bettings, seat.LimitTime).Value;
        }

        // A bot or a disconnected player gets no prompt, yet the others are still told below that
        // this seat is to act.
        if (!seat.IsBot && seat.Connected)
        {
            _dealer.Outbox.Send(seat.Id, MessageId.GS2C_ReadyBetting, _dealer.Build(builder => Write(builder, true)));
        }

        if (!onlyToSeat)
        {
            _dealer.SendAll(MessageId.GS2C_ReadyBetting, builder => Write(builder, false), seat.Id);
        }
    }

    /// <summary>
    /// Pot, round bet and money left are read as they stand when the message is written, so the bet
    /// has to be booked before this call. The two flags travel as numbers: an all-in bet that was
    /// not limited gives 1 and then 0.
    /// </summary>
    internal void SendBettingResult(CardSeat seat, BetOutcome outcome) =>
        _dealer.SendAll(MessageId.GS2C_BettingResult, builder => GS2C_BETTING_RESULT.CreateGS2C_BETTING_RESULT(
            builder, _dealer.Now, _dealer.Step, _dealer.Betting.Lap, builder.CreateString(seat.Id), (int)outcome.Type, _dealer.Betting.Pot, outcome.Amount,
            seat.Bet.RoundBet, seat.Bet.Left, seat.Bet.AllIn ? 1 : 0, outcome.Limited ? 1 : 0).Value);

    /// <summary>
    /// Built separately for each viewer through SendEach, because the player list includes cards
    /// and is written from that viewer's side. The pot comes from the caller here, not from the
    /// betting state as in SendBettingResult. Empty winner or second lists are left out.
    /// </summary>
    internal void SendGameEnd(long totalWin, long pot, List<string> winners, List<string> seconds) =>
        _dealer.SendEach(MessageId.GS2C_NotiGameEnd, viewer => _dealer.Build(builder =>
        {
            var winnerVector = winners.Count == 0 ? default : MessageBody.StringVector(builder, winners);
            var secondVector = seconds.Count == 0 ? default : MessageBody.StringVector(builder, seconds);
            var players = _dealer.WritePlayers(builder, viewer, withCards: true);
            var rates = WriteWinHandRates(builder);
            return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(builder, totalWin, _dealer.Step, _dealer.Betting.Lap, pot, winnerVector, secondVector, players,
                default, rates).Value;
        }));

    /// <summary>
    /// Unlike the hand's end, this is one neutral view for everybody: no viewer and no cards, with
    /// the room's statistics added.
    /// </summary>
    internal void SendBreakTime() =>
        _dealer.SendAll(MessageId.GS2C_NotiBreakTime, builder =>
        {
            var players = _dealer.WritePlayers(builder, null, withCards: false);
            var data = WriteRoomData(builder);
            return GS2C_NOTI_BREAK_TIME.CreateGS2C_NOTI_BREAK_TIME(builder, _dealer.Now, _dealer.Step, 0, 0, players, data).Value;
        });
}
