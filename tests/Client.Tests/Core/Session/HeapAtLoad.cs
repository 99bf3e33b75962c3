using System.Runtime.CompilerServices;

namespace Cardlume.Client.Tests.Core.Session;

/// <summary>The managed heap of the test process when the test assembly loaded, before its first test.</summary>
internal static class HeapAtLoad
{
    public static long Bytes { get; private set; }

    /// <summary>The live managed heap now: everything that can be collected is.</summary>
    public static long Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

#pragma warning disable CA2255 // The test assembly records its own starting point; nothing else loads it.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Record() => Bytes = Measure();
}
