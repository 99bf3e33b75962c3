using System.Globalization;
using System.Numerics;
using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The lottery ticket ("pop_lottery") of a result the server already decided: the covered face first, one tap
/// (or the back key) uncovers the won amount, the next tap closes it. It sends nothing.
/// </summary>
public sealed class PopLotteryTicket : PopupBase
{
    public const string TEMPLATE = "pop_lottery";

    public enum E_STATE
    {
        NOT_OPEN = 0,
        OPENED = 1,
    }

    /// <summary>A grade's look: the title sprite, the character picture and its place, the effect's suffix.</summary>
    public sealed record LotteryGrade(string lotteryImageName, string gridImageName, Vector3 gridImagePos, string fxName)
    {
        public Node? fx;
    }

    /// <summary>Run with the opening ad type when the player closes an uncovered ticket; cleared when the popup hides.</summary>
    private static readonly SessionValue<Action<AdvertisingManager.E_AD_TYPE>?> s_onActionClose = new(static () => null);

    public Button? btnTouch;
    public Image? imgTitle;
    public Text? tfGrade;
    public Image? imgGrid;
    public Image? imgScratch;
    public Node? beforeObj;
    public Node? afterObj;
    public Text? tfAmount;
    public Text? tfAfterLabel;
    public Text? tfNotice;
    public Text? tfMax;
    public readonly Text?[] tfHints = new Text?[3];
    public P_Popup? popupData;
    public E_STATE eState;
    public long amount;
    public long maxVal;
    public string amountType = "";
    public AdvertisingManager.E_AD_TYPE currType;
    public readonly Dictionary<string, LotteryGrade> dicGrade = new(StringComparer.Ordinal);

    private Action? _onTouch;

    public PopLotteryTicket() => useBackButton = true;

    public static Action<AdvertisingManager.E_AD_TYPE>? OnActionClose
    {
        get => s_onActionClose.Value;
        set => s_onActionClose.Value = value;
    }

    /// <summary>Opens the ticket for the record; none when the scene has no popups.</summary>
    public static PopLotteryTicket? Create(P_Popup data, AdvertisingManager.E_AD_TYPE type)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopLotteryTicket>();
        popup?.Init(data, type);
        return popup;
    }

    /// <summary>True for a record with a grade and at least one option.</summary>
    public static bool CheckOpen(P_Popup? data) =>
        data is not null && !string.IsNullOrEmpty(data.title) && data.options is { Count: > 0 };

    /// <summary>Keeps the record and the ad type, reads the amounts and shows the covered ticket.</summary>
    public void Init(P_Popup data, AdvertisingManager.E_AD_TYPE type)
    {
        popupData = data;
        currType = type;
        amount = 0;
        maxVal = 0;
        amountType = "";
        var options = data?.options;
        // The first well-formed entry is the prize; a bonus marker in its value is the server's, not part of the amount.
        foreach (var entry in RewardEntry.Entries(options?.GetValueOrDefault("REWARD")))
        {
            if (RewardEntry.TrySplit(entry, out var kind, out var value))
            {
                amountType = kind;
                amount = RewardEntry.ReadAmount(value.Replace(LuckyBoxRewardData.FREE, "", StringComparison.Ordinal));
                break;
            }
        }
        if (options is not null && (options.TryGetValue("REWARD_COIN_MAX", out var max) || options.TryGetValue("REWARD_CHIP_MAX", out max)))
        {
            maxVal = RewardEntry.ReadAmount(max);
        }
        ShowState(E_STATE.NOT_OPEN);
    }

    /// <summary>Shows the covered or uncovered face with the grade's look and the amounts.</summary>
    public void ShowState(E_STATE state)
    {
        eState = state;
        foreach (var grade in dicGrade.Values)
        {
            grade.fx?.SetActive(false);
        }
        if (imgScratch is not null)
        {
            imgScratch.SpriteName = "img_scratching_area";
        }
        if (popupData?.title is { } title && dicGrade.TryGetValue(title, out var look))
        {
            if (imgTitle is not null)
            {
                imgTitle.SpriteName = look.lotteryImageName;
            }
            // The plate is a picture without words: the grade's name is written over it.
            SetText(tfGrade, LocalizingManager.GetStr(GradeKey(title)));
            if (imgGrid is not null)
            {
                imgGrid.SpriteName = look.gridImageName;
                imgGrid.SetNativeSize();
                imgGrid.Node.LocalPosition = look.gridImagePos;
            }
            look.fx?.SetActive(true);
        }
        SetText(tfMax, StringUtil.ParseMoney(maxVal, amountType));
        beforeObj?.SetActive(state == E_STATE.NOT_OPEN);
        afterObj?.SetActive(state == E_STATE.OPENED);
        if (state == E_STATE.OPENED)
        {
            SetText(tfAmount, StringUtil.ParseMoney(amount));
        }
        SetText(tfNotice, LocalizingManager.GetStr("pop_notice_lottery"));
        for (int i = 0; i < tfHints.Length; i++)
        {
            SetText(tfHints[i], LocalizingManager.GetStr("lottery_after_alarm" + (i + 1)));
        }
        SetText(tfAfterLabel, LocalizingManager.GetStr("lottery_before_alarm"));
    }

    /// <summary>A tap on the ticket: uncovers a covered ticket, closes an uncovered one.</summary>
    public void OnTouch()
    {
        if (eState == E_STATE.NOT_OPEN)
        {
            ShowState(E_STATE.OPENED);
            SoundManager.GetInstance().PlaySFXBundle("SFX_LOTTO", 1f, false, null);
            return;
        }
        OnActionClose?.Invoke(currType);
        Close();
    }

    /// <summary>The back key never closes a covered ticket: it acts as a tap.</summary>
    public override void OnBack() => OnTouch();

    protected override void OnWake()
    {
        btnTouch = Node.Find("btn_touch")?.GetComponent<Button>();
        imgTitle = Node.Find("ticket/img_title")?.GetComponent<Image>();
        tfGrade = Node.Find("ticket/tf_grade")?.GetComponent<Text>();
        imgGrid = Node.Find("ticket/img_grid")?.GetComponent<Image>();
        imgScratch = Node.Find("ticket/beforeObj/img_scratch")?.GetComponent<Image>();
        beforeObj = Node.Find("ticket/beforeObj");
        afterObj = Node.Find("ticket/afterObj");
        tfAmount = Node.Find("ticket/afterObj/tf_amount")?.GetComponent<Text>();
        tfAfterLabel = Node.Find("ticket/afterObj/tf_label")?.GetComponent<Text>();
        tfNotice = Node.Find("tf_notice")?.GetComponent<Text>();
        tfMax = Node.Find("ticket/tf_max")?.GetComponent<Text>();
        for (int i = 0; i < tfHints.Length; i++)
        {
            tfHints[i] = Node.Find("ticket/beforeObj/tf_hint" + (i + 1))?.GetComponent<Text>();
        }
        AddGrade("LOTTERYTICKET_LUCKY", "img_ticket_bg_luck", "img_deco_beautychip4", 120f, 205.5f, "01");
        AddGrade("LOTTERYTICKET_JACKPOT", "img_ticket_bg_great", "img_deco_beautychip", 166.4f, 187f, "02");
        AddGrade("LOTTERYTICKET_NORMAL", "img_ticket_bg_normal", "img_deco_beautychip2", -122f, 197f, "03");
        AddGrade("LOTTERYTICKET_FREECOIN", "img_ticket_bg_coin", "img_deco_beautychip4", 120f, 205.5f, "01");
        AddGrade("LOTTERYTICKET_PREMIUM", "img_ticket_bg_premium", "img_deco_beautychip3", 0f, 215f, "04");
        AddGrade("LOTTERYTICKET_VELMORA", "img_ticket_bg_velmora", "img_deco_beautychip5", 120f, 207.5f, "05");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onTouch ??= OnTouch;
        btnTouch?.OnClick.AddListener(_onTouch);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnTouch?.OnClick.RemoveListener(_onTouch!);
        OnActionClose = null;
    }

    /// <summary>The language key of a grade's name ("LOTTERYTICKET_LUCKY" reads "lottery_grade_lucky").</summary>
    public static string GradeKey(string grade) =>
        "lottery_grade_" + (grade.StartsWith(GradePrefix, StringComparison.Ordinal) ? grade[GradePrefix.Length..] : grade).ToLowerInvariant();

    private const string GradePrefix = "LOTTERYTICKET_";

    private void AddGrade(string grade, string title, string picture, float x, float y, string fx)
    {
        var look = new LotteryGrade(title, picture, new Vector3(x, y, 0f), fx) { fx = Node.Find("fxs/Fx_lottery_chip_glow_" + fx) };
        look.fx?.SetActive(false);
        dicGrade[grade] = look;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
