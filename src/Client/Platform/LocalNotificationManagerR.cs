namespace Cardlume.Platform;

/// <summary>
/// The casino layer's reminders while the program is away: at every pause and at the quit, when the player
/// allows notifications, a daily reminder at noon, the time bonus, the end of the weekly ranking and the end of
/// the pass are scheduled; at every resume, and whenever a notification arrives while the program runs, every
/// notification is withdrawn. Main thread only.
/// </summary>
public sealed class LocalNotificationManagerR : cSingletonObject<LocalNotificationManagerR>
{
    public const string CHANNEL = "NOTIFICATION";
    public const string TITLE = "Brimstead";
    public const string IOS_INIT = "LOCALNOTIFICATION_IOS_INIT";
    public const int DAILY = 0;
    public const int TIME_BONUS = 1;
    public const int RANKING = 2;
    public const int PASS = 3;

    /// <summary>Red 255, green 0, blue 188 of 255, fully opaque.</summary>
    public static readonly Color ICON_COLOR = new(1f, 0f, 188f / 255f, 1f);

    public bool isInit;

    private Action<LocalNotification>? _onReceived;

    /// <summary>Registers the channel and, once, the received handler. Run before every sign-in; again changes nothing.</summary>
    public void Init()
    {
        InitChannel();
        InitEvent();
    }

    public void InitChannel() => LocalNotifications.Service.RegisterChannel(CHANNEL, "Brimstead Channel", "Brimstead notifications");

    /// <summary>Once: a notification that arrives while the program runs withdraws all of them.</summary>
    public void InitEvent()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        _onReceived = _ => CancelAllNotifications();
        LocalNotifications.Service.OnNotificationReceived += _onReceived;
    }

    /// <summary>The iOS set-up hook; there is nothing to set up on the desktop.</summary>
    public void InitIOS()
    {
    }

    /// <summary>Schedules the reminders (only once initialised and while the player allows notifications).</summary>
    public void SetLoclaNotification()
    {
        if (!isInit || !PlayerSettingData.GetInstance().IsAllowPush)
        {
            return;
        }
        var now = Clock.Now;
        SetLocalPush(NextNoon(now), TITLE, LocalizingManager.GetStr("r_local_push_daily"), DAILY);

        var data = WebServerData.GetInstance();
        if (!data.timeBonusData.IsEnableTimeBonus)
        {
            SetLocalPush(now + (data.timeBonusData.dateTime_timeBonus - now), TITLE, LocalizingManager.GetStr("r_local_push_timebonus"), TIME_BONUS);
        }
        if (data.ranking_endtime > 0)
        {
            SetLocalPush(TimeUtil.ConvertToLocalFromUnixTimestamp(data.ranking_endtime), TITLE, LocalizingManager.GetStr("r_local_push_ranking"), RANKING);
        }
        var passEnd = data.shopDatas.GetVelmoraPassEndTime();
        if (passEnd < 1)
        {
            return;
        }
        var passDay = TimeUtil.ConvertToLocalFromUnixTimestamp(passEnd * 1000).Date;
        SetLocalPush(passDay.AddHours(12), TITLE, LocalizingManager.GetStr("r_local_push_velmorapass"), PASS);
    }

    public void Test() => SetLoclaNotification();

    /// <summary>Sends one notification on the channel; a failure of the platform is swallowed.</summary>
    public void SetLocalPush(DateTime time, string title, string message, int id)
    {
        var notification = new LocalNotification(title, message, "icon_small", "icon_large", ICON_COLOR, time);
        try
        {
            LocalNotifications.Service.SendNotification(notification, CHANNEL, id);
        }
        catch (Exception e)
        {
            Log.Warning("A local notification could not be scheduled: " + e.GetType().Name);
        }
    }

    /// <summary>Withdraws every scheduled and shown notification, once initialised.</summary>
    public void CancelAllNotifications()
    {
        if (isInit)
        {
            LocalNotifications.Service.CancelAllNotifications();
        }
    }

    /// <summary>12:00 today while the hour is 11 or less, else 12:00 of the next calendar day.</summary>
    public static DateTime NextNoon(DateTime now) => now.Hour <= 11 ? now.Date.AddHours(12) : now.Date.AddDays(1).AddHours(12);

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SetLoclaNotification();
        }
        else
        {
            CancelAllNotifications();
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        SetLoclaNotification();
    }

    protected override void OnDestroy()
    {
        if (_onReceived is not null)
        {
            LocalNotifications.Service.OnNotificationReceived -= _onReceived;
        }
    }

}
