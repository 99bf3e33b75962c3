using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's free-spin popup "pop_freeSpinDunvale" with three screens: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time, each running its callback once.
/// </summary>
public sealed class PopFreeSpin_Dunvale : PopFreeSpin_base, IFreeSpinStartPopup
{
    public const string CountSound = "CoWinCoinCountBiggerwinStart";
    public const float CountSeconds = 2f;

    public float STARTMODE_DURATION = 10f;
    public float ENDMODE_DURATION = 10f;

    /// <summary>Run once when the start or end screen closes.</summary>
    public Action? EndAction;

    public Routine? MoneyCountRoutine;
    public float StartModeTime;
    public float EndModeTime;
    public bool IsStartMode;
    public bool IsEndMode;

    public Node? objContents;
    public Node? objExtra;
    public Node? objStartMode;
    public Node? objEndMode;
    public Text? textFreeSpinCount;
    public Button? btnStart;
    public Text? textTotalWinMoney;
    public Text? textEndInfo;
    public Button? btnConfirm;
    public Text? textAddCount;

    private readonly Action _onClickStart;
    private readonly Action _onClickConfirm;
    private readonly Action _closeStart;
    private readonly Action _closeEnd;

    public PopFreeSpin_Dunvale()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _closeStart = CloseStart;
        _closeEnd = CloseEnd;
    }

    protected override void OnWake()
    {
        objContents = Node.Find("contents");
        objExtra = Node.Find("extra");
        objStartMode = objContents?.Find("startMode");
        objEndMode = objContents?.Find("endMode");
        textFreeSpinCount = objStartMode?.Find("count/textCount")?.GetComponent<Text>();
        btnStart = objStartMode?.Find("btnStart")?.GetComponent<Button>();
        textTotalWinMoney = objEndMode?.Find("info/textTotalMoney")?.GetComponent<Text>();
        textEndInfo = objEndMode?.Find("info/textInfo")?.GetComponent<Text>();
        btnConfirm = objEndMode?.Find("btnConfim")?.GetComponent<Button>();
        textAddCount = objExtra?.Find("count")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        InitEvent();
    }

    protected override void OnHide() => EndEvent();

    public void InitEvent()
    {
        btnStart?.OnClick.AddListener(_onClickStart);
        btnConfirm?.OnClick.AddListener(_onClickConfirm);
    }

    public void EndEvent()
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
    }

    public void InitStartFreeSpinPop(int freeSpinStartCount, Action? callback)
    {
        SlotManager_Dunvale.Play("EffectPopupFreespinsIntro");
        ShowScreen(objContents, objStartMode, objEndMode, objExtra);
        EndAction = callback;
        IsStartMode = true;
        SetLabel(textFreeSpinCount, freeSpinStartCount.ToString(CultureInfo.InvariantCulture));
    }

    public void InitEndFreeSpinPop(long winMoney, string info, Action? callback)
    {
        SlotManager_Dunvale.Play("EffectPopupTotalwin");
        SlotSoundManager.Instance?.PlaySFX(CountSound, false, 1f, true, 10f);
        ShowScreen(objContents, objEndMode, objStartMode, objExtra);
        IsEndMode = true;
        SetLabel(textEndInfo, info);
        StartMoneyCount(ref MoneyCountRoutine, winMoney, CountSeconds, textTotalWinMoney, CountSound);
        EndAction = callback;
    }

    /// <summary>Shows the extra screen with the added spins; returns the length of its animation.</summary>
    public float InitExtraFreeSpinPopAndDuration(int addCount)
    {
        InitExtraFreeSpinPop(addCount);
        return UtilSlot.GetChildAnimatorMaxTime(objExtra);
    }

    public void InitExtraFreeSpinPop(int addCount)
    {
        Node.SetActive(true);
        objExtra?.SetActive(true);
        objContents?.SetActive(false);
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

    /// <summary>The start screen acts as its button, the end screen as its confirm; the extra screen ignores the key.</summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        if (objContents is { ActiveSelf: true })
        {
            BackKeyOnScreens(objStartMode, _onClickStart, objEndMode, _onClickConfirm);
        }
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref MoneyCountRoutine);

    /// <summary>The start and end screens close by themselves after their time, as their button would (without its sound).</summary>
    protected override void OnFrame() => FrameScreens(ref IsStartMode, ref StartModeTime, _closeStart, ref IsEndMode, ref EndModeTime, _closeEnd);

    private void CloseStart() => CloseScreen(ref StartModeTime, ref IsStartMode, ref EndAction);

    /// <summary>The end screen closes: the count stops where it stands and the callback runs once.</summary>
    private void CloseEnd() => CloseEndScreen(ref MoneyCountRoutine, null, ref EndModeTime, ref IsEndMode, ref EndAction);
}
