using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

public abstract partial class SceneInGameBase
{
    public const string LIMIT_BETTING_KEY = "ingame_msg_limit_betting";

    private const float PreFoldDelay = 0.5f;

    /// <summary>The cut-off of the player's open turn: the bar's buttons are offered until then (real time).</summary>
    public TurnCutOff? turnCutOff { get; private set; }

    /// <summary>
    /// The step of 5011: the hands cleared, the pot reset and the opening deal, which resumes the pause when done;
    /// the seat model takes the players with the server time of the message's arrival.
    /// </summary>
    protected void GameStartStep(GS2C_NOTI_GAME_START message, ActionQueueObject pause, long time)
    {
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null)
        {
            lounge.isCurBettingAction = false;
        }
        isLimitBetting = false;
        cardGame.InitHands();
        btn_start?.Node.SetActive(false);

        var table = Table;
        table.game_step = message.GameStep;
        table.game_id = message.GameId ?? "";
        cardGame.UpdatePot(message.PotMoney);
        cardGame.UpdateViewChips(message.PotMoney);
        cardGame.UpdateCall(0);
        cardGame.totalBetMoney = 0;

        var map = new Dictionary<int, List<CardData>>();
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } info || info.TableIdx == -1)
            {
                continue;
            }
            int seat = table.ToIndex(info.TableIdx);
            if (seat >= 0)
            {
                map[seat] = ReadCards(info, info.PlayerId == MyId);
            }
        }

        var sound = SoundManager.GetInstance();
        sound.PlaySFXBundle(PokerSounds.Chip_Throw_1, 1f, false, null);
        cardGame.StartFunc(map, pause.Resume);
        sound.PlaySFX(PokerSounds.BGM_Start);
        sound.PlayVoiceBundle(PlayerSettingData.GetInstance().voice, PokerSounds.VoiceStartGame);

        Seats.UpdatePlayerInfos(SeatedPlayers(message.PlayerInfosLength, message.PlayerInfos), time);
    }

    /// <summary>5015 (queued): a betting turn: the bar and the turn timer for the player's own turn, the turn look for anyone.</summary>
    protected virtual void OnNotiBetting(GS2C_READY_BETTING message)
    {
        SetServerTime(message.Time);
        queue.Add(() => BettingTurnStep(message));
    }

    /// <summary>
    /// A press of the betting bar: the bet is sent and the bar goes off. A press read after the turn's cut-off (a
    /// frame that stalled past it) is not sent: the turn has run out, and its time-out fold goes instead.
    /// </summary>
    protected virtual void OnBetting(BettingType type)
    {
        if (routine_betting is not null && turnCutOff is { } cutOff && cutOff.IsOver())
        {
            StopTurnTimer();
            OnTurnTimeout();
            return;
        }
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null && lounge.ingameLounge)
        {
            if (type == BettingType.Die && !lounge.isCurBettingAction)
            {
                return;
            }
            lounge.ingameLoungePlaying = type != BettingType.Die;
            lounge.isCurBettingAction = false;
        }
        StopTurnTimer();
        GameServerManager.GetInstance().SendBetting(type, 0);
        uiBettingList?.AllOffBetting();
    }

    /// <summary>5016 (queued, then a pause of 0.1 s): a player's bet: pot, label, chips, money, the fold.</summary>
    protected virtual void OnNotiSelectBettingResult(GS2C_BETTING_RESULT message)
    {
        SetServerTime(message.Time);
        queue.Add(() => BettingResultStep(message));
        queue.AddPause(BettingResultPause);
    }

    private void BettingTurnStep(GS2C_READY_BETTING message)
    {
        var table = Table;
        table.game_step = message.GameStep;
        table.bettingRound = message.BettingRound;
        var remaining = TimeSpan.FromMilliseconds(message.LimitTime - table.time_server);
        string playerId = message.PlayerId ?? "";
        int seat = Seats.GetIdToIndex(playerId);

        if (playerId == MyId)
        {
            var lounge = LoungeGameManager.GetInstance();
            if (lounge is not null)
            {
                lounge.isCurBettingAction = true;
            }
            if (lounge is not null && lounge.ingameLounge && uiBettingList is { die_check: true })
            {
                queue.Add(() => OnBetting(BettingType.Die)).AddDelay(PreFoldDelay);
                return;
            }
            var offers = new Dictionary<BettingType, long>();
            for (int i = 0; i < message.BettingsLength; i++)
            {
                if (message.Bettings(i) is { } offer)
                {
                    offers[offer.Betting] = offer.BetMoney;
                    if (offer.Betting == BettingType.Call)
                    {
                        cardGame.UpdateCall(offer.BetMoney);
                    }
                }
            }
            uiBettingList?.SetData(offers);
            StopTurnTimer();
            var cutOff = TurnCutOff.After(remaining);
            turnCutOff = cutOff;
            routine_betting = StartRoutine(TurnTimer(cutOff));
        }

        cardGame.SetTurn(seat);
        cardGame.GetPlayarea(seat)?.SetTimelimit(remaining);
    }

    /// <summary>The player's turn timer: checked each frame on the real-time clock, so that a stall cannot stretch it.</summary>
    private IEnumerator TurnTimer(TurnCutOff cutOff)
    {
        while (!cutOff.IsOver())
        {
            yield return null;
        }
        OnTurnTimeout();
    }

    /// <summary>The turn ran out: the fold of a time-out is sent for the player.</summary>
    private void OnTurnTimeout()
    {
        routine_betting = null;
        turnCutOff = null;
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null)
        {
            lounge.isCurBettingAction = false;
            lounge.ingameLoungePlaying = false;
        }
        GameServerManager.GetInstance().SendBettingTimeout();
        uiBettingList?.AllOffBetting();
    }

    private void StopTurnTimer()
    {
        turnCutOff = null;
        if (routine_betting is { } running)
        {
            routine_betting = null;
            running.Stop();
        }
    }

    private void BettingResultStep(GS2C_BETTING_RESULT message)
    {
        var table = Table;
        table.game_step = message.GameStep;
        string playerId = message.PlayerId ?? "";
        int seat = Seats.GetIdToIndex(playerId);
        if (seat == -1)
        {
            return;
        }
        var select = (BettingType)(ushort)message.Select;
        cardGame.UpdatePot(message.PotMoney);
        ViewBet.RaiseBetting(seat, select);
        ChipThrow.RaiseBetting(seat, message.BetMoney);
        cardGame.UpdateViewChips(message.PotMoney);
        var player = Seats.GetInfo(seat);
        if (player is not null)
        {
            player.Betting = select;
        }

        if (playerId == MyId)
        {
            cardGame.totalBetMoney = message.TotalBetMoney;
            uiBettingList?.AllOffBetting();
            if (message.LimitBetting > 0 && !isLimitBetting)
            {
                isLimitBetting = true;
                PopToast.AddList(LocalizingManager.GetStr(LIMIT_BETTING_KEY));
            }
        }

        if (select != BettingType.Die && IsPlayGame())
        {
            cardGame.UpdateCall(message.TotalBetMoney - cardGame.totalBetMoney);
        }

        if (cardGame.GetPlayarea(seat) is not { } playarea)
        {
            return;
        }
        if (table.game_step != (int)Poker7GameStep.Result)
        {
            playarea.InitBettingResult(select, message.Money, message.BetMoney, message.SideBetting, message.LimitBetting, true);
            playarea.InitPlayareaState(PlayareaState.None);
        }
        if (select == BettingType.Die)
        {
            cardGame.GetHand(seat)?.data.Die();
            playarea.ResetMade();
        }
    }
}
