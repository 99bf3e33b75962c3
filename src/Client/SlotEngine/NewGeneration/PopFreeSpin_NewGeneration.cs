using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>
/// The free-spin popup of the newer theme generation ("PopFreeSpin"), one face at a time: the start face (the
/// spins won, a start button), the end face (the round's total counting up from 0 over 2 s in two layered texts,
/// an information line, a confirm button) and the extra face (the added spins, hidden by its opener). Each opening
/// replaces the face and the end report; the start and end faces close by their button or after their time
/// (10 s, 1 s in a replay) and report once. The parts are found under the popup by their child paths; a theme adds
/// its sounds through the hooks.
/// </summary>
public abstract class PopFreeSpin_NewGeneration : PopFreeSpin_base
{
    public const float CountSeconds = 2f;

    /// <summary>The face shown.</summary>
    public enum TYPE_STATE
    {
        NONE = 0,
        CONTENT_STARTMODE = 1,
        CONTENT_ENDMODE = 2,
        EXTRA = 3,
    }

    /// <summary>The face builders by face: each shows its face with a text and answers the face's opening time.</summary>
    public readonly Dictionary<TYPE_STATE, Func<string, float>> dicUpdates;

    public Node? objContents;
    public Node? objExtra;
    public Node? objContentStartMode;
    public Node? objContentEndMode;
    public Text? textCount;
    public Text? textTotalMoney1;
    public Text? textTotalMoney2;
    public Text? textInfo;
    public Text? textCountExtra;
    public Button? btnStart;
    public Button? btnConfirm;

    public TYPE_STATE CurrentType;
    public float StartModeTime;
    public float EndModeTime;
    public Routine? MoneyCountRoutine;

    /// <summary>The end report of the current opening, run once when the popup closes.</summary>
    public Action? EndAction;

    private readonly Action _onClickStart;
    private readonly Action _onClickConfirm;
    private readonly Action<long, bool> _countStep;
    private long _countFrom;
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    protected PopFreeSpin_NewGeneration(IEqualityComparer<TYPE_STATE> comparer)
    {
        dicUpdates = new Dictionary<TYPE_STATE, Func<string, float>>(comparer);
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _countStep = CountStep;
    }

    /// <summary>Creation hook: the parts by their paths and the three face builders.</summary>
    protected override void OnWake() => Reset();

    /// <summary>Finds the parts and registers the start, end and extra builders.</summary>
    public void Reset()
    {
        objContents = Node.Find("contents");
        objExtra = Node.Find("extra");
        objContentStartMode = Node.Find("contents/startMode");
        objContentEndMode = Node.Find("contents/endMode");
        textCount = Node.Find("contents/startMode/count/textCount")?.GetComponent<Text>();
        textTotalMoney1 = Node.Find("contents/endMode/info/textTotalMoney/tf1")?.GetComponent<Text>();
        textTotalMoney2 = Node.Find("contents/endMode/info/textTotalMoney/tf2")?.GetComponent<Text>();
        textInfo = Node.Find("contents/endMode/info/textInfo")?.GetComponent<Text>();
        textCountExtra = Node.Find("extra/count")?.GetComponent<Text>();
        btnStart = Node.Find("contents/startMode/btnStart")?.GetComponent<Button>();
        btnConfirm = Node.Find("contents/endMode/btnConfim")?.GetComponent<Button>();
        dicUpdates.Clear();
        dicUpdates[TYPE_STATE.CONTENT_STARTMODE] = UpdateObjContentStartMode;
        dicUpdates[TYPE_STATE.CONTENT_ENDMODE] = UpdateObjContentEndMode;
        dicUpdates[TYPE_STATE.EXTRA] = UpdateExtra;
    }

    /// <summary>Enable hook: the base's (replay times), then the two buttons wired.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        InitEvent();
    }

    /// <summary>Disable hook: the base's, then the buttons' wiring off.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        EndEvent();
    }

    public void InitEvent()
    {
        EndEvent();
        btnStart?.OnClick.AddListener(_onClickStart);
        btnConfirm?.OnClick.AddListener(_onClickConfirm);
    }

    public void EndEvent()
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfirm?.OnClick.RemoveListener(_onClickConfirm);
    }

    /// <summary>Opens the face of <paramref name="type"/> with <paramref name="text"/>; <paramref name="callbackEnd"/> reports its close. The face's opening time.</summary>
    public float OpenPopFreeSpin(TYPE_STATE type, string text, Action? callbackEnd)
    {
        CurrentType = type;
        float seconds = dicUpdates.TryGetValue(type, out var update) ? update(text ?? "") : 0f;
        EndAction = callbackEnd;
        return seconds;
    }

    /// <summary>The popup shown with the contents and/or the extra panel; the longest animator clip under the panel shown.</summary>
    public float UpdateObjContents(bool isContents, bool isContents2, bool extra)
    {
        StartModeTime = 0f;
        Node.SetActive(true);
        objContents?.SetActive(isContents);
        objExtra?.SetActive(extra);
        return isContents ? UtilSlot.GetChildAnimatorMaxTime(objContents) : extra ? UtilSlot.GetChildAnimatorMaxTime(objExtra) : 0f;
    }

    /// <summary>The start face with the spins won.</summary>
    public float UpdateObjContentStartMode(string text)
    {
        float a = UpdateObjContents(true, false, false);
        objContentStartMode?.SetActive(true);
        objContentEndMode?.SetActive(false);
        float b = UtilSlot.GetChildAnimatorMaxTime(objContentStartMode);
        SetLabel(textCount, text);
        return MathF.Max(a, b);
    }

    /// <summary>
    /// The end face: "total|info" or "total|info|from"; the total (0 when it is not a number) counts up in both total
    /// texts from 0, or from the amount given (held between 0 and the total).
    /// </summary>
    public float UpdateObjContentEndMode(string text)
    {
        OnEndFaceOpening();
        float a = UpdateObjContents(true, false, false);
        objContentStartMode?.SetActive(false);
        objContentEndMode?.SetActive(true);
        float b = UtilSlot.GetChildAnimatorMaxTime(objContentEndMode);
        var parts = (text ?? "").Split('|');
        SetLabel(textInfo, parts.Length > 1 ? parts[1] : "");
        long total = long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long money) ? money : 0;
        _countFrom = parts.Length > 2 && long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long from)
            ? Math.Clamp(from, 0, Math.Max(0, total))
            : 0;
        StopMoneyCountRoutine();
        _count = SlotMoneyCountCallback.MoneyCount(total - _countFrom, CountSeconds, _countStep);
        MoneyCountRoutine = Node.ActiveInHierarchy ? StartRoutine(_count) : null;
        return MathF.Max(a, b);
    }

    /// <summary>The extra face with the added spins.</summary>
    public float UpdateExtra(string text)
    {
        float a = UpdateObjContents(false, false, true);
        SetLabel(textCountExtra, text);
        return a;
    }

    /// <summary>The end face is about to show: nothing in the base.</summary>
    protected virtual void OnEndFaceOpening()
    {
    }

    /// <summary>The end face's count reached its total: nothing in the base.</summary>
    protected virtual void OnCountEnded()
    {
    }

    /// <summary>A button of the popup was pressed: nothing in the base.</summary>
    protected virtual void OnButton()
    {
    }

    /// <summary>The start and end faces close by themselves after their time; the extra face waits for its opener.</summary>
    protected override void OnFrame()
    {
        switch (CurrentType)
        {
            case TYPE_STATE.CONTENT_STARTMODE:
                StartModeTime += Time.DeltaTime;
                if (StartModeTime >= start_mode_duration)
                {
                    CurrentType = TYPE_STATE.NONE;
                    StartModeTime = 0f;
                    Close();
                }
                break;
            case TYPE_STATE.CONTENT_ENDMODE:
                EndModeTime += Time.DeltaTime;
                if (EndModeTime >= end_mode_duration)
                {
                    StopMoneyCountRoutine();
                    EndModeTime = 0f;
                    CurrentType = TYPE_STATE.NONE;
                    Close();
                }
                break;
        }
    }

    public void OnClickStart()
    {
        OnButton();
        Node.SetActive(false);
        CurrentType = TYPE_STATE.NONE;
        StartModeTime = 0f;
        RunOnce(ref EndAction);
    }

    public void OnClickConfirm()
    {
        OnButton();
        StopMoneyCountRoutine();
        EndModeTime = 0f;
        CurrentType = TYPE_STATE.NONE;
        Close();
    }

    /// <summary>Closes as the start button does, the face left as it is (no button of the popup calls it).</summary>
    public void OnClickStartRespin()
    {
        OnButton();
        Node.SetActive(false);
        StartModeTime = 0f;
        RunOnce(ref EndAction);
    }

    /// <summary>Stops the end face's count where it stands.</summary>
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

    /// <summary>The popup hidden by its opener (the extra face), the end report left unrun.</summary>
    public void HidePopup()
    {
        CurrentType = TYPE_STATE.NONE;
        Hide();
    }

    /// <summary>Hides the popup and runs the end report once.</summary>
    protected void Close()
    {
        Hide();
        RunOnce(ref EndAction);
    }

    private void CountStep(long value, bool last)
    {
        var text = SlotStringUtil.GetComma(_countFrom + value);
        SetLabel(textTotalMoney1, text);
        SetLabel(textTotalMoney2, text);
        if (last)
        {
            OnCountEnded();
        }
    }

    /// <summary>Compares faces by their number: the face builders' keys.</summary>
    public class FaceComparer : IEqualityComparer<TYPE_STATE>
    {
        public bool Equals(TYPE_STATE x, TYPE_STATE y) => (int)x == (int)y;

        public int GetHashCode(TYPE_STATE obj) => (int)obj;
    }
}
