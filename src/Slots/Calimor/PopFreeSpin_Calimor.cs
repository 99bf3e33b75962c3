using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's free-spin popup "pop_freeSpinCalimor" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time; the extra screen by its caller or the back key. However the popup closes (switched off
/// included), the callback of the screen opened last runs once, so the flow waiting for it always goes on.
/// </summary>
public sealed class PopFreeSpin_Calimor : PopFreeSpin_base
{
    public const string CountSound = "CoWinCoinCountBiggerwinStart";
    public const float CountSeconds = 2f;
    public const string SidePath = "contents/side";
    public const string SideStart = "freespin_start";
    public const string SideIdle = "freespin_idle";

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
    private readonly Action _initSkeleton;
    private readonly List<SkeletonGraphic> _side = new();

    public PopFreeSpin_Calimor()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _closeStart = CloseStart;
        _closeEnd = CloseEnd;
        _initSkeleton = InitSkeleton;
    }

    protected override void OnWake()
    {
        bgFx = Node.Find("contents/fx_Calimor_FreeSpin_Transition");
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
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_initSkeleton));
    }

    /// <summary>Switched off with a screen still waiting (closed by something else than its own steps): its callback runs now.</summary>
    protected override void OnHide()
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
        StopMoneyCountRoutine();
        isStartMode = false;
        is_end_mode = false;
        startModeTime = 0f;
        end_mode_time = 0f;
        RunEndAction();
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

    /// <summary>The extra screen; <paramref name="closed"/> runs once when it closes before its caller hides it (the back key).</summary>
    public void InitExtraFreeSpinPop(int addCount, Action? closed = null)
    {
        isStartMode = false;
        is_end_mode = false;
        endAction = closed;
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

    /// <summary>
    /// The screen shown decides: the extra screen closes, start acts as its button, end as its confirm (a screen
    /// left marked shown under the hidden contents is not the one on view).
    /// </summary>
    public override void OnClickBackKey()
    {
        base.OnClickBackKey();
        if (IsExtraShown)
        {
            Hide();
        }
        else
        {
            BackKeyOnScreens(objStartMode, _onClickStart, objEndMode, _onClickConfirm);
        }
    }

    public void StopMoneyCountRoutine() => StopMoneyCount(ref moneyCountRoutine);

    /// <summary>Start and end mode close by themselves after their time (start mode checked first).</summary>
    protected override void OnFrame() => FrameScreens(ref isStartMode, ref startModeTime, _closeStart, ref is_end_mode, ref end_mode_time, _closeEnd);

    /// <summary>The start screen closes (by its button, the back key or its time-out) and its callback runs once.</summary>
    private void CloseStart() => CloseScreen(ref startModeTime, ref isStartMode, ref endAction);

    /// <summary>The end screen closes: the count stops where it stands, the transition hides, the callback runs once.</summary>
    private void CloseEnd() => CloseEndScreen(ref moneyCountRoutine, bgFx, ref end_mode_time, ref is_end_mode, ref endAction);

    /// <summary>Every side figure under "contents/side" plays its entrance once, then idles.</summary>
    public void InitSkeleton()
    {
        _side.Clear();
        Node.Find(SidePath)?.GetComponentsInChildren(true, _side);
        foreach (var skeleton in _side)
        {
            if (skeleton.AnimationState is { } state && skeleton.SkeletonData is { } data && data.HasAnimation(SideStart))
            {
                state.SetAnimation(0, SideStart, false).MixDuration = 0f;
                if (data.HasAnimation(SideIdle))
                {
                    state.AddAnimation(0, SideIdle, true, 0f).MixDuration = 0f;
                }
            }
        }
    }

    private void RunEndAction() => RunOnce(ref endAction);
}
