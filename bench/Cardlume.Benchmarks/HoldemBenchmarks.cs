using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in server's Hold'em table: one evaluation of seven cards with the made hand's cards
/// (limit 200 ns), one bot judgement (its random deals), and a whole bot-only hand of nine players on
/// the headless harness with no waits, from the antes to the break after the result.
/// </summary>
public class HoldemBenchmarks
{
    public const double EvaluationLimitNanoseconds = 200;

    private const int Hands = 1024;

    private Card[][] _seven = null!;
    private HoldemDealer _dealer = null!;
    private HeadlessTable _table = null!;
    private Random _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        _random = new Random(7);
        _seven = Enumerable.Range(0, Hands).Select(_ => Draw(7)).ToArray();
        _dealer = new HoldemDealer(new TableRoomSetup(CardTableGames.Holdem, Channels.Find("HOLDEM_01")!, 1, TablePacing.Immediate)
        {
            Shuffle = new SeededShuffleSource(11),
            Random = new Random(11),
        });
        _table = new HeadlessTable(_dealer);
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int HoldemEvaluation()
    {
        var sum = 0;
        foreach (var hand in _seven)
        {
            sum += HoldemEvaluator.Evaluate(hand).Score;
        }

        return sum;
    }

    [Benchmark]
    public double HoldemBotJudgement() => HoldemBot.Strength(_seven[0].AsSpan(0, 2), _seven[0].AsSpan(2, 3), 3, _random);

    [Benchmark]
    public int HoldemBotHand()
    {
        while (_dealer.Seats.Count(seat => seat is not null) < _dealer.MaxSeats)
        {
            _table.Enter(_dealer.Setup.Bots.Create(_dealer.Setup.Channel, _dealer.Setup.Random, []));
        }

        _table.DealNow();
        return _dealer.HandNumber;
    }

    /// <summary>The closing line of a run: the evaluation against its limit.</summary>
    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output)
    {
        var report = summaries.SelectMany(summary => summary.Reports)
            .FirstOrDefault(candidate => candidate.ResultStatistics is not null && candidate.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(HoldemEvaluation));
        var line = report is null
            ? $"{nameof(HoldemEvaluation)}: not run"
            : string.Create(CultureInfo.InvariantCulture,
                $"{nameof(HoldemEvaluation)}: {report.ResultStatistics!.Mean:0.0} ns ({(report.ResultStatistics.Mean <= EvaluationLimitNanoseconds ? "within" : "OVER")} {EvaluationLimitNanoseconds:0} ns)");
        output.WriteLine("Hold'em:   " + line);
    }

    private Card[] Draw(int count)
    {
        var deck = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).ToArray();
        _random.Shuffle(deck);
        return deck[..count];
    }
}
