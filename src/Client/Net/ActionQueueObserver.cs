using System.Globalization;
using System.Text;

namespace Cardlume.Net;

/// <summary>
/// Watches a card table's <see cref="ActionQueueSafe"/>: keeps a short history of queue events and, when a
/// non-empty queue makes no progress for <see cref="MAX_SEC"/> seconds, reports the history to the public event
/// log, tells the player and restarts the client when the player confirms. One report per watch; after it the
/// queue keeps running if it can, unwatched.
/// </summary>
public sealed class ActionQueueObserver : Component
{
    /// <summary>Seconds without progress that count as a stall.</summary>
    public static readonly int MAX_SEC = 15;

    /// <summary>Entries kept in the history.</summary>
    public static readonly int MAX_HISTORY_SIZE = 25;

    /// <summary>The report type of a stall in the public event log.</summary>
    public const string ReportType = "QueueError";

    private const string ClosureMarker = "<>c__DisplayClass";

    public ActionQueueSafe? target;

    /// <summary>The history, oldest first.</summary>
    public Queue<string> queue_log = new();

    public bool isEnable = true;

    /// <summary>Seconds since the last progress of a non-empty queue.</summary>
    public float time;

    private bool _subscribed;

    /// <summary>The general restart that the popup's OK runs (the web layer's restart once it is wired).</summary>
    internal static Action Restart
    {
        get => s_restart.Value;
        set => s_restart.Value = value;
    }

    private static readonly Seam<Action> s_restart = new(static () => GameServerHooks.Restart());

    /// <summary>Adds an observer to the object and returns it.</summary>
    public static ActionQueueObserver Init(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.AddComponent<ActionQueueObserver>();
    }

    /// <summary>Starts watching the queue with an empty history.</summary>
    public void Init(ActionQueueSafe queue)
    {
        ArgumentNullException.ThrowIfNull(queue);
        isEnable = true;
        Unsubscribe();
        target = queue;
        queue_log = new Queue<string>();
        time = 0f;
        target.OnAdd += OnAdd;
        target.OnNext += OnNext;
        target.OnClear += OnClear;
        WebServerManager.OnWebServerClose += OnClose;
        _subscribed = true;
    }

    /// <summary>Stops watching and forgets the history.</summary>
    public void Remove()
    {
        isEnable = false;
        Unsubscribe();
        queue_log.Clear();
    }

    /// <summary>The history, oldest first, joined by arrows, without blanks, return-type words or closure markers.</summary>
    public string GetLogReport()
    {
        var report = string.Join("\u2192", queue_log);
        return report.Replace(" ", "", StringComparison.Ordinal)
            .Replace("Void", "", StringComparison.Ordinal)
            .Replace(ClosureMarker, "", StringComparison.Ordinal);
    }

    protected override void OnFrame()
    {
        if (!target.IsLive() || !isEnable)
        {
            return;
        }
        if (target.queue.Count == 0)
        {
            time = 0f;
            return;
        }
        time += Time.DeltaTime;
        if (time >= MAX_SEC)
        {
            Report();
        }
    }

    protected override void OnHide()
    {
        // Disabling drops the subscriptions but not the watching flag; only Init subscribes again.
        Unsubscribe();
    }

    protected override void OnPause(bool paused)
    {
        AddLog(paused ? "Pause" : "Resume");
    }

    private void Report()
    {
        if (!isEnable || target is null)
        {
            return;
        }
        var table = GameServerData.GetInstance();
        var fields = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Count"] = target.queue.Count.ToString(CultureInfo.InvariantCulture),
            ["game_id"] = table.game_id ?? "",
            ["game_type"] = table.game_type.ToString(),
            ["game_step"] = table.game_step.ToString(CultureInfo.InvariantCulture),
            ["bettingRound"] = table.bettingRound.ToString(CultureInfo.InvariantCulture),
            ["History"] = GetLogReport(),
        };
        TavrixPublicLog.GetInstance()?.SendPublicLog(ReportType, fields);
        Remove();
        OpenPopup();
    }

    private static void OpenPopup()
    {
        try
        {
            var popup = CommonPopup.Create(
                LocalizingManager.GetStr("pop_queue_error_title"),
                LocalizingManager.GetStr("pop_queue_msg"),
                LocalizingManager.GetStr("ok"),
                "",
                false,
                false);
            popup.OnSubmit = Restart;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            // Without a popup the player could not confirm; the stalled table is left by restarting at once.
            Debug.LogWarning("The stalled-queue popup could not be opened (" + e.Message + "); restarting.");
            Restart();
        }
    }

    private void AddLog(string entry)
    {
        queue_log.Enqueue(entry);
        while (queue_log.Count > MAX_HISTORY_SIZE)
        {
            queue_log.Dequeue();
        }
    }

    private void OnAdd(Action action) => AddLog(Entry("Add", action));

    private void OnNext(Action action)
    {
        time = 0f;
        AddLog(Entry("Next", action));
    }

    private void OnClear() => queue_log.Clear();

    private void OnClose() => AddLog("Close");

    private string Entry(string kind, Action action)
    {
        int count = target is null ? 0 : target.queue.Count;
        return new StringBuilder(kind).Append('(').Append(count.ToString(CultureInfo.InvariantCulture)).Append(')')
            .Append(action.Target?.ToString() ?? action.Method.DeclaringType?.ToString() ?? "")
            .Append('-').Append(action.Method.ToString()).ToString();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }
        if (target is not null)
        {
            target.OnAdd -= OnAdd;
            target.OnNext -= OnNext;
            target.OnClear -= OnClear;
        }
        WebServerManager.OnWebServerClose -= OnClose;
        _subscribed = false;
    }
}
