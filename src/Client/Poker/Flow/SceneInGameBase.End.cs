/*
 * Plays out the end of a hand and clears the table in the break after it. When the end message
 * arrives, OnNotiGameEnd uses the static helpers to work out the winners, the cards by local seat
 * and the hand values by player id, then hands these results to steps on the shared action queue.
 * RevealStep shows one player's cards per step, and ShowResult later runs in the step that
 * presents the outcome. OnNotiBreakTime queues the matching clean-up, so it takes its turn behind
 * those steps. Steps read Table, Seats and cardGame when they run, so they see what earlier steps
 * left there.
 */
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public abstract partial class SceneInGameBase
{
    /// <summary>
    /// Added after each player's reveal, so three revealing players put 3 × 0.7 = 2.1 of pause
    /// ahead of the results.
    /// </summary>
    private const float RevealPause = 0.7f;
    private const float JackpotDelay = 2.5f;
    private const float JackpotShowTime = 5f;

    /// <summary>
    /// 5012, the end of a hand: the bets close; each player still in the hand shows the cards that made it, one after
    /// another from the boss (nobody does when the others gave up); then the results, the made-hand popup and the
    /// chips flying to the winners; then, when a jackpot was paid, its popup.
    /// </summary>
    protected virtual void OnNotiGameEnd(GS2C_NOTI_GAME_END message)
    {
        bool isRetire = GetIsRetire(message);
        // Captured on arrival, so the result step passes on this clock value even if later
        // messages move Table.time_server while the step waits.
        long time = Table.time_server;
        var winners = GetWinner(message);
        var cards = GetCardData(message);
        GetHandData(message, winners, isRetire, out var hands, out var handCards);

        // These changes are queued rather than made at once, so that bets and deals from earlier
        // messages finish against the old step and pot.
        queue.Add(() =>
        {
            Table.game_step = message.GameStep;
            cardGame.UpdatePot(message.PotMoney);
            cardGame.UpdateCall(0);
            cardGame.AllCloseViewBet();
            cardGame.AllHandDontSelect();
        });

        if (isRetire)
        {
            queue.Add(() => ResetMadeOfPlayers(message));
        }
        else
        {
            // The loop itself runs on arrival: seat order and eligibility are settled now, and
            // only the reveals wait in the queue.
            foreach (int seat in Seats.GetPlayindexList())
            {
                // The ContainsKey tests protect the queued step, which indexes all three
                // dictionaries directly and would throw on a missing key. Cards are looked up by
                // seat, hands and made cards by player id, so both kinds of key must be present.
                if (Listed(message, Seats.GetPlayerId(seat)) is not { } info || info.TableIdx == -1
                    || cardGame.GetHand(seat) is null || !cards.ContainsKey(seat)
                    || !hands.ContainsKey(info.PlayerId ?? "") || !handCards.ContainsKey(info.PlayerId ?? "")
                    || !IsPlaying(info) || info.Betting == BettingType.Die)
                {
                    continue;
                }
                string id = info.PlayerId ?? "";
                var voice = info.Voice;
                int revealSeat = seat;
                queue.Add(() => RevealStep(revealSeat, cards[revealSeat], hands[id], handCards[id], voice));
                // The returned pause object is not kept, so nothing here resumes it early, unlike
                // the pause of the deal in OnNotiGameStart.
                queue.AddPause(RevealPause);
            }
        }

        queue.Add(() =>
        {
            ShowResult(message, winners, hands, handCards, isRetire);
            for (int i = 0; i < message.MessagesLength; i++)
            {
                MessageFunc(message.Messages(i));
            }
            // Applied after ShowResult, whose seat lookups therefore still use the seating held
            // before this list.
            Seats.UpdatePlayerInfos(SeatedPlayers(message.PlayerInfosLength, message.PlayerInfos), time);
            // Raised once the rows are shown and the seats refreshed, so listeners find both up to
            // date.
            s_onShowResultSession.Value?.Invoke();
            if (BtnEmoti.IsSeated())
            {
                PopEmotiBottom.PopOpen();
            }
            PopResultMade.Init(message, isRetire);
            PopResultChips.Create(message);
        });

        // Decided on arrival. Without a jackpot no further step is queued here, and the made-hand
        // and chip popups stay until the break resets them.
        if (PopResultJackpot.IsEnable(message))
        {
            queue.Add(() =>
            {
                // Both result popups are cleared first, so the jackpot popup does not share the
                // screen with them.
                PopResultMade.Reset();
                PopResultChips.Reset();
                PopResultJackpot.Init(message);
                IconJackpot.Init(message);
            }).AddDelay(JackpotDelay);
            queue.Add(() =>
            {
                PopResultJackpot.Reset();
                IconJackpot.Reset();
            }).AddDelay(JackpotShowTime);
        }
    }

    /// <summary>5013 (queued): the break between hands: states, pot, seats, results and popups cleared, pools emptied.</summary>
    protected virtual void OnNotiBreakTime(GS2C_NOTI_BREAK_TIME message)
    {
        SetServerTime(message.Time);
        long time = Table.time_server;
        queue.Add(() =>
        {
            Table.game_step = message.GameStep;
            for (int i = 0; i < message.PlayerInfosLength; i++)
            {
                if (message.PlayerInfos(i) is { } info && info.TableIdx != -1)
                {
                    Seats.UpdatePlayerState(Seats.GetIdToIndex(info.PlayerId), info.State, message.Time);
                }
            }
            if (message.GameRoomData is { } stats)
            {
                UIRoomInfo.Init(stats);
            }
            cardGame.UpdatePot(message.PotMoney);
            cardGame.UpdateViewChips(message.PotMoney);
            cardGame.AllPlayareaBreakTime();
            result?.Remove();
            PopResultMade.Reset();
            PopResultChips.Reset();
            PopResultJackpot.Reset();
            // ShowResult hides this panel, and the break brings it back.
            viewWebPlayerInfo?.SetActive(true);
            PopEmotiBottom.PopClose();
            IconJackpot.Reset();
            // InitGC empties the card and chip factories and forces a garbage collection, which
            // suits this break better than a step that animates.
            InitGC();
            Seats.UpdatePlayerInfos(SeatedPlayers(message.PlayerInfosLength, message.PlayerInfos), time);
        });
    }

    /// <summary>At most one listed player is neither waiting nor folded: the hand was won because the others gave up.</summary>
    public static bool GetIsRetire(GS2C_NOTI_GAME_END end)
    {
        // With four listed players, one waiting, two folded and one who called, the count is 1 and
        // the result is true. A count of zero also gives true.
        int inHand = 0;
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            if (end.PlayerInfos(i) is { } info && (info.State & (uint)PlayerState.WaitGame) == 0 && info.Betting != BettingType.Die)
            {
                inHand++;
            }
        }
        return inHand <= 1;
    }

    /// <summary>
    /// Keeps the server's order. A null id becomes an empty string, the same substitution made for
    /// PlayerId elsewhere, so the two compare alike.
    /// </summary>
    public static List<string> GetWinner(GS2C_NOTI_GAME_END end)
    {
        var winners = new List<string>(end.WinnersLength);
        for (int i = 0; i < end.WinnersLength; i++)
        {
            winners.Add(end.Winners(i) ?? "");
        }
        return winners;
    }

    /// <summary>Each listed player's final cards at its local seat, face up as the server says, in display order.</summary>
    public static Dictionary<int, List<CardData>> GetCardData(GS2C_NOTI_GAME_END end)
    {
        var map = new Dictionary<int, List<CardData>>();
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            if (end.PlayerInfos(i) is not { } info)
            {
                continue;
            }
            int seat = Seats.GetIdToIndex(info.PlayerId);
            // A player without a local seat gets no entry, so callers must check for the key
            // before reading it.
            if (seat >= 0)
            {
                map[seat] = HandData.PositionFilter(ReadCards(info, ownFaceUp: false));
            }
        }
        return map;
    }

    /// <summary>
    /// The hand value and made-hand cards of every seated player still in the game: -1 without cards for a winner
    /// who won because the others gave up, -2 without cards for a folded player, else the server's hand.
    /// </summary>
    public static void GetHandData(GS2C_NOTI_GAME_END end, List<string> winners, bool isRetire,
        out Dictionary<string, int> hands, out Dictionary<string, CardType[]> handCards)
    {
        ArgumentNullException.ThrowIfNull(winners);
        hands = new Dictionary<string, int>(StringComparer.Ordinal);
        handCards = new Dictionary<string, CardType[]>(StringComparer.Ordinal);
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            // Unseated and waiting players get no entry in either dictionary; the reveal loop
            // relies on this to skip them.
            if (end.PlayerInfos(i) is not { } info || info.TableIdx == -1 || (info.State & (uint)PlayerState.WaitGame) != 0)
            {
                continue;
            }
            string id = info.PlayerId ?? "";
            // Tested before the fold, so a winner by retirement gets HAND_GIVE_UP whatever the
            // last bet was. Both conditions are needed: a winner at a showdown must fall through
            // to the server's hand.
            if (winners.Contains(id) && isRetire)
            {
                hands[id] = Playarea.HAND_GIVE_UP;
                handCards[id] = [];
            }
            else if (info.Betting == BettingType.Die)
            {
                hands[id] = Playarea.HAND_FOLDED;
                handCards[id] = [];
            }
            else
            {
                hands[id] = info.Hand;
                var made = new CardType[info.HandCardsLength];
                for (int c = 0; c < made.Length; c++)
                {
                    made[c] = info.HandCards(c);
                }
                handCards[id] = made;
            }
        }
    }

    /// <summary>The winners' looks, the result rows, the busted looks and the music of the hand's end.</summary>
    public void ShowResult(GS2C_NOTI_GAME_END end, List<string> winners, Dictionary<string, int> hands,
        Dictionary<string, CardType[]> handCards, bool isRetire)
    {
        ArgumentNullException.ThrowIfNull(winners);
        ArgumentNullException.ThrowIfNull(hands);
        ArgumentNullException.ThrowIfNull(handCards);
        var gameType = Table.game_type;
        var rows = new List<GameResultData>();
        bool playing = false;
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            if (end.PlayerInfos(i) is not { } info)
            {
                continue;
            }
            string id = info.PlayerId ?? "";
            // Checked before the seat test below, so the choice of music does not depend on
            // finding a play area.
            if (id == MyId && IsPlaying(info))
            {
                playing = true;
            }
            if (info.TableIdx == -1 || cardGame.GetPlayarea(Seats.GetIdToIndex(id)) is not { } playarea)
            {
                continue;
            }
            bool isWinner = winners.Contains(id);
            if (isWinner)
            {
                // A win by retirement takes the low look without judging the hand. Otherwise high
                // is tried before middle, and low takes whatever matches neither.
                playarea.InitPlayareaState(isRetire ? PlayareaState.Winner_low
                    : Playarea.IsHighWin(gameType, info.Hand) ? PlayareaState.Winner_high
                    : Playarea.IsMiddleWin(gameType, info.Hand) ? PlayareaState.Winner_middle
                    : PlayareaState.Winner_low);
            }
            // Waiting players get no result row and no busted look. The test comes after the
            // winner's look, which does not depend on it.
            if ((info.State & (uint)PlayerState.WaitGame) != 0)
            {
                continue;
            }
            int hand = hands.TryGetValue(id, out int value) ? value : Playarea.HAND_FOLDED;
            string made = Playarea.GetHandString(gameType, hand, handCards.GetValueOrDefault(id));
            rows.Add(new GameResultData(info.Nickname ?? "", made, info.ResultMoney, isWinner));
            // Busted means no money left and no win; a winner is left out even if the message
            // lists zero money.
            if (!isWinner && info.Money == 0)
            {
                playarea.AllInOut(true);
            }
        }
        result?.Init(rows);

        var sound = SoundManager.GetInstance();
        // Win or lose music needs the player's own record with the Play flag; a watcher hears the
        // neutral ending.
        sound.PlaySFX(playing ? (winners.Contains(MyId) ? PokerSounds.BGM_Win : PokerSounds.BGM_Lose) : PokerSounds.BGM_End);
        viewWebPlayerInfo?.SetActive(false);
        // Empties the chips shown on the table before the same queued step creates the chips that
        // fly to the winners.
        cardGame.UpdateViewChips(0);
    }

    /// <summary>
    /// State holds combined flags, so test it with a mask; comparing for equality would miss a
    /// player who carries another flag as well.
    /// </summary>
    private static bool IsPlaying(PlayerInfo info) => (info.State & (uint)PlayerState.Play) != 0;

    /// <summary>
    /// Returns the first record with this id. An empty id gives null at once, so a seat without a
    /// player cannot match a record whose id is empty.
    /// </summary>
    private static PlayerInfo? Listed(GS2C_NOTI_GAME_END end, string playerId)
    {
        if (string.IsNullOrEmpty(playerId))
        {
            return null;
        }
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            if (end.PlayerInfos(i) is { } info && info.PlayerId == playerId)
            {
                return info;
            }
        }
        return null;
    }

    /// <summary>
    /// Used instead of the reveals when the others gave up: clears the made-hand display of seated
    /// players who are playing and have not folded.
    /// </summary>
    private void ResetMadeOfPlayers(GS2C_NOTI_GAME_END end)
    {
        for (int i = 0; i < end.PlayerInfosLength; i++)
        {
            if (end.PlayerInfos(i) is { } info && info.TableIdx != -1 && IsPlaying(info) && info.Betting != BettingType.Die)
            {
                cardGame.GetPlayarea(Seats.GetIdToIndex(info.PlayerId))?.ResetMade();
            }
        }
    }

    private void RevealStep(int seat, List<CardData> cards, int hand, CardType[] made, VoiceType voice)
    {
        var gameType = Table.game_type;
        // Looked up again although the loop already checked it, because the hand may be gone by
        // the time this step runs. The play area and the sounds are still handled then.
        if (cardGame.GetHand(seat) is { } handObject)
        {
            // The final cards go in before Result receives the made cards, so that it works on the
            // cards now shown.
            handObject.SetCardDataList(cards, true);
            handObject.Result(made);
        }
        cardGame.GetPlayarea(seat)?.DisplayMade(gameType, hand, made);
        var sound = SoundManager.GetInstance();
        sound.PlayVoiceMade(voice, (int)gameType, hand);
        // Only the card-spread sound depends on these cases; another game type still gets the
        // reveal and the voice, but no spread sound.
        switch (gameType)
        {
            case GameType.Poker7:
                sound.PlaySFX(PokerSounds.Card_Spread_Short_1);
                break;
            case GameType.Baduki:
                sound.PlaySFX(PokerSounds.Card_Spread_Short_2);
                break;
        }
    }
}
