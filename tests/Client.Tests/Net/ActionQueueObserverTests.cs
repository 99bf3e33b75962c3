using Cardlume.Client.Tests.Net.Web;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net;

public sealed class ActionQueueObserverTests : HostTest
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardlume-watch-" + Guid.NewGuid().ToString("N"));
    private readonly ActionQueueSafe _queue;
    private readonly ActionQueueObserver _observer;
    private int _restarts;
    private LocalServerHost? _server;

    public ActionQueueObserverTests()
    {
        // The lobby brings the common popup and its opener; a minimal template of it stands in here.
        CommonPopup.Create = PopCommon.Create;
        Resources.RegisterTemplate(PopupManager.PATH + "pop_common", () =>
        {
            var root = new Node("pop_common");
            root.AddComponent<PopCommon>();
            return root;
        });
        Scenes.Register("Table", _ => new Node("Table").AddComponent<PopupManager>());
        Host.LoadScene("Table");
        var table = Host.Get("Table");
        _queue = ActionQueueSafe.Init(table);
        _observer = ActionQueueObserver.Init(table);
        _observer.Init(_queue);
        ActionQueueObserver.Restart = () => _restarts++;
    }

    private List<PopCommon> Popups() => Host.Get("Table").GetComponentsInChildren<PopCommon>(true).ToList();

    private void StartLogServer()
    {
        _server = new LocalServerHost(new LocalServerOptions { Clock = new StandInClock(), DataFolder = _folder, ProvideAssetContent = false });
        _server.StartAsync().GetAwaiter().GetResult();
        var lang = Path.Combine(_folder, "lang-test.csv");
        File.WriteAllText(lang, "KEY,en\npublic_log_url," + _server.Addresses.PublicLogBase + "\n");
        LocalizingManager.SetLanguage("en", lang, true);
    }

    [Fact]
    public void A_stalled_queue_is_reported_once_with_its_history_and_OK_restarts()
    {
        StartLogServer();
        var data = GameServerData.GetInstance();
        data.game_type = GameType.Baduki;
        data.game_id = "g-7";
        data.game_step = 3;
        data.bettingRound = 2;
        _queue.Add(static () => { });
        _queue.AddPause(100f);
        _queue.Add(static () => { });
        Host.Step();
        WebServerManager.OnWebServerClose?.Invoke();
        // The close signs the hub out; the report names the player signed in when it is sent.
        WebServerData.GetInstance().authData.userId = "u-42";

        Host.StepSeconds(16);

        var popup = Assert.Single(Popups());
        Assert.Equal(LocalizingManager.GetStr("pop_queue_error_title"), popup.Title);
        Assert.Equal(LocalizingManager.GetStr("pop_queue_msg"), popup.Message);
        Assert.Equal(LocalizingManager.GetStr("ok"), popup.SubmitLabel);
        Assert.Equal("", popup.CancelLabel);
        Assert.False(popup.UseClose);
        Assert.False(_observer.isEnable);

        Assert.True(SpinWait.SpinUntil(() => _server!.PublicLog.Entries.Count > 0, TimeSpan.FromSeconds(60)));
        var report = Assert.Single(_server!.PublicLog.Entries);
        Assert.Equal("REAL_QueueError", report.Name);
        Assert.Equal("QueueError", report.Fields["type"]);
        Assert.Equal("u-42", report.Fields["userid"]);
        Assert.Equal("2", report.Fields["Count"]);
        Assert.Equal("g-7", report.Fields["game_id"]);
        Assert.Equal("Baduki", report.Fields["game_type"]);
        Assert.Equal("3", report.Fields["game_step"]);
        Assert.Equal("2", report.Fields["bettingRound"]);
        var history = report.Fields["History"].Split('\u2192');
        Assert.Equal(5, history.Length);
        Assert.StartsWith("Add(1)", history[0], StringComparison.Ordinal);
        Assert.StartsWith("Add(3)", history[2], StringComparison.Ordinal);
        Assert.StartsWith("Next(2)", history[3], StringComparison.Ordinal);
        Assert.Equal("Close", history[4]);
        Assert.DoesNotContain(" ", report.Fields["History"], StringComparison.Ordinal);
        Assert.DoesNotContain("Void", report.Fields["History"], StringComparison.Ordinal);

        Host.StepSeconds(20);
        Assert.Single(Popups());
        Assert.Equal(0, _restarts);
        popup.OnSubmit!();
        Assert.Equal(1, _restarts);
    }

    [Fact]
    public void A_queue_that_moves_at_least_every_15_seconds_is_never_reported()
    {
        for (int i = 0; i < 6; i++)
        {
            _queue.AddPause(14f);
        }

        Host.StepSeconds(14.5 * 6);

        Assert.Empty(Popups());
        Assert.True(_observer.isEnable);
    }

    [Fact]
    public void An_empty_queue_is_never_reported()
    {
        Host.StepSeconds(30);

        Assert.Empty(Popups());
        Assert.Equal(0f, _observer.time);
    }

    [Fact]
    public void The_history_keeps_the_last_25_events_and_a_clear_empties_it()
    {
        for (int i = 0; i < 30; i++)
        {
            _queue.AddPause(1f);
        }

        Assert.Equal(ActionQueueObserver.MAX_HISTORY_SIZE, _observer.queue_log.Count);
        Assert.StartsWith("Add(6)", _observer.queue_log.Peek(), StringComparison.Ordinal);

        _queue.Remove();
        Assert.Empty(_observer.queue_log);
    }

    [Fact]
    public void A_stopped_observer_records_and_reports_nothing()
    {
        _observer.Remove();
        _queue.AddPause(100f);
        WebServerManager.OnWebServerClose?.Invoke();

        Host.StepSeconds(20);

        Assert.Empty(_observer.queue_log);
        Assert.Empty(Popups());
    }

    [Fact]
    public void Pause_and_resume_of_the_application_enter_the_history()
    {
        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Equal(new[] { "Pause", "Resume" }, _observer.queue_log);
    }

    public override void Dispose()
    {
        _observer.Remove();
        if (_server is not null)
        {
            _server.StopAsync().GetAwaiter().GetResult();
            LocalizingManager.Reset();
        }
        WebServerData.GetInstance().authData.userId = null;
        base.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
