using System.Diagnostics;

namespace Cardlume.Net;

/// <summary>
/// What the data stores need from outside the web layer: the clocks, the settings store, the lobby's goods
/// count-up state, and the neighbours to which the replies hand data on. Each is a settable delegate with a
/// harmless default, so the stores run before (and without) the engine and the screens; start-up wires
/// <see cref="Default"/> once, on the main thread, before the first reply:
/// <list type="bullet">
/// <item><see cref="RealtimeSource"/> to the engine's real time since start;</item>
/// <item><see cref="LocalNowSource"/> to the engine's local wall clock;</item>
/// <item><see cref="Settings"/> to the engine's key-value settings store;</item>
/// <item><see cref="IsGoodsCountUpRunning"/> to "the top bar's count-up count is above 0"
/// (<c>GoodsCountManager.goods_ani_cnt</c>);</item>
/// <item>the friend, advertising, channel table, popup and toast delegates to the operations named on each.</item>
/// </list>
/// A delegate is read each time it is used, so wiring may happen after the hub exists.
/// </summary>
public sealed class WebDataServices
{
    private static readonly Stopwatch SinceStart = Stopwatch.StartNew();

    /// <summary>The services of the process-wide hub.</summary>
    public static WebDataServices Default => s_default.Value;

    // Filled at registration; every engine reset makes a new one with the defaults, so no filler outlives its engine.
    private static readonly EngineValue<WebDataServices> s_default = new(static () => new());

    /// <summary>Local real time since application start, in seconds; never runs backwards.</summary>
    public Func<float> RealtimeSource { get; set; } = static () => (float)SinceStart.Elapsed.TotalSeconds;

    /// <summary>The local wall clock.</summary>
    public Func<DateTime> LocalNowSource { get; set; } = static () => DateTime.Now;

    /// <summary>The device's settings store.</summary>
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    /// <summary>True while a top-bar coin or voucher count-up is running.</summary>
    public Func<bool> IsGoodsCountUpRunning { get; set; } = static () => false;

    /// <summary>The friend alert state from the player data's "FRIEND" value (<c>FriendManager.SetAlert</c>).</summary>
    public Action<Dictionary<string, string>> FriendAlert { get; set; } = static _ => { };

    /// <summary>The friend list of the init reply (<c>FriendManager.UpdateData</c>).</summary>
    public Action<Dictionary<string, P_FriendData>> FriendList { get; set; } = static _ => { };

    /// <summary>The player data's "ADVERTISING" value (<c>AdvertisingManager.ParseData</c>).</summary>
    public Action<string> AdvertisingData { get; set; } = static _ => { };

    /// <summary>A channel's MIN from the channel block (<c>ChannelData.UpdateMinData</c>).</summary>
    public Action<string, long> ChannelMin { get; set; } = static (_, _) => { };

    /// <summary>A channel's MAX from the channel block (<c>ChannelData.UpdateMaxData</c>).</summary>
    public Action<string, long> ChannelMax { get; set; } = static (_, _) => { };

    /// <summary>
    /// The lobby's pre-processing of a server popup list, given whether the reply was a lobby reply
    /// (<c>PopupListDataProcessManager.DataProcess</c>), run once the reply's goods and new-day flag are stored.
    /// Until the lobby wires it a list is kept as received and the skip is reported.
    /// </summary>
    public Func<bool, List<P_Popup>, List<P_Popup>> PopupListProcess { get; set; } = static (_, list) =>
    {
        NotBuilt.Skip("PopupListDataProcessManager.DataProcess", "the lobby's popup list pre-processing");
        return list;
    };

    /// <summary>The notice popup's conversion of a notice (<c>PopNotice.NoticeDataToP_Popup</c>).</summary>
    public Func<P_NoticeData, P_Popup> NoticeToPopup { get; set; } = NoticeDatas.ToNoticePopup;

    /// <summary>Shows the level-up toast (<c>PopToastLevelUp.Create</c>).</summary>
    public Action LevelUpToast { get; set; } = static () => NotBuilt.Skip("PopToastLevelUp.Create", "the level-up toast");

    /// <summary>Whether the costume table marks a costume as a season costume (its SPECIAL is "Y").</summary>
    public Func<string, bool> IsSeasonCostume { get; set; } = static _ => false;

    /// <summary>Shows the avatar-unlock toast for a level and an avatar id (<c>PopToastUnlockProfile.Create</c>).</summary>
    public Action<int, string> AvatarUnlockToast { get; set; } =
        static (_, _) => NotBuilt.Skip("PopToastUnlockProfile.Create", "the avatar-unlock toast");

    /// <summary>The data tables the stores' queries read.</summary>
    public Func<TableManager> Tables { get; set; } = TableManager.GetInstance;

    /// <summary>
    /// Queues a web request, with or without the dimmed waiting screen; nothing is sent while the web client
    /// is gone (the application is quitting).
    /// </summary>
    public Action<object, bool> Request { get; set; } = static (data, dimmed) => WebServerIO.GetInstance()?.Request(data, dimmed);

    /// <summary>Runs the sign-in chain again with the given second password (<c>WebServerManager.InitProcess</c>).</summary>
    public Action<string> SignInAgain { get; set; } = static secondPassword =>
        WebServerManager.GetInstance()?.InitProcess(null, secondPassword);

    /// <summary>Sends an analytics event (<c>LogManager.Log</c>).</summary>
    public Action<string> Analytics { get; set; } = LogManager.Log;

    /// <summary>Opens the common message popup with a title, a message and one button label.</summary>
    public Action<string, string, string> MessagePopup { get; set; } = static (title, message, submit) =>
        CommonPopup.Create(title, message, submit, "", false, false);
}
