/*
 * Checks when reminders are scheduled, withdrawn and shown, with the host's clock fixed at a known
 * morning. The constructor clears the stored settings, sets the clock, allows pushes and
 * initialises the reminder manager. Tests then schedule directly or by pausing the application,
 * and read the service's pending list, which a resume empties. Stepping the host brings a
 * notification due and turns it into a toast. The lottery ticket manager is separate, has its own
 * channel and needs its own Init.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>
/// The reminders at a pause and their withdrawal at a resume, on the desktop notification service: a local
/// schedule that survives the program and an in-window toast for a notification that comes due while it runs.
/// </summary>
public sealed class LocalNotificationTests : HostTest
{
    public LocalNotificationTests()
    {
        // Stored settings outlive a test's objects, so they are cleared before anything is set or
        // scheduled.
        KeyValueStore.Default.DeleteAll();
        Clock(new DateTime(2031, 3, 14, 9, 30, 0));
        PlayerSettingData.GetInstance().IsAllowPush = true;
        Reminders.Init();
    }

    private static LocalNotificationManagerR Reminders => LocalNotificationManagerR.GetInstance()!;

    private static DesktopNotificationService Service => (DesktopNotificationService)LocalNotifications.Service;

    private void Clock(DateTime local) => Host.Clock.Now = DateTime.SpecifyKind(local, DateTimeKind.Local);

    private static IReadOnlyList<(string Channel, int Id, LocalNotification Notification)> Pending => Service.Pending;

    /// <summary>
    /// The next noon is strictly later: one second before twelve gives the same day, twelve sharp
    /// gives the day after. The other rows cross the end of a month and of a year.
    /// </summary>
    [Theory]
    [InlineData("2031-03-14 11:59:59", "2031-03-14 12:00:00")]
    [InlineData("2031-03-14 12:00:00", "2031-03-15 12:00:00")]
    [InlineData("2031-03-31 18:00:00", "2031-04-01 12:00:00")]
    [InlineData("2031-12-31 23:59:00", "2032-01-01 12:00:00")]
    [InlineData("2031-03-14 00:00:00", "2031-03-14 12:00:00")]
    public void The_daily_reminder_is_the_next_noon(string now, string fires) =>
        Assert.Equal(DateTime.Parse(fires, System.Globalization.CultureInfo.InvariantCulture),
            LocalNotificationManagerR.NextNoon(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void A_pause_schedules_each_reminder_whose_moment_is_known_and_a_resume_withdraws_them_all()
    {
        var data = WebServerData.GetInstance();
        data.timeBonusData.Init(new Dictionary<string, long> { ["REWARDTIME"] = 600 });
        data.ranking_endtime = new DateTimeOffset(2031, 3, 16, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        Application.SetPaused(true);
        // Copied into a list while paused, because the resume empties the pending ones. They are
        // sorted by id below, so the order of scheduling does not matter.
        var scheduled = Pending.Select(p => (p.Id, p.Notification.Title)).ToList();
        Application.SetPaused(false);

        Assert.Equal([(0, "Brimstead"), (1, "Brimstead"), (2, "Brimstead")], scheduled.OrderBy(s => s.Id));
        Assert.Empty(Pending);
    }

    [Fact]
    public void The_pass_reminder_fires_at_noon_of_the_passes_last_day()
    {
        WebServerData.GetInstance().shopDatas.Init(new()
        {
            ["VELMORAPASS"] = new() { ["pass"] = new P_Product { opts = new() { ["END_TIME"] = new DateTimeOffset(2031, 3, 20, 15, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture) } } },
        });

        Reminders.SetLoclaNotification();

        var pass = Pending.Single(p => p.Id == LocalNotificationManagerR.PASS).Notification;
        // The expected day is the local one, so the result holds in any time zone: 15:00 UTC on 20
        // March is 01:00 on the 21st at UTC+10, and noon of the 21st is expected there. The option
        // is in seconds, while this conversion is given milliseconds.
        Assert.Equal(TimeUtil.ConvertToLocalFromUnixTimestamp(new DateTimeOffset(2031, 3, 20, 15, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds()).Date.AddHours(12), pass.FireTime);
        Assert.Equal(LocalizingManager.GetStr("r_local_push_velmorapass"), pass.Text);
    }

    [Fact]
    public void Without_notifications_allowed_nothing_is_scheduled_and_a_resume_still_withdraws_what_is_held()
    {
        // Scheduled while pushes are still allowed. The count of 1 during the pause is this one,
        // so the pause added nothing and removed nothing.
        Reminders.SetLocalPush(new DateTime(2031, 3, 14, 20, 0, 0), "held", "held", 7);
        PlayerSettingData.GetInstance().IsAllowPush = false;

        Application.SetPaused(true);
        var whilePaused = Pending.Count;
        Application.SetPaused(false);

        Assert.Equal(1, whilePaused);
        Assert.Empty(Pending);
    }

    [Fact]
    public void A_notification_that_comes_due_while_the_program_runs_shows_in_the_window_and_withdraws_the_rest()
    {
        Reminders.SetLocalPush(Host.Clock.Now.AddSeconds(2), "Brimstead", "soon", 5);
        Reminders.SetLocalPush(Host.Clock.Now.AddHours(5), "Brimstead", "later", 6);

        // Three seconds pass the first moment, two seconds ahead, but not the second, five hours
        // ahead; that one leaves the list because showing the first withdraws it.
        Host.StepSeconds(3);

        var toast = Assert.Single(NotificationToast.Shown);
        Assert.Equal("soon", toast.Notification!.Text);
        Assert.Empty(Pending);
        Assert.Contains(DesktopServiceLog.Of(DesktopServiceLog.Notification), entry => entry.Name == "shown" && entry["id"] == "5");
        Host.StepSeconds(NotificationToast.Seconds + 1);
        Assert.Empty(NotificationToast.Shown);
    }

    [Fact]
    public void The_schedule_outlives_the_program()
    {
        Reminders.SetLocalPush(new DateTime(2031, 3, 15, 12, 0, 0), "Brimstead", "tomorrow", 0);

        // A second service takes the part of the next run: it shares no memory with the first and
        // must find the notification in storage, colour and channel included.
        var later = new DesktopNotificationService();

        var (channel, id, notification) = Assert.Single(later.Pending);
        Assert.Equal(("NOTIFICATION", 0, "tomorrow", new DateTime(2031, 3, 15, 12, 0, 0)), (channel, id, notification.Text, notification.FireTime));
        Assert.Equal(LocalNotificationManagerR.ICON_COLOR, notification.Color);
    }

    [Fact]
    public void The_lottery_ticket_manager_never_initialised_schedules_nothing()
    {
        var lottery = LocalNotificationManager.GetInstance()!;
        // A future chance is supplied, so that the missing Init is what keeps the list free of
        // lottery entries.
        lottery.NextFreeChance = () => new DateTime(2031, 3, 14, 15, 0, 0);

        lottery.SetLoclaNotification();
        lottery.Test();
        Application.SetPaused(true);

        // Filtered by channel, because the other manager may schedule its own reminders at the
        // same pause.
        Assert.DoesNotContain(Pending, p => p.Channel == LocalNotificationManager.CHANNEL);
    }

    /// <summary>
    /// Without night pushes, hours 21 and 7 are dropped while 8 and 15 are sent, so the morning
    /// limit lies between 7 and 8. With them allowed, 23 is sent too.
    /// </summary>
    [Theory]
    [InlineData(15, false, true)]
    [InlineData(21, false, false)]
    [InlineData(7, false, false)]
    [InlineData(8, false, true)]
    [InlineData(23, true, true)]
    public void The_lottery_ticket_reminder_keeps_the_night_rule_once_initialised(int hour, bool night, bool sent)
    {
        var lottery = LocalNotificationManager.GetInstance()!;
        lottery.Init();
        PlayerSettingData.GetInstance().IsAllowNightPush = night;
        // Dated the day after the fixed clock, so that hours 7 and 8 are still ahead and only the
        // night rule decides.
        lottery.NextFreeChance = () => new DateTime(2031, 3, 15, hour, 0, 0);

        lottery.FreeChanceRefresh();

        Assert.Equal(sent, Pending.Any(p => p.Channel == LocalNotificationManager.CHANNEL));
    }
}
