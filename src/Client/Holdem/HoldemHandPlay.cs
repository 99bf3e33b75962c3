/*
 * Turns the server's messages for one hand into timed steps on the table scene. A handler runs
 * when its message arrives and only hands an iterator to the queue; the iterator's body runs
 * later, so it reads the table state of the moment it plays, not of the arrival. The start routine
 * fills the seat data and the manager's choice lists, which the later routines use to find seats
 * and to tell who has still to choose. Routines that change the game step do so through
 * SetHoldemGameStep, which keeps the step before it in backupState; the hand's end relies on that
 * to know whether a showdown has already opened the cards.
 */
using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Holdem.HoldemGameManager;

namespace Cardlume.Holdem;

/// <summary>
/// The game flow of one Hold'em hand at the table: the start and deal, the card choice of rule "C", the betting turns
/// and results, the board's draws and the showdown, and the hand's end with its winners. Each message is staged on the
/// serial routine queue by its handler, so a deal or a showdown plays to its end before the next message is shown.
/// </summary>
internal sealed class HoldemHandPlay(HoldemGameManager manager)
{
    /// <summary>
    /// Looked up anew on each read and null once the table scene is down, so the routines take it
    /// into a local and test that for null.
    /// </summary>
    private static SceneInGameHoldem? Scene => HoldemGameManager.TableScene;

    internal void OnNotiGameStart(GS2C_NOTI_GAME_START message)
    {
        // The clock moves on arrival, ahead of the queue. A routine that waits behind a long deal
        // therefore reads the time of the latest message when it computes what is left of a limit.
        SetServerTime(message.Time);
        Queue(QueueNotiGameStart(message));
    }

    internal void OnNotiSelectCard(GS2C_READY_CHOICE_CARDS message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiSelectCard(message));
    }

    internal void OnNotiSelectCardResult(GS2C_CHOICE_CARDS_RESULT message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiSelectCardResult(message));
    }

    internal void OnNotiBetting(GS2C_READY_BETTING message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiBetting(message));
    }

    internal void OnNotiSelectBettingResult(GS2C_BETTING_RESULT message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiSelectBettingResult(message));
    }

    internal void OnNotiDrawCard(GS2C_NOTI_DRAW_CARD message)
    {
        SetServerTime(message.Time);
        Queue(QueueNotiDrawCard(message));
    }

    /// <summary>
    /// Unlike the other handlers this one sets no time. It passes on the clock as it stands at
    /// arrival, so messages that come in while the routine waits do not change the time given to
    /// the seat update.
    /// </summary>
    internal void OnNotiGameEnd(GS2C_NOTI_GAME_END message) => Queue(QueueNotiGameEnd(message, Table.time_server));

    private IEnumerator QueueNotiGameStart(GS2C_NOTI_GAME_START message)
    {
        // Read when the routine plays, which can be later than this message's own time.
        long now = Table.time_server;
        manager.SetHoldemGameStep(message.GameStep);
        Table.game_id = message.GameId ?? "";
        var scene = Scene;
        scene?.GameStart(message.GameId ?? "");
        manager.isWaitingGameFinish = false;
        manager.lstChoicePlayerInfo.Clear();
        manager.dicChoiceUser.Clear();
        // The cards an entry found belong to that hand only: the next choice must not offer them again.
        manager.listChoiceCard.Clear();
        // SEED of the current channel serves as the ante; without channel data it falls back to 1.
        long ante = ChannelData.GetInstance().GetData(ChannelData.GetInstance().str_channel)?.SEED ?? 1;
        var players = new List<C_PlayerInfo>(message.PlayerInfosLength);
        // A seated player left out of this hand (sitting out, short of the ante) keeps its seat panel.
        var seated = new List<C_PlayerInfo>(message.PlayerInfosLength);
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            var player = C_PlayerInfo.UnPack(message.PlayerInfos(i)!.Value);
            if ((player.State & StateWaitGame) != 0)
            {
                // A waiting player with a seat stays in the seat update but gets no ante, cards or
                // card choice. One with a negative index is dropped altogether.
                if (player.TableIdx >= 0)
                {
                    seated.Add(player);
                }
                continue;
            }
            seated.Add(player);
            // The running total of the hand starts at the ante, and each betting result adds to
            // it: an ante of 100 and a bet of 200 give 300.
            player.SaveBetMoney = ante;
            players.Add(player);
            if (player.PlayerId == Me)
            {
                scene?.StartByBtnMove();
            }
            // The list keeps the hand's players for the choice, while a key in dicChoiceUser means
            // that player has still to choose. The choice result removes the key and leaves the
            // list alone.
            manager.lstChoicePlayerInfo.Add(player);
            manager.dicChoiceUser[player.PlayerId ?? ""] = "";
        }
        // Must come before the chip throws, which look up each player's seat index in this data.
        Seats.UpdatePlayerInfos(seated, now);
        scene?.UpdatePlayerInfos();
        foreach (var player in players)
        {
            // The hole cards alone can already make a hand (a pocket pair): it is named from the deal on.
            scene?.playerControl.SetMadeString(player.PlayerId, player.Hand, player.HandCards);
        }
        foreach (var player in players)
        {
            ChipThrow.RaiseBetting(Seats.GetIdToIndex(player.PlayerId), ante);
        }
        HoldemSounds.Music(HoldemSounds.BGM);
        HoldemSounds.Effect(HoldemSounds.THROW_ANTE);
        yield return null;
        SoundManager.GetInstance().PlayVoiceBundle(PlayerSettingData.GetInstance().voice, HoldemSounds.VOICE_START);
        yield return null;
        // The deal runs beside the queue: the first turn's message plays while the cards still fly, so the
        // betting bar opens with the turn's whole time.
        var dealing = ParsingUserHandCard(players);
        scene?.board.StartCardDealing(dealing);
        manager.SetBlindRule();
        LogManager.LogPlay();
        if (IsRule("C"))
        {
            // The others' markers wait for the three-card deal to end.
            var data = HD_DataInfo.Get();
            // The wait grows with the number of players, three cards each: six players give
            // eighteen one-card delays, plus two of the nine delays and half a second. It holds
            // the queue, so the choice messages play after it.
            yield return new WaitForSeconds(2f * data.CardDealing_NineDelayTime
                + 3f * data.CardDealing_OneDelayTime * manager.lstChoicePlayerInfo.Count + 0.5f);
            foreach (var player in manager.lstChoicePlayerInfo)
            {
                // The local player is left out because OpenChoicePop sets that marker when the
                // panel opens.
                if (player.PlayerId != Me && manager.dicChoiceUser.ContainsKey(player.PlayerId ?? ""))
                {
                    manager.SetBlindRule(player.PlayerId, true);
                }
            }
        }
        yield return null;
    }

    /// <summary>The hand's players in dealing order: by server seat, from the boss on; each with its card codes.</summary>
    public Dictionary<string, List<CardType>> ParsingUserHandCard(List<C_PlayerInfo> players)
    {
        // The caller's list itself is sorted and rotated, so a caller that needs its old order
        // must pass a copy.
        ArgumentNullException.ThrowIfNull(players);
        players.Sort(static (a, b) => a.TableIdx.CompareTo(b.TableIdx));
        string boss = Table.id_boss;
        // Moves the front player to the back until the boss leads: seats 1, 4, 7 with the boss on
        // 4 become 4, 7, 1. The turn limit ends the loop when the boss is not among the players,
        // and an empty list never reaches the index.
        for (int turn = 0; turn < players.Count && players[0].PlayerId != boss; turn++)
        {
            var first = players[0];
            players.RemoveAt(0);
            players.Add(first);
        }
        // Without the boss in the hand the order is plain seat order, lowest first.
        if (players.Count > 0 && players[0].PlayerId != boss)
        {
            players.Sort(static (a, b) => a.TableIdx.CompareTo(b.TableIdx));
        }
        var map = new Dictionary<string, List<CardType>>(players.Count, StringComparer.Ordinal);
        foreach (var player in players)
        {
            var codes = new List<CardType>(player.Cards.Length);
            foreach (var card in player.Cards)
            {
                codes.Add(card.Card);
            }
            // A repeated id keeps the last player's cards, and a null id is stored under the empty
            // key.
            map[player.PlayerId ?? ""] = codes;
        }
        return map;
    }

    /// <summary>Rule "C": the local seat has laid out its third card; the choice panel opens while the step is the choice.</summary>
    public void OpenChoicePop()
    {
        if (!IsRule("C") || Table.game_step != (int)HoldemGameStep.Choice || Scene is not { } scene)
        {
            return;
        }
        var me = manager.lstChoicePlayerInfo.Find(static p => p.PlayerId == WebServerData.GetInstance().authData.userId);
        // No entry means the local player is not in this hand; a missing key means the choice has
        // already been answered, so a late end of the deal does not open the panel again.
        if (me is null || !manager.dicChoiceUser.ContainsKey(me.PlayerId ?? ""))
        {
            return;
        }
        var cards = scene.GetPlayarea(0)?.MyCards() ?? [];
        // The limit comes from the game start's player data and is a point in server time. With
        // 5000 ms left on the clock the panel gets 7300 ms, the grace included.
        scene.PokerSelectOn(cards, TimeSpan.FromMilliseconds(me.LimitTime + CHOICE_GRACE_MS - Table.time_server));
        manager.SetBlindRule(Me, true);
    }

    public void SetPocketStar(List<CardType> cards)
    {
        // Only the grade is used here; it goes to the single onPocketStar callback, which draws
        // and the hand's end set back to 0.
        HD_PocketGrade.GetPocketKeyAndStar(cards, out float grade);
        manager.onPocketStar?.Invoke(grade);
    }

    public void SetUIStar(float value) => manager.onPocketStar?.Invoke(value);

    private IEnumerator QueueNotiSelectCard(GS2C_READY_CHOICE_CARDS message)
    {
        manager.SetHoldemGameStep(message.GameStep);
        // The game start empties listChoiceCard, so in a hand seen from its start this does
        // nothing and OpenChoicePop opens the panel. It applies when an entry has left at least
        // three cards there, and it uses the message's limit without the grace.
        if (message.PlayerId == Me && manager.listChoiceCard.Count > 2 && Scene is { } scene)
        {
            scene.PokerSelectOn(manager.listChoiceCard, TimeSpan.FromMilliseconds(message.LimitTime - Table.time_server));
        }
        yield return null;
    }

    private IEnumerator QueueNotiSelectCardResult(GS2C_CHOICE_CARDS_RESULT message)
    {
        var scene = Scene;
        int seat = Seats.GetIdToIndex(message.PlayerId);
        // A seat without a view gets one frame to appear. The lookup below then decides, with the
        // same scene and seat index.
        if (scene?.GetPlayarea(seat) is null)
        {
            yield return null;
        }
        // Both steps run even when the seat has no view, so the choice counts as answered whatever
        // can be shown.
        manager.SetBlindRule(message.PlayerId, false);
        manager.dicChoiceUser.Remove(message.PlayerId ?? "");
        if (scene?.GetPlayarea(seat) is { } view)
        {
            if (message.PlayerId == Me)
            {
                scene.board.ChoiceCardEffect(message.PlayerId, true);
                // The cards that remain after the drop are needed again below, where they give the
                // new pocket grade.
                var remaining = view.SetRemoveCard((CardType)message.DropCard);
                var made = new CardType[message.HandCardsLength];
                for (int i = 0; i < made.Length; i++)
                {
                    made[i] = message.HandCards(i);
                }
                view.SetMadeString(message.Hand, made);
                scene.PokerSelectOff();
                SetPocketStar(remaining);
                HoldemSounds.Effect(HoldemSounds.BIGCARD_SELECT);
            }
            else
            {
                scene.board.ChoiceCardEffect(message.PlayerId, false);
            }
        }
        yield return null;
    }

    private IEnumerator QueueNotiBetting(GS2C_READY_BETTING message)
    {
        manager.SetHoldemGameStep(message.GameStep);
        Table.bettingRound = message.BettingRound;
        // Milliseconds to seconds, measured when the turn is shown: a limit of 12000 against a
        // clock of 4500 leaves 7.5.
        float left = (message.LimitTime - Table.time_server) / 1000f;
        var scene = Scene;
        if (message.PlayerId == Me)
        {
            if (LoungeGameManager.GetInstance() is { } lounge)
            {
                lounge.isCurBettingAction = true;
            }
            // With die_check set the turn offers no bets and starts no timeout. AutoDie is staged
            // on the queue instead of being run here, so it starts only after this routine has
            // finished.
            if (scene?.uiBettingList is { die_check: true })
            {
                Queue(manager.AutoDie());
            }
            else
            {
                var offers = new Dictionary<BettingType, long>(message.BettingsLength);
                for (int i = 0; i < message.BettingsLength; i++)
                {
                    var offer = message.Bettings(i)!.Value;
                    // Keyed by betting type, so a type offered twice keeps its last amount.
                    offers[offer.Betting] = offer.BetMoney;
                }
                scene?.SetBettingOffers(offers);
                manager.StartTurnTimeout(left);
                HoldemSounds.Effect(HoldemSounds.MY_TURN);
            }
        }
        else
        {
            scene?.CloseBettingSlide();
        }
        scene?.SetTurn(message.PlayerId, left);
        manager.SetBlindRule();
        yield return null;
    }

    private IEnumerator QueueNotiSelectBettingResult(GS2C_BETTING_RESULT message)
    {
        // The step is recorded before the checks below, so a result for an unknown seat still
        // moves the game on.
        manager.SetHoldemGameStep(message.GameStep);
        var scene = Scene;
        scene?.PokerSelectOff();
        int seat = Seats.GetIdToIndex(message.PlayerId);
        if (seat < 0 || scene is null)
        {
            yield break;
        }
        var view = scene.GetPlayarea(seat);
        scene.pot.SetPotMoney(message.PotMoney);
        ChipThrow.RaiseBetting(seat, message.BetMoney);
        var select = (BettingType)message.Select;
        if (Seats.GetInfo(seat) is not { } player)
        {
            yield break;
        }
        player.Money = message.Money;
        player.Betting = select;
        // BetMoney is the amount of this action alone, so it is added to the ante and the earlier
        // bets, while Money is the stack left and replaces the old value.
        player.SaveBetMoney += message.BetMoney;
        // A stack of zero skips the label and the bet sound: a player with 500 who bets 500
        // arrives here with Money 0. On the local seat the all-in icon is shown instead.
        if (message.Money != 0)
        {
            ViewBet.RaiseBetting(seat, select);
            if (HoldemSounds.BetEffect(select) is { } effect)
            {
                HoldemSounds.Effect(effect);
            }
        }
        if (message.Money == 0 && message.PlayerId == Me)
        {
            scene.ShowAllinIcon();
        }
        manager.SetBlindRule();
        // Once the step is the result, the seat's bet display and fold state are left alone, and
        // so is the kick ticket of a fold.
        if (Table.game_step != (int)HoldemGameStep.Result && view is not null)
        {
            view.SetBettingResult(select, message.Money, message.TotalBetMoney, message.SideBetting, true, player.SaveBetMoney);
            view.InitPlayareaState(select == BettingType.Die ? PlayareaState.Holdem_Die : PlayareaState.None);
            if (select == BettingType.Die)
            {
                KickManager.GetInstance().KickOutTicketByDie(seat);
            }
        }
    }

    private IEnumerator QueueNotiDrawCard(GS2C_NOTI_DRAW_CARD message)
    {
        manager.SetHoldemGameStep(message.GameStep);
        manager.onPocketStar?.Invoke(0f);
        // The waiting flag stays up until a game start clears it. Until then draws only record the
        // step and reset the star.
        if (manager.isWaitingGameFinish || Scene is not { } scene)
        {
            yield break;
        }
        var map = new Dictionary<string, List<CardType>>(StringComparer.Ordinal);
        for (int i = 0; i < message.CardInfosLength; i++)
        {
            var info = message.CardInfos(i)!.Value;
            // A player without seat data gets no entry in the map, so the later card openings do
            // not include that id.
            if (Seats.GetPlayerInfo(info.PlayerId) is not { } player)
            {
                continue;
            }
            var codes = new List<CardType>(info.CardsLength);
            for (int c = 0; c < info.CardsLength; c++)
            {
                codes.Add(info.Cards(c)!.Value.Card);
            }
            map[info.PlayerId ?? ""] = codes;
            player.Hand = info.Hand;
            var made = new CardType[info.HandCardsLength];
            for (int c = 0; c < made.Length; c++)
            {
                made[c] = info.HandCards(c);
            }
            player.HandCards = made;
        }
        var board = new List<CardType>(message.CommunityLength);
        for (int i = 0; i < message.CommunityLength; i++)
        {
            board.Add(message.Community(i));
        }
        // A message without community cards leaves the board's known types as they are.
        if (board.Count > 0)
        {
            scene.board.SetCommunityTypes(board);
        }
        // The round's labels and the turn go now; the amounts stay until the board has been dealt.
        ViewBet.RaiseClose();
        scene.playerControl.SetTurn(null);
        // Under rule "B" the local cards are turned up from this message. The key check here is
        // what makes the map[Me] reads below valid.
        bool ownFaceUp = IsRule("B") && !manager.isObserve && map.ContainsKey(Me);
        // The showdown has its own path: a two-second banner, the hands, the rest of the board,
        // then HandCardOpen once the board is out. It ends the routine here, so the ordinary board
        // opening below does not run as well.
        if (message.GameStep == (int)HoldemGameStep.Showdown)
        {
            scene.SetVisibleShowDown(true);
            scene.HideBreakthrough();
            yield return new WaitForSeconds(2f);
            scene.ClearRoundBets();
            scene.SetVisibleShowDown(false);
            if (IsRule("B"))
            {
                manager.SetBlindRule();
                // A showdown can come before any flop message, so the own cards are opened here
                // too and not only in the flop branch.
                if (ownFaceUp)
                {
                    scene.GetPlayarea(0)?.MyCardOpen(map[Me]);
                }
            }
            yield return scene.board.HandCardOpen_Showdown(Me, map);
            yield return manager.StartRoutine(scene.board.StartShowDown(HoldemGameStep.Showdown));
            yield return scene.board.HandCardOpen(Me, map);
            scene.betMonty?.AllHide();
            yield break;
        }
        if (board.Count > 0)
        {
            // The routine waits for the board here, so the names of the made hands and the cleared
            // amounts come after the new cards.
            yield return scene.board.StartCommunityCardOpen((HoldemGameStep)message.GameStep);
        }
        scene.playerControl.ShowHandMade();
        // A watcher's amounts go with the board too: the next round's bets write new ones.
        scene.betMonty?.AllHide();
        // A viewer without a seat has no own cards to turn, so the routine is done.
        if (Seats.GetIdToIndex(Me) < 0)
        {
            yield break;
        }
        if (IsRule("B") && message.GameStep == (int)HoldemGameStep.Flop)
        {
            manager.SetBlindRule();
            if (ownFaceUp)
            {
                scene.GetPlayarea(0)?.MyCardOpen(map[Me]);
            }
        }
        yield return null;
    }

    private IEnumerator QueueNotiGameEnd(GS2C_NOTI_GAME_END message, long time)
    {
        // Worked out from the message alone, before the seat data changes; it decides whether
        // hands are opened and what each seat shows.
        bool retire = GetIsRetire(message);
        var scene = Scene;
        scene?.GameEnd();
        manager.watchingTimeDelay = Time.RealtimeSinceStartup;
        // Moves the current step into backupState, which the checks below read. After a showdown
        // draw it holds Showdown, so another step change between the two would make the hands open
        // twice.
        manager.SetHoldemGameStep(message.GameStep);
        if (manager.isWaitingGameFinish || scene is null)
        {
            yield break;
        }
        var data = HD_DataInfo.Get();
        scene.uiBettingList?.AllOffBetting();
        scene.betMonty?.AllHide();
        ViewBet.RaiseClose();
        scene.SetVisibleAutoCallPanel(false);
        scene.ClearRoundBets();
        manager.onPocketStar?.Invoke(0f);
        var players = new List<C_PlayerInfo>(message.PlayerInfosLength);
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            var player = C_PlayerInfo.UnPack(message.PlayerInfos(i)!.Value);
            // Players without a seat are dropped here, but seated players who wait for the next
            // game stay in and are filtered later.
            if (player.TableIdx != -1)
            {
                players.Add(player);
                if (player.PlayerId == Me)
                {
                    scene.SetCoinRake(player.RakebackMoney);
                }
            }
        }
        Seats.UpdatePlayerInfos(players, time);
        var winners = new List<string>(message.WinnersLength);
        for (int i = 0; i < message.WinnersLength; i++)
        {
            winners.Add(message.Winners(i) ?? "");
        }
        GetHandData(players, winners, retire, out var holeCards, out var madeCards);
        // Three cases: after a showdown neither the opening nor the wait runs, a retire only
        // waits, and any other end opens the hands and then waits.
        if (manager.backupState != (int)HoldemGameStep.Showdown && !retire)
        {
            yield return scene.board.HandCardOpen(Me, holeCards);
        }
        if (manager.backupState != (int)HoldemGameStep.Showdown)
        {
            yield return new WaitForSeconds(data.winTimeDelay_1);
        }
        // The seat data was replaced above, but the panels are refreshed only now, after the hands
        // have been opened.
        scene.UpdatePlayerInfos();
        HoldemSounds.Effect(HoldemSounds.ROUND_END);
        foreach (var player in players)
        {
            int seat = Seats.GetIdToIndex(player.PlayerId);
            // Waiting players, players with state 0 and seats without a view get neither a win nor
            // a loss.
            if ((player.State & StateWaitGame) != 0 || player.State == 0 || scene.GetPlayarea(seat) is not { } view)
            {
                continue;
            }
            madeCards.TryGetValue(player.PlayerId ?? "", out var made);
            if (winners.Contains(player.PlayerId ?? ""))
            {
                // The last argument is true when the message names several winners.
                view.SetWinners(player.ResultMoney, retire, player.Hand, made, winners.Count > 1);
            }
            else
            {
                view.SetLoser(player.ResultMoney, retire, player.Hand, made);
            }
            view.RuleCheck(false);
        }
        yield return new WaitForSeconds(data.winTimeDelay_2);
        foreach (string winner in winners)
        {
            // The winner of a retire has an empty made hand, so nothing is selected or dimmed for
            // that player.
            if (madeCards.TryGetValue(winner, out var made) && made.Count > 0)
            {
                scene.MadeCard_SelectAndDimmed(winner, made);
            }
        }
        yield return new WaitForSeconds(data.winTimeDelay_3);
        scene.ShowResultMade(message, retire);
        HoldemGameManager.RaiseShowResult(winners);
        yield return new WaitForSeconds(data.winTimeDelay_4);
        if (BtnEmoti.IsSeated())
        {
            PopEmotiBottom.PopOpen();
        }
        yield return new WaitForSeconds(data.winTimeDelay_4);
        // Runs after the result has had its full time. The queue is held until here, so the next
        // hand's start cannot clear the result early.
        KickManager.GetInstance().EndGameKickOutTicket();
        yield return null;
    }

    /// <summary>At most one player of the hand is left who neither waits for the next game nor folded.</summary>
    public static bool GetIsRetire(GS2C_NOTI_GAME_END message)
    {
        // Three seated players with two folds leave one live, which is a retire; a waiting player
        // changes nothing. Zero live players also count as one.
        int live = 0;
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            var player = message.PlayerInfos(i)!.Value;
            if ((player.State & StateWaitGame) == 0 && player.TableIdx != -1 && player.Betting != BettingType.Die)
            {
                live++;
            }
        }
        return live <= 1;
    }

    /// <summary>The hole cards and made cards of every player of the hand; empty for a fold and for the winner of a retire.</summary>
    public static void GetHandData(List<C_PlayerInfo> players, List<string> winners, bool retire,
        out Dictionary<string, List<CardType>> holeCards, out Dictionary<string, List<CardType>> madeCards)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(winners);
        holeCards = new Dictionary<string, List<CardType>>(StringComparer.Ordinal);
        madeCards = new Dictionary<string, List<CardType>>(StringComparer.Ordinal);
        foreach (var player in players)
        {
            // Waiting players get no key at all, whereas folded players get a key with an empty
            // list. Callers should therefore look ids up with TryGetValue.
            if ((player.State & StateWaitGame) != 0)
            {
                continue;
            }
            string id = player.PlayerId ?? "";
            var hole = new List<CardType>();
            var made = new List<CardType>();
            // In a retire the winner's cards stay hidden like a fold's; in an ordinary end the
            // winner and the losers who did not fold are all shown.
            bool shown = player.Betting != BettingType.Die && !(retire && winners.Contains(id));
            if (shown)
            {
                foreach (var card in player.Cards)
                {
                    hole.Add(card.Card);
                }
                made.AddRange(player.HandCards);
            }
            holeCards[id] = hole;
            madeCards[id] = made;
        }
    }
}
