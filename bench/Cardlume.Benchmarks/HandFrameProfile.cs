using System.Globalization;
using BenchmarkDotNet.Reports;

namespace Cardlume.Benchmarks;

/// <summary>
/// The recorded hands replayed outside BenchmarkDotNet with every frame measured on its own ("--frames"; with
/// "--verbose" every quiet frame that allocated is listed). A message's one-off work (its records, its routine, the
/// cards and sounds it loads) is told apart from the steady state: the frames where a message arrived, the frames
/// where a queued step began or ended, and the quiet frames, where tweens, timers and routines already running only
/// carry on. A quiet frame that allocates is a running routine doing its next piece of work (a deal pass, a card's
/// flight, a sound it plays); the goal is that every other quiet frame allocates nothing.
/// </summary>
public static class HandFrameProfile
{
    public static int Run(TextWriter output, bool verbose)
    {
        Profile(output, "Hold'em table", new HoldemTableBenchmarks(), static b => b.Setup(), verbose);
        Profile(output, "Poker table", new PokerTableBenchmarks(), static b => b.Setup(), verbose);
        return 0;
    }

    /// <summary>After a BenchmarkDotNet run, the profile of each recorded table among the benchmarks run.</summary>
    public static void RunFor(IEnumerable<Summary> summaries, TextWriter output)
    {
        var run = summaries.SelectMany(s => s.BenchmarksCases).Select(c => c.Descriptor.Type).ToHashSet();
        if (run.Contains(typeof(HoldemTableBenchmarks)))
        {
            Profile(output, "Hold'em table", new HoldemTableBenchmarks(), static b => b.Setup(), verbose: false);
        }
        if (run.Contains(typeof(PokerTableBenchmarks)))
        {
            Profile(output, "Poker table", new PokerTableBenchmarks(), static b => b.Setup(), verbose: false);
        }
    }

    private static void Profile<T>(TextWriter output, string table, T bench, Action<T> setup, bool verbose)
        where T : RecordedTableBenchmarks
    {
        setup(bench);
        try
        {
            Write(output, table, bench.ProfileHand(), verbose);
            var (bytes, milliseconds) = bench.ProfileTurn();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  the player's betting turn, {RecordedTableBenchmarks.TurnFrames} frames between messages: {milliseconds / RecordedTableBenchmarks.TurnFrames:0.000} ms per frame, {(double)bytes / RecordedTableBenchmarks.TurnFrames:0.0} B per frame"));
        }
        finally
        {
            bench.Cleanup();
        }
    }

    /// <summary>Writes the figures of one replayed hand.</summary>
    public static void Write(TextWriter output, string table, IReadOnlyList<FrameSample> frames, bool verbose)
    {
        var all = Figures.Of(frames, static _ => true);
        var messages = Figures.Of(frames, static f => f.Kind == FrameKind.Message);
        var queued = Figures.Of(frames, static f => f.Kind == FrameKind.QueuedStep);
        var quiet = Figures.Of(frames, static f => f.Kind == FrameKind.Quiet);
        var invariant = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(invariant,
            $"{table}: {all.Count} frames, {all.MeanMilliseconds:0.000} ms per frame (median {all.MedianMilliseconds:0.000} ms, worst {all.WorstMilliseconds:0.000} ms), {all.BytesPerFrame:0.0} B per frame over the hand"));
        output.WriteLine(string.Create(invariant,
            $"  message frames: {messages.Count}, {messages.BytesPerFrame:0} B per frame, {messages.MeanMilliseconds:0.000} ms per frame (worst {messages.WorstMilliseconds:0.000} ms)"));
        output.WriteLine(string.Create(invariant,
            $"  queued-step frames: {queued.Count}, {queued.BytesPerFrame:0} B per frame"));
        output.WriteLine(string.Create(invariant,
            $"  quiet frames: {quiet.Count}, {quiet.MeanMilliseconds:0.000} ms per frame (median {quiet.MedianMilliseconds:0.000} ms, worst {quiet.WorstMilliseconds:0.000} ms), {quiet.Count - quiet.Allocating} allocate nothing; {quiet.Allocating} running-routine steps allocate {quiet.Bytes} B in all (worst {quiet.WorstBytes} B), {quiet.BytesPerFrame:0.0} B per quiet frame"));
        if (!verbose)
        {
            return;
        }
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i].Kind == FrameKind.Quiet && frames[i].Bytes > 0)
            {
                output.WriteLine(string.Create(invariant, $"    quiet frame {i} ({i / 60.0:0.00} s): {frames[i].Bytes} B"));
            }
        }
    }

    private readonly record struct Figures(int Count, int Allocating, long Bytes, long WorstBytes, double MeanMilliseconds, double MedianMilliseconds, double WorstMilliseconds)
    {
        public double BytesPerFrame => Count == 0 ? 0 : (double)Bytes / Count;

        public static Figures Of(IReadOnlyList<FrameSample> frames, Func<FrameSample, bool> include)
        {
            var times = new List<double>(frames.Count);
            int count = 0, allocating = 0;
            long bytes = 0, worstBytes = 0;
            double milliseconds = 0, worstMilliseconds = 0;
            foreach (var frame in frames)
            {
                if (!include(frame))
                {
                    continue;
                }
                count++;
                bytes += frame.Bytes;
                worstBytes = Math.Max(worstBytes, frame.Bytes);
                allocating += frame.Bytes > 0 ? 1 : 0;
                milliseconds += frame.Milliseconds;
                times.Add(frame.Milliseconds);
                worstMilliseconds = Math.Max(worstMilliseconds, frame.Milliseconds);
            }
            times.Sort();
            double median = count == 0 ? 0 : times[count / 2];
            return new Figures(count, allocating, bytes, worstBytes, count == 0 ? 0 : milliseconds / count, median, worstMilliseconds);
        }
    }
}
