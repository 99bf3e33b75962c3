/*
 * Turns a hand's card events and the table's status and settlement cues into effect nodes, sounds
 * and the hand's bust or lose look. `OnWake` collects the effect nodes with their rest positions,
 * and `OnShow` and `OnHide` attach and detach the handlers. Card events act at once or leave a
 * flag, and `OnUnselect` plays what the flags ask for when the turn ends. Settlement cues go
 * through `ShowResult`, which reads the hand's record afresh. The flags live until the next
 * `SelectBet` status.
 */
using System.Globalization;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// A hand's effects: blackjack, perfect 21, bust, good luck on a double down, and win, double win, push or lose at
/// settlement, with the dealer's and players' voice lines. A player's bust shows when the hand's turn ends; the
/// dealer's at once, with the table's banner.
/// </summary>
public sealed class BJ_ViewHandFx : BJ_HandViewBase
{
    /// <summary>
    /// Each name is both the child looked up under `go` and the key in `_fx` and `dic_pos`, so a
    /// renamed node must be renamed here and in the calls that show or hide it.
    /// </summary>
    public static readonly string[] EffectNames =
        ["fx_blackjack", "fx_win", "fx_lose", "fx_bust", "fx_push", "fx_goodluck", "fx_perfect", "fx_doublewin"];

    public const float ResultSeconds = 2f;
    public const float BlackjackSeconds = 2.5f;
    public const float PerfectSeconds = 1f;

    /// <summary>
    /// Filled together with `_fx` in `OnWake`, so a name found in `_fx` has a position here and
    /// `ShowFx` can index it without a check.
    /// </summary>
    public readonly Dictionary<string, Vector3> dic_pos = new(StringComparer.Ordinal);
    public int index_seat = -2;
    public int index_hand = -1;
    public List<CardType> list_card = [];
    public int sumValue;
    /// <summary>
    /// Set by `OnGetHiddenCard` and read at the end of the turn by `OnUnselect`.
    /// </summary>
    public bool isGoodLuckEffect;
    /// <summary>
    /// Remembers a player's bust between the card that caused it and `OnUnselect`; the dealer's
    /// bust never sets it.
    /// </summary>
    public bool isBustEffect;

    private readonly Dictionary<string, Node> _fx = new(StringComparer.Ordinal);
    private Action<List<CardType>>? _onOpenCard;
    private Action<List<CardType>>? _onDeleteCard;
    private Action<List<CardType>>? _onHiddenCard;
    private Action<float, float, float>? _onAlign;
    private Action? _onUnselect;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _onFxLose;
    private Action? _onFxDraw;
    private Action? _onFxBJDraw;
    private Action? _onFxWin;
    private Action? _copyIndexes;

    /// <summary>Whether an effect is showing now (tests and the developer scenes read it).</summary>
    public bool IsShowing(string name) => _fx.TryGetValue(name, out var fx) && fx.ActiveSelf;

    public void OnOpenCard(List<CardType> codes)
    {
        list_card = codes;
        sumValue = BJ_HandTotal.GetTotalValue(codes);
        // While catching up on entry only the bust look is restored; effects, voices and flags are
        // skipped.
        if (BJ_TimeData.isEnter)
        {
            if (sumValue > 21)
            {
                hand?.SetCardBust();
            }
            return;
        }
        if (sumValue == 21)
        {
            var record = InitHandData();
            // Two cards such as an ace and a ten (1 + 10 = 11, raised to 21) are a blackjack only
            // when the hand is not from a split. A split hand, or 7 + 7 + 7, gets the perfect
            // effect instead. A missing record counts as not split.
            if (codes.Count != 2 || (record?.isSplit ?? false))
            {
                ShowFx("fx_perfect", PerfectSeconds);
                PlaySfx("BJ_SFX_PERFECT");
                return;
            }
            ShowFx("fx_blackjack", BlackjackSeconds);
            if (IsDealer)
            {
                PlayVoice(string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_DLEAR_BLACKJACK_{0}", RandomTwo()));
                PlaySfx("BJ_SFX_DLEAR_BLACKJACK");
            }
            else
            {
                PlayVoice("BJ_VOICE_PLAYER_BLACKJACK");
                PlaySfx("BJ_SFX_PLAYER_BLACKJACK");
            }
            return;
        }
        if (sumValue > 21)
        {
            // An effect from an earlier 21 may still be showing, so it is taken down before the
            // bust.
            Hide("fx_blackjack");
            Hide("fx_perfect");
            if (!IsDealer)
            {
                // Only the flag is set here; `OnUnselect` shows the effect and marks the cards.
                isBustEffect = true;
                return;
            }
            hand?.SetCardBust();
            BJ_GameData.GetInstance().OnDealerBusted?.Invoke();
            PlayVoice(string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_DLEAR_BUST_{0}", RandomTwo()));
            PlaySfx("BJ_SFX_DLEAR_BUST");
        }
    }

    public void OnGetHiddenCard(List<CardType> codes)
    {
        list_card = codes;
        sumValue = BJ_HandTotal.GetTotalValue(codes);
        // Only a third card counts as the double down; with any other count just the stored list
        // and total change.
        if (codes.Count == 3)
        {
            isGoodLuckEffect = true;
            PlayVoice("BJ_VOICE_DOUBLEDOWN");
            PlaySfx("BJ_SFX_GOODLUCK");
        }
    }

    public void OnUnselect()
    {
        // Good luck is tested first and returns, so a hand with both flags set shows only that
        // effect at the end of its turn.
        if (isGoodLuckEffect)
        {
            ShowFx("fx_goodluck", ResultSeconds);
            return;
        }
        if (isBustEffect)
        {
            ShowFx("fx_bust", ResultSeconds);
            hand?.SetCardBust();
            PlayVoice(string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_PLAYER_BUST_{0}", RandomTwo()));
            PlaySfx("BJ_SFX_BUST");
        }
    }

    /// <summary>Shows the hand's result when it is of the kind the cue announces (not on the dealer's hand).</summary>
    public void ShowResult(BJGameResultType cue)
    {
        // Each cue reaches the view of every hand, so the record is looked up again and only a
        // hand whose own result equals the cue goes on. An empty seat yields no record and shows
        // nothing.
        if (IsDealer || InitHandData() is not { } record || record.gameResult != cue)
        {
            return;
        }
        // Clears effects left from the turn, so that the result does not appear on top of them.
        HideAll();
        switch (cue)
        {
            case BJGameResultType.BlackJackDraw:
            case BJGameResultType.ScoreDraw:
                ShowFx("fx_push", ResultSeconds);
                break;
            case BJGameResultType.ScoreWin:
                ShowFx(record.doubleDown ? "fx_doublewin" : "fx_win", ResultSeconds);
                break;
            case BJGameResultType.ScoreLose:
                ShowFx("fx_lose", ResultSeconds);
                hand?.SetCardLose();
                break;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var name in EffectNames)
        {
            // A node missing from the template is left out of both dictionaries, and later calls
            // to show or hide it do nothing.
            if (Node.Find("go/" + name) is { } fx)
            {
                _fx[name] = fx;
                dic_pos[name] = fx.LocalPosition;
                fx.SetActive(false);
            }
        }
    }

    protected override void OnShow()
    {
        // Handlers are created once and reused on every show; a new lambda at each show would be a
        // different instance from the one `OnHide` removes.
        _onOpenCard ??= OnOpenCard;
        _onDeleteCard ??= codes =>
        {
            list_card = codes;
            HideAll();
        };
        _onHiddenCard ??= OnGetHiddenCard;
        // Centres the effects over the row, e.g. edges at -40 and 100 give x = 30; the height
        // stays 0 whatever the row's top is.
        _onAlign ??= (left, right, _) => Follow(new Vector3((left + right) / 2f, 0f, 0f));
        _onUnselect ??= OnUnselect;
        _onGameStatus ??= OnGameStatus;
        _onFxLose ??= () => ShowResult(BJGameResultType.ScoreLose);
        _onFxDraw ??= () => ShowResult(BJGameResultType.ScoreDraw);
        _onFxBJDraw ??= () => ShowResult(BJGameResultType.BlackJackDraw);
        _onFxWin ??= () => ShowResult(BJGameResultType.ScoreWin);
        _copyIndexes ??= () =>
        {
            index_seat = SeatIndex;
            index_hand = HandIndex;
        };
        if (hand is not null)
        {
            hand.OnOpenCard += _onOpenCard;
            hand.OnDeleteCard += _onDeleteCard;
            hand.OnGetHiddenCard += _onHiddenCard;
            hand.OnAlign += _onAlign;
            hand.OnUnselect += _onUnselect;
        }
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus += _onGameStatus;
        data.OnFxLose += _onFxLose;
        data.OnFxDraw += _onFxDraw;
        data.OnFxBJDraw += _onFxBJDraw;
        data.OnFxWin += _onFxWin;
        // The copy runs at the end of the frame and takes the indexes the hand has by then. The
        // checks in this class use `SeatIndex` and `HandIndex`, which read the hand directly.
        StartRoutine(CommonCallback.SetEndOfFrame(_copyIndexes));
    }

    protected override void OnHide()
    {
        if (hand is not null)
        {
            hand.OnOpenCard -= _onOpenCard;
            hand.OnDeleteCard -= _onDeleteCard;
            hand.OnGetHiddenCard -= _onHiddenCard;
            hand.OnAlign -= _onAlign;
            hand.OnUnselect -= _onUnselect;
        }
        var data = BJ_GameData.GetInstance();
        data.OnGameStatus -= _onGameStatus;
        data.OnFxLose -= _onFxLose;
        data.OnFxDraw -= _onFxDraw;
        data.OnFxBJDraw -= _onFxBJDraw;
        data.OnFxWin -= _onFxWin;
    }

    private void OnGameStatus(C_BJGameStatus status)
    {
        switch (status.statusType)
        {
            // The status is matched by seat alone, and the surrendered cards take the same look as
            // a bust.
            case BJStatusType.Surrender when status.seatIndex == SeatIndex:
                hand?.SetCardBust();
                break;
            // No seat check here: every hand drops its flags when betting opens, otherwise the
            // next end of turn would repeat the last round's effect.
            case BJStatusType.SelectBet:
                isGoodLuckEffect = false;
                isBustEffect = false;
                break;
        }
    }

    private void ShowFx(string name, float seconds)
    {
        if (_fx.TryGetValue(name, out var fx))
        {
            BJ_FxShow.FixBug(this, fx, dic_pos[name], seconds);
        }
    }

    private void Hide(string name)
    {
        if (_fx.TryGetValue(name, out var fx))
        {
            fx.SetActive(false);
        }
    }

    private void HideAll()
    {
        foreach (var fx in _fx.Values)
        {
            fx.SetActive(false);
        }
    }
}
