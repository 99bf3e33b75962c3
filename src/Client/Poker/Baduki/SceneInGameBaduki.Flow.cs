/*
 * Carries a Baduki hand through the server's messages for entry, start, betting, end and break.
 * The handlers pair the base class's handling with a step of their own on the shared queue, so
 * table changes run in the order the messages came. At the end of a hand the own step is queued
 * before the base call; in the others it follows. Entry also sets the room options and then hands
 * over to the lounge and watching setup, while betting and the end of a hand put state_cutting
 * back to NONE for the next exchange.
 */
using System.Collections;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public sealed partial class SceneInGameBaduki
{
    /// <summary>
    /// Highest past exchange count the entry step replays: a 4 is added to the seat's counter, a 5
    /// is skipped.
    /// </summary>
    public const int MaxShownExchangeCount = 4;

    /// <summary>5001: after the shared entry step, the room's options, the exchange counts and the player's made hand.</summary>
    protected override void OnEnterGame(GS2C_ENTER_GAME message)
    {
        base.OnEnterGame(message);
        queue.Add(() => BadukiEnterStep(message));
    }

    private void BadukiEnterStep(GS2C_ENTER_GAME message)
    {
        // Without room data the whole step is dropped, including the lounge and watching setup at
        // its end.
        if (message.GameRoomInfo is not { } room)
        {
            return;
        }
        PopEmotiBottom.PopClose();
        var table = Table;
        table.game_step = message.GameStep;
        string options = room.LoungeGameOptions ?? "";
        // The options are one text searched for markers with case-sensitive matching; a room
        // without the half marker plays full betting. EnterLoungeRoom reads this value later in
        // the same step to choose the bet filter.
        table.bettingType = options.Contains(HALF_OPTION, StringComparison.Ordinal) ? BettingType.Half : BettingType.Full;
        table.blindBet = options.Contains(BLIND_OPTION, StringComparison.Ordinal);
        UpdateBadukiStep(message.GameStep);
        // Must be set before EnterLoungeRoom, whose WritePlayerCount prints it as the room's
        // maximum.
        playerMaxCnt = room.MaxPlayerCnt;

        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            // Unseated records (TableIdx -1) and seats without a counter are passed over, so an
            // unseated player's own record shows no made hand either.
            if (message.PlayerInfos(i) is not { } info || info.TableIdx == -1 || GetNums(table.ToIndex(info.TableIdx)) is not { } nums)
            {
                continue;
            }
            // Cleared before the replay so that counts left from before the entry do not stay
            // beside the ones in the message.
            nums.Reset();
            for (int c = 0; c < info.ExchangeCountsLength; c++)
            {
                int count = info.ExchangeCounts(c);
                if (count <= MaxShownExchangeCount)
                {
                    nums.AddNum(count, true);
                }
            }
            if (info.PlayerId == MyId)
            {
                DisplayOwnMade(info.Hand, HandCards(info), true);
            }
        }

        bool lounge = LoungeGameManager.GetInstance()?.ingameLounge ?? false;
        if (lounge)
        {
            EnterLoungeRoom(message, room);
        }
        else
        {
            var channels = ChannelData.GetInstance();
            if (channels.IsFriend(channels.str_channel))
            {
                CardTableServices.KeepLoungeTab();
                if (LoungeGameManager.GetInstance() is { } manager)
                {
                    manager.exitGame = LOUNGE_ENTER_TYPE.BADUKI;
                }
            }
        }
        EnterWatching(message, lounge);
    }

    /// <summary>5011: the shared deal, then the playing flags at once, then (after the deal) the low sort and the made hand.</summary>
    protected override void OnNotiGameStart(GS2C_NOTI_GAME_START message)
    {
        base.OnNotiGameStart(message);
        GameStart();
        queue.Add(() => StartRoutine(ProcessGameStart(message)));
    }

    public IEnumerator ProcessGameStart(GS2C_NOTI_GAME_START message)
    {
        // Round 0 leaves no marker lit. The wait after the sort lets the cards reach their places
        // before the made hand is shown over them.
        viewBadukiStep?.SetRound(0);
        OwnHand?.data.AlignLow();
        yield return CommonCallback.WaitForSecond(HandObject.TW_SPEED_ALIGN);
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } info || info.PlayerId != MyId || info.TableIdx == -1
                || GetNums(Table.ToIndex(info.TableIdx)) is null)
            {
                continue;
            }
            DisplayOwnMade(info.Hand, HandCards(info), false);
            btnMove?.SetObserver(false, true, false);
        }
    }

    /// <summary>5015: after the shared turn step the exchange round is over.</summary>
    protected override void OnNotiBetting(GS2C_READY_BETTING message)
    {
        base.OnNotiBetting(message);
        queue.Add(() =>
        {
            LobaSelectOff();
            // CuttingStep opens the card selection only from NONE and returns at once on SEND or
            // WAIT. Without this reset the next exchange round would never open for a player who
            // exchanged in this one.
            state_cutting = CuttingState.NONE;
        });
    }

    /// <summary>
    /// 5012: the table's own step comes before the shared reveals: the covers lifted and a held result opened, the
    /// markers hidden, the player's hand sorted low; the reserved kicks of the hand are settled at arrival.
    /// </summary>
    protected override void OnNotiGameEnd(GS2C_NOTI_GAME_END message)
    {
        queue.Add(() => BadukiEndStep(message));
        base.OnNotiGameEnd(message);
        KickManager.GetInstance().EndGameKickOutTicket();
    }

    private void BadukiEndStep(GS2C_NOTI_GAME_END message)
    {
        // Start of the pause that IsOutOfHand measures before it lets a waiting request to watch
        // go.
        watchingTimeDelay = (float)Time.RealtimeSinceStartupAsDouble;
        GameEnd();
        hidden_card?.Node.SetActive(false);
        OnClickHiddenCard();
        viewBadukiStep?.VisibleOff();
        LobaSelectOff();
        state_cutting = CuttingState.NONE;
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } info || info.PlayerId != MyId || info.TableIdx == -1)
            {
                continue;
            }
            // State is a set of flags, so Play is tested as a bit. A folded hand is left unsorted;
            // index 0 is the player's own place.
            if ((info.State & (uint)PlayerState.Play) != 0 && !cardGame.IsDie(0))
            {
                OwnHand?.data.AlignLow();
            }
            ShowRakeBack(IsLounge && !IsObserver, info.RakebackMoney);
        }
    }

    /// <summary>5013: after the shared break step, no marker lit and no exchange counted.</summary>
    protected override void OnNotiBreakTime(GS2C_NOTI_BREAK_TIME message)
    {
        base.OnNotiBreakTime(message);
        queue.Add(() =>
        {
            viewBadukiStep?.SetRound(0);
            RemoveAllNums();
        });
    }

    /// <summary>
    /// Copies the record's cards into an array. A record without cards gives an empty array, for
    /// which DisplayOwnMade skips the automatic selection but still updates the made-hand text.
    /// </summary>
    private static CardType[] HandCards(PlayerInfo info)
    {
        var made = new CardType[info.HandCardsLength];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = info.HandCards(i);
        }
        return made;
    }
}
