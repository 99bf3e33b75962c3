using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's special attendance popup ("pop_attendSpecial"): a time-limited attendance event's day cells,
/// a greeting with the player's name, the time left and the event's title picture. It only shows what the server
/// decided and sends nothing; it redraws when the event store changes.
/// </summary>
public sealed class PopupAttendanceSpecial : PopupBase
{
    public const string TEMPLATE = "pop_attendSpecial";
    public const int MAX_ITEM = 31;
    public const string OpenedKey = "ATD_SP_OPEN";

    /// <summary>The characters before the day number in a day key.</summary>
    public const int DayPrefix = 4;

    public readonly List<ListItemAttend> items = [];
    public Text? tfTitle;
    public Text? tfInfo;
    public Text? tfTime;
    public ImageLoader? imageLoader;
    public Node? scroll;
    public Node? content;
    public Button? btnClose;

    private Action? _onInit;
    private Action? _onClose;
    private bool _shownWhole;

    public PopupAttendanceSpecial() => useBackButton = true;

    /// <summary>Opens the popup; <paramref name="onComplete"/> runs once when it closes.</summary>
    public static PopupAttendanceSpecial? Create(Action? onComplete)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopupAttendanceSpecial>();
        if (popup is not null)
        {
            popup.OnPopupClose += () => onComplete?.Invoke();
        }
        return popup;
    }

    /// <summary>True while the event runs and the server's record asks for the popup to be shown by itself.</summary>
    public static bool CheckOpen =>
        WebServerData.GetInstance().eventDatas.evt_SpecialAttend is { } record
        && record.ContainsKey("REWARDS") && record.ContainsKey("DAYS")
        && record.TryGetValue("LEFTSEC", out var left) && Seconds(left) > 0
        && record.TryGetValue("POPUP", out var popup) && popup == "Y";

    /// <summary>Reads the record again and redraws; a record without its day or time left closes the popup.</summary>
    public void Init()
    {
        var record = WebServerData.GetInstance().eventDatas.evt_SpecialAttend;
        if (record is null)
        {
            Close();
            return;
        }
        var rewards = (record.GetValueOrDefault("REWARDS") ?? "").Trim();
        if (rewards.Length > 0)
        {
            if (!record.TryGetValue("DAYS", out var dayText) || !record.TryGetValue("LEFTSEC", out var leftText))
            {
                MarkShown(record);
                Close();
                return;
            }
            if (record.GetValueOrDefault("IMAGE") is { Length: > 0 } image)
            {
                imageLoader?.Load(image, true);
            }
            _shownWhole = true;
            Display(rewards, Number(dayText), Seconds(leftText));
        }
        MarkShown(record);
    }

    /// <summary>Closes; the special attendance is counted once, and only after a whole record was shown.</summary>
    public override void Close()
    {
        base.Close();
        if (_shownWhole)
        {
            _shownWhole = false;
            LogManager.Log(AppsEvents.ATTENDANCE_P_SUCCESS);
        }
    }

    private void Display(string rewards, int attend, long left)
    {
        if (tfInfo is not null)
        {
            tfInfo.Content = string.Format(CultureInfo.CurrentCulture, LocalizingManager.GetStr("special_attend_info_txt"),
                WebServerData.GetInstance().settingData.nickname ?? "");
        }
        if (tfTime is not null)
        {
            tfTime.Content = StringUtil.GetTimeShortString(TimeSpan.FromSeconds(Math.Max(0, Math.Min(left, (long)TimeSpan.MaxValue.TotalSeconds - 1))).Ticks);
        }
        StartRoutine(Layout(rewards, attend));
    }

    // The cells take their values while the list is hidden and draw themselves when it shows again.
    private IEnumerator Layout(string rewards, int attend)
    {
        scroll?.SetActive(false);
        var entries = rewards.Split('&');
        for (int i = 0; i < items.Count; i++)
        {
            var cell = items[i];
            if (i >= entries.Length)
            {
                cell.Node.SetActive(false);
                continue;
            }
            var parts = entries[i].Split('=', 2);
            var key = parts[0];
            cell.Node.SetActive(true);
            cell.Init(key.Length > DayPrefix ? Number(key[DayPrefix..]) : 0, parts.Length > 1 ? parts[1] : "", attend, 0);
        }
        scroll?.SetActive(true);
        yield return null;
        if (content is not null)
        {
            content.Rect.AnchoredPosition = Vector2.Zero;
        }
    }

    private static void MarkShown(P_Event record)
    {
        if (record.ContainsKey("POPUP"))
        {
            record["POPUP"] = "N";
        }
    }

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static long Seconds(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void OnWake()
    {
        btnClose = Node.Find("btn_close")?.GetComponent<Button>();
        tfTitle = Node.Find("tf_title")?.GetComponent<Text>();
        tfInfo = Node.Find("tf_info")?.GetComponent<Text>();
        tfTime = Node.Find("tf_time")?.GetComponent<Text>();
        imageLoader = Node.Find("img_title")?.GetComponent<ImageLoader>();
        scroll = Node.Find("scroll");
        content = Node.Find("scroll/content");
        if (content is not null)
        {
            for (int i = 0; i < content.ChildCount && items.Count < MAX_ITEM; i++)
            {
                if (content.GetChild(i).GetComponent<ListItemAttend>() is { } cell)
                {
                    items.Add(cell);
                }
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        KeyValueStore.Default.SetString(OpenedKey, DateTime.Now.ToShortDateString());
        _onInit ??= Init;
        _onClose ??= Close;
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            Init();
            if (tfTitle is not null)
            {
                tfTitle.Content = LocalizingManager.GetStr("attendance_reward_info");
            }
        }));
        WebServerData.GetInstance().eventDatas.OnChange += _onInit;
        btnClose?.OnClick.AddListener(_onClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        WebServerData.GetInstance().eventDatas.OnChange -= _onInit;
        btnClose?.OnClick.RemoveListener(_onClose!);
    }
}
