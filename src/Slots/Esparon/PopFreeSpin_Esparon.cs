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
    public const string TotalSound = "EffectPopupTotalwin";
    public const string CountSound = "CoWinCoinCountBiggerwinStart";
    public const float CountSeconds = 2f;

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
    public Action? endAction;
    public float start_mode_time;
    public float end_mode_time;
    public bool is_start_mode;
    public bool is_end_mode;
    public Routine? moneyCountRoutine;

    private readonly Action _gooey;
    private readonly Action _heat;
    private readonly Action _confirm;
    private readonly Action<long, bool> _countStep;

    public PopFreeSpin_Esparon()
    {
        _gooey = OnClickGooeyChili;
        _heat = OnClickHeatChili;
        _confirm = OnClickConfirm;
        _countStep = CountStep;
    }

    protected override void OnWake()
    {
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

    private static bool IsHeat => SlotManager_Base.game_id == Consts_Esparon.HEAT_GAMEID;

    public void InitStartFreeSpinPop(Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(IntroSound);
        Node.SetActive(true);
        obj_gooey?.SetActive(SlotManager_Base.game_id == Consts_Esparon.GOOEY_GAMEID);
        obj_heat?.SetActive(IsHeat);
        obj_start_mode?.SetActive(true);
        obj_end_mode?.SetActive(false);
        endAction = callback;
        is_start_mode = true;
        SetFreeSpinCount();
    }

    public void SetFreeSpinCount()
    {
        var results = SlotResultManager.Instance?.slotResultData.spinResult?.spin;
        int count = results?.addFreeSpinNum ?? SlotRuleManager.Instance?.slotRuleData.prevResult?.spin?.addFreeSpinNum ?? 0;
        string text = count.ToString(CultureInfo.InvariantCulture);
        SetLabel(text_gooey_count, text);
        SetLabel(text_heat_count, text);
    }

    public void OnClickGooeyChili() => Choose(ChooseGooey);

    public void OnClickHeatChili() => Choose(ChooseHeat);

    public void PlayBgm() =>
        SlotSoundManager.Instance?.PlayBGM(IsHeat ? SlotManager_Esparon.MusicFreeHeat : SlotManager_Esparon.MusicFreeGooey, true, true);

    public void SelectStartMode()
    {
        Hide();
        start_mode_time = 0f;
        is_start_mode = false;
        RunEndAction();
    }

    public void InitEndFreeSpinPop(long winMoney, string info, Action? callback)
    {
        (IsHeat ? bg_blue_fx : bg_red_fx)?.SetActive(true);
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(TotalSound);
        sound?.PlaySFX(CountSound, false, 1f, true, 10f);
        Node.SetActive(true);
        obj_end_mode?.SetActive(true);
        obj_start_mode?.SetActive(false);
        is_end_mode = true;
        SetLabel(textEndInfo, info);
        StartMoneyCount(ref moneyCountRoutine, winMoney, CountSeconds, _countStep);
        endAction = callback;
    }

    public void OnClickConfirm()
    {
        PlayButtonSound();
        SlotSoundManager.Instance?.StopSFX(CountSound);
        CloseEnd();
    }

    /// <summary>
    /// The back key on the start screen starts the round as the chili press does, sound and music included
    /// (otherwise the round would play in silence); on the result screen it confirms.
    /// </summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        if (obj_start_mode is { ActiveSelf: true })
        {
            Choose(IsHeat ? ChooseHeat : ChooseGooey);
        }
        else if (obj_end_mode is { ActiveSelf: true })
        {
            OnClickConfirm();
        }
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref moneyCountRoutine);

    protected override void OnFrame()
    {
        if (is_start_mode)
        {
            start_mode_time += Time.DeltaTime;
            if (start_mode_time >= start_mode_duration)
            {
                Choose(IsHeat ? ChooseHeat : ChooseGooey);
            }
        }
        if (is_end_mode)
        {
            end_mode_time += Time.DeltaTime;
            if (end_mode_time >= end_mode_duration)
            {
                CloseEnd();
            }
        }
    }

    private void Choose(string sound)
    {
        if (!is_start_mode)
        {
            return;
        }
        SlotSoundManager.Instance?.PlaySFX(sound);
        PlayBgm();
        SelectStartMode();
    }

    private void CloseEnd()
    {
        StopMoneyCountRoutine();
        end_mode_time = 0f;
        is_end_mode = false;
        bg_blue_fx?.SetActive(false);
        bg_red_fx?.SetActive(false);
        Hide();
        RunEndAction();
    }

    private void CountStep(long value, bool last)
    {
        SetLabel(textTotalWinMoney, SlotStringUtil.GetComma(value));
        if (last)
        {
            SlotSoundManager.Instance?.StopSFX(CountSound);
        }
    }

    private void RunEndAction() => RunOnce(ref endAction);
}
