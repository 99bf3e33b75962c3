using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Lobby;
using Cardlume.LocalServer;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Benchmarks;

/// <summary>
/// The real casino lobby, reached by signing in against the stand-in server on loopback as a new player, with
/// the full slot list (every machine of the server's catalogue, their tile art installed) on the slot tab:
/// whole headless frames into the counting renderer (goal under 2 ms of CPU per frame, nothing allocated), and
/// a switch of the game tab with the frame that shows it (goal under 50 ms).
/// </summary>
[CategoriesColumn]
public class LobbyBenchmarks
{
    public const string Category = "Lobby";
    public const int FramesPerInvoke = 60;
    public const double FrameLimitNanoseconds = 2e6;
    public const double TabSwitchLimitNanoseconds = 50e6;

    private readonly string _serverFolder = Folder("server");
    private readonly string _clientFolder = Folder("client");
    private LocalServerHost _server = null!;
    private HeadlessHost _host = null!;
    private UIToggleHandlerEx _tabs = null!;
    private int _tab;

    [GlobalSetup]
    public void Setup()
    {
        _server = new LocalServerHost(new LocalServerOptions { DataFolder = _serverFolder, DeveloperMode = true });
        var addresses = _server.StartAsync().GetAwaiter().GetResult();
        _host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _clientFolder });
        FirebaseManager.ResetService();
        ClientBootstrap.Register(ClientSubsystems.All);
        WebServerSettings.HelloUrl = addresses.WebBase.ToString();
        _host.LoadScene(SceneIntro.SceneName);
        StepUntil(() =>
        {
            if (Scenes.FindFirst<PopAgreeR>() is { Node.ActiveInHierarchy: true, btn_agree: { } agree })
            {
                agree.OnClick.Invoke();
            }
            return SceneLobby.GetInstance() is { } lobby && lobby.Node.ActiveInHierarchy && UIChannelListSlot.list_game.Count > 0;
        });
        StepUntil(() => Scenes.FindAll<ViewSlotmachineRoomR>().Any(view => view.objSlotSkeleton is not null));
        Graphics.Renderer = new CountingRenderer();
        _tabs = Scenes.FindFirst<UIToggleHandlerEx>()!;
        // Past the first layouts, the art's first loads and the growth of scratch buffers.
        _host.Step(240);
        Console.WriteLine($"// Lobby: {UIChannelListSlot.list_game.Count} slot rows, {Scenes.FindAll<BtnChannelSlotR>().Count} tiles shown.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _server.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_serverFolder, recursive: true);
        Directory.Delete(_clientFolder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    [BenchmarkCategory(Category)]
    public void LobbyFrame() => _host.Step(FramesPerInvoke);

    /// <summary>Selects the next game tab (slot, Blackjack, Baccarat in turn) and steps the frame that shows its panel.</summary>
    [Benchmark]
    [BenchmarkCategory(Category)]
    public void TabSwitch()
    {
        _tab = (_tab + 1) % 3;
        _tabs.Index = _tab;
        _host.Step();
    }

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = summaries.SelectMany(summary => summary.Reports).Where(report => report.ResultStatistics is not null).ToList();
        foreach (var (method, limit) in new[] { (nameof(LobbyFrame), FrameLimitNanoseconds), (nameof(TabSwitch), TabSwitchLimitNanoseconds) })
        {
            var report = reports.FirstOrDefault(candidate => candidate.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
            var line = report is null
                ? $"{method}: not run"
                : string.Create(CultureInfo.InvariantCulture,
                    $"{method}: {report.ResultStatistics!.Mean / 1e6:0.000} ms ({(report.ResultStatistics.Mean <= limit ? "within" : "OVER")} {limit / 1e6:0} ms), {report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0} B allocated per operation");
            output.WriteLine("Lobby:     " + line);
        }
    }

    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("The lobby was not reached.");
            }
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            _host.Step();
        }
    }

    private static string Folder(string role) => Directory.CreateTempSubdirectory("cardlume-lobby-bench-" + role + "-").FullName;
}
