using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The free-spin popup of three screens that most themes share: start (the spins won and a start button), end
/// (the round's total counting up, a line of information and a confirm button) and extra (a bare count of added
/// spins, hidden by its caller). Start and end close by their button, by the back key or by themselves after
/// their time, each running the callback of the screen once. The parts are found under the popup by the paths
/// "contents/startMode", "contents/endMode" and "extra"; a theme names its transition effect
/// (<see cref="TransitionPath"/>), shown while the end screen is up.
/// </summary>
public abstract class PopFreeSpin_Screens : PopFreeSpin_base, IFreeSpinStartPopup
{
    public const string CountSound = EndScreenCountSound;
    public const float CountSeconds = EndScreenCountSeconds;
    public const string IntroSound = "EffectPopupFreespinsIntro";
    public const string TotalSound = EndScreenSound;

    /// <summary>Run once when the start or end screen closes.</summary>
    public Action? endAction;

    /// <summary>The transition effect of the end screen, or none.</summary>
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

    protected PopFreeSpin_Screens()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _closeStart = CloseStart;
        _closeEnd = CloseEnd;
    }

    /// <summary>The path of the end screen's transition effect under the popup; none in the base.</summary>
    protected virtual string? TransitionPath => null;

    /// <summary>Creation hook: finds the parts and hides the transition effect.</summary>
    protected override void OnWake()
    {
        bgFx = TransitionPath is { } path ? Node.Find(path) : null;
        objContents = Node.Find("contents");
        objExtra = Node.Find("extra");
        objStartMode = objContents?.Find("startMode");
        objEndMode = objContents?.Find("endMode");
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

    /// <summary>Enable hook: the base's (replay times), then the two buttons are wired. An override must call it.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        WireButtons(true);
    }

    /// <summary>Disable hook: the buttons' wiring goes. An override must call it.</summary>
    protected override void OnHide() => WireButtons(false);

    /// <summary>Wires the start and confirm buttons to their steps, or takes the wiring off.</summary>
    protected void WireButtons(bool wire)
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
        if (wire)
        {
            btnStart?.OnClick.AddListener(_onClickStart);
            btnConfirm?.OnClick.AddListener(_onClickConfirm);
        }
    }

    /// <summary>The start screen with the spins won; <paramref name="callback"/> runs once when it closes.</summary>
    public void InitStartFreeSpinPop(int freeSpinStartCount, Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(IntroSound);
        ShowScreen(objContents, objStartMode, objEndMode, objExtra);
        endAction = callback;
        isStartMode = true;
        SetLabel(textFreeSpinCount, freeSpinStartCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The end screen: the round's total counts up over two seconds beside <paramref name="info"/>; <paramref name="callback"/> runs once when it closes.</summary>
    public void InitEndFreeSpinPop(long winMoney, string info, Action? callback)
    {
        bgFx?.SetActive(true);
        OpenEndScreen(objContents, objEndMode, objStartMode, objExtra, textEndInfo, info, ref moneyCountRoutine, winMoney, textTotalWinMoney);
        is_end_mode = true;
        endAction = callback;
    }

    /// <summary>The extra screen with the added spins; no callback and no timer: the caller hides it.</summary>
    public void InitExtraFreeSpinPop(int addCount)
    {
        Node.SetActive(true);
        objContents?.SetActive(false);
        objExtra?.SetActive(true);
        SetLabel(textAddCount, addCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The extra screen; <paramref name="closed"/> runs once when it closes before its caller hides it (the back key).</summary>
    public void InitExtraFreeSpinPop(int addCount, Action? closed)
    {
        isStartMode = false;
        is_end_mode = false;
        InitExtraFreeSpinPop(addCount);
        endAction = closed;
    }

    /// <summary>The extra screen, shown by its caller, hides without running its callback again.</summary>
    public void CloseExtra()
    {
        endAction = null;
        if (IsExtraShown)
        {
            Hide();
        }
    }

    /// <summary>The extra screen is up (the start and end screens are under the hidden contents).</summary>
    public bool IsExtraShown => Node.ActiveSelf && objExtra is { ActiveSelf: true } && objContents is not { ActiveSelf: true };

    public void OnClickStart()
    {
        PlayButtonSound();
        CloseStart();
    }

    public void OnClickConfirm() => ConfirmEndScreen(_closeEnd);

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
