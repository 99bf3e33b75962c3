using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's free-spin popup "pop_freeSpinAlvenor" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time, each running the callback once.
/// </summary>
public sealed class PopFreeSpin_Alvenor : PopFreeSpin_base, IFreeSpinStartPopup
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
    private readonly Action _closeStart;
    private readonly Action _closeEnd;

    public PopFreeSpin_Alvenor()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _closeStart = CloseStart;
        _closeEnd = CloseEnd;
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
        ShowScreen(objContents, objStartMode, objEndMode, objExtra);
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
        ShowScreen(objContents, objEndMode, objStartMode, objExtra);
        is_end_mode = true;
        SetLabel(textEndInfo, info);
        StartMoneyCount(ref moneyCountRoutine, winMoney, CountSeconds, textTotalWinMoney, CountSound);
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
        CloseStart();
    }

    public void OnClickConfirm()
    {
        PlayButtonSound();
        SlotSoundManager.Instance?.StopSFX(CountSound);
        CloseEnd();
    }

    /// <summary>The panel that is itself set shown decides: start acts as its button, end as its confirm.</summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        BackKeyOnScreens(objStartMode, _onClickStart, objEndMode, _onClickConfirm);
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref moneyCountRoutine);

    /// <summary>Start and end mode close by themselves after their time (start mode checked first).</summary>
    protected override void OnFrame() => FrameScreens(ref isStartMode, ref startModeTime, _closeStart, ref is_end_mode, ref end_mode_time, _closeEnd);

    /// <summary>The start screen closes (by its button, the back key or its time-out) and its callback runs once.</summary>
    private void CloseStart() => CloseScreen(ref startModeTime, ref isStartMode, ref endAction);

    /// <summary>The end screen closes: the count stops where it stands, the transition hides, the callback runs once.</summary>
    private void CloseEnd() => CloseEndScreen(ref moneyCountRoutine, bgFx, ref end_mode_time, ref is_end_mode, ref endAction);
}
