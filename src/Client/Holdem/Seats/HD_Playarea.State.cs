using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The seat's display states, its badges and labels, the turn timer and the end of a hand.</summary>
public sealed partial class HD_Playarea
{
    public const string SOUND_BUST = "Game_Bust01";
    public const string SOUND_MY_TURN = "ETC_MyTurn_1";
    public const string SOUND_REMAIN_TIME = "HOLDEM_REMAIN_TIME";
    public const string SOUND_MADE_HIGH = "INGAME_MADE_1";
    public const string SOUND_MADE_MIDDLE = "INGAME_MADE_2";
    public const string VOICE_ALLIN = "ALLIN";
    public const float OtherSeatTickVolume = 0.4f;
    public const float MyTurnSoundDelay = 0.2f;
    private static readonly WaitForSeconds MyTurnSoundWait = new(MyTurnSoundDelay);

    /// <summary>When the bar was started, in real seconds since start-up (the clock of the turn's cut-off).</summary>
    public double time_start;
    public TimeSpan time_span;
    public TimeSpan time_total = TimeSpan.FromSeconds(TimeTotalSeconds);
    public float time_sound = float.NegativeInfinity;

    /// <summary>Server time of the newest player-state update applied (0: none yet).</summary>
    public long time_state;

    /// <summary>The last made-hand value the fanfare played for.</summary>
    public int int_hand_prev;

    /// <summary>The exit-reserved label's place as laid out.</summary>
    public Vector3 posWaitExit;

    public float posWaitExitY_StateWin_PlayIndex0 = 5.7f;
    public float posWaitExitY_StateWin_indexEtc = 11f;
    public float posWaitExitY_sidebet_indexEtc = 20f;
    public float posWaitExitY_giveUp_indexEtc = 3.7f;

    private PlayareaState _state;
    private Routine? _myTurnSound;

    public PlayareaState State => _state;

    public void InitPlayareaState(PlayareaState state)
    {
        _state = state;
        DisplayPlayareaState();
    }

    /// <summary>Shows the display of the seat's state; the exit-reserved label is placed last.</summary>
    public void DisplayPlayareaState()
    {
        winner?.SetActive(false);
        loser?.SetActive(false);
        tf_giveUP?.SetActive(false);
        tf_name?.Node.SetActive(false);
        tf_gold?.Node.SetActive(false);
        allinOut?.SetActive(false);
        obj_splitWin?.SetActive(false);
        spr_fold?.SetActive(false);
        switch (_state)
        {
            case PlayareaState.None:
            case PlayareaState.Wait:
                ShowPlate(turn: false);
                if (_state == PlayareaState.None)
                {
                    texture_avatar?.Node.SetActive(texture_avatar.Texture is not null);
                    texture_girl?.Node.SetActive(texture_girl.Texture is not null);
                }
                break;
            case PlayareaState.Turn:
                ShowPlate(turn: true);
                if (index == 0)
                {
                    _myTurnSound?.Stop();
                    _myTurnSound = StartRoutine(MyTurnSound());
                }
                break;
            case PlayareaState.Winner_high or PlayareaState.Winner_middle or PlayareaState.Winner_low:
                timebar?.Node.SetActive(false);
                spr_turn?.SetActive(false);
                spr_img_profile_bg?.SetActive(false);
                winner?.SetActive(true);
                bg_winner?.SetActive(true);
                made?.SetActive(false);
                allinOut?.SetActive(false);
                allin?.SetActive(false);
                limitbet?.SetActive(false);
                sidebet?.SetActive(false);
                SetShowWaitExit(tf_waitExit?.ActiveSelf ?? false);
                break;
            case PlayareaState.Loser:
            case PlayareaState.Loser_GiveUP:
                bg_winner?.SetActive(false);
                loser?.SetActive(true);
                tf_giveUP?.SetActive(_state == PlayareaState.Loser_GiveUP);
                made?.SetActive(false);
                sidebet?.SetActive(false);
                break;
            case PlayareaState.Holdem_Die:
                timebar?.Node.SetActive(false);
                spr_turn?.SetActive(false);
                spr_img_profile_bg?.SetActive(false);
                tf_name?.Node.SetActive(true);
                tf_gold?.Node.SetActive(true);
                bg_winner?.SetActive(false);
                made?.SetActive(false);
                allin?.SetActive(false);
                limitbet?.SetActive(false);
                sidebet?.SetActive(false);
                spr_fold?.SetActive(true);
                break;
        }
        RepositionWaitExit();
    }

    /// <summary>
    /// The player-state bits: the exit-reserved label follows WaitExit (never over the bust badge), the waiting
    /// label WaitGame. An update not newer than the last one applied is dropped; time 0 always applies.
    /// </summary>
    public void InitPlayerState(uint state, long time)
    {
        if (time != 0)
        {
            if (time <= time_state)
            {
                return;
            }
            time_state = time;
        }
        SetShowWaitExit((state & (uint)PlayerState.WaitExit) != 0);
        tf_waiting?.SetActive((state & (uint)PlayerState.WaitGame) != 0);
    }

    /// <summary>The exit-reserved label; it never shows over the bust badge.</summary>
    public void SetShowWaitExit(bool visible)
    {
        if (tf_waitExit is null)
        {
            return;
        }
        if (!(visible && (allinOut?.ActiveSelf ?? false)))
        {
            tf_waitExit.SetActive(visible);
        }
        RepositionWaitExit();
    }

    /// <summary>The exit-reserved label's height by what else the seat shows; only while it is shown.</summary>
    public void RepositionWaitExit()
    {
        if (tf_waitExit is null || !tf_waitExit.ActiveSelf)
        {
            return;
        }
        float? y = null;
        if (_state is PlayareaState.Winner_high or PlayareaState.Winner_middle or PlayareaState.Winner_low)
        {
            y = index == 0 ? posWaitExitY_StateWin_PlayIndex0 : posWaitExitY_StateWin_indexEtc;
        }
        else if (sidebet?.ActiveSelf ?? false)
        {
            y = index == 0 ? tf_waitExit.LocalPosition.Y : posWaitExitY_sidebet_indexEtc;
        }
        else if (tf_giveUP?.ActiveSelf ?? false)
        {
            y = index == 0 ? tf_waitExit.LocalPosition.Y : posWaitExitY_giveUp_indexEtc;
        }
        tf_waitExit.LocalPosition = y is { } height ? new Vector3(posWaitExit.X, height, posWaitExit.Z) : posWaitExit;
    }

    /// <summary>Starts the turn timer with the time left of a 10-second turn.</summary>
    public void SetTimelimit(TimeSpan span)
    {
        time_start = Time.RealtimeSinceStartupAsDouble;
        time_span = span;
        time_total = TimeSpan.FromSeconds(TimeTotalSeconds);
        UpdateTimebar();
    }

    /// <summary>One player's betting action: money, bet, voice, the lose panel of a fold and the all-in or bet-limit badge.</summary>
    public void SetBettingResult(BettingType select, long money, long bet_money, int sideBetting, bool useSound, long saveBetMoney)
    {
        Show(tf_gold, StringUtil.ParseMoney(money));
        DisplayBettingMoney(bet_money);
        Show(tf_state, money < 1 && select != BettingType.Die ? BetName(BettingType.AllIn) : BetName(select));
        var channels = ChannelData.GetInstance();
        long max = channels.GetData(channels.str_channel)?.HOLDEM_MAX ?? 0;
        bool limit = money > 0 && max > 0 && saveBetMoney == max;
        if (useSound && PlayerInfoManager.GetInstance().GetInfo(index) is { } player)
        {
            if (money < 1 && !(allin?.ActiveSelf ?? false))
            {
                SoundManager.GetInstance().PlayVoiceBundle(player.Voice, VOICE_ALLIN);
            }
            else if (select is not BettingType.SmallBlind and not BettingType.BigBlind)
            {
                SoundManager.GetInstance().PlayVoiceBundle(player.Voice, SoundManager.GetBettingFile(select));
            }
        }
        loser?.SetActive(select == BettingType.Die);
        if (money < 1)
        {
            allin?.SetActive(true);
            ViewBet.RaiseReset(index);
            sidebet?.SetActive(sideBetting > 0);
        }
        else if (limit)
        {
            limitbet?.SetActive(true);
            ViewBet.RaiseReset(index);
        }
        RepositionWaitExit();
    }

    /// <summary>The fold mark.</summary>
    public void SetDie() => spr_fold?.SetActive(true);

    /// <summary>The win: the amount, the win panel, the split mark and the made hand's name as a win.</summary>
    public void SetWinners(long resultMoney, bool isRetire, int hand, List<CardType>? lstMadeCard, bool isSplitWin)
    {
        Show(tf_winMoney, "+" + StringUtil.ParseMoney(resultMoney));
        Show(tf_state, "");
        InitPlayareaState(PlayareaState.Winner_high);
        obj_splitWin?.SetActive(isSplitWin);
        string name = Playarea.GetHandString(GameServerData.GetInstance().game_type, isRetire ? -1 : hand, lstMadeCard is null ? [] : [.. lstMadeCard]);
        HD_FinishMadeControl.Instance?.SetMade(true, index, name);
    }

    /// <summary>The loss: the lose panel (with the folded label after a fold), the made hand's name as a loss, the bust of an empty purse.</summary>
    public void SetLoser(long resultMoney, bool isRetire, int hand, List<CardType>? lstCard)
    {
        if (PlayerInfoManager.GetInstance().GetInfo(index) is not { } player)
        {
            return;
        }
        InitPlayareaState(player.Betting == BettingType.Die ? PlayareaState.Loser_GiveUP : PlayareaState.Loser);
        if (!isRetire)
        {
            string name = Playarea.GetHandString(GameServerData.GetInstance().game_type, hand, lstCard is null ? [] : [.. lstCard]);
            HD_FinishMadeControl.Instance?.SetMade(false, index, name);
        }
        if (player.Money == 0)
        {
            AllInOut(true);
        }
        Show(tf_loserGold, StringUtil.ParseMoney(resultMoney));
    }

    /// <summary>The bust: no money left. The bust badge replaces the other badges and the exit-reserved label.</summary>
    public void AllInOut(bool useSound)
    {
        if (useSound && !(allinOut?.ActiveSelf ?? false))
        {
            SoundManager.GetInstance().PlaySFX(SOUND_BUST);
        }
        allinOut?.SetActive(true);
        allin?.SetActive(false);
        limitbet?.SetActive(false);
        sidebet?.SetActive(false);
        tf_waitExit?.SetActive(false);
        RepositionWaitExit();
    }

    /// <summary>The fanfare of a new made hand: loud for four of a kind or better, softer from three of a kind.</summary>
    public void MadeVoiceSound(C_PlayerInfo data, IReadOnlyList<CardType>? hand_cards)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (hand_cards is not { Count: > 0 } || data.Hand == int_hand_prev)
        {
            return;
        }
        int_hand_prev = data.Hand;
        if (data.Hand >= (int)HoldemHand.FourOfAKind)
        {
            SoundManager.GetInstance().PlaySFX(SOUND_MADE_HIGH);
        }
        else if (data.Hand >= (int)HoldemHand.ThreeOfAKind)
        {
            SoundManager.GetInstance().PlaySFX(SOUND_MADE_MIDDLE);
        }
    }

    /// <summary>The break between hands: the lose panel, the folded label and the badges go.</summary>
    public void BreakTime()
    {
        tf_giveUP?.SetActive(false);
        loser?.SetActive(false);
        allin?.SetActive(false);
        limitbet?.SetActive(false);
        sidebet?.SetActive(false);
        Show(tf_state, "");
        DisplayBettingMoney(0);
        DisplayMade(GameType.Holdem, -1, null);
        tf_rule?.Node.SetActive(false);
        RepositionWaitExit();
    }

    /// <summary>The end of a hand's betting: no round bet, no badges of the betting.</summary>
    public void GameEnd()
    {
        DisplayBettingMoney(0);
        sidebet?.SetActive(false);
        limitbet?.SetActive(false);
        allin?.SetActive(false);
        RepositionWaitExit();
    }

    /// <summary>The action's word under the seat, in the client's language; the blinds keep their short marks.</summary>
    public static string BetName(BettingType type) => type switch
    {
        BettingType.SmallBlind => "SB",
        BettingType.BigBlind => "BB",
        _ => BetKey(type) is { } key ? LocalizingManager.GetStr(key) : "",
    };

    private static string? BetKey(BettingType type) => type switch
    {
        BettingType.Die => "table_word_fold",
        BettingType.Call => "table_word_call",
        BettingType.Check => "table_word_check",
        BettingType.Half => "table_word_half",
        BettingType.Quarter => "table_word_quarter",
        BettingType.Full => "table_word_pot",
        BettingType.Max => "table_word_max",
        BettingType.Double => "table_word_double",
        BettingType.HoldemFree => "table_word_raise",
        BettingType.AllIn => "table_word_all_in",
        _ => null,
    };

    protected override void OnFrame()
    {
        if (_state == PlayareaState.Turn)
        {
            UpdateTimebar();
        }
    }

    /// <summary>The bar stays full while more than half the turn is left, then empties; a tick each second meanwhile.</summary>
    private void UpdateTimebar()
    {
        double total = time_total.TotalMilliseconds;
        double elapsed = (time_total - time_span).TotalMilliseconds + (Time.RealtimeSinceStartupAsDouble - time_start) * 1000.0;
        float value = Math.Clamp((float)((1.0 - elapsed / total) * 2.0), 0f, 1f);
        if (timebar is not null)
        {
            timebar.Value = value;
        }
        float now = Time.RealtimeSinceStartup;
        if (value > 0f && value < 1f && now - time_sound >= 1f)
        {
            time_sound = now;
            SoundManager.GetInstance().PlaySFX(SOUND_REMAIN_TIME, index == 0 ? 1f : OtherSeatTickVolume);
        }
    }

    private System.Collections.IEnumerator MyTurnSound()
    {
        yield return MyTurnSoundWait;
        SoundManager.GetInstance().PlaySFX(SOUND_MY_TURN);
    }

    private void ShowPlate(bool turn)
    {
        timebar?.Node.SetActive(turn);
        spr_turn?.SetActive(turn);
        spr_img_profile_bg?.SetActive(!turn);
        tf_name?.Node.SetActive(true);
        tf_gold?.Node.SetActive(true);
        bg_winner?.SetActive(false);
    }
}
