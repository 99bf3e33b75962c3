using System.Net;
using System.Net.Sockets;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// What the game-server session needs from neighbours that are wired at start-up (on the main thread,
/// before the first table visit): <see cref="Restart"/> to the web layer's general restart
/// (<c>WebServerManager.Restart</c>), <see cref="CurrentSceneName"/> to the scene name that the scene
/// manager keeps, <see cref="RefreshesOnResume"/> and <see cref="ReloadTableInRefreshMode"/> to the tables
/// that reload after a timely resume (the Baccarat and Blackjack tables: each checks that it is not a replay,
/// marks itself for refresh, raises its <c>OnGC</c> callback and loads its scene again), <see cref="VoiceSetting"/> to the player's voice setting
/// (<c>PlayerSettingData.voice</c>) and <see cref="AnalyticsEvent"/> to the analytics log. Each default
/// is harmless and usable in tests; every engine reset puts the defaults back.
/// </summary>
public static class GameServerHooks
{
    private static readonly Seam<Action> s_restart = new(DefaultRestart);
    private static readonly Seam<Func<string>> s_currentSceneName = new(DefaultSceneName);
    private static readonly Seam<Func<string, bool>> s_refreshesOnResume = new(static _ => false);
    private static readonly Seam<Action<string>> s_reloadTableInRefreshMode = new(DefaultReloadTable);
    private static readonly Seam<Func<VoiceType>> s_voiceSetting = new(DefaultVoice);
    private static readonly Seam<Action<string>> s_analyticsEvent = new(DefaultAnalyticsEvent);
    private static readonly Seam<Func<string, IPAddress[]>> s_resolve = new(Dns.GetHostAddresses);
    private static readonly Seam<Func<Socket, EndPoint, Task>> s_connectSocket = new(DefaultConnectSocket);
    private static readonly Seam<Func<TimeSpan, CancellationToken, Task>> s_heartbeatDelay = new(Task.Delay);

    /// <summary>The general restart of the client.</summary>
    public static Action Restart
    {
        get => s_restart.Value;
        set => s_restart.Value = value;
    }

    /// <summary>The name of the scene the player is in. Until wired, the engine's active scene.</summary>
    public static Func<string> CurrentSceneName
    {
        get => s_currentSceneName.Value;
        set => s_currentSceneName.Value = value;
    }

    /// <summary>
    /// Whether the table of the named scene reloads after a timely resume; a pause there keeps the session only a
    /// short while and only with the network. Until the tables are registered, no scene does.
    /// </summary>
    public static Func<string, bool> RefreshesOnResume
    {
        get => s_refreshesOnResume.Value;
        set => s_refreshesOnResume.Value = value;
    }

    /// <summary>Reloads the table of the named scene in refresh mode after a timely resume. Until the tables fill their own, the scene is simply loaded again.</summary>
    public static Action<string> ReloadTableInRefreshMode
    {
        get => s_reloadTableInRefreshMode.Value;
        set => s_reloadTableInRefreshMode.Value = value;
    }

    /// <summary>The voice the player chose for the card tables.</summary>
    public static Func<VoiceType> VoiceSetting
    {
        get => s_voiceSetting.Value;
        set => s_voiceSetting.Value = value;
    }

    /// <summary>Logs an analytics event by name.</summary>
    public static Action<string> AnalyticsEvent
    {
        get => s_analyticsEvent.Value;
        set => s_analyticsEvent.Value = value;
    }

    /// <summary>Name resolution of the connect step; synchronous, all addresses in the resolver's order.</summary>
    internal static Func<string, IPAddress[]> Resolve
    {
        get => s_resolve.Value;
        set => s_resolve.Value = value;
    }

    /// <summary>Starts the asynchronous connect of a new socket; the task ends when the connect does.</summary>
    internal static Func<Socket, EndPoint, Task> ConnectSocket
    {
        get => s_connectSocket.Value;
        set => s_connectSocket.Value = value;
    }

    /// <summary>The wall-clock wait of the background heartbeat loop.</summary>
    internal static Func<TimeSpan, CancellationToken, Task> HeartbeatDelay
    {
        get => s_heartbeatDelay.Value;
        set => s_heartbeatDelay.Value = value;
    }

    private static void DefaultRestart() => WebServerManager.GetInstance()?.Restart();

    private static string DefaultSceneName() => Scenes.ActiveScene.Name;

    private static void DefaultReloadTable(string sceneName) => Scenes.Load(sceneName, LoadSceneMode.Single);

    private static VoiceType DefaultVoice() => VoiceType.VCE_M1;

    private static void DefaultAnalyticsEvent(string name)
    {
    }

    private static Task DefaultConnectSocket(Socket socket, EndPoint endPoint) => socket.ConnectAsync(endPoint);
}
