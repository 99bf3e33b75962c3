/*
 * Holds notifications in a list until their time comes and mirrors that list in a JSON file. The
 * constructor loads the list; SendNotification and CancelAllNotifications change it and rewrite
 * the file, and SendNotification also makes sure that a Watcher component exists. The Watcher
 * calls FireDue once a frame, which takes the due entries off the list, saves, and only then shows
 * and announces them. While the program runs the list in memory is what counts: a failed write is
 * logged and the list stands. A channel must be registered before a notification is sent on it.
 */
using System.Globalization;
using System.Text.Json;

namespace Cardlume.Platform;

/// <summary>
/// The desktop form of the local notification service. Notifications are kept in a local schedule, a private
/// file of the data folder, so that a notification scheduled when the program ends is still known at its next
/// start; nothing leaves the machine. While the program runs, a notification that comes due is shown as a toast
/// in the window (<see cref="NotificationToast"/>), noted in <see cref="DesktopServiceLog"/>, taken off the
/// schedule and announced through <see cref="OnNotificationReceived"/>. The schedule is checked every frame by a
/// component kept across scene loads. Main thread only.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const string FileName = "notification_schedule";

    /// <summary>
    /// Save does not write the channels, so they must be registered anew in each run. Entries
    /// loaded by Read are not checked against them.
    /// </summary>
    private readonly Dictionary<string, (string Name, string Description)> _channels = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in order of sending, not of fire time. Channel and id together identify an entry.
    /// </summary>
    private readonly List<Scheduled> _schedule;
    private Watcher? _watcher;

    public DesktopNotificationService()
    {
        _schedule = Read();
    }

    public event Action<LocalNotification>? OnNotificationReceived;

    /// <summary>The notifications waiting to fire, soonest first.</summary>
    public IReadOnlyList<(string Channel, int Id, LocalNotification Notification)> Pending =>
        [.. _schedule.OrderBy(static s => s.Notification.FireTime).Select(static s => (s.Channel, s.Id, s.Notification))];

    public static string FilePath => Path.Combine(Device.DataFolder, FileName);

    public IReadOnlyDictionary<string, (string Name, string Description)> Channels => _channels;

    /// <summary>
    /// Registering an id again overwrites its name and description.
    /// </summary>
    public void RegisterChannel(string id, string name, string description) => _channels[id] = (name, description);

    public void SendNotification(LocalNotification notification, string channelId, int id)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.ContainsKey(channelId))
        {
            throw new InvalidOperationException("No channel \"" + channelId + "\" is registered.");
        }
        // Both channel and id must match for a replacement: sending id 1 on one channel leaves id
        // 1 on another in place.
        _schedule.RemoveAll(s => s.Channel == channelId && s.Id == id);
        _schedule.Add(new Scheduled(channelId, id, notification));
        Save();
        DesktopServiceLog.Add(DesktopServiceLog.Notification, "scheduled", new Dictionary<string, string>
        {
            ["channel"] = channelId,
            ["id"] = id.ToString(CultureInfo.InvariantCulture),
            ["title"] = notification.Title,
            ["text"] = notification.Text,
            ["fire"] = notification.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        });
        EnsureWatcher();
    }

    public void CancelAllNotifications()
    {
        // The toast of a notification that arrived is the program's own showing of it, not the platform's, and stays.
        bool had = _schedule.Count > 0;
        _schedule.Clear();
        // An existing file is overwritten with an empty array even when the list was already
        // empty, as it is after Read rejected the file's content. With neither entries nor a file,
        // nothing is written.
        if (had || File.Exists(FilePath))
        {
            Save();
        }
        DesktopServiceLog.Add(DesktopServiceLog.Notification, "cancelled_all");
    }

    /// <summary>Fires every notification whose time has come (by the engine's wall clock).</summary>
    public void FireDue()
    {
        if (_schedule.Count == 0)
        {
            return;
        }
        var now = Clock.Now;
        // Due entries are gathered first, because removing from _schedule inside its own foreach
        // would throw. The list is created only when something is due, so an ordinary frame
        // allocates none.
        List<Scheduled>? due = null;
        foreach (var scheduled in _schedule)
        {
            // Equality counts as due: an entry for 09:30:00 fires at the first check at or after
            // 09:30:00. One whose time passed while the program was closed meets the same test.
            if (scheduled.Notification.FireTime <= now)
            {
                (due ??= []).Add(scheduled);
            }
        }
        if (due is null)
        {
            return;
        }
        foreach (var scheduled in due)
        {
            _schedule.Remove(scheduled);
        }
        // Saved before anything is shown, so that a program ending during the loop below does not
        // show these again after a restart. That loop walks the separate list, so a handler may
        // send a new notification without disturbing it.
        Save();
        foreach (var scheduled in due)
        {
            NotificationToast.Show(scheduled.Notification);
            DesktopServiceLog.Add(DesktopServiceLog.Notification, "shown", new Dictionary<string, string>
            {
                ["channel"] = scheduled.Channel,
                ["id"] = scheduled.Id.ToString(CultureInfo.InvariantCulture),
                ["title"] = scheduled.Notification.Title,
            });
            OnNotificationReceived?.Invoke(scheduled.Notification);
        }
    }

    private void EnsureWatcher()
    {
        // The field is null until the first SendNotification; after that the same component is
        // reused for as long as it lives.
        if (_watcher.IsLive())
        {
            return;
        }
        var node = new Node("[DesktopNotifications]");
        // Without this the component would go with the scene it was made in, and the checks would
        // stop.
        node.KeepAcrossSceneLoads();
        _watcher = node.AddComponent<Watcher>();
        _watcher.Service = this;
    }

    /// <summary>
    /// Being a record, it compares by value, which is how FireDue's Remove finds the entry in the
    /// schedule.
    /// </summary>
    private sealed record Scheduled(string Channel, int Id, LocalNotification Notification);

    /// <summary>Checks the schedule every frame.</summary>
    private sealed class Watcher : Component
    {
        public DesktopNotificationService? Service;

        /// <summary>
        /// Service is assigned only after AddComponent returns, hence the null check.
        /// </summary>
        protected override void OnFrame() => Service?.FireDue();
    }

    /// <summary>
    /// Loads the schedule for the constructor; a missing file gives an empty one. Loading is all or
    /// nothing: if the third of three entries lacks its "id", GetProperty throws and the first two
    /// are dropped as well.
    /// </summary>
    private static List<Scheduled> Read()
    {
        var schedule = new List<Scheduled>();
        try
        {
            if (!File.Exists(FilePath))
            {
                return schedule;
            }
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            foreach (var item in document.RootElement.EnumerateArray())
            {
                // Four numbers in the order red, green, blue, alpha, as Save writes them.
                var color = item.GetProperty("color");
                // The property names must match those in Save. The stored time carries no zone, so
                // parsing leaves its kind unspecified; SpecifyKind marks it as local without
                // shifting it, and 09:30:00 stays 09:30:00.
                schedule.Add(new Scheduled(
                    item.GetProperty("channel").GetString()!,
                    item.GetProperty("id").GetInt32(),
                    new LocalNotification(
                        item.GetProperty("title").GetString()!,
                        item.GetProperty("text").GetString()!,
                        item.GetProperty("smallIcon").GetString()!,
                        item.GetProperty("largeIcon").GetString()!,
                        new Color(color[0].GetSingle(), color[1].GetSingle(), color[2].GetSingle(), color[3].GetSingle()),
                        DateTime.SpecifyKind(DateTime.Parse(item.GetProperty("fire").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind), DateTimeKind.Local))));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException
            or KeyNotFoundException or FormatException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Warning("The notification schedule could not be read: " + e.GetType().Name);
            // Discards entries added before the failure, so that no partial schedule is used.
            schedule.Clear();
        }
        return schedule;
    }

    private void Save()
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last bytes into the
        // buffer, which must happen before ToArray reads it.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var scheduled in _schedule)
            {
                var n = scheduled.Notification;
                json.WriteStartObject();
                json.WriteString("channel", scheduled.Channel);
                json.WriteNumber("id", scheduled.Id);
                json.WriteString("title", n.Title);
                json.WriteString("text", n.Text);
                json.WriteString("smallIcon", n.SmallIcon);
                json.WriteString("largeIcon", n.LargeIcon);
                json.WriteStartArray("color");
                json.WriteNumberValue(n.Color.R);
                json.WriteNumberValue(n.Color.G);
                json.WriteNumberValue(n.Color.B);
                json.WriteNumberValue(n.Color.A);
                json.WriteEndArray();
                // Fractions of a second are cut off: 09:30:15.8 comes back as 09:30:15 after a
                // restart.
                json.WriteString("fire", n.FireTime.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        try
        {
            PrivateFiles.WriteAtomically(FilePath, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The notification schedule could not be kept: " + e.GetType().Name);
        }
    }
}
