using System.Globalization;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's one popup for four contents: the start of free spins (the spins won and a start button), their end
/// (the total counted up with a confirm button), extra spins won during free spins, and a jackpot won on a pay line
/// (its tier's title and its amount counted up). Start and end close by their button or by themselves after their
/// time; the jackpot and extra contents stay until their sequence closes them. The end action of an opening runs at
/// most once: when the start or end content closes, or when the jackpot's count-up ends (a jackpot text without an
/// amount still ends after the count's time); switched off by anything else, a content that was waited for runs it
/// too, so the sequence waiting for it goes on.
/// </summary>
public sealed class PopFreeSpin_Kyrelle : PopFreeSpin_base
{
    public enum TYPE_KYRELLE
    {
        NONE = 0,
        CONTENT_STARTMODE = 1,
        CONTENT_ENDMODE = 2,
        CONTENTS_JACKPOT = 3,
        EXTRA = 4,
    }

    public const string ANIMATOR_JACKPOT = "JackpotType";
    public const float EndCountSeconds = 2f;
    public const string CountSound = "CoWinCoinCountBiggerwinStart";
    public const string CountStopSound = "CoWinCoinCountBiggerwinStop";

    /// <summary>The tier titles in the order the animator's parameter numbers them: Grand, Major, Minor, Mini.</summary>
    public readonly List<Node> listJackPotImgGOs = new();

    public TYPE_KYRELLE CurrentType { get; private set; }

    /// <summary>The action of the current opening, run once when it ends.</summary>
    public Action? EndAction;

    public float StartModeTime { get; private set; }

    public float EndModeTime { get; private set; }

    public Routine? MoneyCountRoutine { get; private set; }

    public Node? contents;
    public Node? contents2;
    public Node? extra;
    public Node? startMode;
    public Node? endMode;
    public Text? textCount;
    public Text? textTotalMoney1;
    public Text? textTotalMoney2;
    public Text? textInfo;
    public Text? textJackpotMoney1;
    public Text? textJackpotMoney2;
    public Text? textExtraCount;
    public Button? btnStart;
    public Button? btnConfim;
    public Animator? animatorJackpot;

    private readonly Dictionary<TYPE_KYRELLE, Func<string, float>> _contents = new(TypeKyrelleEqualityComparer.Instance);
    private readonly Action _onClickStart;
    private readonly Action _onClickConfirm;
    private readonly Action<long, bool> _endCountStep;
    private readonly Action<long, bool> _jackpotCountStep;
    private readonly Action _jackpotWithoutAmount;
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    // A count-up changes its figure every frame: each amount label has a writer that makes no new text for it.
    private readonly SlotMoneyText _total1 = new();
    private readonly SlotMoneyText _total2 = new();
    private readonly SlotMoneyText _jackpot1 = new();
    private readonly SlotMoneyText _jackpot2 = new();

    public PopFreeSpin_Kyrelle()
    {
        _onClickStart = OnClickStart;
        _onClickConfirm = OnClickConfirm;
        _endCountStep = EndCountStep;
        _jackpotCountStep = JackpotCountStep;
        _jackpotWithoutAmount = () => RunOnce(ref EndAction);
    }

    /// <summary>Creation: the parts, the titles, the jackpot animator at its default state, the content table; hidden.</summary>
    protected override void OnWake()
    {
        contents = Node.Find("contents");
        contents2 = Node.Find("contents2");
        extra = Node.Find("extra");
        startMode = Node.Find("contents/startMode");
        endMode = Node.Find("contents/endMode");
        textCount = Label("contents/startMode/count/textCount");
        textTotalMoney1 = Label("contents/endMode/info/textTotalMoney/tf1");
        textTotalMoney2 = Label("contents/endMode/info/textTotalMoney/tf2");
        textInfo = Label("contents/endMode/info/textInfo");
        textJackpotMoney1 = Label("contents2/textTotalMoney/tf1");
        textJackpotMoney2 = Label("contents2/textTotalMoney/tf2");
        textExtraCount = Label("extra/count");
        listJackPotImgGOs.Clear();
        foreach (var title in new[] { "Grand", "Major", "Minor", "Mini" })
        {
            if (Node.Find("contents2/Title/" + title) is { } node)
            {
                listJackPotImgGOs.Add(node);
            }
        }
        btnStart = Node.Find("contents/startMode/btnStart")?.GetComponent<Button>();
        btnConfim = Node.Find("contents/endMode/btnConfim")?.GetComponent<Button>();
        animatorJackpot = contents2?.GetComponent<Animator>();
        ResetJackpotAnimator();
        _contents.Clear();
        _contents[TYPE_KYRELLE.CONTENT_STARTMODE] = StartContent;
        _contents[TYPE_KYRELLE.CONTENT_ENDMODE] = EndContent;
        _contents[TYPE_KYRELLE.CONTENTS_JACKPOT] = JackpotContent;
        _contents[TYPE_KYRELLE.EXTRA] = ExtraContent;
        SetOffActive();
    }

    /// <summary>Shown: the base's (replay times), the two buttons wired.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        Wire(true);
    }

    /// <summary>Hidden: the buttons unwired; a start, end or jackpot content switched off by something else ends its opening.</summary>
    protected override void OnHide()
    {
        Wire(false);
        if (CurrentType is TYPE_KYRELLE.CONTENT_STARTMODE or TYPE_KYRELLE.CONTENT_ENDMODE or TYPE_KYRELLE.CONTENTS_JACKPOT)
        {
            CurrentType = TYPE_KYRELLE.NONE;
            StopCount();
            RunOnce(ref EndAction);
        }
    }

    /// <summary>The back key does nothing: every content ends by its own step.</summary>
    public override void OnClickBackKey()
    {
    }

    /// <summary>Opens a content with its text; its seconds of show. <see cref="TYPE_KYRELLE.NONE"/> runs <paramref name="onEnd"/> at once and shows nothing.</summary>
    public float OpenPopFreeSpin(TYPE_KYRELLE type, string text, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (type == TYPE_KYRELLE.NONE || !_contents.TryGetValue(type, out var content))
        {
            onEnd?.Invoke();
            return 0f;
        }
        CurrentType = type;
        float seconds = content(text);
        EndAction = onEnd;
        return seconds;
    }

    /// <summary>Shows the three parts as asked, then the popup; the longest animation clip of the first part shown.</summary>
    public float UpdateObjContents(bool showContents, bool showJackpot, bool showExtra)
    {
        StartModeTime = 0f;
        contents?.SetActive(showContents);
        contents2?.SetActive(showJackpot);
        extra?.SetActive(showExtra);
        Node.SetActive(true);
        if (showContents)
        {
            return UtilSlot.GetChildAnimatorMaxTime(contents);
        }
        if (showJackpot)
        {
            return UtilSlot.GetChildAnimatorMaxTime(contents2);
        }
        return showExtra ? UtilSlot.GetChildAnimatorMaxTime(extra) : 0f;
    }

    /// <summary>The jackpot animator back at its default state, the three parts hidden, then the popup.</summary>
    public void SetOffActive()
    {
        ResetJackpotAnimator();
        contents?.SetActive(false);
        contents2?.SetActive(false);
        extra?.SetActive(false);
        Node.SetActive(false);
    }

    public void OnClickStart()
    {
        PlayButtonSound();
        CurrentType = TYPE_KYRELLE.NONE;
        SetOffActive();
        StartModeTime = 0f;
        RunOnce(ref EndAction);
    }

    public void OnClickConfirm()
    {
        PlayButtonSound();
        SlotSoundManager.Instance?.StopSFX(CountSound);
        StopCount();
        EndModeTime = 0f;
        CurrentType = TYPE_KYRELLE.NONE;
        SetOffActive();
        RunOnce(ref EndAction);
    }

    /// <summary>Closes the jackpot (or extra) content without running its end action.</summary>
    public void ClosePopJackPot()
    {
        StartModeTime = 0f;
        CurrentType = TYPE_KYRELLE.NONE;
        EndAction = null;
        StopCount();
        SetOffActive();
    }

    /// <summary>The start and end contents close by themselves after their time.</summary>
    protected override void OnFrame()
    {
        switch (CurrentType)
        {
            case TYPE_KYRELLE.CONTENT_STARTMODE:
                StartModeTime += Time.DeltaTime;
                if (StartModeTime >= start_mode_duration)
                {
                    StartModeTime = 0f;
                    Close();
                }
                break;
            case TYPE_KYRELLE.CONTENT_ENDMODE:
                EndModeTime += Time.DeltaTime;
                if (EndModeTime >= end_mode_duration)
                {
                    StopCount();
                    EndModeTime = 0f;
                    Close();
                }
                break;
        }
    }

    private float StartContent(string text)
    {
        UpdateObjContents(true, false, false);
        startMode?.SetActive(true);
        endMode?.SetActive(false);
        SetLabel(textCount, text);
        return MathF.Max(UtilSlot.GetChildAnimatorMaxTime(contents), UtilSlot.GetChildAnimatorMaxTime(startMode));
    }

    private float ExtraContent(string text)
    {
        UpdateObjContents(false, false, true);
        SetLabel(textExtraCount, text);
        return UtilSlot.GetChildAnimatorMaxTime(extra);
    }

    private float EndContent(string text)
    {
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(ClipName(EXTRA_CLIP.EffectPopupTotalwin), false, 1f, false, 10f);
        sound?.PlaySFX(CountSound, false, 1f, true, 10f);
        UpdateObjContents(true, false, false);
        startMode?.SetActive(false);
        endMode?.SetActive(true);
        var (amount, info) = Split(text);
        SetLabel(textInfo, info);
        long total = long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out long read) ? read : 0;
        StartCount(total, EndCountSeconds, _endCountStep);
        return MathF.Max(UtilSlot.GetChildAnimatorMaxTime(contents), UtilSlot.GetChildAnimatorMaxTime(endMode));
    }

    private float JackpotContent(string text)
    {
        UpdateObjContents(false, true, false);
        float d = SlotClientDataManager_Kyrelle.Config.DurationWinMoneyJackpotPopup;
        var (amount, tier) = Split(text);
        if (long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out long money))
        {
            SlotSoundManager.Instance?.PlaySFX(CountSound, false, 1f, true, 10f);
            StartCount(money, d, _jackpotCountStep);
        }
        else
        {
            SetLabel(textJackpotMoney1, "0");
            SetLabel(textJackpotMoney2, "0");
            // Without an amount there is nothing to count; the popup still ends when the count would have.
            if (Node.ActiveInHierarchy)
            {
                MoneyCountRoutine = StartRoutine(SlotCommonCallback.SetTimeout(_jackpotWithoutAmount, d));
            }
        }
        for (int i = 0; i < listJackPotImgGOs.Count; i++)
        {
            listJackPotImgGOs[i].SetActive(false);
        }
        for (int i = 0; i < listJackPotImgGOs.Count; i++)
        {
            if (listJackPotImgGOs[i].Name.ToUpperInvariant() == tier)
            {
                listJackPotImgGOs[i].SetActive(true);
                animatorJackpot?.SetInteger(ANIMATOR_JACKPOT, i);
                break;
            }
        }
        return d;
    }

    private void EndCountStep(long value, bool last)
    {
        _total1.Set(textTotalMoney1, value);
        _total2.Set(textTotalMoney2, value);
        if (last)
        {
            SlotSoundManager.Instance?.StopSFX(CountSound);
        }
    }

    private void JackpotCountStep(long value, bool last)
    {
        _jackpot1.Set(textJackpotMoney1, value);
        _jackpot2.Set(textJackpotMoney2, value);
        if (!last)
        {
            return;
        }
        var sound = SlotSoundManager.Instance;
        sound?.StopSFX(CountSound);
        sound?.PlaySFX(CountStopSound, false, 1f, false, 10f);
        RunOnce(ref EndAction);
    }

    private void Close()
    {
        CurrentType = TYPE_KYRELLE.NONE;
        SetOffActive();
        RunOnce(ref EndAction);
    }

    private void StartCount(long money, float seconds, Action<long, bool> step)
    {
        StopCount();
        if (!Node.ActiveInHierarchy)
        {
            step(money, true);
            return;
        }
        _count = SlotMoneyCountCallback.MoneyCount(money, seconds, step);
        MoneyCountRoutine = StartRoutine(_count);
    }

    private void StopCount()
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        if (MoneyCountRoutine is { } routine)
        {
            routine.Stop();
            MoneyCountRoutine = null;
        }
    }

    private void ResetJackpotAnimator()
    {
        if (animatorJackpot?.Controller is not { } controller)
        {
            return;
        }
        animatorJackpot.Rebind();
        if (controller.DefaultState is { } state)
        {
            animatorJackpot.Play(state.Name, 0f);
        }
        foreach (var parameter in controller.Parameters)
        {
            if (parameter.Name == ANIMATOR_JACKPOT)
            {
                animatorJackpot.SetInteger(ANIMATOR_JACKPOT, (int)parameter.DefaultValue);
            }
        }
    }

    private void Wire(bool wire)
    {
        btnStart?.OnClick.RemoveListener(_onClickStart);
        btnConfim?.OnClick.RemoveListener(_onClickConfirm);
        if (wire)
        {
            btnStart?.OnClick.AddListener(_onClickStart);
            btnConfim?.OnClick.AddListener(_onClickConfirm);
        }
    }

    private static (string First, string Second) Split(string text)
    {
        int bar = text.IndexOf('|', StringComparison.Ordinal);
        return bar < 0 ? (text, "") : (text[..bar], text[(bar + 1)..]);
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
