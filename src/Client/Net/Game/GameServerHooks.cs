using System.Net;
using System.Net.Sockets;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// What the game-server session needs from neighbours that are wired at start-up (on the main thread,
/// before the first table visit): <see cref="Restart"/> to the web layer's general restart
/// (<c>WebServerManager.Restart</c>), <see cref="CurrentSceneName"/> to the scene name that the scene
/// manager keeps, <see cref="ReloadTableInRefreshMode"/> to the Baccarat and Blackjack tables' refresh
/// (each checks that it is not a replay, marks itself for refresh, raises its <c>OnGC</c> callback and
/// loads its scene again), <see cref="VoiceSetting"/> to the player's voice setting
/// (<c>PlayerSettingData.voice</c>) and <see cref="AnalyticsEvent"/> to the analytics log. Each default
/// is harmless and usable in tests.
/// </summary>
public static class GameServerHooks
{
    private static Action _restart = DefaultRestart;
    private static Func<string> _currentSceneName = DefaultSceneName;
    private static Action<string> _reloadTableInRefreshMode = DefaultReloadTable;
    private static Func<VoiceType> _voiceSetting = DefaultVoice;
    private static Action<string> _analyticsEvent = DefaultAnalyticsEvent;

    /// <summary>The general restart of the client.</summary>
    public static Action Restart
    {
        get => _restart;
        set => _restart = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The name of the scene the player is in. Until wired, the engine's active scene.</summary>
    public static Func<string> CurrentSceneName
    {
        get => _currentSceneName;
        set => _currentSceneName = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Reloads the Baccarat or Blackjack table (given by its scene name) in refresh mode after a timely
    /// resume. Until the tables wire their own, the scene is simply loaded again.
    /// </summary>
    public static Action<string> ReloadTableInRefreshMode
    {
        get => _reloadTableInRefreshMode;
        set => _reloadTableInRefreshMode = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The voice the player chose for the card tables.</summary>
    public static Func<VoiceType> VoiceSetting
    {
        get => _voiceSetting;
        set => _voiceSetting = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Logs an analytics event by name.</summary>
    public static Action<string> AnalyticsEvent
    {
        get => _analyticsEvent;
        set => _analyticsEvent = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Name resolution of the connect step; synchronous, all addresses in the resolver's order.</summary>
    internal static Func<string, IPAddress[]> Resolve { get; set; } = Dns.GetHostAddresses;

    /// <summary>Starts the asynchronous connect of a new socket; the task ends when the connect does.</summary>
    internal static Func<Socket, EndPoint, Task> ConnectSocket { get; set; } = DefaultConnectSocket;

    /// <summary>The wall-clock wait of the background heartbeat loop.</summary>
    internal static Func<TimeSpan, CancellationToken, Task> HeartbeatDelay { get; set; } = Task.Delay;

    /// <summary>Puts every seam back to its unwired default.</summary>
    public static void Reset()
    {
        _restart = DefaultRestart;
        _currentSceneName = DefaultSceneName;
        _reloadTableInRefreshMode = DefaultReloadTable;
        _voiceSetting = DefaultVoice;
        _analyticsEvent = DefaultAnalyticsEvent;
        Resolve = Dns.GetHostAddresses;
        ConnectSocket = DefaultConnectSocket;
        HeartbeatDelay = Task.Delay;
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
