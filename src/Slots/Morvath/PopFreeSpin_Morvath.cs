using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's free-spin popup: the start content (the spins won, a start button) and the end content (the round's
/// total counting up in two layers and a line of information, a confirm button). It closes by its button or by
/// itself after the engine's popup durations and then runs, once, the callback its opener gave; switched off by
/// something else while a content is open, it runs that callback too, so the flow waiting for it goes on.
/// </summary>
public sealed class PopFreeSpin_Morvath : PopFreeSpin_base
{
    public const float CountSeconds = 2f;

    /// <summary>The content builders: each shows its content for the text and returns its animation's length.</summary>
    public readonly Dictionary<TYPE_MORVATH, Func<string, float>> dicUpdates = new(TypeMorvathEqualityComparer.Instance);

    public Button? btnStart;
    public Button? btnConfirm;
    public Node? objContents;
    public Node? objContentStartMode;
    public Node? objContentEndMode;
    public Text? textStartModeCount;
    public Text? textEndModeTotalMoney1;
    public Text? textEndModeTotalMoney2;
    public Text? textEndModeInfo;

    public TYPE_MORVATH CurrentType = TYPE_MORVATH.NONE;
    public float StartModeTime;
    public float EndModeTime;
    public Action? EndAction;
    public Routine? MoneyCountRoutine;

    private readonly Action _onClickStart;
    private readonly Action _onClickConfirm;
    private readonly Action<long, bool> _countStep;
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;
    private bool _found;

    public PopFreeSpin_Morvath()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _countStep = CountStep;
        dicUpdates[TYPE_MORVATH.CONTENT_STARTMODE] = UpdateStartMode;
        dicUpdates[TYPE_MORVATH.CONTENT_ENDMODE] = UpdateEndMode;
    }

    protected override void OnWake() => FindParts();

    /// <summary>Enable: the engine's replay durations, then the two buttons wired.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        Wire(true);
    }

    /// <summary>Disable: the buttons unwired; an open content closed from outside still runs its callback.</summary>
    protected override void OnHide()
    {
        Wire(false);
        if (CurrentType != TYPE_MORVATH.NONE)
        {
            StopMoneyCountRoutine();
            CurrentType = TYPE_MORVATH.NONE;
            StartModeTime = 0f;
            EndModeTime = 0f;
            RunOnce(ref EndAction);
        }
    }

    /// <summary>Shows the content of <paramref name="type"/> for <paramref name="text"/>; <see cref="TYPE_MORVATH.NONE"/> runs the callback at once. The content's length.</summary>
    public float OpenPopFreeSpin(TYPE_MORVATH type, string text, Action? onFinished)
    {
        if (type == TYPE_MORVATH.NONE)
        {
            onFinished?.Invoke();
            return 0f;
        }
        FindParts();
        CurrentType = type;
        float seconds = dicUpdates.TryGetValue(type, out var update) ? update(text ?? "") : 0f;
        EndAction = onFinished;
        return seconds;
    }

    public void OnClickStart()
    {
        StartModeTime = 0f;
        CurrentType = TYPE_MORVATH.NONE;
        Hide();
        RunOnce(ref EndAction);
    }

    public void OnClickConfirm()
    {
        SlotManager_Morvath.PlaySFXCommon(CommonClip.CoBaseButton);
        SlotManager_Morvath.StopSFXCommon(CommonClip.CoWinCoinCountBiggerwinStart);
        Close(ref EndModeTime);
    }

    public void StopMoneyCountRoutine()
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        if (MoneyCountRoutine is { } routine)
        {
            routine.Stop();
            MoneyCountRoutine = null;
        }
    }

    /// <summary>Each frame the shown content's time runs; at its duration it closes.</summary>
    protected override void OnFrame()
    {
        if (CurrentType == TYPE_MORVATH.CONTENT_ENDMODE)
        {
            EndModeTime += Time.DeltaTime;
            if (EndModeTime >= end_mode_duration)
            {
                Close(ref EndModeTime);
            }
        }
        else if (CurrentType == TYPE_MORVATH.CONTENT_STARTMODE)
        {
            StartModeTime += Time.DeltaTime;
            if (StartModeTime >= start_mode_duration)
            {
                Close(ref StartModeTime);
            }
        }
    }

    private void Close(ref float time)
    {
        StopMoneyCountRoutine();
        time = 0f;
        CurrentType = TYPE_MORVATH.NONE;
        Hide();
        RunOnce(ref EndAction);
    }

    private float UpdateStartMode(string text)
    {
        ShowContents();
        StartModeTime = 0f;
        objContentStartMode?.SetActive(true);
        objContentEndMode?.SetActive(false);
        SetLabel(textStartModeCount, text);
        return UtilSlot.GetChildAnimatorMaxTime(objContentStartMode);
    }

    private float UpdateEndMode(string text)
    {
        ShowContents();
        EndModeTime = 0f;
        SlotManager_Morvath.PlaySFXExtra(SlotManager_Morvath.EXTRA_CLIP.EffectPopupTotalwin);
        SlotManager_Morvath.PlaySFXCommon(CommonClip.CoWinCoinCountBiggerwinStart, false, 1f, true, 10f);
        objContentStartMode?.SetActive(false);
        objContentEndMode?.SetActive(true);
        int split = text.IndexOf('|', StringComparison.Ordinal);
        string money = split < 0 ? text : text[..split];
        SetLabel(textEndModeInfo, split < 0 ? "" : text[(split + 1)..]);
        long total = long.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
        StopMoneyCountRoutine();
        _count = SlotMoneyCountCallback.MoneyCount(total, CountSeconds, _countStep);
        MoneyCountRoutine = Node.ActiveInHierarchy ? StartRoutine(_count) : null;
        return UtilSlot.GetChildAnimatorMaxTime(objContentEndMode);
    }

    private void CountStep(long value, bool last)
    {
        string text = SlotStringUtil.GetLastSize(value, 0f, false, "");
        SetLabel(textEndModeTotalMoney1, text);
        SetLabel(textEndModeTotalMoney2, text);
        if (last)
        {
            SlotManager_Morvath.StopSFXCommon(CommonClip.CoWinCoinCountBiggerwinStart);
        }
    }

    private void ShowContents()
    {
        Node.SetActive(true);
        objContents?.SetActive(true);
    }

    private void Wire(bool wire)
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
        if (wire)
        {
            btnStart?.OnClick.AddListener(_onClickStart);
            btnConfirm?.OnClick.AddListener(_onClickConfirm);
        }
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        btnStart = GameUtils.GetComponentAndFindObject<Button>(Node, "contents/startMode/btnStart");
        btnConfirm = GameUtils.GetComponentAndFindObject<Button>(Node, "contents/endMode/btnConfim");
        objContents = GameUtils.FindSafe(Node, "contents");
        objContentStartMode = GameUtils.FindSafe(Node, "contents/startMode");
        objContentEndMode = GameUtils.FindSafe(Node, "contents/endMode");
        textStartModeCount = GameUtils.GetComponentAndFindObject<Text>(Node, "contents/startMode/count/textCount");
        textEndModeTotalMoney1 = GameUtils.GetComponentAndFindObject<Text>(Node, "contents/endMode/info/textTotalMoney/tf1");
        textEndModeTotalMoney2 = GameUtils.GetComponentAndFindObject<Text>(Node, "contents/endMode/info/textTotalMoney/tf2");
        textEndModeInfo = GameUtils.GetComponentAndFindObject<Text>(Node, "contents/endMode/info/textInfo");
    }
}
