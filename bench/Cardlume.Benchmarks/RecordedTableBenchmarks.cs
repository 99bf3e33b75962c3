using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Reports;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Benchmarks;

/// <summary>
/// Base of the card-table benchmarks: the table headless with synthesised sounds and the counting renderer, the
/// recorded hand replayed one 60 fps frame at a time at its recorded seconds (each table's own benchmark, its frame
/// count being its own constant), the player's betting turn frame by frame, the messages dispatched as the game
/// server's, and the per-frame report against the 1 ms goal. A hand's bytes per frame include what its messages
/// allocate at once; <see cref="ProfileHand"/> ("--frames") tells those frames from the quiet ones.
/// </summary>
public abstract class RecordedTableBenchmarks
{
    public const double GoalNanoseconds = 1e6;
    public const int TurnFrames = 600;

    private readonly List<TimedMessage> _hand;
    private readonly int _handFrames;

    protected RecordedTableBenchmarks(List<TimedMessage> hand, int handFrames)
    {
        _hand = hand;
        _handFrames = handFrames;
    }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The recorded hand replayed.</summary>
    public List<TimedMessage> Hand => _hand;

    /// <summary>Starts the host for the player <paramref name="me"/>, once the hand of
    /// <paramref name="handSeconds"/> and its <paramref name="settleSeconds"/> fit the frames replayed.</summary>
    public void Start(string me, double handSeconds, double settleSeconds)
    {
        if (handSeconds + settleSeconds > _handFrames / 60.0)
        {
            throw new InvalidOperationException("The recorded hand is longer than the frames replayed.");
        }
        Host = HeadlessHost.Start();
        // The table hears its downloaded effects and voices as the program does: synthesised from their names.
        SoundManager.Content = new SynthesisedSoundContent();
        Graphics.Renderer = new CountingRenderer();
        ClientBootstrap.Register(ClientSubsystems.All);
        WebServerData.GetInstance().authData.userId = me;
    }

    /// <summary>The table scene is up: the entry message, then one hand first, so pools, meshes and text layouts
    /// have their working size.</summary>
    public void Enter(WireMessage entry, string table)
    {
        Host.Step(3);
        Dispatch(entry);
        Host.Step(10);
        PlayHand();
        Console.WriteLine($"// {table}: a recorded hand of {_hand.Count} messages over {_handFrames} frames.");
    }

    /// <summary>Every message at its recorded second, one 60 fps frame at a time, the frames after the last to settle.</summary>
    public void PlayHand()
    {
        int next = 0;
        for (int frame = 0; frame < _handFrames; frame++)
        {
            DispatchDue(ref next, frame / 60.0);
            Host.Step();
        }
    }

    /// <summary>The hand played as <see cref="PlayHand"/> plays it, each frame measured on its own with the messages
    /// dispatched before it: what kind of frame it was, the bytes this thread allocated and the time it took.</summary>
    public List<FrameSample> ProfileHand()
    {
        var frames = new List<FrameSample>(_handFrames);
        int next = 0;
        for (int frame = 0; frame < _handFrames; frame++)
        {
            object? queued = QueuedStep;
            long start = Stopwatch.GetTimestamp();
            long before = GC.GetAllocatedBytesForCurrentThread();
            int messages = DispatchDue(ref next, frame / 60.0);
            Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var kind = messages > 0 ? FrameKind.Message
                : !ReferenceEquals(queued, QueuedStep) ? FrameKind.QueuedStep
                : FrameKind.Quiet;
            frames.Add(new FrameSample(kind, bytes, milliseconds));
        }
        return frames;
    }

    /// <summary>The player's betting turn as <see cref="TurnFrame"/> runs it, measured on this thread: the bytes
    /// allocated and the time taken over its <see cref="TurnFrames"/> frames.</summary>
    public (long Bytes, double Milliseconds) ProfileTurn()
    {
        StartTurn();
        long start = Stopwatch.GetTimestamp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(TurnFrames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>The player's betting turn opens; a second goes by, past the bar's rebuild and the first layout of
    /// its buttons.</summary>
    [IterationSetup(Target = nameof(TurnFrame))]
    public void StartTurn()
    {
        Dispatch(TurnMessage(GameServerData.GetInstance().time_server));
        Host.Step(60);
    }

    /// <summary>The table between messages, during the player's betting turn.</summary>
    [Benchmark(OperationsPerInvoke = TurnFrames)]
    public void TurnFrame() => Host.Step(TurnFrames);

    [GlobalCleanup]
    public void Cleanup() => Host.Dispose();

    /// <summary>The message that opens the player's betting turn at <paramref name="now"/>.</summary>
    protected abstract WireMessage TurnMessage(long now);

    /// <summary>The step of an earlier message now running, on a table that queues its messages' steps to play them
    /// one after another (none on a table that plays each message as it arrives).</summary>
    protected virtual object? QueuedStep => null;

    /// <summary>Dispatches the messages recorded up to <paramref name="now"/> from <paramref name="next"/> on; how many.</summary>
    private int DispatchDue(ref int next, double now)
    {
        int dispatched = 0;
        while (next < _hand.Count && _hand[next].At <= now)
        {
            Dispatch(_hand[next].Message);
            next++;
            dispatched++;
        }
        return dispatched;
    }

    public static void Dispatch(WireMessage message) =>
        GameServerIO.GetInstance().DispatchEvent(message.Id, MessageBody.Open(message.Body));

    /// <summary>Writes, after <paramref name="prefix"/>, each of <paramref name="methods"/> of
    /// <paramref name="benchmarks"/> per frame against the goal, with its bytes per frame.</summary>
    public static void PrintLimits(IEnumerable<Summary> summaries, TextWriter output, Type benchmarks, string prefix, params string[] methods)
    {
        var reports = summaries.SelectMany(s => s.Reports).Where(r => r.ResultStatistics is not null).ToList();
        foreach (var method in methods)
        {
            var report = reports.FirstOrDefault(r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == method
                && r.BenchmarkCase.Descriptor.Type == benchmarks);
            if (report is null)
            {
                output.WriteLine($"{prefix}{method}: not run");
                continue;
            }
            double mean = report.ResultStatistics!.Mean;
            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{prefix}{method}: {mean / 1e6:0.000} ms per frame ({(mean < GoalNanoseconds ? "within" : "OVER")} 1 ms), {bytes} B per frame"));
        }
    }
}
