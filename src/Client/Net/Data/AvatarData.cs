namespace Cardlume.Net;

/// <summary>The avatars the player owns.</summary>
public sealed class AvatarData : IClearable
{
    public const string DEFAULT_AVATAR = "AVT00";

    private readonly WebDataServices _services;

    /// <summary>When each avatar held for a time runs out, on the local clock (from its seconds left at receipt).</summary>
    private Dictionary<string, DateTime> _ends = new(StringComparer.Ordinal);

    public AvatarData()
        : this(WebDataServices.Default)
    {
    }

    internal AvatarData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    /// <summary>Raised by <see cref="CheckTimeout"/> when an avatar's remaining time runs out.</summary>
    public event Action? OnTimeout;

    public Dictionary<string, P_Avatar> data = new(StringComparer.Ordinal);

    /// <summary>Remaining seconds per avatar seen at the last <see cref="CheckTimeout"/>.</summary>
    public Dictionary<string, float> dic_time_prev = new(StringComparer.Ordinal);

    /// <summary>Replaces the owned avatars; a null block changes nothing.</summary>
    public void Init(Dictionary<string, P_Avatar>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, P_Avatar>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var now = _services.LocalNowSource();
        var ends = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        foreach (var (id, avatar) in map)
        {
            if (avatar?.leftSec is { } left)
            {
                ends[id] = StoreTime.After(now, left);
            }
        }
        batch.Add(
            () =>
            {
                data = map;
                _ends = ends;
            },
            () => OnChange?.Invoke());
    }

    public bool ContainsKey(string id) => data.ContainsKey(id);

    /// <summary>The avatar's update time, or −1 when it is not owned.</summary>
    public long GetUpdateTime(string id) => data.TryGetValue(id, out var avatar) ? avatar.updateTime : -1;

    /// <summary>
    /// The avatar's own remaining time: until its end for an avatar held for a time, <see cref="TimeSpan.MaxValue"/>
    /// for one kept for good, zero for one not owned.
    /// </summary>
    public TimeSpan GetTimeSpan(string id)
    {
        if (_ends.TryGetValue(id, out var end))
        {
            return end - _services.LocalNowSource();
        }
        return data.ContainsKey(id) ? TimeSpan.MaxValue : TimeSpan.Zero;
    }

    /// <summary>Whether the avatar is owned for good (no time of its own runs out).</summary>
    public bool IsPermanent(string id) => data.ContainsKey(id) && !_ends.ContainsKey(id);

    /// <summary>
    /// Records the avatar's remaining time and raises <see cref="OnTimeout"/> when it dropped to 0 or below
    /// after being above 0 at the previous check.
    /// </summary>
    public void CheckTimeout(string id)
    {
        var span = GetTimeSpan(id);
        var remaining = span == TimeSpan.MaxValue ? float.MaxValue : (float)span.TotalSeconds;
        var expired = dic_time_prev.TryGetValue(id, out var previous) && previous > 0 && remaining <= 0;
        dic_time_prev[id] = remaining;
        if (expired)
        {
            OnTimeout?.Invoke();
        }
    }

    /// <summary>The avatar table row with that id, or null.</summary>
    public static TableRowAvatar? GetTableRow(string id) => GetTableRow(WebDataServices.Default.Tables(), id);

    internal static TableRowAvatar? GetTableRow(TableManager tables, string id) =>
        tables.TABLE_AVATAR.Find(row => row.ID == id);

    /// <summary>
    /// Asks the server, when signed in, to renew the timed avatars, with the dimmed waiting screen. The reply
    /// needs no handling of its own: its data blocks update the stores as every reply does.
    /// </summary>
    public static void SendRefresh() => SendRefresh(WebServerData.GetInstance().authData, WebDataServices.Default);

    internal static void SendRefresh(AuthData auth, WebDataServices services)
    {
        if (!auth.IsSignedIn)
        {
            return;
        }
        services.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "AVATAR" }, true);
    }

    public void Clear()
    {
        data = new Dictionary<string, P_Avatar>(StringComparer.Ordinal);
        _ends = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        dic_time_prev = new Dictionary<string, float>(StringComparer.Ordinal);
    }
}
