using System.Runtime.CompilerServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Tests.Shared;
using Xunit.Abstractions;

namespace Cardlume.Client.Tests.Core.Session;

[CollectionDefinition(ShuffledOrder.LastCollection)]
public sealed class AfterTheWholeRun;

/// <summary>
/// What the whole run of the client tests left on the heap once the engine is reset and its session dropped: each
/// test's engine, session, scenes and listeners must have gone with it, so the heap is back near where it was when
/// the assembly loaded. This collection runs after every other one, in a shuffled order too.
/// </summary>
[Collection(ShuffledOrder.LastCollection)]
public sealed class HeapAfterRunTests(ITestOutputHelper output)
{
    // What a run keeps on purpose, whatever the order: the code the tests loaded and compiled (types' statics, interned
    // names, reflection caches), and the art, fonts and texts built once per process. It grows with the code a run
    // reaches, not with the number of tests: one test alone leaves about 50 MB, a fifth of the tests 60 to 75 MB, the
    // whole run 105 to 135 MB by its order. A session left reachable holds a hub, its stores and a scene tree for
    // every test that follows, which over thousands of tests is far more than the margin above those figures.
    private const long Bound = 256L * 1024 * 1024;

    [Fact]
    public void The_heap_after_the_whole_run_stays_near_its_start_once_the_last_session_is_dropped()
    {
        var session = EndTheSession();

        long grown = HeapAtLoad.Measure() - HeapAtLoad.Bytes;

        output.WriteLine($"Heap at load {HeapAtLoad.Bytes / 1024} KB, after the run {(HeapAtLoad.Bytes + grown) / 1024} KB, grown {grown / 1024} KB.");
        Assert.False(session.IsAlive, "the ended session is still reachable");
        Assert.True(grown < Bound, $"the heap grew by {grown / (1024 * 1024)} MB over the run");
    }

    // An engine reset ends the session the last test left; a second one ends the session the first reset started.
    // Only a weak reference leaves this frame, so that no slot of the test's own frame keeps the session alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EndTheSession()
    {
        HeadlessHost.Start().Dispose();
        var session = new WeakReference(ClientSession.Current);
        HeadlessHost.Start().Dispose();
        return session;
    }
}
