using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.Client.Tests.Holdem;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Holdem;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Benchmarks;

/// <summary>
/// The Hold'em table headless, frame by frame. <see cref="HandReplay"/> plays a whole recorded hand (deal, blinds,
/// four betting rounds around the flop, turn and river, showdown, result, break) into the table at its recorded
/// times, with every routine and wait at its real length on the fake clock, reported per frame; <see cref="TurnFrame"/>
/// is the table between messages, during the player's betting turn with its time bar running. The goals: under 1 ms
/// per frame, and no bytes allocated between messages (the messages themselves allocate their records and routines).
/// </summary>
[CategoriesColumn]
public class HoldemTableBenchmarks
{
    public const string Category = "Hold'em table";
    public const double GoalNanoseconds = 1e6;
    public const int TurnFrames = 600;
    public const double SettleSeconds = 3;

    /// <summary>The frames of one replayed hand (40 s); <see cref="Setup"/> checks that the hand fits.</summary>
    public const int HandFramesConst = 2400;

    private static readonly List<TimedMessage> s_hand = RecordedHoldemHand.Hand();

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (RecordedHoldemHand.Length(s_hand) + SettleSeconds > HandFramesConst / 60.0)
        {
            throw new InvalidOperationException("The recorded hand is longer than the frames replayed.");
        }
        _host = HeadlessHost.Start();
        SoundManager.Content = new SynthesisedSoundContent();
        Graphics.Renderer = new CountingRenderer();
        ClientBootstrap.Register(ClientSubsystems.All);
        WebServerData.GetInstance().authData.userId = RecordedHoldemHand.Me;
        GameServerData.GetInstance().game_type = GameType.Holdem;
        HoldemGameManager.Enter(false);
        _host.StepUntil(() => Scenes.ActiveScene.Name == HoldemGameManager.SCENE_NAME, 60);
        _host.Step(3);
        Dispatch(RecordedHoldemHand.Entry());
        _host.Step(10);
        // One hand first, so pools, meshes and text layouts have their working size.
        PlayHand();
        Console.WriteLine($"// Hold'em table: a recorded hand of {s_hand.Count} messages over {HandFramesConst} frames.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = HandFramesConst)]
    [BenchmarkCategory(Category)]
    public void HandReplay() => PlayHand();

    [IterationSetup(Target = nameof(TurnFrame))]
    public void StartTurn()
    {
        long now = GameServerData.GetInstance().time_server;
        Dispatch(TableWire.ReadyBetting(now, (int)HoldemGameStep.Betting1, 1, RecordedHoldemHand.Me, now + 600_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.Half, 2_500)));
        _host.Step(60);
    }

    [Benchmark(OperationsPerInvoke = TurnFrames)]
    [BenchmarkCategory(Category)]
    public void TurnFrame() => _host.Step(TurnFrames);

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics is not null).ToList();
        foreach (var method in new[] { nameof(HandReplay), nameof(TurnFrame) })
        {
            var report = reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
                && r.BenchmarkCase.Descriptor.Type == typeof(HoldemTableBenchmarks));
            if (report is null)
            {
                output.WriteLine($"Hold'em table: {method}: not run");
                continue;
            }
            double mean = report.ResultStatistics!.Mean;
            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Hold'em table: {method}: {mean / 1e6:0.000} ms per frame ({(mean < GoalNanoseconds ? "within" : "OVER")} 1 ms), {bytes} B per frame"));
        }
    }

    /// <summary>Every message at its recorded second, one 60 fps frame at a time; the player's turns go by without a bet (the time-out is the server's).</summary>
    private void PlayHand()
    {
        int next = 0;
        for (int frame = 0; frame < HandFramesConst; frame++)
        {
            double now = frame / 60.0;
            while (next < s_hand.Count && s_hand[next].At <= now)
            {
                Dispatch(s_hand[next].Message);
                next++;
            }
            _host.Step();
        }
    }

    private static void Dispatch(WireMessage message) =>
        GameServerIO.GetInstance().DispatchEvent(message.Id, MessageBody.Open(message.Body));
}
