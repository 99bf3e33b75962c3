using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.Client.Tests.Poker;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Benchmarks;

/// <summary>
/// The seven-card poker table headless, frame by frame. <see cref="HandReplay"/> plays a whole recorded hand
/// (deal, choices, four draws and betting rounds, showdown, result popups, break) into the table at its
/// recorded times, with every animation at its real length on the fake clock, and is reported per frame;
/// <see cref="TurnFrame"/> is the table between messages, during the player's betting turn with the bar and
/// the turn bar running. The goals: under 1 ms per frame, and no bytes allocated between messages (the messages
/// themselves allocate their cards and steps).
/// </summary>
[CategoriesColumn]
public class PokerTableBenchmarks
{
    public const string Category = "Poker table";
    public const double GoalNanoseconds = RecordedTableBench.GoalNanoseconds;
    public const int TurnFrames = 600;
    public const double SettleSeconds = 2;

    /// <summary>The frames of one replayed hand (45 s); <see cref="Setup"/> checks that the hand fits.</summary>
    public const int HandFramesConst = 2700;

    private readonly RecordedTableBench _table = new(RecordedHand.Hand(), HandFramesConst);

    [GlobalSetup]
    public void Setup()
    {
        _table.Start(RecordedHand.Me, RecordedHand.Length(_table.Hand), SettleSeconds);
        _table.Host.LoadScene(SceneInGamePoker.SCENE_NAME);
        _table.Enter(RecordedHand.Entry(), "Poker table");
    }

    [GlobalCleanup]
    public void Cleanup() => _table.Dispose();

    [Benchmark(OperationsPerInvoke = HandFramesConst)]
    [BenchmarkCategory(Category)]
    public void HandReplay() => _table.PlayHand();

    [IterationSetup(Target = nameof(TurnFrame))]
    public void StartTurn()
    {
        long now = GameServerData.GetInstance().time_server;
        _table.StartTurn(TableWire.ReadyBetting(now, (int)Poker7GameStep.Betting1, 1, RecordedHand.Me, now + 600_000,
            (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300)));
    }

    [Benchmark(OperationsPerInvoke = TurnFrames)]
    [BenchmarkCategory(Category)]
    public void TurnFrame() => _table.Host.Step(TurnFrames);

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output) =>
        RecordedTableBench.PrintLimits(summaries, output, typeof(PokerTableBenchmarks), "Poker:     ", nameof(HandReplay), nameof(TurnFrame));
}
