using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's special attendance popup ("pop_attendSpecial"): a time-limited attendance event's day cells,
/// a greeting with the player's name, the time left and the event's title picture. It only shows what the server
/// decided and sends nothing; it redraws when the event store changes.
/// </summary>
public sealed class PopupAttendanceSpecial : AttendancePopupBase
{
    public const string TEMPLATE = "pop_attendSpecial";
    public const string OpenedKey = "ATD_SP_OPEN";

    /// <summary>The characters before the day number in a day key.</summary>
    public const int DayPrefix = 4;

    public Text? tfTitle;
    public Text? tfInfo;
    public Text? tfTime;
    public ImageLoader? imageLoader;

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

    protected override P_Event? Record => WebServerData.GetInstance().eventDatas.evt_SpecialAttend;

    protected override string SecondField => "LEFTSEC";

    protected override int DayKeyPrefix => DayPrefix;

    protected override string OpenedStoreKey => OpenedKey;

    protected override string ShownEvent => AppsEvents.ATTENDANCE_P_SUCCESS;

    protected override void Display(P_Event record, string rewards, int attend, string second)
    {
        if (record.GetValueOrDefault("IMAGE") is { Length: > 0 } image)
        {
            imageLoader?.Load(image, true);
        }
        if (tfInfo is not null)
        {
            tfInfo.Content = string.Format(CultureInfo.CurrentCulture, LocalizingManager.GetStr("special_attend_info_txt"),
                WebServerData.GetInstance().settingData.nickname ?? "");
        }
        if (tfTime is not null)
        {
            long left = Seconds(second);
            tfTime.Content = StringUtil.GetTimeShortString(TimeSpan.FromSeconds(Math.Max(0, Math.Min(left, (long)TimeSpan.MaxValue.TotalSeconds - 1))).Ticks);
        }
        StartRoutine(Layout(rewards, attend, 0));
    }

    protected override void SetTexts()
    {
        if (tfTitle is not null)
        {
            tfTitle.Content = LocalizingManager.GetStr("attendance_reward_info");
        }
    }

    private static long Seconds(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void OnWake()
    {
        base.OnWake();
        tfTitle = Node.Find("tf_title")?.GetComponent<Text>();
        tfInfo = Node.Find("tf_info")?.GetComponent<Text>();
        tfTime = Node.Find("tf_time")?.GetComponent<Text>();
        imageLoader = Node.Find("img_title")?.GetComponent<ImageLoader>();
    }
}
