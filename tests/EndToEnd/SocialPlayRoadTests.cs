/*
 * Plays the client against the server run by one Road and compares what the social screens show
 * with what the play or the server's store produced. The profile and ranking tests start from
 * PlayAWin, which signs in, forces a winning window and returns the credit change they use as the
 * expected amount. The gift and nickname tests sign in themselves and prepare their case in the
 * store or through a second player. Screens fill over several frames, so a read follows a
 * StepUntil wait and often a few more host steps. The profile popup's data is static and is
 * cleared at the end.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// What the stand-in keeps of real play reaches the social screens: a win shows in the profile's slot tab and its
/// replay opens the machine on the recorded spin, a big win of the test machine leads the week's slot ranking, and a
/// gift in the inbox pays once when collected in the client.
/// </summary>
public sealed class SocialPlayRoadTests : IDisposable
{
    /// <summary>
    /// Each inner array is one reel and its second entry lies on the middle line: that line reads
    /// 3, 3, 3, while the first row reads 0, 1, 2 and the third 1, 2, 0.
    /// </summary>
    private static readonly int[][] MiddleLineOfWilds = { new[] { 0, 3, 1 }, new[] { 1, 3, 2 }, new[] { 2, 3, 0 } };

    // Cherries, a 2x wild, cherries on Brisquet's middle line.
    private static readonly int[][] DoubledCherries = [[0, 5, 0], [0, 6, 0], [0, 5, 0]];

    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>Plays one win, on the test machine (a big win) or on Brisquet (a doubled line), and goes back to the lobby; the amount won.</summary>
    private long PlayAWin(bool brisquet)
    {
        _road.SignIn();
        var slot = new SlotDriver(_road);
        if (brisquet)
        {
            slot.OpenFromTheLobby(Consts_Brisquet.MachineId, "Brisquet");
            // The popup must exist and be inactive. A popup not yet created gives null, which
            // fails the pattern, so the wait cannot end before the intro has appeared.
            slot.PlayUntil(() => slot.Popups.Get(PopPaylineBrisquet.PopupName) is { ActiveSelf: false }, "the intro to close");
            slot.Prescribe(SlotDriver.Cheat(DoubledCherries));
        }
        else
        {
            slot.Open();
            slot.Prescribe(SlotDriver.Window(MiddleLineOfWilds));
        }
        slot.PressSpin();
        slot.PlayToRest("the rest after the win");
        // Read while the machine is still loaded, since leaving it clears
        // SlotManager_Base.Instance.
        long won = slot.Results.creditChange;
        Assert.True(won > 0);
        slot.Manager.GoLobby();
        // Waiting for the old machine to be gone matters to the replay test, whose own wait for a
        // non-null Instance could otherwise be met by this one.
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        Host.Step(2);
        return won;
    }

    [Fact]
    public void A_win_shows_in_the_profiles_slot_tab_and_its_replay_opens_the_machine_on_that_spin()
    {
        long won = PlayAWin(brisquet: true);

        // Cleared first so that the wait for non-null data ends on statistics loaded for this
        // popup.
        PopProfile.InitData(null);
        PopProfile.Create(3);
        _road.StepUntil(() => PopProfile.data is not null, "the profile's statistics");
        Host.Step(2);
        var earning = Scenes.FindFirst<UIProfileSlotEarning>()!;
        Assert.True(earning.Node.ActiveInHierarchy);
        Assert.Equal(StringUtil.ParseMoney(won), earning.tf_win!.Content);
        var slotGroup = PlayerCompareData.GetInfo(PopProfile.data, PlayerCompareData.Slot)!;
        Assert.Equal(1, slotGroup.slotMachine!["TOTAL_SPIN_COUNT"]);
        Assert.Equal(Consts_Brisquet.MachineId, slotGroup.biggestEarningGame);
        Assert.Equal("1위", Scenes.FindFirst<UIProfileSlotWeeklyRanking>()!.tf_week!.Content);

        earning.btn_replay!.Press();
        _road.StepUntil(() => SlotManager_Base.is_replay && SlotReplayManager.relplay_data is not null && SlotManager_Base.Instance is not null,
            "the machine opened for the replay");
        var replay = SlotReplayManager.relplay_data!;
        // The recording must carry the same amount as the live spin, and hold that one spin alone.
        Assert.Equal(won, replay.winningCoin);
        Assert.Single(replay.replayDatas);
        Assert.True(PopProfile.is_replay);
    }

    [Fact]
    public void A_big_win_leads_the_weeks_slot_ranking_with_the_players_own_row()
    {
        long won = PlayAWin(brisquet: false);
        var me = Road.Data.authData.userId!;

        SceneRanking.QuickOpenRanking(SceneRanking.Slot, 0, 0);
        GameSceneManager.GetInstance()!.Go(SceneRanking.SceneName);
        UIRanking_Slotmachine? weekly = null;
        // The list is looked up again on each step because it may not exist yet, and the filter
        // passes over hidden lists and other periods. The rows are a separate condition, as the
        // list can be drawn before they arrive.
        _road.StepUntil(() => (weekly = Scenes.FindAll<UIRanking_Slotmachine>().FirstOrDefault(list => list.Node.ActiveInHierarchy
            && list.ranking_tab == UIRankingBase.RANKING_TAB.WEEKLY)) is not null && UIRankingBase.ranking_data?.history is { Count: > 0 }, "the week's slot ranking");
        Host.Step(2);

        var first = UIRankingBase.ranking_data!.history![0];
        Assert.Equal((me, won, SlotTestMachine.MachineId), (first.UID, first.REWARD, first.SLOTTYPE));
        var own = weekly!.my_info!;
        Assert.True(own.Node.ActiveInHierarchy);
        // The index counts from zero, so 0 is first place and goes with the first rank image
        // checked below.
        Assert.Equal((0, me), (own.ranking_index, own.history_data!.UID));
        Assert.Equal(StringUtil.GetComma(won), own.tf_win!.Content);
        Assert.True(own.img_rank[0]!.ActiveSelf);
    }

    [Fact]
    public void A_gift_in_the_inbox_pays_once_when_it_is_collected()
    {
        _road.SignIn();
        var me = Road.Data.authData.userId!;
        // The gift goes straight into the store before the inbox opens. Its expiry is taken from
        // the server's clock, three days ahead, and its 25000 coins are the amount the balance
        // must grow by.
        var id = Store.Inbox.AddInboxMessage(me, new InboxMessage("SYSTEM", "NORMAL", "Cardlume", "A present.", "COIN:25000",
            new Dictionary<string, string>(StringComparer.Ordinal), _road.Server.Server.Clock.GetUtcNow().AddDays(3).ToUnixTimeSeconds()));
        long before = Store.Goods.GetGoods(me, GoodsKind.Coin);

        PopInbox.Create();
        InboxCommonItem? row = null;
        _road.StepUntil(() => (row = Scenes.FindAll<InboxCommonItem>().FirstOrDefault(item => item._key == id && item.Node.ActiveInHierarchy)) is not null, "the gift's row");
        Host.Step(2);
        Assert.True(row!.btn_collect!.Node.ActiveSelf);

        row.btn_collect.Press();
        _road.StepUntil(() => row.check!.ActiveSelf, "the gift's check mark");
        Assert.Equal(before + 25_000, Store.Goods.GetGoods(me, GoodsKind.Coin));
        Assert.False(row.btn_collect.Node.ActiveSelf);

        // Asked again (another device's stale list), the server pays nothing more.
        MessageManager.GetInstance().AcceptMessage(id);
        // A second payment that must not happen gives nothing to wait for, so a fixed number of
        // steps leaves time for the reply before the balance is read again.
        Host.Step(10);
        Assert.Equal(before + 25_000, Store.Goods.GetGoods(me, GoodsKind.Coin));
    }

    /// <summary>
    /// The first case is two spaces, long enough by count for the 2 to 16 characters its message
    /// allows, yet refused. In the second, "other" is only a marker: the test swaps in the second
    /// player's nickname, which depends on a user id known at run time.
    /// </summary>
    [Theory]
    [InlineData("  ", "닉네임은 2자에서 16자까지입니다.")]
    [InlineData("other", "이미 쓰이는 닉네임입니다.")]
    public void A_nickname_the_server_refuses_shows_its_message_and_the_field_returns_to_the_nickname_kept(string typed, string message)
    {
        _road.SignIn();
        using var other = new OtherPlayer(_road.Server, "dev:other-player");
        var kept = Road.Data.settingData.nickname!;
        var edit = PopProfileEdit.Create()!;
        Host.Step(2);
        var nickname = edit.Node.GetComponentInChildren<UINickname>(true)!;
        nickname.tf_input!.Text = typed == "other" ? "player" + other.UserId : typed;

        nickname.Confirm();
        PopServerMsg? popup = null;
        _road.StepUntil(() => (popup = PopupManager.GetInstance()?.Get(ServerPopupManager.POP_SERVER_MSG)?.GetComponent<PopServerMsg>()) is { Node.ActiveSelf: true }, "the refusal");
        Host.Step(2);

        Assert.Equal(message, popup!.tf_msg!.Content);
        Assert.Equal(kept, Road.Data.settingData.nickname);
        Assert.Equal(kept, nickname.tf_input.Text);
    }

    public void Dispose()
    {
        // This data is static and would outlive the road, so it is cleared for the next test.
        PopProfile.InitData(null);
        _road.Dispose();
    }
}
