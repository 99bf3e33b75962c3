/*
 * Exercises the friend cache directly, with no screen open: calls go to the FriendManager
 * singleton, a recording road captures what it sends and plays replies back, and a headless host
 * supplies the clock. Because the manager, the scene name and the lock time are static or shared
 * state, they are reset around each test.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Managers;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The friend cache's requests: which record a friend action goes as, the seat popup's request, and the
/// recommendation lock; and the cache's order, which the lists show.
/// </summary>
public sealed class FriendManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly RecordingRoad _road = new();

    /// <summary>
    /// The lock time lives on the shared manager, so a value left by another test would otherwise
    /// decide whether recommendations are ready.
    /// </summary>
    public FriendManagerTests() => Friends.time_lock_recommend = 0f;

    private static FriendManager Friends => FriendManager.GetInstance();

    /// <summary>
    /// The shared state is cleared first, while the road and the host are still there.
    /// </summary>
    public void Dispose()
    {
        Friends.OnClear();
        Friends.time_lock_recommend = 0f;
        GameSceneManager.sceneName = "";
        _road.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Pairs a scene name with the record expected from it: the two card table scenes use the
    /// in-game request, the lobby and friends scenes the plain friend action.
    /// </summary>
    public static TheoryData<string, Type> Scenes => new()
    {
        { "SceneInGameBaccarat_NL", typeof(ToS_REQUEST_FRIEND_IN_GAME) },
        { "SceneBlackjack", typeof(ToS_REQUEST_FRIEND_IN_GAME) },
        { "SceneLobby", typeof(ToS_FRIEND_ACTION) },
        { SceneFriend.SceneName, typeof(ToS_FRIEND_ACTION) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_seat_popup_request_is_a_friend_request_sent_as_the_current_scene_asks(string scene, Type record)
    {
        CardTablesOfTheBuild.Register();
        GameSceneManager.sceneName = scene;

        Friends.RequestFriendIngame("77");

        var sent = _road.Single().data!;
        Assert.IsType(record, sent);
        // The two record types are read separately, then compared as one pair, so both must carry
        // the same action and target.
        var (action, target) = sent is ToS_FRIEND_ACTION plain ? (plain.action, plain.targetId) : (((ToS_REQUEST_FRIEND_IN_GAME)sent).action, ((ToS_REQUEST_FRIEND_IN_GAME)sent).targetId);
        Assert.Equal(("REQUEST", "77"), (action, target));
    }

    [Fact]
    public void A_seat_popup_without_a_player_sends_nothing()
    {
        Friends.RequestFriendIngame(null);
        Friends.RequestFriendIngame("");

        Assert.Empty(_road.Sent);
    }

    [Fact]
    public void Recommendations_are_locked_until_the_time_the_reply_names()
    {
        // Moves the clock past the lock time of 0 set by the constructor.
        _host.StepSeconds(1);
        Assert.True(Friends.IsRecommendReady());
        RecordingRoad.Data.time_server = 1_000_000_000L;

        Friends.RecommendedFriends();
        // Asking locks at once, before a reply has come, which stops a second request in between.
        Assert.False(Friends.IsRecommendReady());
        _road.Reply(new ToC_RECOMMENDED_FRIENDS { recommendedList = [], nextPossibleSec = 1_000_000_000L + 30 });

        // The reply names a moment 30 seconds after the server time: at 29 seconds the lock holds,
        // at 31 it is open.
        _host.StepSeconds(29);
        Assert.False(Friends.IsRecommendReady());
        _host.StepSeconds(2);
        Assert.True(Friends.IsRecommendReady());
    }

    [Fact]
    public void The_cache_lists_in_arrival_order_after_a_removal_and_a_replaced_record_keeps_its_place()
    {
        static P_FriendData Received(string name) => new() { status = nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ), nickname = name };

        Friends.UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { ["1"] = Received("first"), ["2"] = Received("second") });
        // A null record removes the player. A plain Dictionary can reuse the slot this frees for
        // the next new key, which would list "3" before "2"; the test catches an order that relies
        // on that.
        Friends.UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { ["1"] = null });
        Friends.UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { ["3"] = Received("third") });
        Friends.UpdateData(new Dictionary<string, P_FriendData?>(StringComparer.Ordinal) { ["2"] = Received("second again") });

        var listed = Friends.GetList(UIFriendListBase.TYPE_STATUS.RCVDREQ);
        Assert.Equal(["2", "3"], listed.Select(friend => friend.pid));
        Assert.Equal("second again", listed[0].info?.nickname);
    }
}
