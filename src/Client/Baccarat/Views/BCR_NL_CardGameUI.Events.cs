/*
 * Connects the manager's round events to the banners, effects and sounds. A round message clears
 * old effects or schedules the voice of a hand's total, while OnChangeHand, raised when a card's
 * reveal has ended, shows the total and starts the natural and pair effects. Those two go through
 * the manager's Raise methods, and ShowNatural and ShowPair listen to the manager's events. The
 * winner handlers each pass their banner to ResultStep, which also darkens and slides. All
 * handlers are attached in OnShow and detached in OnHide.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

public sealed partial class BCR_NL_CardGameUI
{
    private Action<C_BaccaratGame_NL>? _onGame;
    private Action<bool>? _onShowPair;
    private Action<bool>? _onNatural;
    private Action? _onPW;
    private Action? _onTie;
    private Action? _onBW;
    private Action? _onSuper6;
    private Action<int>? _onShowMaxwin;
    private Action<BaccaratGameStep>? _onChangeHand;
    private Action? _onReset;
    private Action? _playerVoice;
    private Action? _bankerVoice;
    private Action? _playerPair;
    private Action? _bankerPair;

    protected override void OnShow()
    {
        _onGame ??= OnBaccaratGame;
        _onShowPair ??= ShowPair;
        _onNatural ??= ShowNatural;
        _onPW ??= OnPW;
        _onTie ??= OnTie;
        _onBW ??= OnBW;
        _onSuper6 ??= OnSuper6;
        _onShowMaxwin ??= OnShowMaxwin;
        _onChangeHand ??= OnChangeHand;
        _onReset ??= OnResetEffects;
        // These four are cached because they are handed to timers on each round; they read the
        // manager when they fire, not when they are scheduled.
        _playerVoice ??= () => PlayTotalVoice(true);
        _bankerVoice ??= () => PlayTotalVoice(false);
        _playerPair ??= () => BCR_NL_GameManager.Instance.RaiseShowPair(true);
        _bankerPair ??= () => BCR_NL_GameManager.Instance.RaiseShowPair(false);
        var manager = BCR_NL_GameManager.Instance;
        manager.OnBaccaratGame += _onGame;
        manager.OnShowPair += _onShowPair;
        manager.OnNatural += _onNatural;
        manager.OnPW += _onPW;
        manager.OnTie += _onTie;
        manager.OnBW += _onBW;
        manager.OnSuper6 += _onSuper6;
        manager.OnShowMaxwin += _onShowMaxwin;
        BCR_NL_CardGame.OnChangeHand += _onChangeHand;
        OnReset += _onReset;
        // Comes after the subscriptions so that this component's own OnResetEffects runs too, and
        // a table shown again starts without effects from an earlier round.
        RaiseReset();
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
            manager.OnShowPair -= _onShowPair;
            manager.OnNatural -= _onNatural;
            manager.OnPW -= _onPW;
            manager.OnTie -= _onTie;
            manager.OnBW -= _onBW;
            manager.OnSuper6 -= _onSuper6;
            manager.OnShowMaxwin -= _onShowMaxwin;
        }
        // Both events are static and outlive this component, so they are detached even when the
        // manager is gone.
        BCR_NL_CardGame.OnChangeHand -= _onChangeHand;
        OnReset -= _onReset;
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        switch (game.Step)
        {
            case BaccaratGameStep.READY or BaccaratGameStep.START or BaccaratGameStep.BETTING or BaccaratGameStep.NO_MORE_BET:
                // Goes through the static event rather than calling OnResetEffects directly, so
                // the other subscribers of OnReset clear themselves as well.
                RaiseReset();
                break;
            case BaccaratGameStep.OPEN_PLAYER_2ND:
                // Waiting for the end of the frame lets the other receivers of this message run
                // before the hand totals are read.
                StartRoutine(CommonCallback.SetEndOfFrame(_playerVoice));
                break;
            case BaccaratGameStep.OPEN_BANKER_2ND:
                StartRoutine(CommonCallback.SetEndOfFrame(_bankerVoice));
                break;
            case BaccaratGameStep.OPEN_PLAYER_3RD:
                // The third card is drawn in openly, so its voice waits 0.4 s from the message,
                // not for the end of the draw.
                StartRoutine(CommonCallback.SetTimeout(_playerVoice, VOICE_DELAY));
                break;
            case BaccaratGameStep.OPEN_BANKER_3RD:
                StartRoutine(CommonCallback.SetTimeout(_bankerVoice, VOICE_DELAY));
                break;
        }
        // Any step before the result removes the banner, the darkening and the label slide. The
        // result step is left out, so a repeated result message does not wipe the banner shown by
        // OnPW, OnTie or OnBW.
        if (game.Step != BaccaratGameStep.GAMERESULT)
        {
            ResultStep(null);
        }
    }

    private void PlayTotalVoice(bool isPlayer)
    {
        var manager = BCR_NL_GameManager.Instance;
        bool natural = isPlayer ? manager.isNatural_player : manager.isNatural_banker;
        int total = isPlayer ? manager.hand_player : manager.hand_banker;
        // A player's natural 8 gives "BACCART_VOICE_PN8", and a banker's plain 6 gives
        // "BACCART_VOICE_B6".
        SoundManager.GetInstance().PlayVoice(TotalVoice(isPlayer, natural, total));
    }

    /// <summary>
    /// Runs when the reveal or draw has ended on screen. Natural and pair are checked only for the
    /// second-card steps, since both depend on the first two cards; a third card changes just the
    /// total.
    /// </summary>
    private void OnChangeHand(BaccaratGameStep step)
    {
        var manager = BCR_NL_GameManager.Instance;
        switch (step)
        {
            case BaccaratGameStep.OPEN_PLAYER_2ND:
                ShowTotal(true);
                if (manager.isNatural_player)
                {
                    manager.RaiseNatural(true);
                }
                if (manager.isPair_player)
                {
                    // The pair follows 1 s after the reveal, so it does not cover the total and
                    // natural effects that start at once.
                    StartRoutine(CommonCallback.SetTimeout(_playerPair, PAIR_DELAY));
                }
                break;
            case BaccaratGameStep.OPEN_BANKER_2ND:
                ShowTotal(false);
                if (manager.isNatural_banker)
                {
                    manager.RaiseNatural(false);
                }
                if (manager.isPair_banker)
                {
                    StartRoutine(CommonCallback.SetTimeout(_bankerPair, PAIR_DELAY));
                }
                break;
            case BaccaratGameStep.OPEN_PLAYER_3RD:
                ShowTotal(true);
                break;
            case BaccaratGameStep.OPEN_BANKER_3RD:
                ShowTotal(false);
                break;
        }
    }

    private void ShowNatural(bool isPlayer)
    {
        (isPlayer ? fx_pn : fx_bn)?.SetActive(true);
        SoundManager.GetInstance().PlaySFX("BACCART_COMPLETE_NATURAL");
    }

    private void ShowPair(bool isPlayer)
    {
        var fx = isPlayer ? fx_pp : fx_bp;
        // An effect already showing means the pair was announced, so a repeated event plays no
        // second sound. OnResetEffects hides it again and so allows the next announcement.
        if (fx is null || fx.ActiveSelf)
        {
            return;
        }
        fx.SetActive(true);
        var sound = SoundManager.GetInstance();
        sound.PlayVoice(isPlayer ? "BACCART_VOICE_PLAYER_PAIR" : "BACCART_VOICE_BANKER_PAIR");
        sound.PlaySFX("BACCART_COMPLETE_PAIR");
    }

    private void OnPW()
    {
        // ResultStep comes first and hides the other two banners, so just one result shows at a
        // time.
        ResultStep(fx_pw);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_RESULT_WIN", 0.66f);
        sound.PlayVoice("BACCART_VOICE_PLAYER_WIN");
    }

    private void OnTie()
    {
        ResultStep(fx_tie);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_RESULT_TIE", 1f);
        sound.PlayVoice("BACCART_VOICE_TIE");
    }

    private void OnBW()
    {
        ResultStep(fx_bw);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_RESULT_WIN", 0.66f);
        // With isSuper6 set, a banker win on 6 leaves out the usual voice, because OnSuper6 has
        // its own and the two would overlap. A win on 7, or on 6 without isSuper6, keeps the usual
        // voice.
        bool superSix = BCR_NL_GameData.GetInstance().isSuper6 && BCR_NL_GameManager.Instance.hand_banker == 6;
        if (!superSix)
        {
            sound.PlayVoice("BACCART_VOICE_BANKER_WIN");
        }
    }

    private void OnSuper6()
    {
        // Plays once until OnResetEffects hides the effect, in the same way as ShowPair.
        if (fx_s6 is null || fx_s6.ActiveSelf)
        {
            return;
        }
        fx_s6.SetActive(true);
        var sound = SoundManager.GetInstance();
        sound.PlaySFX("BACCART_COMPLETE_PAIR");
        sound.PlayVoice("BACCART_VOICE_SUPERSIX");
    }

    private void OnShowMaxwin(int seat)
    {
        // The event names a seat, and wins of other seats are ignored; the effect is for my own
        // seat only.
        if (seat == BCR_NL_GameData.GetInstance().mySeatIndex && fx_max is not null && !fx_max.ActiveSelf)
        {
            fx_max.SetActive(true);
        }
    }
}
