using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// A friend's per-game profile against the stand-in server: the info button of the friend's row asks for the
/// friend's profile, and the friend information popup shows the card-game tallies and coins the server keeps for
/// that other player.
/// </summary>
public sealed class FriendInfoRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_player_reads_a_friends_records_from_the_friends_row()
    {
        _road.SignIn();
        using var friend = new OtherPlayer(_road.Server, "dev:friend-of-the-road");
        var store = _road.Server.Server.Store;
        store.State.SetProgress(friend.UserId, TableStore.CardRecordKind + "Baccarat", "TOTAL_WIN", 3);
        store.State.SetProgress(friend.UserId, TableStore.CardRecordKind + "Baccarat", "TOTAL_LOSE", 1);
        store.Goods.SetGoods(friend.UserId, GoodsKind.Coin, 42_000);
        var entry = new FriendInfoData(friend.UserId, new P_FriendData { level = 3, nickname = "Bo", coin = 42_000 });

        var popup = PopFriendInfo.Create(null, entry, SlotFriend.TYPE.FRIEND)!;
        _road.Host.Step(2);
        popup.slot!.OnClick("btn_info");

        var records = popup.view!.Node.Find("baccarat/total/tf_value")!.GetComponent<Text>()!;
        _road.StepUntil(() => records.Content == "3승 1패 (승률 75%)", "the friend's Baccarat record");
        Assert.Equal(StringUtil.ParseMoney(42_000, "COIN"), popup.view.Node.Find("asset/tf_coin")!.GetComponent<Text>()!.Content);
        Assert.Equal(friend.UserId, popup.pid);
    }
}
