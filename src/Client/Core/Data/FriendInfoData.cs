namespace Cardlume.Core;

/// <summary>
/// One friend as the friend screens show it: the server's friend data, the local time of the friend's last
/// connection and the message timer, which runs down with the device's real time from the data's arrival.
/// </summary>
public sealed class FriendInfoData
{
    private readonly WebDataServices? _clock;

    /// <summary>The friend's player id; empty for an empty record.</summary>
    public string pid = "";

    /// <summary>The server's friend data; null for an empty record.</summary>
    public P_FriendData? info;

    /// <summary>When the friend was last connected, local time; set only when the friend is away.</summary>
    public DateTime dataTimeLastConnect;

    /// <summary>The device's real time since start-up when the data arrived, in seconds.</summary>
    public float time_received;

    /// <summary>Marks the placeholder entries of the list screens.</summary>
    public bool is_empty;

    /// <summary>Builds the record on the clocks of the process-wide hub; without friend data it stays empty.</summary>
    public FriendInfoData(string? pid, P_FriendData? info)
        : this(pid, info, clock: null)
    {
    }

    // A null clock means that of the process-wide hub, read at each use.
    internal FriendInfoData(string? pid, P_FriendData? info, WebDataServices? clock)
    {
        _clock = clock;
        if (info is null)
        {
            return;
        }
        this.pid = pid ?? "";
        this.info = info;
        if (info.active > 0)
        {
            dataTimeLastConnect = StoreTime.After(Clock.LocalNowSource(), -info.active);
        }
        time_received = Clock.RealtimeSource();
    }

    private WebDataServices Clock => _clock ?? WebDataServices.Default;

    /// <summary>How long ago the friend was last connected; zero while connected or when never connected.</summary>
    public TimeSpan GetLastConnectTime()
    {
        if (info is null || info.active < 1)
        {
            return TimeSpan.Zero;
        }
        return Clock.LocalNowSource() - dataTimeLastConnect;
    }

    /// <summary>Seconds until the next gift may be sent to the friend; 0 without friend data.</summary>
    public float GetTimeLeft()
    {
        if (info is null)
        {
            return 0f;
        }
        return info.msgLeftSec - (Clock.RealtimeSource() - time_received);
    }
}
