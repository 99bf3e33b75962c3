/*
 * Checks how ClientBootstrap.Register runs a list of subsystems against one ClientRegistry, and
 * how their scenes, server popups, popup openers and game message handlers are reached afterwards.
 * A test usually passes small Entry objects that make a single registration, then triggers the
 * matching route and reads what the registered delegate recorded. Conflicts between entries
 * surface as an InvalidOperationException during registration, not later when a scene or popup is
 * opened.
 */
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Registry;

/// <summary>What the bootstrap does with the subsystems' entries.</summary>
public sealed class ClientRegistryTests : HostTest
{
    /// <summary>
    /// Wraps a delegate as a subsystem, so that each test can state its registrations inline.
    /// </summary>
    private sealed class Entry(string name, Action<ClientRegistry> register) : IClientSubsystem
    {
        public string Name => name;

        public void Register(ClientRegistry registry) => register(registry);
    }

    [Fact]
    public void The_client_registers_the_core_then_each_subsystem_in_the_order_of_the_list()
    {
        var registry = TestClient.Register();

        Assert.Equal(ClientSubsystems.All.Select(entry => entry.Name), registry.Subsystems);
        Assert.True(Scenes.IsRegistered(ClientBootstrap.FirstScene));
        Assert.True(Scenes.IsRegistered(SceneLobbyLayout.SceneName));
        // Current goes back to "Core" once the list is done, instead of staying on the last
        // subsystem's name.
        Assert.Equal("Core", registry.Current);
    }

    [Fact]
    public void A_scene_claimed_by_two_subsystems_stops_the_start_naming_both()
    {
        // Entries run in list order, so Lobby holds the scene name when Shop claims it. The clash
        // is on the name alone; neither scene has been loaded.
        var entries = new[]
        {
            new Entry("Lobby", static r => r.Scene("SceneShared", static () => new Node("a"))),
            new Entry("Shop", static r => r.Scene("SceneShared", static () => new Node("b"))),
        };

        var error = Assert.Throws<InvalidOperationException>(() => ClientBootstrap.Register(entries));

        Assert.Contains("Shop", error.Message, StringComparison.Ordinal);
        Assert.Contains("Lobby", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_subsystem_listed_twice_stops_the_start()
    {
        // The entry registers nothing, so the exception can come only from its being listed twice.
        var entry = new Entry("Shop", static _ => { });

        Assert.Throws<InvalidOperationException>(() => ClientBootstrap.Register([entry, entry]));
    }

    [Fact]
    public void A_registered_server_popup_opens_with_its_record_and_an_unregistered_one_is_reported_as_not_built()
    {
        var opened = new List<string?>();
        var skipped = new List<string>();
        ClientBootstrap.Register([new Entry("Rewards", r => r.ServerPopup("PopRewardDaily", record => opened.Add(record.text)))]);
        NotBuilt.Skipped += skipped.Add;

        Assert.True(ServerPopupRoutes.TryOpen("PopRewardDaily", new P_Popup { text = "day 3" }));
        // An unknown name returns false instead of throwing, and is announced through
        // NotBuilt.Skipped with the prefix "Server popup ".
        Assert.False(ServerPopupRoutes.TryOpen("PopRewardTurbo", new P_Popup()));

        Assert.Equal(["day 3"], opened);
        Assert.Equal(["Server popup PopRewardTurbo"], skipped);
    }

    [Fact]
    public void A_registered_popup_opener_gets_the_dispatcher_s_argument()
    {
        var opened = new List<string?>();
        ClientBootstrap.Register([new Entry("Shop", r => r.Popup("PopShop", opened.Add))]);

        ServerPopupRoutes.OpenPopup("PopShop", "3");

        Assert.Equal(["3"], opened);
    }

    [Fact]
    public void A_standing_game_message_handler_reaches_every_game_server_client_until_the_engine_resets()
    {
        var times = new List<long>();
        ClientBootstrap.Register([new Entry("Holdem", r => r.GameMessage<GS2C_HEARTBEAT>(MessageId.GS2C_Heartbeat, beat => times.Add(beat.Time)))]);

        var io = GameServerIO.GetInstance();
        io.DispatchEvent(MessageId.GS2C_Heartbeat, MessageBody.Open(Bodies.ServerHeartbeat(42)));
        // Destroying the node and stepping once makes the next GetInstance create a new client.
        // The heartbeat 43 arrives only because the handler is held by the registration and not by
        // the first client.
        EngineObject.Destroy(io.Node);
        Host.Step();
        GameServerIO.GetInstance().DispatchEvent(MessageId.GS2C_Heartbeat, MessageBody.Open(Bodies.ServerHeartbeat(43)));

        Assert.Equal([42, 43], times);
    }
}
