/*
 * Times hand evaluators over prepared hands and whole bot hands on a table without waits, then
 * prints each mean against its limit. Setup draws 1,024 hands for each evaluator and builds one
 * dealer and headless table per game. The evaluation benchmarks loop over the hands, while the
 * bot-hand ones call PlayHand on a table that lives on between calls, so a hand starts from the
 * state the last one left.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;

namespace Cardlume.Benchmarks;

/// <summary>
/// The stand-in server's card tables: one seven-card evaluation of seven cards (limit 200 ns), one
/// Baduki evaluation, and a whole bot-only hand of five players on the headless harness with no waits
/// (limit 1 ms), from the antes to the break after the result.
/// </summary>
public class TableBenchmarks
{
    public const double EvaluationLimitNanoseconds = 200;
    public const double HandLimitNanoseconds = 1_000_000;

    /// <summary>
    /// Both the number of prepared hands and the OperationsPerInvoke of the loops; the two must
    /// agree for the reported time to be that of one evaluation.
    /// </summary>
    private const int Hands = 1024;

    private Card[][] _seven = null!;
    private Card[][] _four = null!;
    private CardTableDealer _poker = null!;
    private CardTableDealer _baduki = null!;
    private HeadlessTable _pokerTable = null!;
    private HeadlessTable _badukiTable = null!;
    private Random _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The generator must exist before Draw is called. Its fixed seed repeats the same hands in
        // each run, and drawing the four-card hands first would change both sets.
        _random = new Random(7);
        _seven = Enumerable.Range(0, Hands).Select(_ => Draw(7)).ToArray();
        _four = Enumerable.Range(0, Hands).Select(_ => Draw(4)).ToArray();
        (_poker, _pokerTable) = Table(setup => new SevenCardDealer(setup), CardTableGames.Poker7, "POKER7_01");
        (_baduki, _badukiTable) = Table(setup => new BadukiDealer(setup), CardTableGames.Baduki, "BADUKI_01");
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int SevenCardEvaluation()
    {
        var sum = 0;
        foreach (var hand in _seven)
        {
            sum += Poker7Evaluator.Evaluate(hand).Score;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int BadukiEvaluation()
    {
        var sum = 0;
        foreach (var hand in _four)
        {
            sum += BadukiEvaluator.Evaluate(hand).Score;
        }

        return sum;
    }

    [Benchmark]
    public int SevenCardBotHand() => PlayHand(_poker, _pokerTable);

    [Benchmark]
    public int BadukiBotHand() => PlayHand(_baduki, _badukiTable);

    /// <summary>The closing lines of a run: each table figure against its limit.</summary>
    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output)
    {
        var reports = summaries.SelectMany(summary => summary.Reports).Where(report => report.ResultStatistics is not null).ToList();
        foreach (var (method, limit) in new[]
        {
            (nameof(SevenCardEvaluation), EvaluationLimitNanoseconds), (nameof(BadukiEvaluation), EvaluationLimitNanoseconds),
            (nameof(SevenCardBotHand), HandLimitNanoseconds), (nameof(BadukiBotHand), HandLimitNanoseconds),
        })
        {
            // Matched by method name alone, so the name has to be unique among the benchmarks of
            // the run.
            var report = reports.FirstOrDefault(candidate => candidate.BenchmarkCase.Descriptor.WorkloadMethod.Name == method);
            // A mean equal to the limit is still within; 150.26 ns prints as 150.3 ns (within 200
            // ns).
            var line = report is null
                ? $"{method}: not run"
                : string.Create(CultureInfo.InvariantCulture, $"{method}: {report.ResultStatistics!.Mean:0.0} ns ({(report.ResultStatistics.Mean <= limit ? "within" : "OVER")} {limit:0} ns)");
            output.WriteLine("Tables:    " + line);
        }
    }

    private static int PlayHand(CardTableDealer dealer, HeadlessTable table)
    {
        var roster = dealer.Setup.Bots;
        // Tops the table up to five taken seats: five bots on an empty table, two if two seats are
        // free. The loop relies on Enter filling a seat.
        while (dealer.Seats.Count(seat => seat is not null) < 5)
        {
            table.Enter(roster.Create(dealer.Setup.Channel, dealer.Setup.Random, []));
        }

        table.DealNow();
        return dealer.HandNumber;
    }

    private static (CardTableDealer, HeadlessTable) Table(Func<TableRoomSetup, CardTableDealer> create, string game, string channel)
    {
        // The shuffle and the room's random source have fixed seeds, so a new table starts from
        // the same sequence each time.
        var dealer = create(new TableRoomSetup(game, Channels.Find(channel)!, 1, TablePacing.Immediate)
        {
            Shuffle = new SeededShuffleSource(11),
            Random = new Random(11),
        });
        return (dealer, new HeadlessTable(dealer));
    }

    private Card[] Draw(int count)
    {
        // The whole deck is shuffled and its front taken, so a hand holds no card twice; count may
        // not exceed Card.DeckSize.
        var deck = Enumerable.Range(0, Card.DeckSize).Select(Card.FromIndex).ToArray();
        _random.Shuffle(deck);
        return deck[..count];
    }
}
