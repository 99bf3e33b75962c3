/*
 * Keeps the Hold'em seats and the room's state in step with the server's messages. Each On…
 * handler runs when its message arrives, does what cannot wait (the server clock, the player's own
 * departure, state icons) and passes the rest to a Queue… iterator, whose body runs only once it
 * is stepped. The handlers and iterators share the static Seats and Table and the manager's
 * fields, such as curPlayerCnt, isObserve and curCoin. Entry must come first: it sets the room
 * size and seat rotation that later seat lookups build on.
 */
using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Holdem.HoldemGameManager;

namespace Cardlume.Holdem;

/// <summary>
/// The table's entry and its seats: the entered room's state (size, rule, seats, board, the player's own seat or the
/// watching view), players arriving, leaving and sitting out, the room's changing information (host, spectators,
/// waiting list, emoticons, voices), the break between hands, and the rule markers on the seats.
/// </summary>
internal sealed class HoldemSeating(HoldemGameManager manager)
{
    /// <summary>
    /// Read afresh at each use and null while no table scene exists; the callers use
    /// null-conditional calls, so seat and manager state still advances without a view.
    /// </summary>
    private static SceneInGameHoldem? Scene => HoldemGameManager.TableScene;

    /// <summary>
    /// Drops the message unless the table is a Hold'em one and room info is present. QueueEnterGame
    /// relies on this check when it unwraps GameRoomInfo without testing it again.
    /// </summary>
    internal void OnEnterGame(GS2C_ENTER_GAME message)
    {
        if (Table.game_type != GameType.Holdem || message.GameRoomInfo is null)
        {
            return;
        }
        Queue(QueueEnterGame(message));
    }

    internal void OnNotiPlayerEnter(GS2C_NOTI_PLAYER_ENTER message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiPlayerEnter(message));
    }

    /// <summary>
    /// Another player's exit waits its turn in the queue, while the player's own exit is acted on
    /// at once: a room move if the state carries the move flag, otherwise the lobby and then the
    /// server's notice, whose title and text are null when the message brings none.
    /// </summary>
    internal void OnNotiPlayerExit(GS2C_NOTI_PLAYER_EXIT message)
    {
        if (message.PlayerId != Me)
        {
            Queue(QueueNotiPlayerExit(message));
            return;
        }
        SetServerTime(message.Time);
        if ((message.PlayerState & StateMoveRoom) != 0)
        {
            manager.RoomMove();
            return;
        }
        var notice = message.Message;
        manager.GoLobby();
        manager.ShowKickNotice(notice?.Title, notice?.Message);
    }

    internal void OnNotiPlayerSitOut(GS2C_NOTI_PLAYER_SITOUT message)
    {
        SetServerTime(message.Time);
        string id = Seats.GetTableIdxToID((int)message.TableIdx);
        // The length test keeps an empty id, as from a seat with nobody on it, from matching an
        // empty Me.
        if (id == Me && id.Length > 0)
        {
            // Saves the stack while the player still has a seat entry, because the iterator
            // removes that entry and then offers ShowAttend this amount. With no entry the
            // previous value stays.
            manager.curCoin = Seats.GetPlayerInfo(Me)?.Money ?? manager.curCoin;
            Scene?.SetCoinRakeVisible(false);
            Scene?.GetPlayarea(0)?.ResetMyCard();
            manager.StartRoutine(QueueNotiPlayerSitOut(message));
            return;
        }
        Queue(QueueNotiPlayerSitOut(message));
    }

    internal void OnNotiChangeInfo(GS2C_NOTI_CHANGE_INFO message)
    {
        SetServerTime(message.Time);
        long now = Table.time_server;
        var scene = Scene;
        scene?.MasterPlayer(message.LoungeGameRoomHostId);
        scene?.SetObseverPlayerCnt(message.LoungeGameSpectatorCount);
        scene?.SetAttendWaitingPlayer(Waiting(message.LoungeGameWaitingPlayersLength, message.LoungeGameWaitingPlayers));
        ShowEmoticons(message);
        ChangeVoices(message);
        for (int i = 0; i < message.PlayerStatesLength; i++)
        {
            if (message.PlayerStates(i) is not { } entry)
            {
                continue;
            }
            int seat = Seats.GetIdToIndex(entry.PlayerId);
            Seats.UpdatePlayerState(seat, entry.PlayerState, now);
            if (seat < 0)
            {
                continue;
            }
            if (entry.PlayerId == Me && (entry.PlayerState & StateWaitExit) != 0)
            {
                scene?.ShowWatching();
                manager.SetWatchingState(WatchingState.WATCHING_CANCEL);
            }
            scene?.GetPlayarea(seat)?.InitPlayerState(entry.PlayerState, message.Time);
        }
        // Seat states, emoticons and voices above apply on arrival; the boss and the game step go
        // through the queue, so they change in turn with the other queued table events.
        Queue(QueueNotiChangeInfo(message));
    }

    /// <summary>Each seated player's emoticon shows on the seat, with the companion character the player wears.</summary>
    private static void ShowEmoticons(GS2C_NOTI_CHANGE_INFO message)
    {
        for (int i = 0; i < message.EmotiInfoLength; i++)
        {
            if (message.EmotiInfo(i) is not { } entry)
            {
                continue;
            }
            int seat = Seats.GetIdToIndex(entry.PlayerId);
            // An emoticon from someone without a seat has no place to show and is skipped.
            if (seat >= 0)
            {
                string costume = Seats.GetInfo(seat)?.Costume ?? "";
                HD_ViewEmoti.Init(seat, entry.Emotion, CostumeItemManager.GetInstance().GetGirl(costume));
            }
        }
    }

    /// <summary>A seated player's new voice: what the seat says from then on (bets, made hands) is said in it.</summary>
    private static void ChangeVoices(GS2C_NOTI_CHANGE_INFO message)
    {
        for (int i = 0; i < message.VoiceInfoLength; i++)
        {
            if (message.VoiceInfo(i) is { } entry && Seats.GetPlayerInfo(entry.PlayerId) is { } player)
            {
                player.Voice = entry.Voice;
            }
        }
    }

    internal void OnNotiBreakTime(GS2C_NOTI_BREAK_TIME message)
    {
        SetServerTime(message.Time);
        // The server time is read here, on arrival, and passed along; read inside the iterator it
        // would be the clock of whenever the queue got to it.
        Queue(QueueNotiBreakTime(message, Table.time_server));
    }

    /// <summary>
    /// Rebuilds the whole table from one snapshot, in dependency order: room size, the player's own
    /// seat, the rotation, the seats, then board, hands and marks. Moving a later step up would
    /// make it look up seats that are not filled yet.
    /// </summary>
    private IEnumerator QueueEnterGame(GS2C_ENTER_GAME message)
    {
        PopupManager.HideDimmed();
        manager.watchingTimeDelay = 0f;
        manager.SetHoldemGameStep(message.GameStep);
        var scene = Scene;
        manager.onPocketStar?.Invoke(0f);
        PopupManager.GetInstance()?.Close(POP_LOADING);
        HoldemSounds.Effect(HoldemSounds.GAME_IN);
        var room = message.GameRoomInfo!.Value;
        manager.maxPlayerCnt = room.MaxPlayerCnt;
        // Counts the listed players, seated or not; later enter, exit and sit-out notices move
        // this number by one.
        manager.curPlayerCnt = message.PlayerInfosLength;
        scene?.RefreshPlayerCnt(manager.curPlayerCnt, manager.maxPlayerCnt);
        scene?.RefreshRoomNumber(room.RoomIdx);
        Table.hdRule = room.LoungeGameOptions;
        scene?.RepositionMaxPlayer6(manager.maxPlayerCnt);
        int step = message.GameStep;
        // Entering at Showdown, Result or BreakTime means waiting for the hand to end, so pot,
        // board and hands are not drawn below. The player's own entry with the play flag turns
        // this off again, as when returning to a hand still being played.
        manager.isWaitingGameFinish = step is (int)HoldemGameStep.Showdown or (int)HoldemGameStep.Result or (int)HoldemGameStep.BreakTime;
        // Watching is the default; only an own entry with a table seat of 0 or more clears it.
        manager.isObserve = true;
        var all = new List<C_PlayerInfo>(message.PlayerInfosLength);
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            all.Add(C_PlayerInfo.UnPack(message.PlayerInfos(i)!.Value));
        }
        // Finds the player's own seat before any seat is filled, since the rotation is taken from
        // it.
        foreach (var player in all)
        {
            if (player.PlayerId != Me)
            {
                continue;
            }
            scene?.SetCoinRake(player.RakebackMoney);
            if (player.TableIdx >= 0)
            {
                manager.isObserve = false;
                SetRotation(player.TableIdx);
                if ((player.State & StatePlay) != 0)
                {
                    manager.isWaitingGameFinish = false;
                }
            }
        }
        if (manager.isObserve)
        {
            // A watcher has no seat of their own to rotate by, so server seat 0 is the reference.
            SetRotation(0);
        }
        var seated = new List<C_PlayerInfo>(all.Count);
        foreach (var player in all)
        {
            if (player.TableIdx != -1)
            {
                // Flips the sign: a ResultMoney of -500 becomes a SaveBetMoney of 500, which
                // SetBettingResult receives below.
                player.SaveBetMoney = -player.ResultMoney;
                seated.Add(player);
            }
        }
        // Has to precede the loops below, which turn player ids into seat indices through Seats.
        Seats.UpdatePlayerInfos(seated, 0);
        scene?.UpdatePlayerInfos();
        var row = ChannelData.GetInstance().GetData(ChannelData.GetInstance().str_channel);
        if (row is not null)
        {
            UIBettingList.SetFilter(row.BETLIST);
        }
        Table.id_boss = message.BossId ?? "";
        if (scene is not null)
        {
            // Cleared even when no running hand will be drawn, so cards from an earlier view do
            // not stay on the board.
            scene.board.RemoveCommunityCardType();
            scene.board.HideCommunityCardObj();
        }
        if (!manager.isWaitingGameFinish && scene is not null)
        {
            scene.pot.SetPotMoney(message.PotMoney);
            var board = new List<CardType>(message.HoldemCommunityCardsLength);
            for (int i = 0; i < message.HoldemCommunityCardsLength; i++)
            {
                board.Add(message.HoldemCommunityCards(i));
            }
            scene.board.CommunityCardFastDraw(board);
            // DrawHandAtEntry appends the player's own cards to this list, so without the clear a
            // second entry would add to the old hand.
            manager.listChoiceCard.Clear();
            bool dealt = step >= (int)HoldemGameStep.Start && step <= (int)HoldemGameStep.Betting4;
            foreach (var player in seated)
            {
                int seat = Seats.GetIdToIndex(player.PlayerId);
                scene.playerControl.SetMadeString(player.PlayerId, player.Hand, null);
                if (scene.GetPlayarea(seat) is not { } view)
                {
                    continue;
                }
                if (dealt)
                {
                    DrawHandAtEntry(scene, seat, view, player);
                }
                // The hand is laid out first: a fold's result dims the cards it finds on the seat.
                if (step <= (int)HoldemGameStep.Betting4 && player.Betting != BettingType.None && (player.State & StateWaitGame) == 0)
                {
                    // Restores the last action of a seat that has already acted in this hand;
                    // seats with no action yet, or waiting for the next hand, are left out by the
                    // condition.
                    view.SetBettingResult(player.Betting, player.Money, player.BetMoney, player.SideBetting, false, player.SaveBetMoney);
                    view.InitPlayareaState(player.Betting == BettingType.Die ? PlayareaState.Holdem_Die : PlayareaState.None);
                }
            }
        }
        // A loop of its own, because waiting seats need their mark even when the block above was
        // skipped.
        foreach (var player in seated)
        {
            if ((player.State & StateWaitGame) != 0)
            {
                scene?.playerControl.WaitingUser(Seats.GetIdToIndex(player.PlayerId));
            }
        }
        scene?.MasterPlayer(message.LoungeGameRoomHostId);
        if (manager.isObserve)
        {
            manager.SetWatchingState(WatchingState.WATCHING);
            // A watcher has no seat stack, so the amount offered for taking a seat comes from the
            // web player data.
            manager.curCoin = WebServerData.GetInstance().playerData.GetPlayerMoney(0);
            scene?.ShowAttend(manager.curCoin);
            scene?.SetCoinRakeVisible(false);
        }
        else
        {
            manager.SetWatchingState(WatchingState.NONE);
            scene?.ShowWatching();
        }
        // A leave request made earlier is still in the seat's state, so the exit button is put
        // back to match it.
        if (Seats.GetPlayerInfo(Me) is { } me && (me.State & StateWaitExit) != 0)
        {
            scene?.btnExit?.SetEnableWaitExit();
        }
        // Walks the filled seats and reads the table's rule and step, so it stays after all of
        // them are set.
        SetBlindRule();
        scene?.SetAttendWaitingPlayer(Waiting(message.LoungeGameWaitingPlayersLength, message.LoungeGameWaitingPlayers));
        scene?.SetObseverPlayerCnt(message.LoungeGameSpectatorCount);
        scene?.EnterGame();
        yield return null;
    }

    private IEnumerator QueueNotiPlayerEnter(GS2C_NOTI_PLAYER_ENTER message)
    {
        if (message.PlayerInfo is not { } info)
        {
            yield break;
        }
        var player = C_PlayerInfo.UnPack(info);
        int seat = Table.PlayerInfoToIndex(player);
        manager.curPlayerCnt++;
        var scene = Scene;
        scene?.RefreshPlayerCnt(manager.curPlayerCnt, manager.maxPlayerCnt);
        int old = Seats.GetIdToIndex(player.PlayerId);
        // Empties the seat the same id already holds before placing the player. Someone listed at
        // index 2 who arrives for index 4 would otherwise appear on both.
        if (old >= 0)
        {
            Seats.UpdatePlayerInfo(old, null, message.Time);
        }
        if (seat >= 0)
        {
            Seats.UpdatePlayerInfo(seat, player, message.Time);
            scene?.UpdatePlayerInfos();
            // A newcomer is marked as waiting as soon as the seat is drawn.
            scene?.playerControl.WaitingUser(seat);
        }
        HoldemSounds.Greeting(player.Voice);
        yield return null;
    }

    private IEnumerator QueueNotiPlayerExit(GS2C_NOTI_PLAYER_EXIT message)
    {
        SetServerTime(message.Time);
        int seat = Seats.GetIdToIndex(message.PlayerId);
        if (seat >= 0)
        {
            Seats.UpdatePlayerInfo(seat, null, message.Time);
            Scene?.UpdatePlayerInfos();
        }
        // Floored at zero: an exit arriving at a count of 0 gives Max(0, -1) = 0. The count drops
        // even if the player had no seat.
        manager.curPlayerCnt = Math.Max(0, manager.curPlayerCnt - 1);
        Scene?.RefreshPlayerCnt(manager.curPlayerCnt, manager.maxPlayerCnt);
        yield return null;
    }

    private IEnumerator QueueNotiPlayerSitOut(GS2C_NOTI_PLAYER_SITOUT message)
    {
        string id = Seats.GetTableIdxToID((int)message.TableIdx);
        if (id.Length == 0 || Seats.GetIdToIndex(id) < 0)
        {
            // Nobody is found on the named seat, so nothing is removed or counted; only the
            // watching state changes, through the scene if there is one and on the manager
            // otherwise.
            if (Scene is { } table)
            {
                table.SetWatching();
            }
            else
            {
                manager.SetWatchingState(WatchingState.WATCHING_APPLY);
            }
            yield break;
        }
        // Cleared so that the boss id does not go on naming a player who has left the seats.
        if (id == Table.id_boss)
        {
            Table.id_boss = "";
        }
        var kept = Seats.GetList();
        // Matches on the server's table index, the number the message carries, not on the rotated
        // display index.
        int gone = kept.FindIndex(p => p.TableIdx == (int)message.TableIdx);
        if (gone >= 0)
        {
            kept.RemoveAt(gone);
        }
        Seats.UpdatePlayerInfos(kept, message.Time);
        Scene?.UpdatePlayerInfos();
        if (id == Me)
        {
            manager.isObserve = true;
            // Uses the stack that OnNotiPlayerSitOut saved before this iterator removed the seat.
            Scene?.ShowAttend(manager.curCoin);
            manager.onPocketStar?.Invoke(0f);
            Scene?.btnExit?.SetEnableWaitExit();
        }
        manager.curPlayerCnt = Math.Max(0, manager.curPlayerCnt - 1);
        Scene?.RefreshPlayerCnt(manager.curPlayerCnt, manager.maxPlayerCnt);
        yield return null;
    }

    private IEnumerator QueueNotiChangeInfo(GS2C_NOTI_CHANGE_INFO message)
    {
        Table.id_boss = message.BossId ?? "";
        manager.SetHoldemGameStep(message.GameStep);
        yield return null;
    }

    /// <summary>
    /// The break between hands. Every player with a seat stays on it, a player waiting for the next hand too (the
    /// dealer marks everyone as waiting between hands): dropping the waiting ones would empty their panels until the
    /// next hand's start lists them again.
    /// </summary>
    private IEnumerator QueueNotiBreakTime(GS2C_NOTI_BREAK_TIME message, long time)
    {
        manager.SetHoldemGameStep(message.GameStep);
        var kept = new List<C_PlayerInfo>(message.PlayerInfosLength);
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            var player = C_PlayerInfo.UnPack(message.PlayerInfos(i)!.Value);
            if (player.TableIdx >= 0)
            {
                kept.Add(player);
            }
        }
        // The table clear puts every shown seat back to its plain display; the seat update below redraws the players.
        Scene?.BreakTime();
        AllPlayareaBreakTime();
        manager.InitGC();
        Seats.UpdatePlayerInfos(kept, time);
        Scene?.UpdatePlayerInfos();
        yield return null;
    }

    /// <summary>A seated player's hand of the running hand, laid out at once; a face-down code (0) shows as a back.</summary>
    private void DrawHandAtEntry(SceneInGameHoldem scene, int seat, HD_Playarea view, C_PlayerInfo player)
    {
        var cards = new List<CardType>(player.Cards.Length);
        foreach (var card in player.Cards)
        {
            cards.Add(card.Card == CardType.None ? CardType.Back : card.Card);
        }
        if (player.PlayerId == Me)
        {
            // The player's own cards also go to the choice list, with face-down ones already
            // turned into Back.
            manager.listChoiceCard.AddRange(cards);
        }
        // Under rule "C" the marker shows only for a hand larger than two cards: three cards give
        // true, two give false. Under other rules it is switched off.
        view.RuleCheck(IsRule("C") && cards.Count > 2);
        scene.board.HandCardFastDrow(seat, cards);
    }

    /// <summary>
    /// Copies an indexed message list through its accessor. A null name becomes an empty string, so
    /// the list keeps its length and order; a count of zero gives an empty list.
    /// </summary>
    private static List<string> Waiting(int count, Func<int, string> at)
    {
        var waiting = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            waiting.Add(at(i) ?? "");
        }
        return waiting;
    }

    /// <summary>Clears the table between hands: seats, board, hands, made hands, marks, and the emoticon bar goes down.</summary>
    public void AllPlayareaBreakTime()
    {
        Scene?.ClearTable();
        PopEmotiBottom.PopClose();
    }

    /// <summary>The seat rotation from a reference server seat, for the room's size.</summary>
    private void SetRotation(int tableIdx)
    {
        // A six-player room has its own index mapping; other sizes share the MAX-seat one, so a
        // smaller room is still laid out over MAX places. maxPlayerCnt must be set before this is
        // called.
        if (manager.maxPlayerCnt == 6)
        {
            Table.InitTableIndexJ_HoldemSixPeople(tableIdx);
        }
        else
        {
            Table.InitTableIndex(tableIdx, MAX);
        }
    }

    /// <summary>Rule "B": every seated player who is not waiting shows the rule marker during the start and the first betting round.</summary>
    public void SetBlindRule()
    {
        // Leaves before touching any seat when the rule is not "B", so markers that rule "C" put
        // up while laying out hands stay as they are.
        if (!IsRule("B") || Scene is not { } scene)
        {
            return;
        }
        int step = Table.game_step;
        // In later steps this is false and the same loop takes the markers down, so the method has
        // to run again after the step changes. Waiting seats are passed over and keep what they
        // show.
        bool show = step is (int)HoldemGameStep.Start or (int)HoldemGameStep.Betting1;
        foreach (int seat in Seats.GetPlayindexList())
        {
            if (Seats.GetInfo(seat) is { } player && (player.State & StateWaitGame) == 0)
            {
                scene.GetPlayarea(seat)?.RuleCheck(show);
            }
        }
    }

    /// <summary>
    /// Sets one player's marker directly, without looking at the rule, the step or the waiting
    /// flag; the caller decides those.
    /// </summary>
    public void SetBlindRule(string? playerId, bool visible) =>
        Scene?.GetPlayarea(Seats.GetIdToIndex(playerId))?.RuleCheck(visible);
}
