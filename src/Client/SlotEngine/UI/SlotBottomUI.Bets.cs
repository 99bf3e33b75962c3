using System.Globalization;

namespace Cardlume.SlotEngine;

public partial class SlotBottomUI
{
    public virtual void OnClickMaxBet()
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return;
        }
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        rules.CurTotalBetIndex = rules.BetLineCount - 1;
        if (btnMaxBet is not null)
        {
            btnMaxBet.Interactable = false;
        }
        PlayStepSound(rules.CurTotalBetIndex);
    }

    public virtual void OnClickMinusBet() => StepBet(-1);

    public virtual void OnClickPlusBet() => StepBet(1);

    /// <summary>
    /// The stake changed (also the first time, when the rules set it): counts, effects and the running
    /// presentation stop, the total bet and the info lines are written, the progress bar shows the step, and the
    /// bet buttons at a bound go dead.
    /// </summary>
    public virtual void ChangeTotalBet()
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return;
        }
        text_time = 0f;
        SlotSoundManager.Instance?.StopSFX(CountStart);
        SetCommonWinFx(false);
        StopMoneyCountRoutine();
        SlotTopUI.Instance?.StopTopCounting();
        SubGameStateManager_Base.Instance?.ClearState();
        SlotManager_Base.Instance?.StateSkip(true);
        if (txtCurBet is not null)
        {
            txtCurBet.Content = SlotStringUtil.GetComma(rules.TotalBet);
        }
        if (SlotSpinStateManager.instance is { freespin_flag: true } spin)
        {
            ChangeBottomInfo(SlotStringUtil.GetComma(spin.freespin_total_winmoney), SlotTextData.total_win);
        }
        else
        {
            ChangeBottomInfo(PlayingText(rules), BetText(rules));
        }
        betProgress?.SetValue(rules.CurTotalBetIndex + 1);
        bool top = rules.CurTotalBetIndex >= rules.BetLineCount - 1;
        SetInteractable(btnMaxBet, !top);
        SetInteractable(btnPlusBet, !top);
        SetInteractable(btnMinusBet, rules.CurTotalBetIndex != 0);
    }

    /// <summary>
    /// The sub text at rest in the base game: the bet as the machine pays it, here the coins staked on each line
    /// (the line bet) in the client's language.
    /// </summary>
    protected virtual string BetText(SlotRuleManager rules) => LineBetText(rules);

    /// <summary>The bet of a machine that pays on lines, in the client's language: the coins staked on each line.</summary>
    public static string LineBetText(SlotRuleManager rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(LineBetKey), SlotStringUtil.GetComma(rules.LineBetMoney));
    }

    /// <summary>
    /// The bet of a machine that pays on no lines (all ways, or anywhere on the reels), in the client's language
    /// (the text of <paramref name="key"/>): the coins a spin stakes, the total bet.
    /// </summary>
    public static string SpinBetText(SlotRuleManager rules, string key)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(key), SlotStringUtil.GetComma(rules.TotalBet));
    }

    /// <summary>The language key of the bet of a machine that pays on lines.</summary>
    public const string LineBetKey = "slotmachine_coins_per_line";

    /// <summary>The language key of the bet of an all-ways machine.</summary>
    public const string AllWaysBetKey = "slotmachine_coins_per_spin_all_ways";

    /// <summary>The language key of the bet of a machine that pays anywhere on the reels.</summary>
    public const string AnywhereBetKey = "slotmachine_coins_per_spin_anywhere";

    /// <summary>The main text at rest in the base game: "PLAYING {0} LINES" with the lines a stake covers.</summary>
    protected virtual string PlayingText(SlotRuleManager rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        return string.Format(CultureInfo.InvariantCulture, SlotTextData.playing_lines, rules.MaxBetLine);
    }

    /// <summary>
    /// The machine's phase changed: bets may change only while it is not playing and neither auto nor turbo spin
    /// runs; buttons at a bound keep what <see cref="ChangeTotalBet"/> gave them.
    /// </summary>
    public virtual void BettingButtonState()
    {
        var rules = SlotRuleManager.Instance;
        var spin = SlotSpinStateManager.instance;
        bool allowed = SlotManager_Base.Instance is not { ManagerState: SlotManagerState.Playing }
            && spin is not { autospin_flag: true } && spin is not { turbospin_flag: true };
        int index = rules?.CurTotalBetIndex ?? 0;
        int last = (rules?.BetLineCount ?? 1) - 1;
        if (index < last)
        {
            SetInteractable(btnMaxBet, allowed);
            SetInteractable(btnPlusBet, allowed);
        }
        if (index != 0)
        {
            SetInteractable(btnMinusBet, allowed);
        }
        if (spin is not { freespin_flag: true })
        {
            SetInteractable(btnPayLineInfo, allowed);
        }
    }

    public virtual void OnClickPayLineInfo()
    {
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        SlotSoundManager.Instance?.PlaySFX(SlotSoundNames.CoBaseButton);
        SlotPopupManager.Instance?.Get(PopPayTable.PopupName)?.SetActive(true);
    }

    private void StepBet(int step)
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return;
        }
        SlotManager_Base.Instance?.RefreshByButtonEvent();
        rules.CurTotalBetIndex = rules.CurTotalBetIndex + step;
        PlayStepSound(rules.CurTotalBetIndex);
    }

    private static void PlayStepSound(int index) =>
        SlotSoundManager.Instance?.PlaySFX("CoTotalBetButton" + (index + 1).ToString(CultureInfo.InvariantCulture));

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }
}
