using System.Diagnostics;
using Cardlume.App;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// One road of the whole program without a window: the stand-in server on loopback in its developer mode
/// with a data folder of its own, and a headless client registered exactly as the executable registers it
/// (<see cref="ClientComposition.All"/>), pointed at that server and keeping its device data in a folder of
/// its own across starts. Replies travel over real sockets, so waits are bounded by real time.
/// </summary>
public sealed class Road : IDisposable
{
    // A wait that only ends a road gone wrong: a slot road of a whole free-spin round takes thousands of frames,
    // and a machine busy with other test runs may take most of a minute over them.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(60);

    // A stepping wait ends a road only once it has also stepped this many frames: a quick machine steps them within
    // the guard's minute, a busy one, whose frames take longer, is given the same frames rather than the same minute.
    private const int GuardFrames = 12_000;

    private readonly string _serverFolder = TempFolder("server");
    private readonly string _clientFolder = TempFolder("client");
    private HeadlessHost? _host;

    /// <param name="serverClock">
    /// The stand-in server's clock; by default one that starts at <see cref="RoadClock.Start"/>, whatever the machine's
    /// date and time of day.
    /// </param>
    /// <param name="lobbyBoard">
    /// Whether the lobby shows the stand-in's notices, banners and day's popups. Off by default: the roads of other
    /// screens start from a quiet lobby.
    /// </param>
    /// <param name="slotSeed">
    /// A seed for the stand-in's slot draws, so that a player's n-th spin on a machine always draws the same: a road
    /// that spins without prescribing its windows gives one, lest a draw now and then open a round the road does not
    /// play. None: the server's own draws.
    /// </param>
    public Road(TimeProvider? serverClock = null, bool lobbyBoard = false, ulong? slotSeed = null)
    {
        Server = new LocalServerHost(new LocalServerOptions
        {
            DataFolder = _serverFolder,
            DeveloperMode = true,
            Clock = serverClock ?? new ShiftedClock(),
            LobbyBoard = lobbyBoard,
            SlotRandomSeed = slotSeed,
        });
        Server.StartAsync().GetAwaiter().GetResult();
    }

    public LocalServerHost Server { get; }

    /// <summary>
    /// Whether the client walks a new player through the first-run tutorials. Off by default: the roads of
    /// other screens start from a lobby in which the tutorials are behind the player.
    /// </summary>
    public bool WithTutorials { get; init; }

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The client has not been started.");

    /// <summary>The web commands the client posted since its last start, in order ("ToS_HELLO").</summary>
    public List<string> Posted { get; } = [];

    public static WebServerData Data => WebServerData.GetInstance();

    /// <summary>
    /// Starts the client afresh, as a new run of the program on the same device after the last one quit: a new engine on the client's
    /// folder, every subsystem registered, the hello address of the stand-in server; no scene is loaded yet.
    /// </summary>
    public void StartClient()
    {
        // The earlier run ends as the program does when its window closes: its settings are on the disk.
        if (_host is not null)
        {
            KeyValueStore.Default.Save();
            EndRun();
        }
        _host = HeadlessHost.Start(new HeadlessHostOptions { DataFolder = _clientFolder });
        Posted.Clear();
        FirebaseManager.ResetService();
        // The stand-in server runs in developer mode, as the executable's embedded one: so do the client's developer tools.
        SlotDeveloperMode.IsOn = true;
        ClientBootstrap.Register(ClientComposition.All);
        if (!WithTutorials)
        {
            LobbyHooks.TutorialLobby = static next => next();
            SlotTutorialHooks.TutorialSlot = static () => { };
        }
        WebServerSettings.HelloUrl = Server.Addresses.WebBase.ToString();
        // The desktop store, ad network and sign-in answer to the stand-in server, as in the executable.
        DesktopServiceSetup.Apply(Server);
        var http = WebServerIO.Transport;
        WebServerIO.Transport = (address, body, contentType) =>
        {
            Posted.Add(CommandOf(address));
            return http(address, body, contentType);
        };
    }

    /// <summary>Starts the client and walks the sign-in road to the lobby, agreeing to the terms when they are asked.</summary>
    public void SignIn()
    {
        StartClient();
        Host.LoadScene(SceneIntro.SceneName);
        WalkToLobby();
    }

    /// <summary>Walks the sign-in road of the running client from its start screen to the lobby, as <see cref="SignIn"/> does.</summary>
    public void WalkToLobby()
    {
        StepUntil(() =>
        {
            SignInAsAGuestWhenOffered();
            AgreeToTheTermsWhenAsked();
            return Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName;
        }, "the lobby scene");
        Host.Step(2);
        LeaveTheMissionsWhenShown();
    }

    /// <summary>
    /// The day's first sign-in ends its lobby popups on the mission screen; the player leaves it for the lobby, as
    /// the roads that start in the lobby expect.
    /// </summary>
    private void LeaveTheMissionsWhenShown()
    {
        if (!Data.new_day || Data.missionData.IsAllClear())
        {
            return;
        }
        for (int frame = 0; frame < 120 && GameSceneManager.sceneName != Rewards.SceneMission.SceneName; frame++)
        {
            Host.Step();
        }
        if (Host.FindComponent<Rewards.SceneMission>() is not { btn_close: { } close })
        {
            return;
        }
        StepUntil(() => !SceneTransition.GetInstance().Node.ActiveSelf, "the fade into the mission screen over");
        close.Press();
        StepUntil(() => GameSceneManager.sceneName == SceneLobby.SceneName && !SceneTransition.GetInstance().Node.ActiveSelf, "the lobby after the mission screen");
    }

    /// <summary>Presses and releases the pointer on the centre of the node, a frame each, as a player's tap.</summary>
    public void Tap(ScriptedInput pointer, Node node)
    {
        var centre = node.Rect.GetWorldRect().Center;
        pointer.Press(centre.X, centre.Y);
        Host.Step();
        pointer.Release();
        Host.Step();
    }

    /// <summary>
    /// Steps frames whenever a worker has handed something to the main thread (or every few milliseconds) until the
    /// condition holds; a road gone wrong fails after the guard's minute and <see cref="GuardFrames"/> frames.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            Assert.True(clock.Elapsed < Guard || frames < GuardFrames, what + " did not happen in time (scene " + Scenes.ActiveScene.Name + ", last posted " + string.Join(",", Posted) + ").");
            SpinWait.SpinUntil(() => MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(5));
            Host.Step();
            frames++;
        }
    }

    /// <summary>Waits without stepping frames for something the socket's worker threads do.</summary>
    public static void WaitUntil(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, Guard), what + " did not happen in time.");

    public void Dispose()
    {
        // The tables are process-wide; the server's copies must not outlive the road.
        TableManager.GetInstance().LoadPatchTable(null);
        if (_host is not null)
        {
            EndRun();
        }
        Server.StopAsync().GetAwaiter().GetResult();
        Delete(_serverFolder);
        Delete(_clientFolder);
    }

    // The run ends as the program's does: its web session closes, so that nothing it queued (server popups
    // waiting for the lobby, held-back goods) reaches the next run.
    private void EndRun()
    {
        WebServerManager.OnWebServerClose?.Invoke();
        _host!.Dispose();
    }

    // A returning player whose sign-in cannot be resumed (signed out of the identity service) is offered the
    // sign-in buttons; the guest button brings back the stored guest identity.
    private static void SignInAsAGuestWhenOffered()
    {
        if (Scenes.FindFirst<SceneIntro>() is { btn_guest: { Node.ActiveInHierarchy: true } guest } && guest.IsInteractable())
        {
            guest.Press();
        }
    }

    // A new player is shown the terms once, and agrees as a player would, by the popup's agree button.
    private static void AgreeToTheTermsWhenAsked()
    {
        if (Scenes.FindFirst<PopAgreeR>() is { Node.ActiveInHierarchy: true, btn_agree: { } agree })
        {
            agree.OnClick.Invoke();
        }
    }

    private static string CommandOf(string address)
    {
        var start = address.IndexOf("ToS_", StringComparison.Ordinal);
        var end = address.IndexOf('/', start);
        return end < 0 ? address[start..] : address[start..end];
    }

    private static string TempFolder(string role) =>
        Path.Combine(Path.GetTempPath(), "cardlume-road-" + role + "-" + Guid.NewGuid().ToString("N"));

    private static void Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A file still held open only leaves a temporary folder behind.
        }
    }
}
