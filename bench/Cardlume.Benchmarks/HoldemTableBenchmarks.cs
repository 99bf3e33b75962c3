using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.Client.Tests.Holdem;
using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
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
    public const double GoalNanoseconds = RecordedTableBench.GoalNanoseconds;
    public const int TurnFrames = 600;
    public const double SettleSeconds = 3;

    /// <summary>The frames of one replayed hand (40 s); <see cref="Setup"/> checks that the hand fits.</summary>
    public const int HandFramesConst = 2400;

    private readonly RecordedTableBench _table = new(RecordedHoldemHand.Hand(), HandFramesConst);

    [GlobalSetup]
    public void Setup()
    {
        _table.Start(RecordedHoldemHand.Me, RecordedHoldemHand.Length(_table.Hand), SettleSeconds);
        GameServerData.GetInstance().game_type = GameType.Holdem;
        HoldemGameManager.Enter(false);
        _table.Host.StepUntil(() => Scenes.ActiveScene.Name == HoldemGameManager.SCENE_NAME, 60);
        _table.Enter(RecordedHoldemHand.Entry(), "Hold'em table");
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
        _table.StartTurn(TableWire.ReadyBetting(now, (int)HoldemGameStep.Betting1, 1, RecordedHoldemHand.Me, now + 600_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.Half, 2_500)));
    }

    [Benchmark(OperationsPerInvoke = TurnFrames)]
    [BenchmarkCategory(Category)]
    public void TurnFrame() => _table.Host.Step(TurnFrames);

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output) =>
        RecordedTableBench.PrintLimits(summaries, output, typeof(HoldemTableBenchmarks), "Hold'em table: ", nameof(HandReplay), nameof(TurnFrame));
}
