/*
 * Checks what is left of one session after its headless host is disposed and a second one started
 * in the same process. Each theory case carries delegates that subscribe, unsubscribe and raise
 * one event: the test subscribes two listeners under the first host, swaps the host, raises the
 * event and expects both counts to stay at zero. The manager cases look their singleton up inside
 * each delegate, so the same case reaches the old instance before the swap and the current one
 * after it. The kick vote test keeps a reference to the old instance and looks at it after the
 * swap.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The session's events end with it: after an engine reset (no hide or destroy step runs then) neither a component
/// that listened nor a listener that is no engine object hears what the new session raises; the table's kick vote,
/// forgotten at a reset, stops following the seats.
/// </summary>
public sealed class EngineResetListenerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because each test swaps in a second host halfway; Dispose then ends whichever
    /// host is current.
    /// </summary>
    private HeadlessHost _host = HeadlessHost.Start();

    public interface IListener
    {
        int Count { get; }

        void Heard();

        void HeardSeat(int seat, C_PlayerInfo player);
    }

    /// <summary>
    /// Add and Remove each build a new delegate from the listener's method. Removal still finds the
    /// subscription, since delegates are equal when target and method are.
    /// </summary>
    public sealed record ProcessEvent(string Name, Action<IListener> Add, Action<IListener> Remove, Action Raise)
    {
        /// <summary>
        /// Gives the case its plain name in place of the generated record text, which would also
        /// print the three delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<ProcessEvent> Events => new()
    {
        new ProcessEvent("the web session's close",
            listener => WebServerManager.OnWebServerClose += listener.Heard,
            listener => WebServerManager.OnWebServerClose -= listener.Heard,
            () => WebServerManager.OnWebServerClose?.Invoke()),
        new ProcessEvent("a seat emptied",
            listener => PlayerInfoManager.GetInstance().OnRemove += listener.HeardSeat,
            listener => PlayerInfoManager.GetInstance().OnRemove -= listener.HeardSeat,
            () =>
            {
                // Seat 3 is filled first so that the null on the next line has a player to take
                // away.
                PlayerInfoManager.GetInstance().UpdatePlayerInfo(3, new C_PlayerInfo { TableIdx = 3, PlayerId = "ada" }, 0);
                PlayerInfoManager.GetInstance().UpdatePlayerInfo(3, null, 0);
            }),
        new ProcessEvent("a new room boss",
            listener => GameServerData.GetInstance().OnChangeBoss += listener.Heard,
            listener => GameServerData.GetInstance().OnChangeBoss -= listener.Heard,
            () => GameServerData.GetInstance().id_boss = "ada"),
        new ProcessEvent("the cleared tutorials stored in the data hub",
            listener => WebServerData.GetInstance().tutorialData.OnChange += listener.Heard,
            listener => WebServerData.GetInstance().tutorialData.OnChange -= listener.Heard,
            () => WebServerData.GetInstance().tutorialData.Init([])),
        new ProcessEvent("a table background chosen",
            listener => PlayerSettingData.GetInstance().OnChangeBackground += listener.Heard,
            listener => PlayerSettingData.GetInstance().OnChangeBackground -= listener.Heard,
            () => PlayerSettingData.GetInstance().Bg7Poker = "C"),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void After_an_engine_reset_no_listener_of_the_session_before_hears_the_new_sessions_event(ProcessEvent processEvent)
    {
        // One listener hangs on a node and the other is a plain object, so cleanup that only
        // reached engine objects would still leave the second count above zero.
        var component = new Node("listener").AddComponent<ComponentListener>();
        var other = new PlainListener();
        processEvent.Add(component);
        processEvent.Add(other);
        try
        {
            _host.Dispose();
            _host = HeadlessHost.Start();

            processEvent.Raise();

            Assert.Equal((0, 0), (component.Count, other.Count));
        }
        finally
        {
            // Runs after a failed assertion too, so a listener that outlived the reset does not
            // stay subscribed into later tests. Taking off a delegate that is not there does
            // nothing.
            processEvent.Remove(component);
            processEvent.Remove(other);
        }
    }

    [Fact]
    public void After_an_engine_reset_the_kick_vote_of_the_table_before_no_longer_follows_the_seats()
    {
        var before = KickManager.GetInstance();
        before.Init();

        _host.Dispose();
        _host = HeadlessHost.Start();
        // The seat is filled through the new session's manager, while the assertions look at the
        // old vote object.
        PlayerInfoManager.GetInstance().UpdatePlayerInfo(3, new C_PlayerInfo { TableIdx = 3, PlayerId = "ada", Nickname = "Ada" }, 0);

        Assert.Empty(before.dic_nickname);
        Assert.NotSame(before, KickManager.GetInstance());
    }

    public void Dispose()
    {
        // Seat 3, the boss id and the tutorials may hold what a Raise delegate wrote, so they are
        // emptied while the host is still running.
        PlayerInfoManager.GetInstance().Init();
        GameServerData.GetInstance().id_boss = string.Empty;
        WebServerData.GetInstance().tutorialData.Clear();
        _host.Dispose();
    }

    private sealed class ComponentListener : Component, IListener
    {
        public int Count { get; private set; }

        public void Heard() => Count++;

        public void HeardSeat(int seat, C_PlayerInfo player) => Count++;
    }

    private sealed class PlainListener : IListener
    {
        public int Count { get; private set; }

        public void Heard() => Count++;

        public void HeardSeat(int seat, C_PlayerInfo player) => Count++;
    }
}
