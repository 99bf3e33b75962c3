/*
 * Runs the free-spin popup as two screens under one node: a start screen that announces the number
 * of spins and a result screen that shows the total won. InitStartFreeSpinPop and
 * InitEndFreeSpinPop each open one screen and store the caller's callback in the shared endAction.
 * A press, the back key and the frame timer all lead to Choose on the start screen, while the
 * result screen ends in CloseEnd. Both paths finish in the inherited CloseScreen, which is given
 * that screen's timer, its flag and endAction by reference. The running machine's id picks the
 * chili, sounds, music and backdrop.
 */
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's free-spin popup: the start screen shows the machine's own chili (gooey or heat) and the number of
/// free spins; the result screen counts the round's total up. Each screen calls its caller back exactly once,
/// on a press, the back key or its time-out.
/// </summary>
public sealed class PopFreeSpin_Esparon : PopFreeSpin_base
{
    public const string IntroSound = "EffectPopupFreespinsIntro";
    public const string ChooseGooey = "EffectPoupFreespinsChooseCooey";
    public const string ChooseHeat = "EffectPoupFreespinsChooseHeat";

    public Node? bg_blue_fx;
    public Node? bg_red_fx;
    public Node? obj_start_mode;
    public Node? obj_end_mode;
    public Node? obj_gooey;
    public Node? obj_heat;
    public Text? text_gooey_count;
    public Text? text_heat_count;
    public Button? btn_gooey_chili;
    public Button? btn_heat_chili;
    public Text? textTotalWinMoney;
    public Text? textEndInfo;
    public Button? btn_confirm;
    /// <summary>
    /// One slot serves both screens, so opening either screen replaces the callback stored by the
    /// other.
    /// </summary>
    public Action? endAction;
    public float start_mode_time;
    public float end_mode_time;
    public bool is_start_mode;
    public bool is_end_mode;
    public Routine? moneyCountRoutine;

    /// <summary>
    /// The delegates are built once because OnFrame passes two of them every frame, and a method
    /// group there would allocate each time.
    /// </summary>
    private readonly Action _gooey;
    private readonly Action _heat;
    private readonly Action _confirm;
    private readonly Action _chooseForGame;
    private readonly Action _closeEnd;

    public PopFreeSpin_Esparon()
    {
        _gooey = OnClickGooeyChili;
        _heat = OnClickHeatChili;
        _confirm = OnClickConfirm;
        _chooseForGame = ChooseForGame;
        _closeEnd = CloseEnd;
    }

    protected override void OnWake()
    {
        // These paths must match the scene's node names. A missing node leaves its field null, and
        // the null-conditional calls then skip that part without an error.
        var contents = Node.Find("contents");
        bg_blue_fx = contents?.Find("Fx_EPN_FreeSpin_Transition_blue");
        bg_red_fx = contents?.Find("Fx_EPN_FreeSpin_Transition_red");
        obj_start_mode = contents?.Find("startMode");
        obj_end_mode = contents?.Find("endMode");
        obj_gooey = obj_start_mode?.Find("GooeyChili");
        obj_heat = obj_start_mode?.Find("HeatChili");
        text_gooey_count = obj_start_mode?.Find("GooeyChili/count/textCount")?.GetComponent<Text>();
        text_heat_count = obj_start_mode?.Find("HeatChili/count/textCount")?.GetComponent<Text>();
        btn_gooey_chili = obj_start_mode?.Find("GooeyChili/Button")?.GetComponent<Button>();
        btn_heat_chili = obj_start_mode?.Find("HeatChili/Button")?.GetComponent<Button>();
        textTotalWinMoney = obj_end_mode?.Find("info/textTotalMoney")?.GetComponent<Text>();
        textEndInfo = obj_end_mode?.Find("info/textInfo")?.GetComponent<Text>();
        btn_confirm = obj_end_mode?.Find("btnConfim")?.GetComponent<Button>();
        bg_blue_fx?.SetActive(false);
        bg_red_fx?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Listeners live only while the popup is shown. OnHide removes the same three, otherwise a
        // reopened popup would handle one press several times.
        btn_gooey_chili?.OnClick.AddListener(_gooey);
        btn_heat_chili?.OnClick.AddListener(_heat);
        btn_confirm?.OnClick.AddListener(_confirm);
    }

    protected override void OnHide()
    {
        btn_gooey_chili?.OnClick.RemoveListener(_gooey);
        btn_heat_chili?.OnClick.RemoveListener(_heat);
        btn_confirm?.OnClick.RemoveListener(_confirm);
    }

    /// <summary>
    /// Read afresh on each use, so one popup serves both machines.
    /// </summary>
    private static bool IsHeat => SlotManager_Base.game_id == Consts_Esparon.HEAT_GAMEID;

    public void InitStartFreeSpinPop(Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(IntroSound);
        Node.SetActive(true);
        // Each chili is tested against its own id, so an id matching neither shows no chili.
        obj_gooey?.SetActive(SlotManager_Base.game_id == Consts_Esparon.GOOEY_GAMEID);
        obj_heat?.SetActive(IsHeat);
        ShowScreen(null, obj_start_mode, obj_end_mode, null);
        endAction = callback;
        is_start_mode = true;
        SetFreeSpinCount();
    }

    public void SetFreeSpinCount()
    {
        var results = SlotResultManager.Instance?.slotResultData.spinResult?.spin;
        // Falls back on null, not on zero: a current result adding 0 spins shows 0, while with no
        // current result a previous one that added 10 shows 10.
        int count = results?.addFreeSpinNum ?? SlotRuleManager.Instance?.slotRuleData.prevResult?.spin?.addFreeSpinNum ?? 0;
        string text = count.ToString(CultureInfo.InvariantCulture);
        SetLabel(text_gooey_count, text);
        SetLabel(text_heat_count, text);
    }

    public void OnClickGooeyChili() => Choose(ChooseGooey);

    public void OnClickHeatChili() => Choose(ChooseHeat);

    public void PlayBgm() =>
        SlotSoundManager.Instance?.PlayBGM(IsHeat ? SlotManager_Esparon.MusicFreeHeat : SlotManager_Esparon.MusicFreeGooey, true, true);

    public void SelectStartMode() => CloseScreen(ref start_mode_time, ref is_start_mode, ref endAction);

    /// <summary>
    /// Heat lights the blue backdrop and any other machine the red one; CloseEnd turns both off.
    /// </summary>
    public void InitEndFreeSpinPop(long winMoney, string info, Action? callback)
    {
        (IsHeat ? bg_blue_fx : bg_red_fx)?.SetActive(true);
        // The count routine is passed by reference so that StopMoneyCountRoutine can later stop
        // the one started here.
        OpenEndScreen(null, obj_end_mode, obj_start_mode, null, textEndInfo, info, ref moneyCountRoutine, winMoney, textTotalWinMoney);
        is_end_mode = true;
        endAction = callback;
    }

    public void OnClickConfirm() => ConfirmEndScreen(_closeEnd);

    /// <summary>
    /// The back key on the start screen starts the round as the chili press does, sound and music included
    /// (otherwise the round would play in silence); on the result screen it confirms.
    /// </summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        BackKeyOnScreens(obj_start_mode, _chooseForGame, obj_end_mode, _confirm);
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref moneyCountRoutine);

    /// <summary>The start and end screens close by themselves after their time (start first).</summary>
    protected override void OnFrame() => FrameScreens(ref is_start_mode, ref start_mode_time, _chooseForGame, ref is_end_mode, ref end_mode_time, _closeEnd);

    /// <summary>The machine's own chili starts the round (the back key and the time-out).</summary>
    private void ChooseForGame() => Choose(IsHeat ? ChooseHeat : ChooseGooey);

    private void Choose(string sound)
    {
        // Once the start screen's flag is down, a late press or time-out ends here, without a
        // second sound or a music restart.
        if (!is_start_mode)
        {
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(sound);
        PlayBgm();
        // Closing comes last, so the free-spin music is already requested when the caller takes
        // over.
        SelectStartMode();
    }

    private void CloseEnd()
    {
        // The count is stopped before closing, so it does not go on writing to the label of a
        // closed screen.
        StopMoneyCountRoutine();
        bg_blue_fx?.SetActive(false);
        bg_red_fx?.SetActive(false);
        CloseScreen(ref end_mode_time, ref is_end_mode, ref endAction);
    }
}
