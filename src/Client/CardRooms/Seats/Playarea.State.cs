using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

public sealed partial class Playarea
{
    private const float PictureGrowth = 1.1f;
    private const float UiDrop = 6f;
    private const float MyTurnSoundDelay = 0.2f;
    private const float OtherSeatTickVolume = 0.4f;
    private const float FxMadeHideSeconds = 5f;

    private static readonly Color MadeTextOnHigh = Color.FromRgba32(0, 0, 0, 255);
    private static readonly Color MadeTextOnMiddle = Color.FromRgba32(255, 232, 134, 255);

    public void InitPlayareaState(PlayareaState playareaState)
    {
        state = playareaState;
        DisplayPlayareaState();
    }

    public void ResetPlayareaState() => InitPlayareaState(PlayareaState.None);

    /// <summary>Starts the turn bar: the time granted on a 10-second scale.</summary>
    public void SetTimelimit(TimeSpan span)
    {
        time_start = Time.RealtimeSinceStartupAsDouble;
        time_span = span;
        time_total = TimeSpan.FromSeconds(TurnBarTotalSeconds);
        UpdateTurnBar();
    }

    /// <summary>The break between hands: marks, state, made hand and betting marks cleared.</summary>
    public void BreakTime()
    {
        go_wait.SetActive(false);
        tf_waitExit.SetActive(false);
        go_selecting.SetActive(false);
        InitPlayareaState(PlayareaState.None);
        ResetMade();
        ResetBettingResult();
    }

    /// <summary>Shows the seat's look for its state (turn, winner, plain).</summary>
    public void DisplayPlayareaState()
    {
        switch (state)
        {
            case PlayareaState.None:
            case PlayareaState.Wait:
                ShowPlain(turn: false);
                break;
            case PlayareaState.Turn:
                ShowPlain(turn: true);
                break;
            case PlayareaState.Winner_high:
            case PlayareaState.Winner_middle:
            case PlayareaState.Winner_low:
                ShowWinner();
                break;
        }

        bool plain = state is PlayareaState.None or PlayareaState.Wait;
        if (plain)
        {
            ui.LocalPosition = _uiPosition;
            ScalePictures(1f);
        }
        else
        {
            ScalePictures(PictureGrowth);
            bool isWinner = state is PlayareaState.Winner_high or PlayareaState.Winner_middle or PlayareaState.Winner_low;
            bool staysUp = Node.Name != OWN_SEAT_NAME && isWinner;
            ui.LocalPosition = staysUp ? _uiPosition : _uiPosition - new Vector3(0f, UiDrop, 0f);
        }

        if (Node.Name != OWN_SEAT_NAME)
        {
            if (state == PlayareaState.Winner_high)
            {
                winner_tf_made.Color = MadeTextOnHigh;
            }
            else if (state is PlayareaState.Winner_middle or PlayareaState.Winner_low)
            {
                winner_tf_made.Color = MadeTextOnMiddle;
            }
        }
        else if (state == PlayareaState.Turn)
        {
            _playMyTurn ??= PlayMyTurn;
            StartRoutine(CommonCallback.SetTimeout(_playMyTurn, MyTurnSoundDelay));
        }
    }

    /// <summary>
    /// The made-hand labels: a hand of 0 or more with cards shows its text (running the made effect when the hand
    /// changed); anything else empties them.
    /// </summary>
    public void DisplayMade(GameType gameType, int handValue, CardType[]? hand_cards)
    {
        if (handValue >= 0 && hand_cards is { Length: > 0 })
        {
            if (handValue != hand)
            {
                if (hand < handValue)
                {
                    fx_made?.SetActive(false);
                }
                FxMade(gameType, handValue);
            }
            string text = GetHandString(gameType, handValue, hand_cards);
            made_tf.Content = text;
            winner_tf_made.Content = text;
            made.SetActive(true);
        }
        else
        {
            HideMade();
        }
        hand = handValue;
    }

    public void ResetMade()
    {
        HideMade();
        hand = HAND_GIVE_UP;
    }

    private void HideMade()
    {
        made_tf.Content = "";
        winner_tf_made.Content = "";
        made.SetActive(false);
        fx_made?.SetActive(false);
    }

    /// <summary>The made effect: shown for the made hands, with the glow and the louder sound for the best ones (as the game's hands say).</summary>
    public void FxMade(GameType gameType, int handValue)
    {
        if (fx_made is null)
        {
            return;
        }
        if (handValue == HAND_GIVE_UP)
        {
            fx_made.SetActive(false);
            return;
        }
        if (CardTables.Get(gameType)?.Hands?.MadeGlowFrom is not { } highFrom)
        {
            return;
        }
        if (handValue < 3)
        {
            fx_made.SetActive(false);
            return;
        }
        fx_made.SetActive(true);
        RestartFxMadeHide();
        bool high = handValue >= highFrom;
        fx_made_Glow?.SetActive(high);
        SoundManager.GetInstance().PlaySFX(high ? PokerSounds.INGAME_MADE_1 : PokerSounds.INGAME_MADE_2);
    }

    /// <summary>
    /// A betting result: money and bet amount, the action's voice, and the all-in or busted look for a player
    /// left without money.
    /// </summary>
    public void InitBettingResult(BettingType select, long money, long bet_money, int sideBetting, int limitBetting, bool useSound)
    {
        tf_gold.Content = StringUtil.ParseMoney(money);
        DisplayBettingMoney(bet_money);
        if (useSound && p_playerInfo is { } player)
        {
            string word = money > 0 || allin.ActiveSelf ? SoundManager.GetBettingFile(select) : PokerSounds.VoiceAllIn;
            SoundManager.GetInstance().PlayVoiceBundle(player.Voice, word);
        }
        if (money < 1)
        {
            if (select == BettingType.Die)
            {
                AllInOut(useSound);
            }
            else
            {
                allin_out.SetActive(false);
                allin.SetActive(true);
                sidebet.SetActive(sideBetting > 0);
            }
        }
        limitbet.SetActive(limitBetting > 0);
    }

    /// <summary>The busted look.</summary>
    public void AllInOut(bool useSound)
    {
        if (useSound && !allin_out.ActiveSelf)
        {
            SoundManager.GetInstance().PlaySFX(PokerSounds.Game_Bust01);
        }
        allin_out.SetActive(true);
        allin.SetActive(false);
        sidebet.SetActive(false);
        limitbet.SetActive(false);
    }

    public void ResetBettingResult()
    {
        allin.SetActive(false);
        allin_out.SetActive(false);
        sidebet.SetActive(false);
        limitbet.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (state == PlayareaState.Turn)
        {
            UpdateTurnBar();
        }
    }

    private void UpdateTurnBar()
    {
        var elapsed = TimeSpan.FromSeconds(Time.RealtimeSinceStartupAsDouble - time_start);
        double total = time_total.TotalSeconds;
        float value = (float)(2.0 * (1.0 - (total - time_span.TotalSeconds + elapsed.TotalSeconds) / total));
        value = Math.Clamp(value, 0f, 1f);
        if (timebar is not null)
        {
            timebar.Value = value;
        }
        float now = Time.RealtimeSinceStartup;
        if (value > 0f && value < 1f && now - time_sound > 1f)
        {
            time_sound = now;
            SoundManager.GetInstance().PlaySFX(PokerSounds.ETC_Time, index == 0 ? 1f : OtherSeatTickVolume);
        }
    }

    private void ShowPlain(bool turn)
    {
        timebar?.Node.SetActive(turn);
        spr_turn.SetActive(turn);
        spr_img_profile_bg.SetActive(!turn);
        spr_img_profile_bg_win.Node.SetActive(false);
        tf_betting.Node.SetActive(true);
        tf_gold.Node.SetActive(true);
        tf_name.Node.SetActive(true);
        winner.SetActive(false);
        bg_winner_high.SetActive(false);
        bg_winner_middle.SetActive(false);
        bg_winner_low.SetActive(false);
    }

    private void ShowWinner()
    {
        timebar?.Node.SetActive(false);
        spr_turn.SetActive(false);
        spr_img_profile_bg.SetActive(false);
        tf_betting.Node.SetActive(false);
        spr_img_profile_bg_win.Node.SetActive(true);
        winner.SetActive(true);
        bg_winner_high.SetActive(state == PlayareaState.Winner_high);
        bg_winner_middle.SetActive(state == PlayareaState.Winner_middle);
        bg_winner_low.SetActive(state == PlayareaState.Winner_low);
        (Color32 profile, Color32 background) = state switch
        {
            PlayareaState.Winner_high => (COLOR_WIN_PROFILE_HIGH, COLOR_WIN_HIGH),
            PlayareaState.Winner_middle => (COLOR_WIN_PROFILE_MIDDLE, COLOR_WIN_MIDDLE),
            _ => (COLOR_WIN_PROFILE_LOW, COLOR_WIN_LOW),
        };
        spr_img_profile_bg_win.Color = ToColor(profile);
        winner_spr_bg.Color = ToColor(background);
        made.SetActive(false);
        fx_made?.SetActive(false);
        allin_out.SetActive(false);
        allin.SetActive(false);
        sidebet.SetActive(false);
        limitbet.SetActive(false);
    }

    private void ScalePictures(float factor)
    {
        avatar.Node.LocalScale = _avatarScale * factor;
        girl.Node.LocalScale = _girlScale * factor;
        if (avatar_initials is not null)
        {
            avatar_initials.Node.LocalScale = _initialsScale * factor;
        }
    }

    private void RestartFxMadeHide()
    {
        if (routine_fxMade is { } running)
        {
            running.Stop();
        }
        _hideFxMade ??= HideFxMade;
        routine_fxMade = StartRoutine(CommonCallback.SetTimeout(_hideFxMade, FxMadeHideSeconds));
    }

    private void HideFxMade()
    {
        routine_fxMade = null;
        fx_made?.SetActive(false);
    }

    private void PlayMyTurn() => SoundManager.GetInstance().PlaySFX(PokerSounds.ETC_MyTurn_1);

    private static Color ToColor(Color32 c) => Color.FromRgba32(c.R, c.G, c.B, c.A);
}
