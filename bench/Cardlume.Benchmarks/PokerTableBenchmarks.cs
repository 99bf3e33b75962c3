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
[BenchmarkCategory(Category)]
public class PokerTableBenchmarks : RecordedTableBenchmarks
{
    public const string Category = "Poker table";
    public const double SettleSeconds = 2;

    /// <summary>The frames of one replayed hand (45 s); <see cref="Setup"/> checks that the hand fits.</summary>
    public const int HandFramesConst = 2700;

    public PokerTableBenchmarks()
        : base(RecordedHand.Hand(), HandFramesConst)
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        Start(RecordedHand.Me, RecordedHand.Length(Hand), SettleSeconds);
        Host.LoadScene(SceneInGamePoker.SCENE_NAME);
        Enter(RecordedHand.Entry(), "Poker table");
    }

    [Benchmark(OperationsPerInvoke = HandFramesConst)]
    public void HandReplay() => PlayHand();

    protected override WireMessage TurnMessage(long now) =>
        TableWire.ReadyBetting(now, (int)Poker7GameStep.Betting1, 1, RecordedHand.Me, now + 600_000,
            (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300));

    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output) =>
        PrintLimits(summaries, output, typeof(PokerTableBenchmarks), "Poker:     ", nameof(HandReplay), nameof(TurnFrame));
}
