/*
 * Shows the outcome of a roulette play and tells subscribers when the player is done with it. A
 * caller opens the popup with Create, then passes the server's reply to Init, which looks the
 * prize up in RouletteManager's table by price and grade and arranges the buttons for single or
 * continuous play. The OK button, the stop button and the back key all end in the static Close,
 * which raises OnClose. Stopping also clears RouletteManager's isContinuePlay, the flag shared
 * with the rest of the roulette.
 */
using System.Globalization;
using System.Numerics;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The result of one roulette play ("pop_minigameResult"): the grade, the chips it pays and, in continuous
/// play, the run count with a stop button. Every close, whether or not it was open, raises <see cref="OnClose"/>.
/// </summary>
public sealed class PopMinigameResult : PopupBase
{
    /// <summary>
    /// The key under which the popup is opened and looked up in PopupManager; the layout is built
    /// with the same constant.
    /// </summary>
    public const string CLSS = "pop_minigameResult";
    public const int Grades = 4;

    /// <summary>
    /// Holds the OnClose subscribers and starts as null, so Close has to allow for nobody
    /// listening.
    /// </summary>
    private static readonly SessionValue<Action?> s_onClose = new(static () => null);

    public Text? tf_grade;
    public Text? tf_prize;
    public Text? tf_count;
    /// <summary>
    /// Index i holds the effect of grade i + 1.
    /// </summary>
    public readonly Node?[] list_fx = new Node?[Grades];
    public Button? btn_ok;
    public Button? btn_stop;

    private bool _created;
    /// <summary>
    /// Where the OK button stood when the nodes were first looked up, before Init could move it.
    /// </summary>
    private Vector2 _okPlace;
    private Action? _onOk;
    private Action? _onStop;

    /// <summary>Raised every time the popup is closed.</summary>
    public static new event Action? OnClose
    {
        add => s_onClose.Value += value;
        remove => s_onClose.Value -= value;
    }

    private static RouletteManager Roulette => RouletteManager.GetInstance();

    /// <summary>
    /// Opens the popup without filling it; Init must follow. It needs an existing PopupManager.
    /// </summary>
    public static PopMinigameResult Create() =>
        PopupManager.GetInstance()!.Open(CLSS).GetComponent<PopMinigameResult>()
        ?? throw new InvalidOperationException("The result popup has no component of its own.");

    /// <summary>Hides the popup and raises <see cref="OnClose"/>, whether or not it was open.</summary>
    public static new void Close()
    {
        // Hiding comes before the event, so a handler that asks IsClosed already gets true.
        PopupManager.GetInstance()?.Get(CLSS)?.SetActive(false);
        s_onClose.Value?.Invoke();
    }

    /// <summary>
    /// Also true when there is no PopupManager, no such popup, or the popup sits under an inactive
    /// parent.
    /// </summary>
    public static bool IsClosed() => PopupManager.GetInstance()?.Get(CLSS) is not { ActiveInHierarchy: true };

    /// <summary>The grade number of a grade key ("G2" gives 2); 0 when it does not read.</summary>
    public static int GradeNumber(string? grade) =>
        grade is { Length: > 1 } && int.TryParse(grade.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) ? g : 0;

    public void Init(ToC_PLAY_ROULETTE reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // Init needs the labels and the OK button's recorded place, so the lookup is made sure of
        // first.
        Create_();
        int g = GradeNumber(reply.grade);
        SetText(tf_grade, string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("pop_minigame_result_title"), g));
        // A price or grade missing from the prize table ends the method here: only the title has
        // been written, and no sound plays.
        if (reply.price is null || reply.grade is null || !Roulette.dic_datas.TryGetValue(reply.price, out var prizes)
            || !prizes.TryGetValue(reply.grade, out var prize))
        {
            return;
        }
        SetText(tf_prize, string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("pop_minigame_result_msg"), StringUtil.ParseMoney(prize, "CHIP")));
        // The count shown is one above the stored one, so a count_continue of 0 reads as run 1.
        SetText(tf_count, string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("pop_minigame_result_count"), Roulette.count_continue + 1));
        tf_count?.Node.SetActive(Roulette.isContinuePlay);
        for (int i = 0; i < list_fx.Length; i++)
        {
            // Grade 2 turns on index 1 and turns the others off; a grade of 0 or above 4 turns
            // them all off.
            list_fx[i]?.SetActive(i + 1 == g);
        }
        PlaySounds(g);
        if (btn_ok is not null)
        {
            btn_ok.Node.SetActive(true);
            // In continuous play OK takes its recorded place beside the stop button; otherwise,
            // with stop hidden, it moves to x 0 at the same height.
            btn_ok.Node.Rect.AnchoredPosition = Roulette.isContinuePlay ? _okPlace : new Vector2(0f, _okPlace.Y);
        }
        btn_stop?.Node.SetActive(Roulette.isContinuePlay);
    }

    /// <summary>The stop button and the back key: continuous play ends, and the popup closes.</summary>
    public void OnClickStop()
    {
        // Cleared before Close, so OnClose handlers already see continuous play as ended. The OK
        // button leaves the flag alone.
        Roulette.isContinuePlay = false;
        Close();
    }

    public override void OnBack() => OnClickStop();

    protected override void OnWake() => Create_();

    protected override void OnShow()
    {
        base.OnShow();
        Create_();
        // The delegates are kept in fields so that OnHide removes the same ones added here, and
        // showing the popup again does not stack listeners.
        _onOk ??= static () => Close();
        _onStop ??= OnClickStop;
        btn_ok?.OnClick.AddListener(_onOk);
        btn_stop?.OnClick.AddListener(_onStop);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_ok?.OnClick.RemoveListener(_onOk!);
        btn_stop?.OnClick.RemoveListener(_onStop!);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // A clone must find its own nodes, and _onStop is bound to the component that created it,
        // so both are made afresh on the clone.
        _created = false;
        _onOk = null;
        _onStop = null;
    }

    /// <summary>
    /// Grades 1 and 2 share the high sound and 3 and 4 the low one; 1 to 3 add a sound of their
    /// own. Any other number is silent.
    /// </summary>
    private static void PlaySounds(int grade)
    {
        var sound = SoundManager.GetInstance();
        switch (grade)
        {
            case 1:
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_HIGH", 1f, false, null);
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_1", 1f, false, null);
                break;
            case 2:
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_HIGH", 1f, false, null);
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_2", 1f, false, null);
                break;
            case 3:
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_LOW", 1f, false, null);
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_3", 1f, false, null);
                break;
            case 4:
                sound.PlaySFXBundle("SFX_MINIGAME_RESULT_LOW", 1f, false, null);
                break;
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }

    /// <summary>
    /// Looks up the nodes and writes the fixed button texts once. OnWake, OnShow and Init all call
    /// it, so whichever runs first does the work. Missing nodes leave null fields, which later code
    /// skips.
    /// </summary>
    private void Create_()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        tf_grade = Node.Find("title/tf_grade")?.GetComponent<Text>();
        tf_prize = Node.Find("title/tf_prize")?.GetComponent<Text>();
        tf_count = Node.Find("title/tf_count")?.GetComponent<Text>();
        for (int i = 0; i < list_fx.Length; i++)
        {
            list_fx[i] = Node.Find("title/fx_grade" + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        btn_ok = Node.Find("btn_ok")?.GetComponent<Button>();
        btn_stop = Node.Find("btn_stop")?.GetComponent<Button>();
        if (btn_ok is not null)
        {
            // Must be read only once: after a single play the button stands at x 0, and reading it
            // again would lose the place beside stop.
            _okPlace = btn_ok.Node.Rect.AnchoredPosition;
        }
        SetText(Node.Find("btn_ok/tf")?.GetComponent<Text>(), LocalizingManager.GetStr("ok"));
        SetText(Node.Find("btn_stop/tf")?.GetComponent<Text>(), LocalizingManager.GetStr("pop_minigame_result_stop"));
    }
}
