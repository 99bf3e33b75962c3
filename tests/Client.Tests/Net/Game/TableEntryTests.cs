/*
 * Drives WebServerManager's table entry against canned web replies, with time moved on by the test
 * host. Entry calls return null when they are refused, so the tests read the lock's state from
 * that result, and stepping the host lets posts, replies and timeouts take effect. The posted
 * commands and bodies are recorded by the reply double, which is disposed before the base host.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Game;

/// <summary>Table entry: the enter-game request, its five-second lock and the hand-over of the reply.</summary>
public sealed class TableEntryTests : HostTest
{
    private readonly InstantWebReplies _web;

    public TableEntryTests()
    {
        _web = new InstantWebReplies();
        TestClient.Register();
    }

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    /// <summary>
    /// Posted and Bodies run in parallel, so the index of the last enter-game command also finds
    /// its body.
    /// </summary>
    private JsonNode Body() => JsonNode.Parse(_web.Bodies[_web.Posted.LastIndexOf("ToS_ENTER_GAME")])!;

    [Theory]
    [InlineData("CH1", "ROOM", 7, "CH1")]
    [InlineData("", "R-12", 7, "R-12")]
    [InlineData("", "", 7, "00007")]
    [InlineData("", "", 0, "00000")]
    [InlineData("", "", -1, "")]
    public void The_entry_sends_the_channel_else_the_room_text_else_the_room_index_in_five_digits(string channel, string room, int index, string data)
    {
        Web.EnterGame("LOUNGE", channel, index, room);
        Host.Step();

        Assert.Equal(("LOUNGE", data), ((string?)Body()["type"], (string?)Body()["data"]));
        Assert.Equal(index, GameServerData.GetInstance().room_idx);
    }

    [Fact]
    public void A_second_entry_while_the_first_is_unanswered_is_refused_and_the_reply_frees_the_lock()
    {
        Assert.NotNull(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
        Assert.Null(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
        // Both entry methods share one lock, so a lobby-style entry also blocks this one.
        Assert.Null(Web.EnterGame("CHANNEL", "BJ10K", -1, ""));

        Host.Step(3);

        Assert.NotNull(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
        Host.Step();
        // Five calls were made, but the three refused or unanswered-time ones must not all reach
        // the server: only the first and the last are posted.
        Assert.Equal(2, _web.Posted.Count(command => command == "ToS_ENTER_GAME"));
    }

    [Fact]
    public void Without_an_answer_the_lock_runs_out_after_five_seconds()
    {
        Web.SetTimeLockEntergame();

        // The two steps add up to 5.1 seconds, so the lock is checked just before and just after
        // its end.
        Host.StepSeconds(4.9);
        Assert.Null(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
        Host.StepSeconds(0.2);
        Assert.NotNull(Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL"));
    }

    [Fact]
    public void A_reply_without_connection_data_fails_the_entry()
    {
        int failed = 0;
        Web.OnEnterGameFail += () => failed++;

        Web.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL");
        Host.Step(3);

        Assert.Equal(1, failed);
        // A failed entry must leave no saved connection behind.
        Assert.Null(GameServerManager.connectGame_save);
    }

    [Fact]
    public void A_Holdem_connection_without_its_table_is_dropped_and_the_player_is_told()
    {
        var skips = new List<string>();
        NotBuilt.Skipped += skips.Add;

        Web.ConnectFunc(new P_ConnectGame { host = "127.0.0.1", port = "7000", key = "k", chnl = "CPH1K" }, false);

        Assert.Null(GameServerManager.connectGame_save);
        Assert.Contains("Table scene " + TableEntryHooks.HoldemScene, skips);
    }

    public override void Dispose()
    {
        _web.Dispose();
        base.Dispose();
    }
}
