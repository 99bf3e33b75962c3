using System.Diagnostics;

namespace Cardlume.Engine;

/// <summary>
/// The one thread that may touch engine objects, and the queue through which worker threads
/// (sockets, HTTP, timers) hand work to it. Posted actions run in the main-thread handover phase
/// of the next frame, in the order they were posted.
/// </summary>
public static class MainThread
{
    private static readonly object s_lock = new();
    private static List<Action> s_posted = new();
    private static List<Action> s_running = new();
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Queues an action for the main thread. Safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (s_lock)
        {
            s_posted.Add(action);
        }
    }

    /// <summary>Number of actions waiting for the next handover.</summary>
    public static int PendingCount
    {
        get
        {
            lock (s_lock)
            {
                return s_posted.Count;
            }
        }
    }

    /// <summary>
    /// Debug builds only: throws when called off the main thread. The tree-changing operations
    /// call it, so that a worker thread that touches a node fails loudly in tests.
    /// </summary>
    [Conditional("DEBUG")]
    public static void AssertMainThread(string operation)
    {
        if (Environment.CurrentManagedThreadId != s_mainThreadId)
        {
            throw new InvalidOperationException(
                $"{operation} was called off the main thread; post the work through MainThread.Post.");
        }
    }

    internal static void Drain()
    {
        lock (s_lock)
        {
            if (s_posted.Count == 0)
            {
                return;
            }
            (s_posted, s_running) = (s_running, s_posted);
        }
        for (int i = 0; i < s_running.Count; i++)
        {
            try
            {
                s_running[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread action");
            }
        }
        s_running.Clear();
    }

    internal static void Reset()
    {
        lock (s_lock)
        {
            s_posted.Clear();
            s_running.Clear();
        }
        s_mainThreadId = Environment.CurrentManagedThreadId;
    }
}
