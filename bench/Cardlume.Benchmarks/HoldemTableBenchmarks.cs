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
[BenchmarkCategory(Category)]
public class HoldemTableBenchmarks : RecordedTableBenchmarks
{
    public const string Category = "Hold'em table";
    public const double SettleSeconds = 3;

    /// <summary>The frames of one replayed hand (40 s); <see cref="Setup"/> checks that the hand fits.</summary>
    public const int HandFramesConst = 2400;

    public HoldemTableBenchmarks()
        : base(RecordedHoldemHand.Hand(), HandFramesConst)
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        Start(RecordedHoldemHand.Me, RecordedHoldemHand.Length(Hand), SettleSeconds);
        GameServerData.GetInstance().game_type = GameType.Holdem;
        HoldemGameManager.Enter(false);
        Host.StepUntil(() => Scenes.ActiveScene.Name == HoldemGameManager.SCENE_NAME, 60);
        Enter(RecordedHoldemHand.Entry(), "Hold'em table");
    }

    [Benchmark(OperationsPerInvoke = HandFramesConst)]
    public void HandReplay() => PlayHand();

    protected override WireMessage TurnMessage(long now) =>
        TableWire.ReadyBetting(now, (int)HoldemGameStep.Betting1, 1, RecordedHoldemHand.Me, now + 600_000,
            (BettingType.Die, 0), (BettingType.Call, 2_000), (BettingType.Half, 2_500));

    protected override object? QueuedStep => EnumeratorQueue.curr;

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output) =>
        PrintLimits(summaries, output, typeof(HoldemTableBenchmarks), "Hold'em table: ", nameof(HandReplay), nameof(TurnFrame));
}
