using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Data;

/// <summary>
/// A hub of its own on hand-moved clocks, with an in-memory settings store and every call to a neighbouring
/// service written down, so tests never share the process-wide hub.
/// </summary>
internal sealed class TestHub
{
    public TestHub()
    {
        Services = new WebDataServices
        {
            RealtimeSource = () => Realtime,
            LocalNowSource = () => Now,
            Settings = Settings,
            IsGoodsCountUpRunning = () => CountUpRunning,
            FriendAlert = map => Calls.Add($"friend alert {Describe(map)}"),
            FriendList = friends => Calls.Add($"friend list {string.Join(",", friends.Keys)}"),
            AdvertisingData = text => Calls.Add($"advertising {text}"),
            ChannelMin = (id, min) => Calls.Add($"min {id} {min}"),
            ChannelMax = (id, max) => Calls.Add($"max {id} {max}"),
            LevelUpToast = () => Calls.Add("level-up toast"),
            AvatarUnlockToast = (level, id) => Calls.Add($"avatar toast {level} {id}"),
            Tables = () => Tables,
            Request = (data, dimmed) => Requests.Add((data, dimmed)),
            SignInAgain = secondPassword => Calls.Add($"sign in '{secondPassword}'"),
            Analytics = name => Calls.Add($"analytics {name}"),
            MessagePopup = (title, message, submit) => Calls.Add($"popup {title}|{message}|{submit}"),
        };
        Hub = new WebServerData(Services);
    }

    public float Realtime { get; set; } = 100f;

    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public bool CountUpRunning { get; set; }

    public MemorySettingsStore Settings { get; } = new();

    public List<string> Calls { get; } = [];

    /// <summary>Data tables that start empty; tests put in the rows they need.</summary>
    public TableManager Tables { get; } = new(_ => "[]");

    /// <summary>The web requests queued, with their dimmed flag.</summary>
    public List<(object Data, bool Dimmed)> Requests { get; } = [];

    public WebDataServices Services { get; }

    public WebServerData Hub { get; }

    private static string Describe(Dictionary<string, string> map) =>
        string.Join(",", map.Select(pair => $"{pair.Key}={pair.Value}"));
}
