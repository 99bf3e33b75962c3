using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Chains;

/// <summary>Table entry: the enter-game request under its re-entry lock, and the table chosen for its connection data.</summary>
public sealed class TableEntryTests : HostTest
{
    private const string Connected = "ToC_ENTER_GAME|{\"connectGame\":{\"host\":\"127.0.0.1\",\"port\":\"9\",\"key\":\"k\",\"chnl\":\"CPP10K\"}}";

    private readonly InstantWebReplies _web;
    private readonly List<string> _calls = [];

    public TableEntryTests()
    {
        _web = new InstantWebReplies();
        WebServerData.GetInstance().helloData.gameUrl = "http://127.0.0.1:9/";
        Web.OnEnterGameFail += () => _calls.Add("fail");
        Web.OnEnterGameComplete += () => _calls.Add("complete");
        NotBuilt.Skipped += operation => _calls.Add("skipped " + operation);
    }

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    private static P_ConnectGame Connection(string channel) => new() { host = "127.0.0.1", port = "9", key = "k", chnl = channel };

    /// <summary>The type and data of each enter-game request posted ("CHANNEL CPP10K").</summary>
    private List<string> Entries() =>
        _web.Posted.Zip(_web.Bodies)
            .Where(post => post.First == "ToS_ENTER_GAME")
            .Select(post => JsonNode.Parse(post.Second)!)
            .Select(body => $"{body["type"]} {body["data"]}")
            .ToList();

    private void RegisterEveryTable()
    {
        var registry = new ClientRegistry();
        foreach (var type in new[] { GameType.Poker7, GameType.Baduki, GameType.Holdem, GameType.BlackJack, GameType.Baccarat })
        {
            registry.TableEntry(type, reconnect => _calls.Add($"enter {type} reconnect {reconnect}"));
        }
    }

    [Theory]
    [InlineData("CPP10K", 3, "", "CPP10K")]
    [InlineData("", 3, "ROOM-9", "ROOM-9")]
    [InlineData("", 7, "", "00007")]
    [InlineData("", 42, "", "00042")]
    [InlineData("", 0, "", "00000")]
    [InlineData("", -1, "", "")]
    public void The_entry_data_is_the_channel_else_the_room_text_else_the_room_index_in_five_digits(
        string channel, int room, string roomText, string data)
    {
        var request = Web.EnterGame("LOUNGE", channel, room, roomText);

        Assert.NotNull(request);
        Assert.True(request.dimmed);
        Assert.Equal(["LOUNGE " + data], Entries());
        Assert.Equal(room, GameServerData.GetInstance().room_idx);
    }

    [Fact]
    public void A_second_entry_before_the_reply_sends_nothing_and_the_reply_unlocks_at_once()
    {
        _web.Replies["ToS_ENTER_GAME"] = Connected;
        RegisterEveryTable();

        Assert.NotNull(Web.EnterGame("CHANNEL", "CPP10K", -1, ""));
        Assert.Null(Web.EnterGame("CHANNEL", "CPP10K", -1, ""));
        Assert.Null(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
        Host.Step(3);

        Assert.Equal(["CHANNEL CPP10K"], Entries());
        Assert.Equal(["enter Poker7 reconnect False", "complete"], _calls);
        Assert.False(Web.CheckTimeLockEntergame());
        Assert.NotNull(Web.EnterGame("CHANNEL", "CPP10K", -1, ""));
    }

    [Fact]
    public void A_server_error_to_the_entry_unlocks_it_and_connects_nothing()
    {
        _web.Replies["ToS_ENTER_GAME"] = "ToC_ERROR|{\"errorPopup\":{\"type\":\"NOTICE\",\"text\":\"full\"}}";

        Web.EnterGame("CHANNEL", "CPP10K", -1, "");
        Host.Step(3);

        Assert.False(Web.CheckTimeLockEntergame());
        Assert.DoesNotContain("complete", _calls);
        Assert.DoesNotContain("fail", _calls);
    }

    [Fact]
    public void Without_a_reply_the_lock_lasts_five_seconds_of_real_time()
    {
        _web.Unanswered.Add("ToS_ENTER_GAME");

        Web.EnterGame("CHANNEL", "CPP10K", -1, "");
        Host.StepSeconds(4.9);
        Assert.Null(Web.EnterGame("CHANNEL", "CPP10K", -1, ""));
        Host.StepSeconds(0.2);

        Assert.NotNull(Web.EnterGame("CHANNEL", "CPP10K", -1, ""));
    }

    [Fact]
    public void An_entry_by_table_list_sends_its_texts_as_they_are()
    {
        Web.EnterGameBylo("BJP10K", "BJP10K#!", WebServerManager.CREATE);

        Assert.Equal(["CREATE BJP10K#!"], Entries());
        Assert.Equal("BJP10K", ChannelData.GetInstance().GetChannelName());
    }

    [Fact]
    public void A_reply_without_connection_data_is_a_failed_entry()
    {
        Web.EnterGame("CHANNEL", "CPP10K", -1, "");
        Host.Step(3);

        Assert.Equal(["fail"], _calls);
        Assert.Null(GameServerManager.connectGame_save);
    }

    [Theory]
    [InlineData("CPP10K", GameType.Poker7)]
    [InlineData("CPH10K", GameType.Holdem)]
    [InlineData("BJ10K", GameType.BlackJack)]
    [InlineData("SBCR1M", GameType.Baccarat)]
    public void A_connection_tells_the_card_rooms_its_channel_then_enters_the_table_of_its_game(string channel, GameType type)
    {
        RegisterEveryTable();
        TableEntries.Joining = joined => _calls.Add($"joining {joined} as {GameServerData.GetInstance().game_type}");

        Web.ConnectFunc(Connection(channel), true);

        Assert.Equal([$"joining {channel} as {type}", $"enter {type} reconnect True", "complete"], _calls);
        Assert.Equal(type, GameServerData.GetInstance().game_type);
        Assert.Equal(channel, ChannelData.GetInstance().GetChannelName());
        Assert.Equal(channel, GameServerManager.connectGame_save?.chnl);
    }

    [Fact]
    public void A_channel_whose_game_has_no_table_in_the_build_tells_the_player()
    {
        Web.ConnectFunc(Connection("BCR1M"), false);

        Assert.Equal(["skipped Table entry Baccarat", "complete"], _calls);
    }

    [Fact]
    public void A_channel_of_no_table_loads_nothing_and_still_completes()
    {
        RegisterEveryTable();

        Web.ConnectFunc(Connection("NO_SUCH_CHANNEL"), false);

        Assert.Equal(["complete"], _calls);
    }

    [Fact]
    public void A_second_entry_for_one_game_type_is_refused_at_start_up()
    {
        var registry = new ClientRegistry();
        registry.TableEntry(GameType.Holdem, _ => { });

        Assert.Throws<InvalidOperationException>(() => registry.TableEntry(GameType.Holdem, _ => { }));
        Assert.Throws<ArgumentException>(() => new ClientRegistry().TableEntry(GameType.GameTypes, _ => { }));
    }

    public override void Dispose()
    {
        GameServerManager.connectGame_save = null;
        ChannelData.GetInstance().str_channel = null;
        _web.Dispose();
        base.Dispose();
    }
}
