namespace Cardlume.Platform;

/// <summary>
/// The reminder of a free lottery ticket, with a night-time rule. The client never initialises it (nothing defines
/// when the next free chance comes), so while <see cref="isInit"/> is false, which it stays, every operation does
/// nothing. Main thread only.
/// </summary>
public sealed class LocalNotificationManager : cSingletonObject<LocalNotificationManager>
{
    public const string CHANNEL = "lotteryticket";
    public const string IOS_INIT = "LOCALNOTIFICATION_IOS_INIT";

    /// <summary>Red 255, green 0, blue 244 of 255, fully opaque.</summary>
    public static readonly Color ICON_COLOR = new(1f, 0f, 244f / 255f, 1f);

    public bool isInit;

    /// <summary>When the next free lottery ticket can be had; the client defines none.</summary>
    public Func<DateTime?> NextFreeChance { get; set; } = static () => null;

    public void Init()
    {
        InitChannel();
        InitEvent();
    }

    public void InitChannel() => LocalNotifications.Service.RegisterChannel(CHANNEL, "Lotteryticket Channel", "Lotteryticket notifications");

    public void InitEvent() => isInit = true;

    /// <summary>Asks the phone system for notification rights; there is nothing to ask on the desktop.</summary>
    public void InitIOS()
    {
    }

    public void CancelAllNotifications()
    {
        if (isInit)
        {
            LocalNotifications.Service.CancelAllNotifications();
        }
    }

    public void SetLoclaNotification()
    {
        if (isInit)
        {
            FreeChanceRefresh();
        }
    }

    /// <summary>
    /// The lottery-ticket reminder at the next free chance: not between 21:00 and 07:59 unless the player allows
    /// night notifications, not without notifications allowed, and only for a time still to come.
    /// </summary>
    public void FreeChanceRefresh()
    {
        if (!isInit || NextFreeChance() is not { } time)
        {
            return;
        }
        var settings = PlayerSettingData.GetInstance();
        if (!settings.IsAllowNightPush && (time.Hour > 20 || time.Hour <= 7))
        {
            return;
        }
        if (!settings.IsAllowPush || time <= Clock.Now)
        {
            return;
        }
        Send(time, LocalizingManager.GetStr("push_title_lotteryticket"), LocalizingManager.GetStr("push_message_lotteryticket"), 0);
    }

    /// <summary>A test notification 10 seconds ahead, once initialised.</summary>
    public void Test()
    {
        if (isInit)
        {
            Send(Clock.Now.AddSeconds(10), "Test Title", "Test Text", 1);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            if (isInit)
            {
                FreeChanceRefresh();
            }
        }
        else
        {
            CancelAllNotifications();
        }
    }

    protected override void OnQuit()
    {
        base.OnQuit();
        if (isInit)
        {
            FreeChanceRefresh();
        }
    }

    private static void Send(DateTime time, string title, string text, int id)
    {
        try
        {
            LocalNotifications.Service.SendNotification(new LocalNotification(title, text, "icon_small", "icon_large", ICON_COLOR, time), CHANNEL, id);
        }
        catch (Exception e)
        {
            Log.Warning("A local notification could not be scheduled: " + e.GetType().Name);
        }
    }
}
