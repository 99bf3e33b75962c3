using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's free-spin popup "pop_freeSpinAlvenor" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time, each running the callback once.
/// </summary>
public sealed class PopFreeSpin_Alvenor : PopFreeSpin_base
{
    public const string CountSound = "CoWinCoinCountBiggerwinStart";
    public const float CountSeconds = 2f;

    public Action? endAction;
    public Node? bgFx;
    public Node? objContents;
    public Node? objExtra;
    public Node? objStartMode;
    public Node? objEndMode;
    public Text? textFreeSpinCount;
    public Text? textBtnStart;
    public Text? textTotalWin;
    public Text? textTotalWinMoney;
    public Text? textEndInfo;
    public Text? textBtnConfirm;
    public Button? btnStart;
    public Button? btnConfirm;
    public Text? textAddCount;
    public float startModeTime;
    public bool isStartMode;
    public float end_mode_time;
    public bool is_end_mode;
    public Routine? moneyCountRoutine;

    private readonly Action _onClickStart;
    private readonly Action _onClickConfirm;
    private readonly Action<long, bool> _countStep;

    public PopFreeSpin_Alvenor()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _countStep = CountStep;
    }

    protected override void OnWake()
    {
        bgFx = Node.Find("contents/fx_Alvenor_FreeSpin_Transition");
        objContents = Node.Find("contents");
        objExtra = Node.Find("extra");
        objStartMode = Node.Find("contents/startMode");
        objEndMode = Node.Find("contents/endMode");
        textFreeSpinCount = objStartMode?.Find("count/textCount")?.GetComponent<Text>();
        textBtnStart = objStartMode?.Find("btnStart/textName")?.GetComponent<Text>();
        btnStart = objStartMode?.Find("btnStart")?.GetComponent<Button>();
        textTotalWin = objEndMode?.Find("info/textTotalWin")?.GetComponent<Text>();
        textTotalWinMoney = objEndMode?.Find("info/textTotalMoney")?.GetComponent<Text>();
        textEndInfo = objEndMode?.Find("info/textInfo")?.GetComponent<Text>();
        textBtnConfirm = objEndMode?.Find("btnConfim/textName")?.GetComponent<Text>();
        btnConfirm = objEndMode?.Find("btnConfim")?.GetComponent<Button>();
        textAddCount = objExtra?.Find("count")?.GetComponent<Text>();
        bgFx?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        btnStart?.OnClick.AddListener(_onClickStart);
        btnConfirm?.OnClick.AddListener(_onClickConfirm);
    }

    protected override void OnHide()
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
    }

    public void InitStartFreeSpinPop(int freeSpinStartCount, Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX("EffectPopupFreespinsIntro");
        Node.SetActive(true);
        objContents?.SetActive(true);
        objStartMode?.SetActive(true);
        objEndMode?.SetActive(false);
        objExtra?.SetActive(false);
        endAction = callback;
        isStartMode = true;
        SetLabel(textFreeSpinCount, freeSpinStartCount.ToString(CultureInfo.InvariantCulture));
    }

    public void InitEndFreeSpinPop(long winMoney, string info, Action? callback)
    {
        bgFx?.SetActive(true);
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX("EffectPopupTotalwin");
        sound?.PlaySFX(CountSound, false, 1f, true, 10f);
        Node.SetActive(true);
        objContents?.SetActive(true);
        objEndMode?.SetActive(true);
        objStartMode?.SetActive(false);
        objExtra?.SetActive(false);
        is_end_mode = true;
        SetLabel(textEndInfo, info);
        StartMoneyCount(ref moneyCountRoutine, winMoney, CountSeconds, _countStep);
        endAction = callback;
    }

    public void InitExtraFreeSpinPop(int addCount)
    {
        Node.SetActive(true);
        objContents?.SetActive(false);
        objExtra?.SetActive(true);
        SetLabel(textAddCount, addCount.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickStart()
    {
        PlayButtonSound();
        Hide();
        startModeTime = 0f;
        isStartMode = false;
        RunEndAction();
    }

    public void OnClickConfirm()
    {
        PlayButtonSound();
        SlotSoundManager.Instance?.StopSFX(CountSound);
        StopMoneyCountRoutine();
        end_mode_time = 0f;
        is_end_mode = false;
        bgFx?.SetActive(false);
        Hide();
        RunEndAction();
    }

    /// <summary>The panel that is itself set shown decides: start acts as its button, end as its confirm.</summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        if (objStartMode is { ActiveSelf: true })
        {
            OnClickStart();
        }
        else if (objEndMode is { ActiveSelf: true })
        {
            OnClickConfirm();
        }
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref moneyCountRoutine);

    /// <summary>Start and end mode close by themselves after their time (start mode checked first).</summary>
    protected override void OnFrame()
    {
        if (isStartMode)
        {
            startModeTime += Time.DeltaTime;
            if (startModeTime >= start_mode_duration)
            {
                startModeTime = 0f;
                isStartMode = false;
                Hide();
                RunEndAction();
            }
        }
        if (is_end_mode)
        {
            end_mode_time += Time.DeltaTime;
            if (end_mode_time >= end_mode_duration)
            {
                StopMoneyCountRoutine();
                end_mode_time = 0f;
                is_end_mode = false;
                bgFx?.SetActive(false);
                Hide();
                RunEndAction();
            }
        }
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
