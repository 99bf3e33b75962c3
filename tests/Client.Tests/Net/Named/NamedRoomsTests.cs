using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Named;

/// <summary>Room lists, slot lists, rankings and replays against the stand-in server.</summary>
public sealed class NamedRoomsTests : IDisposable
{
    private readonly NamedWeb _web = new();

    /// <summary>
    /// The rooms are parsed first, then either the move runs or the list screen is opened and
    /// rebuilt. When that screen is already active, no scene change is recorded. Game type 3 has no
    /// list screen: its request is still sent, but the reply causes no call.
    /// </summary>
    [Theory]
    [InlineData(1, false, "", new[] { "parse rooms 1 0", "go SceneBadukiRoomList", "rebuild rooms 1" })]
    [InlineData(2, false, "", new[] { "parse rooms 2 0", "go SceneHoldemRoomList", "rebuild rooms 2" })]
    [InlineData(2, false, "SceneHoldemRoomList", new[] { "parse rooms 2 0", "rebuild rooms 2" })]
    [InlineData(1, true, "", new[] { "parse rooms 1 0", "move room 1" })]
    [InlineData(2, true, "", new[] { "parse rooms 2 0", "move room 2" })]
    [InlineData(3, false, "", new string[0])]
    public void Room_list_reply_reaches_the_lounge_and_the_room_list_screen(int gameType, bool moveRoom, string active, string[] calls)
    {
        _web.ActiveScene = active;

        _web.Web.SendRequestRoomList(gameType, moveRoom);
        _web.Settle();

        Assert.Equal(["ToS_ROOM_DATA"], _web.Sent);
        Assert.Equal(calls, _web.Calls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Slot_list_reply_sets_credit_and_rakeback_and_rebuilds_the_list_when_asked(bool changeList, bool rebuilt)
    {
        _web.Store.Goods.SetGoods(_web.UserId, LocalServer.Store.GoodsKind.Coin, 7_777);
        // An entry left from an earlier list, which the reply has to clear instead of adding to
        // it.
        _web.Data.slotEventData.dic_highroller.Add("stale");
        bool called = false;

        // The callback notes whether a screen call was already recorded, so it passes only if it
        // runs after the reply has reached the screens.
        _web.Web.SendRequestSlotmachineRoomList(() => called = _web.Calls.Count > 0, changeList);
        _web.Settle();

        Assert.Equal(7_777, _web.Data.playerData.credit);
        Assert.Equal(0, _web.Data.playerData.rakeback);
        Assert.DoesNotContain("stale", _web.Data.slotEventData.dic_highroller);
        // The stand-in serves its web-hosted machines' pages under its own address.
        Assert.StartsWith("web slot url http://127.0.0.1:", _web.Calls[0], StringComparison.Ordinal);
        Assert.EndsWith("/webslot/", _web.Calls[0], StringComparison.Ordinal);
        Assert.Equal(rebuilt, _web.Calls.Any(call => call.StartsWith("slot channels ", StringComparison.Ordinal)));
        Assert.True(called);
        Assert.DoesNotContain("show dimmed", _web.Net.Calls);
    }

    /// <summary>
    /// Columns are the row name, the request, the command expected on the wire, the start of the
    /// screen call, and whether the dimmed cover is shown.
    /// </summary>
    public static TheoryData<string, Action<WebServerManager>, string, string, bool> ScreenReplies => new()
    {
        { "jackpots", web => web.SendRequestSlotmachineBigWinList(), "ToS_SLOTMACHINE_LIST", "slot jackpots ", true },
        { "ranking", web => web.SendRequestRanking(10, HistoryType.Rank), "ToS_HISTORY_DATA", "ranking remain True", true },
        { "big wins", web => web.SendRequestRankingBigWinList(), "ToS_GAME_BANNER_DATA", "big wins 12", false },
        { "slot exit", web => web.SendRequestSlotmachineExit(), "ToS_SLOTMACHINE_EXIT", "", true },
    };

    [Theory]
    [MemberData(nameof(ScreenReplies))]
    public void Screen_replies_reach_their_screen(string name, Action<WebServerManager> send, string command, string call, bool dimmed)
    {
        send(_web.Web);
        _web.Settle();

        Assert.Equal([command], _web.Sent);
        // An empty text means that no screen may be called; otherwise there must be exactly one
        // call, and only its start is compared, so the jackpot count may vary.
        Assert.True(call.Length == 0 ? _web.Calls.Count == 0 : _web.Calls.Single().StartsWith(call, StringComparison.Ordinal), name);
        Assert.Equal(dimmed, _web.Net.Calls.Contains("show dimmed"));
    }

    [Fact]
    public void A_replay_hands_its_record_to_the_caller()
    {
        using var canned = new NamedCanned();
        ToC_RECORD_DATA? record = null;

        canned.Web.SendRequestReplay("G42", reply => record = reply);
        var sent = canned.Answer("""ToC_RECORD_DATA|{"data":"moves","channelData":"CH1"}""");

        Assert.Equal("G42", (string?)sent["gameId"]);
        Assert.Equal("moves", record?.data);
        Assert.Equal("CH1", record?.channelData);
    }

    [Fact]
    public void A_replay_the_server_no_longer_keeps_runs_no_callback()
    {
        bool called = false;

        _web.Web.SendRequestReplay("G42", _ => called = true);
        _web.Settle();

        // The failed replay is reported by the error popup alone, so a caller cannot count on its
        // callback running.
        Assert.Contains("error", _web.Net.Calls);
        Assert.False(called);
    }

    public void Dispose() => _web.Dispose();
}
