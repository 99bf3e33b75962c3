using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Core.Logging;

public sealed class LogManagerTests : IDisposable
{
    private static readonly DateTime May5 = new(2031, 5, 5, 10, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-log-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _sent = new();
    private HeadlessHost _host;

    public LogManagerTests()
    {
        _host = Start(May5);
    }

    /// <summary>A start of the client on that day over the same data folder.</summary>
    private HeadlessHost Start(DateTime utc)
    {
        var host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _folder, StartUtc = utc, LocalOffset = TimeSpan.Zero });
        LogManager.Sink = (name, param) =>
            _sent.Add(param.TryGetValue("count", out var count) ? name + " " + count : name);
        LogManager.Init();
        return host;
    }

    private void Restart(DateTime utc)
    {
        KeyValueStore.Default.Save();
        _host.Dispose();
        _host = Start(utc);
    }

    [Fact]
    public void Once_logs_once_a_day_and_again_after_a_restart_on_a_later_day()
    {
        LogManager.Once(AppsEvents.LOBBY);
        LogManager.Once(AppsEvents.LOBBY);
        Restart(May5.AddHours(5));
        LogManager.Once(AppsEvents.LOBBY);
        Restart(May5.AddDays(1));
        LogManager.Once(AppsEvents.LOBBY);

        Assert.Equal(new[] { "lobby", "lobby" }, _sent);
    }

    [Fact]
    public void Counts_of_a_day_go_up_and_are_stored_in_the_record()
    {
        LogManager.Once(AppsEvents.LOBBY);
        for (int i = 0; i < 3; i++)
        {
            LogManager.LogCount(AppsEvents.LOTTERYTICKET_C);
        }

        Assert.Equal(new[] { "lobby", "lotteryticket_c 1", "lotteryticket_c 2", "lotteryticket_c 3" }, _sent);
        Assert.Equal("5/lobby/1/lotteryticket_c/3", StoredSettingsManager.GetString(StoredSettingType.LOG_APPSFLY, ""));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(31, 3)]
    [InlineData(1, 0)]
    public void A_record_reads_back_only_on_the_same_day_of_the_month(int daysLater, int expected)
    {
        LogManager.LogCount(AppsEvents.LOTTERYTICKET_C);
        LogManager.LogCount(AppsEvents.LOTTERYTICKET_C);
        LogManager.LogCount(AppsEvents.LOTTERYTICKET_C);

        Restart(May5.AddDays(daysLater));

        Assert.Equal(expected, LogManager.GetFlag(AppsEvents.LOTTERYTICKET_C));
    }

    [Theory]
    [InlineData("x/lobby/1")]
    [InlineData("5/lobby/one")]
    [InlineData("5/lobby")]
    public void Unreadable_numbers_in_the_record_count_as_0(string record)
    {
        StoredSettingsManager.SetString(StoredSettingType.LOG_APPSFLY, record);

        LogManager.LoadFlag();

        Assert.Equal(0, LogManager.GetFlag(AppsEvents.LOBBY));
    }

    [Fact]
    public void Counting_across_midnight_starts_afresh_once_and_keeps_the_lobby_flag()
    {
        LogManager.Once(AppsEvents.LOBBY);
        LogManager.LogCount(AppsEvents.MISSION_DAILY);
        LogManager.LogCount(AppsEvents.MISSION_DAILY);
        _host.Clock.UtcNow = May5.AddDays(1);
        LogManager.LogCount(AppsEvents.MISSION_DAILY);
        LogManager.LogCount(AppsEvents.MISSION_DAILY);
        LogManager.LogCount(AppsEvents.MISSION_DAILY);

        Assert.Equal(new[] { "lobby", "mission_daily 1", "mission_daily 2", "mission_daily 3", "mission_daily 1", "mission_daily 2" }, _sent);
        Assert.Equal(1, LogManager.GetFlag(AppsEvents.LOBBY));
    }

    [Fact]
    public void Play_counts_stop_at_50()
    {
        StoredSettingsManager.SetInt(StoredSettingType.LOG_PLAY, 49);

        LogManager.LogPlay();
        LogManager.LogPlay();
        LogManager.LogLevel();

        Assert.Equal(new[] { "Play 50", "Lv 1" }, _sent);
        Assert.Equal(50, StoredSettingsManager.GetInt(StoredSettingType.LOG_PLAY));
    }

    [Fact]
    public void Reset_forgets_every_flag()
    {
        LogManager.SetFlag(AppsEvents.DATE_M);

        LogManager.Reset();

        Assert.Equal(0, LogManager.GetFlag(AppsEvents.DATE_M));
        Assert.Equal("5", StoredSettingsManager.GetString(StoredSettingType.LOG_APPSFLY, ""));
    }

    [Theory]
    [InlineData(true, true, false, "login_click_g")]
    [InlineData(false, true, true, "login_click_a")]
    [InlineData(false, false, true, "login_click_p")]
    [InlineData(false, false, false, null)]
    public void The_pressed_sign_in_button_is_reported_once(bool google, bool apple, bool account, string? expected)
    {
        ClickLoginLog._google = google;
        ClickLoginLog._apple = apple;
        ClickLoginLog._cardlume = account;

        ClickLoginLog.SendLoginLog();
        ClickLoginLog.SendLoginLog();

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _sent);
        Assert.False(ClickLoginLog._google || ClickLoginLog._apple || ClickLoginLog._cardlume);
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
